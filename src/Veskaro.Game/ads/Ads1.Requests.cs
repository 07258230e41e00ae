using Veskaro.Platform.Advertising;

namespace Veskaro.Game.ads;

// Requests and the full-screen shows. At most one ad of each format is held: a new banner or
// interstitial request destroys the old one first; a new rewarded request just replaces it.
public sealed partial class Ads1
{
    public void RequestSquareBanner()
    {
        if (!NetworkReachable) return;
        adUnit_SquareBanner = ChooseId(androidTestSquareBannerId, androidSquareBannerId);
        squareBanner?.Destroy();
        squareBanner = new BannerView(adUnit_SquareBanner, AdSize.Banner, AdPosition.BottomLeft);
        AttachBannerHandlers(squareBanner);
        squareBanner.LoadAd(CreateAdRequest());
    }

    /// <summary>Like the square banner, but it stays hidden until shown.</summary>
    public void RequestRectAngleBanner()
    {
        if (!NetworkReachable) return;
        adUnit_RectAngleBanner = ChooseId(androidTestRectAngleBannerId, androidRectAngleBannerId);
        rectangleBanner?.Destroy();
        rectangleBanner = new BannerView(adUnit_RectAngleBanner, AdSize.MediumRectangle, AdPosition.BottomLeft);
        AttachBannerHandlers(rectangleBanner);
        rectangleBanner.LoadAd(CreateAdRequest());
        HideRectAngleBanner();
    }

    public void RequestInterstitial()
    {
        if (!NetworkReachable) return;
        adUnit_Interstitial = ChooseId(androidTestInterstitialId, androidInterstitialId);
        interstitialAd?.Destroy();
        interstitialAd = new InterstitialAd(adUnit_Interstitial);
        interstitialAd.OnAdLoaded += HandleAdLoaded;
        interstitialAd.OnAdFailedToLoad += HandleFailedToReceiveAd;
        interstitialAd.OnAdOpening += HandleAdOpened;
        interstitialAd.OnAdClosed += HandleInterstitialClosed;
        interstitialAd.LoadAd(CreateAdRequest());
    }

    public void RequestRewarded()
    {
        if (!NetworkReachable) return;
        adUnit_Rewarded = ChooseId(androidTestRewardedId, androidRewardedId);
        // The old one is dropped, not destroyed.
        rewardedAd = new RewardedAd(adUnit_Rewarded);
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.LoadAd(CreateAdRequest());
    }

    /// <summary>Shows the interstitial if one has loaded; otherwise asks for one and shows nothing this time.</summary>
    public void ShowInterstitial()
    {
        if (!NetworkReachable) return;
        if (interstitialAd is not null && interstitialAd.IsLoaded()) interstitialAd.Show();
        else RequestInterstitial();
    }

    /// <summary>Plays the video if one has loaded; otherwise asks for one, and the caller's reward waits for a later press.</summary>
    public void ShowRewarded()
    {
        if (!NetworkReachable) return;
        if (rewardedAd is not null && rewardedAd.IsLoaded()) rewardedAd.Show();
        else RequestRewarded();
    }
}
