using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

/// <summary>The walkers' ground check: no collider, no ground; a grounded controller is on the ground; else a short ray down from the body's centre.</summary>
public static class GroundProbe
{
    public static bool IsGrounded(GameObject body, CharacterController? controller, float distanceToGround)
    {
        var collider = body.GetComponent<Collider>();
        if (collider is null) return false;
        if (controller is not null && controller.IsGrounded) return true;
        return WorldPhysics.RaycastIgnoring(body.Transform, collider.Bounds.Center, -Vector3.UnitY, out _, distanceToGround + 0.1f);
    }

    /// <summary>The orientation a walker turns toward to face <paramref name="point"/> from <paramref name="from"/>; its current one when the point is where it stands.</summary>
    public static Quaternion Facing(Vector3 from, Vector3 point, Quaternion current)
    {
        var d = point - from;
        if (d.LengthSquared() < 1e-8f) return current;
        return EulerMath.LookRotation(Vector3.Normalize(d));
    }

    /// <summary>Linear blend of orientations by a fraction clamped to [0, 1], as the walkers turn.</summary>
    public static Quaternion Turn(Quaternion from, Quaternion to, float fraction) =>
        Quaternion.Normalize(Quaternion.Lerp(from, to, Math.Clamp(fraction, 0f, 1f)));
}
