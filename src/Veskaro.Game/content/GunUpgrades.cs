namespace Veskaro.Game.content;

/// <summary>
/// What each upgrade of each gun does and costs. Damage, clip size and ammo pack are set to the value
/// of the gun's new upgrade count; zoom, stability, range and reload time move by steps. Guns 0-3 take
/// the first and the second step on every upgrade; the last gun takes the first step on its first
/// upgrade, the second on its second, and both together from its third on.
/// </summary>
public static class GunUpgrades
{
    public const int CoinPrice = 200;
    public const int DiamondPrice = 10;

    /// <summary>The gun whose upgrades go one step at a time.</summary>
    public const int SteppedGun = 4;

    /// <summary>Bullet damage by gun and upgrade count 1, 2, 3 (count 0 is the gun's authored damage).</summary>
    public static readonly int[][] Damage =
    {
        new[] { 40, 90, 150 },
        new[] { 390, 830, 1400 },
        new[] { 3630, 7630, 12630 },
        new[] { 35630, 100630, 160630 },
        new[] { 260000, 300000, 350000 },
    };

    /// <summary>Clip size by gun and upgrade count 1, 2, 3.</summary>
    public static readonly int[][] Clip =
    {
        new[] { 7, 9, 11 },
        new[] { 7, 9, 11 },
        new[] { 7, 9, 11 },
        new[] { 7, 9, 11 },
        new[] { 5, 7, 9 },
    };

    /// <summary>Ammo pack by gun and upgrade count 1, 2, 3.</summary>
    public static readonly int[][] Ammo =
    {
        new[] { 25, 30, 35 },
        new[] { 25, 30, 35 },
        new[] { 25, 30, 35 },
        new[] { 25, 30, 35 },
        new[] { 20, 25, 30 },
    };

    /// <summary>The first and second step of the stats that move by steps; reload time falls.</summary>
    public static readonly (int First, int Second) ZoomStep = (10, 20);
    public static readonly (int First, int Second) StabilityStep = (10, 20);
    public static readonly (int First, int Second) RangeStep = (10, 20);
    public static readonly (int First, int Second) ReloadStep = (-2, -4);

    /// <summary>The quickest reload a gun can be upgraded to, in tenths of a second.</summary>
    public const int FastestReload = 1;
}
