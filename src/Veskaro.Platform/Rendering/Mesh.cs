using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Rendering;

/// <summary>
/// Triangles to draw: positions, normals, colours and indices, three per triangle. A triangle's
/// front is the side that cross(b - a, c - a) points to, which is clockwise as seen from the front in
/// our left-handed frame. The backend uploads a mesh once and again whenever <see cref="Version"/> moves.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Color[] _colors = Array.Empty<Color>();
    private int[] _indices = Array.Empty<int>();
    private Bounds _bounds;
    private int _boundsVersion = -1;

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Positions; edit in place and call <see cref="MarkChanged"/>, or replace everything with <see cref="SetData"/>.</summary>
    public Vector3[] Vertices => _vertices;

    /// <summary>One unit normal per vertex, or none (the backend then lights the mesh as facing up).</summary>
    public Vector3[] Normals => _normals;

    /// <summary>One colour per vertex, or none (white); multiplied by the material's colour.</summary>
    public Color[] Colors => _colors;

    public int[] Indices => _indices;

    public int VertexCount => _vertices.Length;

    public int TriangleCount => _indices.Length / 3;

    /// <summary>Moves on every change, so the backend knows to upload the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds Bounds
    {
        get
        {
            if (_boundsVersion != Version)
            {
                _bounds = Bounds.Around(_vertices);
                _boundsVersion = Version;
            }
            return _bounds;
        }
    }

    /// <summary>Replaces the whole mesh. Normals and colours are either one per vertex or empty.</summary>
    public void SetData(Vector3[] vertices, Vector3[] normals, Color[] colors, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        normals ??= Array.Empty<Vector3>();
        colors ??= Array.Empty<Color>();
        ArgumentNullException.ThrowIfNull(indices);
        if (normals.Length != 0 && normals.Length != vertices.Length)
            throw new ArgumentException($"{normals.Length} normals for {vertices.Length} vertices in mesh '{Name}'.", nameof(normals));
        if (colors.Length != 0 && colors.Length != vertices.Length)
            throw new ArgumentException($"{colors.Length} colours for {vertices.Length} vertices in mesh '{Name}'.", nameof(colors));
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{Name}' has {indices.Length} indices, not a multiple of three.", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentException($"Mesh '{Name}' has index {i} for {vertices.Length} vertices.", nameof(indices));
        _vertices = vertices;
        _normals = normals;
        _colors = colors;
        _indices = indices;
        MarkChanged();
    }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Smooth normals from the triangles: each vertex gets the area-weighted mean of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var normals = _normals.Length == _vertices.Length ? _normals : new Vector3[_vertices.Length];
        Array.Clear(normals);
        for (int t = 0; t + 2 < _indices.Length; t += 3)
        {
            int a = _indices[t], b = _indices[t + 1], c = _indices[t + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        _normals = normals;
        MarkChanged();
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
