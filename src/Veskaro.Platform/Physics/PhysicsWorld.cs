using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

/// <summary>
/// The physics of one world: the registered colliders and bodies, their spatial index, the fixed-step
/// simulation (integration, contacts, triggers) and the queries behind <see cref="WorldPhysics"/>.
/// Shapes are refreshed lazily: a transform change queues its colliders, and every step or query
/// first brings the queued ones up to date, so the cost follows what moved, not the world's size.
/// Possible contacts are kept between groups (a body's solid colliders as one, see
/// <see cref="ContactGroup"/>) and possible trigger overlaps between a trigger and a collider; both
/// are kept from step to step and looked for again only around what left its box. The contact
/// passes read a flat copy of the groups (<see cref="ContactTable"/>) and write their pushes to the
/// bodies once, after the passes.
/// </summary>
internal sealed partial class PhysicsWorld : EngineSystem
{
    internal readonly AabbTree<Collider> Tree = new();
    /// <summary>The triggers alone, with the same boxes as in <see cref="Tree"/>: a solid collider looks here for the triggers it may enter.</summary>
    internal readonly AabbTree<Collider> TriggerTree = new();
    private readonly List<Collider?> _colliders = new();
    private int _colliderHoles;
    private readonly List<Rigidbody?> _bodies = new();
    private int _bodyHoles;
    private readonly List<TransformWatch> _queuedWatches = new();
    private readonly List<ContactGroup> _queuedMembers = new();
    private readonly List<Collider> _queuedShapes = new();
    private int _nextId = 1;
    private int _syncRound;

    /// <summary>Changes whenever a rigid body joins or leaves, so colliders look for their body again.</summary>
    internal int BodyVersion;

    // ---------------- settings (one world's; a new run starts from these) ----------------

    internal Vector3 Gravity = new(0f, -9.81f, 0f);

    internal bool QueriesHitTriggers = true;

    private readonly uint[] _ignoredLayerPairs = new uint[32];

    internal void IgnoreLayerCollision(int layer1, int layer2, bool ignore)
    {
        if (ignore)
        {
            _ignoredLayerPairs[layer1] |= 1u << layer2;
            _ignoredLayerPairs[layer2] |= 1u << layer1;
        }
        else
        {
            _ignoredLayerPairs[layer1] &= ~(1u << layer2);
            _ignoredLayerPairs[layer2] &= ~(1u << layer1);
        }
    }

    internal bool LayersMeet(int layer1, int layer2) => (_ignoredLayerPairs[layer1 & 31] & (1u << (layer2 & 31))) == 0;

    internal PhysicsWorld() { }

    // ---------------- colliders ----------------

    internal void Register(Collider c)
    {
        if (c.World is not null) return;
        c.World = this;
        c.Id = _nextId++;
        c.ListIndex = _colliders.Count;
        c.Moved = false;
        _colliders.Add(c);
        c.RefreshBody();
        c.Shape = FreshShape(c);
        c.Proxy = Tree.Insert(c.Shape.Bounds, c);
        FindPairsLater(c);
        JoinGroup(c);
        ListTrigger(c);
        var t = c.Transform;
        if (t.Watcher is not TransformWatch watch)
        {
            watch = new TransformWatch(t, this);
            t.Watcher = watch;
        }
        watch.Colliders.Add(c);
        c.Watch = watch;
        watch.Retarget();
    }

    internal void Unregister(Collider c)
    {
        if (!ReferenceEquals(c.World, this)) return;
        LeaveGroup(c);
        if (c.TriggerProxy >= 0) TriggerTree.Remove(c.TriggerProxy);
        c.TriggerProxy = -1;
        Tree.Remove(c.Proxy);
        c.Proxy = -1;
        _collidersLeft = true;
        _colliders[c.ListIndex] = null;
        _colliderHoles++;
        c.ListIndex = -1;
        if (c.Watch is { } watch)
        {
            watch.Colliders.Remove(c);
            c.Watch = null;
            watch.Retarget();
            if (watch.Colliders.Count == 0 && watch.Carries is null && ReferenceEquals(watch.Transform.Watcher, watch)) watch.Transform.Watcher = null;
        }
        c.World = null;
    }

    /// <summary>A collider's trigger flag or body changed: which pairs it wants may differ now.</summary>
    internal void TopologyChanged(Collider c)
    {
        FindPairsLater(c);
        // A collider still registering joins its group when its leaf is made.
        if (c.Proxy < 0) return;
        LeaveGroup(c);
        JoinGroup(c);
        ListTrigger(c);
    }

    /// <summary>Keeps a collider in the index of triggers while it is one.</summary>
    private void ListTrigger(Collider c)
    {
        if (c.IsTrigger && c.TriggerProxy < 0) c.TriggerProxy = TriggerTree.InsertExact(Tree.FatBox(c.Proxy), c);
        else if (!c.IsTrigger && c.TriggerProxy >= 0)
        {
            TriggerTree.Remove(c.TriggerProxy);
            c.TriggerProxy = -1;
        }
    }

    internal void Queue(TransformWatch watch) => _queuedWatches.Add(watch);

    /// <summary>A transform under a body changed: the body's members are refreshed together at the next sync.</summary>
    internal void Queue(ContactGroup body)
    {
        if (body.MembersQueued) return;
        body.MembersQueued = true;
        _queuedMembers.Add(body);
    }

    internal void ShapeChanged(Collider c)
    {
        _queuedShapes.Add(c);
        if (c.Group is { Body: not null } group) group.Parts[c.GroupIndex].Stale = true;
    }

    /// <summary>The parts of a body that sit right under it hear only their own objects: its transform's watch must hear it move for them.</summary>
    internal void Carry(ContactGroup group)
    {
        var body = group.Body!.Transform;
        if (body.Watcher is TransformWatch watch)
        {
            watch.Carries = group;
            return;
        }
        body.Watcher = new TransformWatch(body, this) { Carries = group };
    }

    /// <summary>Brings every queued collider's shape and index entry up to date.</summary>
    internal void SyncDirty()
    {
        // A refresh reads transforms only; the one thing it may queue is the watch of a member that
        // went to another body, or now hears its transform another way, while its body was
        // refreshed, and the watches are counted afresh each time round, so that one is refreshed
        // here too. A collider pushed twice in a step is listed twice; it is refreshed once.
        _syncRound++;
        for (int i = 0; i < _queuedMembers.Count; i++) SyncMembers(_queuedMembers[i]);
        _queuedMembers.Clear();
        for (int i = 0; i < _queuedWatches.Count; i++)
        {
            var watch = _queuedWatches[i];
            watch.Queued = false;
            watch.Transform.WatcherHeard();
            var list = watch.Colliders;
            for (int j = 0; j < list.Count; j++)
            {
                var c = list[j];
                if (c.SyncRound == _syncRound) continue;
                Claim(c);
                if (_carrying && CarriedShape(c, out var carried)) Carried(c, carried);
                else Refresh(c, FreshShape(c));
            }
        }
        _queuedWatches.Clear();
        for (int i = 0; i < _queuedShapes.Count; i++)
        {
            var c = _queuedShapes[i];
            if (ReferenceEquals(c.World, this)) Refresh(c, FreshShape(c));
        }
        _queuedShapes.Clear();
        SyncGroups();
    }

    /// <summary>Marks a collider refreshed in this sync.</summary>
    private void Claim(Collider c)
    {
        c.SyncRound = _syncRound;
        if (c.Moved) return;
        // Scenery that starts to move now meets what it could not meet while it stood still.
        c.Moved = true;
        FindPairsLater(c);
    }

    /// <summary>
    /// Refreshes a body's members in one pass: the body is read once for them all, each member's
    /// shape goes straight to its place in the contact copy, and the group's box is made after the
    /// last one, instead of each member's watch being visited and the group queued for later. A part
    /// kept in the body's frame whose own object has not changed is made from the body's pose alone.
    /// </summary>
    private void SyncMembers(ContactGroup group)
    {
        group.MembersQueued = false;
        if (group.Proxy < 0) return;
        var rb = group.Body!;
        var body = rb.Transform;
        body.WatcherHeard();
        var displacement = StepDisplacement(rb);
        // As CarriedShape, for the whole body at once.
        bool carried = _carrying && CarriedAlong(group.Slot);
        // The frame the parts are kept in is the body's world pose, its local one while it is a root.
        bool framed = body.Parent is null;
        var position = body.LocalPosition;
        var rotation = body.LocalRotation;
        var scale = body.LocalScale;
        var members = group.Members;
        for (int i = 0; i < members.Count; i++)
        {
            ref var part = ref group.Parts[i];
            if (part.Own && !part.Stale && framed && part.BodyScale == scale)
            {
                if (carried && part.CarriedSyncs < MaxCarriedSyncs)
                {
                    part.CarriedSyncs++;
                    members[i].Shape = Contacts.ShapeOf(group.Slot, i);
                }
                else
                {
                    part.CarriedSyncs = 0;
                    var shape = part.Local.FromFrame(position, rotation);
                    members[i].Shape = shape;
                    Contacts.SetShape(group.Slot, i, shape);
                }
                if (Tree.Move(part.Proxy, Contacts.ShapeOf(group.Slot, i).Bounds, displacement, ref part.Leaf)) FindPairsLater(members[i]);
                continue;
            }
            if (!SyncMember(group, i, rb, carried, displacement))
            {
                if (group.Proxy < 0) return;
                i--;
                continue;
            }
            part = ref group.Parts[i];
            if (part.Own && part.Stale && framed)
            {
                part.Local = members[i].Shape.InFrame(position, rotation);
                part.BodyScale = scale;
                part.Stale = false;
            }
        }
        MoveGroup(group, displacement);
    }

    /// <summary>
    /// A member of a body refreshed from its transforms (or carried along by its body's pushes);
    /// false when it turned out to belong to another body now and left the group.
    /// </summary>
    private bool SyncMember(ContactGroup group, int i, Rigidbody rb, bool carried, Vector3 displacement)
    {
        var c = group.Members[i];
        c.Transform.WatcherHeard();
        if (c.SyncRound == _syncRound) return true;
        // A member re-parented onto another body (or none) goes to its new group now, and the last
        // member takes its place here; its watch was queued, and it is refreshed there.
        if (!ReferenceEquals(c.AttachedRigidbody, rb) || !ReferenceEquals(c.Group, group)) return false;
        Claim(c);
        // Its object may sit elsewhere under the body now: its watch looks again at what it must hear.
        c.Watch?.Retarget();
        ref var part = ref group.Parts[i];
        if (carried && !part.Stale && part.CarriedSyncs < MaxCarriedSyncs)
        {
            part.CarriedSyncs++;
            c.Shape = Contacts.ShapeOf(group.Slot, i);
        }
        else
        {
            part.CarriedSyncs = 0;
            part.Stale = true;
            c.Shape = c.ComputeShape();
            Contacts.SetShape(group.Slot, i, c.Shape);
        }
        Place(c, displacement);
        return true;
    }

    /// <summary>
    /// For the sync right after the contacts: a collider whose body only moved by this step's pushes
    /// takes its group's shape, which the pushes already carried along, instead of asking the transforms.
    /// </summary>
    private bool CarriedShape(Collider c, out WorldShape shape)
    {
        shape = default;
        if (c.Group is not { Slot: >= 0 } group) return false;
        // After a few carried syncs in a row the transforms are asked again, so rounding cannot pile up.
        ref var part = ref group.Parts[c.GroupIndex];
        if (!CarriedAlong(group.Slot) || part.CarriedSyncs >= MaxCarriedSyncs) return false;
        shape = Contacts.ShapeOf(group.Slot, c.GroupIndex);
        part.CarriedSyncs++;
        return true;
    }

    private const int MaxCarriedSyncs = 8;

    /// <summary>The slot's body moved this step by its pushes alone. A body under another moves with that one's pushes too.</summary>
    private bool CarriedAlong(int slot)
    {
        ref readonly var s = ref Contacts.Slots[slot];
        return s.Stamp == _contactStep && s.Pushed && s.Root;
    }

    private static WorldShape FreshShape(Collider c)
    {
        if (c.Group is { Body: not null } group) group.Parts[c.GroupIndex].CarriedSyncs = 0;
        return c.ComputeShape();
    }

    /// <summary>Set from the pushes' write-back to the end of the sync after it: the colliders it queued went only as far as their bodies were pushed.</summary>
    private bool _carrying;

    /// <summary>As <see cref="Refresh"/> for a collider of a root body that only moved by pushes: its body is its group's, and the contact copy holds the shape already.</summary>
    private void Carried(Collider c, in WorldShape shape)
    {
        c.Shape = shape;
        var group = c.Group!;
        Place(c, Contacts.Slots[group.Slot].Velocity * Time.FixedDeltaTime);
        QueueGroup(group);
    }

    private void Refresh(Collider c, in WorldShape shape)
    {
        c.Shape = shape;
        var rb = c.AttachedRigidbody; // also notices re-parenting onto another body
        Place(c, StepDisplacement(rb));
        if (c.Group is { } group)
        {
            Contacts.SetShape(group.Slot, c.GroupIndex, c.Shape);
            QueueGroup(group);
        }
    }

    /// <summary>How far a body's colliders go in one step, for stretching their leaves ahead of them.</summary>
    private static Vector3 StepDisplacement(Rigidbody? rb) =>
        rb is null ? Vector3.Zero : (rb.IsKinematic ? rb.KinematicVelocity : rb.Velocity) * Time.FixedDeltaTime;

    /// <summary>Moves the collider's leaves to its shape, stretched by how far it goes per step.</summary>
    private void Place(Collider c, Vector3 displacement)
    {
        bool moved = c.Group is { } group
            ? Tree.Move(c.Proxy, c.Shape.Bounds, displacement, ref group.Parts[c.GroupIndex].Leaf)
            : Tree.Move(c.Proxy, c.Shape.Bounds, displacement);
        if (!moved) return;
        FindPairsLater(c);
        if (c.TriggerProxy >= 0) TriggerTree.MoveExact(c.TriggerProxy, Tree.FatBox(c.Proxy));
    }

    // ---------------- bodies ----------------

    internal void Register(Rigidbody rb)
    {
        if (rb.World is not null) return;
        rb.World = this;
        rb.ListIndex = _bodies.Count;
        _bodies.Add(rb);
        BodyVersion++;
        SeekAroundBody(rb);
    }

    // A body that comes or goes changes what its colliders may meet, even if they never move.
    private void SeekAroundBody(Rigidbody rb)
    {
        foreach (var c in rb.GetComponentsInChildren<Collider>())
        {
            if (!ReferenceEquals(c.World, this)) continue;
            FindPairsLater(c);
            c.RefreshBody(); // moves it to the group of the body it now belongs to
        }
    }

    internal void Unregister(Rigidbody rb)
    {
        if (!ReferenceEquals(rb.World, this)) return;
        _bodies[rb.ListIndex] = null;
        _bodyHoles++;
        rb.ListIndex = -1;
        rb.World = null;
        BodyVersion++;
        SeekAroundBody(rb);
    }

    // ---------------- bookkeeping ----------------

    private void Compact()
    {
        if (_colliderHoles > 32 && _colliderHoles * 2 > _colliders.Count)
        {
            _colliders.RemoveAll(static c => c is null);
            for (int i = 0; i < _colliders.Count; i++) _colliders[i]!.ListIndex = i;
            _colliderHoles = 0;
        }
        if (_bodyHoles > 32 && _bodyHoles * 2 > _bodies.Count)
        {
            _bodies.RemoveAll(static b => b is null);
            for (int i = 0; i < _bodies.Count; i++) _bodies[i]!.ListIndex = i;
            _bodyHoles = 0;
        }
    }

    /// <summary>Registered colliders in registration order; for tests and the naive comparisons of the benchmarks.</summary>
    internal IEnumerable<Collider> Colliders
    {
        get
        {
            foreach (var c in _colliders) if (c is not null) yield return c;
        }
    }
}
