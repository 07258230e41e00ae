/*
 * Throws sprays into an empty scene, lets them run out and throws again, checking by object
 * identity that ended sprays are used anew. Playing lists the sprays active at that moment, and
 * the tests step a frame after each throw before they look.
 */
using System.Numerics;
using Veskaro.Game.world.effects;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.world;

/// <summary>One-shot sprays come from a pool: a body breaking the surface again and again reuses what has ended.</summary>
[Collection("Engine")]
public sealed class SprayPoolTests
{
    private static GameHost Boot() => new TestGame { FreshGameStatics = true }.Scene(() => { }, "Empty").Boot();

    /// <summary>
    /// An ended spray is kept for reuse, so being active is what tells one in play from one that
    /// waits.
    /// </summary>
    private static WaterBurst[] Playing() => EngineObject.FindObjectsOfType<WaterBurst>().Where(b => b.GameObject.ActiveInHierarchy).ToArray();

    [Fact]
    public void A_spray_thrown_after_the_last_one_ended_is_the_same_object_thrown_afresh_where_it_is_asked()
    {
        using var host = Boot();
        SeaEffects.Throw(SeaEffects.LeapSpray, new Vector3(1, 0, 2));
        host.Step();
        var first = Assert.Single(Playing());
        Assert.True(first.Alive > 0);

        host.Advance(3); // longer than any drop lives
        Assert.Empty(Playing());

        SeaEffects.Throw(SeaEffects.LeapSpray, new Vector3(5, 0, 5));
        host.Step();
        var again = Assert.Single(Playing());
        Assert.Same(first, again);
        Assert.Equal(new Vector3(5, 0, 5), again.Transform.Position);
        // The reused spray has as many live drops as the template's burst, so it starts full and
        // carries nothing over.
        Assert.Equal(SeaEffects.LeapSpray.GetComponent<WaterBurst>()!.burst, again.Alive);
    }

    [Fact]
    public void Sprays_thrown_while_others_still_fall_each_get_their_own_and_all_are_reused_later()
    {
        using var host = Boot();
        // All three are thrown before any frame runs, so none has ended and none can be reused
        // yet.
        for (int i = 0; i < 3; i++) SeaEffects.Throw(SeaEffects.LeapSpray, new Vector3(i * 10, 0, 0));
        host.Step();
        var first = Playing();
        Assert.Equal(3, first.Length);

        host.Advance(3);
        for (int i = 0; i < 3; i++) SeaEffects.Throw(SeaEffects.LeapSpray, new Vector3(0, 0, i * 10));
        host.Step();
        var second = Playing();
        Assert.Equal(3, second.Length);
        // Sorted by creation order so that the order of the search does not matter: the same three
        // objects must come back.
        Assert.Equal(first.OrderBy(b => b.CreationOrder), second.OrderBy(b => b.CreationOrder));
    }
}
