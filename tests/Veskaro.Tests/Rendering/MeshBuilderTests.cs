/*
 * Checks the shapes a MeshBuilder produces by geometry instead of by stored vertex lists, and
 * checks the rules Mesh keeps about its data. Closed shapes go through one shared theory that
 * walks their triangles to test edges, enclosed volume and normals. The box, plane, stretched
 * sphere and multi-part tests then pin down counts, bounds, lighting directions and colours.
 * Triangles and SignedVolume read the index buffer in threes, so winding order decides which way a
 * face points in all of these checks.
 */
using System.Numerics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Listed counter-clockwise. Its area is a 2 by 1 foot plus a 1 by 2 upright, 4 in total, so
    /// extruding by 2 encloses 8. The reversed copy must give the same positive volume.
    /// </summary>
    private static readonly Vector2[] LShape = { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3) };

    /// <summary>
    /// Each row holds a name for failure messages, the build step and the exact volume of the ideal
    /// shape. The capsule's 3 is its full height: with radius 0.5, a cylinder of length 2 remains
    /// between two half spheres. The lathe profile is a cylinder of height 1 below a frustum
    /// narrowing from radius 1 to 0.5.
    /// </summary>
    public static TheoryData<string, Func<MeshBuilder, MeshBuilder>, float> ClosedShapes => new()
    {
        { "box", b => b.Box(new Vector3(2, 3, 4)), 24f },
        { "sphere", b => b.Sphere(1.5f, 48, 32), 4f / 3f * MathF.PI * 1.5f * 1.5f * 1.5f },
        { "ellipsoid", b => b.Ellipsoid(new Vector3(1, 2, 0.5f), 48, 32), 4f / 3f * MathF.PI * 1f * 2f * 0.5f },
        { "cylinder", b => b.Cylinder(1f, 2f, 64), MathF.PI * 2f },
        { "cone", b => b.Cone(1f, 3f, 64), MathF.PI * 3f / 3f },
        { "frustum", b => b.Frustum(1f, 0.5f, 2f, 64), MathF.PI * 2f / 3f * (1f + 0.5f + 0.25f) },
        { "capsule", b => b.Capsule(0.5f, 3f, 64, 16), MathF.PI * 0.25f * 2f + 4f / 3f * MathF.PI * 0.125f },
        { "lathe", b => b.Lathe(new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0.5f, 2), new(0, 2) }, 64), MathF.PI * 1f + MathF.PI / 3f * (1f + 0.5f + 0.25f) },
        { "concave extrusion", b => b.Extrude(LShape, 2f), 4f * 2f },
        { "clockwise extrusion", b => b.Extrude(LShape.Reverse().ToArray(), 2f), 4f * 2f },
        { "mirrored box", b => b.Place(Vector3.Zero, scale: new Vector3(-1, 1, 1)).Box(new Vector3(1, 2, 3)), 6f },
        { "rotated and moved box", b => b.Place(new Vector3(5, -2, 1), new Vector3(30, 45, 10)).Box(Vector3.One), 1f },
    };

    /// <summary>
    /// Round shapes are made of flat facets inside the ideal surface, so their volume falls
    /// slightly short: a 64-sided circle has about 99.8% of the true area. The accepted range
    /// therefore reaches further below the exact volume than above it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_are_watertight_face_outward_and_enclose_their_volume(string shape, Func<MeshBuilder, MeshBuilder> build, float volume)
    {
        var mesh = build(new MeshBuilder()).ToMesh(shape);

        Assert.True(mesh.TriangleCount > 0, shape);
        AssertUnitNormals(mesh);
        // Every edge is shared by exactly two triangles that run along it in opposite directions.
        var edges = new Dictionary<(Key, Key), int>();
        foreach (var (a, b, c) in Triangles(mesh))
        {
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                // Edges are keyed by position and not by vertex index, because flat faces and
                // seams repeat a position with different normals and would otherwise look like
                // open borders.
                var key = (Key.Of(mesh.Vertices[from]), Key.Of(mesh.Vertices[to]));
                // Triangles that shrink to a line, as can happen at a pole, have an edge of no
                // length, which has no neighbour to match.
                if (key.Item1 == key.Item2) continue;
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        // One use in each direction means two triangles per edge. A count of 2 one way would
        // reveal a flipped or doubled triangle, and a missing reverse edge a hole.
        foreach (var ((from, to), count) in edges)
        {
            Assert.True(count == 1, $"{shape}: edge {from}->{to} is used {count} times one way");
            Assert.True(edges.ContainsKey((to, from)), $"{shape}: edge {from}->{to} has no neighbour running back");
        }
        // Positive signed volume: the triangles' fronts face out.
        Assert.InRange(SignedVolume(mesh), volume * 0.97f, volume * 1.01f);
        // The lighting normals agree with the way each triangle faces.
        foreach (var (a, b, c) in Triangles(mesh))
        {
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // A triangle with almost no area has no dependable direction to compare.
            if (face.LengthSquared() < 1e-12f) continue;
            // Only the sign of the dot product is used, so the sum needs no normalizing.
            var normals = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normals) > 0f, $"{shape}: a triangle faces against its normals");
        }
    }

    [Fact]
    public void A_box_has_flat_faces_and_bounds_of_its_size()
    {
        var mesh = new MeshBuilder().Box(new Vector3(2, 4, 6)).ToMesh();

        // Corners are not shared between faces, since each face needs its own normal: 6 faces of 4
        // vertices and 2 triangles give 24 and 12.
        Assert.Equal(24, mesh.VertexCount);
        Assert.Equal(12, mesh.TriangleCount);
        Assert.Equal(new Vector3(1, 2, 3), mesh.Bounds.Extents);
        Assert.Equal(Vector3.Zero, mesh.Bounds.Center);
        Assert.Equal(6, mesh.Normals.Distinct().Count());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 3)]
    public void A_plane_is_a_grid_facing_up(int cellsX, int cellsZ)
    {
        var mesh = new MeshBuilder().Plane(new Vector2(10, 4), cellsX, cellsZ).ToMesh();

        // Cells share their corners, so 8 by 3 cells need 9 * 4 = 36 vertices and 48 triangles.
        Assert.Equal((cellsX + 1) * (cellsZ + 1), mesh.VertexCount);
        Assert.Equal(2 * cellsX * cellsZ, mesh.TriangleCount);
        Assert.Equal(new Vector3(5, 0, 2), mesh.Bounds.Extents);
        foreach (var (a, b, c) in Triangles(mesh))
        {
            var face = Vector3.Normalize(Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]));
            Assert.Equal(1f, face.Y, 4);
        }
    }

    [Fact]
    public void A_stretched_sphere_is_lit_along_its_surface_not_its_radius()
    {
        var mesh = new MeshBuilder().Ellipsoid(new Vector3(4, 1, 1), 64, 32).ToMesh();

        // At (2, y, 0) on x²/16 + y² = 1 the surface normal follows the gradient (x/16, y), not the position.
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i];
            var expected = Vector3.Normalize(new Vector3(p.X / 16f, p.Y, p.Z));
            // A normal taken from the position would fail clearly: at (2, 0.866, 0) it has a dot
            // product of only about 0.52 with the expected one.
            Assert.True(Vector3.Dot(expected, mesh.Normals[i]) > 0.999f, $"normal at {p}");
        }
    }

    [Fact]
    public void Parts_keep_their_own_colours_and_places_in_one_mesh()
    {
        var red = Color.Red;
        var blue = Color.Blue;
        var b = new MeshBuilder();
        b.Paint(red).Box(Vector3.One);
        b.Place(new Vector3(10, 0, 0)).Paint(blue).Sphere(0.5f, 8, 6);
        var part = new MeshBuilder().Paint(Color.Gray).Box(Vector3.One).ToMesh();
        // The part was painted grey before being appended, and the white paint set here must leave
        // that grey unchanged.
        b.Place(new Vector3(0, 5, 0)).Paint(Color.White).Append(part);

        var mesh = b.ToMesh();

        var reds = Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Colors[i] == red).ToList();
        var blues = Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Colors[i] == blue).ToList();
        Assert.Equal(24, reds.Count);
        Assert.All(reds, i => Assert.InRange(mesh.Vertices[i].X, -0.5f, 0.5f));
        Assert.All(blues, i => Assert.InRange(mesh.Vertices[i].X, 9.5f, 10.5f));
        Assert.Equal(24, Enumerable.Range(0, mesh.VertexCount).Count(i => mesh.Colors[i] == Color.Gray && mesh.Vertices[i].Y > 4f));
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), mesh.Bounds.Min);
        // The far corner combines several parts: x = 10.5 comes from the blue sphere and y = 5.5
        // from the appended box.
        Assert.Equal(new Vector3(10.5f, 5.5f, 0.5f), mesh.Bounds.Max);
    }

    [Fact]
    public void A_mesh_refuses_inconsistent_data_and_moves_its_version_on_every_change()
    {
        var mesh = new Mesh("m");
        // Three ways to be inconsistent: an index of 3 with only vertices 0 to 2, two normals for
        // three vertices, and an index count that is not a multiple of three. Empty normals and
        // colours are accepted, as the next valid call shows.
        Assert.Throws<ArgumentException>(() => mesh.SetData(new Vector3[3], Array.Empty<Vector3>(), Array.Empty<Color>(), new[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => mesh.SetData(new Vector3[3], new Vector3[2], Array.Empty<Color>(), new[] { 0, 1, 2 }));
        Assert.Throws<ArgumentException>(() => mesh.SetData(new Vector3[3], Array.Empty<Vector3>(), Array.Empty<Color>(), new[] { 0, 1 }));

        mesh.SetData(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }, Array.Empty<Vector3>(), Array.Empty<Color>(), new[] { 0, 2, 1 });
        int version = mesh.Version;
        Assert.Equal(new Vector3(0.5f, 0, 0.5f), mesh.Bounds.Extents);
        // Writing into the array does not announce itself, so MarkChanged has to follow for the
        // version and the bounds to catch up. The x extent becomes 4 / 2 = 2.
        mesh.Vertices[1] = new Vector3(4, 0, 0);
        mesh.MarkChanged();
        Assert.True(mesh.Version > version);
        Assert.Equal(new Vector3(2, 0, 0.5f), mesh.Bounds.Extents);

        // The order 0, 2, 1 gives Z cross X, which is +Y, so the rebuilt normals point up.
        mesh.RecalculateNormals();
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    private static void AssertUnitNormals(Mesh mesh)
    {
        // Comparing lengths first catches a mesh with no normals, which the loop alone would pass.
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        foreach (var n in mesh.Normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
    }

    private static IEnumerable<(int, int, int)> Triangles(Mesh mesh)
    {
        for (int t = 0; t < mesh.Indices.Length; t += 3) yield return (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
    }

    /// <summary>
    /// Adds up the signed tetrahedra between the origin and each triangle. For a closed mesh the
    /// parts outside it cancel, so the result does not depend on where the mesh sits; inward-facing
    /// triangles make it negative. The sum is kept in double to limit rounding error.
    /// </summary>
    private static float SignedVolume(Mesh mesh)
    {
        double v = 0;
        foreach (var (a, b, c) in Triangles(mesh))
            v += Vector3.Dot(mesh.Vertices[a], Vector3.Cross(mesh.Vertices[b], mesh.Vertices[c])) / 6.0;
        return (float)v;
    }

    /// <summary>A position rounded so that seam vertices at the same place compare equal.</summary>
    private readonly record struct Key(int X, int Y, int Z)
    {
        public static Key Of(Vector3 p) => new((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
    }
}
