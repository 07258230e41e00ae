using System.Numerics;
using BenchmarkDotNet.Attributes;
using Veskaro.Platform.Navigation;

namespace Veskaro.Bench.Navigation;

/// <summary>
/// A thousand path queries between random walkable points of a walk map strewn with buildings
/// (about a sixth of the ground covered, in blocks of 3 to 12 units), on a 200 x 200 unit map and on
/// one of four times the area with the same density.
/// </summary>
[MemoryDiagnoser]
public class PathBenchmarks
{
    [Params(200, 400)]
    public int Side;

    /// <summary>One-unit cells (the scenes' default) and two-unit cells (coarser, for wide open sets).</summary>
    [Params(1f, 2f)]
    public float Cell;

    private WalkMap _map = null!;
    private readonly List<Vector3> _corners = new();
    private Vector3[] _from = null!, _to = null!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(1234);
        float half = Side * 0.5f;
        _map = new WalkMap(new Vector2(-half), new Vector2(half), Cell);
        _map.AddWalkable(Vector3.Zero, new Vector2(Side, Side));
        int buildings = (int)(Side * Side / 6f / 56f);
        for (int i = 0; i < buildings; i++)
        {
            var at = new Vector3((float)(random.NextDouble() - 0.5) * Side, 0, (float)(random.NextDouble() - 0.5) * Side);
            var size = new Vector2(3f + (float)random.NextDouble() * 9f, 3f + (float)random.NextDouble() * 9f);
            _map.AddObstacle(at, size, (float)random.NextDouble() * 90f);
        }
        _from = new Vector3[1000];
        _to = new Vector3[1000];
        for (int i = 0; i < 1000; i++)
        {
            _from[i] = Walkable(random, half);
            _to[i] = Walkable(random, half);
        }
        // A first pass settles the map's regions and grows the search buffers.
        Queries();
    }

    private Vector3 Walkable(Random random, float half)
    {
        while (true)
        {
            var p = new Vector3((float)(random.NextDouble() * 2 - 1) * half, 0, (float)(random.NextDouble() * 2 - 1) * half);
            if (_map.IsWalkable(p)) return p;
        }
    }

    [Benchmark]
    public int Queries()
    {
        int corners = 0;
        for (int i = 0; i < _from.Length; i++)
        {
            _map.FindPath(_from[i], _to[i], _corners);
            corners += _corners.Count;
        }
        return corners;
    }
}
