using System.Numerics;

namespace Veskaro.Platform.Physics;

internal enum RayResult : byte { Miss, Hit, Inside }

/// <summary>
/// Rays (and swept spheres, as rays against shapes grown by the sphere's radius) against shapes.
/// A ray that starts inside a shape does not hit it: a camera inside its own body's collider still
/// sees the world, and a shot fired from inside a trigger volume is not stopped by it.
/// </summary>
internal static class RayTests
{
    /// <summary>Ray origin + t·dir (dir unit length), t in [0, maxT], against the shape grown by <paramref name="inflate"/>.</summary>
    public static RayResult Cast(in WorldShape shape, Vector3 origin, Vector3 dir, float maxT, float inflate, out float t, out Vector3 normal)
    {
        if (shape.Kind == ShapeKind.Round)
            return Round(shape.P0, shape.P1, shape.Radius + inflate, origin, dir, maxT, out t, out normal);
        if (inflate <= 0f) return Box(shape, shape.HalfExtents, origin, dir, maxT, out t, out normal);
        return RoundedBox(shape, inflate, origin, dir, maxT, out t, out normal);
    }

    public static RayResult Round(Vector3 p0, Vector3 p1, float radius, Vector3 origin, Vector3 dir, float maxT, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var nearest = ShapeDistance.ClosestOnSegment(origin, p0, p1, out _);
        if (Vector3.DistanceSquared(origin, nearest) < radius * radius) return RayResult.Inside;

        float best = float.PositiveInfinity;
        var axis = p1 - p0;
        double axisLen2 = axis.LengthSquared();
        if (axisLen2 > 1e-12)
        {
            // The cylinder between the caps, solved in double so long rays keep their precision.
            double bard = Vector3.Dot(axis, dir);
            var oa = origin - p0;
            double baoa = Vector3.Dot(axis, oa);
            double rdoa = Vector3.Dot(dir, oa);
            double oaoa = oa.LengthSquared();
            double a = axisLen2 - bard * bard;
            double b = axisLen2 * rdoa - baoa * bard;
            double c = axisLen2 * oaoa - baoa * baoa - (double)radius * radius * axisLen2;
            double h = b * b - a * c;
            if (a > 1e-12 && h >= 0)
            {
                double tc = (-b - Math.Sqrt(h)) / a;
                double y = baoa + tc * bard;
                if (tc >= 0 && y > 0 && y < axisLen2) best = (float)tc;
            }
        }
        if (float.IsPositiveInfinity(best))
        {
            // Either end cap (the whole shape when the segment is a point).
            if (SphereHit(p0, radius, origin, dir, out float t0)) best = t0;
            if (axisLen2 > 1e-12 && SphereHit(p1, radius, origin, dir, out float t1) && t1 < best) best = t1;
        }
        if (float.IsPositiveInfinity(best) || best > maxT) return RayResult.Miss;
        t = best;
        var point = origin + dir * t;
        var onAxis = ShapeDistance.ClosestOnSegment(point, p0, p1, out _);
        var n = point - onAxis;
        float len = n.Length();
        normal = len > 1e-9f ? n / len : -dir;
        return RayResult.Hit;
    }

    // Through the point of closest approach rather than the textbook quadratic: a ray that just
    // grazes a sphere far from its origin still gets a clean answer.
    private static bool SphereHit(Vector3 center, float radius, Vector3 origin, Vector3 dir, out float t)
    {
        t = 0f;
        var oc = center - origin;
        float tc = Vector3.Dot(oc, dir);
        var closest = origin + dir * tc;
        float perp2 = Vector3.DistanceSquared(center, closest);
        float r2 = radius * radius;
        if (perp2 > r2) return false;
        float thc = MathF.Sqrt(r2 - perp2);
        t = tc - thc;
        if (t < 0f)
        {
            // Starting inside is handled by the caller; behind the origin is a miss.
            return false;
        }
        return true;
    }

    public static RayResult Box(in WorldShape box, Vector3 half, Vector3 origin, Vector3 dir, float maxT, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var o = box.ToLocal(origin);
        var d = box.LocalDirection(dir);
        if (MathF.Abs(o.X) < half.X && MathF.Abs(o.Y) < half.Y && MathF.Abs(o.Z) < half.Z) return RayResult.Inside;

        float enter = 0f, exit = maxT;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = Get(o, i), di = Get(d, i), hi = Get(half, i);
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return RayResult.Miss;
                continue;
            }
            float inv = 1f / di;
            float t1 = (-hi - oi) * inv;
            float t2 = (hi - oi) * inv;
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > enter || enterAxis < 0 && t1 >= enter)
            {
                enter = t1;
                enterAxis = i;
                enterSign = sign;
            }
            if (t2 < exit) exit = t2;
            if (enter > exit) return RayResult.Miss;
        }
        if (enterAxis < 0) return RayResult.Miss;
        t = enter;
        var local = Vector3.Zero;
        Set(ref local, enterAxis, enterSign);
        normal = box.WorldDirection(local);
        return RayResult.Hit;
    }

    /// <summary>The box grown by a sphere: three boxes each grown along one axis, plus twelve edge capsules.</summary>
    private static RayResult RoundedBox(in WorldShape box, float r, Vector3 origin, Vector3 dir, float maxT, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        if (ShapeDistance.SignedDistance(box, origin) < r) return RayResult.Inside;
        float best = float.PositiveInfinity;
        var h = box.HalfExtents;
        for (int i = 0; i < 3; i++)
        {
            var grown = h;
            Set(ref grown, i, Get(h, i) + r);
            if (Box(box, grown, origin, dir, maxT, out float ti, out var ni) == RayResult.Hit && ti < best)
            {
                best = ti;
                normal = ni;
            }
        }
        for (int axis = 0; axis < 3; axis++)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            for (int su = -1; su <= 1; su += 2)
            {
                for (int sv = -1; sv <= 1; sv += 2)
                {
                    var a = Vector3.Zero;
                    Set(ref a, u, su * Get(h, u));
                    Set(ref a, v, sv * Get(h, v));
                    var b = a;
                    Set(ref a, axis, -Get(h, axis));
                    Set(ref b, axis, Get(h, axis));
                    if (Round(box.ToWorld(a), box.ToWorld(b), r, origin, dir, MathF.Min(maxT, best), out float ti, out var ni) == RayResult.Hit && ti < best)
                    {
                        best = ti;
                        normal = ni;
                    }
                }
            }
        }
        if (float.IsPositiveInfinity(best)) return RayResult.Miss;
        t = best;
        return RayResult.Hit;
    }

    internal static float Get(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    internal static void Set(ref Vector3 v, int i, float value)
    {
        if (i == 0) v.X = value;
        else if (i == 1) v.Y = value;
        else v.Z = value;
    }
}
