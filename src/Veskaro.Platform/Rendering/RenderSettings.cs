using Veskaro.Platform.Engine;
namespace Veskaro.Platform.Rendering;

public enum FogMode { Linear, Exponential, ExponentialSquared }

/// <summary>
/// The look of the world around the objects: sky, ambient light, fog, the sea and the underwater tint.
/// Each scene starts from these defaults (a late-afternoon sea) and its builder changes what it needs.
/// </summary>
public static class RenderSettings
{
    /// <summary>The sky straight overhead.</summary>
    public static Color SkyTopColor { get; set; }

    /// <summary>The sky at the horizon; the gradient runs from here to the top colour.</summary>
    public static Color SkyHorizonColor { get; set; }

    /// <summary>Light that reaches every surface from all around, added to the sun's.</summary>
    public static Color AmbientLight { get; set; }

    public static bool Fog { get; set; }

    public static FogMode FogMode { get; set; }

    public static Color FogColor { get; set; }

    /// <summary>For the exponential modes: how quickly the fog thickens with distance.</summary>
    public static float FogDensity { get; set; }

    /// <summary>For the linear mode: where the fog starts and where it hides everything, in world units.</summary>
    public static float FogStartDistance { get; set; }

    public static float FogEndDistance { get; set; }

    /// <summary>Settings of every material with the water effect.</summary>
    public static WaterSettings Water { get; private set; } = new();

    /// <summary>Tints the whole 3D view (underwater levels); the tint's alpha is its strength.</summary>
    public static bool Underwater { get; set; }

    public static Color UnderwaterTint { get; set; }

    static RenderSettings() => Reset();

    /// <summary>Back to the defaults; the host calls it at boot and before each scene is built.</summary>
    [ResetsPerRun]
    public static void Reset()
    {
        SkyTopColor = Color.FromBytes(0x3d, 0x74, 0xb8);
        SkyHorizonColor = Color.FromBytes(0xf1, 0xd9, 0xa8);
        AmbientLight = Color.FromBytes(0x6f, 0x7d, 0x8c);
        Fog = false;
        FogMode = FogMode.ExponentialSquared;
        FogColor = Color.FromBytes(0xd9, 0xcf, 0xb4);
        FogDensity = 0.004f;
        FogStartDistance = 50f;
        FogEndDistance = 600f;
        Water = new WaterSettings();
        Underwater = false;
        UnderwaterTint = Color.FromBytes(0x1c, 0x6b, 0x6e, 0x66);
    }
}
