using BenchmarkDotNet.Attributes;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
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
        (_host, _player) = SurvivalCrowd.StartSurvival("veskaro-bench-survival");
        _spawner = GamePlay.instance!.survivalMode.spawner!.GetComponent<SharkSpawner>()!;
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
        SurvivalCrowd.RequireInPlay();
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
