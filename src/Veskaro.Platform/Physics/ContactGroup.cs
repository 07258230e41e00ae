using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

/// <summary>
/// Solid colliders that move as one in contacts: all of a rigid body's (wherever they sit under it),
/// or one collider without a body. Contacts are looked for between groups, so two bodies of four
/// colliders each are one pair to keep, not sixteen; the colliders themselves still meet one by one.
/// Triggers belong to no group: they meet collider by collider.
/// </summary>
internal sealed class ContactGroup
{
    public ContactGroup(PhysicsWorld world, int id, Rigidbody? body)
    {
        World = world;
        Id = id;
        Body = body;
    }

    public readonly PhysicsWorld World;

    public readonly int Id;

    /// <summary>The body the members move with; null for a lone collider.</summary>
    public readonly Rigidbody? Body;

    public readonly List<Collider> Members = new(4);

    /// <summary>What the sync keeps of each member, beside the others (member i's at i).</summary>
    public Part[] Parts = new Part[4];

    /// <summary>
    /// A member as the sync refreshes it from its body. A member whose watch hears only its own
    /// object's changes (<see cref="Own"/>: it sits on a child of the body) keeps its shape in the
    /// body's frame, and while nothing but the body moved its world shape is made from the body's
    /// pose alone, without reading the member, its object or its transforms.
    /// </summary>
    internal struct Part
    {
        /// <summary>The shape in the frame of the body's transform, valid while not <see cref="Stale"/> and the body's scale is <see cref="BodyScale"/>.</summary>
        public WorldShape Local;
        public Vector3 BodyScale;
        /// <summary>The member's leaf in the collider index (fixed while it is registered).</summary>
        public int Proxy;
        /// <summary>A copy of the leaf's enlarged box, kept with every move of the leaf: a part that stays inside it reads nothing of the index.</summary>
        public Bounds Leaf;
        /// <summary>Syncs in a row that carried the shape along with its body's pushes instead of computing it from the transforms.</summary>
        public byte CarriedSyncs;
        /// <summary>Its watch hears its object's own changes only, and marks it stale on each.</summary>
        public bool Own;
        /// <summary><see cref="Local"/> is to be made again from the transforms.</summary>
        public bool Stale;
    }

    /// <summary>
    /// The group's slot in the world's <see cref="ContactTable"/>, where the contact passes read the
    /// members' shapes (member i's at i) and a push moves them; -1 while it has no members.
    /// </summary>
    public int Slot = -1;

    /// <summary>The group's leaf in the contact index, -1 while it has no members.</summary>
    public int Proxy = -1;

    /// <summary>Listed for a box update at the next sync.</summary>
    public bool Queued;

    /// <summary>A body group listed for the next sync to refresh all its members (their transforms changed).</summary>
    public bool MembersQueued;

    /// <summary>Waiting for the next step to look for the groups around it.</summary>
    public bool SeekingPairs;

    public void Add(Collider c)
    {
        c.GroupIndex = Members.Count;
        Members.Add(c);
        if (Parts.Length < Members.Count) Array.Resize(ref Parts, Parts.Length * 2);
        Parts[c.GroupIndex] = new Part { Proxy = c.Proxy, Stale = true };
    }

    /// <summary>Takes a member out; the last one fills its place.</summary>
    public void Remove(Collider c)
    {
        int at = c.GroupIndex, last = Members.Count - 1;
        var moved = Members[last];
        Members[at] = moved;
        moved.GroupIndex = at;
        Parts[at] = Parts[last];
        Parts[last] = default;
        Members.RemoveAt(last);
        c.GroupIndex = -1;
    }
}
