/*
 * Exercises the large banner component from its first frame through loading, showing, hiding,
 * replacement and failure. Most tests boot a small scene, step once so that the component starts
 * and requests its view, then compare the static Largebanner.instance with what the simulated ad
 * host recorded. Time moves only when a test steps or advances the host, so load answers arrive at
 * a controlled point.
 */
using Veskaro.Game.ads;
using Veskaro.Game.content;
using Veskaro.Platform.Advertising;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.ads;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because
/// Largebanner.instance is static and shared by the process.
/// </summary>
[Collection("Engine")]
public sealed class LargebannerTests
{
    private static AdsHost Boot(bool online = true) =>
        new(new AdsTestGame().Scene("Menu", () => AdObjects.CreateLargeBanner()), online);

    [Fact]
    public void It_loads_at_start_and_stays_hidden_until_shown_after_the_load()
    {
        using var h = Boot();
        h.Host.Step();
        var banner = Largebanner.instance!.bannerView!;
        // SingleOrDefault throws on a second request, so this also proves that starting makes
        // exactly one.
        Assert.Equal((AdLoadRecord?)new AdLoadRecord(AdFormat.Banner, AdUnits.LargeBanner), h.Host.Ads.Requests.SingleOrDefault());
        Assert.Equal((AdSize.MediumRectangle, AdPosition.BottomLeft), (banner.Size, banner.Position));

        // Watch every frame of the load: the banner must never be on screen.
        for (int i = 0; i < 90; i++)
        {
            h.Host.Step();
            Assert.False(banner.IsVisible);
        }
        // Confirms that the frames watched above spanned the whole load; otherwise the banner
        // could have stayed hidden merely because no answer had come.
        Assert.True(banner.IsLoaded);

        Largebanner.instance.ShowBanner();
        Assert.True(banner.IsVisible);
        Largebanner.instance.HideBanner();
        Assert.False(banner.IsVisible);
    }

    [Fact]
    public void Show_before_any_banner_view_logs_the_failure_and_changes_nothing()
    {
        using var h = new AdsHost(new AdsTestGame().Scene("Menu", () => { }));
        h.Host.Step();
        var large = AdObjects.CreateLargeBanner(); // woken at once, started next frame
        large.ShowBanner();
        large.HideBanner();

        // One message comes from ShowBanner and one from HideBanner, since neither has a view to
        // act on before the component starts.
        Assert.Equal(2, h.Host.Log.Messages.Count(m => m == "The large banner has not been requested yet."));
        Assert.Empty(h.Host.Ads.Banners);
        Assert.Empty(h.Host.Exceptions);
    }

    [Fact]
    public void A_second_request_destroys_the_first_view_before_making_the_next()
    {
        using var h = Boot();
        h.Host.Step();
        var first = Largebanner.instance!.bannerView!;
        Largebanner.instance.RequestBanner();

        Assert.True(first.IsDestroyed);
        // Assert.Single returns the only element, so this line shows both that the old view left
        // the host's list and that the remaining one is the current view.
        Assert.Same(Largebanner.instance.bannerView, Assert.Single(h.Host.Ads.Banners));
        Largebanner.instance.DestroyBanner();
        Assert.Empty(h.Host.Ads.Banners);
    }

    [Fact]
    public void It_does_not_look_at_the_network_and_logs_what_the_client_answers()
    {
        using var h = Boot(online: false);
        h.Host.Step();
        h.FinishLoads();

        // The request is recorded even though the host is offline; the failure comes back as the
        // client's answer.
        Assert.Single(h.Host.Ads.Requests);
        Assert.Contains(h.Host.Log.Messages, m => m.StartsWith(
            "HandleFailedToReceiveAd event received with message: Network error", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_new_large_banner_takes_the_instance_and_the_earlier_ones_live_on()
    {
        var game = new AdsTestGame()
            .Scene("Menu", () => Place("Large 1"))
            .Scene("Shop", () => Place("Large 2"));
        using var h = new AdsHost(game);
        h.Host.Step();
        var first = Largebanner.instance!;
        h.Host.LoadScene("Shop");
        h.Host.Step();

        Assert.NotSame(first, Largebanner.instance);
        Assert.False(first.IsDestroyed);
        Assert.Equal(2, h.Host.Ads.Banners.Count);
    }

    // Scenes ask AdObjects, which makes the run's banner once; these place the component itself, as a
    // scene that built its own would.
    private static void Place(string name) =>
        new GameObject(name).AddComponent<Largebanner>().largeBannerId = AdUnits.LargeBanner;

    [Fact]
    public void Its_failed_loads_share_one_logged_run_with_the_managers_and_are_not_retried()
    {
        using var h = AdsHost.WithManager(alsoBuild: () => AdObjects.CreateLargeBanner());
        // Set before the first step, because the banner sends its request when it starts and that
        // load has to fail too.
        h.Host.Ads.Fill = AdFillMode.NoFill;
        h.Host.Step();
        h.Ads.RequestInterstitial();
        h.Host.Advance(60);

        Assert.Equal(1, h.Host.Log.Messages.Count(m => m.StartsWith("HandleFailedToReceiveAd", StringComparison.Ordinal)));
        Assert.Equal(1, h.Host.Log.Messages.Count(m => m == AdFailureLog.Notice));
        // Sixty seconds leave room for a retry, and only the large banner's unit is counted, so
        // requests by the manager do not affect the result.
        Assert.Equal(1, h.Host.Ads.Requests.Count(r => r.AdUnitId == AdUnits.LargeBanner));
    }
}
