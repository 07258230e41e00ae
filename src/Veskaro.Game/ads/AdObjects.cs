using Veskaro.Game.content;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.ads;

/// <summary>The ad objects as scenes hold them, with the build's ad settings. Call from a scene builder.</summary>
public static class AdObjects
{
    public static Ads1 CreateManager(string name = "Ads")
    {
        var ads = new GameObject(name).AddComponent<Ads1>();
        ads.isTestMode = AdUnits.IsTestMode;
        ads.androidSquareBannerId = AdUnits.Release.SquareBanner;
        ads.androidRectAngleBannerId = AdUnits.Release.RectAngleBanner;
        ads.androidInterstitialId = AdUnits.Release.Interstitial;
        ads.androidRewardedId = AdUnits.Release.Rewarded;
        return ads;
    }

    /// <summary>The run's large banner: made by the first scene that asks, found in place by every later one.</summary>
    public static Largebanner CreateLargeBanner(string name = "Largebanner")
    {
        if (EngineObject.IsAlive(Largebanner.instance)) return Largebanner.instance!;
        var banner = new GameObject(name).AddComponent<Largebanner>();
        banner.largeBannerId = AdUnits.LargeBanner;
        return banner;
    }
}
