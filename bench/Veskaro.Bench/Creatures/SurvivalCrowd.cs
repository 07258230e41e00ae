using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Game;
using Veskaro.Game.scenes;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Bench.Creatures;

/// <summary>
/// A crowd of sharks around the player's post in a running Survival game, copied from Survival's own
/// templates and configured as its spawner configures copies. Leaps are off: a leaping shark is gone
/// 4 s later, and a crowd must stay the size it is named.
/// </summary>
internal static class SurvivalCrowd
{
    /// <summary>A headless Survival game in the real gameplay scene, its briefing closed and its first wave's banner gone, collecting every frame's drawing.</summary>
    public static (GameHost Host, DamageManager Player) StartSurvival(string dataFolder, int seed = 1)
    {
        var options = new HostOptions
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), dataFolder),
            StartScene = GameplayScene.Name,
            NetworkReachable = true,
            CollectRenderFrames = true,
            Seed = seed,
        };
        options.GameArguments["mode"] = "survival";
        var host = GameHost.Headless(new VeskaroGame(), options);
        host.Boot();
        host.Step(1);
        MissionTextTyping.instance!.ok();
        host.Step(1);
        var player = GamePlay.instance!.player!.GetComponent<DamageManager>()!;
        host.Advance(3.1); // the first wave's banner
        return (host, player);
    }

    /// <summary>The game is still in play: not paused, not slowed, not over.</summary>
    public static void RequireInPlay()
    {
        if (Time.TimeScale != 1f || GamePlay.instance!.IsPause) throw new InvalidOperationException("The game is not in play.");
    }

    /// <summary>Stops the spawner, clears the sea and puts <paramref name="count"/> sharks 15 to 90 units around the post.</summary>
    public static List<SharkAI> Surround(int count, int seed = 11)
    {
        var play = GamePlay.instance ?? throw new InvalidOperationException("No game is running.");
        var playerObject = play.player!;
        var spawner = play.survivalMode.spawner!.GetComponent<SharkSpawner>()!;
        spawner.StopSpawner();
        foreach (var shark in EngineObject.FindObjectsOfType<SharkAI>()) EngineObject.Destroy(shark.GameObject);

        var centre = playerObject.Transform.Position;
        var random = new Random(seed);
        var crowd = new List<SharkAI>(count);
        for (int i = 0; i < count; i++)
        {
            var template = spawner.enemyPrefabs[i % spawner.enemyPrefabs.Count];
            float distance = 15f + 75f * MathF.Sqrt((i + 0.5f) / count);
            float bearing = random.NextSingle() * MathF.Tau;
            var at = new Vector3(centre.X + distance * MathF.Sin(bearing), SeaLayout.SwimDepth, centre.Z + distance * MathF.Cos(bearing));
            var copy = EngineObject.Instantiate(template, at, template.Transform.Rotation);
            var ai = copy.GetComponent<SharkAI>()!;
            ai.SetTarget(playerObject);
            ai.attacker = true;
            ai.ignoreYAxis = true;
            ai.jumpAttack = false;
            ai.attackDamage += 2 * spawner.difficulty;
            ai.runSpeed += 2 * spawner.difficulty;
            crowd.Add(ai);
        }
        return crowd;
    }
}
