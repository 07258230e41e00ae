namespace Veskaro.Platform.Engine;

/// <summary>
/// The behaviours that receive one per-frame callback, in the order they woke, with whether each is
/// due (started, so enabled on an active object, and not asleep) in a dense array beside them. The
/// walk passes over a disabled or sleeping behaviour by reading one flag, without touching the object:
/// a crowd's idle parts cost next to nothing. A destroyed behaviour leaves a hole, closed up (in order)
/// once holes are a good share of the list.
/// </summary>
internal sealed class CallbackList
{
    internal enum Kind { Update, FixedUpdate, LateUpdate }

    private readonly Kind _kind;
    private Behaviour?[] _items = new Behaviour?[64];
    private bool[] _due = new bool[64];
    private int _count;
    private int _holes;

    public CallbackList(Kind kind) => _kind = kind;

    // Each behaviour keeps its slot in each list it is in, so marking it due or not is a single write.
    private ref int SlotOf(Behaviour b)
    {
        switch (_kind)
        {
            case Kind.Update: return ref b.UpdateSlot;
            case Kind.FixedUpdate: return ref b.FixedUpdateSlot;
            default: return ref b.LateUpdateSlot;
        }
    }

    /// <summary>Puts <paramref name="b"/> last, not due.</summary>
    public void Add(Behaviour b)
    {
        ref int slot = ref SlotOf(b);
        if (slot >= 0) return;
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _due, _count * 2);
        }
        slot = _count;
        _items[_count++] = b;
    }

    public void SetDue(Behaviour b, bool due)
    {
        int slot = SlotOf(b);
        if (slot >= 0) _due[slot] = due;
    }

    public void Remove(Behaviour b)
    {
        ref int slot = ref SlotOf(b);
        if (slot < 0) return;
        _items[slot] = null;
        _due[slot] = false;
        slot = -1;
        _holes++;
    }

    /// <summary>Closes the holes, keeping the order; never while a walk is under way.</summary>
    public void Compact()
    {
        // Closing up moves (and writes the slot of) every behaviour after the first hole, so it
        // waits until a quarter of the list is holes: a few destructions a frame cost nothing here.
        if (_holes == 0 || _holes * 4 < _count) return;
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            var b = _items[i];
            if (b is null) continue;
            if (kept != i)
            {
                _items[kept] = b;
                _due[kept] = _due[i];
                SlotOf(b) = kept;
            }
            kept++;
        }
        Array.Clear(_items, kept, _count - kept);
        Array.Clear(_due, kept, _count - kept);
        _count = kept;
        _holes = 0;
    }

    /// <summary>Calls the callback of every due behaviour, in order.</summary>
    public void Run()
    {
        // Over the count at entry: behaviours added during the walk (their Awake ran in it) wait for
        // the next frame. The flags are read at each step, so one switched off or put to sleep by an
        // earlier callback is skipped, and one switched on or woken is called; and through the fields,
        // as a callback may grow them.
        int count = _count;
        for (int i = 0; i < count; i++)
        {
            if (!_due[i]) continue;
            var b = _items[i]!;
            try
            {
                switch (_kind)
                {
                    case Kind.Update: b.Update(); break;
                    case Kind.FixedUpdate: b.FixedUpdate(); break;
                    default: b.LateUpdate(); break;
                }
            }
            catch (Exception ex)
            {
                World.ReportException(ex, b, _kind.ToString());
            }
        }
    }
}
