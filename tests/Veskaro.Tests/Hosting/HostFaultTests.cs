/*
 * Switches on one fault at a time in a running game (ads that throw or fail, no network, a broken
 * analytics client, refused disk writes) and checks what the player, the log and the disk are left
 * with. The ad and analytics tests enter play through PastBriefing, two of the save tests through
 * Playing, and the others boot a bare scene, the whole game or the menu. A fault is a property of
 * the host, so it can be set before the first frame, in mid-run or in the boot options, and that
 * moment decides which calls it hits. Game state is read through statics such as Controller, Ui
 * and Ads1.instance, which is why each test disposes its host and the class belongs to the serial
 * collection.
 */
using Veskaro.Game.ads;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Platform.Advertising;
using Veskaro.Platform.Analytics;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using static Veskaro.Tests.gameplay.GameplayGame;

namespace Veskaro.Tests.Hosting;

/// <summary>The host's faults and switches, each driving one of the game's own rules on failure.</summary>
[Collection("Engine")]
public sealed class HostFaultTests
{
    /// <summary>
    /// Looked up again on each read, so it follows the host now running; with no player in the
    /// scene it throws instead of returning null.
    /// </summary>
    private static FPSInputController Player => Controller.player!.GetComponent<FPSInputController>()!;

    /// <summary>
    /// The gameplay scene past its briefing, with the ad manager the first scene of a run leaves behind
    /// (unless <paramref name="ads"/> is false); <paramref name="before"/> runs before its first frame.
    /// </summary>
    private static Veskaro.Platform.Hosting.GameHost PastBriefing(string mode, Action<Veskaro.Platform.Hosting.GameHost>? before = null, bool ads = true)
    {
        var host = Start(mode);
        // The order matters: the callback runs after the manager exists and before Step, so a
        // fault set there is already in force for the first frame's work.
        if (ads) AdObjects.CreateManager();
        before?.Invoke(host);
        host.Step(1);
        host.Click("Canvas/Briefing/Ok");
        return host;
    }

    /// <summary>
    /// Counts requests made, whatever became of them: a load that failed and its retry count as 2.
    /// </summary>
    private static int Loads(Veskaro.Platform.Hosting.GameHost host, AdFormat format) => host.Ads.Requests.Count(r => r.Format == format);

    [Fact]
    public void Ad_calls_that_throw_skip_the_rest_of_the_ad_block_and_the_pause_still_happens()
    {
        using var host = PastBriefing("survival");
        // Set only after the briefing, so the start of the mode runs with working ads and the
        // pause click is the first to meet the fault.
        host.Ads.ThrowFromCalls = true;
        host.Click("Canvas/PauseButton");

        Assert.True(Controller.IsPause);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Controller.PauseDialouge!.ActiveSelf);
        // The interstitial's load threw, so the banner steps after it in the block never ran.
        Assert.Single(host.Log.Messages, m => m.StartsWith("The ad client failed in LoadAd of the interstitial", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Log.Messages, m => m.Contains("of the banner view", StringComparison.Ordinal));

        // Resume runs with working ads again. The empty exception list at the end then shows that
        // the earlier throws were caught and logged, not passed up to the host.
        host.Ads.ThrowFromCalls = false;
        host.Click("Canvas/PauseDialouge/Resume");
        Assert.False(Controller.IsPause);
        Assert.Empty(host.Exceptions);
    }

    [Fact]
    public void Under_a_full_screen_ad_the_games_keys_do_nothing_and_escape_closes_it_only_when_its_close_button_would()
    {
        using var host = PastBriefing("survival");
        host.Advance(3.05);
        Kill();
        Kill();
        Kill();
        host.Advance(2.1); // the wave ends: its panel, with an interstitial over it
        Ads1.instance!.RequestInterstitial();
        // The ad must have finished loading before it can be shown, so the wait is the load delay
        // and a little more.
        host.Advance(host.Ads.LoadDelay + 0.1);
        Ads1.instance.ShowInterstitial();
        host.Step(1);
        Assert.NotNull(host.Ads.InterstitialOnScreen);
        Assert.True(Controller.WavesComplete!.ActiveSelf);

        // Too early for its close button: neither Escape nor the panel's Enter reaches the game behind.
        host.Input.Press(Veskaro.Platform.Input.Key.Enter);
        host.Step(2);
        host.Input.Press(Veskaro.Platform.Input.Key.Escape);
        host.Step(2);
        Assert.NotNull(host.Ads.InterstitialOnScreen);
        Assert.True(Controller.WavesComplete.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        // The time scale was still 0 just above, yet this wait brings the close button, so the
        // ad's delay does not run on the game's scaled time.
        host.Advance(host.Ads.InterstitialCloseDelay + 0.1);
        host.Input.Press(Veskaro.Platform.Input.Key.Escape);
        host.Step(2);
        Assert.Null(host.Ads.InterstitialOnScreen);
        Assert.True(Controller.WavesComplete.ActiveSelf); // the press closed the ad and nothing else

        // The same key that did nothing under the ad now closes the panel, which proves that the
        // ad held it back and not the panel.
        host.Input.Press(Veskaro.Platform.Input.Key.Enter);
        host.Step(2);
        Assert.False(Controller.WavesComplete.ActiveSelf);
    }

    [Fact]
    public void A_video_whose_load_failed_grants_nothing_and_the_next_press_asks_again_until_one_plays()
    {
        using var host = PastBriefing("survival", h => h.Ads.FailNextLoads = 1); // the video asked for at start
        host.Advance(host.Ads.LoadDelay + 0.1);
        Assert.False(Ads1.instance!.rewardedAd!.IsLoaded());

        // The empty magazine and its panel are set by hand, which makes the ad button clickable
        // without firing a shot.
        Player.mygun!.Magazine = 0;
        Controller.AmmoEnded!.SetActive(true);
        host.Click("Canvas/AmmoEnded/Ad");
        Assert.Null(host.Ads.VideoOnScreen);
        // The first request is the one that failed at start, the second comes from this click; the
        // click only asks for a video, so nothing plays and the magazine stays at 0.
        Assert.Equal(2, Loads(host, AdFormat.Rewarded));
        Assert.Equal(0, Player.mygun.Magazine);

        // Once the second request has had time to load, the same button shows the video.
        host.Advance(host.Ads.LoadDelay + 0.1);
        host.Click("Canvas/AmmoEnded/Ad");
        Assert.NotNull(host.Ads.VideoOnScreen);
        host.Ads.CompleteVideo();
        // The reward is looked for only after this wait, not straight after the video completes.
        // The magazine was 0, so its count is the reward itself.
        host.Advance(2.1);
        Assert.Equal(GamePlay.AmmoReward, Player.mygun.Magazine);
    }

    [Fact]
    public void A_video_that_fails_to_show_is_logged_and_grants_nothing()
    {
        using var host = PastBriefing("survival");
        // The load succeeds here, so the click gets as far as showing the video and the failure
        // comes from the show alone.
        host.Advance(host.Ads.LoadDelay + 0.1);
        Player.mygun!.Magazine = 0;
        Controller.AmmoEnded!.SetActive(true);
        host.Ads.FailShows = true;
        host.Click("Canvas/AmmoEnded/Ad");
        // Longer than the 2.1 seconds after which a completed video has paid out, so a reward
        // granted late by mistake would be seen.
        host.Advance(3);

        Assert.Null(host.Ads.VideoOnScreen);
        Assert.Contains("HandleRewardedAdFailedToShow event received with message: Internal error: the ad could not be shown (code 0, veskaro.testads)",
            host.Log.Messages);
        Assert.Equal(0, Player.mygun.Magazine);
        Assert.True(Controller.AmmoEnded.ActiveSelf);
    }

    [Fact]
    public void Going_offline_in_play_stops_ad_requests_and_coming_back_starts_them_again()
    {
        using var host = PastBriefing("survival");
        host.NetworkReachable = false;
        Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
        // Taken once the network is down and compared after a full pause and resume, so a request
        // of any format in between would fail the test.
        int before = host.Ads.Requests.Count;
        host.Click("Canvas/PauseButton");
        host.Click("Canvas/PauseDialouge/Resume");
        Assert.Equal(before, host.Ads.Requests.Count);

        host.NetworkReachable = true;
        host.Click("Canvas/PauseButton");
        // Counts the whole run: exactly 1 means that the offline pause asked for no interstitial
        // and this pause asked for one.
        Assert.Equal(1, Loads(host, AdFormat.Interstitial));
    }

    [Fact]
    public void An_analytics_client_that_throws_is_logged_and_the_mode_starts_all_the_same()
    {
        using var host = PastBriefing("survival", h => h.AnalyticsFault = AnalyticsFault.Throw, ads: false);
        host.Step(1);

        Assert.Contains("The analytics client failed to log 'Survival_Start'", host.Log.Messages);
        // A client that throws leaves no event behind, unlike a failed write, which keeps the
        // event in host.Analytics.
        Assert.DoesNotContain(host.Analytics, e => e.Name == "Survival_Start");
        // The timer panel and the spawner belong to the start of the mode, so finding both active
        // shows that the start ran on past the failed log call.
        Assert.True(Ui.timerPanel!.ActiveSelf);
        Assert.True(Controller.survivalMode.spawner!.ActiveSelf);
        Assert.Empty(host.Exceptions);
    }

    [Fact]
    public void An_analytics_write_that_fails_keeps_the_event_in_the_run_and_logs_the_missing_line()
    {
        using var host = PastBriefing("hunter", h => h.AnalyticsFault = AnalyticsFault.FailWrites, ads: false);

        Assert.Contains(host.Analytics, e => e.Name == "Hunting_Start");
        Assert.Contains(host.Log.Messages, m => m.StartsWith("Analytics event 'Hunting_Start' was not written", StringComparison.Ordinal));
        var file = Path.Combine(host.DataDirectory, AnalyticsRecorder.FileName);
        // The file may not exist at all when its writes fail; the check for it comes first so that
        // ReadAllText is not called on a missing file.
        Assert.False(File.Exists(file) && File.ReadAllText(file).Contains("Hunting_Start", StringComparison.Ordinal));
    }

    /// <summary>
    /// With 0 the write fails before any byte lands, with 100 after part of the record is out. In
    /// both cases the old file must survive byte for byte.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(100L)]
    public void A_record_save_that_fails_part_way_leaves_the_old_file_whole_and_the_next_save_writes_the_record(long afterBytes)
    {
        using var host = Playing("survival");
        var data = SingltonClass.Instance.data;
        data.balance = 500;
        // Puts a good record of 500 on disk first. The failed save must leave those bytes alone
        // while memory holds 777, and only the save after the fault is lifted brings 777 to the
        // file.
        SaveLoadManager.SaveData(data);
        var before = File.ReadAllBytes(SaveLoadManager.SavePath);

        data.balance = 777; // earned in this game, not yet on disk
        host.DataWriteFault = new DataWriteFault(SaveLoadManager.FileName, afterBytes);
        Controller.ModeGameOver(); // the dead player's call: it saves the record
        host.Step(1);

        Assert.True(Ui.survivalRecordPanel!.ActiveSelf);
        Assert.Equal(before, File.ReadAllBytes(SaveLoadManager.SavePath));
        // A failed save must also clear away its own half-written temporary file, in subfolders
        // too.
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "*.tmp", SearchOption.AllDirectories));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Equal(777, data.balance);

        host.DataWriteFault = null;
        Assert.True(SaveLoadManager.TrySaveData(data));
        Assert.Equal(777, SaveLoadManager.LoadData()!.balance);
    }

    [Fact]
    public void Saves_that_keep_failing_are_one_log_line_and_a_notice_on_screen_until_a_save_works()
    {
        using var host = Playing("survival");
        var data = SingltonClass.Instance.data;
        var notice = EngineObject.FindObjectOfType<SaveProblemNotice>()?.panel;
        Assert.NotNull(notice);
        Assert.False(notice!.ActiveSelf);

        host.DataWriteFault = new DataWriteFault(SaveLoadManager.FileName);
        // Each call reports its failure by returning false, but the three together may add only
        // one error to the log.
        for (int i = 0; i < 3; i++) Assert.False(SaveLoadManager.TrySaveData(data));
        // The notice is checked after a frame has run, both here when it appears and below when it
        // goes away.
        host.Step(1);
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be saved", StringComparison.Ordinal));
        Assert.True(notice.ActiveInHierarchy);
        // An active panel could still draw nothing, so the message is looked for among the texts
        // really drawn.
        Assert.Contains(SaveProblemNotice.Message, Veskaro.Tests.UI.UiTestHost.Texts(Veskaro.Tests.UI.UiTestHost.Draw()));

        host.DataWriteFault = null;
        Assert.True(SaveLoadManager.TrySaveData(data));
        host.Step(1);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void Temporary_files_that_killed_saves_left_are_removed_at_start_up_and_the_save_beside_them_stays()
    {
        // A new folder for each run keeps leftovers of other runs out of the count of removed
        // files; the finally block deletes it even when an assertion fails.
        var folder = Path.Combine(Path.GetTempPath(), "veskaro-stale-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Ids far above any live process: writers killed mid-save.
            File.WriteAllText(Path.Combine(folder, ".Saved GameData.2147480001.tmp"), "half a save");
            File.WriteAllText(Path.Combine(folder, ".prefs.2147480002.tmp"), "half");
            File.WriteAllText(Path.Combine(folder, "notes.tmp"), "not ours");
            // Boot does the clean-up. The host has its own using block so that it is disposed
            // before the folder is inspected.
            using (var host = new TestGame().Scene(() => { }, "Empty").Boot(new Veskaro.Platform.Hosting.HostOptions { DataDirectory = folder }))
            {
                Assert.Contains(host.Log.Messages, m => m.Contains("Removed 2 temporary file", StringComparison.Ordinal));
            }
            // The pattern wants a leading dot, so notes.tmp does not match it; of the three .tmp
            // files only the two with a dot and an id are removed.
            Assert.Empty(Directory.GetFiles(folder, ".*.tmp"));
            Assert.True(File.Exists(Path.Combine(folder, "notes.tmp")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Preferences_that_cannot_be_written_stay_in_memory_and_the_file_keeps_its_old_values()
    {
        using var host = new TestGame().Scene(() => { }, "S").Boot();
        // SetInt writes the file at once, with no separate save call, so the text read next
        // already holds this value.
        PlayerPrefs.SetInt("volume", 3);
        var file = Path.Combine(host.DataDirectory, PlayerPrefs.FileName);
        var before = File.ReadAllText(file);

        // No file name is given, only the number of bytes let through, so the write breaks off
        // part way.
        host.DataWriteFault = new DataWriteFault(AfterBytes: 10);
        PlayerPrefs.SetInt("volume", 4);

        Assert.Equal(4, PlayerPrefs.GetInt("volume"));
        Assert.Equal(before, File.ReadAllText(file));
        Assert.Contains(host.Log.Messages, m => m.StartsWith("The preferences could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_start_on_a_disk_that_refuses_every_write_still_opens_the_game_and_says_why()
    {
        // The faults go in through the options because Boot itself must meet them; set on the host
        // afterwards they would miss the start-up writes.
        var options = new Veskaro.Platform.Hosting.HostOptions
        {
            DataDirectory = TempFolder.Create(),
            DataWriteFault = new DataWriteFault(),
            AnalyticsFault = AnalyticsFault.FailWrites,
            NetworkReachable = true,
        };
        using var host = Veskaro.Platform.Hosting.GameHost.Headless(new Veskaro.Game.VeskaroGame(), options);
        host.Boot();
        host.Advance(5);

        Assert.Empty(host.Exceptions);
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "*.tmp", SearchOption.AllDirectories));
        Assert.False(File.Exists(SaveLoadManager.SavePath));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_daily_reward_claimed_on_a_disk_that_refuses_writes_is_paid_in_memory_and_nothing_escapes()
    {
        // The clock is pinned so that the claim does not depend on the day the test runs.
        using var menu = new Veskaro.Tests.frontend.MenuHost(options: o => o.UtcNow = new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc));
        int before = menu.Data.balance;
        // Set once the menu is up, so the menu starts normally and the claim is what meets the
        // refused write.
        menu.Host.DataWriteFault = new DataWriteFault();
        menu.Click("Canvas/DailyRewardButton");
        menu.Click("Canvas/DailyRewardPanel/ClaimButton");

        Assert.Equal(before + 100, menu.Data.balance);
        Assert.Empty(menu.Host.Exceptions);
        Assert.Contains(menu.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be saved", StringComparison.Ordinal));
    }
}
