using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

/// <summary>
/// The base of every collision shape. A collider takes part in queries, contacts and triggers while
/// it is enabled on an active object; it belongs to the nearest rigid body up its parents, if any.
/// Shapes follow the transform's position, rotation and scale.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;

    [NotCopied] internal PhysicsWorld? World;
    [NotCopied] internal int Proxy = -1;
    /// <summary>A trigger's leaf in the index of triggers, -1 for a solid collider.</summary>
    [NotCopied] internal int TriggerProxy = -1;
    [NotCopied] internal int Id;
    [NotCopied] internal int ListIndex = -1;
    [NotCopied] internal WorldShape Shape;
    /// <summary>The world's sync pass that last refreshed this collider.</summary>
    [NotCopied] internal int SyncRound;
    /// <summary>Moved (by script or physics) since it was enabled; a collider that never moved and has no body is static.</summary>
    [NotCopied] internal bool Moved;
    [NotCopied] internal TransformWatch? Watch;
    /// <summary>Waiting for the next step to look for the colliders around it.</summary>
    [NotCopied] internal bool SeekingPairs;
    /// <summary>The contact group the collider meets other bodies in; null for a trigger.</summary>
    [NotCopied] internal ContactGroup? Group;
    /// <summary>The collider's place among its group's members.</summary>
    [NotCopied] internal int GroupIndex = -1;
    /// <summary>The group of this collider alone, kept for when it has no body.</summary>
    [NotCopied] internal ContactGroup? OwnGroup;
    [NotCopied] private Rigidbody? _body;
    [NotCopied] private int _bodyVersion = -1;
    [NotCopied] private Transform? _parentSeen;

    /// <summary>A trigger reports entries instead of blocking.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            World?.TopologyChanged(this);
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>True while the collider takes part in physics (enabled on an active object).</summary>
    public bool IsRegistered => World is not null;

    /// <summary>The rigid body this collider moves with: the nearest enabled one on this object or a parent.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (World is null) return FindBody();
            if (_bodyVersion != World.BodyVersion || !ReferenceEquals(_parentSeen, Transform.Parent)) RefreshBody();
            return _body;
        }
    }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds => CurrentShape().Bounds;

    /// <summary>The point of the collider nearest <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position) => ShapeDistance.ClosestPoint(CurrentShape(), position);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        var shape = CurrentShape();
        if (RayTests.Cast(shape, ray.Origin, ray.Direction, maxDistance, 0f, out float t, out var n) == RayResult.Hit)
        {
            hit = new RaycastHit(ray.GetPoint(t), n, t, this);
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>The shape in world space for the transform as it is now.</summary>
    internal abstract WorldShape ComputeShape();

    internal WorldShape CurrentShape()
    {
        if (World is null) return ComputeShape();
        World.SyncDirty();
        return Shape;
    }

    /// <summary>A size or offset changed: the world shape must be recomputed even though the transform did not move.</summary>
    protected void ShapeChanged() => World?.ShapeChanged(this);

    /// <summary>The body as last looked up, without looking again.</summary>
    internal Rigidbody? BodySeen => _body;

    internal void RefreshBody()
    {
        var before = _body;
        _body = FindBody();
        _bodyVersion = World?.BodyVersion ?? -1;
        _parentSeen = Transform.Parent;
        if (!ReferenceEquals(before, _body)) World?.TopologyChanged(this);
    }

    private Rigidbody? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.ComponentList)
                if (c is Rigidbody rb && rb.IsRegistered) return rb;
        }
        return null;
    }

    /// <summary>Scale along each axis without sign, for sizes.</summary>
    internal Vector3 AbsScale => Vector3.Abs(Transform.LossyScale);

    /// <summary>
    /// Where <see cref="Center"/> is in the world, and the scale without sign. A collider on a root or
    /// on a child of one (a body's parts) is placed from the local poses, as the world matrix would
    /// place it but without building one: a crowd's parts are refreshed every step and their
    /// matrices are seldom read otherwise.
    /// </summary>
    private protected Vector3 WorldCenter(out Vector3 absScale)
    {
        var t = Transform;
        var parent = t.Parent;
        if (parent is null)
        {
            var s = t.LocalScale;
            absScale = Vector3.Abs(s);
            return t.LocalPosition + Vector3.Transform(_center * s, t.LocalRotation);
        }
        if (parent.Parent is null)
        {
            var s = t.LocalScale;
            var ps = parent.LocalScale;
            absScale = Vector3.Abs(ps * s);
            var inParent = t.LocalPosition + Vector3.Transform(_center * s, t.LocalRotation);
            return parent.LocalPosition + Vector3.Transform(inParent * ps, parent.LocalRotation);
        }
        absScale = AbsScale;
        return t.TransformPoint(_center);
    }

    /// <summary>The transform's world rotation, for a root or a child of one read from the local poses as <see cref="WorldCenter"/> does.</summary>
    private protected Quaternion WorldRotation()
    {
        var t = Transform;
        var parent = t.Parent;
        if (parent is null) return t.LocalRotation;
        if (parent.Parent is null) return Quaternion.Normalize(Quaternion.Concatenate(t.LocalRotation, parent.LocalRotation));
        return t.Rotation;
    }

    public sealed override void OnEnable() => WorldPhysics.Current.Register(this);

    public sealed override void OnDisable() => World?.Unregister(this);
}
