/*
 * Keeps GPU copies of meshes, keyed by mesh object. SceneDrawer calls BeginFrame at the start of
 * each world draw, then Get for each item it draws itself, and draws the Parts it receives. Get
 * compares versions and, on a difference, runs Release and then Upload, which checks the indices
 * and calls UploadPart once for a small mesh or once per split. The frame counter that BeginFrame
 * advances is stamped on entries by Get, and eviction compares the two.
 */
using Raylib_cs;
using Veskaro.Platform.Engine;
using OurMesh = Veskaro.Platform.Rendering.Mesh;

namespace Veskaro.Desktop.Rendering;

/// <summary>
/// Our meshes on the GPU: each uploaded once and again when its version moves, and freed when it has
/// not been drawn for a while (a scene that is gone). Raylib's meshes index with 16 bits, so a big mesh
/// goes up in several parts.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    /// <summary>
    /// With 65535 vertices the highest index is 65534, which still fits the ushort index buffer.
    /// </summary>
    private const int MaxVertices = ushort.MaxValue;
    private const int EvictAfterFrames = 600;

    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents have separate entries and
    /// versions.
    /// </summary>
    private readonly Dictionary<OurMesh, Uploaded> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<OurMesh> _stale = new();
    private int _frame;

    public sealed class Uploaded
    {
        public int Version;
        public int LastUsed;
        public readonly List<Raylib_cs.Mesh> Parts = new(1);
    }

    public int Count => _meshes.Count;

    /// <summary>Called once a frame before drawing: frees meshes that have not been drawn for a while.</summary>
    public void BeginFrame()
    {
        _frame++;
        // Sweeps run every 120 frames, so eviction can come later than the limit: a mesh last used
        // at frame 120 is exactly 600 old at frame 720 and stays, then goes at frame 840.
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (mesh, uploaded) in _meshes)
            if (_frame - uploaded.LastUsed > EvictAfterFrames) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            Release(_meshes[mesh]);
            _meshes.Remove(mesh);
        }
    }

    public Uploaded Get(OurMesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var uploaded))
        {
            // The starting version differs from any ordinary one, so a new entry falls through to
            // the upload below.
            uploaded = new Uploaded { Version = int.MinValue };
            _meshes[mesh] = uploaded;
        }
        if (uploaded.Version != mesh.Version)
        {
            Release(uploaded);
            Upload(mesh, uploaded);
            // Recorded even when Upload rejected the mesh, so a bad mesh logs its error once per
            // version and yields an empty Parts list, not a retry every frame.
            uploaded.Version = mesh.Version;
        }
        uploaded.LastUsed = _frame;
        return uploaded;
    }

    private static void Upload(OurMesh mesh, Uploaded into)
    {
        var indices = mesh.Indices;
        int vertexCount = mesh.VertexCount;
        foreach (int i in indices)
        {
            // The unsigned cast catches negative indices in the same comparison: -1 becomes
            // 4294967295. Checking everything first means no part is uploaded from a bad mesh.
            if ((uint)i < (uint)vertexCount) continue;
            Log.Error($"Mesh '{mesh.Name}' has index {i} for {vertexCount} vertices; it is not drawn.");
            return;
        }
        if (vertexCount <= MaxVertices)
        {
            into.Parts.Add(UploadPart(mesh, 0, indices.Length, identity: true, null));
            return;
        }
        // Split by triangles into parts of at most 65535 vertices each.
        var remap = new int[vertexCount];
        Array.Fill(remap, -1);
        var used = new List<int>();
        int start = 0;
        while (start < indices.Length)
        {
            used.Clear();
            int end = start;
            while (end < indices.Length)
            {
                int fresh = 0;
                for (int k = 0; k < 3; k++) if (remap[indices[end + k]] < 0) fresh++;
                // A triangle is never divided between parts: with 65533 vertices used and 3 fresh,
                // the sum 65536 closes the part and the triangle opens the next. An empty part
                // always has room for one, so the outer loop advances.
                if (used.Count + fresh > MaxVertices) break;
                for (int k = 0; k < 3; k++)
                {
                    int v = indices[end + k];
                    if (remap[v] >= 0) continue;
                    remap[v] = used.Count;
                    used.Add(v);
                }
                end += 3;
            }
            into.Parts.Add(UploadPart(mesh, start, end - start, identity: false, (remap, used)));
            // Resets just the entries this part touched. A vertex shared with a later part is then
            // numbered afresh and copied there too.
            foreach (int v in used) remap[v] = -1;
            start = end;
        }
    }

    /// <summary>
    /// With identity set, vertices are copied in mesh order and part is not read; otherwise part
    /// must be given, as it supplies both vertex order and index mapping.
    /// </summary>
    private static Raylib_cs.Mesh UploadPart(OurMesh mesh, int firstIndex, int indexCount, bool identity, (int[] Remap, List<int> Used)? part)
    {
        int count = identity ? mesh.VertexCount : part!.Value.Used.Count;
        var native = new Raylib_cs.Mesh { VertexCount = count, TriangleCount = indexCount / 3 };
        native.AllocVertices();
        native.AllocNormals();
        native.AllocColors();
        native.AllocIndices();
        var positions = native.VerticesAs<System.Numerics.Vector3>();
        var normals = native.NormalsAs<System.Numerics.Vector3>();
        var colors = native.ColorsAs<Raylib_cs.Color>();
        var src = mesh.Vertices;
        // Normals or colours whose count differs from the vertex count are ignored as a whole, in
        // favour of straight up and opaque white.
        bool hasNormals = mesh.Normals.Length == src.Length;
        bool hasColors = mesh.Colors.Length == src.Length;
        for (int i = 0; i < count; i++)
        {
            int v = identity ? i : part!.Value.Used[i];
            positions[i] = src[v];
            normals[i] = hasNormals ? mesh.Normals[v] : System.Numerics.Vector3.UnitY;
            colors[i] = hasColors ? RaylibConvert.Color(mesh.Colors[v]) : new Raylib_cs.Color(255, 255, 255, 255);
        }
        var dst = native.IndicesAs<ushort>();
        var indices = mesh.Indices;
        for (int t = 0; t < indexCount; t += 3)
        {
            int a = indices[firstIndex + t], b = indices[firstIndex + t + 1], c = indices[firstIndex + t + 2];
            if (!identity)
            {
                a = part!.Value.Remap[a];
                b = part.Value.Remap[b];
                c = part.Value.Remap[c];
            }
            // Reversed: our clockwise fronts become OpenGL's counter-clockwise ones behind the mirrored view.
            dst[t] = (ushort)a;
            dst[t + 1] = (ushort)c;
            dst[t + 2] = (ushort)b;
        }
        Raylib.UploadMesh(ref native, false);
        // The GPU has the data now, so the CPU copies can go, except the indices: raylib's DrawMesh
        // looks at that pointer to choose indexed drawing.
        FreeCpuCopies(ref native);
        return native;
    }

    private static void FreeCpuCopies(ref Raylib_cs.Mesh native)
    {
        Raylib.MemFree(native.Vertices);
        Raylib.MemFree(native.Normals);
        Raylib.MemFree(native.Colors);
        // Nulled because UnloadMesh later frees whatever these pointers hold; left set, they would
        // be freed twice.
        native.Vertices = null;
        native.Normals = null;
        native.Colors = null;
    }

    private static void Release(Uploaded uploaded)
    {
        foreach (var part in uploaded.Parts) Raylib.UnloadMesh(part);
        uploaded.Parts.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, uploaded) in _meshes) Release(uploaded);
        _meshes.Clear();
    }
}
