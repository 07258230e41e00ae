using BenchmarkDotNet.Attributes;
using Veskaro.Game;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.scenes;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Bench.Creatures;

/// <summary>
/// One headless frame of a Survival game in the real gameplay scene with a shark at every spawn
/// point (chasing, biting, leaping, beating their tails, cutting foam), against the same game with an
/// empty sea, render collection included. The player cannot die here, so the frames stay in play.
/// </summary>
[MemoryDiagnoser]
public class SurvivalFrameBenchmarks
{
    [Params(false, true)]
    public bool FullSea;

    private GameHost _host = null!;
    private DamageManager _player = null!;
    private SharkSpawner _spawner = null!;

    [GlobalSetup]
    public void Setup()
    {
        var options = new HostOptions
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "veskaro-bench-survival"),
            StartScene = GameplayScene.Name,
            NetworkReachable = true,
            CollectRenderFrames = true,
        };
        options.GameArguments["mode"] = "survival";
        _host = GameHost.Headless(new VeskaroGame(), options);
        _host.Boot();
        _host.Step(1);
        MissionTextTyping.instance!.ok();
        _host.Step(1);
        var play = GamePlay.instance!;
        _player = play.player!.GetComponent<DamageManager>()!;
        _spawner = play.survivalMode.spawner!.GetComponent<SharkSpawner>()!;
        _host.Advance(3.1); // the first wave's banner
        if (FullSea)
        {
            _spawner.frequency = 0.05f;
            _host.RunUntil(() => { KeepPlayerAlive(); return _spawner.LiveCount == _spawner.enemyPositions.Count; }, 120);
            if (_spawner.LiveCount != _spawner.enemyPositions.Count) throw new InvalidOperationException("The sea did not fill.");
        }
        else
        {
            _spawner.StopSpawner();
            foreach (var shark in EngineObject.FindObjectsOfType<SharkAI>()) EngineObject.Destroy(shark.GameObject);
        }
        _host.Advance(2);
        if (Time.TimeScale != 1f || GamePlay.instance!.IsPause) throw new InvalidOperationException("The game is not in play.");
        if (FullSea && EngineObject.FindObjectsOfType<SharkAI>().Length < _spawner.enemyPositions.Count) throw new InvalidOperationException("Sharks went missing.");
    }

    private void KeepPlayerAlive() => _player.hp = 1_000_000;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        KeepPlayerAlive();
        _host.Step(1);
    }
}
