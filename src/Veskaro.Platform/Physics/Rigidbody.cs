using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

/// <summary>
/// Moves its object by velocity each fixed step, under gravity, forces and contacts. The body's
/// pose is its transform, so a script may also place it directly. A kinematic body is moved only by
/// script (or <see cref="MovePosition"/>) and pushes dynamic bodies out of its way.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;

    [NotCopied] internal PhysicsWorld? World;
    [NotCopied] internal int ListIndex = -1;
    /// <summary>The body's solid colliders, as they meet other bodies in contacts.</summary>
    [NotCopied] internal ContactGroup? Group;
    /// <summary>Its group's slot in the world's contact table, -1 while it has no solid colliders; integration fills the slot in.</summary>
    [NotCopied] internal int ContactSlot = -1;
    [NotCopied] private Vector3 _velocity;
    [NotCopied] private Vector3 _angularVelocity;
    [NotCopied] internal Vector3 PendingAcceleration;
    [NotCopied] internal Vector3 PendingVelocityChange;
    [NotCopied] internal Vector3 PendingAngularAcceleration;
    [NotCopied] internal Vector3 PendingAngularVelocityChange;
    [NotCopied] internal Vector3? MoveTarget;
    [NotCopied] internal Quaternion? RotateTarget;
    /// <summary>The velocity a kinematic body had over the last step, from its moves; dynamic bodies it pushes take it up.</summary>
    [NotCopied] internal Vector3 KinematicVelocity;
    [NotCopied] private Vector3 _unitInertia;

    public float Mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) && value > 1e-7f ? value : 1e-7f;
    }

    /// <summary>Linear damping per second (0 none); a body with drag 1 loses about 2% of its speed per step at 50 steps a second.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = MathF.Max(0f, value);
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = MathF.Max(0f, value);
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by script: no gravity, forces or contact response of its own.</summary>
    public bool IsKinematic { get; set; }

    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>False: its colliders neither block nor are blocked (triggers and queries still see them).</summary>
    public bool DetectCollisions { get; set; } = true;

    /// <summary>In radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 50f;

    /// <summary>Resistance to turning about each local axis; zero means "from the colliders".</summary>
    public Vector3 InertiaTensor { get; set; }

    /// <summary>World units per second.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = Finite(value);
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => _angularVelocity = Finite(value);
    }

    public bool FreezeRotation
    {
        get => (Constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? Constraints | RigidbodyConstraints.FreezeRotation : Constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>The body's position (its transform's); setting it teleports.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public bool IsRegistered => World is not null;

    /// <summary>Adds a force (or impulse, see <paramref name="mode"/>) that takes effect in the next fixed step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFiniteVector(force)) return;
        switch (mode)
        {
            case ForceMode.Force: PendingAcceleration += force / _mass; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: PendingVelocityChange += force / _mass; break;
            default: PendingVelocityChange += force; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    /// <summary>A torque about the world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFiniteVector(torque)) return;
        var inertia = EffectiveInertia();
        // Turn into local axes, divide by the inertia there, and come back.
        var rot = Transform.Rotation;
        var local = Vector3.Transform(torque, Quaternion.Inverse(rot));
        var scaled = Vector3.Transform(local / inertia, rot);
        switch (mode)
        {
            case ForceMode.Force: PendingAngularAcceleration += scaled; break;
            case ForceMode.Acceleration: PendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: PendingAngularVelocityChange += scaled; break;
            default: PendingAngularVelocityChange += torque; break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>A force at a world point: it pushes and, off the centre, turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Transform.Position, force), mode);
    }

    /// <summary>A blast from <paramref name="explosionPosition"/>: full strength at the centre, none beyond <paramref name="radius"/> (radius 0: no falloff).</summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var d = Transform.Position - center;
        float dist = d.Length();
        if (radius > 0f && dist > radius) return;
        float falloff = radius > 0f ? 1f - dist / radius : 1f;
        var dir = dist > 1e-6f ? d / dist : Vector3.UnitY;
        AddForce(dir * (explosionForce * falloff), mode);
    }

    /// <summary>Moves the body to <paramref name="position"/> in the next fixed step; a kinematic body carries dynamic ones it meets.</summary>
    public void MovePosition(Vector3 position)
    {
        if (IsFiniteVector(position)) MoveTarget = position;
    }

    public void MoveRotation(Quaternion rotation) => RotateTarget = Quaternion.Normalize(rotation);

    /// <summary>The body's velocity at a world point, turning included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        _velocity + Vector3.Cross(_angularVelocity, worldPoint - Transform.Position);

    internal Vector3 EffectiveInertia()
    {
        var given = InertiaTensor;
        if (given.X > 0f && given.Y > 0f && given.Z > 0f) return given;
        if (_unitInertia.X > 0f) return _unitInertia * _mass;
        // A solid box the size of the body's colliders (in its own axes) stands in for the real shape.
        var size = Vector3.One;
        var colliders = GetComponentsInChildren<Collider>();
        if (colliders.Length > 0)
        {
            var box = colliders[0].Bounds;
            var min = box.Min;
            var max = box.Max;
            foreach (var c in colliders)
            {
                if (c.IsTrigger) continue;
                min = Vector3.Min(min, c.Bounds.Min);
                max = Vector3.Max(max, c.Bounds.Max);
            }
            size = Vector3.Max(max - min, new Vector3(0.01f));
        }
        var sq = size * size;
        _unitInertia = new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y) / 12f;
        return _unitInertia * _mass;
    }

    private static bool IsFiniteVector(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal static Vector3 Finite(Vector3 v) => IsFiniteVector(v) ? v : Vector3.Zero;

    public override void OnEnable() => WorldPhysics.Current.Register(this);

    public override void OnDisable()
    {
        World?.Unregister(this);
        PendingAcceleration = PendingVelocityChange = PendingAngularAcceleration = PendingAngularVelocityChange = Vector3.Zero;
        MoveTarget = null;
        RotateTarget = null;
    }
}
