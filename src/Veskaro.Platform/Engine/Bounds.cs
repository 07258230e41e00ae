using System.Numerics;
using System.Runtime.CompilerServices;

namespace Veskaro.Platform.Engine;

/// <summary>
/// An axis-aligned box by its corners: the bounds of meshes, renderers and colliders, and what the
/// physics' spatial index stores and prunes with (so it stays a pair of corners: its tests are two compares an axis).
/// </summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>A box by its centre and half its size along each axis.</summary>
    public static Bounds FromCenter(Vector3 center, Vector3 extents)
    {
        extents = Vector3.Abs(extents);
        return new Bounds(center - extents, center + extents);
    }

    /// <summary>The smallest box around <paramref name="points"/>; an empty set gives a zero box at the origin.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        Vector3 min = points[0], max = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }
        return new Bounds(min, max);
    }

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    /// <summary>Half the size along each axis.</summary>
    public Vector3 Extents => (Max - Min) * 0.5f;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    /// <summary>Whether <paramref name="other"/> lies wholly inside this box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Contains(in Bounds other) =>
        Min.X <= other.Min.X && Min.Y <= other.Min.Y && Min.Z <= other.Min.Z &&
        Max.X >= other.Max.X && Max.Y >= other.Max.Y && Max.Z >= other.Max.Z;

    /// <summary>Whether the boxes share a point (touching counts).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Overlaps(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public Bounds Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Bounds Union(in Bounds a, in Bounds b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    public Bounds Expanded(float margin)
    {
        var m = new Vector3(margin);
        return new Bounds(Min - m, Max + m);
    }

    /// <summary>The box around this box after a transform (it grows under rotation, as an axis-aligned box must).</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        var center = Vector3.Transform(Center, m);
        var e = Extents;
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(center - extents, center + extents);
    }

    /// <summary>Half the surface area: the cost measure the spatial index minimises.</summary>
    internal float Perimeter
    {
        get
        {
            var d = Max - Min;
            return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
        }
    }

    /// <summary>
    /// Slab test of the ray origin + t·dir against this box, for t in [0, maxT]; <paramref name="invDir"/>
    /// holds 1/dir with zero components replaced by a huge finite value so no NaN can appear.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool RayHits(Vector3 origin, Vector3 invDir, float maxT)
    {
        var t1 = (Min - origin) * invDir;
        var t2 = (Max - origin) * invDir;
        var tmin = Vector3.Min(t1, t2);
        var tmax = Vector3.Max(t1, t2);
        float enter = MathF.Max(MathF.Max(tmin.X, tmin.Y), MathF.Max(tmin.Z, 0f));
        float exit = MathF.Min(MathF.Min(tmax.X, tmax.Y), MathF.Min(tmax.Z, maxT));
        return enter <= exit;
    }

    internal static Vector3 SafeInverse(Vector3 d) => new(SafeInverse(d.X), SafeInverse(d.Y), SafeInverse(d.Z));

    private static float SafeInverse(float v) => MathF.Abs(v) < 1e-20f ? (v < 0 ? -1e30f : 1e30f) : 1f / v;

    public override string ToString() => $"Bounds(center {Center}, size {Size})";
}
