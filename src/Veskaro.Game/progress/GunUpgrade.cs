using Veskaro.Game.content;

namespace Veskaro.Game.progress;

/// <summary>
/// What one upgrade does: which count and bound of the record belong to a stat, and how upgrade n of
/// a stat changes a gun's stats. The shop applies one upgrade at a time; a start replays the stored counts.
/// </summary>
public static class GunUpgrade
{
    public static int Count(CarData car, UpgradeStat stat) => stat switch
    {
        UpgradeStat.Damage => car.Damageupgradecount,
        UpgradeStat.Clip => car.clipsizeupgradecount,
        UpgradeStat.Ammo => car.AmmoPackupgradeCount,
        UpgradeStat.Zoom => car.ZoomupgradeCount,
        UpgradeStat.Stability => car.Stabilityupgradecount,
        UpgradeStat.Range => car.Rangeupgradecount,
        UpgradeStat.ReloadTime => car.Reloadtimeupgradecount,
        _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, null),
    };

    public static void SetCount(CarData car, UpgradeStat stat, int value)
    {
        switch (stat)
        {
            case UpgradeStat.Damage: car.Damageupgradecount = value; break;
            case UpgradeStat.Clip: car.clipsizeupgradecount = value; break;
            case UpgradeStat.Ammo: car.AmmoPackupgradeCount = value; break;
            case UpgradeStat.Zoom: car.ZoomupgradeCount = value; break;
            case UpgradeStat.Stability: car.Stabilityupgradecount = value; break;
            case UpgradeStat.Range: car.Rangeupgradecount = value; break;
            case UpgradeStat.ReloadTime: car.Reloadtimeupgradecount = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(stat), stat, null);
        }
    }

    /// <summary>The record's upper bound for a stat's count: a count above it cannot be raised.</summary>
    public static int Bound(GameData data, UpgradeStat stat) => stat switch
    {
        UpgradeStat.Damage => data.maxDamageUpgrade,
        UpgradeStat.Clip => data.maxclipsizeupgrade,
        UpgradeStat.Ammo => data.maxAmmoPackupgrade,
        UpgradeStat.Zoom => data.maxZoomupgrade,
        UpgradeStat.Stability => data.maxStabilityUpgrade,
        UpgradeStat.Range => data.maxRangeUpgrade,
        UpgradeStat.ReloadTime => data.maxReloadTimeUpgrade,
        _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, null),
    };

    /// <summary>
    /// Whether upgrade <paramref name="n"/> would change gun <paramref name="gun"/>'s stat: past the end
    /// of a value table, or at the quickest reload, it would not, and then it is not sold.
    /// </summary>
    public static bool Changes(int gun, UpgradeStat stat, int n, WeaponSpecs now) => stat switch
    {
        UpgradeStat.Damage => Ladder(GunUpgrades.Damage, gun) is { } d && n >= 1 && n <= d.Length,
        UpgradeStat.Clip => Ladder(GunUpgrades.Clip, gun) is { } c && n >= 1 && n <= c.Length,
        UpgradeStat.Ammo => Ladder(GunUpgrades.Ammo, gun) is { } a && n >= 1 && n <= a.Length,
        UpgradeStat.ReloadTime => n >= 1 && now.ReloadTime > GunUpgrades.FastestReload,
        _ => n >= 1,
    };

    /// <summary>Bullet damage of gun <paramref name="gun"/> at damage count <paramref name="count"/>; none at 0 (the gun keeps what it has).</summary>
    public static int? DamageAt(int gun, int count) => ValueAt(GunUpgrades.Damage, gun, count);

    public static int? ClipAt(int gun, int count) => ValueAt(GunUpgrades.Clip, gun, count);

    public static int? AmmoAt(int gun, int count) => ValueAt(GunUpgrades.Ammo, gun, count);

    /// <summary>
    /// The stats of gun <paramref name="gun"/> after its upgrade <paramref name="n"/> of <paramref name="stat"/>.
    /// Damage, clip and ammo take the value of count n; the other stats move by their steps.
    /// </summary>
    public static WeaponSpecs Step(WeaponSpecs s, int gun, UpgradeStat stat, int n)
    {
        switch (stat)
        {
            case UpgradeStat.Damage: s.Damage = DamageAt(gun, n) ?? s.Damage; break;
            case UpgradeStat.Clip: s.Clipsize = ClipAt(gun, n) ?? s.Clipsize; break;
            case UpgradeStat.Ammo: s.Ammo = AmmoAt(gun, n) ?? s.Ammo; break;
            case UpgradeStat.Zoom: s.Zoom += Delta(GunUpgrades.ZoomStep, gun, n); break;
            case UpgradeStat.Stability: s.Stability += Delta(GunUpgrades.StabilityStep, gun, n); break;
            case UpgradeStat.Range: s.Range += Delta(GunUpgrades.RangeStep, gun, n); break;
            case UpgradeStat.ReloadTime:
                s.ReloadTime = Math.Max(GunUpgrades.FastestReload, s.ReloadTime + Delta(GunUpgrades.ReloadStep, gun, n));
                break;
        }
        return s;
    }

    /// <summary>The authored stats with every stored count replayed, one upgrade at a time.</summary>
    public static WeaponSpecs Replay(WeaponSpecs authored, int gun, CarData counts)
    {
        var s = authored;
        foreach (var stat in Enum.GetValues<UpgradeStat>())
        {
            int count = Math.Max(0, Count(counts, stat));
            // Counts only grow by bought upgrades; a hand-made record's huge count must not spin here.
            count = Math.Min(count, MaxReplayed);
            for (int n = 1; n <= count; n++)
                if (Changes(gun, stat, n, s)) s = Step(s, gun, stat, n);
        }
        return s;
    }

    /// <summary>More upgrades of one stat than any bound a player could meet.</summary>
    public const int MaxReplayed = 100;

    /// <summary>Guns 0-3 take both steps on every upgrade; the last gun one step at a time, then both.</summary>
    private static int Delta((int First, int Second) step, int gun, int n)
    {
        if (gun != GunUpgrades.SteppedGun) return step.First + step.Second;
        return n switch { 1 => step.First, 2 => step.Second, _ => step.First + step.Second };
    }

    private static int[]? Ladder(int[][] table, int gun) => gun >= 0 && gun < table.Length ? table[gun] : null;

    private static int? ValueAt(int[][] table, int gun, int count)
    {
        var ladder = Ladder(table, gun);
        if (ladder is null || ladder.Length == 0 || count < 1) return null;
        return ladder[Math.Min(count, ladder.Length) - 1];
    }
}
