namespace Veskaro.Game.progress;

/// <summary>The seven stats a gun upgrade raises.</summary>
public enum UpgradeStat { Damage, Clip, Ammo, Zoom, Stability, Range, ReloadTime }

/// <summary>One buy button's argument: the stat it raises and whether it is paid with diamonds.</summary>
public sealed record UpgradeRow(string Argument, UpgradeStat Stat, bool WithDiamonds);

/// <summary>The fourteen arguments of the upgrade buy buttons; matched exactly, case and all.</summary>
public static class UpgradeRows
{
    public static readonly UpgradeRow[] All =
    {
        new("damagewithprice", UpgradeStat.Damage, false),
        new("damagewithDiamond", UpgradeStat.Damage, true),
        new("clipwithprice", UpgradeStat.Clip, false),
        new("clipwithDiamond", UpgradeStat.Clip, true),
        new("ammowithprice", UpgradeStat.Ammo, false),
        new("ammowithDiamond", UpgradeStat.Ammo, true),
        new("zoomwithprice", UpgradeStat.Zoom, false),
        new("zoomwithDiamond", UpgradeStat.Zoom, true),
        new("stabilitywithprice", UpgradeStat.Stability, false),
        new("stabilitywithDiamond", UpgradeStat.Stability, true),
        new("Rangewithprice", UpgradeStat.Range, false),
        new("RangewithDiamond", UpgradeStat.Range, true),
        new("Reloadwithprice", UpgradeStat.ReloadTime, false),
        new("ReloadwithDiamond", UpgradeStat.ReloadTime, true),
    };

    public static UpgradeRow? Find(string? argument)
    {
        foreach (var row in All)
            if (string.Equals(row.Argument, argument, StringComparison.Ordinal)) return row;
        return null;
    }
}
