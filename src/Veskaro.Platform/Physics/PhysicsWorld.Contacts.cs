using System.Numerics;
using System.Runtime.InteropServices;

namespace Veskaro.Platform.Physics;

// The contact passes work on the flat copy of the groups in Contacts: a pair check reads two boxes
// side by side, and a push changes the copy of the body kept in its slot. The bodies and their
// transforms hear of the pushes once, when the passes are over.
internal sealed partial class PhysicsWorld
{
    /// <summary>Contact passes per step: a body pushed out of one collider into another is settled by the next pass.</summary>
    private const int ContactPasses = 2;

    /// <summary>Penetration left in place so resting contacts stay touching instead of flickering.</summary>
    private const float Slop = 0.002f;

    /// <summary>Sliding friction at contacts, as a share of the speed lost into the surface.</summary>
    private const float Friction = 0.4f;

    /// <summary>Counts the fixed steps; a slot's body state loaded in another is loaded again.</summary>
    private int _contactStep;

    /// <summary>Slots whose body a push moved or slowed this step, in the order of their first push.</summary>
    private readonly List<int> _pushedSlots = new();

    /// <summary>
    /// For each slot, when a push last moved its body this step: the pair's place in the passes'
    /// walk, counted on over both passes (1 for the first pair of the first pass); 0 for not yet.
    /// </summary>
    private int[] _movedAt = new int[16];

    /// <summary>The place in the passes' walk of the pair being resolved.</summary>
    private int _walk;

    /// <summary>The contact passes, then the pushes written to the bodies.</summary>
    private void SettleContacts()
    {
        if (_movedAt.Length < Contacts.Slots.Length) _movedAt = new int[Contacts.Slots.Length];
        else Array.Clear(_movedAt);
        _walk = 0;
        for (int pass = 0; pass < ContactPasses; pass++)
        {
            if (!ResolveContacts(pass)) break;
        }
        WritePushes();
    }

    /// <summary>Pushes dynamic bodies out of what they overlap; true when anything moved.</summary>
    private bool ResolveContacts(int pass)
    {
        bool moved = false;
        var pairs = CollectionsMarshal.AsSpan(_pairSlots);
        var table = Contacts;
        var tight = table.Tight;
        var boxes = table.Boxes;
        var shapes = table.Shapes;
        var layers = table.Layers;
        var movedAt = _movedAt;
        int start = _walk;
        for (int i = 0; i < pairs.Length; i++)
        {
            var pair = pairs[i];
            int a = pair.A, b = pair.B;
            _walk = start + i + 1;
            // A pair met in the last pass after the last push of both its bodies was left with
            // nothing above the slop, and it still is: neither moved since.
            int before = _walk - pairs.Length;
            if (pass > 0 && movedAt[a] < before && movedAt[b] < before) continue;
            // Most pairs of a crowd are near but not touching: the groups' boxes, side by side in one
            // array, say so before anything else about them is read.
            if (!ContactTable.Meet(tight[a], tight[b])) continue;
            ref var sa = ref BodyOf(a);
            ref var sb = ref BodyOf(b);
            if (!sa.Dynamic && !sb.Dynamic) continue;
            if (sa.Ignored || sb.Ignored) continue;
            int firstA = sa.First, endA = firstA + sa.Count;
            int firstB = sb.First, endB = firstB + sb.Count;
            for (int x = firstA; x < endA; x++)
            {
                // The members' shapes and boxes are kept where they were before this step's pushes, which are added on as they are read.
                var boxX = ContactTable.Shifted(boxes[x], sa.Shift);
                if (!ContactTable.Meet(boxX, tight[b])) continue;
                for (int y = firstB; y < endB; y++)
                {
                    if (!ContactTable.Meet(boxX, ContactTable.Shifted(boxes[y], sb.Shift))) continue;
                    if (!LayersMeet(layers[x], layers[y])) continue;
                    // Overlaps only depend on where the shapes are against each other: A is carried by the difference.
                    if (!Penetration.Compute(shapes[x], shapes[y], sa.Shift - sb.Shift, out var n, out float depth)) continue;
                    float push = depth - Slop;
                    if (push <= 0f) continue;
                    if (sa.Dynamic && sb.Dynamic)
                    {
                        SeparateDynamic(ref sa, ref sb, n, push, out var shiftA, out var shiftB);
                        Carry(a, ref sa, shiftA);
                        Carry(b, ref sb, shiftB);
                    }
                    else if (sa.Dynamic) Carry(a, ref sa, SeparateFromFixed(ref sa, sb, n, push));
                    else Carry(b, ref sb, SeparateFromFixed(ref sb, sa, -n, push));
                    List(a, ref sa);
                    List(b, ref sb);
                    moved = true;
                }
            }
        }
        _walk = start + pairs.Length;
        return moved;
    }

    /// <summary>The slot with its body's state as it is at this step's contacts (integration loads it; a group without a body has none).</summary>
    private ref ContactTable.Slot BodyOf(int slot)
    {
        ref var s = ref Contacts.Slots[slot];
        if (s.Stamp != _contactStep && s.Body is { } rb) Contacts.Load(rb, _contactStep);
        return ref s;
    }

    private void List(int slot, ref ContactTable.Slot s)
    {
        if (!s.Dynamic || s.Listed) return;
        s.Listed = true;
        _pushedSlots.Add(slot);
    }

    /// <summary>A push carried the slot's body by <paramref name="shift"/>: its box goes with it at once, its members' shapes when they are read.</summary>
    private void Carry(int slot, ref ContactTable.Slot s, Vector3 shift)
    {
        if (shift == Vector3.Zero) return;
        // Added up and written once after the passes: a body on a child of another pushed body
        // then keeps that one's push as well as its own, whichever is written first.
        s.Shift += shift;
        s.Pushed = true;
        _movedAt[slot] = _walk;
        ref var tight = ref Contacts.Tight[slot];
        tight = ContactTable.Shifted(tight, shift);
    }

    /// <summary>Gives the pushed bodies their new velocities and poses, one write each, in the order they were first pushed; their shapes in the table take their pushes.</summary>
    private void WritePushes()
    {
        for (int i = 0; i < _pushedSlots.Count; i++)
        {
            int slot = _pushedSlots[i];
            ref var s = ref Contacts.Slots[slot];
            var rb = s.Body!;
            rb.Velocity = s.Velocity;
            if (!s.Pushed) continue;
            Contacts.ShiftMembers(slot, s.Shift);
            rb.Transform.Position += s.Shift;
        }
        _carrying = _pushedSlots.Count > 0;
        _pushedSlots.Clear();
    }

    /// <summary>Pushes a body out of a fixed or kinematic one; returns how far it moved.</summary>
    private static Vector3 SeparateFromFixed(ref ContactTable.Slot body, in ContactTable.Slot surface, Vector3 n, float push)
    {
        var c = body.Constraints;
        var shift = FreezePosition(n * push, c);
        body.Velocity = Rigidbody.Finite(FreezePosition(StopAgainst(body.Velocity, surface.SurfaceVelocity, n), c));
        return shift;
    }

    private static void SeparateDynamic(ref ContactTable.Slot a, ref ContactTable.Slot b, Vector3 n, float push, out Vector3 sa, out Vector3 sb)
    {
        float wa = a.InverseMass, wb = b.InverseMass, w = wa + wb;
        sa = FreezePosition(n * (push * wa / w), a.Constraints);
        sb = FreezePosition(-n * (push * wb / w), b.Constraints);
        float vn = Vector3.Dot(a.Velocity - b.Velocity, n);
        if (vn >= 0f) return;
        // A perfectly inelastic exchange along the normal: both end up with the same normal speed.
        float j = -vn / w;
        a.Velocity = Rigidbody.Finite(FreezePosition(a.Velocity + n * (j * wa), a.Constraints));
        b.Velocity = Rigidbody.Finite(FreezePosition(b.Velocity - n * (j * wb), b.Constraints));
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
