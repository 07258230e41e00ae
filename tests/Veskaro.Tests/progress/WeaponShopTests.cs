/*
 * Drives the store's gun selection through host clicks and direct calls on Shop, then checks three
 * views of the result: what is on screen, the record in memory (Data) and the record on disk
 * (Saved). A test opens the store with a prepared record, browses to a gun, and buys it, counts
 * videos toward it or selects it. Data and Saved can differ when a write fails, so which of the
 * two an assert reads matters. Opening a host replaces the static store and record, and the Engine
 * collection keeps such tests from running at the same time.
 */
using Veskaro.Game.content;
using Veskaro.Game.progress;
using static Veskaro.Tests.progress.ShopTestKit;

namespace Veskaro.Tests.progress;

/// <summary>The weapon store's gun selection: browsing, buying with coins, unlocking with videos, choosing.</summary>
[Collection("Engine")]
public sealed class WeaponShopTests
{
    [Fact]
    public void A_new_player_sees_gun_0_owned_and_the_next_gun_locked_with_its_price_and_videos()
    {
        using var host = Open();
        Assert.Equal(0, Shop.PlayerID);
        Assert.True(Shown(Shop.Players[0]));
        Assert.True(Shown(Shop.UPgradebutton));
        // A gun is shown either as owned, with the upgrade button, or as locked, with buy, video
        // and lock image; the two sets never appear together here.
        Assert.False(Shown(Shop.BuyButton) || Shown(Shop.WatchAd) || Shown(Shop.LockImage));
        Assert.Equal(Rifles.All[0].Name, Shop.playernametext!.Value);

        host.Click(Selection + "/Next");
        Assert.Equal(1, Shop.PlayerID);
        Assert.True(Shown(Shop.Players[1]));
        Assert.False(Shown(Shop.Players[0]));
        Assert.False(Shown(Shop.UPgradebutton));
        Assert.True(Shown(Shop.BuyButton) && Shown(Shop.WatchAd) && Shown(Shop.LockImage));
        Assert.Equal(Rifles.All[1].Price.ToString(), Shop.price!.Value);
        // The limit text carries its own slash, so counter and limit read together as a fraction
        // such as 0 / limit.
        Assert.Equal("/ " + Rifles.All[1].AdLimit, Shop.countLimitText!.Value);
        Assert.Equal("0", Shop.counterText!.Value);
    }

    [Fact]
    public void Browsing_stops_at_both_ends_and_every_press_clicks()
    {
        using var host = Open();
        host.Click(Selection + "/Prev");
        Assert.Equal(0, Shop.PlayerID);
        Assert.Equal(1, Clicks(host));
        // From gun 0, Count - 1 presses reach the last gun and the two left over must change
        // nothing.
        for (int i = 0; i < Rifles.Count + 1; i++) host.Click(Selection + "/Next");
        Assert.Equal(Rifles.Count - 1, Shop.PlayerID);
        // Presses that move nowhere click too: one Prev plus Count + 1 Next makes Count + 2.
        Assert.Equal(Rifles.Count + 2, Clicks(host));
        Assert.Single(Shop.Players, p => Shown(p));
        Assert.True(Shown(Shop.Players[Rifles.Count - 1]));
    }

    /// <summary>
    /// Gun 1 costs 1500. With 1500 the balance ends at 0; with 1499 it stays untouched and the gun
    /// stays locked.
    /// </summary>
    [Theory]
    [InlineData(1500, true)]
    [InlineData(1499, false)]
    public void Buying_at_exactly_the_price_succeeds_and_one_coin_short_opens_the_no_cash_dialogue(int balance, bool bought)
    {
        using var host = Open(d => d.balance = balance);
        BrowseTo(host, 1);
        host.Click(Selection + "/Buy");
        Assert.True(Shown(Shop.BuyDialouge));
        host.Click("Canvas/WeaponStore/BuyDialogue/Yes");

        // The question closes whichever way the purchase goes; the no-cash dialogue takes its
        // place only on a refusal.
        Assert.False(Shown(Shop.BuyDialouge));
        Assert.Equal(!bought, Shown(Shop.NoCashDialouge));
        Assert.Equal(bought, Saved.carData[1].unlocked);
        Assert.Equal(bought ? 0 : balance, Saved.balance);
        Assert.Equal((bought ? 0 : balance).ToString(), CoinsandDiamonds.instance!.coinstext!.Value);
        // Buying a gun also chooses it, so the selection moves from 0 to 1 without a press on
        // Select.
        Assert.Equal(bought ? 1 : 0, Saved.selectedCar);
        Assert.Equal(bought, Shown(Shop.UPgradebutton));
        Assert.Equal(!bought, Shown(Shop.LockImage));
    }

    [Fact]
    public void A_purchase_on_a_disk_that_refuses_writes_keeps_the_gun_says_so_once_and_the_next_good_save_writes_it()
    {
        using var host = Open(d => d.balance = 1500);
        // The fault is set after opening and names the save file, so the record loads normally and
        // the purchase is the first thing to meet it.
        host.DataWriteFault = new Veskaro.Platform.Device.DataWriteFault(SaveLoadManager.FileName);
        BrowseTo(host, 1);
        host.Click(Selection + "/Buy");
        host.Click("Canvas/WeaponStore/BuyDialogue/Yes");
        host.Step(1);

        // The failed write must be handled inside the game: no exception escapes, and the purchase
        // is not rolled back in memory.
        Assert.Empty(host.Exceptions);
        Assert.True(Data.carData[1].unlocked);
        Assert.Equal("0", CoinsandDiamonds.instance!.coinstext!.Value);
        // Memory and disk now disagree: Data has the gun and a balance of 0, while the file still
        // holds the record from before the purchase.
        Assert.False(Saved.carData[1].unlocked);
        // Single guards against a message for each further attempt or frame while the disk keeps
        // refusing.
        Assert.Single(host.Log.Entries, e => e.Message.Contains("could not be saved", StringComparison.Ordinal));
        Assert.True(SaveLoadManager.SaveFailing);
        Assert.Contains(SaveProblemNotice.Message, Veskaro.Tests.UI.UiTestHost.Texts(Veskaro.Tests.UI.UiTestHost.Draw()));

        // Lifting the fault writes nothing by itself; the gun reaches the disk with the next save.
        host.DataWriteFault = null;
        host.Click(Selection + "/Select"); // choosing the gun saves the record
        Assert.True(Saved.carData[1].unlocked);
        // The balance goes out in the same save as the gun, so the file never shows the gun as
        // owned with the coins unspent.
        Assert.Equal(0, Saved.balance);
    }

    [Fact]
    public void A_purchase_pays_from_the_balance_as_other_spending_and_earning_on_the_screen_left_it()
    {
        using var host = Open(d => d.balance = 1700);
        // An upgrade of gun 0 spends 200; a coin video on the same screen then brings 100.
        Shop.UpdateButton("damagewithprice");
        // The record is changed directly, behind the store's back. 1700 - 200 + 100 leaves 1600,
        // and the gun's 1500 leaves 100; a balance remembered from when the store opened would
        // give 200 instead.
        Data.balance += 100;
        BrowseTo(host, 1);
        Shop.BUyButtonClick();
        Shop.BuyPlayer();
        Assert.True(Data.carData[1].unlocked);
        Assert.Equal(100, Saved.balance);
    }

    [Fact]
    public void Buying_a_gun_owned_meanwhile_closes_the_dialogue_and_takes_nothing()
    {
        using var host = Open(d => d.balance = 5000);
        BrowseTo(host, 1);
        // Asking and confirming are separate calls, and the record can change between them, so
        // BuyPlayer has to look at ownership again before it takes coins.
        Shop.BUyButtonClick();
        // The last video toward it was granted while the dialogue was open.
        Data.carData[1].unlocked = true;
        Shop.BuyPlayer();
        Assert.False(Shown(Shop.BuyDialouge));
        Assert.False(Shown(Shop.NoCashDialouge));
        Assert.Equal(5000, Data.balance);
        Assert.True(Shown(Shop.UPgradebutton));
    }

    [Fact]
    public void The_videos_of_a_gun_unlock_it_on_the_one_that_reaches_its_limit_and_other_guns_count_apart()
    {
        // Gun 2 starts with one view of its own, so a counter shared between guns would show up in
        // the final checks.
        using var host = Open(d => d.counterforgun[2] = 1);
        // The first video needs its load delay before WatchAd has anything to show.
        host.Advance(host.Ads.LoadDelay + 0.1);
        BrowseTo(host, 1);
        int limit = Rifles.All[1].AdLimit;
        for (int view = 1; view <= limit; view++)
        {
            // Checked before each view, so the gun must still be locked after limit - 1 videos and
            // open only with the last.
            Assert.False(Data.carData[1].unlocked);
            host.Click(Selection + "/WatchAd");
            Assert.NotNull(host.Ads.VideoOnScreen);
            host.Ads.CompleteVideo();
            // The wait covers the loading of the next video; without it the following press would
            // find none ready.
            host.Advance(2.1 + host.Ads.LoadDelay);
            Assert.Equal(view.ToString(), Shop.counterText!.Value);
        }
        Assert.True(Saved.carData[1].unlocked);
        Assert.Equal(1, Saved.selectedCar);
        Assert.Equal(limit, Saved.counterforgun[1]);
        Assert.Equal(1, Saved.counterforgun[2]);
        Assert.True(Shown(Shop.UPgradebutton));
        Assert.False(Shown(Shop.WatchAd) || Shown(Shop.LockImage));
    }

    [Fact]
    public void A_counter_already_past_the_limit_unlocks_on_the_next_view()
    {
        // The count starts two above the limit with the gun still locked. The next view makes it
        // limit + 3, so the unlock must test for at least the limit; a test for equality would
        // never come true.
        using var host = Open(d => d.counterforgun[1] = Rifles.All[1].AdLimit + 2);
        BrowseTo(host, 1);
        Shop.buywithAd();
        Assert.True(Data.carData[1].unlocked);
        Assert.Equal(1, Data.selectedCar);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Choosing_an_owned_gun_saves_it_and_goes_to_mode_selection_after_3_s_and_a_locked_gun_does_nothing(bool owned)
    {
        using var host = Open(d => d.carData[2].unlocked = owned);
        BrowseTo(host, 2);
        host.Click(Selection + "/Select");
        Assert.Equal(owned ? 2 : 0, Saved.selectedCar);
        Assert.Equal(owned, Shown(Shop.Loading));
        // 2.9 s and then 0.2 s more put the checks on either side of the 3 s delay. A locked gun
        // must still be in the store after both.
        host.Advance(2.9);
        Assert.Equal(Veskaro.Game.scenes.dev.WeaponStoreScene.Name, host.ActiveScene);
        host.Advance(0.2);
        Assert.Equal(owned ? "ModeSelection" : Veskaro.Game.scenes.dev.WeaponStoreScene.Name, host.ActiveScene);
    }

    /// <summary>
    /// Gun 0's shown damage follows levelsUnlocked even with no upgrade bought. The cases fix three
    /// points, 1, 5 and 7, and not the exact levels where the value changes.
    /// </summary>
    [Theory]
    [InlineData(7, 90)]
    [InlineData(5, 40)]
    [InlineData(1, 30)]
    public void Gun_0_chosen_shows_the_damage_of_the_Campaign_progress(int levelsUnlocked, int shown)
    {
        using var host = Open(d => d.levelsUnlocked = levelsUnlocked);
        Assert.Equal(shown.ToString(), Shop.weaponSpecUI.damageText!.Value);
    }

    [Fact]
    public void The_stat_bars_fill_to_their_scales_over_a_second()
    {
        using var host = Open(d => d.selectedCar = 0);
        BrowseTo(host, 3);
        // The bars move gradually, so they are read just after their second has passed; earlier
        // they would still be on the way from gun 0's values.
        host.Advance(1.1);
        var s = Rifles.All[3].Stats;
        // Fill is the stat divided by its scale, compared to three decimals; the cast keeps the
        // division from dropping the fraction.
        Assert.Equal((float)s.Zoom / VehicleSelection.ZoomScale, Shop.weaponSpecUI.zoomBar!.FillAmount, 3);
        Assert.Equal(1f, Shop.weaponSpecUI.ReloadTimeBar!.FillAmount, 3);
        Assert.Equal(s.Range.ToString(), Shop.weaponSpecUI.rangeText!.Value);
    }
}
