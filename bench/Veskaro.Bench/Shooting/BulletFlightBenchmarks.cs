using System.Numerics;
using BenchmarkDotNet.Attributes;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;

namespace Veskaro.Bench.Shooting;

/// <summary>
/// One fixed step with 50 bullets in flight through a field of 1,000 colliders, against the bare
/// cost of one closest-hit ray per bullet over the same segments. The bullets fly down open lanes
/// between rows of colliders, so every sweep walks the index near colliders without stopping.
/// </summary>
[MemoryDiagnoser]
public class BulletFlightBenchmarks
{
    private const int Columns = 10, Rows = 100, Bullets = 50;
    private const float Spacing = 4f, RowStep = 8f, Speed = 800f, Step = 0.02f;
    private static readonly float Corridor = Rows * RowStep;

    private GameHost _host = null!;
    private readonly List<Bullet> _bullets = new();
    private Vector3[] _origins = Array.Empty<Vector3>();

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
        }, "Field");
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = GameHost.Headless(new BenchGame(),
            new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "veskaro-bench"), FrameTime = Step });
        _host.Boot();
        _origins = new Vector3[Bullets];
        for (int i = 0; i < Bullets; i++)
        {
            // Lanes halfway between the columns, at a few heights.
            var at = new Vector3(Spacing * 0.5f + Spacing * (i % (Columns - 1)), -1.2f + 0.6f * (i / (Columns - 1)), (i * 37f) % Corridor);
            _origins[i] = at;
            var go = new GameObject("bullet" + i);
            go.Transform.Position = at;
            var bullet = go.AddComponent<Bullet>();
            bullet.Speed = Speed;
            bullet.Range = float.MaxValue;
            bullet.LifeTime = float.MaxValue;
            bullet.FirstRayLength = 0f;
            _bullets.Add(bullet);
        }
        _host.Step(3);
        if (_bullets.Any(b => b.IsFinished)) throw new InvalidOperationException("A bullet struck a collider: the lanes are not clear.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true, Description = "50 bare rays over the step's segments")]
    public int BareRays()
    {
        int hits = 0;
        for (int i = 0; i < _origins.Length; i++)
        {
            var o = _origins[i];
            o.Z = (o.Z + Speed * Step) % Corridor;
            _origins[i] = o;
            if (WorldPhysics.Raycast(o, Vector3.UnitZ, out _, Speed * Step, WorldPhysics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) hits++;
        }
        return hits;
    }

    [Benchmark(Description = "a fixed step with 50 bullets in flight")]
    public void FixedStep()
    {
        _host.Step(1);
        // Keep the bullets inside the field: back to its start when they reach its end.
        foreach (var b in _bullets)
        {
            var p = b.Transform.Position;
            if (p.Z > Corridor) b.Transform.Position = p with { Z = p.Z - Corridor };
        }
    }
}
