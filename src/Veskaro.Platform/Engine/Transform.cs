using System.Numerics;

namespace Veskaro.Platform.Engine;

/// <summary>
/// Position, rotation and scale in a hierarchy. The frame is left-handed: +X right, +Y up, +Z forward;
/// Euler angles are degrees applied roll (Z), then pitch (X), then yaw (Y); positive pitch looks down.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;

    // The world pose is pulled, not pushed: a change marks only this transform, and a read compares
    // the parent's world version with the one the cached pose was made from. Moving a body with a
    // deep model under it costs nothing until something reads a part of the model.
    private bool _localChanged = true;
    // The world rotation is made only when asked for: drawing and most reads want the matrix alone.
    private bool _worldRotationStale;
    private int _worldVersion;
    private int _parentVersionSeen = -1;

    [NotCopied] private ITransformWatcher? _watcher;
    // The watcher hears this transform's own changes only (ITransformWatcher.HearsParents false):
    // it is told of each of them, and a change above does not walk to it.
    [NotCopied] private bool _watcherOwnOnly;
    // Watchers on this transform and below it: a change walks only into branches that have some,
    // and those children are listed apart, so a change does not look at the others at all.
    [NotCopied] private int _watchedBelow;
    [NotCopied] private List<Transform>? _watchedChildren;
    // Every watcher on this transform and below it has been told of a change and has not yet said it
    // heard (WatcherHeard): telling them again would tell nobody anything. A physics push or a script
    // writes a pose several times between two refreshes; only the first write walks the branch.
    // Kept so that a flagged transform's watched children are flagged too: clearing then stops at
    // the first unflagged ancestor.
    [NotCopied] private bool _watchersTold;

    // What drawing may assume of this pose without reading it, to bound where a tree's meshes can be:
    // the local offset is never longer than this, the scale never larger along any axis. Both only
    // grow, by a margin, so a bobbing or lunging part stretches them a few times rather than every
    // frame; growing, like any change of the tree's shape, moves the root's layout version.
    [NotCopied] private float _offsetBound;
    [NotCopied] private float _scaleBound = 1f;
    [NotCopied] private int _layoutVersion;

    /// <summary>
    /// Set by a system that must hear of every pose change of this transform (physics colliders).
    /// <see cref="ITransformWatcher.HearsParents"/> is read once, here.
    /// </summary>
    internal ITransformWatcher? Watcher
    {
        get => _watcher;
        set
        {
            bool ownOnly = value is { HearsParents: false };
            int delta = (value is null || ownOnly ? 0 : 1) - (_watcher is null || _watcherOwnOnly ? 0 : 1);
            _watcher = value;
            _watcherOwnOnly = ownOnly;
            if (delta != 0) AddWatched(delta);
            // A new watcher has been told nothing yet, so no branch above it may count as told.
            if (value is not null) ForgetTold();
        }
    }

    private void AddWatched(int delta)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            bool was = t._watchedBelow > 0;
            t._watchedBelow += delta;
            bool now = t._watchedBelow > 0;
            if (was == now || t._parent is not { } parent) continue;
            if (now) (parent._watchedChildren ??= new List<Transform>(1)).Add(t);
            else parent._watchedChildren!.Remove(t);
        }
    }

    /// <summary>A child joins or leaves this transform's branch, and the watchers under it with it.</summary>
    // A joining child is marked changed right after (both callers do), which tells its watchers: a
    // branch whose watchers were all told stays so.
    private void CarryWatched(Transform child, bool joining)
    {
        if (child._watchedBelow == 0) return;
        if (joining) (_watchedChildren ??= new List<Transform>(1)).Add(child);
        else _watchedChildren!.Remove(child);
        AddWatched(joining ? child._watchedBelow : -child._watchedBelow);
    }

    /// <summary>
    /// The watcher on this transform wants to hear of the next change again (it has handled the last one).
    /// A watcher that has been told and has not called this may not be told of further changes.
    /// </summary>
    internal void WatcherHeard()
    {
        for (var t = this; t is not null && t._watchersTold; t = t._parent) t._watchersTold = false;
    }

    // Up to the root without stopping: a transform that has only now come to have watchers below
    // may be unflagged under flagged ancestors.
    private void ForgetTold()
    {
        for (var t = this; t is not null; t = t._parent) t._watchersTold = false;
    }

    /// <summary>The longest this transform's local offset has been, or a little more.</summary>
    internal float OffsetBound => _offsetBound;

    /// <summary>The largest this transform's local scale has been along any axis, or a little more.</summary>
    internal float ScaleBound => _scaleBound;

    /// <summary>On a root: moves whenever a bound in its tree grows or a branch is re-parented into or out of it.</summary>
    internal int LayoutVersion => _layoutVersion;

    private void CheckBounds()
    {
        float offset = _localPosition.Length();
        var a = Vector3.Abs(_localScale);
        float scale = MathF.Max(a.X, MathF.Max(a.Y, a.Z));
        // Written so that NaN counts as past the bound.
        if (offset <= _offsetBound && scale <= _scaleBound) return;
        if (!(offset <= _offsetBound)) _offsetBound = offset * 1.25f + 0.01f;
        if (!(scale <= _scaleBound)) _scaleBound = scale * 1.25f;
        LayoutChanged();
    }

    private void LayoutChanged() => Root._layoutVersion++;

    internal Transform(GameObject owner) => AttachTo(owner);

    public Transform? Parent => _parent;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public IReadOnlyList<Transform> Children => _children;

    // The engine walks hierarchies every frame; the list itself enumerates without boxing an enumerator.
    internal List<Transform> ChildList => _children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int SiblingIndex => _parent is null ? 0 : _parent._children.IndexOf(this);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; CheckBounds(); MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; CheckBounds(); MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _world; }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        // A root's world pose is its local one: reading it builds no matrix (a script that turns and
        // then reads its position every frame would otherwise rebuild one each time).
        get
        {
            if (_parent is null) return _localPosition;
            Refresh();
            return _world.Translation;
        }
        set
        {
            if (_parent is null) LocalPosition = value;
            else LocalPosition = Vector3.Transform(value, _parent.WorldToLocalMatrix);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (_parent is null) return _localRotation;
            Refresh();
            return FreshWorldRotation();
        }
        set
        {
            if (_parent is null) LocalRotation = value;
            else LocalRotation = Quaternion.Inverse(_parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>The world scale, ignoring any shear a rotated parent may add.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = EulerMath.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves by <paramref name="delta"/> in this transform's own axes.</summary>
    public void Translate(Vector3 delta) => Position += Vector3.Transform(delta, Rotation);

    public void Translate(Vector3 delta, Space space) =>
        Position += space == Space.Self ? Vector3.Transform(delta, Rotation) : delta;

    /// <summary>Rotates by Euler degrees, about this transform's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self) =>
        ApplyRotation(EulerMath.FromEuler(eulerDegrees), space);

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self) =>
        ApplyRotation(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * EulerMath.Deg2Rad), space);

    // Concatenate(a, b) applies a first, then b: own axes turn inside the current rotation, world axes outside it.
    private void ApplyRotation(Quaternion q, Space space)
    {
        if (space == Space.Self) LocalRotation = Quaternion.Concatenate(q, _localRotation);
        else Rotation = Quaternion.Concatenate(Rotation, q);
    }

    /// <summary>Turns so that forward points at <paramref name="target"/>, keeping up as close to <paramref name="worldUp"/> as it can.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = EulerMath.LookRotation(dir, worldUp);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>A direct child by name, or a path of names separated by '/'; inactive children count.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Re-parents; with <paramref name="keepWorld"/> the world pose stays where it was.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant '{parent.GameObject.Name}'.");
        if (parent is not null && parent.GameObject.IsTemplate != GameObject.IsTemplate)
            throw new InvalidOperationException($"'{GameObject.Name}' and '{parent.GameObject.Name}' live on different sides of the template boundary; create template children with the parent constructor.");

        Vector3 pos = default;
        Quaternion rot = default;
        Vector3 scale = default;
        if (keepWorld)
        {
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }
        // Both trees change shape, the one left (this one, when this was a root) and the one joined.
        LayoutChanged();
        Detach();
        _parent = parent;
        parent?._children.Add(this);
        parent?.CarryWatched(this, joining: true);
        LayoutChanged();
        if (keepWorld)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Safe(scale.X, parentScale.X), Safe(scale.Y, parentScale.Y), Safe(scale.Z, parentScale.Z));
            _localRotation = parent is null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            CheckBounds();
            MarkDirty();
            Position = pos;
        }
        else
        {
            MarkDirty();
        }
        GameObject.OnParentChanged();
    }

    private static float Safe(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    internal void AddChildAtCreation(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        CarryWatched(child, joining: true);
        child.MarkDirty();
    }

    internal void DetachFromParentForDestroy()
    {
        Detach();
        _parent = null;
    }

    private void Detach()
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent.CarryWatched(this, joining: false);
    }

    private void MarkDirty()
    {
        _localChanged = true;
        if (_watcherOwnOnly) _watcher!.TransformChanged(this);
        if (_watchedBelow > 0 && !_watchersTold) TellWatchers();
    }

    private void TellWatchers()
    {
        _watchersTold = true;
        if (!_watcherOwnOnly) _watcher?.TransformChanged(this);
        var children = _watchedChildren;
        if (children is null) return;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child._watchersTold) child.TellWatchers();
        }
    }

    private void Refresh()
    {
        var parent = _parent;
        if (parent is null)
        {
            if (!_localChanged) return;
        }
        else
        {
            parent.Refresh();
            if (!_localChanged && _parentVersionSeen == parent._worldVersion) return;
        }
        // Scale then rotation, built directly: scaling row i of the rotation by the scale's i-th
        // part is what multiplying by the scale matrix does, without the multiply.
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        var s = _localScale;
        if (s != Vector3.One)
        {
            local.M11 *= s.X; local.M12 *= s.X; local.M13 *= s.X;
            local.M21 *= s.Y; local.M22 *= s.Y; local.M23 *= s.Y;
            local.M31 *= s.Z; local.M32 *= s.Z; local.M33 *= s.Z;
        }
        local.Translation = _localPosition;
        if (parent is null)
        {
            _world = local;
        }
        else
        {
            _world = local * parent._world;
            _parentVersionSeen = parent._worldVersion;
        }
        _worldRotationStale = true;
        _localChanged = false;
        _worldVersion++;
    }

    // Only after Refresh, which has refreshed every parent too.
    private Quaternion FreshWorldRotation()
    {
        if (_worldRotationStale)
        {
            _worldRotation = _parent is null
                ? _localRotation
                : Quaternion.Normalize(Quaternion.Concatenate(_localRotation, _parent.FreshWorldRotation()));
            _worldRotationStale = false;
        }
        return _worldRotation;
    }

    internal void CopyLocalPoseFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        CheckBounds();
        MarkDirty();
    }
}

public enum Space { World, Self }
