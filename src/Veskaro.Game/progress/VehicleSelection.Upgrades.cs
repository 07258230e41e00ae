using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.progress;

// The upgrade panel: seven stats of the gun on display, each for coins or diamonds. An upgrade raises
// the stored count, changes the weapon definitions the next game plays with, and shows the new stats
// and parts.
public partial class VehicleSelection
{
    // ---- set with the scene ----
    /// <summary>Tells the player the coins or diamonds do not suffice.</summary>
    public GameObject? upgradepanel;
    public test? data1;
    public GameObject? DamageBuyButtons, ClipBuyButtons, AmmoBuyButtons, ZoomBuyButtons, StabilityBuyButtons, RangeBuyButtons, ReloadtimeBuyButtons;
    public Button? DamageButton, ClipButton, AmmoButton, ZoomButton, StabilityButton, RangeButton, ReloadtimeButton;
    /// <summary>Per stat, in <see cref="UpgradeStat"/> order: the upgrades bought for the gun on display, or "MAX".</summary>
    public Text?[] upgradeLevels = Array.Empty<Text?>();

    /// <summary>
    /// Buys one upgrade for the gun on display, as the buy button's argument says. Nothing is bought
    /// past the stat's bound, for a step that would change nothing, or without the price; the stats
    /// and currencies are shown again in every case.
    /// </summary>
    public void UpdateButton(string button)
    {
        int g = PlayerID;
        if (UpgradeRows.Find(button) is { } row && PlayerData is { } data && g >= 0 && g < data.carData.Length)
            Buy(data, g, row);
        UpdateWeaponSpecs(g);
        RefreshCurrencies();
    }

    private void Buy(GameData data, int g, UpgradeRow row)
    {
        var car = data.carData[g];
        int c = GunUpgrade.Count(car, row.Stat);
        if (c > GunUpgrade.Bound(data, row.Stat)) return;
        var now = g < weaponSpecs.Length ? weaponSpecs[g] : Rifles.All[Math.Clamp(g, 0, Rifles.Count - 1)].Stats;
        if (!GunUpgrade.Changes(g, row.Stat, c + 1, now)) return;
        bool canPay = row.WithDiamonds ? data.Diamonds >= GunUpgrades.DiamondPrice : data.balance >= GunUpgrades.CoinPrice;
        if (!canPay)
        {
            upgradepanel?.SetActive(true);
            return;
        }

        int n = c + 1;
        GunUpgrade.SetCount(car, row.Stat, n);
        ApplyUpgrade(data, g, row.Stat, n);
        if (row.WithDiamonds) data.Diamonds -= GunUpgrades.DiamondPrice;
        else data.balance -= GunUpgrades.CoinPrice;
        Save();
        ModelAt(g)?.GetComponentInChildren<Gunpartshandler>(includeInactive: true)?.Refresh();
    }

    /// <summary>Upgrade n of a stat: the weapon definitions change, and the shown stats follow them.</summary>
    private void ApplyUpgrade(GameData data, int g, UpgradeStat stat, int n)
    {
        var defs = Definitions;
        if (g >= weaponSpecs.Length) return;
        if (stat == UpgradeStat.Damage)
        {
            // Every gun's bullet is set again from its own count, so a level's damage left on one goes.
            for (int i = 0; i < data.carData.Length; i++)
                if (data.carData[i] is { } counts && GunUpgrade.DamageAt(i, counts.Damageupgradecount) is { } damage && defs?.BulletAt(i) is { } shot)
                    shot.Damage = damage;
            weaponSpecs[g].Damage = defs?.BulletAt(g)?.Damage ?? GunUpgrade.Step(weaponSpecs[g], g, stat, n).Damage;
            return;
        }
        weaponSpecs[g] = GunUpgrade.Step(weaponSpecs[g], g, stat, n);
        if (defs?.GunAt(g) is { } gun) GunFeel.Apply(gun, weaponSpecs[g]);
    }

    /// <summary>Shows, for gun <paramref name="g"/>, how many upgrades of each stat are bought out of those the record allows.</summary>
    private void ShowUpgradeLevels(int g)
    {
        if (PlayerData is not { } data || g < 0 || g >= data.carData.Length || data.carData[g] is not { } car) return;
        var stats = g < weaponSpecs.Length ? weaponSpecs[g] : default;
        foreach (var stat in Enum.GetValues<UpgradeStat>())
        {
            int i = (int)stat;
            if (i >= upgradeLevels.Length || upgradeLevels[i] is not { } text) continue;
            int count = GunUpgrade.Count(car, stat);
            int most = Math.Max(0, GunUpgrade.Bound(data, stat) + 1);
            bool more = count <= GunUpgrade.Bound(data, stat) && GunUpgrade.Changes(g, stat, count + 1, stats);
            text.Value = more ? $"LEVEL {Math.Max(0, count)} / {most}" : "MAX";
            // Nothing more to buy for this stat: its buy buttons grey out.
            if (i < BuyGroups.Length && BuyGroups[i] is { } group)
                foreach (var buy in group.GetComponentsInChildren<Button>(includeInactive: true)) buy.Interactable = more;
        }
    }

    private test? Definitions => data1 ?? test.Asset;

    /// <summary>A stat tab: only that stat's buy buttons are shown.</summary>
    public void EnableMenu(GameObject? activeMenu)
    {
        foreach (var group in BuyGroups) group?.SetActive(false);
        activeMenu?.SetActive(true);
    }

    public void damageButtonPress() => Highlight(DamageButton);
    public void clipButtonPress() => Highlight(ClipButton);
    public void AmmoButtonPress() => Highlight(AmmoButton);
    public void ZoomButtonPress() => Highlight(ZoomButton);
    public void StabilityButtonPress() => Highlight(StabilityButton);
    public void RangeButtonPress() => Highlight(RangeButton);
    public void ReloadtimeButtonPress() => Highlight(ReloadtimeButton);

    public void upgradedOk() => upgradepanel?.SetActive(false);

    /// <summary>The pressed tab white, the other six grey.</summary>
    private void Highlight(Button? pressed)
    {
        foreach (var tab in Tabs)
            if (tab?.GetComponent<Image>() is { } face) face.Color = tab == pressed ? Color.White : Color.Gray;
    }

    private GameObject?[] BuyGroups => new[] { DamageBuyButtons, ClipBuyButtons, AmmoBuyButtons, ZoomBuyButtons, StabilityBuyButtons, RangeBuyButtons, ReloadtimeBuyButtons };

    private Button?[] Tabs => new[] { DamageButton, ClipButton, AmmoButton, ZoomButton, StabilityButton, RangeButton, ReloadtimeButton };
}
