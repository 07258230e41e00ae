using System.Numerics;
using System.Runtime.InteropServices;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>Contact passes per step: a body pushed out of one collider into another is settled by the next pass.</summary>
    private const int ContactPasses = 2;

    /// <summary>Penetration left in place so resting contacts stay touching instead of flickering.</summary>
    private const float Slop = 0.002f;

    /// <summary>Sliding friction at contacts, as a share of the speed lost into the surface.</summary>
    private const float Friction = 0.4f;

    /// <summary>Integration, contacts, then trigger entries; runs in each fixed step after every FixedUpdate.</summary>
    public override void FixedStep(float fixedDeltaTime)
    {
        if (!(fixedDeltaTime > 0f)) return;
        SyncDirty();
        Compact();
        Integrate(fixedDeltaTime);
        SyncDirty();
        UpdatePairs();
        UpdateGroupPairs();
        for (int pass = 0; pass < ContactPasses; pass++)
        {
            if (!ResolveContacts()) break;
        }
        SyncDirty();
        DetectTriggers();
        DeliverTriggerEvents();
    }

    private void Integrate(float dt)
    {
        var gravity = Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb is null) continue;
            var t = rb.Transform;
            if (rb.IsKinematic)
            {
                IntegrateKinematic(rb, t, dt);
                continue;
            }
            if (rb.MoveTarget is { } teleport) t.Position = teleport;
            if (rb.RotateTarget is { } turn) t.Rotation = turn;
            rb.MoveTarget = null;
            rb.RotateTarget = null;
            rb.KinematicVelocity = Vector3.Zero;

            var constraints = rb.Constraints;
            var v = rb.Velocity;
            if (rb.UseGravity) v += gravity * dt;
            v += rb.PendingAcceleration * dt + rb.PendingVelocityChange;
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

            if (v != Vector3.Zero) t.Position += v * dt;
            if (w != Vector3.Zero)
            {
                float angle = w.Length() * dt;
                var spin = Quaternion.CreateFromAxisAngle(w / w.Length(), angle);
                t.Rotation = Quaternion.Normalize(Quaternion.Concatenate(t.Rotation, spin));
            }
        }
    }

    private static void IntegrateKinematic(Rigidbody rb, Transform t, float dt)
    {
        rb.PendingAcceleration = rb.PendingVelocityChange = rb.PendingAngularAcceleration = rb.PendingAngularVelocityChange = Vector3.Zero;
        if (rb.MoveTarget is { } target)
        {
            rb.KinematicVelocity = (target - t.Position) / dt;
            t.Position = target;
            rb.MoveTarget = null;
        }
        else
        {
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

    /// <summary>Pushes dynamic bodies out of what they overlap; true when anything moved.</summary>
    private bool ResolveContacts()
    {
        bool moved = false;
        var pairs = CollectionsMarshal.AsSpan(_groupPairs);
        for (int i = 0; i < pairs.Length; i++)
        {
            ref var pair = ref pairs[i];
            // Most pairs of a crowd are near but not touching: the groups' shape boxes, kept in the
            // index beside each other, say so before any collider or body is looked at.
            if (!GroupTree.TightOverlap(pair.ProxyA, pair.ProxyB)) continue;
            var ga = pair.A;
            var gb = pair.B;
            var ra = ga.Body;
            var rb = gb.Body;
            bool dynA = ra is { IsKinematic: false, DetectCollisions: true };
            bool dynB = rb is { IsKinematic: false, DetectCollisions: true };
            if (!dynA && !dynB) continue;
            if (ra is { DetectCollisions: false } || rb is { DetectCollisions: false }) continue;
            int countA = ga.Members.Count, countB = gb.Members.Count;
            var shapesA = ga.Shapes;
            var shapesB = gb.Shapes;
            for (int x = 0; x < countA; x++)
            {
                if (!shapesA[x].Bounds.Overlaps(GroupTree.TightBox(pair.ProxyB))) continue;
                for (int y = 0; y < countB; y++)
                {
                    if (!shapesA[x].Bounds.Overlaps(shapesB[y].Bounds)) continue;
                    if (!LayersMeet(ga.Members[x].GameObject.Layer, gb.Members[y].GameObject.Layer)) continue;
                    if (!Penetration.Compute(shapesA[x], shapesB[y], out var n, out float depth)) continue;
                    float push = depth - Slop;
                    if (push <= 0f) continue;
                    if (dynA && dynB)
                    {
                        SeparateDynamic(ra!, rb!, n, push, out var shiftA, out var shiftB);
                        ShiftGroup(ga, shiftA);
                        ShiftGroup(gb, shiftB);
                    }
                    else if (dynA) ShiftGroup(ga, SeparateFromFixed(ra!, rb, n, push));
                    else ShiftGroup(gb, SeparateFromFixed(rb!, ra, -n, push));
                    moved = true;
                }
            }
        }
        return moved;
    }

    /// <summary>Pushes a body out of a fixed or kinematic one; returns how far it moved.</summary>
    private static Vector3 SeparateFromFixed(Rigidbody rb, Rigidbody? kinematic, Vector3 n, float push)
    {
        var c = rb.Constraints;
        var shift = FreezePosition(n * push, c);
        if (shift != Vector3.Zero) rb.Transform.Position += shift;
        var surfaceVelocity = kinematic?.KinematicVelocity ?? Vector3.Zero;
        rb.Velocity = FreezePosition(StopAgainst(rb.Velocity, surfaceVelocity, n), c);
        return shift;
    }

    private static void SeparateDynamic(Rigidbody a, Rigidbody b, Vector3 n, float push, out Vector3 sa, out Vector3 sb)
    {
        float wa = 1f / a.Mass, wb = 1f / b.Mass, w = wa + wb;
        sa = FreezePosition(n * (push * wa / w), a.Constraints);
        sb = FreezePosition(-n * (push * wb / w), b.Constraints);
        if (sa != Vector3.Zero) a.Transform.Position += sa;
        if (sb != Vector3.Zero) b.Transform.Position += sb;
        float vn = Vector3.Dot(a.Velocity - b.Velocity, n);
        if (vn >= 0f) return;
        // A perfectly inelastic exchange along the normal: both end up with the same normal speed.
        float j = -vn / w;
        a.Velocity = FreezePosition(a.Velocity + n * (j * wa), a.Constraints);
        b.Velocity = FreezePosition(b.Velocity - n * (j * wb), b.Constraints);
    }

    /// <summary>Removes the part of <paramref name="v"/> that runs into the surface, and some sliding with it.</summary>
    private static Vector3 StopAgainst(Vector3 v, Vector3 surface, Vector3 n)
    {
        var rel = v - surface;
        float vn = Vector3.Dot(rel, n);
        if (vn >= 0f) return v;
        rel -= n * vn;
        float tangential = rel.Length();
        if (tangential > 1e-6f)
        {
            float lose = MathF.Min(tangential, -vn * Friction);
            rel -= rel / tangential * lose;
        }
        return surface + rel;
    }
}
