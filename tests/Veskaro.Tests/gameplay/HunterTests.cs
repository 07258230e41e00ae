using Veskaro.Game.creatures;
using Veskaro.Platform.Engine;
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
            host.Advance(2.5);
            Assert.False(Controller.HuntingComplete!.ActiveSelf);
            Kill("Hunt");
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
}
