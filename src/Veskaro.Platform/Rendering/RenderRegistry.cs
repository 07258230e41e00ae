using Veskaro.Platform.Engine;
namespace Veskaro.Platform.Rendering;

/// <summary>
/// The enabled cameras, lights and mesh renderers of the live scene. Components join when they are
/// enabled on an active object and leave when disabled, so the collector never walks the whole world.
/// </summary>
internal static class RenderRegistry
{
    public static readonly RendererList Renderers = new();
    public static readonly Roster<Camera> Cameras = new();
    public static readonly Roster<Light> Lights = new();

    [ResetsPerRun]
    public static void Reset()
    {
        Renderers.Clear();
        Cameras.Clear();
        Lights.Clear();
    }

    /// <summary>An unordered list with constant-time removal; each member keeps its own slot number.</summary>
    public sealed class Roster<T> where T : class, IRosterMember
    {
        private readonly List<T> _items = new();

        public int Count => _items.Count;

        public T this[int index] => _items[index];

        public void Add(T item)
        {
            if (item.RosterSlot >= 0) return;
            item.RosterSlot = _items.Count;
            _items.Add(item);
        }

        public void Remove(T item)
        {
            int slot = item.RosterSlot;
            if (slot < 0 || slot >= _items.Count || !ReferenceEquals(_items[slot], item)) return;
            int last = _items.Count - 1;
            if (slot != last)
            {
                _items[slot] = _items[last];
                _items[slot].RosterSlot = slot;
            }
            _items.RemoveAt(last);
            item.RosterSlot = -1;
        }

        public void Clear()
        {
            foreach (var item in _items) item.RosterSlot = -1;
            _items.Clear();
        }
    }
}

internal interface IRosterMember
{
    int RosterSlot { get; set; }
}
