using Veskaro.Game.platform;
using Veskaro.Platform.Advertising;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.ads;

/// <summary>
/// A stand-alone medium-rectangle banner with its own ad unit, loaded when it starts and kept hidden until
/// something shows it. Unlike the ad manager it does not look at the network: its calls always go to the
/// advertising client.
/// </summary>
public sealed class Largebanner : Behaviour
{
    /// <summary>The large banner created last; earlier ones stay alive with their own banners.</summary>
    public static Largebanner? instance;

    [ResetsPerRun]
    private static void ResetStatics() => instance = null;

    public BannerView? bannerView;

    /// <summary>Set with the scene.</summary>
    public string largeBannerId = "";

    public override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    public override void Start() => Guarded.Run(RequestBanner);

    public void RequestBanner()
    {
        bannerView?.Destroy();
        bannerView = new BannerView(largeBannerId, AdSize.MediumRectangle, AdPosition.BottomLeft);
        bannerView.OnAdLoaded += HandleAdLoaded;
        bannerView.OnAdFailedToLoad += HandleAdFailedToLoad;
        bannerView.OnAdOpening += HandleAdOpened;
        bannerView.LoadAd(new AdRequest());
    }

    public void ShowBanner() => Guarded.Run(() => RequireBanner().Show());

    public void HideBanner() => Guarded.Run(() => RequireBanner().Hide());

    public void DestroyBanner() => bannerView?.Destroy();

    /// <summary>Hidden again every time it loads, so it only appears when shown after the load.</summary>
    public void HandleAdLoaded(object? sender, EventArgs args)
    {
        AdFailureLog.Loaded();
        HideBanner();
    }

    /// <summary>Logged only when it begins a run of failed loads (see <see cref="AdFailureLog"/>).</summary>
    public void HandleAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) => AdFailureLog.Report(args);

    public void HandleAdOpened(object? sender, EventArgs args) => Log.Info("HandleAdOpened event received");

    private BannerView RequireBanner() =>
        bannerView ?? throw new InvalidOperationException("The large banner has not been requested yet.");
}
