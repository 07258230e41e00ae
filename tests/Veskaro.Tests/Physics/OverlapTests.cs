/*
 * Checks sphere overlap queries against small worlds built with the physics fixture's builders.
 * One test builds and queries the same world twice and compares the names in order; the other
 * places shapes at the edge of the query sphere, round it and far from it. Every test boots a host
 * before it creates colliders, since the queries are static and take no world.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using static Veskaro.Tests.PhysicsFixture;

namespace Veskaro.Tests;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, which matters as WorldPhysics is
/// reached through static members.
/// </summary>
[Collection("Engine")]
public sealed class OverlapTests
{
    /// <summary>
    /// Four shapes lie within 20 of the origin: player at 15, civilian at about 12.4, soldier at 18
    /// and buoy at about 3.3. Sorted by distance, buoy would come first and player third, so the
    /// expected list tells creation order from nearness.
    /// </summary>
    private static string[] BuildAndQuery()
    {
        using var host = Boot();
        // Created in an order unrelated to where they stand, so any spatial order would differ.
        Box("player", new Vector3(15, 0, 0), Vector3.One);
        Sphere("civilian", new Vector3(-12, 0, 3), 0.5f);
        Capsule("soldier", new Vector3(0, 0, -18), 0.5f, 2f);
        Sphere("far", new Vector3(50, 0, 0), 0.5f);
        Box("buoy", new Vector3(3, 1, 1), Vector3.One);
        host.Step(3);
        return WorldPhysics.OverlapSphere(Vector3.Zero, 20f).Select(c => c.Name).ToArray();
    }

    [Fact]
    public void Overlap_results_come_in_creation_order_and_the_same_on_every_run()
    {
        var first = BuildAndQuery();
        var second = BuildAndQuery();

        Assert.Equal(new[] { "player", "civilian", "soldier", "buoy" }, first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void An_overlap_counts_touching_shapes_and_a_shape_that_holds_the_whole_sphere()
    {
        using var host = Boot();
        Box("island", Vector3.Zero, new Vector3(100, 10, 100));
        Sphere("touching", new Vector3(3.5f, 20, 0), 0.5f);
        // Radius 0.3 puts the near side at x = 3.3, outside the query radius of 3, while
        // "touching" reaches exactly 3.5 - 0.5 = 3.
        Sphere("apart", new Vector3(3.6f, 20, 0), 0.5f - 0.2f);
        Box("zone", new Vector3(0, 20, 3), new Vector3(2, 2, 2), trigger: true);

        var center = new Vector3(0, 20, 0);
        Assert.Equal(new[] { "touching", "zone" }, WorldPhysics.OverlapSphere(center, 3f).Select(c => c.Name));
        Assert.Equal(new[] { "touching" }, WorldPhysics.OverlapSphere(center, 3f, WorldPhysics.AllLayers, QueryTriggerInteraction.Ignore).Select(c => c.Name));
        // The sphere spans y = 1 to 3, wholly inside the island's -5 to 5, so it meets no face.
        Assert.Equal(new[] { "island" }, WorldPhysics.OverlapSphere(new Vector3(0, 2, 0), 1f).Select(c => c.Name));
        Assert.True(WorldPhysics.CheckSphere(center, 3f));
        Assert.False(WorldPhysics.CheckSphere(new Vector3(0, 40, 0), 3f));

        var buffer = new Collider[1];
        // Two colliders match but the buffer holds one, so the count returned is what was written,
        // not what was found.
        Assert.Equal(1, WorldPhysics.OverlapSphereNonAlloc(center, 3f, buffer));
        Assert.Equal("touching", buffer[0].Name);
    }
}
