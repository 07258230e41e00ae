using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

/// <summary>
/// Where a ray (or swept sphere) met a collider. <see cref="Transform"/> is the rigid body's
/// transform when the collider belongs to one, else the collider's own.
/// </summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
        Rigidbody = collider.AttachedRigidbody;
        Transform = Rigidbody?.Transform ?? collider.Transform;
    }

    /// <summary>The point on the collider's surface.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at <see cref="Point"/>, pointing out of the collider.</summary>
    public Vector3 Normal { get; }

    /// <summary>From the ray's origin to the impact (for a sphere cast, how far the sphere travelled).</summary>
    public float Distance { get; }

    /// <summary>The collider hit; null only in the value a failed query leaves behind.</summary>
    public Collider Collider { get; }

    public Rigidbody? Rigidbody { get; }

    public Transform Transform { get; }

    public override string ToString() => Collider is null ? "no hit" : $"hit {Collider} at {Point} ({Distance:0.###})";
}
