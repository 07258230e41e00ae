using System.Collections;
using Veskaro.Game.platform;
using Veskaro.Platform.Advertising;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.ads;

// What the manager does with the client's events (they arrive on the main thread, inside a frame),
// and the reward routine.
public sealed partial class Ads1
{
    private void AttachBannerHandlers(BannerView banner)
    {
        banner.OnAdLoaded += HandleAdLoaded;
        banner.OnAdFailedToLoad += HandleFailedToReceiveAd;
        banner.OnAdOpening += HandleAdOpened;
        banner.OnAdClosed += HandleAdClosed;
    }

    public void HandleAdLoaded(object? sender, EventArgs args)
    {
        AdFailureLog.Loaded();
        Log.Info("HandleAdLoaded event received");
    }

    /// <summary>The first failure of a run is logged, with one line saying the rest stay quiet (see <see cref="AdFailureLog"/>).</summary>
    public void HandleFailedToReceiveAd(object? sender, AdFailedToLoadEventArgs args) => AdFailureLog.Report(args);

    public void HandleAdOpened(object? sender, EventArgs args) => Log.Info("HandleAdOpened event received");

    public void HandleAdClosed(object? sender, EventArgs args) => Log.Info("HandleAdClosed event received");

    /// <summary>The next interstitial starts loading the moment one closes.</summary>
    public void HandleInterstitialClosed(object? sender, EventArgs args)
    {
        RequestInterstitial();
        Log.Info("HandleAdClosed event received");
    }

    public void HandleRewardedAdLoaded(object? sender, EventArgs args)
    {
        AdFailureLog.Loaded();
        Log.Info("HandleRewardedAdLoaded event received");
    }

    public void HandleRewardedAdOpening(object? sender, EventArgs args) => Log.Info("HandleRewardedAdOpening event received");

    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) =>
        Log.Info("HandleRewardedAdFailedToShow event received with message: " + args);

    public void HandleUserEarnedReward(object? sender, Reward reward) => StartCoroutine(nameof(AdReward));

    public void HandleRewardedAdClosed(object? sender, EventArgs args) => Log.Info("HandleRewardedAdClosed event received");

    /// <summary>
    /// Grants the reward named by <see cref="rewardtype"/> 2 s of game time after it was earned (the wait
    /// stands still at time scale 0), then asks for the next video. The manager outlives scenes, so this
    /// finishes whatever loads meanwhile.
    /// </summary>
    public IEnumerator AdReward()
    {
        yield return new WaitForSeconds(2f);
        Guarded.Run(() => AdRewardTargets.Grant(rewardtype));
        RequestRewarded();
    }
}
