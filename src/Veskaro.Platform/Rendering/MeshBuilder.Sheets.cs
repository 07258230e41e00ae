using System.Numerics;

namespace Veskaro.Platform.Rendering;

// Flat sheets and extruded outlines.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// A flat grid in the XZ plane facing +Y, centred on the origin, <paramref name="cellsX"/> by
    /// <paramref name="cellsZ"/> cells: the sea needs many cells for its waves to bend.
    /// </summary>
    public MeshBuilder Plane(Vector2 size, int cellsX = 1, int cellsZ = 1)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var part = Begin();
        int first = _positions.Count;
        for (int z = 0; z <= cellsZ; z++)
        {
            for (int x = 0; x <= cellsX; x++)
                Vertex(new Vector3((x / (float)cellsX - 0.5f) * size.X, 0f, (z / (float)cellsZ - 0.5f) * size.Y), Vector3.UnitY);
        }
        int row = cellsX + 1;
        for (int z = 0; z < cellsZ; z++)
        {
            for (int x = 0; x < cellsX; x++)
            {
                int a = first + z * row + x, b = a + 1, c = a + row, d = c + 1;
                // (a, c, b) is clockwise seen from above: its front faces up.
                Triangle(a, c, b);
                Triangle(b, c, d);
            }
        }
        End(part, Matrix4x4.Identity);
        return this;
    }

    /// <summary>
    /// An outline in the XY plane pushed out along Z, from -depth/2 to +depth/2 (hull plans, fins,
    /// signs, tail flukes). The outline may be concave but must not cross itself; either winding works.
    /// Edges meeting at less than <paramref name="creaseDegrees"/> are smoothed, so curved outlines look curved.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float depth, bool capped = true, float creaseDegrees = 40f)
    {
        var points = new List<Vector2>(outline.Length);
        foreach (var p in outline)
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-12f) points.Add(p);
        if (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= 1e-12f) points.RemoveAt(points.Count - 1);
        if (points.Count < 3) return this;
        if (SignedArea(points) < 0f) points.Reverse();

        int n = points.Count;
        float z = depth * 0.5f;
        float creaseCos = MathF.Cos(creaseDegrees * MathF.PI / 180f);
        var edgeNormals = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var d = points[(i + 1) % n] - points[i];
            edgeNormals[i] = Vector2.Normalize(new Vector2(d.Y, -d.X));
        }

        var part = Begin();
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var edge = edgeNormals[i];
            var atStart = CornerNormal(edgeNormals[(i - 1 + n) % n], edge, creaseCos, edge);
            var atEnd = CornerNormal(edge, edgeNormals[j], creaseCos, edge);
            var outward = new Vector3(edge, 0f);
            int a = Vertex(new Vector3(points[i], -z), new Vector3(atStart, 0f));
            int b = Vertex(new Vector3(points[j], -z), new Vector3(atEnd, 0f));
            int c = Vertex(new Vector3(points[j], z), new Vector3(atEnd, 0f));
            int d = Vertex(new Vector3(points[i], z), new Vector3(atStart, 0f));
            TriangleFacing(a, b, c, outward);
            TriangleFacing(a, c, d, outward);
        }
        if (capped)
        {
            var triangles = Triangulate(points);
            for (int cap = 0; cap < 2; cap++)
            {
                float side = cap == 0 ? -1f : 1f;
                var normal = new Vector3(0f, 0f, side);
                int first = _positions.Count;
                foreach (var p in points) Vertex(new Vector3(p, side * z), normal);
                for (int t = 0; t < triangles.Count; t += 3)
                    TriangleFacing(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2], normal);
            }
        }
        End(part, Matrix4x4.Identity);
        return this;
    }

    private static Vector2 CornerNormal(Vector2 before, Vector2 after, float creaseCos, Vector2 own) =>
        Vector2.Dot(before, after) >= creaseCos ? Vector2.Normalize(before + after) : own;

    private static float SignedArea(List<Vector2> points)
    {
        float area = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area * 0.5f;
    }

    /// <summary>Ear clipping of a simple counter-clockwise polygon: indices into <paramref name="points"/>, three per triangle.</summary>
    internal static List<int> Triangulate(List<Vector2> points)
    {
        var result = new List<int>((points.Count - 2) * 3);
        var remaining = new List<int>(points.Count);
        for (int i = 0; i < points.Count; i++) remaining.Add(i);
        int guard = points.Count * points.Count + 8;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                int prev = remaining[(i - 1 + remaining.Count) % remaining.Count];
                int cur = remaining[i];
                int next = remaining[(i + 1) % remaining.Count];
                var a = points[prev];
                var b = points[cur];
                var c = points[next];
                if (Cross(b - a, c - b) <= 1e-9f) continue; // reflex or flat corner: not an ear
                bool empty = true;
                foreach (int other in remaining)
                {
                    if (other == prev || other == cur || other == next) continue;
                    if (InTriangle(points[other], a, b, c)) { empty = false; break; }
                }
                if (!empty) continue;
                result.Add(prev);
                result.Add(cur);
                result.Add(next);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // Only collinear runs are left: cut a corner anyway rather than loop for ever.
            if (!clipped)
            {
                result.Add(remaining[^1]);
                result.Add(remaining[0]);
                result.Add(remaining[1]);
                remaining.RemoveAt(0);
            }
        }
        if (remaining.Count == 3)
        {
            result.Add(remaining[0]);
            result.Add(remaining[1]);
            result.Add(remaining[2]);
        }
        return result;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
