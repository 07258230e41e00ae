using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Characters;

/// <summary>
/// What a humanoid looks like: its size and the colours of skin and clothes, and the extra meshes
/// that make one figure read differently from another at a distance (headgear, gear on the chest,
/// something carried). Extra meshes are in the part's own space: the head's origin is the neck, the
/// spine's the waist, the held item's the grip.
/// </summary>
public sealed record HumanoidLook
{
    /// <summary>Standing height in world units; the proportions scale with it.</summary>
    public float Height { get; init; } = 1.8f;

    /// <summary>Width of the shoulders and hips relative to an average build.</summary>
    public float Build { get; init; } = 1f;

    public Color Skin { get; init; } = Color.FromBytes(0xc8, 0x96, 0x6e);
    public Color Shirt { get; init; } = Color.FromBytes(0x8a, 0x8a, 0x8a);
    /// <summary>The arms' colour; the shirt's when unset (a short-sleeved shirt sets the skin here).</summary>
    public Color? Sleeves { get; init; }
    public Color Trousers { get; init; } = Color.FromBytes(0x3a, 0x3a, 0x44);
    public Color Shoes { get; init; } = Color.FromBytes(0x2a, 0x22, 0x1c);
    public Color Hair { get; init; } = Color.FromBytes(0x2c, 0x20, 0x18);
    /// <summary>Bare legs below the knee (shorts, swimmers).</summary>
    public bool BareShins { get; init; }

    public Mesh? Headgear { get; init; }
    public Mesh? TorsoGear { get; init; }
    public Mesh? HeldItem { get; init; }
}
