namespace Veskaro.Platform.Rendering;

/// <summary>How the sea looks and moves; read by the water effect every frame.</summary>
public sealed class WaterSettings
{
    /// <summary>The colour looking straight down into deep water.</summary>
    public Color DeepColor { get; set; } = Color.FromBytes(0x0b, 0x3d, 0x5c);

    /// <summary>The lighter colour of wave flanks facing the light.</summary>
    public Color ShallowColor { get; set; } = Color.FromBytes(0x1f, 0x7a, 0x86);

    public Color FoamColor { get; set; } = Color.FromBytes(0xf4, 0xf6, 0xf2);

    /// <summary>Height of the largest waves from trough to crest, in world units.</summary>
    public float WaveHeight { get; set; } = 0.8f;

    /// <summary>Length of the largest waves, in world units; the smaller waves scale with it.</summary>
    public float WaveLength { get; set; } = 18f;

    /// <summary>1 is a calm afternoon swell; 2 moves twice as fast.</summary>
    public float WaveSpeed { get; set; } = 1f;

    /// <summary>Where the waves travel to, in degrees of yaw (0 along +Z, 90 along +X).</summary>
    public float WindDirection { get; set; } = 30f;

    /// <summary>How much of the crests turns to foam, 0 none to 1 a lot.</summary>
    public float Foam { get; set; } = 0.5f;

    public void CopyFrom(WaterSettings other)
    {
        DeepColor = other.DeepColor;
        ShallowColor = other.ShallowColor;
        FoamColor = other.FoamColor;
        WaveHeight = other.WaveHeight;
        WaveLength = other.WaveLength;
        WaveSpeed = other.WaveSpeed;
        WindDirection = other.WindDirection;
        Foam = other.Foam;
    }
}
