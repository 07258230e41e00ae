using System.Numerics;

namespace Veskaro.Platform.Navigation;

public sealed partial class WalkMap
{
    private const float Diagonal = 1.41421356f;

    /// <summary>How far (in cells) a start off the walkable cells looks for the nearest walkable one.</summary>
    public int StartSnapCells { get; set; } = 6;

    private readonly SearchBuffers _search;
    private readonly List<int> _cells = new();

    private sealed class SearchBuffers
    {
        public readonly float[] G;
        public readonly int[] Parent;
        public readonly int[] Seen;
        public readonly int[] Closed;
        public readonly int[] Queue;
        public int[] HeapCell = new int[256];
        public float[] HeapF = new float[256];
        public int HeapCount;
        public int Generation;

        public SearchBuffers(int cells)
        {
            G = new float[cells];
            Parent = new int[cells];
            Seen = new int[cells];
            Closed = new int[cells];
            Queue = new int[cells];
        }
    }

    /// <summary>
    /// The corners of a path from <paramref name="from"/> to <paramref name="to"/>, written into
    /// <paramref name="corners"/> (cleared first; the last corner is where the walker ends up). A goal
    /// off the map, on an obstacle or cut off from the start is replaced by the nearest point the start
    /// can reach (a partial path); a start with no walkable cell near it has no path at all.
    /// Corners take the height of the line from the start to the goal; walkers keep to the ground themselves.
    /// </summary>
    public NavMeshPathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!IsFinite(from) || !IsFinite(to)) return NavMeshPathStatus.PathInvalid;
        EnsureComponents();
        if (!NearestOpen(from, StartSnapCells, 0, out int start)) return NavMeshPathStatus.PathInvalid;
        int region = _component[start];

        var status = NavMeshPathStatus.PathComplete;
        int goal;
        var end = to;
        if (TryCell(to, out int gx, out int gz) && _walkable[gz * Width + gx] && _component[gz * Width + gx] == region)
        {
            goal = gz * Width + gx;
        }
        else
        {
            status = NavMeshPathStatus.PathPartial;
            if (!NearestOpen(to, Math.Max(Width, Depth), region, out goal)) return NavMeshPathStatus.PathInvalid;
            var c = CellCentre(goal % Width, goal / Width);
            end = new Vector3(c.X, to.Y, c.Y);
        }

        var origin = from;
        if (start != CellOf(from))
        {
            var c = CellCentre(start % Width, start / Width);
            origin = new Vector3(c.X, from.Y, c.Y);
            corners.Add(origin);
        }
        if (HasLineOfSight(origin, end))
        {
            corners.Add(end);
            return status;
        }
        if (!Search(start, goal)) return NavMeshPathStatus.PathInvalid;
        Smooth(origin, end, corners);
        return status;
    }

    private int CellOf(Vector3 p) => TryCell(p, out int x, out int z) ? z * Width + x : -1;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>The walkable cell nearest a point (within <paramref name="radius"/> cells, in region <paramref name="region"/> unless 0), searched ring by ring.</summary>
    private bool NearestOpen(Vector3 point, int radius, int region, out int cell)
    {
        float fx = (point.X - Min.X) / CellSize, fz = (point.Z - Min.Y) / CellSize;
        int cx = Math.Clamp((int)MathF.Floor(fx), 0, Width - 1), cz = Math.Clamp((int)MathF.Floor(fz), 0, Depth - 1);
        // A point off the map counts from the edge cell nearest it.
        int offMap = (int)MathF.Max(MathF.Max(-fx, fx - Width), MathF.Max(-fz, fz - Depth));
        if (offMap > 0 && region == 0 && offMap > radius) { cell = -1; return false; }
        cell = -1;
        float best = float.PositiveInfinity;
        int limit = Math.Max(Width, Depth);
        for (int r = 0; r <= Math.Min(radius, limit); r++)
        {
            for (int z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= Depth) continue;
                bool edgeRow = z == cz - r || z == cz + r;
                for (int x = cx - r; x <= cx + r; x += edgeRow ? 1 : 2 * r)
                {
                    if (x >= 0 && x < Width)
                    {
                        int i = z * Width + x;
                        if (_walkable[i] && (region == 0 || _component[i] == region))
                        {
                            var c = CellCentre(x, z);
                            float d = (c.X - point.X) * (c.X - point.X) + (c.Y - point.Z) * (c.Y - point.Z);
                            if (d < best) { best = d; cell = i; }
                        }
                    }
                    if (r == 0) break;
                }
            }
            // A ring's cells are all about r cells away: the first ring with an open cell holds the nearest, near enough.
            if (cell >= 0) return true;
        }
        return cell >= 0;
    }

    /// <summary>A* from cell to cell over the eight neighbours; the cell path is left in the parents.</summary>
    private bool Search(int start, int goal)
    {
        var s = _search;
        if (++s.Generation == int.MaxValue)
        {
            Array.Clear(s.Seen);
            Array.Clear(s.Closed);
            s.Generation = 1;
        }
        int gen = s.Generation;
        s.HeapCount = 0;
        int width = Width;
        int gx = goal % width, gz = goal / width;
        var steps = _steps;
        var g = s.G;
        var parent = s.Parent;
        var seen = s.Seen;
        var closed = s.Closed;
        float weight = HeuristicWeight;
        g[start] = 0f;
        parent[start] = -1;
        seen[start] = gen;
        Push(start, Heuristic(start % width, start / width, gx, gz));
        while (s.HeapCount > 0)
        {
            int cell = Pop();
            if (closed[cell] == gen) continue;
            closed[cell] = gen;
            if (cell == goal) return true;
            int cz = cell / width, cx = cell - cz * width;
            float gc = g[cell];
            // Only the steps the cell allows (worked out once per map edit), one bit each.
            for (int mask = steps[cell]; mask != 0; mask &= mask - 1)
            {
                int n = System.Numerics.BitOperations.TrailingZeroCount(mask);
                int nx = cx + NeighbourX[n], nz = cz + NeighbourZ[n];
                int ni = nz * width + nx;
                if (closed[ni] == gen) continue;
                float ng = gc + (n < 4 ? 1f : Diagonal);
                if (seen[ni] == gen && ng >= g[ni]) continue;
                seen[ni] = gen;
                g[ni] = ng;
                parent[ni] = cell;
                // The estimate is weighted: the search heads for the goal instead of widening round every
                // block, at the price of a path a little longer than the shortest, which the pulling straightens.
                Push(ni, ng + Heuristic(nx, nz, gx, gz) * weight);
            }
        }
        return false;
    }

    /// <summary>How much the search trusts its distance estimate over the cost so far (1: shortest paths, slower).</summary>
    public float HeuristicWeight { get; set; } = 1.6f;

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return dx > dz ? dx + (Diagonal - 1f) * dz : dz + (Diagonal - 1f) * dx;
    }

    /// <summary>Pulls the cell path straight: from each corner, on to the farthest cell still in plain sight.</summary>
    private void Smooth(Vector3 origin, Vector3 end, List<Vector3> corners)
    {
        _cells.Clear();
        int goal = CellOf(end);
        if (goal < 0 || _search.Closed[goal] != _search.Generation) goal = -1;
        // Only the cells where the grid path turns can be corners of the pulled path: the rest lie on straight runs.
        int previous = -1, step = 0;
        for (int c = goal; c >= 0; c = _search.Parent[c])
        {
            int parent = _search.Parent[c];
            int direction = parent < 0 ? int.MinValue : c - parent;
            if (previous < 0 || parent < 0 || direction != step) _cells.Add(c);
            step = direction;
            previous = c;
        }
        _cells.Reverse();
        float height = origin.Y;
        var anchor = origin;
        int i = 1;
        while (i < _cells.Count)
        {
            // Skip ahead while the next cell is still visible from the anchor.
            int j = i;
            while (j + 1 < _cells.Count && HasLineOfSight(anchor, Centre(_cells[j + 1], height))) j++;
            if (j + 1 >= _cells.Count && HasLineOfSight(anchor, end)) break;
            var corner = Centre(_cells[j], height);
            corners.Add(corner);
            anchor = corner;
            i = j + 1;
        }
        corners.Add(end);
    }

    private Vector3 Centre(int cell, float height)
    {
        var c = CellCentre(cell % Width, cell / Width);
        return new Vector3(c.X, height, c.Y);
    }

    private void Push(int cell, float f)
    {
        var s = _search;
        if (s.HeapCount == s.HeapCell.Length)
        {
            Array.Resize(ref s.HeapCell, s.HeapCount * 2);
            Array.Resize(ref s.HeapF, s.HeapCount * 2);
        }
        int i = s.HeapCount++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (s.HeapF[parent] <= f) break;
            s.HeapCell[i] = s.HeapCell[parent];
            s.HeapF[i] = s.HeapF[parent];
            i = parent;
        }
        s.HeapCell[i] = cell;
        s.HeapF[i] = f;
    }

    private int Pop()
    {
        var s = _search;
        int top = s.HeapCell[0];
        int last = --s.HeapCount;
        if (last == 0) return top;
        int cell = s.HeapCell[last];
        float f = s.HeapF[last];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= last) break;
            if (child + 1 < last && s.HeapF[child + 1] < s.HeapF[child]) child++;
            if (s.HeapF[child] >= f) break;
            s.HeapCell[i] = s.HeapCell[child];
            s.HeapF[i] = s.HeapF[child];
            i = child;
        }
        s.HeapCell[i] = cell;
        s.HeapF[i] = f;
        return top;
    }
}
