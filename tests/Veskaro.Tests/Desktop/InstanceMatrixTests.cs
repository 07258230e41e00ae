using System.Numerics;
using Veskaro.Desktop.Rendering;

namespace Veskaro.Tests.Desktop;

public sealed class InstanceMatrixTests
{
    /// <summary>A column-vector matrix given by columns, applied the way the vertex program applies it.</summary>
    private static Vector3 Apply(Vector3 c0, Vector3 c1, Vector3 c2, Vector3 v) => c0 * v.X + c1 * v.Y + c2 * v.Z;

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(3f, 0.5f, 1f)]
    [InlineData(0.2f, 4f, 2f)]
    public void A_copys_matrices_place_it_as_its_world_matrix_does_and_keep_normals_square_to_the_surface(float sx, float sy, float sz)
    {
        var world = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 1.1f) * Matrix4x4.CreateTranslation(5f, -2f, 9f);
        var instance = default(InstancedDrawer.Instance);
        InstancedDrawer.Write(ref instance, world);

        // The model matrix's memory read as four columns places a point where our row-vector transform does.
        var m = instance.Model;
        var point = new Vector3(0.4f, -1.5f, 2f);
        var placed = new Vector3(m.M11, m.M12, m.M13) * point.X + new Vector3(m.M21, m.M22, m.M23) * point.Y
            + new Vector3(m.M31, m.M32, m.M33) * point.Z + new Vector3(m.M41, m.M42, m.M43);
        AssertClose(Vector3.Transform(point, world), placed);

        // A surface's tangents follow the model; its normal, through the normal matrix, stays square to them.
        var normal = Vector3.Normalize(new Vector3(1f, 2f, -0.5f));
        var tangentA = Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitY));
        var tangentB = Vector3.Cross(normal, tangentA);
        var movedNormal = Apply(instance.Normal0, instance.Normal1, instance.Normal2, normal);
        Assert.True(movedNormal.Length() > 1e-3f);
        Assert.Equal(0f, Vector3.Dot(movedNormal, Vector3.TransformNormal(tangentA, world)), 4);
        Assert.Equal(0f, Vector3.Dot(movedNormal, Vector3.TransformNormal(tangentB, world)), 4);
        // And it points out of the same side as before, not into the surface.
        var rotated = Vector3.TransformNormal(normal, Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 1.1f));
        Assert.True(Vector3.Dot(Vector3.Normalize(movedNormal), rotated) > 0f);
    }

    [Fact]
    public void A_collapsed_copy_gets_a_usable_normal_matrix_instead_of_nothing()
    {
        var instance = default(InstancedDrawer.Instance);
        InstancedDrawer.Write(ref instance, Matrix4x4.CreateScale(0f));
        Assert.Equal(Vector3.UnitY, Apply(instance.Normal0, instance.Normal1, instance.Normal2, Vector3.UnitY));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
