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
    }

    /// <summary>Takes a member out; the last one fills its place.</summary>
    public void Remove(Collider c)
    {
        int at = c.GroupIndex, last = Members.Count - 1;
        var moved = Members[last];
        Members[at] = moved;
        moved.GroupIndex = at;
        Members.RemoveAt(last);
        c.GroupIndex = -1;
    }
}
