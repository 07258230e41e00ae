using System.Numerics;
using BenchmarkDotNet.Attributes;
using Veskaro.Game;
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.scenes;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Bench.Creatures;

/// <summary>
/// One headless frame of the real Survival scene with a crowd of sharks around the player's post,
/// every one of them chasing, biting and pressing against the others, and the frame's render
/// collection included. The crowd is copied from Survival's own templates and configured as the
/// spawner configures its copies; it is let settle for some seconds first, so the frames measured
/// are the crowd at the post, not its approach. Leaps are off: a leaping shark is gone 4 s later,
/// and the crowd must stay the size it is named.
/// </summary>
[MemoryDiagnoser]
public class CrowdBenchmarks
{
    [Params(11, 100, 1000)]
    public int Sharks;

    private GameHost _host = null!;
    private DamageManager _player = null!;
    private readonly List<SharkAI> _crowd = new();

    [GlobalSetup]
    public void Setup()
    {
        var options = new HostOptions
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "veskaro-bench-crowd"),
            StartScene = GameplayScene.Name,
            NetworkReachable = true,
            CollectRenderFrames = true,
            Seed = 7,
        };
        options.GameArguments["mode"] = "survival";
        _host = GameHost.Headless(new VeskaroGame(), options);
        _host.Boot();
        _host.Step(1);
        MissionTextTyping.instance!.ok();
        _host.Step(1);
        var play = GamePlay.instance!;
        var playerObject = play.player!;
        _player = playerObject.GetComponent<DamageManager>()!;
        var spawner = play.survivalMode.spawner!.GetComponent<SharkSpawner>()!;
        _host.Advance(3.1); // the first wave's banner
        spawner.StopSpawner();
        foreach (var shark in EngineObject.FindObjectsOfType<SharkAI>()) EngineObject.Destroy(shark.GameObject);
        _host.Step(1);

        var centre = playerObject.Transform.Position;
        var random = new Random(11);
        for (int i = 0; i < Sharks; i++)
        {
            var template = spawner.enemyPrefabs[i % spawner.enemyPrefabs.Count];
            // Rings from 15 to 90 units out, all of them inside the sharks' search range.
            float distance = 15f + 75f * MathF.Sqrt((i + 0.5f) / Sharks);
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
            _crowd.Add(ai);
        }
        for (int i = 0; i < 8 * 60; i++)
        {
            KeepPlayerAlive();
            _host.Step(1);
        }
        if (Time.TimeScale != 1f || GamePlay.instance!.IsPause) throw new InvalidOperationException("The game is not in play.");
        foreach (var ai in _crowd)
            if (ai.IsDestroyed || !ai.HasTarget) throw new InvalidOperationException("A shark of the crowd left it.");
    }

    private void KeepPlayerAlive() => _player.hp = 1_000_000;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One frame with the crowd at the post, render collection included.</summary>
    [Benchmark]
    public void Frame()
    {
        KeepPlayerAlive();
        _host.Step(1);
    }
}
