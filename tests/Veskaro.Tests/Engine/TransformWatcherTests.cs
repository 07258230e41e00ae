/*
 * Checks when a transform tells its watcher of a change made to it or to a parent. An ordinary
 * watcher is told once and then hears nothing until it calls WatcherHeard, so many moves between
 * two handlings cost one notice. A watcher whose HearsParents is false hears changes to its own
 * transform only, and hears each one without acknowledging any. The tests move transforms in a
 * small hierarchy and compare the Told counters.
 */
using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.Engine;

[Collection("Engine")]
public sealed class TransformWatcherTests
{
    /// <summary>Counts the news it gets, as physics does: told once, then deaf until it has handled it.</summary>
    private sealed class Watcher : ITransformWatcher
    {
        public int Told;
        public Transform? Last;

        public void TransformChanged(Transform transform)
        {
            Told++;
            Last = transform;
        }

        /// <summary>
        /// Needs an earlier notice, because Last is null until the first one arrives.
        /// </summary>
        public void Handle() => Last!.WatcherHeard();
    }

    /// <summary>Hears its own transform's changes only, as a body's part does whose body is watched.</summary>
    private sealed class OwnWatcher : ITransformWatcher
    {
        public int Told;

        /// <summary>
        /// Watcher leaves this member out and so takes the interface's default.
        /// </summary>
        public bool HearsParents => false;

        public void TransformChanged(Transform transform) => Told++;
    }

    [Fact]
    public void A_watcher_of_its_own_transform_alone_hears_each_of_its_changes_and_none_from_above()
    {
        using var host = new TestGame().Scene(() => { }, "S").Boot();
        var root = new GameObject("root").Transform;
        var child = new GameObject("child", root).Transform;
        var own = new OwnWatcher();
        child.Watcher = own;

        root.Position = Vector3.One;
        root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        Assert.Equal(0, own.Told);
        child.LocalPosition = new Vector3(0, 1, 0);
        child.LocalScale = new Vector3(2, 2, 2);
        // The position and the scale count separately, with no acknowledgement between them.
        Assert.Equal(2, own.Told);
        child.SetParent(null);
        // Only a lower bound, so re-parenting may send more than one notice.
        Assert.True(own.Told > 2, "re-parenting was not heard");

        // A watcher further down still hears a move of the transform between them.
        child.SetParent(root);
        // Read after the child has rejoined the root, so that notices from joining are not
        // mistaken for ones from the move below.
        int told = own.Told;
        var below = new GameObject("below", child).Transform;
        var watcher = new Watcher();
        below.Watcher = watcher;
        root.Position = Vector3.Zero;
        Assert.Equal((told, 1), (own.Told, watcher.Told));
    }

    /// <summary>
    /// Builds a root with one watched child. Call it only after a host has booted.
    /// </summary>
    private static (Transform Root, Transform Child, Watcher Watcher) Watched()
    {
        var root = new GameObject("root").Transform;
        var child = new GameObject("child", root).Transform;
        var watcher = new Watcher();
        child.Watcher = watcher;
        return (root, child, watcher);
    }

    [Fact]
    public void A_watcher_hears_of_a_move_once_until_it_has_handled_it_and_then_again()
    {
        using var host = new TestGame().Scene(() => { }, "S").Boot();
        var (root, child, watcher) = Watched();

        root.Position = new Vector3(1, 0, 0);
        root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        child.LocalPosition = new Vector3(0, 1, 0);
        // Two changes to the root and one to the child make a single notice, since none was
        // handled. It names the watched child, even though the root moved first.
        Assert.Equal(1, watcher.Told);
        Assert.Same(child, watcher.Last);

        watcher.Handle();
        root.Position = new Vector3(2, 0, 0);
        Assert.Equal(2, watcher.Told);
        watcher.Handle();
        child.LocalScale = new Vector3(2, 2, 2);
        Assert.Equal(3, watcher.Told);
    }

    [Fact]
    public void Every_watcher_in_a_moved_branch_hears_even_when_another_one_there_has_not_handled_its_news()
    {
        using var host = new TestGame().Scene(() => { }, "S").Boot();
        var (root, first, a) = Watched();
        var second = new GameObject("second", root).Transform;
        var b = new Watcher();
        second.Watcher = b;

        root.Position = Vector3.One;
        Assert.Equal((1, 1), (a.Told, b.Told));
        b.Handle();
        // Here a is still deaf and b is not. A walk that gave up on the whole branch because a had
        // been told would miss b.
        root.Position = Vector3.Zero;
        Assert.Equal((1, 2), (a.Told, b.Told));
        Assert.Same(second, b.Last);
    }

    [Theory]
    [InlineData("a watcher is put on a child")]
    [InlineData("a watched object is made a child")]
    public void A_watcher_that_joins_a_branch_whose_watchers_were_told_hears_the_next_move(string how)
    {
        using var host = new TestGame().Scene(() => { }, "S").Boot();
        var (root, _, watcher) = Watched();
        root.Position = Vector3.One; // the branch is told and its watcher has not handled it
        var joining = new Watcher();
        if (how == "a watcher is put on a child")
        {
            new GameObject("late", root).Transform.Watcher = joining;
        }
        else
        {
            var moved = new GameObject("moved").Transform;
            moved.Watcher = joining;
            moved.SetParent(root);
            // Joining the root may already have told this watcher. Unless that notice is handled
            // it stays deaf to the move below, and Handle can be called only once Last is set.
            if (joining.Told > 0) joining.Handle();
        }
        // Starts the count afresh, so that only the next move is measured.
        joining.Told = 0;

        root.Position = Vector3.Zero;

        Assert.Equal(1, joining.Told);
        // The first watcher never handled its notice, so the second move adds nothing to its
        // count.
        Assert.Equal(1, watcher.Told);
    }
}
