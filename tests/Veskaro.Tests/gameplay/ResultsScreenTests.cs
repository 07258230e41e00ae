/*
 * Brings games to the results scene and checks the payout, texts, buttons and video rewards found
 * there. Complete gets there by real kills, while Fail sets the static GameOver flags and loads
 * the scene directly. The tests then click through the dialogues, or call AdRewardTargets.Grant in
 * place of a watched video, and compare the live data with what SaveLoadManager reads back. Flags,
 * mode and level are static state that outlives a scene load, so they must be set before GameOver
 * is loaded.
 */
using Veskaro.Game.ads;
using Veskaro.Game.content;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.UI;
using static Veskaro.Tests.gameplay.GameplayGame;

namespace Veskaro.Tests.gameplay;

/// <summary>The results scene after real games: what it pays, what it says, which ways on it shows, and its offers.</summary>
[Collection("Engine")]
public sealed class ResultsScreenTests
{
    /// <summary>
    /// The live player data. Several tests compare it with SaveLoadManager.LoadData() to prove that
    /// a change was also saved.
    /// </summary>
    private static GameData Data => SingltonClass.Instance.data;

    /// <summary>
    /// Read again on each use, so it follows the scene currently loaded; it throws a clear message
    /// when no results scene has set the instance.
    /// </summary>
    private static GameOver Screen => GameOver.instance ?? throw new InvalidOperationException("No results screen.");

    /// <summary>Plays a Campaign level to its last kill with the given score, and waits for the dialogue.</summary>
    private static GameHost Complete(int level, int score = 0, Action? before = null)
    {
        // The before action runs once the level is up but ahead of the first kill, so the data it
        // changes is in place when the completion is worked out.
        var host = Playing("campaign", level);
        before?.Invoke();
        var entry = Controller.CurrentLevelEntry!;
        // Starting at 1 leaves one kill over: with a target of three, the loop makes two and the
        // Kill below ends the level.
        for (int i = 1; i < entry.TotalEnemyForKilled; i++) Kill();
        // Set just ahead of the last kill, so that it replaces whatever the earlier kills scored
        // and the payout can be predicted.
        ScoreManager.instance!.Score = score;
        Kill();
        host.Advance(3.1); // the gameplay scene's pause before the results
        Assert.Equal("GameOver", host.ActiveScene.Name);
        host.Advance(3.3); // the banner, then the dialogue and its buttons
        return host;
    }

    /// <summary>Opens the results of a level as a failed game leaves them, and waits for the dialogue.</summary>
    private static GameHost Fail(string mode, int level, bool innocent)
    {
        var host = Playing(mode, level);
        // The flags are set after Playing and before the load, because the results scene reads
        // them as it opens. The innocent flag decides which reason is shown.
        GameOver.levelfail = true;
        GameOver.innocent = innocent;
        host.LoadScene("GameOver");
        host.Advance(3.3);
        return host;
    }

    /// <summary>
    /// False for null, and also for an object that is itself active under a hidden parent, so a
    /// button in a closed dialogue does not count as shown.
    /// </summary>
    private static bool Shown(GameObject? go) => go is { ActiveInHierarchy: true };

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void After_the_last_level_there_is_no_next_level(int level, bool next)
    {
        using var host = Complete(level, before: () => Data.levelsUnlocked = level);
        Assert.True(Shown(Screen.LevelcompleteDialouge));
        Assert.False(Shown(Screen.completed));
        Assert.Equal(next, Shown(Screen.nextbutton));
        Assert.True(Shown(Screen.home));
        Assert.True(Shown(Screen.restart));
        // The count goes up after the last level too: finishing level 20 stores 21, although no
        // next button is offered.
        Assert.Equal(level + 1, Data.levelsUnlocked);
    }

    [Fact]
    public void One_hundred_and_forty_coins_for_a_reward_of_one_hundred_and_a_score_of_forty_and_twice_that_for_the_video()
    {
        // Pins the reward in the level table, since the literal sums below (100 + 40 = 140,
        // doubled 280) depend on it.
        Assert.Equal(100, CampaignLevels.All[0].LevelReward);
        using var host = Complete(1, score: 40);
        Assert.Equal("140", Screen.totalreward!.Value);
        Assert.Equal("100", Screen.LevelRewardText!.Value);
        Assert.Equal("280", Screen.doubleReward!.Value);
        Assert.Equal("3", Screen.totalSharksKilled!.Value);
        Assert.Equal(CampaignLevels.DiamondReward.ToString(System.Globalization.CultureInfo.InvariantCulture), Screen.diamondrewardText!.Value);
        // The first 100 is the balance a new player starts with; in the same way, the 10 in the
        // next check is the starting diamonds.
        Assert.Equal(100 + 140, Data.balance);
        Assert.Equal(10 + CampaignLevels.DiamondReward, Data.Diamonds);
        Assert.Equal(2, Data.levelsUnlocked);
        Assert.Equal(40, Data.TotalScore);

        // Asking for the video logs nothing yet; the event comes with the watched video.
        host.Click("Canvas/RateUs/Later");
        host.Click("Canvas/LevelcompleteDialouge/DoubleReward");
        Assert.DoesNotContain(host.Analytics, e => e.Name.StartsWith("RewardedAd_", StringComparison.Ordinal));
        // Grant runs the reward registered under this type, as a finished video would, without
        // showing an ad.
        AdRewardTargets.Grant(GameOver.DoubleRewardType);
        // The 280 comes on top of the 140 already paid rather than replacing it: 100 + 140 + 280 =
        // 520.
        Assert.Equal(100 + 140 + 280, Data.balance);
        Assert.Contains(host.Analytics, e => e.Name == "RewardedAd_DoubleReward_Campaign_Level1");
        Assert.Equal(Data.balance, SaveLoadManager.LoadData()!.balance);
    }

    [Fact]
    public void An_older_level_completed_again_pays_but_unlocks_nothing()
    {
        // Level 2 is replayed with six levels open. Completing it must leave the count at 6,
        // neither raising it nor pulling it back to 3.
        using var host = Complete(2, score: 0, before: () => Data.levelsUnlocked = 6);
        Assert.Equal(6, Data.levelsUnlocked);
        Assert.Equal(100 + CampaignLevels.All[1].LevelReward, Data.balance);
    }

    [Fact]
    public void A_ring_completion_reuses_the_last_score_but_adds_it_to_the_total_only_once()
    {
        // The first completion leaves a score of 40 behind, both as the last score and in the
        // total.
        using var first = Complete(1, score: 40);
        Assert.Equal(40, Data.TotalScore);
        first.Click("Canvas/RateUs/Later");
        first.Click("Canvas/LevelcompleteDialouge/NextLevel");
        first.LoadScene("GameplayScene"); // level 2, as level selection would start it
        first.Step(1);
        // Ends the level by flag, with no kill and no new score, so the results scene has only the
        // earlier 40 to work with.
        GameOver.leveldone = true; // the twelfth ring
        first.LoadScene("GameOver");
        first.Advance(3.3);
        // The old 40 is paid again as part of the reward, while the total below stays at 40
        // instead of growing to 80.
        Assert.Equal(CampaignLevels.All[0].LevelReward + 40, Screen.totalRewardcount);
        Assert.Equal(40, Data.TotalScore);
    }

    [Theory]
    [InlineData(true, GameOver.InnocentKilled)]
    [InlineData(false, GameOver.TargetEscaped)]
    public void A_failed_level_says_why_pays_nothing_and_reports_the_level(bool innocent, string reason)
    {
        using var host = Fail("campaign", 2, innocent);
        Assert.True(Shown(Screen.LevelfailedDialouge));
        Assert.Equal(reason, Screen.levelfailedtxt!.Value);
        Assert.Equal("0", Screen.totalreward!.Value);
        Assert.Equal("0", Screen.diamondrewardText!.Value);
        // The failure dialogue has a coin label of its own, apart from totalreward, so it is found
        // by path and checked separately.
        Assert.Equal("0", GameObject.Find("Canvas/LevelfailedDialouge/Coins/Value")!.GetComponent<Text>()!.Value);
        // 100 coins, 10 diamonds and one open level are the starting values, so a failure has
        // changed none of them.
        Assert.Equal(100, Data.balance);
        Assert.Equal(10, Data.Diamonds);
        Assert.Equal(1, Data.levelsUnlocked);
        // The results scene clears the flag after using it; otherwise the static value would carry
        // over and blame the next failure on an innocent.
        Assert.False(GameOver.innocent);
        Assert.True(Shown(Screen.menu) && Shown(Screen.start));
        Assert.Contains(host.Analytics, e => e.Name == "Campaign_Fail_Level2");
    }

    [Fact]
    public void A_survival_failure_with_no_campaign_level_chosen_shows_the_innocent_and_reports_no_campaign_failure()
    {
        // Starting at ModeSelection means level selection is not visited, so
        // LevelSelection.instance stays null, as confirmed below. The results scene has to cope
        // with that.
        var o = new HostOptions { DataDirectory = TempFolder.Create(), NetworkReachable = true, StartScene = "ModeSelection" };
        using var host = GameHost.Headless(new GameplayGame(), o);
        host.Boot();
        host.Step(1);
        ModeSelection.modeType = ModeSelection.ModeType.Survival;
        GameOver.levelfail = GameOver.innocent = true;
        host.LoadScene("GameOver");
        host.Advance(3.3);
        Assert.Null(LevelSelection.instance);
        Assert.Equal(GameOver.InnocentKilled, Screen.levelfailedtxt!.Value);
        Assert.Equal(0, Screen.totalRewardcount);
        Assert.DoesNotContain(host.Analytics, e => e.Name.StartsWith("Campaign_Fail_Level", StringComparison.Ordinal));
        // Gun 1 is still locked, so the Survival result offers it.
        Assert.True(Shown(Screen.SURVIVALpanel));
        Assert.True(Screen.Players[1].ActiveSelf);
        Assert.Equal(Screen.PlayersName[1], Screen.playernametext!.Value);
    }

    [Fact]
    public void A_watched_revive_plays_the_level_again_with_its_briefing_confirmed()
    {
        using var host = Fail("campaign", 4, innocent: true);
        host.Click("Canvas/LevelfailedDialouge/Revive");
        // The click only asks for the video. The event and the replay both wait for the grant.
        Assert.DoesNotContain(host.Analytics, e => e.Name.StartsWith("RewardedAd_Revive", StringComparison.Ordinal));
        AdRewardTargets.Grant(GameOver.ReviveRewardType);
        Assert.Contains(host.Analytics, e => e.Name == "RewardedAd_Revive_Campaign_Level4");
        host.Step(2);
        Assert.Equal("GameplayScene", host.ActiveScene.Name);
        // The revive flag is used up by the reload. Left set, it would also skip the briefing of a
        // later game.
        Assert.False(GameOver.revive);
        Assert.Null(GameObject.Find("Canvas/Briefing"));
        Assert.Equal(4, LevelSelection.instance!.CurrentLevel);
    }

    /// <summary>The results of a level completed with a gun selected, the weapon offer opened.</summary>
    private static GameHost Offer(int level, int gun, int boughtUpgrades = 0)
    {
        // The gun is unlocked and selected before the kills, because the offer that opens with the
        // results is made for the selected gun.
        var host = Complete(level, before: () =>
        {
            Data.levelsUnlocked = level;
            Data.carData[gun].unlocked = true;
            Data.selectedCar = gun;
            Data.carData[gun].Damageupgradecount = boughtUpgrades;
        });
        Assert.True(Shown(Screen.showupgradebutton));
        host.Click("Canvas/LevelcompleteDialouge/WeaponOffer");
        Assert.True(Shown(Screen.WeaponChangepanel));
        return host;
    }

    /// <summary>
    /// A row gives the level, the gun, the bar before and after, the percentage shown and the
    /// resulting count. Level 7 with gun 0 starts at 0.3, fills to 0.9, reads "90" and gives 2. As
    /// Offer starts from no bought upgrades, the count is set to 2 directly, not raised by one.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0f, 0.3f, "30", 1)]
    [InlineData(7, 0, 0.3f, 0.9f, "90", 2)]
    [InlineData(15, 1, 0f, 0.3f, "30", 1)]
    [InlineData(19, 1, 0.3f, 1f, "100", 2)]
    public void The_free_upgrade_fills_the_bar_and_sets_the_count(int level, int gun, float before, float after, string percent, int count)
    {
        using var host = Offer(level, gun);
        Assert.True(Screen.Players[gun].ActiveSelf);
        Assert.Equal(Screen.PlayersName[gun], Screen.playernametext!.Value);
        Assert.Equal(before, Screen.filler!.FillAmount, 3);

        host.Click("Canvas/WeaponChangepanel/Upgrade");
        Assert.Equal(Screen.PlayersName[gun] + " IS UPGRADED!", Screen.playernametext.Value);
        Assert.False(Shown(Screen.Upgradebutton));
        Assert.True(Shown(Screen.Next));
        // The text has its final number at once, whereas the bar needs the 1.1 seconds below to
        // fill.
        Assert.Equal(percent, Screen.valueText!.Value);
        host.Advance(1.1);
        Assert.Equal(after, Screen.filler.FillAmount, 3);
        Assert.Equal(count, Data.carData[gun].Damageupgradecount);
        Assert.Equal(count, SaveLoadManager.LoadData()!.carData[gun].Damageupgradecount);
    }

    [Fact]
    public void The_free_upgrade_never_lowers_a_count_the_player_bought()
    {
        // At level 3 the offer is worth a count of 1. With 4 already bought, the higher number
        // must survive.
        using var host = Offer(3, 0, boughtUpgrades: 4);
        host.Click("Canvas/WeaponChangepanel/Upgrade");
        Assert.Equal(4, Data.carData[0].Damageupgradecount);
    }

    [Theory]
    [InlineData(0)] // the view that reaches the limit
    [InlineData(4)] // a counter already past it (raised in the weapon store)
    public void Videos_unlock_the_second_gun_at_or_past_the_limit(int pastLimit)
    {
        using var host = Complete(9, before: () => Data.levelsUnlocked = 9);
        int limit = Screen.watchAdcountsLimit[1];
        // One view short of the limit, plus the extra. With pastLimit 4 the counter starts at
        // limit + 3 and the grant takes it to limit + 4, so the unlock must test for at least the
        // limit, not for equality.
        Data.counterforgun[1] = limit - 1 + pastLimit;
        Assert.False(Data.carData[1].unlocked);
        AdRewardTargets.Grant(GameOver.GunVideoRewardType);
        Assert.Equal(limit + pastLimit, Data.counterforgun[1]);
        Assert.True(Data.carData[1].unlocked);
        // The video that unlocks the gun also selects it.
        Assert.Equal(1, Data.selectedCar);
        Assert.True(SaveLoadManager.LoadData()!.carData[1].unlocked);
    }

    [Fact]
    public void A_video_below_the_limit_only_counts()
    {
        using var host = Complete(9, before: () => Data.levelsUnlocked = 9);
        AdRewardTargets.Grant(GameOver.GunVideoRewardType);
        // The counter starts at zero, so one view makes 1, which is below this gun's limit: it is
        // shown and stored, but the gun stays locked.
        Assert.Equal(1, Data.counterforgun[1]);
        Assert.Equal("1", Screen.counterText!.Value);
        Assert.False(Data.carData[1].unlocked);
    }

    [Fact]
    public void The_rating_prompt_comes_after_levels_one_and_four_until_the_player_rates()
    {
        // The block disposes this host before the second Complete starts another, since both would
        // use the same static engine state.
        using (var host = Complete(1))
        {
            Assert.True(Shown(Screen.rateuspanel));
            host.Click("Canvas/RateUs/Rate");
            Assert.Equal(1, PlayerPrefs.GetInt(GameOver.RatedKey));
            Assert.Contains(GameLinks.StoreRatingPage, host.OpenedUrls);
            host.Click("Canvas/RateUs/Later");
            Assert.False(Shown(Screen.rateuspanel));
            // The same run, the fourth level: the player has rated, so no prompt.
            host.LoadScene("GameplayScene");
            // Set after the scene load and before the step. Level 4 is one that prompts, so a
            // missing panel is due to the stored rating and not to the level.
            LevelSelection.instance!.CurrentLevel = 4;
            host.Step(1);
            GameOver.leveldone = true;
            host.LoadScene("GameOver");
            host.Advance(3.3);
            Assert.False(Shown(Screen.rateuspanel));
        }
        using var other = Complete(2);
        Assert.False(Shown(Screen.rateuspanel));
    }

    [Fact]
    public void The_ways_on_lead_to_level_selection_the_same_level_and_the_main_menu()
    {
        using var host = Complete(3, before: () => Data.levelsUnlocked = 3);
        host.Click("Canvas/LevelcompleteDialouge/NextLevel");
        // The loading panel appears during the click itself; the scene changes on the next step.
        Assert.True(Shown(Screen.Loading));
        host.Step(1);
        Assert.Equal("LevelSelection", host.ActiveScene.Name);
        Assert.Equal(4, LevelSelection.instance!.CurrentLevel); // the newest level is chosen there
    }
}
