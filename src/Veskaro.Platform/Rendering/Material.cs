namespace Veskaro.Platform.Rendering;

/// <summary>How a mesh's surface looks. Shared by reference: a change shows on every renderer that uses the material.</summary>
public sealed class Material
{
    /// <summary>The animated sea: waves, a fresnel-like sky reflection and foam at the crests (see <see cref="RenderSettings.Water"/>).</summary>
    public const string WaterEffect = "water";

    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }

    /// <summary>Multiplied by the mesh's vertex colours; alpha below 1 shows only when <see cref="Transparent"/> is set.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Lit by the sun and the ambient light; unlit surfaces show their colour as it is (fog still applies).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Blended over what is behind it and drawn after every opaque surface, farthest first.</summary>
    public bool Transparent { get; set; }

    /// <summary>Both sides are drawn (thin sheets such as sails, fins and the sea seen from below).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Light the surface gives off itself, added after lighting (lamps, muzzle flashes).</summary>
    public Color Emissive { get; set; } = Color.Black;

    /// <summary>Strength of the sun's highlight, 0 (matte) to 1 (wet or polished).</summary>
    public float Shininess { get; set; } = 0.2f;

    /// <summary>A named effect of the backend such as <see cref="WaterEffect"/>; null for an ordinary surface.</summary>
    public string? Effect { get; set; }

    public override string ToString() => Name;
}
