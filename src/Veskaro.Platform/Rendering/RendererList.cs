using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Rendering;

/// <summary>
/// The enabled mesh renderers, with what culling needs of each kept beside them in one array: the
/// collector can pass over a crowd's hidden parts reading only this list and each tree's root, without
/// touching the renderers, their objects or their parts' transforms. Removal is constant-time (the last
/// entry fills the hole), so the order is that of enabling only until something leaves.
/// </summary>
internal sealed class RendererList
{
    /// <summary>One renderer and the bound of its mesh around its tree's root, with what that bound was made from.</summary>
    internal struct Entry
    {
        public MeshRenderer Renderer;
        public Transform Transform;
        public Mesh? Mesh;
        public Material? Material;
        public bool InModelView;
        /// <summary>The mesh's every point lies within this distance of the root's position.</summary>
        public float Reach;
        public Transform? Root;
        public int RootLayoutVersion;
        public Mesh? ReachMesh;
        public int ReachMeshVersion;
    }

    private Entry[] _entries = new Entry[256];

    public int Count { get; private set; }

    public MeshRenderer this[int index] => _entries[index].Renderer;

    public ref Entry EntryAt(int index) => ref _entries[index];

    public void Add(MeshRenderer renderer)
    {
        if (renderer.Slot >= 0) return;
        if (Count == _entries.Length) Array.Resize(ref _entries, Count * 2);
        renderer.Slot = Count;
        _entries[Count++] = new Entry { Renderer = renderer, Transform = renderer.Transform, Mesh = renderer.Mesh, Material = renderer.Material, InModelView = renderer.InModelView };
    }

    public void Remove(MeshRenderer renderer)
    {
        int slot = renderer.Slot;
        if (slot < 0 || slot >= Count || !ReferenceEquals(_entries[slot].Renderer, renderer)) return;
        int last = Count - 1;
        if (slot != last)
        {
            _entries[slot] = _entries[last];
            _entries[slot].Renderer.Slot = slot;
        }
        _entries[last] = default;
        Count = last;
        renderer.Slot = -1;
    }

    /// <summary>The renderer's mesh, material or model view changed.</summary>
    public void Changed(MeshRenderer renderer)
    {
        int slot = renderer.Slot;
        if (slot < 0 || slot >= Count || !ReferenceEquals(_entries[slot].Renderer, renderer)) return;
        ref var entry = ref _entries[slot];
        entry.Mesh = renderer.Mesh;
        entry.Material = renderer.Material;
        entry.InModelView = renderer.InModelView;
    }

    public void Clear()
    {
        for (int i = 0; i < Count; i++) _entries[i].Renderer.Slot = -1;
        Array.Clear(_entries, 0, Count);
        Count = 0;
    }
}
