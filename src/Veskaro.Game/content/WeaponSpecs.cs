namespace Veskaro.Game.content;

/// <summary>
/// The seven stats of one gun as the shop shows them. Authored per gun in <see cref="Guns"/>; the
/// upgrades raise them, and the rifle in play takes its feel from them.
/// </summary>
public struct WeaponSpecs
{
    public int Damage;
    public int Clipsize;
    public int Ammo;
    public int Zoom;
    public int Stability;
    public int Range;
    /// <summary>Tenths of a second.</summary>
    public int ReloadTime;

    public WeaponSpecs(int damage, int clipsize, int ammo, int zoom, int stability, int range, int reloadTime)
    {
        Damage = damage;
        Clipsize = clipsize;
        Ammo = ammo;
        Zoom = zoom;
        Stability = stability;
        Range = range;
        ReloadTime = reloadTime;
    }
}
