using System.Numerics;
using Raylib_cs;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using OurMaterial = Veskaro.Platform.Rendering.Material;

namespace Veskaro.Desktop.Rendering;

/// <summary>
/// Draws the 3D part of a frame: opaque meshes nearest first (repeated ones instanced) and the sea
/// after them, the sky behind everything, then transparent meshes farthest first, then the underwater
/// tint. Opaque surfaces drawn in front first let the depth test skip the pixels they hide before
/// those are shaded, and the sea's shading is the dearest of all.
/// </summary>
internal sealed class SceneDrawer : IDisposable
{
    private readonly MeshCache _meshes = new();
    private readonly ParticleDrawer _particles = new();
    private readonly WorldShader _lit;
    private readonly InstancedDrawer _instanced;
    private readonly WorldShader _water;
    private readonly WorldShader _sky;
    private readonly int _waterTime, _waves, _waveOmega, _deep, _shallow, _foamColor, _foamAmount;
    private readonly int _skyResolution, _skyScreen, _skyRight, _skyUp, _skyForward;
    private readonly Vector4[] _waveTable = new Vector4[4];
    private readonly List<int> _alone = new();
    private readonly List<int> _effects = new();
    private readonly List<int> _transparent = new();
    private readonly HashSet<string> _unknownEffects = new(StringComparer.Ordinal);

    public SceneDrawer()
    {
        _lit = WorldShader.Load("lit", "lit.vs", "lit.fs", "common.glsl");
        _water = WorldShader.Load("water", "water.vs", "water.fs", "common.glsl", "waves.glsl");
        _sky = WorldShader.Load("sky", "sky.vs", "sky.fs", "common.glsl");
        _instanced = new InstancedDrawer(WorldShader.Load("instanced lit", "lit_instanced.vs", "lit.fs", "common.glsl"));
        _waterTime = _water.Location("time");
        _waves = _water.Location("waves");
        _waveOmega = _water.Location("waveOmega");
        _deep = _water.Location("deepColor");
        _shallow = _water.Location("shallowColor");
        _foamColor = _water.Location("foamColor");
        _foamAmount = _water.Location("foamAmount");
        _skyResolution = _sky.Location("resolution");
        _skyScreen = _sky.Location("screenSize");
        _skyRight = _sky.Location("viewRight");
        _skyUp = _sky.Location("viewUp");
        _skyForward = _sky.Location("viewForward");
    }

    public MeshCache Meshes => _meshes;

    /// <summary>The particle loop, for the drawing benchmark's bare loop.</summary>
    internal ParticleDrawer Particles => _particles;

    /// <summary>The instanced path, for its counts in the last frame.</summary>
    internal InstancedDrawer Instanced => _instanced;

    /// <summary>The world's programs, for a benchmark that draws the same frame with bare raylib calls.</summary>
    internal (WorldShader Lit, WorldShader Water, WorldShader Sky) Shaders => (_lit, _water, _sky);

    internal WorldShader ShaderFor(OurMaterial material) => PickShader(material);

    /// <summary>Draws the world; <paramref name="pixels"/> is the size of what it is drawn into (the window, or a smaller texture at a low render scale).</summary>
    public void Draw(RenderFrame frame, Vector2 pixels)
    {
        _meshes.BeginFrame();
        _lit.SetFrame(frame);
        _instanced.Shader.SetFrame(frame);
        _water.SetFrame(frame);
        _sky.SetFrame(frame);
        SetWater(frame);

        float aspect = frame.Height > 0 ? frame.Width / (float)frame.Height : 1f;
        Rlgl.DrawRenderBatchActive();
        double top = BeginPerspective(frame.FieldOfView, frame.NearClip, frame.FarClip, aspect, frame.View);

        var items = frame.Items;
        _alone.Clear();
        _effects.Clear();
        _transparent.Clear();
        _instanced.Begin();
        for (int i = 0; i < items.Length; i++)
        {
            var material = items[i].Material;
            if (material.Transparent) _transparent.Add(i);
            else if (PickShader(material) == _lit) _instanced.Add(i, items[i]);
            else _effects.Add(i);
        }
        _instanced.Prepare(items, _alone);
        SortByDistance(_alone, items, farthestFirst: false);
        foreach (int i in _alone) DrawItem(items[i]);
        _instanced.Draw(_meshes);
        foreach (int i in _effects) DrawItem(items[i]);
        if (frame.ClearFlags == CameraClearFlags.Skybox) DrawSky(frame, (float)(top / frame.NearClip), aspect, pixels);
        if (_transparent.Count > 0)
        {
            SortByDistance(_transparent, items, farthestFirst: true);
            Rlgl.DisableDepthMask();
            foreach (int i in _transparent) DrawItem(items[i]);
            Rlgl.EnableDepthMask();
        }
        _particles.Draw(frame.CameraRotation);

        Raylib.EndMode3D();
        if (frame.Underwater) Raylib.DrawRectangle(0, 0, Cover(frame.Width, pixels.X), Cover(frame.Height, pixels.Y), RaylibConvert.Color(frame.UnderwaterTint));
    }

    /// <summary>
    /// Draws a model view into a rectangle of the window (screen pixels), in the middle of the
    /// screen-space drawing: the rectangle's depth is cleared (its colours kept, so the panel behind
    /// shows), the view's own camera and light are set, and the 2D state is put back afterwards.
    /// </summary>
    public void DrawModelView(ModelViewFrame view, Rectangle rect)
    {
        if (rect.Width < 1f || rect.Height < 1f || view.ItemCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);

        float sx = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        float sy = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        int x = (int)MathF.Round(rect.X * sx), w = (int)MathF.Round(rect.Width * sx), h = (int)MathF.Round(rect.Height * sy);
        int y = Raylib.GetRenderHeight() - (int)MathF.Round(rect.Y * sy) - h;
        Rlgl.Viewport(x, y, w, h);

        BeginPerspective(view.FieldOfView, view.NearClip, view.FarClip, rect.Width / rect.Height, view.View);

        _lit.SetView(view);
        var items = view.Items;
        for (int i = 0; i < items.Length; i++) if (!items[i].Material.Transparent) DrawItem(items[i], _lit);
        for (int i = 0; i < items.Length; i++) if (items[i].Material.Transparent) DrawItem(items[i], _lit);

        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>
    /// Starts 3D drawing from a camera: its perspective pushed over the 2D projection (raylib's
    /// EndMode3D pops it), its view as the model-view matrix, depth testing on. Returns the top of
    /// the near plane, from which the sky's rays are found.
    /// </summary>
    private static double BeginPerspective(float fieldOfView, float near, float far, float aspect, in Matrix4x4 view)
    {
        double top = near * Math.Tan(fieldOfView * 0.5 * Math.PI / 180.0);
        double right = top * aspect;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.View(view));
        Rlgl.EnableDepthTest();
        return top;
    }

    private static void SortByDistance(List<int> order, Span<RenderItem> items, bool farthestFirst)
    {
        // Insertion sort: some dozens of items, nearly in order from one frame to the next, and no allocation.
        float sign = farthestFirst ? -1f : 1f;
        for (int i = 1; i < order.Count; i++)
        {
            int current = order[i];
            float d = items[current].Distance * sign;
            int j = i - 1;
            while (j >= 0 && items[order[j]].Distance * sign > d)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = current;
        }
    }

    private void DrawItem(in RenderItem item) => DrawItem(item, PickShader(item.Material));

    private void DrawItem(in RenderItem item, WorldShader shader)
    {
        var material = item.Material;
        shader.SetSurface(material);
        var uploaded = _meshes.Get(item.Mesh);
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        var transform = RaylibConvert.Matrix(item.World);
        foreach (var part in uploaded.Parts) Raylib.DrawMesh(part, shader.Material, transform);
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    private WorldShader PickShader(OurMaterial material)
    {
        if (material.Effect is null) return _lit;
        if (material.Effect == OurMaterial.WaterEffect) return _water;
        if (_unknownEffects.Add(material.Effect)) Log.Warn($"Material '{material.Name}' asks for the effect '{material.Effect}', which the renderer does not have; it is drawn plain.");
        return _lit;
    }

    private void SetWater(RenderFrame frame)
    {
        var w = frame.Water;
        float length = Math.Max(0.5f, w.WaveLength);
        float amplitude = Math.Max(0f, w.WaveHeight) * 0.5f;
        // The swell: the main wave along the wind and three shorter ones across it, each gentler.
        ReadOnlySpan<(float Turn, float Length, float Height)> mix = stackalloc (float, float, float)[]
        {
            (0f, 1f, 1f), (38f, 0.61f, 0.45f), (-27f, 0.37f, 0.24f), (71f, 0.23f, 0.12f),
        };
        var omega = Vector4.Zero;
        for (int i = 0; i < 4; i++)
        {
            float yaw = (w.WindDirection + mix[i].Turn) * MathF.PI / 180f;
            float k = 2f * MathF.PI / (length * mix[i].Length);
            _waveTable[i] = new Vector4(MathF.Sin(yaw), MathF.Cos(yaw), k, amplitude * mix[i].Height);
            omega[i] = MathF.Sqrt(9.81f * k) * Math.Max(0f, w.WaveSpeed);
        }
        _water.Set(_waterTime, frame.Time);
        _water.Set(_waves, _waveTable.AsSpan());
        _water.Set(_waveOmega, omega);
        _water.Set(_deep, RaylibConvert.Rgb(w.DeepColor));
        _water.Set(_shallow, RaylibConvert.Rgb(w.ShallowColor));
        _water.Set(_foamColor, RaylibConvert.Rgb(w.FoamColor));
        _water.Set(_foamAmount, Math.Clamp(w.Foam, 0f, 1f));
    }

    /// <summary>
    /// How far a full-screen rectangle must reach: the window's 2D units are screen points, a texture's
    /// are its pixels, which on a high-density screen can be more than the window's points.
    /// </summary>
    private static int Cover(int screen, float pixels) => Math.Max(screen, (int)MathF.Ceiling(pixels));

    private void DrawSky(RenderFrame frame, float tanHalfFov, float aspect, Vector2 pixels)
    {
        var rotation = frame.CameraRotation;
        _sky.Set(_skyResolution, pixels);
        _sky.Set(_skyScreen, new Vector2(frame.Width, frame.Height));
        _sky.Set(_skyRight, Vector3.Transform(Vector3.UnitX, rotation) * tanHalfFov * aspect);
        _sky.Set(_skyUp, Vector3.Transform(Vector3.UnitY, rotation) * tanHalfFov);
        _sky.Set(_skyForward, Vector3.Transform(Vector3.UnitZ, rotation));
        Raylib.BeginShaderMode(_sky.Shader);
        Raylib.DrawRectangle(0, 0, Cover(frame.Width, pixels.X), Cover(frame.Height, pixels.Y), Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _particles.Dispose();
        _lit.Dispose();
        _instanced.Shader.Dispose();
        _instanced.Dispose();
        _water.Dispose();
        _sky.Dispose();
    }
}
