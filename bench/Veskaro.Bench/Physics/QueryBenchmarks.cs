/*
 * Setup scatters the colliders, takes a snapshot of them and prepares 256 rays and centres. Each
 * indexed benchmark then has a naive twin that answers the same queries from the snapshot. The
 * methods return their totals, so the work cannot be optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;

namespace Veskaro.Bench.Physics;

/// <summary>
/// Ray casts and sphere overlaps through the index against a loop that tests every collider, over
/// worlds of 100, 1,000 and 10,000 colliders. Each operation is one query from a fixed set.
/// </summary>
[MemoryDiagnoser]
public class QueryBenchmarks
{
    private const int Queries = 256;

    [Params(100, 1000, 10000)]
    public int Colliders;

    private GameHost _host = null!;
    private Collider[] _all = null!;
    private readonly Vector3[] _origins = new Vector3[Queries];
    private readonly Vector3[] _directions = new Vector3[Queries];
    private readonly Vector3[] _centers = new Vector3[Queries];
    /// <summary>
    /// Room for 256 colliders per query. Scatter gives each collider 144 square units of sea, so a
    /// circle of radius 20 covers about nine on average.
    /// </summary>
    private readonly Collider[] _results = new Collider[256];
    private readonly List<Collider> _naiveResults = new();

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        // Assigned inside the builder, which runs during Boot. Placing the rays before that would
        // leave side at 0 and put every origin on the vertical axis.
        float side = 0;
        _host = PhysicsBenchScene.Boot(() => side = PhysicsBenchScene.Scatter(Colliders, random));
        _all = WorldPhysics.Current.Colliders.ToArray();
        // A generator of its own, so the rays do not depend on how many numbers Scatter has drawn.
        var rays = new Random(11);
        for (int i = 0; i < Queries; i++)
        {
            _origins[i] = new Vector3(PhysicsBenchScene.R(rays, -side, side) / 2f, PhysicsBenchScene.R(rays, -10, 10), PhysicsBenchScene.R(rays, -side, side) / 2f);
            // Mostly level, as a sniper's and a shark's rays are.
            _directions[i] = Vector3.Normalize(new Vector3(PhysicsBenchScene.R(rays, -1, 1), PhysicsBenchScene.R(rays, -0.2f, 0.2f), PhysicsBenchScene.R(rays, -1, 1)));
            _centers[i] = _origins[i];
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// One call runs all 256 queries, and BenchmarkDotNet divides by that number to report the time
    /// of one.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public int Raycast()
    {
        int hits = 0;
        for (int i = 0; i < Queries; i++)
            if (WorldPhysics.Raycast(_origins[i], _directions[i], out _, 1000f)) hits++;
        return hits;
    }

    [Benchmark(OperationsPerInvoke = Queries)]
    public int RaycastNaive()
    {
        int hits = 0;
        for (int i = 0; i < Queries; i++)
        {
            // Doubles as the ray's remaining length. After a hit at 40 the later casts reach only
            // 40, so a collider at 55 no longer counts and the nearest hit remains.
            float best = 1000f;
            bool any = false;
            foreach (var c in _all)
            {
                // Layers are bits of the mask: layer 3 is tested as 1 << 3 = 8.
                if ((WorldPhysics.DefaultRaycastLayers & (1 << c.GameObject.Layer)) == 0) continue;
                if (RayTests.Cast(c.Shape, _origins[i], _directions[i], best, 0f, out float t, out _) == RayResult.Hit)
                {
                    best = t;
                    any = true;
                }
            }
            if (any) hits++;
        }
        return hits;
    }

    [Benchmark(OperationsPerInvoke = Queries)]
    public int OverlapSphere()
    {
        int found = 0;
        for (int i = 0; i < Queries; i++)
            found += WorldPhysics.OverlapSphereNonAlloc(_centers[i], 20f, _results);
        return found;
    }

    [Benchmark(OperationsPerInvoke = Queries)]
    public int OverlapSphereNaive()
    {
        int found = 0;
        for (int i = 0; i < Queries; i++)
        {
            _naiveResults.Clear();
            foreach (var c in _all)
                if (ShapeDistance.SignedDistance(c.Shape, _centers[i]) <= 20f) _naiveResults.Add(c);
            // The order does not change the count, but sorting is part of the time measured here.
            _naiveResults.Sort(static (a, b) => a.CreationOrder.CompareTo(b.CreationOrder));
            found += _naiveResults.Count;
        }
        return found;
    }
}
