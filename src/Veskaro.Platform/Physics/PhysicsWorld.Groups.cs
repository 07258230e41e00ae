using System.Numerics;
using System.Runtime.InteropServices;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

// Contacts are kept between groups (a body's solid colliders, or a lone collider) in an index of
// their own, with one leaf a group: a crowd of bodies made of several colliders keeps a pair for two
// bodies near each other, not one for every two of their colliders.
internal sealed partial class PhysicsWorld
{
    internal readonly AabbTree<ContactGroup> GroupTree = new();
    internal readonly ContactTable Contacts = new();
    private readonly List<ContactGroup> _queuedGroups = new();
    private readonly List<ContactGroup> _seekingGroups = new();
    private readonly List<GroupPair> _groupPairs = new();
    /// <summary>
    /// The groups' slots in <see cref="Contacts"/> of each pair in <see cref="_groupPairs"/>, at the
    /// same place, fixed while both have members (like the leaves): all the contact passes read of a
    /// pair, packed tight.
    /// </summary>
    private readonly List<SlotPair> _pairSlots = new();
    private readonly HashSet<ulong> _groupPairKeys = new();
    private bool _groupsLeft;
    private int _nextGroupId = 1;

    /// <summary>Two groups whose index boxes overlap, at least one with a body: a possible contact.</summary>
    private struct GroupPair
    {
        public ulong Key;
        public ContactGroup A;
        public ContactGroup B;
        public int ProxyA;
        public int ProxyB;
    }

    private record struct SlotPair(int A, int B);

    /// <summary>Pairs of groups kept from the broad phase; for tests and benchmarks.</summary>
    internal int GroupPairCount => _groupPairs.Count;

    /// <summary>Puts a registered solid collider into its body's group (or its own); a trigger stays out.</summary>
    private void JoinGroup(Collider c)
    {
        if (c.Group is not null || c.IsTrigger || !ReferenceEquals(c.World, this)) return;
        var body = c.BodySeen;
        ContactGroup group;
        if (body is not null)
        {
            if (body.Group is null || !ReferenceEquals(body.Group.World, this)) body.Group = new ContactGroup(this, _nextGroupId++, body);
            group = body.Group;
        }
        else
        {
            if (c.OwnGroup is null || !ReferenceEquals(c.OwnGroup.World, this)) c.OwnGroup = new ContactGroup(this, _nextGroupId++, null);
            group = c.OwnGroup;
        }
        c.Group = group;
        if (group.Slot < 0)
        {
            group.Slot = Contacts.AddSlot(group);
            Contacts.Tight[group.Slot] = c.Shape.Bounds;
        }
        group.Add(c);
        group.Parts[c.GroupIndex].Leaf = Tree.FatBox(c.Proxy);
        Contacts.AddMember(group.Slot, c.Shape, c.GameObject.Layer);
        if (group.Proxy < 0) group.Proxy = GroupTree.Insert(c.Shape.Bounds, group);
        QueueGroup(group);
        FindGroupPairsLater(group);
        c.Watch?.Retarget();
    }

    private void LeaveGroup(Collider c)
    {
        if (c.Group is not { } group) return;
        c.Group = null;
        Contacts.RemoveMember(group.Slot, c.GroupIndex);
        group.Remove(c);
        c.Watch?.Retarget();
        if (group.Members.Count > 0)
        {
            QueueGroup(group);
            return;
        }
        GroupTree.Remove(group.Proxy);
        group.Proxy = -1;
        if (group.Body?.Transform.Watcher is TransformWatch watch && ReferenceEquals(watch.Carries, group))
        {
            watch.Carries = null;
            if (watch.Colliders.Count == 0) watch.Transform.Watcher = null;
        }
        Contacts.FreeSlot(group.Slot);
        group.Slot = -1;
        _groupsLeft = true;
    }

    /// <summary>The contacts keep each member's layer beside its shape; a collider's object changed layer.</summary>
    internal void LayerChanged(Collider c)
    {
        if (c.Group is { } group) Contacts.SetLayer(group.Slot, c.GroupIndex, c.GameObject.Layer);
    }

    private void QueueGroup(ContactGroup group)
    {
        if (group.Queued) return;
        group.Queued = true;
        _queuedGroups.Add(group);
    }

    /// <summary>Brings the boxes of groups whose members were refreshed up to date in the contact index.</summary>
    private void SyncGroups()
    {
        for (int i = 0; i < _queuedGroups.Count; i++)
        {
            var group = _queuedGroups[i];
            group.Queued = false;
            if (group.Proxy < 0) continue;
            MoveGroup(group, StepDisplacement(group.Body));
        }
        _queuedGroups.Clear();
    }

    /// <summary>Gives a group the box round its members as they are now, in the contact copy and the index.</summary>
    private void MoveGroup(ContactGroup group, Vector3 displacement)
    {
        var box = Contacts.MemberBounds(group.Slot);
        Contacts.Tight[group.Slot] = box;
        if (GroupTree.Move(group.Proxy, box, displacement)) FindGroupPairsLater(group);
    }

    private void FindGroupPairsLater(ContactGroup group)
    {
        if (group.SeekingPairs) return;
        group.SeekingPairs = true;
        _seekingGroups.Add(group);
    }

    private struct GroupFinder : ITreeVisitor<ContactGroup>
    {
        public PhysicsWorld World;
        public ContactGroup Self;

        public bool Visit(ContactGroup other)
        {
            if (!ReferenceEquals(other, Self)) World.AddGroupPair(Self, other);
            return true;
        }
    }

    /// <summary>As <see cref="UpdatePairs"/>, for the groups that meet in contacts.</summary>
    private void UpdateGroupPairs()
    {
        for (int i = 0; i < _seekingGroups.Count; i++)
        {
            var group = _seekingGroups[i];
            group.SeekingPairs = false;
            if (group.Proxy < 0) continue;
            var finder = new GroupFinder { World = this, Self = group };
            GroupTree.Query(GroupTree.FatBox(group.Proxy), ref finder);
        }
        _seekingGroups.Clear();

        bool anyLeft = _groupsLeft;
        _groupsLeft = false;
        var pairs = CollectionsMarshal.AsSpan(_groupPairs);
        for (int i = 0; i < _groupPairs.Count; i++)
        {
            ref var p = ref pairs[i];
            if (!anyLeft && !GroupTree.ChangedThisEpoch(p.ProxyA) && !GroupTree.ChangedThisEpoch(p.ProxyB)) continue;
            if (p.A.Proxy >= 0 && p.B.Proxy >= 0)
            {
                p.ProxyA = p.A.Proxy;
                p.ProxyB = p.B.Proxy;
                _pairSlots[i] = new SlotPair(p.A.Slot, p.B.Slot);
                if (GroupTree.FatBox(p.ProxyA).Overlaps(GroupTree.FatBox(p.ProxyB))) continue;
            }
            _groupPairKeys.Remove(p.Key);
            int last = _groupPairs.Count - 1;
            pairs[i] = pairs[last];
            _groupPairs.RemoveAt(last);
            _pairSlots[i] = _pairSlots[last];
            _pairSlots.RemoveAt(last);
            pairs = CollectionsMarshal.AsSpan(_groupPairs);
            i--;
        }
        GroupTree.NextEpoch();
    }

    private void AddGroupPair(ContactGroup a, ContactGroup b)
    {
        // Contacts need a body.
        if (a.Body is null && b.Body is null) return;
        ulong key = a.Id < b.Id ? (ulong)(uint)a.Id << 32 | (uint)b.Id : (ulong)(uint)b.Id << 32 | (uint)a.Id;
        if (!_groupPairKeys.Add(key)) return;
        // The group made first is A, so the order of a pair never depends on which side found it.
        if (a.Id > b.Id) (a, b) = (b, a);
        _groupPairs.Add(new GroupPair { Key = key, A = a, B = b, ProxyA = a.Proxy, ProxyB = b.Proxy });
        _pairSlots.Add(new SlotPair(a.Slot, b.Slot));
    }
}
