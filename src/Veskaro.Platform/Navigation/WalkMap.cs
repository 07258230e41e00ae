using System.Numerics;

namespace Veskaro.Platform.Navigation;

/// <summary>
/// Where a walker may go, as a grid of square cells over the ground plane (X and Z): cells start
/// blocked, walkable areas open them and obstacles close them again, grown by the walkers' radius so
/// a path that clears a cell's centre clears the obstacle. Paths are found with A* over the eight
/// neighbours (no corner cutting) and pulled straight where the map allows (<see cref="FindPath"/>).
/// The buffers of a search are kept, so queries allocate nothing once the map has been searched once.
/// </summary>
public sealed partial class WalkMap
{
    private readonly bool[] _walkable;
    private readonly int[] _component;
    // Per cell, one bit per neighbour step allowed (see CanStep), so the search tests nothing twice.
    private readonly byte[] _steps;
    private bool _componentsDirty = true;

    public WalkMap(Vector2 min, Vector2 max, float cellSize)
    {
        if (!(cellSize > 0f) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), "A cell must have a positive size.");
        if (!(max.X > min.X) || !(max.Y > min.Y)) throw new ArgumentException("The map's area is empty.");
        CellSize = cellSize;
        Min = min;
        Width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        _walkable = new bool[Width * Depth];
        _component = new int[Width * Depth];
        _steps = new byte[Width * Depth];
        _search = new SearchBuffers(Width * Depth);
    }

    /// <summary>The lowest X and Z the map covers.</summary>
    public Vector2 Min { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public int CellCount => Width * Depth;

    /// <summary>Added to every obstacle: how far a walker's centre keeps from it.</summary>
    public float AgentRadius { get; set; } = 0.4f;

    /// <summary>Changes with every edit, so agents know their paths are stale.</summary>
    public int Version { get; private set; }

    /// <summary>Opens the cells whose centres lie inside a rectangle of <paramref name="size"/> (X, Z) around <paramref name="centre"/>, turned by <paramref name="yawDegrees"/>.</summary>
    public void AddWalkable(Vector3 centre, Vector2 size, float yawDegrees = 0f) => Mark(centre, size * 0.5f, yawDegrees, true);

    /// <summary>Closes the cells under a rectangular obstacle, grown by <see cref="AgentRadius"/>.</summary>
    public void AddObstacle(Vector3 centre, Vector2 size, float yawDegrees = 0f) =>
        Mark(centre, size * 0.5f + new Vector2(AgentRadius), yawDegrees, false);

    /// <summary>Closes the cells under a round obstacle, grown by <see cref="AgentRadius"/>.</summary>
    public void AddObstacle(Vector3 centre, float radius)
    {
        float r = radius + AgentRadius;
        CellRange(centre.X - r, centre.Z - r, centre.X + r, centre.Z + r, out int x0, out int z0, out int x1, out int z1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var c = CellCentre(x, z);
                if ((c.X - centre.X) * (c.X - centre.X) + (c.Y - centre.Z) * (c.Y - centre.Z) <= r * r) _walkable[z * Width + x] = false;
            }
        Changed();
    }

    private void Mark(Vector3 centre, Vector2 half, float yawDegrees, bool walkable)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(yaw), sin = MathF.Sin(yaw);
        // The rotated rectangle's bounding box, then a test of each centre in the rectangle's own axes.
        float ex = MathF.Abs(half.X * cos) + MathF.Abs(half.Y * sin), ez = MathF.Abs(half.X * sin) + MathF.Abs(half.Y * cos);
        CellRange(centre.X - ex, centre.Z - ez, centre.X + ex, centre.Z + ez, out int x0, out int z0, out int x1, out int z1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var c = CellCentre(x, z);
                float dx = c.X - centre.X, dz = c.Y - centre.Z;
                // A yaw turns +Z toward +X (clockwise seen from above), as the engine's rotations do.
                float lx = dx * cos - dz * sin, lz = dx * sin + dz * cos;
                if (MathF.Abs(lx) <= half.X && MathF.Abs(lz) <= half.Y) _walkable[z * Width + x] = walkable;
            }
        Changed();
    }

    private void Changed()
    {
        _componentsDirty = true;
        Version++;
    }

    private void CellRange(float minX, float minZ, float maxX, float maxZ, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Clamp((int)MathF.Floor((minX - Min.X) / CellSize), 0, Width - 1);
        z0 = Math.Clamp((int)MathF.Floor((minZ - Min.Y) / CellSize), 0, Depth - 1);
        x1 = Math.Clamp((int)MathF.Floor((maxX - Min.X) / CellSize), 0, Width - 1);
        z1 = Math.Clamp((int)MathF.Floor((maxZ - Min.Y) / CellSize), 0, Depth - 1);
    }

    /// <summary>The centre of a cell, as (X, Z).</summary>
    public Vector2 CellCentre(int x, int z) => new(Min.X + (x + 0.5f) * CellSize, Min.Y + (z + 0.5f) * CellSize);

    /// <summary>The cell under a point; false when the point is off the map.</summary>
    public bool TryCell(Vector3 point, out int x, out int z)
    {
        float fx = (point.X - Min.X) / CellSize, fz = (point.Z - Min.Y) / CellSize;
        x = (int)MathF.Floor(fx);
        z = (int)MathF.Floor(fz);
        return float.IsFinite(fx) && float.IsFinite(fz) && x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && _walkable[z * Width + x];

    public bool IsWalkable(Vector3 point) => TryCell(point, out int x, out int z) && _walkable[z * Width + x];

    /// <summary>Whether a walker can go straight from <paramref name="from"/> to <paramref name="to"/>: every cell the segment crosses is walkable.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        float ax = (from.X - Min.X) / CellSize, az = (from.Z - Min.Y) / CellSize;
        float bx = (to.X - Min.X) / CellSize, bz = (to.Z - Min.Y) / CellSize;
        return Clear(ax, az, bx, bz);
    }

    // A grid walk that visits every cell the segment touches (in cell units).
    private bool Clear(float ax, float az, float bx, float bz)
    {
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int ex = (int)MathF.Floor(bx), ez = (int)MathF.Floor(bz);
        if (!IsWalkable(x, z) || !IsWalkable(ex, ez)) return false;
        float dx = bx - ax, dz = bz - az;
        int stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0, stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        float tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - ax) * tDeltaX : stepX < 0 ? (ax - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - az) * tDeltaZ : stepZ < 0 ? (az - z) * tDeltaZ : float.PositiveInfinity;
        int guard = Width + Depth + 4;
        while ((x != ex || z != ez) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner exactly: both neighbours must be open, as for a diagonal step.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (tMaxX > 1f && tMaxZ > 1f && (x != ex || z != ez)) { x = ex; z = ez; }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    /// <summary>Numbers the connected walkable regions, so an unreachable goal is known without a search.</summary>
    private void EnsureComponents()
    {
        if (!_componentsDirty) return;
        _componentsDirty = false;
        Array.Clear(_component);
        for (int cell = 0; cell < _steps.Length; cell++)
        {
            int bits = 0;
            if (_walkable[cell])
                for (int n = 0; n < 8; n++)
                    if (CanStep(cell % Width, cell / Width, n)) bits |= 1 << n;
            _steps[cell] = (byte)bits;
        }
        var queue = _search.Queue;
        int next = 0;
        for (int start = 0; start < _walkable.Length; start++)
        {
            if (!_walkable[start] || _component[start] != 0) continue;
            next++;
            int head = 0, tail = 0;
            queue[tail++] = start;
            _component[start] = next;
            while (head < tail)
            {
                int cell = queue[head++];
                int cx = cell % Width, cz = cell / Width;
                for (int n = 0; n < 8; n++)
                {
                    int nx = cx + NeighbourX[n], nz = cz + NeighbourZ[n];
                    if (!CanStep(cx, cz, n)) continue;
                    int ni = nz * Width + nx;
                    if (_component[ni] != 0) continue;
                    _component[ni] = next;
                    queue[tail++] = ni;
                }
            }
        }
    }

    private static readonly int[] NeighbourX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] NeighbourZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    // Straight steps need the cell open; diagonal ones both cells beside the corner too.
    private bool CanStep(int x, int z, int n)
    {
        int nx = x + NeighbourX[n], nz = z + NeighbourZ[n];
        if (!IsWalkable(nx, nz)) return false;
        if (n < 4) return true;
        return IsWalkable(nx, z) && IsWalkable(x, nz);
    }
}
