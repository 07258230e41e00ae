using Veskaro.Game.ads;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;

namespace Veskaro.Game.scenes.dev;

/// <summary>
/// The ads gallery's keys, for looking at every test ad in the window: the banners are requested at
/// once, and keys show the interstitial, the rewarded video and the banners in their positions.
/// </summary>
public sealed class AdsGalleryControls : Behaviour
{
    public static readonly (Key Key, string Action)[] Keys =
    {
        (Key.I, "show the interstitial"),
        (Key.V, "show the rewarded video"),
        (Key.S, "show / hide the square banner"),
        (Key.T, "square banner top-left"),
        (Key.B, "square banner bottom centre"),
        (Key.R, "show / hide the rectangle banner"),
        (Key.L, "show / hide the large banner"),
    };

    private bool _squareHidden;
    private bool _rectangleShown;
    private bool _largeShown;

    public override void Start()
    {
        Time.TimeScale = 1f;
        var ads = Ads1.instance;
        if (ads is null) return;
        ads.RequestSquareBanner();
        ads.RequestRectAngleBanner();
        ads.RequestInterstitial();
    }

    public override void Update()
    {
        var ads = Ads1.instance;
        if (ads is null) return;
        if (Controls.GetKeyDown(Key.I)) ads.ShowInterstitial();
        if (Controls.GetKeyDown(Key.V))
        {
            // No screen grants reward 0: the video plays and pays through the manager, and nothing is granted.
            ads.rewardtype = 0;
            ads.ShowRewarded();
        }
        if (Controls.GetKeyDown(Key.S))
        {
            _squareHidden = !_squareHidden;
            if (_squareHidden) ads.HideSquareBanner();
            else ads.ShowSquarBanner();
        }
        if (Controls.GetKeyDown(Key.T)) { _squareHidden = false; ads.ShowSquareBannerTopLeft(); }
        if (Controls.GetKeyDown(Key.B)) { _squareHidden = false; ads.ShowSquareBannerBottom(); }
        if (Controls.GetKeyDown(Key.R))
        {
            _rectangleShown = !_rectangleShown;
            if (_rectangleShown) ads.ShowRectAngleBannerBottomRight();
            else ads.HideRectAngleBanner();
        }
        if (Controls.GetKeyDown(Key.L) && Largebanner.instance is { } large)
        {
            _largeShown = !_largeShown;
            if (_largeShown) large.ShowBanner();
            else large.HideBanner();
        }
    }
}
