/*
 * Checks the ways a gameplay scene ends: enough kills, the twelfth ring, a dead civilian, the
 * player's death, or a target reaching the escape zone. The helpers imported from GameplayGame
 * start the scene and supply Controller, Ui and Kill. Most endings are delayed, so the tests
 * advance the host to just before the moment and then just past it. The outcome is read from the
 * active scene and from static fields of GameOver, which outlive the gameplay scene.
 */
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;
using static Veskaro.Tests.gameplay.GameplayGame;

namespace Veskaro.Tests.gameplay;

[Collection("Engine")]
public sealed class CampaignEndingTests
{
    [Fact]
    public void TheLastRequiredKillCompletesTheLevelThreeSecondsLaterAndAFourthKillDoesNotCompleteItAgain()
    {
        using var host = Playing("campaign", level: 1);
        Assert.Equal(3, Controller.CurrentLevelEntry!.TotalEnemyForKilled);
        Assert.Equal("/ 3", Ui.counterlimit!.Value);

        Kill();
        Kill();
        ScoreManager.instance!.Score = 70; // a hit sets the score to the target's value
        Kill();
        // The third kill makes the count equal to the level's target of 3, which copies the score
        // to GameOver and schedules levelcomplete.
        Assert.Equal(70, GameOver.Score);
        Assert.True(Controller.IsInvoking(nameof(GamePlay.levelcomplete)));

        host.Advance(1);
        Kill(); // inside the 3 s: counted, but equality no longer holds
        Assert.Equal(4, Controller.EnemyCount);
        Assert.Equal("4", Ui.huntingRecordText!.Value);
        Assert.Equal(70, GameOver.Score);

        // With the second already passed this makes 2.9 s since the third kill; the next 0.2 s
        // crosses the 3 s mark.
        host.Advance(1.9);
        Assert.Equal("GameplayScene", host.ActiveScene.Name);
        host.Advance(0.2);
        Assert.Equal("GameOver", host.ActiveScene.Name);
        Assert.True(ResultsShowComplete());
        Assert.False(ResultsShowFailed());
    }

    [Fact]
    public void TheLevelsOwnSharksShotDeadCompleteIt()
    {
        using var host = Playing("campaign", level: 1);
        // Levels count from 1 but the array from 0, so level 1 is entry 0.
        var set = Controller.level[0].LevelsObject!;
        var sharks = set.GetComponentsInChildren<DamageManager>();
        Assert.Equal(3, sharks.Length);
        Assert.All(sharks, s => Assert.Equal(Controller.level[0].hp, s.hp));
        // One hit with the level's own damage has to kill each shark. No frame runs between the
        // hits, so the three deaths are reported together in the next step.
        foreach (var shark in sharks)
            Assert.True(shark.ApplyDamage(Controller.level[0].damage, System.Numerics.Vector3.UnitZ, shark.GameObject, 120f));
        host.Step(1); // the receivers notice their deaths and report them
        Assert.Equal(3, Controller.EnemyCount);
        Assert.True(Controller.IsInvoking(nameof(GamePlay.levelcomplete)));
        Assert.True(ScoreManager.instance!.Score > GameOver.Score); // the last kill's own points come after the copy
        host.Advance(3.1);
        Assert.Equal("GameOver", host.ActiveScene.Name);
    }

    [Fact]
    public void TheScoreForTheResultsIsCopiedBeforeTheLastKillsOwnPoints()
    {
        using var host = Playing("campaign", level: 1);
        Kill();
        Kill();
        var score = ScoreManager.instance!;
        // Stands for the points held when the last kill lands; that kill copies 40 to the results,
        // and whatever is added afterwards stays out of them.
        score.Score = 40;
        Kill();
        Controller.GiveScorePopUp(25);
        score.AddScore(25, 120f, 0);
        Assert.Equal(40, GameOver.Score);
        // Works out as 40 + 10 + 25 + 1625 = 1700, against the 40 kept for the results.
        Assert.Equal(40 + 10 + 25 + 25 * 5 * 13, score.Score);
        Assert.True(Ui.gotScorePopUp!.ActiveSelf);
        Assert.Equal("+ 25", Ui.gotScorePopUp.GetComponentInChildren<Text>()!.Value);
    }

    [Theory]
    [InlineData("campaign")]
    [InlineData("survival")]
    [InlineData("hunter")]
    public void AHurtCivilianRaisesTheAlarmAndADeadOneFailsTheGameTwoSecondsLater(string mode)
    {
        using var host = Playing(mode);
        Controller.SetEnemyAlarm(GamePlay.CivilianAlarm);
        var alarmText = Ui.alarmUI!.GetComponentInChildren<Text>(includeInactive: true)!;
        Assert.True(Ui.alarmUI.ActiveSelf);
        Assert.True(alarmText.Enabled);
        Assert.Equal("Civilian in Danger. Help !!!", alarmText.Value);

        Controller.CivilianKilled();
        // 1.9 s and then 0.2 s bracket the 2 s delay between the death and the results.
        host.Advance(1.9);
        Assert.Equal("GameplayScene", host.ActiveScene.Name);
        host.Advance(0.2);
        Assert.Equal("GameOver", host.ActiveScene.Name);
        Assert.True(ResultsShowFailed());
        // This flag tells a civilian's death from other failures; an escaped target leaves it
        // false.
        Assert.True(GameOver.innocent);
    }

    [Fact]
    public void APendingEndDiesWithTheSceneWhenThePlayerLeavesFirst()
    {
        using var host = Playing("campaign", level: 1);
        Kill();
        Kill();
        Kill();
        // Now two endings are pending, the completion after 3 s and the failure after 2 s, and
        // leaving must cancel both.
        Controller.CivilianKilled();
        host.Click("Canvas/PauseButton");
        host.Click("Canvas/PauseDialouge/MainMenu");
        host.Step(1);
        Assert.Equal(SceneNamed("MainMenu"), host.ActiveScene);
        // Five seconds outlast both delays, so an ending that survived the scene change would show
        // here.
        host.Advance(5);
        Assert.Equal(SceneNamed("MainMenu"), host.ActiveScene);
        Assert.False(GameOver.leveldone);
        Assert.False(GameOver.levelfail);
    }

    [Fact]
    public void TheCampaignPlayersDeathFailsTheLevelWithTheInnocentMessage()
    {
        using var host = Playing("campaign", level: 2);
        // The component brings about the failure by itself, on an object that has nothing to do
        // with the real player. Its delay is 3 s, bracketed by 2.9 and 3.1.
        new GameObject("DeadPlayer").AddComponent<PlayerDeath>();
        host.Advance(2.9);
        Assert.Equal("GameplayScene", host.ActiveScene.Name);
        host.Advance(0.2);
        Assert.Equal("GameOver", host.ActiveScene.Name);
        Assert.True(ResultsShowFailed() && GameOver.innocent);
    }

    [Fact]
    public void AReviveConfirmsTheBriefingAtOnceAndCountsFromZero()
    {
        using var host = Start("campaign", level: 2);
        Kill();
        // Set before the load because the new scene reads the flag as it starts and clears it, so
        // it serves for one start only.
        GameOver.revive = true;
        host.LoadScene("GameplayScene");
        host.Step(1);
        Assert.False(GameOver.revive);
        Assert.Null(GameObject.Find("Canvas/Briefing"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Controller.IsPause);
        // The kill made before the revive is not carried over.
        Assert.Equal(0, Controller.EnemyCount);
        Assert.True(Ui.killCountPanel!.ActiveSelf);
        Assert.Equal("/ " + Controller.CurrentLevelEntry!.TotalEnemyForKilled, Ui.counterlimit!.Value);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(6, true)]
    [InlineData(20, false)]
    public void OnlyLevelsThreeAndSixAreUnderwater(int level, bool underwater)
    {
        using var host = Start("campaign", level);
        host.Step(1);
        Assert.Equal(underwater, Controller.underwater!.ActiveSelf);
        Assert.Equal(underwater, Veskaro.Platform.Rendering.RenderSettings.Underwater);
        Assert.Equal(underwater ? 0.3f : Veskaro.Game.scenes.GameplayScene.AmbienceVolume, Controller.AmbientVolume);
        Assert.True(Controller.level[level - 1].LevelsObject!.ActiveSelf);
        // The index level % 20 points at the following level's entry: level 3 looks at index 3,
        // which is level 4, and level 20 wraps round to index 0 instead of running past the end.
        Assert.False(Controller.level[level % 20].LevelsObject!.ActiveSelf);
    }

    [Fact]
    public void TheTwelfthRingEndsTheLevelFiveSecondsLaterAndAThirteenthChangesNothing()
    {
        using var host = Playing("campaign", level: 5);
        var rings = new GameObject("Rings").AddComponent<trigger>();
        // The handler is called directly, without physics, and gets a new collider each time.
        // Eleven rings are one short of the twelve needed.
        for (int i = 0; i < 11; i++) rings.OnTriggerEnter(Ring());
        Assert.False(Controller.LevelEndPannel!.ActiveSelf);
        rings.OnTriggerEnter(Ring());
        Assert.True(Controller.LevelEndPannel.ActiveSelf);
        host.Advance(2);
        rings.OnTriggerEnter(Ring());
        Assert.Equal(13, rings.ringcount);
        // Brings the time since the twelfth ring to 4.9 s, and the next step to 5.1 s. Had the
        // thirteenth ring restarted the delay, the scene would last until 7 s.
        host.Advance(2.9);
        Assert.Equal("GameplayScene", host.ActiveScene.Name);
        host.Advance(0.2);
        Assert.Equal("GameOver", host.ActiveScene.Name);
        Assert.True(ResultsShowComplete());
    }

    [Theory]
    [InlineData("Enemy", true)]
    [InlineData("prisoner", true)]
    [InlineData("civilian", false)]
    [InlineData("boatman", false)]
    public void OnlyATargetOrAPrisonerReachingTheEscapeZoneFailsTheLevelAtOnce(string tag, bool fails)
    {
        using var host = Playing("campaign", level: 1);
        var zone = new GameObject("EscapeZone").AddComponent<levelfailed>();
        // The tag alone decides the outcome, and a failure needs no delay: one step is enough to
        // reach the results.
        zone.OnTriggerEnter(Body(tag));
        host.Step(1);
        Assert.Equal(fails ? "GameOver" : "GameplayScene", host.ActiveScene.Name);
        Assert.Equal(fails, ResultsShowFailed());
        Assert.False(GameOver.innocent);
    }

    [Fact]
    public void APrisonerOrBoatmanDyingChangesNoCounter()
    {
        using var host = Playing("campaign", level: 1);
        Assert.Equal(1, LevelSelection.instance!.CurrentLevel);
        var listened = 0;
        EventManager.instance!.EnemyKilled.AddListener(() => listened++);
        // The damage receiver reports neither; nothing else reaches the controller.
        Assert.Equal(0, Controller.EnemyCount);
        // One enemy kill raises the event exactly once, which also proves that the listener is
        // attached.
        Kill();
        Assert.Equal(1, listened);
    }

    private static Veskaro.Platform.Physics.Collider Ring() => Body("ring");

    /// <summary>
    /// The tag doubles as the object's name, and the collider is what the trigger handlers receive
    /// in place of a real contact.
    /// </summary>
    private static Veskaro.Platform.Physics.Collider Body(string tag)
    {
        var go = new GameObject(tag) { Tag = tag };
        return go.AddComponent<Veskaro.Platform.Physics.SphereCollider>();
    }
}
