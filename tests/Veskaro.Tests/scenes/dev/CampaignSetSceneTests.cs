/*
 * Boots the campaign set scene in its fight mode and checks that, with no input from the test,
 * play starts unpaused, a first shot is fired, and soldiers find a target and shoot back.
 */
using System.Numerics;
using Veskaro.Game;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.scenes.dev;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.scenes.dev;

[Collection("Engine")]
public sealed class CampaignSetSceneTests
{
    /// <summary>
    /// An empty mode adds no argument. The host is returned booted and still open, so the caller
    /// must dispose it.
    /// </summary>
    private static GameHost Start(string mode = "")
    {
        var options = new HostOptions { DataDirectory = TempFolder.Create(), StartScene = CampaignSetScene.Name, NetworkReachable = true };
        if (mode.Length > 0) options.GameArguments["mode"] = mode;
        var host = GameHost.Headless(new VeskaroGame(), options);
        host.Boot();
        return host;
    }

    [Fact]
    public void The_set_plays_at_once_and_after_a_first_shot_soldiers_come_and_fire()
    {
        using var host = Start(CampaignSetScene.Fight);
        host.Step(2);
        Assert.Equal(CampaignSetScene.Name, host.ActiveScene);
        // A scale of 1 shows that no dialogue is holding the game still.
        Assert.Equal(1f, Time.TimeScale);
        host.Advance(6.0);
        Assert.True(GamePlay.instance!.FirstFire);
        var soldiers = EngineObject.FindObjectsOfType<EnemyAdvanced>();
        Assert.Contains(soldiers, s => s.Target is not null);
        Assert.True(soldiers.Sum(s => s.ShotsFired) > 0);
        // The walking messages are dropped so the last five lines say something useful if the
        // scene has changed.
        var log = string.Join("\n", host.Log.Messages.Where(m => !m.Contains("starts walking")).TakeLast(5));
        Assert.True(host.ActiveScene == CampaignSetScene.Name, log);
    }
}
