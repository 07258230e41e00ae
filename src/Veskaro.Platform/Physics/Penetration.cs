using System.Numerics;

namespace Veskaro.Platform.Physics;

/// <summary>
/// How far two shapes overlap: the direction that moves A out of B, and the distance to move.
/// Rigid bodies, the character controller and trigger overlaps all use this one test.
/// </summary>
internal static class Penetration
{
    /// <summary>True when A and B overlap; <paramref name="normal"/> points from B toward A.</summary>
    public static bool Compute(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth) =>
        Compute(a, b, Vector3.Zero, out normal, out depth);

    /// <summary>
    /// As <see cref="Compute(in WorldShape, in WorldShape, out Vector3, out float)"/> with A carried by
    /// <paramref name="offsetA"/>: only where the shapes are against each other counts, so a shape
    /// moved since it was stored is met without a moved copy of it.
    /// </summary>
    public static bool Compute(in WorldShape a, in WorldShape b, Vector3 offsetA, out Vector3 normal, out float depth)
    {
        if (!ContactTable.Meet(ContactTable.Shifted(a.Bounds, offsetA), b.Bounds))
        {
            normal = default;
            depth = 0f;
            return false;
        }
        if (a.Kind == ShapeKind.Round && b.Kind == ShapeKind.Round)
            return RoundRound(a.P0 + offsetA, a.P1 + offsetA, a.Center + offsetA, a.Radius, b, out normal, out depth);
        if (a.Kind == ShapeKind.Round) return RoundBox(a.P0 + offsetA, a.P1 + offsetA, a.Radius, b, out normal, out depth);
        if (b.Kind == ShapeKind.Round)
        {
            bool hit = RoundBox(b.P0 - offsetA, b.P1 - offsetA, b.Radius, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, a.Center + offsetA - b.Center, out normal, out depth);
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b) => Compute(a, b, out _, out _);

    private static bool RoundRound(Vector3 a0, Vector3 a1, Vector3 aCenter, float aRadius, in WorldShape b, out Vector3 normal, out float depth)
    {
        ShapeDistance.ClosestSegmentSegment(a0, a1, b.P0, b.P1, out var ca, out var cb);
        var d = ca - cb;
        float dist2 = d.LengthSquared();
        float reach = aRadius + b.Radius;
        if (dist2 >= reach * reach)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        float dist = MathF.Sqrt(dist2);
        normal = dist > 1e-6f ? d / dist : Fallback(aCenter - b.Center);
        depth = reach - dist;
        return true;
    }

    /// <summary>A sphere or capsule (the segment <paramref name="p0"/>-<paramref name="p1"/> and a radius) against a box.</summary>
    private static bool RoundBox(Vector3 p0, Vector3 p1, float radius, in WorldShape box, out Vector3 normal, out float depth)
    {
        float t = p0 == p1 ? 0f : ShapeDistance.SegmentParameterNearestBox(box, p0, p1);
        var p = Vector3.Lerp(p0, p1, t);
        var local = box.ToLocal(p);
        var h = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        if (clamped != local)
        {
            var q = box.ToWorld(clamped);
            var d = p - q;
            float dist2 = d.LengthSquared();
            if (dist2 >= radius * radius)
            {
                normal = default;
                depth = 0f;
                return false;
            }
            float dist = MathF.Sqrt(dist2);
            normal = dist > 1e-6f ? d / dist : Fallback(p - box.Center);
            depth = radius - dist;
            return true;
        }
        // The centre is inside the box: leave through the nearest face.
        int axis = 0;
        float gap = h.X - MathF.Abs(local.X);
        float gy = h.Y - MathF.Abs(local.Y), gz = h.Z - MathF.Abs(local.Z);
        if (gy < gap) { gap = gy; axis = 1; }
        if (gz < gap) { gap = gz; axis = 2; }
        float sign = RayTests.Get(local, axis) >= 0f ? 1f : -1f;
        normal = box.Axis(axis) * sign;
        depth = radius + gap;
        return true;
    }

    // Separating axes: three faces of each box and the nine edge-edge crossings.
    private static bool BoxBox(in WorldShape a, in WorldShape b, Vector3 toA, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = float.PositiveInfinity;
        float bestScore = float.PositiveInfinity;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis;
            bool edge = i >= 6;
            if (i < 3) axis = a.Axis(i);
            else if (i < 6) axis = b.Axis(i - 3);
            else
            {
                axis = Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3));
                float len2 = axis.LengthSquared();
                if (len2 < 1e-6f) continue; // parallel edges: a face axis already covers them
                axis /= MathF.Sqrt(len2);
            }
            float ra = Reach(a, axis), rb = Reach(b, axis);
            float dist = Vector3.Dot(toA, axis);
            float overlap = ra + rb - MathF.Abs(dist);
            if (overlap <= 0f)
            {
                normal = default;
                depth = 0f;
                return false;
            }
            // Face axes win near-ties: they give resting contacts a steady normal.
            float score = edge ? overlap * 1.05f + 1e-4f : overlap;
            if (score < bestScore)
            {
                bestScore = score;
                depth = overlap;
                normal = dist >= 0f ? axis : -axis;
            }
        }
        return true;
    }

    private static float Reach(in WorldShape box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X +
        MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y +
        MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z;

    private static Vector3 Fallback(Vector3 d)
    {
        float len = d.Length();
        return len > 1e-6f ? d / len : Vector3.UnitY;
    }
}
