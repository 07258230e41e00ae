using Veskaro.Platform.Rendering;

namespace Veskaro.Game.content;

/// <summary>How a gun's body looks on display and in the hands: its length, its girth (heavy guns are thicker) and its colours.</summary>
public sealed record GunLook(float Length, Color Body, Color Metal, Color Trim, float Girth = 1f);

/// <summary>
/// One gun of the roster: its shop name, coin price, rewarded videos that unlock it, its shown stats,
/// and the pace of its shots.
/// </summary>
public sealed record RifleEntry(string Name, int Price, int AdLimit, WeaponSpecs Stats, float FireRate, float Recoil, GunLook Look)
{
    /// <summary>The authored bullet damage, before upgrades.</summary>
    public int Damage => Stats.Damage;

    /// <summary>The authored clip size, before upgrades.</summary>
    public int ClipSize => Stats.Clipsize;
}

/// <summary>
/// The five guns by gun number. Gun 0 is every player's first; each later one hits far harder and
/// scopes deeper, and asks for more coins or videos. Clip sizes stay below the first clip upgrade
/// (5 for the last gun, 7 for the others), so every upgrade is a gain.
/// </summary>
public static class Rifles
{
    public static readonly RifleEntry[] All =
    {
        new("Harbour Carbine", 0, 0, new WeaponSpecs(30, 3, 10, 12, 10, 10, 24), 1.3f, 1.6f,
            new GunLook(0.95f, Color.FromBytes(0x7a, 0x4e, 0x2c), Color.FromBytes(0x3a, 0x3d, 0x42), Color.FromBytes(0xb0, 0x8a, 0x4a))),
        new("Reef Marksman", 1500, 3, new WeaponSpecs(200, 4, 12, 18, 16, 16, 22), 1.15f, 1.5f,
            new GunLook(1.1f, Color.FromBytes(0x55, 0x62, 0x3c), Color.FromBytes(0x2d, 0x30, 0x33), Color.FromBytes(0x8f, 0x9a, 0x6a))),
        new("Tidebreaker", 4000, 5, new WeaponSpecs(1800, 5, 15, 24, 22, 22, 21), 1.0f, 1.4f,
            new GunLook(1.2f, Color.FromBytes(0xb8, 0x9b, 0x6c), Color.FromBytes(0x26, 0x29, 0x2e), Color.FromBytes(0x5a, 0x6a, 0x78), 1.1f)),
        new("Deepwater .50", 9000, 8, new WeaponSpecs(18000, 6, 18, 30, 28, 28, 20), 0.95f, 1.9f,
            new GunLook(1.35f, Color.FromBytes(0x1f, 0x24, 0x2b), Color.FromBytes(0x4a, 0x50, 0x58), Color.FromBytes(0x2f, 0x8a, 0x96), 1.25f)),
        new("Leviathan", 20000, 12, new WeaponSpecs(225630, 4, 16, 20, 26, 34, 16), 0.85f, 1.8f,
            new GunLook(1.5f, Color.FromBytes(0x14, 0x4d, 0x5c), Color.FromBytes(0x22, 0x25, 0x29), Color.FromBytes(0xd9, 0xa4, 0x3a), 1.4f)),
    };

    public static int Count => All.Length;
}
