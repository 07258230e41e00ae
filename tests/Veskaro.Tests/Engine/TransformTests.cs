/*
 * Checks transform arithmetic, parenting and the searches for objects. The axis convention is that
 * an unturned transform looks along +Z with +X to its right and +Y up, with angles in degrees.
 * Expected positions are worked out by hand and compared through Near, as rotations leave small
 * rounding errors. Most tests boot an empty scene first and then create their objects; the Euler
 * round trip is pure arithmetic and needs no host.
 */
using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.Engine;

[Collection("Engine")]
public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]     // yaw right turns forward to +X
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]    // positive pitch looks down
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void EulerDegreesTurnForwardTheExpectedWay(float x, float y, float z, float fx, float fy, float fz)
    {
        using var host = new TestGame().Scene(() => { }, "S").Boot();
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 5)]
    [InlineData(0, 270, 0)]
    [InlineData(80, 0, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(x, y, z);
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        // Compares the two as rotations first, since different angles can describe the same one.
        // The checks below then ask for the very angles put in, so 350 must come back as 350 and
        // not as -10.
        Assert.True(EulerMath.QuaternionAngle(q, back) < 0.05f);
        var e = EulerMath.ToEuler(q);
        Assert.Equal(x, e.X, 1);
        Assert.Equal(y, e.Y, 1);
        Assert.Equal(z, e.Z, 1);
    }

    [Fact]
    public void ChildrenFollowTheirParentAndKeepTheirWorldPoseWhenReparented()
    {
        using var host = new TestGame().Scene(() => { }, "S").Boot();
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 5);
        parent.Position = new Vector3(1, 2, 3);
        parent.EulerAngles = new Vector3(0, 90, 0);
        // A yaw of 90 turns the child's local (0, 0, 5) into (5, 0, 0); adding the parent's (1, 2,
        // 3) gives (6, 2, 3).
        Near(new Vector3(6, 2, 3), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);
        Assert.Same(child, parent.GetChild(0));
        Assert.Same(child, parent.Find("child"));

        // Detaching without a second argument keeps the world pose, and moving the old parent
        // afterwards no longer moves the child.
        child.SetParent(null);
        Near(new Vector3(6, 2, 3), child.Position);
        parent.Position = Vector3.Zero;
        Near(new Vector3(6, 2, 3), child.Position);

        // The parent is now at the origin but still turned by 90, so the child's local pose must
        // be worked out anew to stay at (6, 2, 3).
        child.SetParent(parent, keepWorld: true);
        Near(new Vector3(6, 2, 3), child.Position);
        // The child is under the parent again at this point, so this would close a loop and must
        // be refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void LookAtPointsForwardAtTheTargetAndKeepsUpRight()
    {
        using var host = new TestGame().Scene(() => { }, "S").Boot();
        var t = new GameObject("eye").Transform;
        t.Position = new Vector3(0, 5, -10);
        t.LookAt(new Vector3(0, 0, 0));
        Near(Vector3.Normalize(new Vector3(0, -5, 10)), t.Forward);
        // The line of sight is (0, -5, 10), of length about 11.18, so Up.Y should be 10 / 11.18,
        // about 0.89.
        Assert.True(t.Up.Y > 0.8f);
        Near(new Vector3(1, 0, 0), t.Right);
        // Translate moves along the transform's own axes, so one unit of local Z is one step along
        // Forward.
        t.Translate(new Vector3(0, 0, 1));
        Near(new Vector3(0, 5, -10) + t.Forward, t.Position);
    }

    [Fact]
    public void FindingByNamePathTagAndTypeSeesOnlyActiveLiveObjects()
    {
        using var host = new TestGame().Scene(() =>
        {
            var canvas = new GameObject("Canvas");
            new GameObject("PauseButton", canvas.Transform) { Tag = "ui" };
            var hidden = new GameObject("Hidden", canvas.Transform) { Tag = "ui" };
            hidden.SetActive(false);
        }, "S").Boot();
        Assert.NotNull(GameObject.Find("Canvas/PauseButton"));
        Assert.Null(GameObject.Find("Canvas/Hidden"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Single(GameObject.FindGameObjectsWithTag("ui"));
        Assert.NotNull(GameObject.Find("Canvas")!.Transform.Find("Hidden")); // the transform finds inactive children
        // No object is given a FindMe, so the search by type has nothing to find.
        Assert.Null(EngineObject.FindObjectOfType<FindMe>());
    }

    private sealed class FindMe : Behaviour { }
}
