/*
 * Drives Hunter mode through a headless host and checks its rounds, its record panel and its
 * supply of creatures. Kills are reported straight to the controller, so rounds are tested without
 * shooting; every third one opens the HuntingComplete panel, which stops time until Continue is
 * clicked. The number of creatures allowed at once is checked first as a plain table, then in the
 * running scene. The tests share static engine state, so they sit in one xUnit collection, whose
 * tests do not run in parallel.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Shooting;
using static Veskaro.Tests.gameplay.GameplayGame;

namespace Veskaro.Tests.gameplay;

[Collection("Engine")]
public sealed class HunterTests
{
    [Fact]
    public void EveryThirdKillStopsTheHuntTwoSecondsLaterUntilThePlayerGoesOn()
    {
        using var host = Playing("hunter");
        var spawner = Controller.hunterMode.spawner!.GetComponent<SharkSpawner>()!;
        Assert.True(spawner.autoSpawner);
        int score = Veskaro.Game.gameplay.ScoreManager.instance!.Score;

        for (int round = 1; round <= 3; round++)
        {
            Kill("Hunt");
            Kill("Hunt");
            // Waiting past the two-second delay after only two kills shows that the count opens
            // the panel, not time alone.
            host.Advance(2.5);
            Assert.False(Controller.HuntingComplete!.ActiveSelf);
            Kill("Hunt");
            // 1.9 s and then 0.15 s more bracket the delay: closed at 1.9, open by 2.05.
            host.Advance(1.9);
            Assert.False(Controller.HuntingComplete.ActiveSelf);
            host.Advance(0.15);
            Assert.True(Controller.HuntingComplete.ActiveSelf);
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(spawner.autoSpawner); // the hunt's spawner keeps going
            host.Click("Canvas/HuntingComplete/Continue");
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(Controller.HuntingComplete.ActiveSelf);
        }
        // Three rounds of three: the count runs on across Continue and is not reset.
        Assert.Equal(9, Controller.EnemyCount);
        Assert.Equal(score, Veskaro.Game.gameplay.ScoreManager.instance.Score); // no kill points in a hunt
        Assert.Contains(host.Analytics, e => e.Name == "Hunting_SharkKillCount9");
    }

    [Fact]
    public void ThePlayersDeathShowsTheKillCountOnTheRecordPanel()
    {
        using var host = Playing("hunter");
        Kill("Hunt");
        Kill("Hunt");
        Controller.ModeGameOver();
        host.Step(1);
        Assert.True(Ui.huntingRecordPanel!.ActiveSelf);
        Assert.Equal("2", GameObject.Find("Canvas/HuntingRecord/Kills")!.GetComponent<Veskaro.Platform.UI.Text>()!.Value);
        host.Click("Canvas/HuntingRecord/MainMenu");
        host.Step(1);
        Assert.Equal(SceneNamed("MainMenu"), host.ActiveScene);
    }

    /// <summary>
    /// The expected values fit 1 + kills / 3 in whole numbers, capped at 3: 5 kills give 2, and 40
    /// give 3, not 14.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(40, 3)]
    public void The_hunt_brings_one_more_creature_at_once_for_each_finished_round(int kills, int alive) =>
        Assert.Equal(alive, HunterPace.AliveFor(kills));

    [Fact]
    public void Hunter_creatures_surface_only_in_the_players_view_and_one_at_a_time_in_the_first_round()
    {
        using var host = Playing("hunter");
        var spawner = Controller.hunterMode.spawner!.GetComponent<SharkSpawner>()!;
        var player = Controller.player!;
        player.GetComponent<DamageManager>()!.hp = 1_000_000; // the bites must not end the game here
        var look = player.GetComponent<FPSController>()!;
        var eye = look.View.Position;

        // Looking up at the sky, no spawn point is in view: nothing comes.
        look.LookAt(eye + new Vector3(0, 10, 1));
        host.Advance(15);
        Assert.Empty(Creatures());

        // Looking out to sea, the first creature surfaces in view within an interval.
        look.LookAt(eye + new Vector3(0, -3, 100));
        var seenAtBirth = new List<bool>();
        var known = new HashSet<SharkAI>();
        // Judges each creature once, on the first call that finds it, because Add returns false
        // afterwards. Y is set to 0.3 so that the creature's own depth does not enter the check.
        void Watch()
        {
            foreach (var c in Creatures())
                if (known.Add(c)) seenAtBirth.Add(PlayerView.Shows(c.Transform.Position with { Y = 0.3f }));
        }
        Assert.True(host.RunUntil(() => { Watch(); return Creatures().Length > 0; }, SpawnerStock.HunterInterval + 1));

        // The first round: never a second one, however long the first one lives.
        for (int i = 0; i < 20 * 30; i++) { host.Step(1); Watch(); Assert.True(Creatures().Length <= 1); }

        // Each finished round lets one more come, each again where the player is looking.
        for (int round = 2; round <= 3; round++)
        {
            // These kills report separate targets, so the creatures already alive stay and the
            // total can climb to 2 and then 3.
            for (int k = 0; k < GamePlay.KillsPerRound; k++) Kill("Hunt");
            host.RunUntil(() => { Watch(); return Controller.HuntingComplete!.ActiveSelf; }, 3);
            host.Click("Canvas/HuntingComplete/Continue");
            Watch();
            Assert.True(host.RunUntil(() => { Watch(); return Creatures().Length == round; }, 4 * SpawnerStock.HunterInterval));
            // The condition never holds, so this runs the full two intervals with Watch still
            // recording, to catch a creature too many.
            host.RunUntil(() => { Watch(); return false; }, 2 * SpawnerStock.HunterInterval);
            Assert.Equal(round, Creatures().Length);
        }
        // One birth per round: a creature that vanished and was replaced would push this above 3.
        Assert.Equal(3, seenAtBirth.Count);
        Assert.All(seenAtBirth, Assert.True);
    }


    private static SharkAI[] Creatures() => EngineObject.FindObjectsOfType<SharkAI>();
}
