/*
 * Drives the main menu through MenuHost, acting by clicks on scene paths or directly on the menu's
 * public fields, and then reading panels, banners, settings and ad requests. Each test starts a
 * menu of its own, optionally with edited player data or without a network. To see what a visit
 * leaves behind, a test loads the menu scene again within the same run and reads m.Menu anew.
 * Delays are checked by advancing to just before and just after the expected moment.
 */
using Veskaro.Game.frontend;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Game.scenes;
using Veskaro.Platform.Advertising;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.frontend;

[Collection("Engine")]
public class MainMenuTests
{
    /// <summary>
    /// The number is the unlocked level minus one, held between 0 and 20, and the bar is that
    /// number over 20. For 11 this gives 10 and 0.5; 40 gives 39, cut to 20 and a full bar; -3 is
    /// raised to 0.
    /// </summary>
    [Theory]
    [InlineData(1, "0", 0f)]
    [InlineData(11, "10", 0.5f)]
    [InlineData(21, "20", 1f)]
    [InlineData(40, "20", 1f)]   // a hand-edited record past the last level still shows a full bar, not more
    [InlineData(-3, "0", 0f)]
    public void The_progress_bar_and_number_show_completed_levels_out_of_20(int levelsUnlocked, string number, float fill)
    {
        using var m = new MenuHost(d => d.levelsUnlocked = levelsUnlocked);
        m.Host.Advance(1.2);
        Assert.Equal(number, m.Menu.levelText!.Value);
        Assert.Equal(fill, m.Menu.levelFill!.FillAmount, 3);
    }

    [Fact]
    public void Every_name_of_the_menu_reaches_the_menu_scene()
    {
        using var m = new MenuHost();
        foreach (var name in new[] { "Mainmenu", "MainMenu", "Main" })
        {
            m.Host.LoadScene(name);
            m.Host.Step();
            // Whichever name was asked for, the active scene reports its own single name.
            Assert.Equal(MainMenuScene.Name, m.Host.ActiveScene.Name);
            Assert.NotNull(MainMenu.instance);
        }
    }

    [Fact]
    public void The_first_visit_of_a_run_asks_for_an_interstitial_after_a_second_and_a_return_asks_for_none()
    {
        using var m = new MenuHost();
        // Checks at 0.8 s and 1.2 s enclose the one-second delay.
        m.Host.Advance(0.8);
        Assert.Equal(0, m.Requests(AdFormat.Interstitial));
        m.Host.Advance(0.4);
        Assert.Equal(1, m.Requests(AdFormat.Interstitial));
        Assert.True(termandcondition.firstLaunch);

        m.Host.LoadScene("MainMenu");
        // Three seconds are well past the delay of a first visit, so an unchanged count means the
        // return asked for nothing.
        m.Host.Advance(3);
        Assert.Equal(1, m.Requests(AdFormat.Interstitial));
    }

    [Fact]
    public void Arriving_to_upgrade_opens_the_weapon_store_once()
    {
        using var m = new MenuHost();
        // The flag is static and so reaches the menu across the scene load. The menu clears it on
        // arrival, which is why the second load below leaves the store closed.
        GameOver.upgrade = true;
        m.Host.LoadScene("Mainmenu");
        m.Host.Step();
        Assert.True(m.Menu.weaponStore!.ActiveSelf);
        Assert.False(GameOver.upgrade);

        m.Host.LoadScene("Mainmenu");
        m.Host.Step();
        Assert.False(m.Menu.weaponStore!.ActiveSelf);
    }

    [Fact]
    public void The_volume_slider_changes_the_volume_at_once_and_the_next_visit_keeps_it()
    {
        using var m = new MenuHost();
        Assert.Equal(0.6f, AudioListener.Volume, 3); // a first start's volume
        Assert.Equal(0.6f, m.Menu.volumeSlider!.Value, 3);

        m.Menu.volumeSlider.Value = 0.25f;
        Assert.Equal(0.25f, AudioListener.Volume, 3);

        // A new load builds a new slider, so its value has to come from what was kept and not from
        // the old control.
        m.Host.LoadScene("MainMenu");
        m.Host.Step();
        Assert.Equal(0.25f, m.Menu.volumeSlider!.Value, 3);
        Assert.Equal(0.25f, AudioListener.Volume, 3);
    }

    [Fact]
    public void The_sensitivity_slider_sets_the_menu_sensitivity_and_the_look_and_is_kept()
    {
        using var m = new MenuHost();
        Assert.Equal(2f, m.Menu.sensitivity, 3);
        Assert.Equal(1f, Veskaro.Platform.Shooting.LookSettings.Sensitivity, 3);

        // At 0.8 the menu sensitivity is 4, five times the slider, and the look setting is half of
        // that, 2. The starting values of 2 and 1 keep the same half.
        m.Menu.sensitivitySlider!.Value = 0.8f;
        Assert.Equal(4f, m.Menu.sensitivity, 3);
        Assert.Equal(2f, Veskaro.Platform.Shooting.LookSettings.Sensitivity, 3);

        m.Host.LoadScene("MainMenu");
        m.Host.Step();
        Assert.Equal(0.8f, m.Menu.sensitivitySlider!.Value, 3);
        Assert.Equal(4f, m.Menu.sensitivity, 3);
    }

    [Fact]
    public void The_shop_button_toggles_the_offers_panel_and_asks_for_an_interstitial_each_time()
    {
        using var m = new MenuHost();
        // Only the difference from this count matters, so a request made during the menu's start
        // would not disturb the test.
        int before = m.Requests(AdFormat.Interstitial);
        m.Click("Canvas/OffersButton");
        Assert.True(m.Menu.purchasepanel!.ActiveSelf);
        m.Menu.PurchasePanel();
        Assert.False(m.Menu.purchasepanel.ActiveSelf);
        // No interstitial has loaded yet, so each show asks for one instead.
        Assert.Equal(before + 2, m.Requests(AdFormat.Interstitial));
    }

    [Fact]
    public void Play_shows_the_loading_cover_at_once_and_loads_mode_selection_2_seconds_later_with_the_square_banner_back()
    {
        using var m = new MenuHost();
        m.Click("Canvas/PlayButton");
        Assert.True(m.Menu.Loading!.ActiveSelf);
        Assert.False(m.Menu.bannerbg!.ActiveSelf);
        // Held on to so that the check after the wait looks at the same menu that was clicked.
        var menu = m.Menu;
        // 1.8 s and then 2.2 s enclose the two-second wait before the scene changes.
        m.Host.Advance(1.8);
        Assert.Equal(MainMenuScene.Name, m.Host.ActiveScene.Name);
        Assert.False(menu.bannerbg!.ActiveSelf);
        m.Host.Advance(0.4);
        Assert.Equal("ModeSelection", m.Host.ActiveScene.Name);
    }

    [Fact]
    public void Offline_every_panel_opens_and_closes_and_play_still_loads()
    {
        using var m = new MenuHost(online: false);
        // Each row pairs a button with the panel it opens and the control that closes it. The
        // panel is given as a function, so it is read from the menu at the time of the check, and
        // the path passed to the assertion names the failing row.
        var panels = new (string Open, Func<MainMenu, GameObject?> Panel, string Close)[]
        {
            ("Canvas/WeaponStoreButton", x => x.weaponStore, "Canvas/WeaponStore/Store/Close"),
            ("Canvas/OffersButton", x => x.purchasepanel, "Canvas/Offers/Close"),
            ("Canvas/AchievementsButton", x => x.achievementPanel, "Canvas/Achievements/Close"),
            ("Canvas/DailyRewardButton", x => x.dailyrewardPanel, "Canvas/DailyRewardPanel/CloseButton"),
            ("Canvas/SettingsButton", x => x.Settingpanel, "Canvas/Settings/Close"),
            ("Canvas/RateUsButton", x => x.rateuspanel, "Canvas/RateUs/Later"),
            ("Canvas/QuitButton", x => x.quitPanel, "Canvas/Quit/Stay"),
        };
        foreach (var (open, panel, close) in panels)
        {
            m.Click(open);
            Assert.True(panel(m.Menu)!.ActiveSelf, open);
            m.Click(close);
            Assert.False(panel(m.Menu)!.ActiveSelf, close);
        }
        // Opening the offers asks for an interstitial when online; without a network neither that
        // nor the other panels may lead to a request.
        Assert.Empty(m.Host.Ads.Requests);
        m.Click("Canvas/PlayButton");
        m.Host.Advance(2.2);
        Assert.Equal("ModeSelection", m.Host.ActiveScene.Name);
    }

    [Fact]
    public void The_links_open_the_build_s_addresses_and_quit_asks_first()
    {
        using var m = new MenuHost();
        m.Click("Canvas/RateUsButton");
        m.Click("Canvas/RateUs/Rate");
        m.Click("Canvas/RateUs/Later");
        m.Click("Canvas/PrivacyButton");
        m.Click("Canvas/FacebookButton");
        m.Click("Canvas/MoreGamesButton");
        // The lists are compared in order and in length, so this also proves that the Later click
        // opened no address.
        Assert.Equal(new[] { Veskaro.Game.content.MenuLinks.RateUs, Veskaro.Game.content.MenuLinks.PrivacyPolicy, Veskaro.Game.content.MenuLinks.Facebook,
            Veskaro.Game.content.GameLinks.OtherGameStorePage }, m.Host.OpenedUrls);
        Assert.EndsWith("details?id=" + Veskaro.Game.content.MenuLinks.PackageId, Veskaro.Game.content.MenuLinks.RateUs);

        m.Click("Canvas/QuitButton");
        // The first button only opens the question; the request to quit comes with Leave.
        Assert.False(Veskaro.Platform.Device.Application.IsQuitRequested);
        m.Click("Canvas/Quit/Leave");
        Assert.True(Veskaro.Platform.Device.Application.IsQuitRequested);
    }

    [Fact]
    public void Panels_that_swap_banners_show_the_rectangle_while_open_and_the_square_again_when_closed()
    {
        using var m = new MenuHost();
        // Both banners must be requested and loaded before the panel opens, since the test then
        // reads the visibility of each.
        m.Ads.RequestSquareBanner();
        m.Ads.RequestRectAngleBanner();
        m.FinishLoads();
        m.Click("Canvas/SettingsButton");
        Assert.True(m.Ads.rectangleBanner!.IsVisible);
        Assert.False(m.Ads.squareBanner!.IsVisible);
        Assert.False(m.Menu.bannerbg!.ActiveSelf);
        m.Click("Canvas/Settings/Close");
        Assert.False(m.Ads.rectangleBanner.IsVisible);
        Assert.True(m.Ads.squareBanner.IsVisible);
        Assert.True(m.Menu.bannerbg.ActiveSelf);
    }

    [Theory]
    [InlineData("Canvas/SettingsButton", "Canvas/Settings")]
    [InlineData("Canvas/RateUsButton", "Canvas/RateUs")]
    [InlineData("Canvas/QuitButton", "Canvas/Quit")]
    [InlineData("CoinsandDiamonds/Plus", "CoinsandDiamonds/WatchAdPanel")]
    public void No_control_of_a_panel_that_shows_the_rectangle_banner_lies_under_it(string open, string panel)
    {
        using var m = new MenuHost();
        m.Ads.RequestRectAngleBanner();
        m.FinishLoads();
        m.Click(open);
        var banner = m.Ads.rectangleBanner!;
        Assert.True(banner.IsVisible);
        // The area is worked out from the banner's size and position and the current screen size,
        // then rebuilt as a UI rectangle so it can be compared with each control's ScreenRect.
        var r = Veskaro.Platform.Advertising.AdLayout.Banner(banner.Size, banner.Position, Veskaro.Platform.Device.Screen.Width, Veskaro.Platform.Device.Screen.Height);
        var covered = new Veskaro.Platform.UI.Rect(r.TopLeft.X, r.TopLeft.Y, r.Size.X, r.Size.Y);

        var controls = MenuHost.Find(panel).GetComponentsInChildren<Veskaro.Platform.UI.Selectable>()
            .Where(c => c.GameObject.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so without this line a panel with no active controls
        // would count as a success.
        Assert.NotEmpty(controls);
        Assert.All(controls, c => Assert.False(c.GameObject.GetComponent<Veskaro.Platform.UI.RectTransform>()!.ScreenRect.Overlaps(covered),
            $"{c.GameObject.Name} lies under the banner"));
    }

    [Fact]
    public void The_menu_keeps_the_screen_awake_and_runs_at_time_scale_1()
    {
        // Set before the menu exists, as a paused game would leave it, so the 1 below has to come
        // from starting the menu.
        Time.TimeScale = 0f;
        using var m = new MenuHost();
        Assert.Equal(Veskaro.Platform.Device.Screen.NeverSleep, Veskaro.Platform.Device.Screen.SleepTimeout);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_rifle_on_show_is_the_chosen_one_and_follows_a_new_choice()
    {
        // The data is edited before the menu starts, so the third rifle is already unlocked and
        // chosen when the display is first built.
        using var m = new MenuHost(d =>
        {
            d.carData[2].unlocked = true;
            d.selectedCar = 2;
        });
        var name = MenuHost.Get<Text>("Canvas/Rifle/Name");
        Assert.Equal(Veskaro.Game.content.Rifles.All[2].Name.ToUpperInvariant(), name.Value);
        // The field is changed directly and nothing is notified; the display has to notice the new
        // choice by itself within one frame.
        m.Data.selectedCar = 0;
        m.Host.Step();
        Assert.Equal(Veskaro.Game.content.Rifles.All[0].Name.ToUpperInvariant(), name.Value);
        var display = World.Current.FindObjectOfType<GunOnDisplay>()!;
        Assert.Equal(0, display.Shown);
        Assert.StartsWith("Display 0", display.view!.Model!.Name);
    }

    [Fact]
    public void Coming_back_from_play_shows_the_counters_again_with_the_coins_earned()
    {
        using var m = new MenuHost();
        m.Host.LoadScene(GameplayScene.Name);
        m.Host.Step(2);
        // The counters are still there during play but hidden, so the return has to show them
        // again.
        Assert.False(CoinsandDiamonds.instance!.coinsobject!.ActiveSelf);
        // Changed while the counters are hidden; the text must therefore be brought up to date on
        // the way back to the menu.
        m.Data.balance = 777;
        m.Host.LoadScene("MainMenu");
        m.Host.Step();
        Assert.True(CoinsandDiamonds.instance!.coinsobject!.ActiveSelf && CoinsandDiamonds.instance.plusobject!.ActiveSelf);
        Assert.Equal("777", CoinsandDiamonds.instance.coinstext!.Value);
    }
}
