using System.Numerics;

namespace Veskaro.Platform.Physics;

/// <summary>Closest points and distances between points, segments and boxes.</summary>
internal static class ShapeDistance
{
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b, out float t)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        t = len2 < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest pair of points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>The point of the box nearest <paramref name="p"/> (p itself when inside).</summary>
    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p, out bool inside)
    {
        var local = box.ToLocal(p);
        var h = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        inside = clamped == local;
        return box.ToWorld(clamped);
    }

    /// <summary>Signed distance from a point to the shape's surface; negative inside.</summary>
    public static float SignedDistance(in WorldShape shape, Vector3 p)
    {
        if (shape.Kind == ShapeKind.Round)
        {
            var q = ClosestOnSegment(p, shape.P0, shape.P1, out _);
            return Vector3.Distance(p, q) - shape.Radius;
        }
        var local = shape.ToLocal(p);
        var h = shape.HalfExtents;
        var outside = Vector3.Max(Vector3.Abs(local) - h, Vector3.Zero);
        float outsideLength = outside.Length();
        if (outsideLength > 0f) return outsideLength;
        var gap = h - Vector3.Abs(local);
        return -MathF.Min(gap.X, MathF.Min(gap.Y, gap.Z));
    }

    /// <summary>The point of the shape's surface or inside nearest <paramref name="p"/>.</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 p)
    {
        if (shape.Kind == ShapeKind.Box) return ClosestOnBox(shape, p, out _);
        var q = ClosestOnSegment(p, shape.P0, shape.P1, out _);
        var d = p - q;
        float len = d.Length();
        return len <= shape.Radius ? p : q + d * (shape.Radius / len);
    }

    /// <summary>The parameter along segment a-b whose point lies nearest the box (the first such where several are).</summary>
    public static float SegmentParameterNearestBox(in WorldShape box, Vector3 a, Vector3 b)
    {
        if ((b - a).LengthSquared() < 1e-12f) return 0f;
        float t = LeastDistanceParameter(box, a, b - a);
        // Where the segment passes through the box the distance is flat zero; prefer the deepest end inside.
        if (DistanceSquaredToBox(box, Vector3.Lerp(a, b, t)) == 0f)
        {
            float da = SignedDistance(box, a), db = SignedDistance(box, b);
            float dt = SignedDistance(box, Vector3.Lerp(a, b, t));
            if (da <= dt && da <= db) return 0f;
            if (db <= dt) return 1f;
        }
        return t;
    }

    /// <summary>
    /// Where along a + t·d (t in 0..1) the squared distance to the box is least. In the box's axes it
    /// is a sum of one convex piece per axis, zero inside that axis's slab and a square outside, so
    /// between the points where the segment crosses slab faces it is one quadratic: the first piece
    /// whose own least value is not beyond its end holds the least value of the whole.
    /// </summary>
    private static float LeastDistanceParameter(in WorldShape box, Vector3 a, Vector3 d)
    {
        var o = box.ToLocal(a);
        var v = box.LocalDirection(d);
        var h = box.HalfExtents;
        Span<float> cuts = stackalloc float[8];
        int count = 0;
        cuts[count++] = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float va = RayTests.Get(v, axis);
            if (va == 0f) continue;
            float oa = RayTests.Get(o, axis), ha = RayTests.Get(h, axis);
            float t1 = (-ha - oa) / va, t2 = (ha - oa) / va;
            if (t1 > 0f && t1 < 1f) cuts[count++] = t1;
            if (t2 > 0f && t2 < 1f) cuts[count++] = t2;
        }
        cuts[count++] = 1f;
        for (int i = 2; i < count - 1; i++)
        {
            float cut = cuts[i];
            int j = i - 1;
            for (; j >= 1 && cuts[j] > cut; j--) cuts[j + 1] = cuts[j];
            cuts[j + 1] = cut;
        }
        for (int k = 0; k + 1 < count; k++)
        {
            float lo = cuts[k], hi = cuts[k + 1];
            if (!(hi > lo)) continue;
            float mid = (lo + hi) * 0.5f;
            // The quadratic of this piece: the axes outside their slab at its middle, each (c + t·v)².
            float qa = 0f, qb = 0f;
            for (int axis = 0; axis < 3; axis++)
            {
                float oa = RayTests.Get(o, axis), va = RayTests.Get(v, axis), ha = RayTests.Get(h, axis);
                float u = oa + mid * va;
                if (u > ha) { qa += va * va; qb += va * (oa - ha); }
                else if (u < -ha) { qa += va * va; qb += va * (oa + ha); }
            }
            float t = qa > 0f ? Math.Clamp(-qb / qa, lo, hi) : lo;
            if (t < hi) return t;
        }
        return 1f;
    }

    private static float DistanceSquaredToBox(in WorldShape box, Vector3 p)
    {
        var local = box.ToLocal(p);
        var outside = Vector3.Max(Vector3.Abs(local) - box.HalfExtents, Vector3.Zero);
        return outside.LengthSquared();
    }
}
