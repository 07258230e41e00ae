using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

/// <summary>
/// An upright capsule moved by script: <see cref="Move"/> goes as far as the solid colliders around
/// it allow, sliding along what it meets, and reports ground contact. It is a collider too, so
/// queries hit it and triggers see it; it does not push rigid bodies, they are pushed out of it.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxSubsteps = 64;
    private const int SolverPasses = 4;

    private float _radius = 0.5f;
    private float _height = 2f;
    private float _slopeLimit = 45f;

    [NotCopied] private readonly List<Collider> _nearby = new();
    [NotCopied] private float _fallSpeed;
    [NotCopied] private bool _warnedInactive;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); ShapeChanged(); }
    }

    /// <summary>Total height, both round ends included.</summary>
    public float Height
    {
        get => _height;
        set { _height = MathF.Max(0f, value); ShapeChanged(); }
    }

    /// <summary>Steepest ground, in degrees, that still counts as ground.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set => _slopeLimit = Math.Clamp(value, 0f, 90f);
    }

    /// <summary>How far below the capsule ground still counts as touched when the move itself did not reach it.</summary>
    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>Moves shorter than this are not made (contacts are still checked).</summary>
    public float MinMoveDistance { get; set; } = 0.001f;

    /// <summary>Touched ground during the last move.</summary>
    [field: NotCopied] public bool IsGrounded { get; private set; }

    [field: NotCopied] public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>What the last move achieved, in units per second of game time.</summary>
    [field: NotCopied] public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units, not per second), stopping at and sliding along solid colliders.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (World is null)
        {
            if (!_warnedInactive) Log.Warn($"{this}: Move was called while the controller is disabled or its object inactive.");
            _warnedInactive = true;
            return CollisionFlags.None;
        }
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) motion = Vector3.Zero;
        World.SyncDirty();

        var start = Transform.Position;
        var position = start;
        var flags = CollisionFlags.None;
        float length = motion.Length();
        if (length < MinMoveDistance) motion = Vector3.Zero;

        // Short substeps, each followed by pushing out of whatever the capsule now overlaps:
        // nothing is tunnelled through, and the push along each surface normal is the slide.
        float stepLength = MathF.Max(0.05f, ShapeAt(start).Radius * 0.5f);
        int steps = motion == Vector3.Zero ? 1 : Math.Clamp((int)MathF.Ceiling(length / stepLength), 1, MaxSubsteps);
        var step = motion / steps;
        for (int i = 0; i < steps; i++)
        {
            position += step;
            position = Depenetrate(position, ref flags);
        }

        if ((flags & CollisionFlags.Below) == 0 && motion.Y <= 0f && TouchesGroundBelow(position)) flags |= CollisionFlags.Below;
        if (position != start) Transform.Position = position;
        if ((flags & CollisionFlags.Below) != 0) _fallSpeed = 0f;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>Walks at <paramref name="speed"/> (per second, height ignored) with gravity of its own; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = Time.DeltaTime;
        if (!IsGrounded) _fallSpeed += WorldPhysics.Gravity.Y * dt;
        Move(new Vector3(speed.X, _fallSpeed, speed.Z) * dt);
        return IsGrounded;
    }

    private Vector3 Depenetrate(Vector3 position, ref CollisionFlags flags)
    {
        float groundCos = MathF.Cos(_slopeLimit * EulerMath.Deg2Rad);
        for (int pass = 0; pass < SolverPasses; pass++)
        {
            var shape = ShapeAt(position);
            Gather(shape.Bounds);
            bool pushed = false;
            for (int i = 0; i < _nearby.Count; i++)
            {
                if (!Penetration.Compute(shape, _nearby[i].Shape, out var n, out float depth) || depth <= 1e-5f) continue;
                position += n * depth;
                shape = ShapeAt(position);
                pushed = true;
                if (n.Y >= groundCos - 1e-4f) flags |= CollisionFlags.Below;
                else if (n.Y <= -0.5f) flags |= CollisionFlags.Above;
                else flags |= CollisionFlags.Sides;
            }
            if (!pushed) break;
        }
        return position;
    }

    private bool TouchesGroundBelow(Vector3 position)
    {
        float groundCos = MathF.Cos(_slopeLimit * EulerMath.Deg2Rad);
        var probe = ShapeAt(position - new Vector3(0f, MathF.Max(SkinWidth, 1e-3f), 0f));
        Gather(probe.Bounds);
        for (int i = 0; i < _nearby.Count; i++)
            if (Penetration.Compute(probe, _nearby[i].Shape, out var n, out _) && n.Y >= groundCos - 1e-4f) return true;
        return false;
    }

    private struct GatherSolids : ITreeVisitor<Collider>
    {
        public CharacterController Self;
        public Bounds Box;

        public bool Visit(Collider c)
        {
            if (ReferenceEquals(c, Self) || c.IsTrigger || !c.Shape.Bounds.Overlaps(Box)) return true;
            if (!Self.World!.LayersMeet(Self.GameObject.Layer, c.GameObject.Layer)) return true;
            if (c.Transform.IsChildOf(Self.Transform)) return true; // the character's own parts
            Self._nearby.Add(c);
            return true;
        }
    }

    private void Gather(in Bounds box)
    {
        _nearby.Clear();
        var visitor = new GatherSolids { Self = this, Box = box };
        World!.Tree.Query(box, ref visitor);
        // Index order depends on the tree's shape; creation order keeps the slide the same on every run.
        if (_nearby.Count > 1) _nearby.Sort(static (a, b) => a.CreationOrder.CompareTo(b.CreationOrder));
    }

    internal override WorldShape ComputeShape() => ShapeAt(Transform.Position);

    /// <summary>The capsule with the object at <paramref name="position"/>; it always stands upright.</summary>
    private WorldShape ShapeAt(Vector3 position)
    {
        var s = AbsScale;
        float radius = _radius * MathF.Max(s.X, s.Z);
        float height = MathF.Max(_height * s.Y, 2f * radius);
        var center = position + Transform.TransformPoint(Center) - Transform.Position;
        return CapsuleCollider.Capsule(center, Vector3.UnitY, radius, height);
    }
}
