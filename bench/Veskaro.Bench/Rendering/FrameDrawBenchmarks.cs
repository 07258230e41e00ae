using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Veskaro.Bench.Creatures;
using Veskaro.Desktop.Hosting;
using Veskaro.Desktop.Rendering;
using Veskaro.Game;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.scenes;
using Veskaro.Platform.Device;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Rendering;

namespace Veskaro.Bench.Rendering;

/// <summary>
/// One frame in the window at 1280 x 720 through the whole desktop backend (engine frame, collection,
/// drawing), against a bare loop of raylib calls drawing what the backend drew in its last frame: the
/// same meshes with the same shaders and matrices, the same shapes, the same lines of text in the same
/// font atlases, everything worked out in advance. The scenes: the development scene; the heaviest
/// scene of the game, Survival with 100 sharks around the post; and the UI gallery, a screen of some
/// 350 drawing commands. Each at the low and the high quality level, the window opened as it opens for
/// a player at that level. The bare loop draws every mesh part with its own DrawMesh call (the backend
/// instances repeated ones) and the frame's particles through the same quad loop; at a render scale
/// below 1 it draws the world into a render texture of the same size and stretches it over the window
/// as the backend does. Needs a display: run under xvfb-run for software OpenGL.
/// </summary>
[MemoryDiagnoser]
public class FrameDrawBenchmarks
{
    public const string Development = "development", Survival = "survival crowd", Gallery = "UI gallery";

    [Params(Development, Survival, Gallery)]
    public string Scene = Development;

    [Params(0, 2)]
    public int Quality;

    private DesktopSession _session = null!;
    private (Raylib_cs.Mesh Mesh, Raylib_cs.Material Material, Matrix4x4 Transform, Raylib_cs.Color Color)[] _draws = null!;
    private bool _hasCamera;
    private Matrix4x4 _view;
    private double _top, _right, _near, _far;
    private WorldShader _water = null!;
    private WorldShader _sky = null!;
    private int _timeLocation;
    private float _time;
    private Raylib_cs.Color _clear;
    private BareOverlay _overlay = null!;
    private ParticleDrawer _particles = null!;
    private Quaternion _cameraRotation;
    private int _particleCount;
    private RenderTexture2D _target;
    private bool _scaled;

    /// <summary>The drawing commands of the last frame the backend drew.</summary>
    public int OverlayCommands { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        if (Veskaro.Desktop.Window.DisplayCheck.WhyNoDisplay() is { } why) throw new InvalidOperationException(why);
        var data = Path.Combine(Path.GetTempPath(), $"veskaro-bench-draw-{Scene.Replace(' ', '-')}-q{Quality}");
        // The level is stored before the start, as a player's would be: the window opens with that
        // level's buffer (multisampled only at the high level), as it does for the player.
        Directory.CreateDirectory(data);
        PlayerPrefs.Open(data);
        PlayerPrefs.SetInt(Veskaro.Game.frontend.ApplyQuality.QualityKey, Quality);
        PlayerPrefs.Close();
        var options = new HostOptions { DataDirectory = data, Width = 1280, Height = 720 };
        if (Scene == Survival)
        {
            options.StartScene = GameplayScene.Name;
            options.GameArguments["mode"] = "survival";
        }
        else if (Scene == Gallery)
        {
            options.StartScene = SceneCatalog.UiGallery;
        }
        else
        {
            options.StartScene = SceneCatalog.Development;
        }
        // The set-up runs frames of a fixed length, so every process builds the same crowd in the same
        // places whatever the machine's load: the bare loop and the backend then draw the same scene.
        _session = DesktopSession.Start(new VeskaroGame(), options, Array.Empty<Veskaro.Platform.Engine.ILogSink>(), unthrottled: true, Console.Error)
            ?? throw new InvalidOperationException("The window could not be opened.");
        for (int i = 0; i < 10; i++) _session.Host.Step();
        if (Scene == Survival)
        {
            MissionTextTyping.instance!.ok();
            // Past the first wave's banner, whose end starts the spawner: the crowd is put in after
            // it, so no shark is added while the backend's frames are measured.
            _session.Host.Advance(3.1);
            SurvivalCrowd.Surround(CrowdSize);
            var player = GamePlay.instance!.player!.GetComponent<DamageManager>()!;
            for (int i = 0; i < 120; i++)
            {
                player.hp = 1_000_000;
                _session.Host.Step();
            }
        }
        QualitySettings.SetQualityLevel(Quality);
        for (int i = 0; i < 10; i++) _session.Host.Step();
        if (QualitySettings.GetQualityLevel() != Quality) throw new InvalidOperationException("The scene changed the quality level.");
        if (_session.Window.Multisampled != QualitySettings.LevelAntiAliasing(Quality) > 0)
            throw new InvalidOperationException($"The window did not open with quality {Quality}'s multisampling.");

        var frame = _session.Renderer.LastFrame;
        var scene = _session.Renderer.Scene;
        var list = new List<(Raylib_cs.Mesh, Raylib_cs.Material, Matrix4x4, Raylib_cs.Color)>();
        foreach (var item in frame.Items)
        {
            var shader = scene.ShaderFor(item.Material);
            foreach (var part in scene.Meshes.Get(item.Mesh).Parts)
                list.Add((part, shader.Material, RaylibConvert.Matrix(item.World), RaylibConvert.Color(item.Material.Color)));
        }
        _draws = list.ToArray();
        _hasCamera = frame.HasCamera;
        _view = RaylibConvert.View(frame.View);
        _near = frame.NearClip;
        _far = frame.FarClip;
        _top = _near * Math.Tan(frame.FieldOfView * 0.5 * Math.PI / 180.0);
        _right = _top * frame.Width / frame.Height;
        (_, _water, _sky) = scene.Shaders;
        _timeLocation = _water.Location("time");
        _time = frame.Time;
        _clear = RaylibConvert.Color(frame.SkyHorizonColor.WithAlpha(1f));
        OverlayCommands = frame.Overlay.Count;
        _overlay = new BareOverlay(frame.Overlay, _session.Renderer.Fonts);
        // The particles stay as the last frame left them (no engine frames run in the bare loop); the
        // backend's particle loop is itself a plain run of raylib's batched quads, so it draws them here too.
        _particles = scene.Particles;
        _cameraRotation = frame.CameraRotation;
        foreach (var system in Veskaro.Platform.Effects.ParticleSystem.Active) _particleCount += system.Particles.Length;
        // At a render scale below 1 the backend draws the world into a smaller texture and stretches it;
        // the bare loop does the same with raylib's own render texture.
        _scaled = QualitySettings.RenderScale < 0.999f;
        if (_scaled)
        {
            _target = Raylib.LoadRenderTexture((int)MathF.Round(1280 * QualitySettings.RenderScale), (int)MathF.Round(720 * QualitySettings.RenderScale));
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        var instanced = scene.Instanced;
        Console.WriteLine($"// {Scene}, quality {Quality}: {_draws.Length} mesh draws ({instanced.Items} of them instanced in {instanced.Calls} calls), {_particleCount} particles, {OverlayCommands} overlay commands, render scale {QualitySettings.RenderScale:0.00}");
    }

    /// <summary>The sharks of the Survival case; the backend's frames must still draw exactly these at the end.</summary>
    public const int CrowdSize = 100;

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Scene == Survival && Veskaro.Platform.Engine.EngineObject.FindObjectsOfType<SharkAI>().Length != CrowdSize)
            throw new InvalidOperationException("The crowd changed while it was measured: the bare loop drew another scene.");
        if (_scaled) Raylib.UnloadRenderTexture(_target);
        _overlay.Dispose();
        _session.Dispose();
    }

    [Benchmark(Description = "through the backend")]
    public void Backend() => _session.RunFrame();

    [Benchmark(Baseline = true, Description = "same frame, bare raylib calls")]
    public unsafe void BareRaylib()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_clear);
        if (_hasCamera)
        {
            if (_scaled)
            {
                Raylib.BeginTextureMode(_target);
                Raylib.ClearBackground(_clear);
            }
            _time += 1f / 60f;
            Raylib.SetShaderValue(_water.Shader, _timeLocation, _time, ShaderUniformDataType.Float);
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.LoadIdentity();
            Rlgl.Frustum(-_right, _right, -_top, _top, _near, _far);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(_view);
            Rlgl.EnableDepthTest();
            foreach (var (mesh, material, transform, color) in _draws)
            {
                material.Maps[(int)MaterialMapIndex.Diffuse].Color = color;
                Raylib.DrawMesh(mesh, material, transform);
            }
            Raylib.BeginShaderMode(_sky.Shader);
            Raylib.DrawRectangle(0, 0, 1280, 720, Raylib_cs.Color.White);
            Raylib.EndShaderMode();
            _particles.Draw(_cameraRotation);
            Raylib.EndMode3D();
            if (_scaled)
            {
                Raylib.EndTextureMode();
                Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height), new Rectangle(0, 0, 1280, 720), Vector2.Zero, 0f, Raylib_cs.Color.White);
            }
        }
        _overlay.Draw();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// The overlay commands of one frame as bare raylib calls, text already broken into positioned
    /// lines: as naive raylib draws them, with its own white texture under the shapes and each font
    /// size loaded on its own (the backend packs the sizes and the shapes' white into one texture).
    /// </summary>
    private sealed class BareOverlay : IDisposable
    {
        private readonly List<Action> _calls = new();
        private readonly Dictionary<int, Font> _fonts = new();
        private readonly Veskaro.Desktop.Text.FontSet _backendFonts;

        public BareOverlay(Draw2DList list, Veskaro.Desktop.Text.FontSet fonts)
        {
            _backendFonts = fonts;
            var lines = new List<TextLine>();
            foreach (var c in list.Commands)
            {
                var color = RaylibConvert.Color(c.Color);
                var at = c.Position;
                var size = c.Size;
                switch (c.Kind)
                {
                    case Draw2DKind.Rect:
                    {
                        var rect = new Rectangle(at, size);
                        float shortest = MathF.Min(size.X, size.Y);
                        float roundness = c.Radius <= 0f || shortest <= 0f ? 0f : MathF.Min(1f, 2f * c.Radius / shortest);
                        if (roundness <= 0f) _calls.Add(() => Raylib.DrawRectangleRec(rect, color));
                        else _calls.Add(() => Raylib.DrawRectangleRounded(rect, roundness, 0, color));
                        break;
                    }
                    case Draw2DKind.RectOutline:
                    {
                        float t = Math.Max(1f, c.Thickness);
                        var inner = new Rectangle(at + new Vector2(t), size - new Vector2(2f * t));
                        float shortest = MathF.Min(inner.Width, inner.Height);
                        float roundness = shortest <= 0f ? 0f : MathF.Min(1f, 2f * MathF.Max(0f, c.Radius - t) / shortest);
                        if (c.Radius <= 0f) _calls.Add(() => Raylib.DrawRectangleLinesEx(new Rectangle(at, size), t, color));
                        else _calls.Add(() => Raylib.DrawRectangleRoundedLinesEx(inner, roundness, 0, t, color));
                        break;
                    }
                    case Draw2DKind.Circle:
                        _calls.Add(() => Raylib.DrawCircleSector(at, size.X, 0f, 360f, 0, color));
                        break;
                    case Draw2DKind.Sector:
                    {
                        float a0 = c.StartAngle - 90f, a1 = c.EndAngle - 90f;
                        _calls.Add(() => Raylib.DrawCircleSector(at, size.X, a0, a1, 0, color));
                        break;
                    }
                    case Draw2DKind.Ring:
                    {
                        float a0 = c.StartAngle - 90f, a1 = c.EndAngle - 90f;
                        _calls.Add(() => Raylib.DrawRing(at, size.Y, size.X, a0, a1, 0, color));
                        break;
                    }
                    case Draw2DKind.Triangle:
                    {
                        var (a, b, d) = (c.Position, c.B, c.C);
                        if ((b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X) > 0f) (b, d) = (d, b);
                        _calls.Add(() => Raylib.DrawTriangle(a, b, d, color));
                        break;
                    }
                    case Draw2DKind.Line:
                    {
                        var end = c.B;
                        float width = Math.Max(1f, c.Thickness);
                        _calls.Add(() => Raylib.DrawLineEx(at, end, width, color));
                        break;
                    }
                    case Draw2DKind.Text:
                        AddText(c, fonts, lines);
                        break;
                    case Draw2DKind.PushClip:
                    {
                        var clip = new Rectangle(at, Vector2.Max(size, Vector2.Zero));
                        _calls.Add(() => Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)clip.Width, (int)clip.Height));
                        break;
                    }
                    case Draw2DKind.PopClip:
                        _calls.Add(Raylib.EndScissorMode);
                        break;
                }
            }
        }

        private void AddText(in Draw2DCommand c, Veskaro.Desktop.Text.FontSet fonts, List<TextLine> lines)
        {
            if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f) return;
            TextLayout.BreakLines(c.Text, c.FontSize, c.Size.X, c.Wrap, fonts, lines);
            float y = TextLayout.BlockY(c.Align, c.Position, c.Size, TextLayout.Height(lines.Count, c.FontSize));
            var (font, spacing) = fonts.FontFor(c.FontSize);
            font = Naive(font, fonts);
            float fontSize = c.FontSize;
            var color = RaylibConvert.Color(c.Color);
            var outline = RaylibConvert.Color(c.OutlineColor);
            bool outlined = c.OutlineWidth > 0f && c.OutlineColor.A > 0f;
            float ow = c.OutlineWidth;
            foreach (var line in lines)
            {
                string text = c.Text.Substring(line.Start, line.Length);
                var at = new Vector2(MathF.Round(TextLayout.LineX(c.Align, c.Position, c.Size, line.Width)), MathF.Round(y));
                if (outlined)
                {
                    for (int k = 0; k < 8; k++)
                    {
                        var shifted = at + new Vector2(MathF.Cos(k * MathF.PI / 4f), MathF.Sin(k * MathF.PI / 4f)) * ow;
                        _calls.Add(() => Raylib.DrawTextEx(font, text, shifted, fontSize, spacing, outline));
                    }
                }
                _calls.Add(() => Raylib.DrawTextEx(font, text, at, fontSize, spacing, color));
                y += fontSize * TextLayout.LineSpacing;
            }
        }

        /// <summary>The same size loaded the plain way, into a texture of its own.</summary>
        private Font Naive(Font font, Veskaro.Desktop.Text.FontSet fonts)
        {
            if (fonts.Source == "built-in") return font;
            if (!_fonts.TryGetValue(font.BaseSize, out var own))
            {
                var codepoints = Veskaro.Desktop.Text.FontSet.Codepoints();
                own = Raylib.LoadFontEx(fonts.Source, font.BaseSize, codepoints, codepoints.Length);
                Raylib.SetTextureFilter(own.Texture, TextureFilter.Bilinear);
                _fonts[font.BaseSize] = own;
            }
            return own;
        }

        public void Draw()
        {
            var shapes = Raylib.GetShapesTexture();
            var white = Raylib.GetShapesTextureRectangle();
            Raylib.SetShapesTexture(default, default);
            foreach (var call in _calls) call();
            Rlgl.DrawRenderBatchActive();
            Raylib.SetShapesTexture(shapes, white);
        }

        public void Dispose()
        {
            foreach (var font in _fonts.Values) Raylib.UnloadFont(font);
            _fonts.Clear();
        }
    }
}
