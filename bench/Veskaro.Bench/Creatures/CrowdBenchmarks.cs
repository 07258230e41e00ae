using System.Numerics;
using BenchmarkDotNet.Attributes;
using Veskaro.Game.creatures;
using Veskaro.Platform.Hosting;

namespace Veskaro.Bench.Creatures;

/// <summary>
/// One headless frame of the real Survival scene with a crowd of sharks around the player's post,
/// every one of them chasing, biting and pressing against the others, and the frame's render
/// collection included (see <see cref="SurvivalCrowd"/>). The crowd is let settle first, so the
/// frames measured are the crowd at the post, not its approach: at least 8 s, and on until every
/// shark has come within <see cref="AtThePost"/> of the player (a thousand take some 18 s). The empty
/// sea is the frame every crowd pays anyway: a shark's own cost is a crowd's frame less that one.
/// </summary>
[MemoryDiagnoser]
public class CrowdBenchmarks
{
    [Params(0, 11, 100, 1000)]
    public int Sharks;

    private GameHost _host = null!;
    private DamageManager _player = null!;
    private readonly List<SharkAI> _crowd = new();

    /// <summary>How near the player a shark must be to count as arrived: the bite distance and a few bodies behind it.</summary>
    public const float AtThePost = 30f;

    [GlobalSetup]
    public void Setup()
    {
        (_host, _player) = SurvivalCrowd.StartSurvival("veskaro-bench-crowd", seed: 7);
        _crowd.AddRange(SurvivalCrowd.Surround(Sharks));
        for (int frame = 0; frame < 8 * 60 || !AllArrived(); frame++)
        {
            if (frame > 60 * 60) throw new InvalidOperationException("The crowd did not reach the post within a minute.");
            KeepPlayerAlive();
            _host.Step(1);
        }
        // A little longer, for the last ones to press into the crowd.
        for (int i = 0; i < 2 * 60; i++)
        {
            KeepPlayerAlive();
            _host.Step(1);
        }
        SurvivalCrowd.RequireInPlay();
        foreach (var ai in _crowd)
            if (ai.IsDestroyed || !ai.HasTarget) throw new InvalidOperationException("A shark of the crowd left it.");
    }

    private void KeepPlayerAlive() => _player.hp = 1_000_000;

    private bool AllArrived()
    {
        var post = _player.Transform.Position;
        foreach (var ai in _crowd)
            if (Vector3.Distance(ai.Transform.Position, post) > AtThePost) return false;
        return true;
    }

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
