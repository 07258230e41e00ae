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

    /// <summary>The parameter along segment a-b whose point lies nearest the box (distance is convex along a segment).</summary>
    public static float SegmentParameterNearestBox(in WorldShape box, Vector3 a, Vector3 b)
    {
        if ((b - a).LengthSquared() < 1e-12f) return 0f;
        float lo = 0f, hi = 1f;
        for (int i = 0; i < 28; i++)
        {
            float m1 = lo + (hi - lo) / 3f;
            float m2 = hi - (hi - lo) / 3f;
            float d1 = DistanceSquaredToBox(box, Vector3.Lerp(a, b, m1));
            float d2 = DistanceSquaredToBox(box, Vector3.Lerp(a, b, m2));
            if (d1 <= d2) hi = m2;
            else lo = m1;
        }
        float t = (lo + hi) * 0.5f;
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

    private static float DistanceSquaredToBox(in WorldShape box, Vector3 p)
    {
        var local = box.ToLocal(p);
        var outside = Vector3.Max(Vector3.Abs(local) - box.HalfExtents, Vector3.Zero);
        return outside.LengthSquared();
    }
}
