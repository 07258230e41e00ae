/*
 * Boots the real game headless into the ads gallery scene, drives it with key presses, and checks
 * the ad host's state along with the text drawn over the screen. The single test is one ordered
 * sequence: loaded banner, interstitial, video, then large banner. Each full-screen ad has to be
 * closed or abandoned before the next key press can take effect.
 */
using Veskaro.Game;
using Veskaro.Game.ads;
using Veskaro.Game.scenes;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Input;
using Veskaro.Platform.Rendering;

namespace Veskaro.Tests.ads;

[Collection("Engine")]
public sealed class AdsGalleryTests
{
    private static List<string> DrawnTexts(GameHost host)
    {
        var list = new Draw2DList();
        // Overlay text is collected afresh on each call, in overlay order, so it shows the world
        // as of the last step.
        foreach (var producer in World.Current.Systems.OfType<IOverlayProducer>().OrderBy(p => p.OverlayOrder))
            producer.CollectOverlay(list, 1280, 720);
        return list.Commands.Where(c => c.Kind == Draw2DKind.Text).Select(c => c.Text!).ToList();
    }

    [Fact]
    public void The_gallery_shows_the_test_banner_and_its_keys_bring_up_the_interstitial_and_the_video()
    {
        using var host = GameHost.Headless(new VeskaroGame(), new HostOptions
        {
            DataDirectory = TempFolder.Create(), NetworkReachable = true, StartScene = SceneCatalog.AdsGallery,
        });
        host.Boot();
        host.Advance(host.Ads.LoadDelay + 0.2);

        Assert.Contains("Test banner", DrawnTexts(host));
        Assert.Contains("Ads gallery", DrawnTexts(host));
        Assert.Single(host.Ads.VisibleBanners); // the rectangle and the large banner wait to be shown

        host.Input.Press(Key.I);
        host.Step(2);
        Assert.NotNull(host.Ads.InterstitialOnScreen);
        Assert.Contains("Interstitial", DrawnTexts(host));
        host.Ads.CloseInterstitial();

        host.Input.Press(Key.V);
        host.Step(2);
        Assert.NotNull(host.Ads.VideoOnScreen);
        Assert.Contains("Test video", DrawnTexts(host));
        // The countdown is drawn rounded up to whole seconds: with 4.2 seconds left, the expected
        // text is "5".
        Assert.Contains(((int)Math.Ceiling(host.Ads.VideoSecondsLeft)).ToString(), DrawnTexts(host));

        // Under a full-screen ad the gallery's keys do nothing; once it is closed they work again.
        host.Input.Press(Key.L);
        host.Step(2);
        Assert.False(Largebanner.instance!.bannerView!.IsVisible);
        host.Ads.AbandonVideo();
        host.Step(1);
        host.Input.Press(Key.L);
        host.Step(2);
        Assert.True(Largebanner.instance!.bannerView!.IsVisible);
    }
}
