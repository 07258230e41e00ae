using System.Numerics;
using System.Reflection;
using Raylib_cs;
using Veskaro.Platform.Rendering;

namespace Veskaro.Desktop.Rendering;

/// <summary>
/// One of the world's GLSL 330 programs (sources embedded in this assembly), with its raylib material
/// and its uniform locations looked up once: raylib converts the name on every lookup.
/// </summary>
internal sealed class WorldShader : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    private Raylib_cs.Material _material;
    private readonly int _litFlag, _emissive, _shininess, _diffuse;

    private WorldShader(string name, Shader shader)
    {
        Name = name;
        Shader = shader;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        CameraPos = Location("cameraPos");
        SkyTop = Location("skyTop");
        SkyHorizon = Location("skyHorizon");
        SunDir = Location("sunDir");
        SunColor = Location("sunColor");
        Ambient = Location("ambient");
        FogColor = Location("fogColor");
        FogParams = Location("fogParams");
        _litFlag = Location("lit");
        _emissive = Location("emissive");
        _shininess = Location("shininess");
        _diffuse = Location("colDiffuse");
    }

    public string Name { get; }

    public Shader Shader { get; }

    public ref Raylib_cs.Material Material => ref _material;

    public int CameraPos { get; }
    public int SkyTop { get; }
    public int SkyHorizon { get; }
    public int SunDir { get; }
    public int SunColor { get; }
    public int Ambient { get; }
    public int FogColor { get; }
    public int FogParams { get; }

    /// <summary>Compiles a program from embedded sources; the shared chunks go in after the version line.</summary>
    public static WorldShader Load(string name, string vertex, string fragment, params string[] chunks)
    {
        var shared = string.Concat(chunks.Select(Source));
        var shader = Raylib.LoadShaderFromMemory("#version 330\n" + shared + Source(vertex), "#version 330\n" + shared + Source(fragment));
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader did not compile; the driver's log above says why.");
        return new WorldShader(name, shader);
    }

    public static string Source(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders." + file)
            ?? throw new InvalidOperationException($"The shader source '{file}' is not embedded in the program.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out int location))
        {
            location = Raylib.GetShaderLocation(Shader, uniform);
            _locations[uniform] = location;
        }
        return location;
    }

    /// <summary>The uniforms every world shader shares: camera, sky, sun, ambient light and fog.</summary>
    public void SetFrame(RenderFrame frame)
    {
        Set(CameraPos, frame.CameraPosition);
        Set(SkyTop, RaylibConvert.Rgb(frame.SkyTopColor));
        Set(SkyHorizon, RaylibConvert.Rgb(frame.SkyHorizonColor));
        Set(SunDir, -frame.LightDirection);
        Set(SunColor, frame.HasLight ? RaylibConvert.Rgb(frame.LightColor) * frame.LightIntensity : Vector3.Zero);
        Set(Ambient, RaylibConvert.Rgb(frame.AmbientLight));
        Set(FogColor, new Vector4(frame.FogColor.R, frame.FogColor.G, frame.FogColor.B, frame.Fog ? 1f : 0f));
        Set(FogParams, new Vector4((int)frame.FogMode, frame.FogDensity, frame.FogStartDistance, frame.FogEndDistance));
    }

    /// <summary>The same uniforms for a model view: its own camera and light, the frame's sky, and no fog.</summary>
    public void SetView(ModelViewFrame view)
    {
        Set(CameraPos, view.CameraPosition);
        Set(SunDir, -view.LightDirection);
        Set(SunColor, RaylibConvert.Rgb(view.LightColor) * view.LightIntensity);
        Set(Ambient, RaylibConvert.Rgb(view.AmbientLight));
        Set(FogColor, Vector4.Zero);
    }

    /// <summary>
    /// A surface's own values: its colour (opaque surfaces drawn at full alpha), whether it is lit, what
    /// it gives off and how it shines, for the programs that have them. The colour goes to raylib's
    /// material for its own mesh calls, or straight to the program (<paramref name="direct"/>) for
    /// calls that bypass raylib's mesh drawing.
    /// </summary>
    public unsafe void SetSurface(Veskaro.Platform.Rendering.Material material, bool direct = false)
    {
        Set(_litFlag, material.Lit ? 1 : 0);
        Set(_emissive, RaylibConvert.Rgb(material.Emissive));
        Set(_shininess, Math.Clamp(material.Shininess, 0f, 1f));
        var color = material.Color;
        if (!material.Transparent) color = color.WithAlpha(1f);
        var bytes = RaylibConvert.Color(color);
        _material.Maps[(int)MaterialMapIndex.Diffuse].Color = bytes;
        // As raylib hands it over: the colour's bytes as 0-1 floats.
        if (direct) Set(_diffuse, new Vector4(bytes.R, bytes.G, bytes.B, bytes.A) / 255f);
    }

    public void Set(int location, float value)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    }

    public void Set(int location, int value)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);
    }

    public void Set(int location, Vector2 value)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);
    }

    public void Set(int location, Vector3 value)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    public void Set(int location, Vector4 value)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);
    }

    public void Set(int location, Span<Vector4> values)
    {
        if (location >= 0) Raylib.SetShaderValueV(Shader, location, values, ShaderUniformDataType.Vec4, values.Length);
    }

    public void Dispose()
    {
        // Unloading the material unloads its shader as well.
        Raylib.UnloadMaterial(_material);
    }
}
