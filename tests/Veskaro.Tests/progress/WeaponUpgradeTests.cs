/*
 * Checks the upgrade panel by pressing its buttons or by calling UpdateButton with a button's
 * argument. A purchase has to agree in several places: the count in the record, the specs and
 * texts on show, the gun or bullet asset used in play, and the balance. The tests also cover where
 * buying stops, at the step limit, the quickest reload time or too little money, and there nothing
 * may be charged. Coin upgrades cost 200 and diamond upgrades 10. Assets and store are reached
 * through statics, hence the Engine collection.
 */
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.progress;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;
using static Veskaro.Tests.progress.ShopTestKit;

namespace Veskaro.Tests.progress;

/// <summary>The upgrade panel: what each buy button costs, what it changes in the shown stats and in the guns played with.</summary>
[Collection("Engine")]
public sealed class WeaponUpgradeTests
{
    /// <summary>
    /// Reads the bullet asset that play uses, so a test can tell a real change from one made only
    /// in the shown stats.
    /// </summary>
    private static int BulletDamage(int gun) => test.Asset.BulletAt(gun)!.Damage;

    [Fact]
    public void A_damage_upgrade_of_gun_0_with_500_coins_deals_40_shows_40_and_leaves_300()
    {
        // 500 - 200 = 300, and the first damage step of gun 0 is 40.
        using var host = Open(d => d.balance = 500);
        host.Click(Selection + "/Upgrade");
        Assert.True(Shown(Shop.GunUpgradePannel));
        Assert.False(Shown(Shop.GunSelectionPannel));
        // The panel keeps to the gun it opened on: no browsing to a gun not owned from here.
        Assert.False(Shown(Shop.GunSelectionPannel!.Transform.Find("Next")!.GameObject));
        host.Click(Upgrades + "/DamageBuyButtons/Coins");

        Assert.Equal(1, Saved.carData[0].Damageupgradecount);
        Assert.Equal(40, BulletDamage(0));
        Assert.Equal("40", Shop.weaponSpecUI.damageText!.Value);
        Assert.Equal(300, Saved.balance);
        Assert.Equal("300", CoinsandDiamonds.instance!.coinstext!.Value);
    }

    [Theory]
    [InlineData("damagewithprice")]
    [InlineData("clipwithprice")]
    [InlineData("ammowithprice")]
    [InlineData("zoomwithprice")]
    [InlineData("stabilitywithprice")]
    [InlineData("Rangewithprice")]
    [InlineData("Reloadwithprice")]
    public void A_stat_takes_three_upgrades_each_changing_the_gun_and_a_fourth_does_nothing_and_costs_nothing(string button)
    {
        // Three upgrades take 600 and leave 400, enough for two more, so the fourth is refused for
        // the limit and not for lack of coins.
        using var host = Open(d => d.balance = 1000);
        var stat = UpgradeRows.Find(button)!.Stat;
        // Starts with the specs before any upgrade, so the first purchase too must change
        // something.
        var seen = new List<WeaponSpecs> { Shop.weaponSpecs[0] };
        for (int n = 1; n <= 3; n++)
        {
            Shop.UpdateButton(button);
            Assert.Equal(n, GunUpgrade.Count(Data.carData[0], stat));
            Assert.DoesNotContain(Shop.weaponSpecs[0], seen);
            seen.Add(Shop.weaponSpecs[0]);
        }
        Assert.Equal(400, Data.balance);
        Shop.UpdateButton(button);
        Assert.Equal(3, GunUpgrade.Count(Saved.carData[0], stat));
        Assert.Equal(400, Saved.balance);
        Assert.Equal(seen[^1], Shop.weaponSpecs[0]);
        // Reaching the limit is not a shortage of money, so the dialogue about that stays closed.
        Assert.False(Shown(Shop.upgradepanel));
        Assert.Equal("MAX", Shop.upgradeLevels[(int)stat]!.Value);
        // The order must match the numeric values of the stat enum, because the groups are picked
        // by casting the stat to int.
        var groups = new[] { Shop.DamageBuyButtons, Shop.ClipBuyButtons, Shop.AmmoBuyButtons, Shop.ZoomBuyButtons, Shop.StabilityBuyButtons, Shop.RangeBuyButtons, Shop.ReloadtimeBuyButtons };
        Assert.All(groups[(int)stat]!.GetComponentsInChildren<Button>(includeInactive: true), b => Assert.False(b.Interactable));
        // The next stat's buttons must still work, which shows that the limit holds per stat. The
        // remainder wraps the last group, index 6, round to index 0.
        Assert.All(groups[((int)stat + 1) % groups.Length]!.GetComponentsInChildren<Button>(includeInactive: true), b => Assert.True(b.Interactable));
    }

    [Fact]
    public void The_last_gun_goes_one_clip_step_at_a_time()
    {
        using var host = Open(d => { d.balance = 1000; d.carData[4].unlocked = true; d.selectedCar = 4; });
        // Fetched once, before any purchase: the new clip size must show through this same object.
        var gun = test.Asset.GunAt(4)!;
        int[] clips = { 5, 7, 9 };
        for (int n = 1; n <= 3; n++)
        {
            Shop.UpdateButton("clipwithprice");
            Assert.Equal(n, Data.carData[4].clipsizeupgradecount);
            // The gun in play and the shown specs are compared with the same number, 5, 7 and then
            // 9, so neither can skip a step or lag behind the other.
            Assert.Equal(clips[n - 1], gun.ClipSize);
            Assert.Equal(clips[n - 1], Shop.weaponSpecs[4].Clipsize);
        }
    }

    [Fact]
    public void A_zoom_upgrade_of_gun_2_adds_30_to_the_shown_zoom_and_deepens_its_scope()
    {
        using var host = Open(d => { d.balance = 1000; d.carData[2].unlocked = true; });
        // Upgrades go to the gun on show, so gun 2 has to be browsed to first.
        BrowseTo(host, 2);
        int before = Shop.weaponSpecs[2].Zoom;
        // The last entry of ZoomFOV is the deepest zoom; it is read before the purchase because
        // the upgrade changes the gun's values.
        float deepest = test.Asset.GunAt(2)!.ZoomFOV[^1];
        Shop.UpdateButton("zoomwithprice");
        Assert.Equal(before + 30, Shop.weaponSpecs[2].Zoom);
        Assert.Equal((before + 30).ToString(), Shop.weaponSpecUI.zoomText!.Value);
        Assert.True(test.Asset.GunAt(2)!.ZoomFOV[^1] < deepest);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void Buying_with_diamonds_at_exactly_10_succeeds_and_with_9_tells_the_player(int diamonds, bool bought)
    {
        // With no coins at all, a successful purchase can only have been paid in diamonds.
        using var host = Open(d => { d.Diamonds = diamonds; d.balance = 0; });
        Shop.UpdateButton("stabilitywithDiamond");
        Assert.Equal(bought ? 0 : diamonds, Saved.Diamonds);
        Assert.Equal(bought ? 1 : 0, Saved.carData[0].Stabilityupgradecount);
        Assert.Equal(!bought, Shown(Shop.upgradepanel));
        // A successful purchase opens no dialogue, so there is no Ok to press.
        if (bought) return;
        host.Click("Canvas/WeaponStore/UpgradeShortDialogue/Ok");
        Assert.False(Shown(Shop.upgradepanel));
    }

    /// <summary>
    /// Upgrading one gun also puts gun 0's bullet right. Its damage is forced to 100 here; buying
    /// for gun 1 must bring it to 90, the value of its two recorded upgrades, while gun 1 gets its
    /// first step of 390.
    /// </summary>
    [Fact]
    public void A_damage_upgrade_of_gun_1_sets_gun_0_back_to_its_own_count()
    {
        using var host = Open(d => { d.balance = 1000; d.carData[1].unlocked = true; d.carData[0].Damageupgradecount = 2; });
        // A Campaign level left its own damage on gun 0's bullet.
        test.Asset.BulletAt(0)!.Damage = 100;
        BrowseTo(host, 1);
        Shop.UpdateButton("damagewithprice");
        Assert.Equal(390, BulletDamage(1));
        Assert.Equal(90, BulletDamage(0));
    }

    [Fact]
    public void An_argument_not_in_the_table_buys_nothing_and_still_refreshes_the_stats()
    {
        using var host = Open(d => d.balance = 1000);
        Shop.weaponSpecUI.clipText!.Value = "stale";
        // Differs from the known argument damagewithprice in capitals alone, so the lookup must be
        // case-sensitive. The stale text shows whether the refresh ran in spite of the failed
        // lookup.
        Shop.UpdateButton("DamageWithPrice");
        Assert.Equal(1000, Data.balance);
        Assert.Equal(0, Data.carData[0].Damageupgradecount);
        Assert.Equal(Rifles.All[0].Stats.Clipsize.ToString(), Shop.weaponSpecUI.clipText.Value);
    }

    [Fact]
    public void Reload_time_never_falls_below_its_quickest_and_an_upgrade_past_it_is_not_sold()
    {
        // A limit of 20 steps and 10000 coins both outlast ten presses, so the reload floor is
        // what has to stop the buying.
        using var host = Open(d => { d.balance = 10000; d.maxReloadTimeUpgrade = 20; });
        for (int i = 0; i < 10; i++) Shop.UpdateButton("Reloadwithprice");
        Assert.Equal(GunUpgrades.FastestReload, Shop.weaponSpecs[0].ReloadTime);
        int bought = Data.carData[0].Reloadtimeupgradecount;
        // The price is worked out from the recorded count, so any press refused at the floor must
        // have cost nothing.
        Assert.Equal(10000 - bought * GunUpgrades.CoinPrice, Data.balance);
        // The played gun is checked as well, since its reload seconds are derived from the stat
        // and must stay above zero.
        Assert.True(test.Asset.GunAt(0)!.ReloadTime > 0f);
    }

    [Fact]
    public void Pressing_the_zoom_tab_after_the_reload_tab_leaves_only_the_zoom_tab_white_and_its_buttons_shown()
    {
        using var host = Open();
        host.Click(Selection + "/Upgrade");
        host.Click(Upgrades + "/ReloadtimeButton");
        host.Click(Upgrades + "/ZoomButton");
        var tabs = new[] { Shop.DamageButton, Shop.ClipButton, Shop.AmmoButton, Shop.ZoomButton, Shop.StabilityButton, Shop.RangeButton, Shop.ReloadtimeButton };
        // All seven tabs are checked, so a tab left white by an earlier press is caught, and not
        // just the reload tab.
        foreach (var tab in tabs)
            Assert.Equal(tab == Shop.ZoomButton ? Color.White : Color.Gray, tab!.GetComponent<Image>()!.Color);
        Assert.True(Shown(Shop.ZoomBuyButtons));
        Assert.False(Shown(Shop.ReloadtimeBuyButtons) || Shown(Shop.DamageBuyButtons));
        // The click goes through the visible button rather than UpdateButton, showing that the
        // buttons under the chosen tab are wired to the right stat.
        host.Click(Upgrades + "/ZoomBuyButtons/Diamonds");
        Assert.Equal(1, Data.carData[0].ZoomupgradeCount);
    }

    [Fact]
    public void The_stats_shown_on_a_new_visit_include_the_upgrades_bought_before()
    {
        // Nothing is bought in this visit: the store must build the specs on opening from the
        // authored stats and the stored counts. Two zoom steps add 60, and one clip step gives the
        // first table entry.
        using var host = Open(d => { d.carData[0].ZoomupgradeCount = 2; d.carData[0].clipsizeupgradecount = 1; });
        var authored = Rifles.All[0].Stats;
        Assert.Equal(authored.Zoom + 60, Shop.weaponSpecs[0].Zoom);
        Assert.Equal(GunUpgrades.Clip[0][0].ToString(), Shop.weaponSpecUI.clipText!.Value);
    }
}
