using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Rendering;

/// <summary>
/// Builds meshes in code from simple shapes. Each shape goes in at the builder's current
/// <see cref="Transform"/> and in its current <see cref="Color"/>, so one mesh can hold a whole model
/// (a hull, a cabin and a mast; a body, fins and eyes) that the backend draws in one call.
/// Every shape keeps the mesh's winding rule: cross(b - a, c - a) points out of the surface.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    /// <summary>Where the next shapes go, relative to the mesh's origin.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>The vertex colour of the next shapes.</summary>
    public Color Color { get; set; } = Color.White;

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Places the next shapes: scaled, then rotated by Euler degrees, then moved to <paramref name="position"/>.</summary>
    public MeshBuilder Place(Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null)
    {
        Transform = Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(eulerDegrees))
            * Matrix4x4.CreateTranslation(position);
        return this;
    }

    /// <summary>Places the next shapes with any matrix (for parts placed relative to other parts).</summary>
    public MeshBuilder Place(Matrix4x4 transform)
    {
        Transform = transform;
        return this;
    }

    public MeshBuilder Paint(Color color)
    {
        Color = color;
        return this;
    }

    /// <summary>Adds another mesh as a part, its colours multiplied by the current colour.</summary>
    public MeshBuilder Append(Mesh mesh)
    {
        var part = Begin();
        var v = mesh.Vertices;
        bool hasNormals = mesh.Normals.Length == v.Length;
        bool hasColors = mesh.Colors.Length == v.Length;
        for (int i = 0; i < v.Length; i++)
        {
            _positions.Add(v[i]);
            _normals.Add(hasNormals ? mesh.Normals[i] : Vector3.UnitY);
            _colors.Add(hasColors ? mesh.Colors[i] * Color : Color);
        }
        foreach (var index in mesh.Indices) _indices.Add(part.FirstVertex + index);
        End(part, Matrix4x4.Identity);
        return this;
    }

    /// <summary>The mesh built so far; the builder keeps its contents, so it can go on to a bigger variant.</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        mesh.SetData(_positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray());
        return mesh;
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
        Transform = Matrix4x4.Identity;
        Color = Color.White;
    }

    // ---- parts: a shape writes its vertices in its own space, then End moves them into place ----

    private readonly record struct Part(int FirstVertex, int FirstIndex);

    private Part Begin() => new(_positions.Count, _indices.Count);

    private int Vertex(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(Color);
        return _positions.Count - 1;
    }

    private void Triangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A triangle turned so that its front faces <paramref name="outward"/> (in the part's own space).</summary>
    private void TriangleFacing(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        Triangle(a, b, c);
    }

    private void End(Part part, Matrix4x4 local)
    {
        var m = local * Transform;
        var normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
        for (int i = part.FirstVertex; i < _positions.Count; i++)
        {
            _positions[i] = Vector3.Transform(_positions[i], m);
            var n = Vector3.TransformNormal(_normals[i], normalMatrix);
            _normals[i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
        }
        // A mirroring transform turns every triangle inside out; swap two corners to keep fronts outside.
        if (m.GetDeterminant() < 0f)
        {
            for (int t = part.FirstIndex; t + 2 < _indices.Count; t += 3)
                (_indices[t + 1], _indices[t + 2]) = (_indices[t + 2], _indices[t + 1]);
        }
    }
}
