using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

/// <summary>
/// The contact groups as the contact passes read them: each group a slot, its box in one array, its
/// members' boxes, shapes and layers side by side in others, and its body's state copied into the slot
/// for the step. A crowd's pair checks then walk a few dense arrays instead of chasing groups, bodies,
/// colliders and objects across the heap. A slot's members sit in one run of the member arrays; a
/// group that outgrows its run moves to the end, and the runs are packed again when too much is left
/// behind.
/// </summary>
internal sealed class ContactTable
{
    /// <summary>Room a body's group starts with (a creature's head, torso, tail and fin); a lone collider's group needs one.</summary>
    private const int BodyRun = 4;

    /// <summary>One group's slot: where its members are, and its body as read at the start of the step's contacts.</summary>
    internal struct Slot
    {
        public ContactGroup? Group;
        public Rigidbody? Body;
        public int First;
        public int Count;
        public int Capacity;
        /// <summary>The contact step whose body state this holds; older state is read again before use.</summary>
        public int Stamp;
        /// <summary>A body that contacts move.</summary>
        public bool Dynamic;
        /// <summary>A body on no parent: a push moves it and nothing above it.</summary>
        public bool Root;
        /// <summary>A body whose colliders neither block nor are blocked.</summary>
        public bool Ignored;
        /// <summary>Listed among the bodies whose pushes are written back after the passes.</summary>
        public bool Listed;
        /// <summary>Moved by a push this step, <see cref="Shift"/> in all.</summary>
        public bool Pushed;
        /// <summary>How far this step's pushes moved the body so far; its members' shapes take it when the pushes are written.</summary>
        public Vector3 Shift;
        public Vector3 Velocity;
        /// <summary>The velocity of the surface a body is pushed off when it is this one (a kinematic body's).</summary>
        public Vector3 SurfaceVelocity;
        public float InverseMass;
        public RigidbodyConstraints Constraints;
    }

    internal Slot[] Slots = new Slot[16];
    /// <summary>Each slot's box round its members' shapes as they are now (carried along by pushes).</summary>
    internal Bounds[] Tight = new Bounds[16];
    private int _slotEnd;
    private readonly Stack<int> _freeSlots = new();

    internal Bounds[] Boxes = new Bounds[64];
    internal WorldShape[] Shapes = new WorldShape[64];
    internal int[] Layers = new int[64];
    private int _memberEnd;
    private int _garbage;
    private int[] _order = new int[16];
    private int[] _orderKeys = new int[16];

    public int SlotCount => _slotEnd - _freeSlots.Count;

    /// <summary>
    /// Whether two boxes share a point, as <see cref="Bounds.Overlaps"/>, in two vector compares: the
    /// contact passes ask it tens of thousands of times a step and the answers go both ways, so a
    /// branch per axis is mostly guessed wrong.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Meet(in Bounds a, in Bounds b) =>
        Vector128.LessThanOrEqualAll(a.Min.AsVector128(), b.Max.AsVector128()) &
        Vector128.LessThanOrEqualAll(b.Min.AsVector128(), a.Max.AsVector128());

    /// <summary>The box carried along by <paramref name="by"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Bounds Shifted(in Bounds box, Vector3 by) => new(box.Min + by, box.Max + by);

    /// <summary>Copies what the contacts need of a body into its slot, for contact step <paramref name="step"/>.</summary>
    public void Load(Rigidbody rb, int step)
    {
        int slot = rb.ContactSlot;
        if ((uint)slot >= (uint)_slotEnd || !ReferenceEquals(Slots[slot].Body, rb)) return;
        ref var s = ref Slots[slot];
        s.Stamp = step;
        s.Listed = false;
        s.Pushed = false;
        s.Shift = Vector3.Zero;
        s.Ignored = !rb.DetectCollisions;
        s.Dynamic = !rb.IsKinematic && !s.Ignored;
        s.Root = rb.Transform.Parent is null;
        s.Velocity = rb.Velocity;
        s.SurfaceVelocity = rb.KinematicVelocity;
        s.InverseMass = 1f / rb.Mass;
        s.Constraints = rb.Constraints;
    }

    public int AddSlot(ContactGroup group)
    {
        int slot;
        if (_freeSlots.Count > 0) slot = _freeSlots.Pop();
        else
        {
            slot = _slotEnd++;
            if (slot == Slots.Length)
            {
                Array.Resize(ref Slots, slot * 2);
                Array.Resize(ref Tight, slot * 2);
            }
        }
        int run = group.Body is null ? 1 : BodyRun;
        Slots[slot] = new Slot { Group = group, Body = group.Body, First = Reserve(run), Capacity = run, Stamp = -1 };
        if (group.Body is { } body) body.ContactSlot = slot;
        return slot;
    }

    public void FreeSlot(int slot)
    {
        if (Slots[slot].Body is { } body && body.ContactSlot == slot) body.ContactSlot = -1;
        _garbage += Slots[slot].Capacity;
        Slots[slot] = default;
        _freeSlots.Push(slot);
        PackIfWasteful();
    }

    /// <summary>Adds a member at the end of the slot's run; returns its place among the slot's members.</summary>
    public int AddMember(int slot, in WorldShape shape, int layer)
    {
        ref var s = ref Slots[slot];
        if (s.Count == s.Capacity) Regrow(slot);
        s = ref Slots[slot];
        int at = s.First + s.Count;
        Boxes[at] = shape.Bounds;
        Shapes[at] = shape;
        Layers[at] = layer;
        return s.Count++;
    }

    /// <summary>Takes member <paramref name="index"/> out; the last one fills its place, as in the group's member list.</summary>
    public void RemoveMember(int slot, int index)
    {
        ref var s = ref Slots[slot];
        int at = s.First + index, last = s.First + s.Count - 1;
        Boxes[at] = Boxes[last];
        Shapes[at] = Shapes[last];
        Layers[at] = Layers[last];
        s.Count--;
    }

    public void SetShape(int slot, int index, in WorldShape shape)
    {
        int at = Slots[slot].First + index;
        Boxes[at] = shape.Bounds;
        Shapes[at] = shape;
    }

    public void SetLayer(int slot, int index, int layer) => Layers[Slots[slot].First + index] = layer;

    public ref readonly WorldShape ShapeOf(int slot, int index) => ref Shapes[Slots[slot].First + index];

    /// <summary>The box round every member's shape as the members are now.</summary>
    public Bounds MemberBounds(int slot)
    {
        ref readonly var s = ref Slots[slot];
        var box = Boxes[s.First];
        for (int i = 1; i < s.Count; i++) box = Bounds.Union(box, Boxes[s.First + i]);
        return box;
    }

    /// <summary>The step's pushes carried the slot's body by <paramref name="shift"/>: its members' shapes go with it (its box went along push by push).</summary>
    public void ShiftMembers(int slot, Vector3 shift)
    {
        ref readonly var s = ref Slots[slot];
        for (int i = s.First, end = s.First + s.Count; i < end; i++)
        {
            // In place, as WorldShape.Shifted would make it: a crowd's pushes move thousands of shapes a step.
            ref var shape = ref Shapes[i];
            shape.Center += shift;
            shape.P0 += shift;
            shape.P1 += shift;
            shape.Bounds = Shifted(shape.Bounds, shift);
            Boxes[i] = shape.Bounds;
        }
    }

    private int Reserve(int count)
    {
        int first = _memberEnd;
        _memberEnd += count;
        if (_memberEnd > Boxes.Length)
        {
            int size = Math.Max(Boxes.Length * 2, _memberEnd);
            Array.Resize(ref Boxes, size);
            Array.Resize(ref Shapes, size);
            Array.Resize(ref Layers, size);
        }
        return first;
    }

    // A full run grows in place when it is the last one, else moves to a run twice its size at the end.
    private void Regrow(int slot)
    {
        ref var s = ref Slots[slot];
        if (s.First + s.Capacity == _memberEnd)
        {
            Reserve(s.Capacity);
            s = ref Slots[slot];
            s.Capacity *= 2;
            return;
        }
        int capacity = s.Capacity * 2;
        int first = Reserve(capacity);
        s = ref Slots[slot];
        Array.Copy(Boxes, s.First, Boxes, first, s.Count);
        Array.Copy(Shapes, s.First, Shapes, first, s.Count);
        Array.Copy(Layers, s.First, Layers, first, s.Count);
        _garbage += s.Capacity;
        s.First = first;
        s.Capacity = capacity;
        PackIfWasteful();
    }

    // Runs left behind by moved and freed slots are closed up once they are half the arrays: the
    // live runs slide down in the order they lie, so nothing needs a second buffer.
    private void PackIfWasteful()
    {
        if (_garbage < 64 || _garbage * 2 < _memberEnd) return;
        int live = 0;
        if (_order.Length < _slotEnd)
        {
            _order = new int[Slots.Length];
            _orderKeys = new int[Slots.Length];
        }
        for (int i = 0; i < _slotEnd; i++)
        {
            if (Slots[i].Group is null) continue;
            _order[live] = i;
            _orderKeys[live] = Slots[i].First;
            live++;
        }
        Array.Sort(_orderKeys, _order, 0, live);
        int end = 0;
        for (int k = 0; k < live; k++)
        {
            ref var s = ref Slots[_order[k]];
            if (s.First != end)
            {
                Array.Copy(Boxes, s.First, Boxes, end, s.Count);
                Array.Copy(Shapes, s.First, Shapes, end, s.Count);
                Array.Copy(Layers, s.First, Layers, end, s.Count);
                s.First = end;
            }
            end += s.Capacity;
        }
        _memberEnd = end;
        _garbage = 0;
    }

    /// <summary>Checks that every live slot's run lies apart from the others and holds its group's members as they are; for tests, after a sync.</summary>
    internal void Validate()
    {
        var used = new bool[_memberEnd];
        for (int i = 0; i < _slotEnd; i++)
        {
            ref readonly var s = ref Slots[i];
            if (s.Group is null) continue;
            if (s.Count > s.Capacity || s.First < 0 || s.First + s.Capacity > _memberEnd) throw new InvalidOperationException($"slot {i}: run out of place");
            var members = s.Group.Members;
            if (members.Count != s.Count) throw new InvalidOperationException($"slot {i}: {s.Count} members kept, {members.Count} in the group");
            for (int m = 0; m < s.Count; m++)
            {
                var c = members[m];
                int at = s.First + m;
                if (c.GroupIndex != m) throw new InvalidOperationException($"slot {i}: member {m} thinks it is at {c.GroupIndex}");
                if (Boxes[at] != Shapes[at].Bounds || Shapes[at].Bounds != c.Shape.Bounds || Shapes[at].Center != c.Shape.Center)
                    throw new InvalidOperationException($"slot {i}: member {m} ({c.GameObject.Name}) kept at {Shapes[at].Bounds}, is at {c.Shape.Bounds}");
                if (Layers[at] != c.GameObject.Layer) throw new InvalidOperationException($"slot {i}: member {m} kept on layer {Layers[at]}, is on {c.GameObject.Layer}");
            }
            for (int k = s.First; k < s.First + s.Capacity; k++)
            {
                if (used[k]) throw new InvalidOperationException($"slot {i}: run overlaps another");
                used[k] = true;
            }
        }
    }
}
