/*
 * Keeps a box as its centre and a half size made non-negative on construction, and works out the
 * corners from these on each read, so the point and overlap tests can count on Min not exceeding
 * Max.
 */
using System.Numerics;

namespace Veskaro.Platform.Physics;

/// <summary>An axis-aligned box in world space, by centre and half size.</summary>
public readonly struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        // A negative size is mirrored, not rejected: (-2, 4, 6) gives extents (1, 2, 3).
        Extents = Vector3.Abs(size) * 0.5f;
    }

    public Vector3 Center { get; }

    /// <summary>Half the size along each axis.</summary>
    public Vector3 Extents { get; }

    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    /// <summary>
    /// Touching counts: X ranges 0 to 1 and 1 to 2 meet, while a gap on one axis is enough to fail.
    /// </summary>
    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>
    /// A point inside comes back unchanged.
    /// </summary>
    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    internal static Bounds FromAabb(in Aabb box) => new(box.Center, box.Size);

    public override string ToString() => $"Bounds(center {Center}, size {Size})";
}
