using System.Numerics;

namespace Veskaro.Platform.Rendering;

// Closed solids centred on the origin, standing along +Y.
public sealed partial class MeshBuilder
{
    /// <summary>A box with flat faces.</summary>
    public MeshBuilder Box(Vector3 size)
    {
        var part = Begin();
        var h = size * 0.5f;
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        for (int axis = 0; axis < 3; axis++)
        {
            var u = axes[(axis + 1) % 3];
            var v = axes[(axis + 2) % 3];
            for (int side = 0; side < 2; side++)
            {
                float sign = side == 0 ? 1f : -1f;
                var n = axes[axis] * sign;
                var c = n * h;
                var du = u * h;
                var dv = v * h;
                int a = Vertex(c - du - dv, n), b = Vertex(c + du - dv, n), d = Vertex(c + du + dv, n), e = Vertex(c - du + dv, n);
                TriangleFacing(a, b, d, n);
                TriangleFacing(a, d, e, n);
            }
        }
        End(part, Matrix4x4.Identity);
        return this;
    }

    public MeshBuilder Sphere(float radius, int segments = 24, int rings = 16) =>
        Ellipsoid(new Vector3(radius), segments, rings);

    /// <summary>A sphere stretched to three radii (bodies, heads, eyes); normals follow the stretch.</summary>
    public MeshBuilder Ellipsoid(Vector3 radii, int segments = 24, int rings = 16)
    {
        rings = Math.Max(2, rings);
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        Span<Vector2> normals = stackalloc Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float phi = -MathF.PI / 2f + MathF.PI * i / rings;
            var n = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
            if (i == 0 || i == rings) n = new Vector2(0f, MathF.Sign(phi));
            profile[i] = new Vector2(i == 0 || i == rings ? 0f : n.X, n.Y);
            normals[i] = n;
        }
        var part = Begin();
        Revolve(profile, normals, segments);
        End(part, Matrix4x4.CreateScale(radii));
        return this;
    }

    public MeshBuilder Cylinder(float radius, float height, int segments = 24, bool capped = true) =>
        Frustum(radius, radius, height, segments, capped);

    /// <summary>A cone with its base at -height/2 and its point at +height/2.</summary>
    public MeshBuilder Cone(float radius, float height, int segments = 24, bool capped = true) =>
        Frustum(radius, 0f, height, segments, capped);

    /// <summary>A cylinder whose two ends have their own radii (masts, funnels, tails).</summary>
    public MeshBuilder Frustum(float bottomRadius, float topRadius, float height, int segments = 24, bool capped = true)
    {
        float y = height * 0.5f;
        Span<Vector2> profile = stackalloc Vector2[4];
        int count = 0;
        if (capped && bottomRadius > 0f) profile[count++] = new Vector2(0f, -y);
        profile[count++] = new Vector2(bottomRadius, -y);
        profile[count++] = new Vector2(topRadius, y);
        if (capped && topRadius > 0f) profile[count++] = new Vector2(0f, y);
        return Lathe(profile[..count], segments);
    }

    /// <summary>A cylinder with round ends; <paramref name="height"/> is the whole length, ends included.</summary>
    public MeshBuilder Capsule(float radius, float height, int segments = 24, int ringsPerEnd = 6)
    {
        ringsPerEnd = Math.Max(1, ringsPerEnd);
        float half = MathF.Max(0f, height * 0.5f - radius);
        int n = (ringsPerEnd + 1) * 2;
        Span<Vector2> profile = stackalloc Vector2[n];
        Span<Vector2> normals = stackalloc Vector2[n];
        int k = 0;
        for (int end = 0; end < 2; end++)
        {
            float centre = end == 0 ? -half : half;
            for (int i = 0; i <= ringsPerEnd; i++)
            {
                float phi = end == 0 ? -MathF.PI / 2f + MathF.PI / 2f * i / ringsPerEnd : MathF.PI / 2f * i / ringsPerEnd;
                var dir = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
                bool pole = (end == 0 && i == 0) || (end == 1 && i == ringsPerEnd);
                if (pole) dir = new Vector2(0f, end == 0 ? -1f : 1f);
                profile[k] = new Vector2(pole ? 0f : dir.X * radius, centre + dir.Y * radius);
                normals[k] = dir;
                k++;
            }
        }
        var part = Begin();
        Revolve(profile, normals, segments);
        End(part, Matrix4x4.Identity);
        return this;
    }

    /// <summary>
    /// Turns a profile of (radius, height) points about the Y axis: buoys, bottles, hulls seen from the
    /// end. Give the points from the bottom up, starting and ending on the axis (radius 0) for a closed
    /// solid. Corners sharper than <paramref name="creaseDegrees"/> stay sharp; gentler ones are smoothed.
    /// </summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int segments = 24, float creaseDegrees = 40f)
    {
        // Drop repeated points: a zero-length step has no direction to light by.
        Span<Vector2> points = profile.Length <= 256 ? stackalloc Vector2[profile.Length] : new Vector2[profile.Length];
        int count = 0;
        foreach (var p in profile)
        {
            if (p.X < 0f) throw new ArgumentException("A lathe profile's radii are 0 or more.", nameof(profile));
            if (count == 0 || Vector2.DistanceSquared(points[count - 1], p) > 1e-12f) points[count++] = p;
        }
        if (count < 2) return this;
        points = points[..count];

        // Each point gets the normal of the step before it and of the step after it; where they agree
        // closely enough the point is smoothed (one ring), otherwise it becomes a crease (two rings).
        float creaseCos = MathF.Cos(creaseDegrees * MathF.PI / 180f);
        var expanded = new List<Vector2>(count * 2);
        var normals = new List<Vector2>(count * 2);
        for (int i = 0; i < count; i++)
        {
            Vector2? before = i > 0 ? StepNormal(points[i - 1], points[i]) : null;
            Vector2? after = i < count - 1 ? StepNormal(points[i], points[i + 1]) : null;
            if (before is { } b && after is { } a)
            {
                if (Vector2.Dot(b, a) >= creaseCos)
                {
                    expanded.Add(points[i]);
                    normals.Add(Vector2.Normalize(a + b));
                }
                else
                {
                    expanded.Add(points[i]);
                    normals.Add(b);
                    expanded.Add(points[i]);
                    normals.Add(a);
                }
            }
            else
            {
                var n = before ?? after!.Value;
                // A rounded end meeting the axis is lit as facing straight along it, not as a tiny cone.
                if (points[i].X == 0f && MathF.Abs(n.Y) > 0.85f) n = new Vector2(0f, MathF.Sign(n.Y));
                expanded.Add(points[i]);
                normals.Add(n);
            }
        }
        var part = Begin();
        Revolve(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(expanded), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(normals), segments);
        End(part, Matrix4x4.Identity);
        return this;
    }

    /// <summary>The outward normal of a profile step in the (radius, height) plane.</summary>
    private static Vector2 StepNormal(Vector2 from, Vector2 to)
    {
        var t = to - from;
        return Vector2.Normalize(new Vector2(t.Y, -t.X));
    }

    /// <summary>
    /// Rings of vertices about the Y axis, one per profile entry, joined step by step. Two entries at
    /// the same point make a crease: no step joins them.
    /// </summary>
    private void Revolve(ReadOnlySpan<Vector2> profile, ReadOnlySpan<Vector2> normals, int segments)
    {
        segments = Math.Max(3, segments);
        int first = _positions.Count;
        for (int i = 0; i < profile.Length; i++)
        {
            for (int k = 0; k < segments; k++)
            {
                float theta = 2f * MathF.PI * k / segments;
                float c = MathF.Cos(theta), s = MathF.Sin(theta);
                Vertex(new Vector3(profile[i].X * c, profile[i].Y, profile[i].X * s), new Vector3(normals[i].X * c, normals[i].Y, normals[i].X * s));
            }
        }
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            if (Vector2.DistanceSquared(profile[i], profile[i + 1]) < 1e-12f) continue;
            bool startOnAxis = profile[i].X == 0f, endOnAxis = profile[i + 1].X == 0f;
            if (startOnAxis && endOnAxis) continue;
            int r0 = first + i * segments, r1 = first + (i + 1) * segments;
            for (int k = 0; k < segments; k++)
            {
                int k1 = (k + 1) % segments;
                if (!startOnAxis) Triangle(r0 + k, r1 + k, r0 + k1);
                if (!endOnAxis) Triangle(r0 + k1, r1 + k, r1 + k1);
            }
        }
    }
}
