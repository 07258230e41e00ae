/*
 * Scales the direction to unit length at construction, so the distance given to GetPoint is
 * measured in world units.
 */
using System.Numerics;

namespace Veskaro.Platform.Physics;

/// <summary>A half-line from <see cref="Origin"/> along the unit <see cref="Direction"/>.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        float len = direction.Length();
        // A length of 1e-12 or less, or NaN, gives a zero direction, which keeps GetPoint at
        // Origin; (0, 3, 4) becomes (0, 0.6, 0.8).
        Direction = len > 1e-12f ? direction / len : Vector3.Zero;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
