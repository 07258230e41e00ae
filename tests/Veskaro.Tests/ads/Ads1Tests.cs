/*
 * Checks how the ad manager requests, shows, hides and replaces banners, interstitials and
 * rewarded videos against a simulated ad network. A test builds an AdsHost, steps it once so the
 * manager starts and requests its first rewarded video, and then calls the manager as game code
 * would. FinishLoads lets outstanding loads complete, and events show up in the log after a
 * further step where the test needs one. Results are read from the network's request list, from
 * what is on screen and from the log. The class shares the Engine collection because the manager
 * and the engine keep static state.
 */
using Veskaro.Game.ads;
using Veskaro.Game.content;
using Veskaro.Platform.Advertising;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.ads;

[Collection("Engine")]
public sealed class Ads1Tests
{
    /// <summary>
    /// Counts requests made since the host started, whether they filled, failed or are still
    /// loading, so expected totals include the manager's startup video.
    /// </summary>
    private static int Count(AdsHost h, AdFormat format) => h.Host.Ads.Requests.Count(r => r.Format == format);

    [Fact]
    public void Offline_at_start_requests_nothing_and_the_first_show_once_online_only_requests()
    {
        using var h = AdsHost.WithManager(online: false);
        // Several frames pass so that a start-up request delayed by a frame or two would be caught
        // as well.
        h.Host.Step(5);
        Assert.Empty(h.Host.Ads.Requests);

        h.Online = true;
        // With no video loaded, a show call turns into a request and puts nothing on screen; the
        // player has to press again once it lands.
        h.Ads.ShowRewarded();
        Assert.Equal(1, Count(h, AdFormat.Rewarded));
        Assert.Null(h.Host.Ads.VideoOnScreen);

        h.FinishLoads();
        Assert.Contains("HandleRewardedAdLoaded event received", h.Host.Log.Messages);
        h.Ads.ShowRewarded();
        Assert.Same(h.Ads.rewardedAd, h.Host.Ads.VideoOnScreen);
        // Still one: showing a loaded video does not ask for the next.
        Assert.Equal(1, Count(h, AdFormat.Rewarded));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_request_carries_the_ids_the_mode_selects(bool testMode)
    {
        using var h = AdsHost.WithManager(testMode: testMode);
        h.Host.Step();
        h.Ads.RequestSquareBanner();
        h.Ads.RequestRectAngleBanner();
        h.Ads.RequestInterstitial();

        var ids = testMode ? AdUnits.Test : AdUnits.Release;
        // The order matters. The rewarded request comes first because the manager makes it during
        // the first step, before the three explicit calls.
        Assert.Equal(
            new[]
            {
                new AdLoadRecord(AdFormat.Rewarded, ids.Rewarded),
                new AdLoadRecord(AdFormat.Banner, ids.SquareBanner),
                new AdLoadRecord(AdFormat.Banner, ids.RectAngleBanner),
                new AdLoadRecord(AdFormat.Interstitial, ids.Interstitial),
            },
            h.Host.Ads.Requests);
        Assert.Equal((ids.SquareBanner, ids.RectAngleBanner, ids.Interstitial, ids.Rewarded),
            (h.Ads.adUnit_SquareBanner, h.Ads.adUnit_RectAngleBanner, h.Ads.adUnit_Interstitial, h.Ads.adUnit_Rewarded));
        if (testMode)
        {
            Assert.Equal("ca-app-pub-3940256099942544/6300978111", h.Ads.adUnit_SquareBanner);
            // Both banner kinds share one id in test mode, so the two banner records above are
            // equal there.
            Assert.Equal(h.Ads.adUnit_SquareBanner, h.Ads.adUnit_RectAngleBanner);
            Assert.Equal("ca-app-pub-3940256099942544/1033173712", h.Ads.adUnit_Interstitial);
            Assert.Equal("ca-app-pub-3940256099942544/5224354917", h.Ads.adUnit_Rewarded);
        }
    }

    [Fact]
    public void Banners_load_where_asked_the_square_one_shows_itself_and_the_rectangle_waits()
    {
        using var h = AdsHost.WithManager();
        h.Host.Step();
        h.Ads.RequestSquareBanner();
        h.Ads.RequestRectAngleBanner();
        h.FinishLoads();

        var square = h.Ads.squareBanner!;
        var rectangle = h.Ads.rectangleBanner!;
        // Both banners load at the bottom left, but only the square one becomes visible without a
        // show call.
        Assert.Equal((AdSize.Banner, AdPosition.BottomLeft, true), (square.Size, square.Position, square.IsVisible));
        Assert.Equal((AdSize.MediumRectangle, AdPosition.BottomLeft, false), (rectangle.Size, rectangle.Position, rectangle.IsVisible));
        Assert.Equal(2, h.Host.Log.Messages.Count(m => m == "HandleAdLoaded event received"));

        // These calls move the banner and make it visible in one go, so the rectangle needs no
        // separate show after loading.
        h.Ads.ShowRectAngleBannerBottomRight();
        h.Ads.ShowSquareBannerTopLeft();
        Assert.Equal((AdPosition.BottomRight, true), (rectangle.Position, rectangle.IsVisible));
        Assert.Equal((AdPosition.TopLeft, true), (square.Position, square.IsVisible));
        h.Ads.ShowSquareBannerBottom();
        h.Ads.HideRectAngleBanner();
        Assert.Equal((AdPosition.Bottom, false), (square.Position, rectangle.IsVisible));

        // A new request replaces the old banner view, which is destroyed first.
        h.Ads.RequestSquareBanner();
        Assert.True(square.IsDestroyed);
        // The destroyed view has left the network's list, leaving the rectangle and the new square
        // banner.
        Assert.Equal(2, h.Host.Ads.Banners.Count);
    }

    [Fact]
    public void Banner_operations_before_any_request_do_nothing_and_raise_nothing()
    {
        using var h = AdsHost.WithManager();
        h.Host.Step();
        // No banner object exists yet, so each of these calls has to cope with a null view.
        h.Ads.HideSquareBanner();
        h.Ads.ShowSquarBanner();
        h.Ads.ShowSquareBannerBottom();
        h.Ads.ShowSquareBannerTopLeft();
        h.Ads.ShowRectAngleBanner();
        h.Ads.HideRectAngleBanner();
        h.Ads.ShowRectAngleBannerBottomLeft();
        h.Ads.ShowRectAngleBannerBottomRight();
        h.Host.Step(3);

        Assert.Null(h.Ads.squareBanner);
        Assert.Empty(h.Host.Ads.Banners);
        // An entry above Info level would mean that one of the calls was reported as a warning or
        // an error.
        Assert.DoesNotContain(h.Host.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void Without_network_every_operation_is_skipped_and_nothing_is_queued()
    {
        using var h = AdsHost.WithManager();
        h.Host.Step();
        // The startup video is loaded before the network goes away. ShowRewarded would therefore
        // have something to show, and the empty screen below comes from the network check.
        h.FinishLoads();
        h.Online = false;
        int before = h.Host.Ads.Requests.Count;

        h.Ads.RequestSquareBanner();
        h.Ads.RequestRectAngleBanner();
        h.Ads.RequestInterstitial();
        h.Ads.RequestRewarded();
        h.Ads.ShowInterstitial();
        h.Ads.ShowRewarded();
        h.Ads.ShowSquarBanner();
        h.Ads.ShowRectAngleBannerBottomRight();
        // Going back online and stepping a few frames would release anything that had been queued
        // while offline.
        h.Online = true;
        h.Host.Step(3);

        Assert.Equal(before, h.Host.Ads.Requests.Count);
        Assert.Null(h.Host.Ads.VideoOnScreen);
        Assert.Empty(h.Host.Ads.Banners);
    }

    [Fact]
    public void A_closed_interstitial_starts_the_next_load_at_once_and_a_show_before_it_lands_asks_again()
    {
        using var h = AdsHost.WithManager();
        h.Host.Step();
        // Nothing asks for an interstitial at startup, so this first show finds none and only
        // requests one.
        h.Ads.ShowInterstitial();
        Assert.Equal(1, Count(h, AdFormat.Interstitial));
        Assert.Null(h.Host.Ads.InterstitialOnScreen);
        h.FinishLoads();

        h.Ads.ShowInterstitial();
        var first = h.Ads.interstitialAd!;
        Assert.Same(first, h.Host.Ads.InterstitialOnScreen);
        // The opened event reaches the log on a later frame than the show call, so a step is
        // needed before looking for it.
        h.Host.Step();
        Assert.Contains("HandleAdOpened event received", h.Host.Log.Messages);

        h.Host.Ads.CloseInterstitial();
        h.Host.Step();
        // The reload follows from closing alone, without a call from the game, and the used ad is
        // destroyed.
        Assert.Equal(2, Count(h, AdFormat.Interstitial));
        Assert.True(first.IsDestroyed);
        Assert.Contains("HandleAdClosed event received", h.Host.Log.Messages);

        h.Ads.ShowInterstitial(); // the reload has not landed yet
        Assert.Null(h.Host.Ads.InterstitialOnScreen);
        // A show during a pending load does not wait for it but makes another request: one from
        // the first show, one from the close, one from here.
        Assert.Equal(3, Count(h, AdFormat.Interstitial));

        h.FinishLoads();
        h.Ads.ShowInterstitial();
        // Compared with the manager's current ad, because the one held in first was destroyed when
        // it closed.
        Assert.Same(h.Ads.interstitialAd, h.Host.Ads.InterstitialOnScreen);
    }

    [Theory]
    [InlineData(AdFillMode.NoFill, "HandleFailedToReceiveAd event received with message: No fill")]
    [InlineData(AdFillMode.Offline, "HandleFailedToReceiveAd event received with message: Network error")]
    public void A_run_of_failed_loads_is_logged_once_and_nothing_is_retried(AdFillMode fill, string logged)
    {
        using var h = AdsHost.WithManager();
        // Set before the first step, so that the startup video fails as well as the two ads
        // requested below.
        h.Host.Ads.Fill = fill;
        h.Host.Step();
        h.Ads.RequestSquareBanner();
        h.Ads.RequestInterstitial();
        h.FinishLoads();
        // Ten minutes pass to show that no timer retries a failed load.
        h.Host.Advance(600);

        // The banner and the interstitial both fail, yet only the first failure is logged. The
        // prefix match allows for further text after the reason.
        Assert.Equal(1, h.Host.Log.Messages.Count(m => m.StartsWith(logged, StringComparison.Ordinal)));
        Assert.Equal(1, h.Host.Log.Messages.Count(m => m == AdFailureLog.Notice));
        Assert.Equal(3, h.Host.Ads.Requests.Count); // the rewarded video fails silently, nothing is retried
    }

    /// <summary>
    /// One failure opens a quiet run that lasts until an ad fills. Here the interstitial fails
    /// twice and logs once, then fills, and a failing banner logs again, which makes two. The run
    /// is shared between formats: an interstitial's success is what lets the banner's failure be
    /// reported.
    /// </summary>
    [Fact]
    public void After_an_ad_fills_the_next_failed_load_is_logged_again()
    {
        using var h = AdsHost.WithManager();
        h.Host.Ads.Fill = AdFillMode.NoFill;
        h.Host.Step();
        h.Ads.RequestInterstitial();
        h.FinishLoads();
        h.Ads.ShowInterstitial(); // not loaded: the placement asks for a new one, which fails quietly
        h.FinishLoads();
        Assert.Equal(1, h.Host.Log.Messages.Count(m => m.StartsWith("HandleFailedToReceiveAd", StringComparison.Ordinal)));

        h.Host.Ads.Fill = AdFillMode.Ok;
        // The earlier load failed, so this show finds nothing ready and makes the request that
        // will fill.
        h.Ads.ShowInterstitial();
        h.FinishLoads();
        Assert.True(h.Ads.interstitialAd!.IsLoaded());

        h.Host.Ads.Fill = AdFillMode.NoFill;
        h.Ads.RequestSquareBanner();
        h.FinishLoads();
        Assert.Equal(2, h.Host.Log.Messages.Count(m => m.StartsWith("HandleFailedToReceiveAd", StringComparison.Ordinal)));
        // The notice is tied to the same run as the failure text, so it also appears once per run.
        Assert.Equal(2, h.Host.Log.Messages.Count(m => m == AdFailureLog.Notice));
    }

    [Fact]
    public void A_video_that_cannot_be_shown_logs_the_failure_text()
    {
        using var h = AdsHost.WithManager();
        h.Host.Step();
        h.Ads.RequestInterstitial();
        // Lands both the startup video and the interstitial, so the video fails to show because
        // the screen is taken, not because it is missing.
        h.FinishLoads();
        h.Ads.ShowInterstitial();
        h.Ads.ShowRewarded();
        h.Host.Step();

        Assert.Contains("HandleRewardedAdFailedToShow event received with message: Another full-screen ad is on screen (code 5, veskaro.testads)",
            h.Host.Log.Messages);
        // The refused video must leave the ad already on screen in place.
        Assert.Same(h.Ads.interstitialAd, h.Host.Ads.InterstitialOnScreen);
    }

    [Fact]
    public void A_client_that_cannot_start_is_logged_and_the_first_video_is_still_requested()
    {
        using var h = new AdsHost(new AdsTestGame().Scene("Menu", () => AdObjects.CreateManager()));
        // Has to be set before the first step, because that is when the manager starts the ad
        // client.
        h.Host.Ads.FailInitialization = true;
        h.Host.Step();

        Assert.Contains("The test ad network could not start", h.Host.Log.Messages);
        // A failed start is only logged; it does not stop the manager from going on to its first
        // request.
        Assert.Equal(1, Count(h, AdFormat.Rewarded));
    }
}
