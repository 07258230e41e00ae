/*
 * Holds a collider's world-space geometry as one value type that covers both round shapes and
 * oriented boxes, with Kind telling which fields carry meaning. The factories fill those fields
 * and derive the axis-aligned Bounds from them. InFrame re-expresses a shape relative to a moving
 * frame and drops the bounds; FromFrame places it back in the world and rebuilds them. The
 * remaining helpers convert points and directions between world space and a box's own axes.
 */
using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

internal enum ShapeKind : byte
{
    /// <summary>All points within Radius of the segment P0-P1: a sphere when the ends meet, else a capsule.</summary>
    Round,
    /// <summary>An oriented box: Center, unit axes, half extents.</summary>
    Box,
}

/// <summary>A collider's shape in world space, recomputed only when its transform moves.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;
    /// <summary>
    /// The axes and HalfExtents are set for boxes only; on a round shape they stay zero, so ToLocal
    /// gives zero there.
    /// </summary>
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public Bounds Bounds;

    public static WorldShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        // A negative radius becomes 0, which keeps Bounds from turning inside out.
        radius = MathF.Max(0f, radius);
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Round,
            Center = (p0 + p1) * 0.5f,
            P0 = p0,
            P1 = p1,
            Radius = radius,
            Bounds = new Bounds(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r),
        };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        // Abs lets mirrored (negative) sizes through as ordinary ones, since the reach below needs
        // half extents of 0 or more.
        return Box(center, ax, ay, az, Vector3.Abs(halfExtents));
    }

    private static WorldShape Box(Vector3 center, Vector3 ax, Vector3 ay, Vector3 az, Vector3 halfExtents)
    {
        // Sums how far each axis extends along world X, Y and Z. Half extents (2, 1, 1) turned 45
        // degrees about Z reach about 0.707 * 2 + 0.707 * 1 = 2.12 in X and Y, and 1 in Z.
        var reach = Vector3.Abs(ax) * halfExtents.X + Vector3.Abs(ay) * halfExtents.Y + Vector3.Abs(az) * halfExtents.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            P0 = center,
            P1 = center,
            AxisX = ax,
            AxisY = ay,
            AxisZ = az,
            HalfExtents = halfExtents,
            Bounds = new Bounds(center - reach, center + reach),
        };
    }

    /// <summary>The same shape seen from a frame at <paramref name="position"/> turned by <paramref name="rotation"/> (its bounds are left out).</summary>
    public readonly WorldShape InFrame(Vector3 position, Quaternion rotation)
    {
        // The conjugate undoes the rotation only when the quaternion has unit length.
        var back = Quaternion.Conjugate(rotation);
        var local = this;
        local.Center = Vector3.Transform(Center - position, back);
        local.P0 = Vector3.Transform(P0 - position, back);
        // Reusing P0 spares a rotation and keeps a sphere's ends exactly equal, as IsSphere
        // requires.
        local.P1 = Kind == ShapeKind.Round && P0 == P1 ? local.P0 : Vector3.Transform(P1 - position, back);
        if (Kind == ShapeKind.Box)
        {
            local.AxisX = Vector3.Transform(AxisX, back);
            local.AxisY = Vector3.Transform(AxisY, back);
            local.AxisZ = Vector3.Transform(AxisZ, back);
        }
        // Cleared because the copied bounds still describe the world pose; FromFrame computes new
        // ones.
        local.Bounds = default;
        return local;
    }

    /// <summary>A shape of <see cref="InFrame"/> put back in the world with its frame at <paramref name="position"/>, turned by <paramref name="rotation"/>.</summary>
    public readonly WorldShape FromFrame(Vector3 position, Quaternion rotation)
    {
        if (Kind == ShapeKind.Round)
        {
            var p0 = position + Vector3.Transform(P0, rotation);
            return Capsule(p0, P0 == P1 ? p0 : position + Vector3.Transform(P1, rotation), Radius);
        }
        // The axes are already known, so this takes the private overload that accepts them
        // directly.
        return Box(position + Vector3.Transform(Center, rotation), Vector3.Transform(AxisX, rotation),
            Vector3.Transform(AxisY, rotation), Vector3.Transform(AxisZ, rotation), HalfExtents);
    }

    public readonly bool IsSphere => Kind == ShapeKind.Round && P0 == P1;

    public readonly Vector3 ToLocal(Vector3 world)
    {
        // Projecting onto the axes inverts ToWorld only while they are perpendicular and of unit
        // length.
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>
    /// Leaves Center out, as a direction has no position.
    /// </summary>
    public readonly Vector3 LocalDirection(Vector3 world) =>
        new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 WorldDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>
    /// Any index other than 0 or 1 gives AxisZ.
    /// </summary>
    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
}
