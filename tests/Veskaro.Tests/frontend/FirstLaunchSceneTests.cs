/*
 * Boots the whole game headless and follows the first launch from the notice, through the loading
 * cover, to the main menu. FirstStart gives each test a booted host, by default online and on an
 * empty data folder. Accept appears only after two seconds, so tests that go on to the menu must
 * advance past that before clicking it, and then wait five seconds more.
 */
using Veskaro.Game;
using Veskaro.Game.ads;
using Veskaro.Game.frontend;
using Veskaro.Game.scenes;
using Veskaro.Platform.Advertising;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.frontend;

[Collection("Engine")]
public sealed class FirstLaunchSceneTests
{
    private static GameHost FirstStart(string? data = null, bool online = true)
    {
        var host = GameHost.Headless(new VeskaroGame(), new HostOptions { DataDirectory = data ?? TempFolder.Create(), NetworkReachable = online });
        host.Boot();
        return host;
    }

    /// <summary>
    /// A missing object and an inactive one both count as not shown.
    /// </summary>
    private static bool Shown(string path) => GameObject.Find(path) is { ActiveInHierarchy: true };

    [Fact]
    public void The_notice_can_be_accepted_after_two_seconds_and_the_menu_follows_five_seconds_later()
    {
        using var host = FirstStart();
        Assert.Equal(FirstLaunchScene.Name, host.ActiveScene);
        Assert.True(Shown("Canvas/Notice"));

        // The checks at 1.9 s and 2.1 s enclose the two-second mark.
        host.Advance(1.9);
        Assert.False(Shown("Canvas/Notice/Accept"));
        host.Advance(0.2);
        Assert.True(Shown("Canvas/Notice/Accept"));

        host.Click("Canvas/Notice/Accept");
        Assert.False(Shown("Canvas/Notice"));
        Assert.True(Shown("Canvas/Loading"));

        // Counted from the click, the checks below fall at 2.05, 3.05, 4.9 and 5.1 s. The last two
        // enclose the moment the menu replaces this scene.
        host.Advance(2.05);
        Assert.Contains(host.Ads.Requests, r => r.Format == AdFormat.Banner && r.AdUnitId == Ads1.Live.adUnit_SquareBanner);
        Assert.Equal("", Ads1.Live.adUnit_RectAngleBanner);
        host.Advance(1.0);
        Assert.NotEqual("", Ads1.Live.adUnit_RectAngleBanner);
        host.Advance(1.85);
        Assert.Equal(FirstLaunchScene.Name, host.ActiveScene);
        host.Advance(0.2);
        Assert.Equal(SceneNamed("Mainmenu"), host.ActiveScene);
    }

    [Fact]
    public void Offline_the_menu_still_follows_on_time_and_the_next_start_shows_the_notice_again()
    {
        string data = TempFolder.Create();
        using (var host = FirstStart(data, online: false))
        {
            host.Advance(2.1);
            host.Click("Canvas/Notice/Accept");
            host.Advance(5.1);
            Assert.Equal(SceneNamed("Mainmenu"), host.ActiveScene);
        }
        // Uses the folder of the run that has just ended; having accepted the notice there does
        // not suppress it at this start.
        using var again = FirstStart(data);
        Assert.Equal(FirstLaunchScene.Name, again.ActiveScene);
        Assert.True(Shown("Canvas/Notice"));
        Assert.False(termandcondition.firstLaunch);
    }

    [Fact]
    public void The_run_long_objects_come_once_and_survive_the_menu()
    {
        using var host = FirstStart();
        // References are taken before the scene is left, so the checks at the end compare the very
        // same objects and not just non-null ones.
        var ads = Ads1.instance;
        var banner = Largebanner.instance;
        var quality = ApplyQuality.instance;
        host.Advance(2.1);
        host.Click("Canvas/Notice/Accept");
        host.Advance(5.1);
        // Loading the first scene again builds its objects a second time. The two steps give the
        // duplicates time to go before the counts are made.
        host.LoadScene(FirstLaunchScene.Name);
        host.Step(2);
        Assert.Same(ads, Ads1.instance);
        Assert.Same(quality, ApplyQuality.instance);
        Assert.Same(banner, Largebanner.instance);
        Assert.Single(EngineObject.FindObjectsOfType<Largebanner>());
        Assert.Single(EngineObject.FindObjectsOfType<ApplyQuality>());
    }

    [Fact]
    public void The_privacy_button_opens_the_policy()
    {
        using var host = FirstStart();
        host.Click("Canvas/Notice/PrivacyPolicy");
        // Assert.Single returns the only element, so this checks both that one address was opened
        // and which one.
        Assert.Equal(Veskaro.Game.content.GameLinks.PrivacyPolicy, Assert.Single(host.OpenedUrls));
    }

    /// <summary>The name the scene answering to <paramref name="name"/> reports as active.</summary>
    private static string SceneNamed(string name) =>
        World.Current.Scenes.TryGet(name, out var scene, out _) ? scene.Name : throw new InvalidOperationException(name);
}
