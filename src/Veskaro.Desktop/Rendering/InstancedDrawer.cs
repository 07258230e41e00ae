using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Veskaro.Platform.Rendering;
using OurMaterial = Veskaro.Platform.Rendering.Material;
using OurMesh = Veskaro.Platform.Rendering.Mesh;

namespace Veskaro.Desktop.Rendering;

/// <summary>
/// Opaque lit items that share a mesh and a material (the parts of creatures of one kind, a pier's
/// posts, a crowd's people) drawn in one call a group: every copy's model and normal matrices go up
/// once a frame in one buffer, and the instanced copy of the lit program reads them per instance.
/// An item alone in its group is left to the ordinary path.
/// </summary>
internal sealed unsafe class InstancedDrawer : IDisposable
{
    /// <summary>The fewest copies worth a call of their own.</summary>
    public const int MinimumGroup = 2;

    private const int GlFloat = 0x1406;

    /// <summary>One copy's data as the instanced program reads it: the model matrix's four columns, then the normal matrix's three.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct Instance
    {
        public Matrix4x4 Model;
        public Vector3 Normal0, Normal1, Normal2;
    }

    private sealed class Group
    {
        public OurMesh Mesh = null!;
        public OurMaterial Material = null!;
        public readonly List<int> Items = new();
        public int First;
        public float Nearest;
    }

    private readonly WorldShader _shader;
    private readonly int _model, _normal, _viewProjection;
    private readonly Dictionary<(OurMesh, OurMaterial), Group> _byKey = new(new SameObjects());
    private readonly List<Group> _groups = new();
    private readonly List<Group> _drawn = new();
    private readonly Stack<Group> _spare = new();
    private Instance[] _instances = new Instance[256];
    private int _instanceCount;
    private uint _buffer;

    public InstancedDrawer(WorldShader shader)
    {
        _shader = shader;
        _model = Raylib.GetShaderLocationAttrib(shader.Shader, "instanceModel");
        _normal = Raylib.GetShaderLocationAttrib(shader.Shader, "instanceNormal");
        _viewProjection = shader.Location("viewProjection");
        if (_model < 0 || _normal < 0 || _viewProjection < 0)
            throw new InvalidOperationException("The instanced lit program lacks its per-instance inputs.");
    }

    public WorldShader Shader => _shader;

    /// <summary>Instanced calls in the last frame, and the items they drew.</summary>
    public int Calls { get; private set; }

    public int Items { get; private set; }

    /// <summary>Starts a frame's grouping.</summary>
    public void Begin()
    {
        foreach (var group in _groups)
        {
            group.Items.Clear();
            _spare.Push(group);
        }
        _groups.Clear();
        _drawn.Clear();
        _byKey.Clear();
        _instanceCount = 0;
    }

    /// <summary>Puts an opaque lit item in the group of its mesh and material.</summary>
    public void Add(int index, in RenderItem item)
    {
        if (!_byKey.TryGetValue((item.Mesh, item.Material), out var group))
        {
            group = _spare.Count > 0 ? _spare.Pop() : new Group();
            group.Mesh = item.Mesh;
            group.Material = item.Material;
            _byKey[(item.Mesh, item.Material)] = group;
            _groups.Add(group);
        }
        group.Items.Add(index);
    }

    /// <summary>
    /// Ends the grouping: items of groups too small to instance go to <paramref name="alone"/>, and the
    /// rest have their matrices written and sent to the GPU in one buffer.
    /// </summary>
    public void Prepare(ReadOnlySpan<RenderItem> items, List<int> alone)
    {
        int needed = 0;
        foreach (var group in _groups)
        {
            if (group.Items.Count < MinimumGroup) alone.AddRange(group.Items);
            else needed += group.Items.Count;
        }
        if (needed == 0) return;
        if (_instances.Length < needed) _instances = new Instance[Math.Max(needed, _instances.Length * 2)];
        foreach (var group in _groups)
        {
            if (group.Items.Count < MinimumGroup) continue;
            group.First = _instanceCount;
            group.Nearest = float.MaxValue;
            foreach (int i in group.Items)
            {
                Write(ref _instances[_instanceCount++], items[i].World);
                group.Nearest = MathF.Min(group.Nearest, items[i].Distance);
            }
            // Nearest group first, as the single items are drawn: what is in front hides what is behind before it is shaded.
            int at = _drawn.Count;
            while (at > 0 && _drawn[at - 1].Nearest > group.Nearest) at--;
            _drawn.Insert(at, group);
        }
        // A fresh buffer each frame: the last frame's may still be read by the GPU, and writing into it would wait for that.
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        fixed (Instance* data = _instances) _buffer = Rlgl.LoadVertexBuffer(data, _instanceCount * sizeof(Instance), true);
    }

    /// <summary>
    /// Our matrices are row-vector ones: laid out as they are in memory they read as the column-vector
    /// model matrix the program wants. Its normal matrix, the inverse transposed, is then the plain
    /// inverse written out by columns.
    /// </summary>
    internal static void Write(ref Instance instance, in Matrix4x4 world)
    {
        instance.Model = world;
        if (!Matrix4x4.Invert(world, out var inverse)) inverse = Matrix4x4.Identity;
        instance.Normal0 = new Vector3(inverse.M11, inverse.M21, inverse.M31);
        instance.Normal1 = new Vector3(inverse.M12, inverse.M22, inverse.M32);
        instance.Normal2 = new Vector3(inverse.M13, inverse.M23, inverse.M33);
    }

    /// <summary>Draws the prepared groups, one call per group and mesh part.</summary>
    public void Draw(MeshCache meshes)
    {
        Calls = 0;
        Items = 0;
        if (_drawn.Count == 0) return;
        var viewProjection = Raymath.MatrixMultiply(Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview()), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(_shader.Shader.Id);
        Rlgl.SetUniformMatrix(_viewProjection, viewProjection);
        int stride = sizeof(Instance);
        foreach (var group in _drawn)
        {
            var material = group.Material;
            _shader.SetSurface(material, direct: true);
            if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
            int offset = group.First * stride;
            foreach (var part in meshes.Get(group.Mesh).Parts)
            {
                if (!Rlgl.EnableVertexArray(part.VaoId)) continue;
                Rlgl.EnableVertexBuffer(_buffer);
                for (int c = 0; c < 4; c++) Attribute((uint)(_model + c), 4, stride, offset + c * 16);
                for (int c = 0; c < 3; c++) Attribute((uint)(_normal + c), 3, stride, offset + 64 + c * 12);
                Rlgl.DrawVertexArrayElementsInstanced(0, part.TriangleCount * 3, null, group.Items.Count);
                for (int c = 0; c < 4; c++) Rlgl.DisableVertexAttribute((uint)(_model + c));
                for (int c = 0; c < 3; c++) Rlgl.DisableVertexAttribute((uint)(_normal + c));
                Rlgl.DisableVertexBuffer();
                Rlgl.DisableVertexArray();
                Calls++;
            }
            Items += group.Items.Count;
            if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
        Rlgl.DisableShader();
    }

    private static void Attribute(uint location, int size, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, size, GlFloat, false, stride, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
    }

    private sealed class SameObjects : IEqualityComparer<(OurMesh Mesh, OurMaterial Material)>
    {
        public bool Equals((OurMesh Mesh, OurMaterial Material) a, (OurMesh Mesh, OurMaterial Material) b) =>
            ReferenceEquals(a.Mesh, b.Mesh) && ReferenceEquals(a.Material, b.Material);

        public int GetHashCode((OurMesh Mesh, OurMaterial Material) key) =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(key.Mesh), RuntimeHelpers.GetHashCode(key.Material));
    }
}
