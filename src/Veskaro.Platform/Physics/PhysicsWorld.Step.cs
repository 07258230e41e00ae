/*
 * Advances the simulation by one fixed step, in an order where each stage reads what the one
 * before wrote. Integrate turns pending forces and move targets into new poses, and SyncDirty
 * brings shapes and index boxes up to them before pairs are sought and contacts settled. A second
 * sync follows the contacts' pushes, so triggers are compared at the final poses. Trigger events
 * go out last, once detection has finished with the pairs.
 */
using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>Integration, contacts, then trigger entries; runs in each fixed step after every FixedUpdate.</summary>
    public override void FixedStep(float fixedDeltaTime)
    {
        // Also refuses NaN; pending forces and targets then wait for the next valid step.
        if (!(fixedDeltaTime > 0f)) return;
        // Integration reads poses and velocities, never shapes, so what scripts moved since the
        // last sync is refreshed together with what integration moves: once, after it.
        Compact();
        // Raised before Integrate, which stamps the loaded slots with it; CarriedAlong later
        // compares the stamps to recognise this step's bodies.
        _contactStep++;
        Integrate(fixedDeltaTime);
        SyncDirty();
        UpdatePairs();
        UpdateGroupPairs();
        SettleContacts();
        SyncDirty();
        // Later syncs must ask the transforms again, since scripts may move things from here on.
        _carrying = false;
        DetectTriggers();
        DeliverTriggerEvents();
    }

    private void Integrate(float dt)
    {
        var gravity = Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            // An unregistered body leaves a hole until Compact closes it.
            if (rb is null) continue;
            var t = rb.Transform;
            if (rb.IsKinematic) IntegrateKinematic(rb, t, dt);
            else IntegrateDynamic(rb, t, dt, gravity);
            // The contacts read the body from its slot, filled in while the body is at hand.
            if (rb.ContactSlot >= 0) Contacts.Load(rb, _contactStep);
        }
    }

    /// <summary>
    /// Velocity is updated first and the new value moves the body: from rest, with gravity -9.81,
    /// no drag and dt 0.02, v becomes -0.1962 and the body drops 0.003924.
    /// </summary>
    private static void IntegrateDynamic(Rigidbody rb, Transform t, float dt, Vector3 gravity)
    {
        if (rb.MoveTarget is { } teleport) t.Position = teleport;
        if (rb.RotateTarget is { } turn) t.Rotation = turn;
        rb.MoveTarget = null;
        rb.RotateTarget = null;
        rb.KinematicVelocity = Vector3.Zero;

        var constraints = rb.Constraints;
        var v = rb.Velocity;
        if (rb.UseGravity) v += gravity * dt;
        v += rb.PendingAcceleration * dt + rb.PendingVelocityChange;
        // The clamp keeps strong drag from reversing motion: drag 60 at dt 0.02 gives 0, not -0.2.
        v *= MathF.Max(0f, 1f - rb.Drag * dt);
        v = FreezePosition(v, constraints);
        rb.Velocity = v;

        var w = rb.AngularVelocity;
        w += rb.PendingAngularAcceleration * dt + rb.PendingAngularVelocityChange;
        w *= MathF.Max(0f, 1f - rb.AngularDrag * dt);
        float maxW = rb.MaxAngularVelocity;
        if (w.LengthSquared() > maxW * maxW) w = Vector3.Normalize(w) * maxW;
        w = FreezeRotation(w, constraints);
        rb.AngularVelocity = w;
        rb.PendingAcceleration = rb.PendingVelocityChange = rb.PendingAngularAcceleration = rb.PendingAngularVelocityChange = Vector3.Zero;

        // A body at rest skips the write, as a transform change would queue its colliders.
        if (v != Vector3.Zero) t.Position += v * dt;
        if (w != Vector3.Zero)
        {
            float angle = w.Length() * dt;
            var spin = Quaternion.CreateFromAxisAngle(w / w.Length(), angle);
            // Concatenate applies the old rotation first, so the spin is about world axes;
            // normalizing stops rounding from building up.
            t.Rotation = Quaternion.Normalize(Quaternion.Concatenate(t.Rotation, spin));
        }
    }

    private static void IntegrateKinematic(Rigidbody rb, Transform t, float dt)
    {
        rb.PendingAcceleration = rb.PendingVelocityChange = rb.PendingAngularAcceleration = rb.PendingAngularVelocityChange = Vector3.Zero;
        if (rb.MoveTarget is { } target)
        {
            // Must be read before the position is overwritten: 0.1 units in 0.02 s gives 5 per
            // second.
            rb.KinematicVelocity = (target - t.Position) / dt;
            t.Position = target;
            rb.MoveTarget = null;
        }
        else
        {
            // Without a target the body stands still; a leftover velocity would keep stretching
            // its leaves through StepDisplacement.
            rb.KinematicVelocity = Vector3.Zero;
        }
        if (rb.RotateTarget is { } turn)
        {
            t.Rotation = turn;
            rb.RotateTarget = null;
        }
    }

    internal static Vector3 FreezePosition(Vector3 v, RigidbodyConstraints c)
    {
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    private static Vector3 FreezeRotation(Vector3 w, RigidbodyConstraints c)
    {
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) w.X = 0f;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) w.Y = 0f;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) w.Z = 0f;
        return w;
    }
}
