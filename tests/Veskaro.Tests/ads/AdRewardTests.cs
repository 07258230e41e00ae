/*
 * Follows a rewarded video from request to payout through the ad manager, a simulated ad network
 * and the static table that maps a reward type to the operation granting it. The usual path is one
 * host step so the manager requests its first video, then WatchVideo to load, show and complete
 * it, then more than two seconds of game time before the grant and the next request appear. Other
 * tests cover early closing, a duplicate manager, failing grants and the table's own rules. The
 * game clock, the manager instance and the reward table are static, which is why the class shares
 * the Engine collection.
 */
using Veskaro.Game.ads;
using Veskaro.Platform.Advertising;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.ads;

[Collection("Engine")]
public sealed class AdRewardTests
{
    /// <summary>Stands in for the coin display's grant until that screen exists.</summary>
    private sealed class Coins
    {
        public int balance;
    }

    private static Coins RegisterCoinReward()
    {
        var coins = new Coins();
        // The callee and operation must match the table's row for type 4, because Register rejects
        // a mismatch with an ArgumentException.
        AdRewardTargets.Register(4, "CoinsandDiamonds", "getreward", () => coins.balance += 100);
        return coins;
    }

    /// <summary>
    /// Needs a rewarded request already made, so step the host first. Finishing the loads makes the
    /// video showable, and the assert stops the test here if nothing came up, rather than later at
    /// a puzzling coin count. The reward is still pending on return; callers advance game time to
    /// collect it.
    /// </summary>
    private static void WatchVideo(AdsHost h, int rewardType)
    {
        h.FinishLoads();
        h.Ads.rewardtype = rewardType;
        h.Ads.ShowRewarded();
        Assert.NotNull(h.Host.Ads.VideoOnScreen);
        h.Host.Ads.CompleteVideo();
    }

    private static int Rewarded(AdsHost h) => h.Host.Ads.Requests.Count(r => r.Format == AdFormat.Rewarded);

    [Fact]
    public void A_reward_earned_at_time_scale_0_is_granted_2_seconds_of_game_time_after_time_resumes()
    {
        using var h = AdsHost.WithManager();
        var coins = RegisterCoinReward();
        h.Host.Step();
        Time.TimeScale = 0f;
        WatchVideo(h, 4);
        // Ten seconds of host time at scale 0 add no game time, so both the payout and the next
        // request keep waiting.
        h.Host.Advance(10);
        Assert.Equal(0, coins.balance);
        Assert.Equal(1, Rewarded(h));

        Time.TimeScale = 1f;
        // 1.9 seconds falls just short of the two-second delay, and the further 0.2 brings the
        // total to 2.1, just past it.
        h.Host.Advance(1.9);
        Assert.Equal(0, coins.balance);
        h.Host.Advance(0.2);
        Assert.Equal(100, coins.balance);
        Assert.Equal(2, Rewarded(h)); // the next video is on its way
    }

    [Fact]
    public void Reward_4_twice_without_a_new_assignment_pays_twice()
    {
        using var h = AdsHost.WithManager();
        var coins = RegisterCoinReward();
        h.Host.Step();
        WatchVideo(h, 4);
        h.Host.Advance(2.1);
        h.Ads.ShowRewarded(); // the same press again, rewardtype untouched
        // Passing the field's own value back means the write inside WatchVideo changes nothing, so
        // the second payout depends on type 4 surviving the first.
        WatchVideo(h, h.Ads.rewardtype);
        h.Host.Advance(2.1);

        Assert.Equal(200, coins.balance);
        Assert.Equal(4, h.Ads.rewardtype);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_asks_for_no_new_video()
    {
        using var h = AdsHost.WithManager();
        var coins = RegisterCoinReward();
        h.Host.Step();
        h.FinishLoads();
        h.Ads.rewardtype = 4;
        h.Ads.ShowRewarded();
        h.Host.Advance(h.Host.Ads.VideoLength / 2);
        h.Host.Ads.AbandonVideo();
        // Five seconds is well past the grant delay, so a zero balance means no reward was pending
        // at all.
        h.Host.Advance(5);

        Assert.Equal(0, coins.balance);
        Assert.Contains("HandleRewardedAdClosed event received", h.Host.Log.Messages);
        Assert.Equal(1, Rewarded(h));
        h.Ads.ShowRewarded(); // the old video was used up: this press only asks for a new one
        Assert.Equal(2, Rewarded(h));
        Assert.Null(h.Host.Ads.VideoOnScreen);
    }

    [Fact]
    public void A_video_left_to_run_to_its_end_pays_even_while_the_game_clock_stands_still()
    {
        using var h = AdsHost.WithManager();
        var coins = RegisterCoinReward();
        h.Host.Step();
        h.FinishLoads();
        h.Ads.rewardtype = 4;
        Time.TimeScale = 0f;
        h.Ads.ShowRewarded();
        // The video's own length runs on host time rather than game time, so it reaches its end
        // even at scale 0.
        h.Host.Advance(h.Host.Ads.VideoLength + 0.1);
        Assert.True(h.Host.Ads.VideoFinished);
        h.Host.Ads.AbandonVideo(); // closing after the end keeps the reward
        Time.TimeScale = 1f;
        h.Host.Advance(2.1);

        Assert.Equal(100, coins.balance);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_keeps_its_ads_and_its_pending_reward()
    {
        var game = new AdsTestGame()
            .Scene("Menu", () => AdObjects.CreateManager())
            .Scene("Shop", () => AdObjects.CreateManager("Ads (shop copy)"));
        using var h = new AdsHost(game);
        var coins = RegisterCoinReward();
        h.Host.Step();
        var first = h.Ads;
        // Requested before WatchVideo so that the FinishLoads inside it lands this ad too; it must
        // still be loaded after the scene change.
        h.Ads.RequestInterstitial();
        WatchVideo(h, 4);
        h.Host.Step();

        // The scene changes while the reward is still counting down, so the later payout shows
        // that the first manager and its delay outlive their scene.
        h.Host.LoadScene("Shop");
        h.Host.Step(2);
        Assert.Same(first, Ads1.instance);
        Assert.Null(GameObject.Find("Ads (shop copy)"));
        Assert.Single(EngineObject.FindObjectsOfType<Ads1>());
        Assert.True(first.interstitialAd!.IsLoaded());

        h.Host.Advance(2.1);
        Assert.Equal(100, coins.balance);
        Assert.Equal(2, h.Host.Ads.Requests.Count(r => r.Format == AdFormat.Rewarded)); // the copy asked for nothing
    }

    [Fact]
    public void A_reward_whose_screen_is_missing_is_logged_and_the_next_video_requested()
    {
        using var h = AdsHost.WithManager();
        // Type 1 is left unregistered while type 6 throws when called, which covers both ways a
        // grant can fail.
        AdRewardTargets.Register(6, "GamePlay", "AmmoRewarded", () => throw new NullReferenceException("GamePlay.instance is gone"));
        h.Host.Step();
        WatchVideo(h, 1);
        h.Host.Advance(2.1);
        WatchVideo(h, 6);
        h.Host.Advance(2.1);

        Assert.Contains("Reward 1 not granted: GameOver.instance is not there to call revived.", h.Host.Log.Messages);
        Assert.Contains("GamePlay.instance is gone", h.Host.Log.Messages);
        // The startup request plus one after each failed grant. The second WatchVideo also relies
        // on this, as it needs a fresh video to show.
        Assert.Equal(3, Rewarded(h));
        Assert.Empty(h.Host.Exceptions);
    }

    [Theory]
    [InlineData(1, "GameOver", "revived")]
    [InlineData(2, "VehicleSelection", "buywithAd")]
    [InlineData(3, "PurchasePanel", "RewardedAdyes")]
    [InlineData(4, "CoinsandDiamonds", "getreward")]
    [InlineData(5, "GameOver", "buywithAd")]
    [InlineData(6, "GamePlay", "AmmoRewarded")]
    [InlineData(7, "GameOver", "GetDoubleReward")]
    public void Each_reward_type_is_granted_by_exactly_its_callee(int rewardType, string callee, string operation)
    {
        using var h = AdsHost.WithManager();
        Assert.Equal(7, AdRewardTargets.Table.Count);
        // The expected target is a new object, so this match is by value: type, callee and
        // operation must all agree.
        Assert.Equal(new AdRewardTarget(rewardType, callee, operation), AdRewardTargets.Find(rewardType));

        var called = new List<int>();
        // All rows are registered, not just the one under test, so a grant reaching a wrong or an
        // extra callee would show up in the list.
        foreach (var row in AdRewardTargets.Table)
        {
            int type = row.RewardType;
            AdRewardTargets.Register(type, row.Callee, row.Operation, () => called.Add(type));
        }
        AdRewardTargets.Grant(rewardType);
        Assert.Equal(new[] { rewardType }, called);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(-1)]
    public void Any_other_reward_type_grants_nothing_and_takes_no_registration(int rewardType)
    {
        using var h = AdsHost.WithManager();
        // The values sit just outside the range 1 to 7 or below zero. Granting one must return
        // quietly, while registering one throws.
        AdRewardTargets.Grant(rewardType);
        Assert.Throws<ArgumentOutOfRangeException>(() => AdRewardTargets.Register(rewardType, "GameOver", "revived", () => { }));
        // Type 5 is valid but belongs to another screen; the operation name alone is not enough,
        // though VehicleSelection has a buywithAd for type 2. Assert.Throws wants the exact type,
        // so the out-of-range subclass would not pass.
        var wrongScreen = Assert.Throws<ArgumentException>(() => AdRewardTargets.Register(5, "VehicleSelection", "buywithAd", () => { }));
        Assert.Contains("GameOver.buywithAd", wrongScreen.Message);
    }
}
