/*
 * Drives the simulated ad network through a booted game host and checks what a game sees of it:
 * load answers, show and close events, rewards, banners, pointer claims and drawing. Each test
 * boots its own GameHost, sets host.Ads, subscribes to an ad and then moves the frames itself with
 * Step or Advance. Ad events are queued and delivered during a later frame, so a test has to step
 * after LoadAd or Show before it looks at the results. A zero LoadDelay still needs that step.
 * Tests of rewarded videos record their events in a Journal and compare the whole sequence, so a
 * missing, extra or reordered event fails them.
 */
using System.Numerics;
using Veskaro.Platform.Advertising;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Input;
using Rendering = Veskaro.Platform.Rendering;

namespace Veskaro.Tests.Advertising;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// they share static state such as Time, Controls, PointerClaim and AdvertisingClient.
/// </summary>
[Collection("Engine")]
public sealed class SimulatedAdNetworkTests
{
    private const string BannerUnit = "ca-app-pub-3940256099942544/6300978111";
    private const string VideoUnit = "ca-app-pub-3940256099942544/5224354917";
    private const string InterstitialUnit = "ca-app-pub-3940256099942544/1033173712";

    /// <summary>Notes each event with the frame, the phase and the thread it arrived on.</summary>
    private sealed class Journal
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// Runs parallel to Events: entry i tells where event i arrived.
        /// </summary>
        public readonly List<(int Frame, int Thread)> Where = new();

        /// <summary>
        /// Takes no lock, so it relies on its callers running one at a time; the threading test
        /// checks that even a callback posted by a worker runs on the main thread.
        /// </summary>
        public void Note(string name)
        {
            Events.Add(name);
            Where.Add((Time.FrameCount, Environment.CurrentManagedThreadId));
        }

        /// <summary>
        /// Call this before LoadAd or Show, since handlers hear just the events raised after they
        /// are attached. Errors and rewards are recorded as their text, so the expected strings
        /// also pin the message, code and domain.
        /// </summary>
        public void Watch(RewardedAd ad)
        {
            ad.OnAdLoaded += (_, _) => Note("loaded");
            ad.OnAdFailedToLoad += (_, e) => Note("failed to load: " + e);
            ad.OnAdOpening += (_, _) => Note("opening");
            ad.OnAdFailedToShow += (_, e) => Note("failed to show: " + e);
            ad.OnUserEarnedReward += (_, r) => Note("reward " + r);
            ad.OnAdClosed += (_, _) => Note("closed");
        }
    }

    private static GameHost Boot(Action<HostOptions>? options = null)
    {
        var o = new HostOptions { NetworkReachable = true };
        // Runs after the reachable default is set, so a caller's options can override it, and
        // before the boot, so the host starts with them.
        options?.Invoke(o);
        return new TestGame().Scene(() => { }, "Empty").Boot(o);
    }

    /// <summary>
    /// The last row has ads to fill but no network on the device, and must give the same answer as
    /// the Offline mode.
    /// </summary>
    [Theory]
    [InlineData(AdFillMode.Ok, true, "loaded")]
    [InlineData(AdFillMode.NoFill, true, "failed to load: No fill: there is no ad to show for this request (code 3, veskaro.testads)")]
    [InlineData(AdFillMode.Offline, true, "failed to load: Network error: the ad servers cannot be reached (code 2, veskaro.testads)")]
    [InlineData(AdFillMode.Ok, false, "failed to load: Network error: the ad servers cannot be reached (code 2, veskaro.testads)")]
    public void A_load_is_answered_after_the_delay_in_real_time_even_with_the_game_clock_stopped(AdFillMode fill, bool deviceOnline, string answer)
    {
        using var host = Boot(o => o.NetworkReachable = deviceOnline);
        host.Ads.Fill = fill;
        host.Ads.LoadDelay = 0.5f;
        Time.TimeScale = 0f;
        var journal = new Journal();
        var ad = new RewardedAd(VideoUnit);
        journal.Watch(ad);
        ad.LoadAd(new AdRequest());

        // 0.45 s falls short of the 0.5 s delay; the further 0.1 s makes 0.55 s and passes it.
        // With TimeScale at 0, a delay counted in game time would not run out.
        host.Advance(0.45);
        Assert.Empty(journal.Events);
        host.Advance(0.1);
        Assert.Equal(new[] { answer }, journal.Events);
        Assert.Equal(fill == AdFillMode.Ok && deviceOnline, ad.IsLoaded());
    }

    [Fact]
    public void Events_arrive_in_a_later_frame_on_the_main_thread_even_when_posted_from_another_thread()
    {
        using var host = Boot();
        host.Ads.LoadDelay = 0f;
        int main = Environment.CurrentManagedThreadId;
        var journal = new Journal();
        var ad = new RewardedAd(VideoUnit);
        journal.Watch(ad);
        ad.LoadAd(new AdRequest());
        Assert.Empty(journal.Events); // never inside the call

        host.Step();
        // Read after the step, this is still the number of the frame that delivered "loaded".
        int loadedFrame = Time.FrameCount;
        var worker = new Thread(() => host.Ads.Post(() => journal.Note("from a worker")));
        worker.Start();
        // Waiting for the worker ensures its post is already queued, so the single event found
        // next proves that posting does not run the callback at once.
        worker.Join();
        Assert.Single(journal.Events);
        host.Step();

        Assert.Equal(new[] { "loaded", "from a worker" }, journal.Events);
        Assert.All(journal.Where, w => Assert.Equal(main, w.Thread));
        Assert.Equal(new[] { loadedFrame, loadedFrame + 1 }, journal.Where.Select(w => w.Frame));
    }

    [Fact]
    public void A_video_pays_only_when_it_runs_to_its_end_and_can_be_shown_once_per_load()
    {
        using var host = Boot();
        host.Ads.LoadDelay = 0f;
        var journal = new Journal();
        var ad = new RewardedAd(VideoUnit);
        journal.Watch(ad);
        // Shown before any load, so this produces the first expected failure; it is queued ahead
        // of the load's answer and keeps that order.
        ad.Show();
        ad.LoadAd(new AdRequest());
        host.Step();
        ad.Show();
        host.Step();
        Assert.Same(ad, host.Ads.VideoOnScreen);
        // Showing the ad uses up its load, although the video is still on screen.
        Assert.False(ad.IsLoaded());

        // Stops about 0.2 s before the end to see that no reward has come yet; the next 0.3 s
        // carries the video past it.
        host.Advance(host.Ads.VideoLength - 0.2);
        Assert.DoesNotContain(journal.Events, e => e.StartsWith("reward", StringComparison.Ordinal));
        host.Advance(0.3);
        // Abandoning after the end must neither take back the reward nor add a second one.
        host.Ads.AbandonVideo();
        host.Step();
        ad.Show();
        host.Step();

        Assert.Equal(new[]
        {
            "failed to show: The rewarded ad is not loaded yet (code 4, veskaro.testads)",
            "loaded", "opening", "reward 1 Reward", "closed",
            "failed to show: The rewarded ad is not loaded yet (code 4, veskaro.testads)",
        }, journal.Events);
    }

    [Fact]
    public void A_video_closed_before_its_end_raises_closed_only()
    {
        using var host = Boot();
        host.Ads.LoadDelay = 0f;
        var journal = new Journal();
        var ad = new RewardedAd(VideoUnit);
        journal.Watch(ad);
        ad.LoadAd(new AdRequest());
        host.Step();
        ad.Show();
        host.Advance(host.Ads.VideoLength - 1);
        host.Ads.AbandonVideo();
        // Waits another full video length, so a reward still scheduled for the abandoned video
        // would show up in the journal.
        host.Advance(host.Ads.VideoLength);

        Assert.Equal(new[] { "loaded", "opening", "closed" }, journal.Events);
        Assert.Throws<InvalidOperationException>(() => host.Ads.CompleteVideo());
    }

    [Fact]
    public void A_banner_shows_when_filled_unless_hidden_first_and_a_destroyed_one_goes_quiet()
    {
        using var host = Boot();
        host.Ads.LoadDelay = 0f;
        var loads = 0;
        var shown = new BannerView(BannerUnit, AdSize.Banner, AdPosition.BottomLeft);
        var hidden = new BannerView(BannerUnit, AdSize.MediumRectangle, AdPosition.BottomRight);
        var dropped = new BannerView(BannerUnit, AdSize.Banner, AdPosition.TopLeft);
        foreach (var b in new[] { shown, hidden, dropped })
        {
            b.OnAdLoaded += (_, _) => loads++;
            b.LoadAd(new AdRequest());
        }
        // Both calls come before the step that delivers the fills. The hidden banner still reports
        // its load but stays off screen, while the destroyed one reports nothing, hence two loads
        // and one visible banner.
        hidden.Hide();
        dropped.Destroy();
        host.Step();

        Assert.Equal(2, loads);
        Assert.Equal(new[] { shown }, host.Ads.VisibleBanners);
        // The ad is already loaded, so the banner becomes visible at once, without another step.
        hidden.Show();
        Assert.True(hidden.IsVisible);
        Assert.Throws<InvalidOperationException>(() => dropped.Show());
        dropped.Destroy(); // twice is harmless
    }

    [Theory]
    [InlineData("")]
    [InlineData("ca-app-pub-123/456")]
    [InlineData("ca-app-pub-3940256099942544-6300978111")]
    public void A_malformed_ad_unit_id_fails_as_an_invalid_request(string unit)
    {
        // The second id has shorter digit groups than the accepted ids above, and the third has a
        // dash where they have a slash.
        using var host = Boot();
        host.Ads.LoadDelay = 0f;
        string? failure = null;
        var ad = new InterstitialAd(unit);
        ad.OnAdFailedToLoad += (_, e) => failure = e.ToString();
        ad.LoadAd(new AdRequest());
        host.Step();

        Assert.StartsWith("Invalid request", failure);
    }

    [Fact]
    public void The_interstitial_closes_from_its_close_button_only_after_the_delay_and_takes_every_click()
    {
        using var host = Boot();
        host.Ads.LoadDelay = 0f;
        var events = new List<string>();
        var ad = new InterstitialAd(InterstitialUnit);
        ad.OnAdOpening += (_, _) => events.Add("opening");
        ad.OnAdClosed += (_, _) => events.Add("closed");
        ad.LoadAd(new AdRequest());
        host.Step();
        ad.Show();
        // The button's place is computed for a 1280 x 720 window; the interstitial uses the layout
        // with wide false, the video the one with wide true.
        var close = AdLayout.CloseButton(1280, 720, wide: false).Centre;

        host.Input.ClickAt(close);
        host.Step();
        Assert.True(PointerClaim.ConsumedThisFrame);
        Assert.Same(ad, host.Ads.InterstitialOnScreen); // no close button yet
        host.Step();
        Assert.True(PointerClaim.ConsumedThisFrame); // the release belongs to the ad too

        host.Advance(host.Ads.InterstitialCloseDelay);
        // The middle of the window, away from the close button: even after the delay, a click
        // there must not close the ad.
        host.Input.ClickAt(new Vector2(640, 360));
        // A click spans two frames, the press and then the release.
        host.Step(2);
        Assert.Same(ad, host.Ads.InterstitialOnScreen);
        host.Input.ClickAt(close);
        host.Step(2);

        Assert.Null(host.Ads.InterstitialOnScreen);
        Assert.Equal(new[] { "opening", "closed" }, events);
    }

    [Fact]
    public void A_click_on_a_banner_is_taken_and_opens_it_and_a_click_beside_it_reaches_the_game()
    {
        using var host = Boot();
        host.Ads.LoadDelay = 0f;
        var events = new List<string>();
        var banner = new BannerView(BannerUnit, AdSize.Banner, AdPosition.Bottom);
        banner.OnAdOpening += (_, _) => events.Add("opening");
        banner.OnAdClosed += (_, _) => events.Add("closed");
        banner.LoadAd(new AdRequest());
        host.Step();

        // A 320 x 50 banner at the bottom covers x 480 to 800 and y 670 to 720, so this point is
        // inside it; x 100 at the same height, used below, is outside.
        host.Input.ClickAt(new Vector2(640, 700));
        host.Step();
        Assert.True(PointerClaim.ConsumedThisFrame);
        host.Step();
        Assert.Equal(new[] { "opening", "closed" }, events);

        host.Input.ClickAt(new Vector2(100, 700));
        host.Step();
        Assert.False(PointerClaim.ConsumedThisFrame);

        Controls.CursorLocked = true; // in play the pointer's position means nothing
        host.Input.ClickAt(new Vector2(640, 700));
        host.Step();
        Assert.False(PointerClaim.ConsumedThisFrame);
    }

    [Fact]
    public void Clicking_the_video_close_button_before_the_end_abandons_it()
    {
        using var host = Boot();
        host.Ads.LoadDelay = 0f;
        var journal = new Journal();
        var ad = new RewardedAd(VideoUnit);
        journal.Watch(ad);
        ad.LoadAd(new AdRequest());
        host.Step();
        ad.Show();
        host.Input.ClickAt(AdLayout.CloseButton(1280, 720, wide: true).Centre);
        // Leaves frames for the video to open, for the press and release to reach its button, and
        // for the closing event to arrive.
        host.Step(3);

        Assert.Null(host.Ads.VideoOnScreen);
        Assert.Equal(new[] { "loaded", "opening", "closed" }, journal.Events);
        Assert.Contains("Test video closed early: no reward.", host.Log.Messages);
    }

    /// <summary>
    /// The corners follow from a 1280 x 720 window and a 320 x 50 banner: centred x is (1280 - 320)
    /// / 2 = 480, right-aligned x is 1280 - 320 = 960, and bottom y is 720 - 50 = 670.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.BottomLeft, 0f, 670f)]
    [InlineData(AdPosition.Bottom, 480f, 670f)]
    [InlineData(AdPosition.TopLeft, 0f, 0f)]
    [InlineData(AdPosition.BottomRight, 960f, 670f)]
    public void A_banner_is_drawn_labelled_at_its_position_and_size_above_everything(AdPosition position, float x, float y)
    {
        using var host = Boot();
        host.Ads.LoadDelay = 0f;
        new BannerView(BannerUnit, AdSize.Banner, position).LoadAd(new AdRequest());
        host.Step();
        var list = new Veskaro.Platform.Rendering.Draw2DList();
        host.Ads.CollectOverlay(list, 1280, 720);

        // Takes the first rectangle in the list as the banner's card, so this check depends on the
        // card being emitted before any other rectangle.
        var card = list.Commands.First(c => c.Kind == Veskaro.Platform.Rendering.Draw2DKind.Rect);
        Assert.Equal((new Vector2(x, y), new Vector2(320, 50)), (card.Position, card.Size));
        Assert.Contains(list.Commands, c => c.Text == "Test banner");
        // The game's UI draws at order 0, so this keeps the ads well above it.
        Assert.True(host.Ads.OverlayOrder > 1000);
    }

    [Theory]
    [InlineData(null, AdFillMode.Ok)]
    [InlineData("nofill", AdFillMode.NoFill)]
    [InlineData("OFFLINE", AdFillMode.Offline)]
    [InlineData("ok", AdFillMode.Ok)]
    [InlineData("sometimes", AdFillMode.Ok)]
    public void The_host_takes_the_fill_mode_from_the_ads_argument(string? argument, AdFillMode expected)
    {
        using var host = Boot(o =>
        {
            // A null case leaves the argument out altogether, which tests the default. Case is
            // ignored, and an unknown word falls back to Ok with a log message.
            if (argument is not null) o.GameArguments[GameHost.AdsArgument] = argument;
        });
        Assert.Equal(expected, host.Ads.Fill);
        Assert.Same(host.Ads, AdvertisingClient.Network);
        Assert.Equal(argument == "sometimes", host.Log.Contains("Unknown ad mode 'sometimes'"));
    }

    [Fact]
    public void Initialisation_completes_in_a_later_frame()
    {
        using var host = Boot();
        InitializationStatus? status = null;
        AdvertisingClient.Initialize(s => status = s);
        // The callback must not run inside Initialize; the next step delivers it.
        Assert.Null(status);
        host.Step();
        Assert.NotNull(status);
        Assert.True(host.Ads.IsInitialized);
    }
}
