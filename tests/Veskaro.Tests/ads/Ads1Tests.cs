using Veskaro.Game.ads;
using Veskaro.Game.content;
using Veskaro.Platform.Advertising;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.ads;

[Collection("Engine")]
public sealed class Ads1Tests
{
    private static int Count(AdsHost h, AdFormat format) => h.Host.Ads.Requests.Count(r => r.Format == format);

    [Fact]
    public void Offline_at_start_requests_nothing_and_the_first_show_once_online_only_requests()
    {
        using var h = AdsHost.WithManager(online: false);
        h.Host.Step(5);
        Assert.Empty(h.Host.Ads.Requests);

        h.Online = true;
        h.Ads.ShowRewarded();
        Assert.Equal(1, Count(h, AdFormat.Rewarded));
        Assert.Null(h.Host.Ads.VideoOnScreen);

        h.FinishLoads();
        Assert.Contains("HandleRewardedAdLoaded event received", h.Host.Log.Messages);
        h.Ads.ShowRewarded();
        Assert.Same(h.Ads.rewardedAd, h.Host.Ads.VideoOnScreen);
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
        Assert.Equal((AdSize.Banner, AdPosition.BottomLeft, true), (square.Size, square.Position, square.IsVisible));
        Assert.Equal((AdSize.MediumRectangle, AdPosition.BottomLeft, false), (rectangle.Size, rectangle.Position, rectangle.IsVisible));
        Assert.Equal(2, h.Host.Log.Messages.Count(m => m == "HandleAdLoaded event received"));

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
        Assert.Equal(2, h.Host.Ads.Banners.Count);
    }

    [Fact]
    public void Banner_operations_before_any_request_do_nothing_and_raise_nothing()
    {
        using var h = AdsHost.WithManager();
        h.Host.Step();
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
        Assert.DoesNotContain(h.Host.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void Without_network_every_operation_is_skipped_and_nothing_is_queued()
    {
        using var h = AdsHost.WithManager();
        h.Host.Step();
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
        h.Ads.ShowInterstitial();
        Assert.Equal(1, Count(h, AdFormat.Interstitial));
        Assert.Null(h.Host.Ads.InterstitialOnScreen);
        h.FinishLoads();

        h.Ads.ShowInterstitial();
        var first = h.Ads.interstitialAd!;
        Assert.Same(first, h.Host.Ads.InterstitialOnScreen);
        h.Host.Step();
        Assert.Contains("HandleAdOpened event received", h.Host.Log.Messages);

        h.Host.Ads.CloseInterstitial();
        h.Host.Step();
        Assert.Equal(2, Count(h, AdFormat.Interstitial));
        Assert.True(first.IsDestroyed);
        Assert.Contains("HandleAdClosed event received", h.Host.Log.Messages);

        h.Ads.ShowInterstitial(); // the reload has not landed yet
        Assert.Null(h.Host.Ads.InterstitialOnScreen);
        Assert.Equal(3, Count(h, AdFormat.Interstitial));

        h.FinishLoads();
        h.Ads.ShowInterstitial();
        Assert.Same(h.Ads.interstitialAd, h.Host.Ads.InterstitialOnScreen);
    }

    [Theory]
    [InlineData(AdFillMode.NoFill, "HandleFailedToReceiveAd event received with message: No fill")]
    [InlineData(AdFillMode.Offline, "HandleFailedToReceiveAd event received with message: Network error")]
    public void A_run_of_failed_loads_is_logged_once_and_asked_again_after_a_growing_delay(AdFillMode fill, string logged)
    {
        using var h = AdsHost.WithManager();
        h.Host.Ads.Fill = fill;
        h.Host.Step();
        h.Ads.RequestSquareBanner();
        h.Ads.RequestInterstitial();
        h.FinishLoads();
        h.Host.Advance(3);
        Assert.Equal(3, h.Host.Ads.Requests.Count); // nothing is asked again before the first delay

        // Ten minutes of a network that never fills: 5, 10, 20, 40, 80, 160 and then 300 s between tries.
        h.Host.Advance(600);
        Assert.Equal(1, h.Host.Log.Messages.Count(m => m.StartsWith(logged, StringComparison.Ordinal)));
        Assert.Equal(1, h.Host.Log.Messages.Count(m => m == AdRetry.Notice));
        foreach (var format in new[] { AdFormat.Banner, AdFormat.Interstitial, AdFormat.Rewarded })
            Assert.Equal(1 + 6, Count(h, format));
    }

    [Theory]
    [InlineData(1, 5f)]
    [InlineData(2, 10f)]
    [InlineData(4, 40f)]
    [InlineData(7, 300f)]
    [InlineData(40, 300f)]
    public void The_delay_doubles_with_each_failure_up_to_five_minutes(int failures, float seconds) =>
        Assert.Equal(seconds, AdRetry.DelayAfter(failures));

    [Fact]
    public void An_ad_that_fills_again_resets_the_delay_and_the_next_failure_is_logged_again()
    {
        using var h = AdsHost.WithManager();
        h.Host.Ads.Fill = AdFillMode.NoFill;
        h.Host.Step();
        h.Ads.RequestInterstitial();
        h.FinishLoads();
        h.Host.Advance(AdRetry.FirstDelay + AdRetry.DelayAfter(2) + 2 * h.Host.Ads.LoadDelay + 1);
        Assert.Equal(3, Count(h, AdFormat.Interstitial));
        Assert.Equal(3, h.Ads.FailedLoadsInARow(h.Ads.interstitialAd!));

        // The network fills again: the ad waiting for its next try loads then, and shows.
        h.Host.Ads.Fill = AdFillMode.Ok;
        h.Host.Advance(AdRetry.DelayAfter(3) + h.Host.Ads.LoadDelay + 0.5);
        Assert.True(h.Ads.interstitialAd!.IsLoaded());
        Assert.Equal(0, h.Ads.FailedLoadsInARow(h.Ads.interstitialAd));
        h.Ads.ShowInterstitial();
        Assert.Same(h.Ads.interstitialAd, h.Host.Ads.InterstitialOnScreen);
        h.Host.Ads.CloseInterstitial();

        // The next failure begins a new run: logged again, and tried again after the first delay.
        h.Host.Ads.Fill = AdFillMode.NoFill;
        h.Host.Step();
        h.FinishLoads();
        Assert.Equal(2, h.Host.Log.Messages.Count(m => m.StartsWith("HandleFailedToReceiveAd", StringComparison.Ordinal)));
        int before = Count(h, AdFormat.Interstitial);
        h.Host.Advance(AdRetry.FirstDelay + 0.2);
        Assert.Equal(before + 1, Count(h, AdFormat.Interstitial));
    }

    [Fact]
    public void A_try_that_falls_due_without_network_is_dropped()
    {
        using var h = AdsHost.WithManager();
        h.Host.Ads.Fill = AdFillMode.NoFill;
        h.Host.Step();
        h.FinishLoads();
        h.Online = false;
        h.Host.Advance(AdRetry.FirstDelay + 1);
        h.Online = true;
        h.Host.Advance(AdRetry.LongestDelay);
        Assert.Equal(1, Count(h, AdFormat.Rewarded));
    }

    [Fact]
    public void A_video_that_cannot_be_shown_logs_the_failure_text()
    {
        using var h = AdsHost.WithManager();
        h.Host.Step();
        h.Ads.RequestInterstitial();
        h.FinishLoads();
        h.Ads.ShowInterstitial();
        h.Ads.ShowRewarded();
        h.Host.Step();

        Assert.Contains("HandleRewardedAdFailedToShow event received with message: Another full-screen ad is on screen (code 5, veskaro.testads)",
            h.Host.Log.Messages);
        Assert.Same(h.Ads.interstitialAd, h.Host.Ads.InterstitialOnScreen);
    }

    [Fact]
    public void A_client_that_cannot_start_is_logged_and_the_first_video_is_still_requested()
    {
        using var h = new AdsHost(new AdsTestGame().Scene("Menu", () => AdObjects.CreateManager()));
        h.Host.Ads.FailInitialization = true;
        h.Host.Step();

        Assert.Contains("The test ad network could not start", h.Host.Log.Messages);
        Assert.Equal(1, Count(h, AdFormat.Rewarded));
    }
}
