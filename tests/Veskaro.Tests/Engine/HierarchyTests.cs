/*
 * Builds small object trees in a booted TestGame and checks their transforms and lookups against
 * known values. The pose test writes a child's world position and turn, then reads them back
 * directly, through its parent's conversions and after changes of parent. The Euler test needs no
 * scene, as it only turns angles into a quaternion and back. The search test places a template and
 * inactive objects ahead of the expected matches, so a wrong filter or order changes the first
 * result.
 */
using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.Engine;

/// <summary>Poses under turned and scaled parents, and finding objects and components in a hierarchy.</summary>
[Collection("Engine")]
public sealed class HierarchyTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative describe the same turn, hence the absolute value. For unit
    /// quaternions the dot product is the cosine of half the angle between them, so 0.9999 allows
    /// about 1.6 degrees.
    /// </summary>
    private static void SameTurn(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 2, 2, 2)]
    [InlineData(30, -45, 10, 0.5f, 0.5f, 0.5f)]
    [InlineData(0, 0, 0, 1, 3, 0.25f)]
    [InlineData(-20, 200, 80, 1, 1, 1)]
    public void World_and_local_poses_round_trip_under_a_turned_and_scaled_parent(float px, float py, float pz, float sx, float sy, float sz)
    {
        using var host = new TestGame().Scene(() => { }, "S").Boot();
        var grand = new GameObject("grand").Transform;
        grand.Position = new Vector3(3, -1, 2);
        grand.EulerAngles = new Vector3(0, 30, 0);
        var parent = new GameObject("parent", grand).Transform;
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalEulerAngles = new Vector3(px, py, pz);
        parent.LocalScale = new Vector3(sx, sy, sz);
        var child = new GameObject("child", parent).Transform;

        var worldPoint = new Vector3(5, 6, -7);
        var worldTurn = EulerMath.FromEuler(new Vector3(10, 20, 30));
        child.Position = worldPoint;
        child.Rotation = worldTurn;
        Near(worldPoint, child.Position);
        SameTurn(worldTurn, child.Rotation);
        Near(worldPoint, parent.TransformPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.InverseTransformPoint(worldPoint));
        Near(Vector3.Transform(Vector3.UnitZ, worldTurn), child.Forward);
        Near(new Vector3(10, 20, 30), child.EulerAngles, 1e-2f);

        // Moving to another parent and back to the root keeps the world pose.
        var scale = child.LossyScale;
        child.SetParent(grand);
        Near(worldPoint, child.Position);
        SameTurn(worldTurn, child.Rotation);
        child.SetParent(null);
        Near(worldPoint, child.Position);
        SameTurn(worldTurn, child.Rotation);
        // Scale is compared only for uniform parents: under 1, 3, 0.25 a turned child is sheared,
        // which three scale factors cannot express. With a parent scale of 2, the child at the
        // root must hold 2 itself.
        if (sx == sy && sy == sz) Near(scale, child.LocalScale);

        // A child that looks at a point points its world forward there, whatever its parent's turn.
        child.SetParent(parent);
        // The child is still at (5, 6, -7), so its forward must be (-5, -6, 7) brought to length
        // 1.
        child.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(-worldPoint), child.Forward);
    }

    [Theory]
    [InlineData(90, 30, 0)]
    [InlineData(-90, 45, 20)]
    [InlineData(90, 0, 60)]
    [InlineData(89.9f, 200, 10)]
    [InlineData(-45, -170, -100)]
    public void Euler_degrees_read_back_give_the_same_turn_even_looking_straight_up_or_down(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(new Vector3(x, y, z));
        // At 90 or -90 degrees of x, the y and z angles turn about the same axis, so many triples
        // give one turn. The angles read back may therefore differ, and only the turns are
        // compared.
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        SameTurn(q, back);
    }

    private sealed class Marker : Behaviour
    {
        public string Id = "";
    }

    [Fact]
    public void Finding_skips_inactive_objects_and_templates_and_searches_children_depth_first_in_order()
    {
        GameObject? root = null;
        using var host = new TestGame().Scene(() =>
        {
            var template = GameObject.CreateTemplate("T");
            template.Tag = "Enemy";
            template.AddComponent<Marker>().Id = "template";

            var hidden = new GameObject("Hidden") { Tag = "Enemy" };
            hidden.AddComponent<Marker>().Id = "hidden";
            hidden.SetActive(false);

            root = new GameObject("Root");
            var a = new GameObject("A", root.Transform);
            // Made before A1, so it is the first child of A and comes first when inactive objects
            // are included.
            var sleepy = new GameObject("Sleepy", a.Transform);
            sleepy.AddComponent<Marker>().Id = "sleepy";
            sleepy.SetActive(false);
            var a1 = new GameObject("A1", a.Transform) { Tag = "Enemy" };
            a1.AddComponent<Marker>().Id = "a1";
            var b = new GameObject("B", root.Transform) { Tag = "Enemy" };
            b.AddComponent<Marker>().Id = "b";
        }, "S").Boot();

        Assert.Equal("a1", EngineObject.FindObjectOfType<Marker>()!.Id);
        Assert.Equal(new[] { "a1", "b" }, EngineObject.FindObjectsOfType<Marker>().Select(m => m.Id));
        Assert.Equal("A1", GameObject.FindWithTag("Enemy")!.Name);
        Assert.Equal(new[] { "A1", "B" }, GameObject.FindGameObjectsWithTag("Enemy").Select(g => g.Name));
        Assert.Same(GameObject.Find("A1"), GameObject.Find("Root/A/A1"));
        Assert.Null(GameObject.Find("Root/A/Sleepy"));
        Assert.Null(GameObject.Find("T"));

        // A breadth-first search would reach B before A1 and return b; going down through A first
        // gives a1.
        Assert.Equal("a1", root!.GetComponentInChildren<Marker>()!.Id);
        Assert.Equal("sleepy", root.GetComponentInChildren<Marker>(includeInactive: true)!.Id);
        Assert.Equal(new[] { "a1", "b" }, root.GetComponentsInChildren<Marker>().Select(m => m.Id));
        Assert.Equal(new[] { "sleepy", "a1", "b" }, root.GetComponentsInChildren<Marker>(includeInactive: true).Select(m => m.Id));
        // Inactive children keep their place in the child list: Sleepy is child 0 of A, which
        // makes A1 child 1.
        Assert.Same(root.Transform.Find("A/A1")!.GetComponent<Marker>(), root.Transform.GetChild(0).GetChild(1).GetComponent<Marker>());
    }
}
