/*
 * Plays Survival games and checks the wave cycle, the alarm, the clock and the stored best time.
 * Three kills end a wave about two seconds later: the WavesComplete panel opens with time stopped,
 * and its NextWave button starts the game again. In the first wave the clock and the spawner wait
 * until the banner has gone, after about three seconds, which is why many tests begin by advancing
 * 3.05. The helpers read the current scene through Controller and Ui, so they need a running host.
 */
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;
using static Veskaro.Tests.gameplay.GameplayGame;

namespace Veskaro.Tests.gameplay;

[Collection("Engine")]
public sealed class SurvivalTests
{
    /// <summary>
    /// The banner is hidden for much of a wave, so the search has to include inactive objects.
    /// </summary>
    private static Text WaveBanner => Ui.wavesPanel!.GetComponentInChildren<Text>(includeInactive: true)!;
    private static SharkSpawner Spawner => Controller.survivalMode.spawner!.GetComponent<SharkSpawner>()!;
    private static TimerScript Clock => Ui.timerPanel!.GetComponent<TimerScript>()!;

    [Fact]
    public void TheFirstBannerReadsWaveOneAndTheHealthMessageStartsWithWaveTwo()
    {
        using var host = Playing("survival");
        Assert.True(Ui.wavesPanel!.ActiveSelf);
        Assert.Equal("Wave  1", WaveBanner.Value);
        Assert.Equal("", Ui.wavetext!.Value);
        Assert.True(Controller.survivalMode.spawner!.ActiveSelf);
        Assert.False(Spawner.autoSpawner);
        Assert.Equal(0.3f, Controller.AmbientVolume);
        Assert.False(Clock.running);
        int difficulty = Spawner.difficulty;
        // This is the component on the prefab, not on a shark in the sea. Raising its hp changes
        // the sharks spawned later.
        var firstKind = Spawner.enemyPrefabs[0].GetComponent<DamageManager>()!;
        int hp = firstKind.hp;

        host.Advance(3.05); // the banner goes, the clock and the spawner start
        Assert.False(Ui.wavesPanel.ActiveSelf);
        Assert.True(Clock.running);
        Assert.True(Spawner.autoSpawner);

        FinishWave(host);
        Assert.Equal("Wave  2", WaveBanner.Value);
        Assert.Equal("Shark's Health Increased With Wave", Ui.wavetext.Value);
        Assert.Equal(difficulty + 1, Spawner.difficulty);
        Assert.Equal(hp + 10, firstKind.hp); // every shark of that kind spawned from now on
        Assert.Equal(hp + 10, EngineObject.Instantiate(Spawner.enemyPrefabs[0], System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity)
            .GetComponent<DamageManager>()!.hp);
    }

    [Fact]
    public void The_clock_keeps_counting_while_a_bullet_camera_ride_hides_the_interface()
    {
        using var host = Playing("survival");
        host.Advance(3.05);
        Assert.True(Clock.running);
        int before = Clock.timer;
        float startedAt = Time.GameTime;
        Controller.DisableUI(); // as a ride does
        host.Advance(4);
        Controller.EnableUI();
        // The label is compared with the timer below, so it gets one frame to catch up after the
        // interface returns.
        host.Step(1);
        int counted = Clock.timer - before;
        float passed = Time.GameTime - startedAt;
        // The timer counts whole seconds and its ticks need not line up with the start of the
        // measurement, so one second either way is allowed: 4.02 seconds passed accepts 3 to 5.
        Assert.InRange(counted, (int)passed - 1, (int)passed + 1);
        Assert.Equal(GameTimeFormat.Duration(Clock.timer), Clock.timerText!.Value);
    }

    /// <summary>
    /// A record must be beaten, not matched: 40 against 40 gets no badge, and neither does 0
    /// against 0.
    /// </summary>
    [Theory]
    [InlineData(40f, 65, true)]
    [InlineData(40f, 40, false)]
    [InlineData(40f, 12, false)]
    [InlineData(0f, 0, false)]
    public void The_record_panel_shows_the_best_before_this_game_and_marks_a_better_time(float best, int survived, bool marked)
    {
        using var host = Playing("survival");
        SingltonClass.Instance.data.survivalRecord = best;
        Controller.TimerStopped(survived, GameTimeFormat.Duration(survived));
        // The panel keeps the earlier best even when this game beat it: 65 against 40 still shows
        // 40 seconds, with the badge marking the better time.
        Assert.Equal(GameTimeFormat.Duration(best), Ui.survivalRecordText!.Value);
        Assert.Equal(marked, Controller.newRecordBadge!.ActiveSelf);
    }

    [Fact]
    public void AKillInTheTwoSecondsAfterAWavesThirdCountsTowardTheNextWave()
    {
        using var host = Playing("survival");
        host.Advance(3.05);
        Kill();
        Kill();
        Kill();
        host.Advance(1);
        // Falls between the third kill and the end of the wave, 2.05 seconds after it. The kill
        // must not be lost or end the wave a second time.
        Kill(); // the fourth, before the wave has ended
        host.Advance(1.05);
        Assert.True(Controller.WavesComplete!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Spawner.autoSpawner);

        host.Click("Canvas/WavesComplete/NextWave");
        Assert.Equal(1f, Time.TimeScale);
        // Gives wave two time to open before the remaining kills.
        host.Advance(4.1);
        Kill();
        Kill(); // with the early kill, two more end wave two
        host.Advance(2.05);
        Assert.True(Controller.WavesComplete.ActiveSelf);
        // Three kills for wave one, the early one and these two: the count runs on across waves
        // and wave two ends at 6.
        Assert.Equal(6, Controller.EnemyCount);
    }

    [Fact]
    public void AnAlarmShowingIsLeftAloneAndAWaveEndingHidesIt()
    {
        using var host = Playing("survival");
        host.Advance(3.05);
        // An empty message still opens the alarm panel, but its text is switched off. That makes
        // it easy to see below whether a second alarm got through.
        Controller.SetEnemyAlarm("");
        var text = Ui.alarmUI!.GetComponentInChildren<Text>(includeInactive: true)!;
        Assert.True(Ui.alarmUI.ActiveSelf);
        Assert.False(text.Enabled);
        Controller.SetEnemyAlarm(GamePlay.CivilianAlarm); // ignored: one is showing
        Assert.False(text.Enabled);
        // False while an alarm is showing and true again once another may be shown, as the end of
        // the test confirms.
        Assert.False(Controller.alarm);

        Kill();
        Kill();
        Kill();
        host.Advance(2.05); // the wave ends before the alarm's 3 s are up
        // The wave's end has stopped time with the alarm still on screen; it goes after NextWave
        // is clicked.
        Assert.True(Ui.alarmUI.ActiveSelf);
        host.Click("Canvas/WavesComplete/NextWave");
        host.Step(1);
        Assert.False(Ui.alarmUI.ActiveSelf);
        Assert.True(Controller.alarm);
    }

    [Fact]
    public void TheClockCountsItsFirstSecondAtOnceAndShowsSixtyFiveSecondsAsOneMinuteFive()
    {
        using var host = Playing("survival");
        Spawner.enemyPrefabs.Clear(); // an empty sea: a shark would end the game before the minute
        host.Advance(3.0);
        Assert.Equal("00:00:00", Clock.timerText!.Value);
        host.RunUntil(() => Clock.running, 1);
        host.Step(1);
        // The first second is counted as soon as the clock starts, so a reading of 65 comes about
        // 64 seconds later, inside the limit of 70 below.
        Assert.Equal(1, Clock.timer);
        Assert.Equal("00:00:01", Clock.timerText.Value);

        host.RunUntil(() => Clock.timer == 65, 70);
        host.Step(1);
        Assert.Equal("00:01:05", Clock.timerText.Value);
    }

    [Fact]
    public void TheBestTimeIsStoredAtDeathWhileTheRecordPanelShowsTheEarlierBest()
    {
        using var host = Playing("survival");
        Spawner.enemyPrefabs.Clear(); // an empty sea: the death below is the test's own
        SingltonClass.Instance.data.survivalRecord = 30f;
        host.Advance(3.05);
        host.RunUntil(() => Clock.timer == 65, 70);
        host.Step(1);
        Controller.ModeGameOver(); // what the dead player's object does three seconds after the death
        host.Step(1);
        Assert.True(Ui.survivalRecordPanel!.ActiveSelf);
        Assert.False(Ui.timerPanel!.ActiveSelf);
        Assert.False(Spawner.autoSpawner);
        Assert.Equal("00:01:05", Ui.yourSurvivalTimeText!.Value);
        // The panel shows the 30 seconds from before this game, although the checks below find 65
        // in the controller, the live data and the save.
        Assert.Equal("00:00:30", Ui.survivalRecordText!.Value);
        Assert.Equal(65f, Controller.survivalRecord);
        Assert.Equal(65f, SingltonClass.Instance.data.survivalRecord);
        Assert.Equal(65f, SaveLoadManager.LoadData()!.survivalRecord);
        Assert.Equal("GameplayScene", host.ActiveScene.Name);

        host.Click("Canvas/SurvivalRecord/Restart");
        host.Step(1);
        Assert.Equal("GameplayScene", host.ActiveScene.Name);
        Assert.Equal(0, Controller.EnemyCount);
        // The briefing is back, so Restart loaded the scene afresh and did not just reset the
        // counters.
        Assert.NotNull(GameObject.Find("Canvas/Briefing"));
    }

    [Fact]
    public void AShorterGameKeepsTheStoredBest()
    {
        using var host = Playing("survival");
        SingltonClass.Instance.data.survivalRecord = 300f;
        host.Advance(3.05);
        // Four seconds is far short of the stored 300, so the death must not overwrite it.
        host.RunUntil(() => Clock.timer == 4, 10);
        Controller.ModeGameOver();
        Assert.Equal("00:05:00", Ui.survivalRecordText!.Value);
        Assert.Equal(300f, SaveLoadManager.LoadData()!.survivalRecord);
    }

    /// <summary>
    /// Takes a running wave to the next one's banner. It expects no early kills from the wave
    /// before, since those would end this wave sooner. The last advance stops while the new banner
    /// is still up, so callers can read it.
    /// </summary>
    private static void FinishWave(Veskaro.Platform.Hosting.GameHost host)
    {
        Kill();
        Kill();
        Kill();
        host.Advance(2.05);
        host.Click("Canvas/WavesComplete/NextWave");
        host.Advance(1.05);
    }
}
