using BenchmarkDotNet.Attributes;
using Veskaro.Game.creatures;
using Veskaro.Platform.Hosting;

namespace Veskaro.Bench.Creatures;

/// <summary>
/// One headless frame of the real Survival scene with a crowd of sharks around the player's post,
/// every one of them chasing, biting and pressing against the others, and the frame's render
/// collection included (see <see cref="SurvivalCrowd"/>). The crowd is let settle for some seconds
/// first, so the frames measured are the crowd at the post, not its approach.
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
        (_host, _player) = SurvivalCrowd.StartSurvival("veskaro-bench-crowd", seed: 7);
        _crowd.AddRange(SurvivalCrowd.Surround(Sharks));
        for (int i = 0; i < 8 * 60; i++)
        {
            KeepPlayerAlive();
            _host.Step(1);
        }
        SurvivalCrowd.RequireInPlay();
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
