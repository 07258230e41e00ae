using System.Numerics;
using BenchmarkDotNet.Attributes;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;

namespace Veskaro.Bench.Shooting;

/// <summary>
/// One fixed step with 60 bullets in flight through a field of 1,000 colliders: 50 fly down open
/// lanes between rows of colliders, so their sweeps walk the index near colliders without stopping,
/// and 10 strike a target in this step and are replaced by fresh shots. The baseline is the lower
/// bound of that step: the same segments through the same index with the same query, nothing else.
/// </summary>
[MemoryDiagnoser]
public class BulletFlightBenchmarks
{
    private const int Columns = 10, Rows = 100, Bullets = 50, Strikers = 10;
    /// <summary>A striking shot starts this far before its target: it strikes in its first step.</summary>
    private const float StrikeGap = 8f, StrikeHeight = 3f;
    private const float Spacing = 4f, RowStep = 8f, Speed = 800f, Step = 0.02f;
    private static readonly float Corridor = Rows * RowStep;

    private GameHost _host = null!;
    private readonly List<Bullet> _bullets = new();
    private readonly Bullet[] _strikers = new Bullet[Strikers];

    private sealed class BenchGame : IGame
    {
        public string Title => "bench";
        public void ResetProcessState() { }
        public void Configure(GameSetup setup) => setup.Scenes.Register(0, () =>
        {
            for (int c = 0; c < Columns; c++)
            for (int r = 0; r < Rows; r++)
            {
                var go = new GameObject($"c{c}r{r}");
                go.Transform.Position = new Vector3(c * Spacing, 0f, r * RowStep);
                go.AddComponent<SphereCollider>().Radius = 0.5f;
            }
            // Targets above the field, one in each striking lane.
            for (int i = 0; i < Strikers; i++)
            {
                var target = new GameObject("target" + i);
                target.Transform.Position = StrikerStart(i) + new Vector3(0, 0, StrikeGap);
                target.AddComponent<SphereCollider>().Radius = 0.5f;
            }
        }, "Field");
    }

    private static Vector3 StrikerStart(int i) => new(Spacing * i, StrikeHeight, 100f + 40f * i);

    private static Bullet Shot(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var bullet = go.AddComponent<Bullet>();
        bullet.Speed = Speed;
        bullet.Range = float.MaxValue;
        bullet.LifeTime = float.MaxValue;
        bullet.FirstRayLength = 0f;
        return bullet;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = GameHost.Headless(new BenchGame(),
            new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "veskaro-bench"), FrameTime = Step });
        _host.Boot();
        for (int i = 0; i < Bullets; i++)
        {
            // Lanes halfway between the columns, at a few heights.
            var at = new Vector3(Spacing * 0.5f + Spacing * (i % (Columns - 1)), -1.2f + 0.6f * (i / (Columns - 1)), (i * 37f) % Corridor);
            _bullets.Add(Shot("bullet" + i, at));
        }
        _host.Step(3);
        if (_bullets.Any(b => b.IsFinished)) throw new InvalidOperationException("A bullet struck a collider: the lanes are not clear.");
        Rearm();
        _host.Step(1);
        if (_strikers.Any(b => !b.IsFinished)) throw new InvalidOperationException("A striking shot missed its target.");
        Rearm();
    }

    // Fresh shots in the striking lanes, for the next step to spend.
    private void Rearm()
    {
        for (int i = 0; i < Strikers; i++) _strikers[i] = Shot("striker" + i, StrikerStart(i));
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true, Description = "60 bare sweeps over the step's segments")]
    public int BareSweeps()
    {
        var world = WorldPhysics.Current;
        int hits = 0;
        foreach (var b in _bullets) hits += world.RaycastAll(b.Transform.Position, Vector3.UnitZ, Speed * Step, WorldPhysics.AllLayers, QueryTriggerInteraction.Collide).Count;
        foreach (var b in _strikers) hits += world.RaycastAll(b.Transform.Position, Vector3.UnitZ, Speed * Step, WorldPhysics.AllLayers, QueryTriggerInteraction.Collide).Count;
        return hits;
    }

    [Benchmark(Description = "a fixed step with 60 bullets in flight, 10 striking")]
    public void FixedStep()
    {
        _host.Step(1);
        // Keep the bullets inside the field: back to its start when they reach its end.
        foreach (var b in _bullets)
        {
            var p = b.Transform.Position;
            if (p.Z > Corridor) b.Transform.Position = p with { Z = p.Z - Corridor };
        }
        Rearm();
    }
}
