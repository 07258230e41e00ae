/*
 * Checks ray and sphere casts: where they hit, which collider, body and transform they report, and
 * what masks, triggers and switched-off objects do to them. Each test boots its own host, places
 * shapes with the fixture's builders, mostly along +Z from the origin, and compares hits with
 * distances worked out by hand. Several tests then change the world and cast again without a step,
 * so the queries must read current transforms and settings.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using static Veskaro.Tests.PhysicsFixture;

namespace Veskaro.Tests;

[Collection("Engine")]
public sealed class RaycastTests
{
    /// <summary>
    /// The turned box has its front corner at 10 - √2, about 8.586. The ray runs 0.1 to the side,
    /// where the 45 degree face lies 0.1 further back, giving about 8.686 and a single clear normal
    /// instead of the corner's two.
    /// </summary>
    public static TheoryData<string, float, float, Vector3> ShapesStraightAhead => new()
    {
        // shape at z = 10; ray from (x, 0, 0) along +Z; expected distance and normal
        { "sphere", 0f, 9f, -Vector3.UnitZ },
        { "box", 0f, 9f, -Vector3.UnitZ },
        { "turned box", -0.1f, 10f - MathF.Sqrt(2f) + 0.1f, Vector3.Normalize(new Vector3(-1, 0, -1)) },
        { "capsule across", 0f, 9f, -Vector3.UnitZ },
        { "capsule along", 0f, 8f, -Vector3.UnitZ },
        { "scaled sphere", 0f, 8f, -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(ShapesStraightAhead))]
    public void A_ray_meets_each_shape_on_its_surface(string shape, float x, float distance, Vector3 normal)
    {
        using var host = Boot();
        var at = new Vector3(0, 0, 10);
        Collider c = shape switch
        {
            "sphere" => Sphere("s", at, 1f),
            "box" => Box("b", at, new Vector3(2, 2, 2)),
            "turned box" => Box("b", at, new Vector3(2, 2, 2), EulerMath.FromEuler(0, 45, 0)),
            "capsule across" => Capsule("c", at, 1f, 4f, direction: 0),
            "capsule along" => Capsule("c", at, 1f, 4f, direction: 2),
            _ => Sphere("s", at, 1f),
        };
        // A sphere stays a sphere under uneven scale and takes the largest axis: radius 1 times 2
        // puts its front at z = 8.
        if (shape == "scaled sphere") c.Transform.LocalScale = new Vector3(1, 2, 1);

        Assert.True(WorldPhysics.Raycast(new Vector3(x, 0, 0), Vector3.UnitZ, out var hit, 100f));
        Assert.Same(c, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(new Vector3(x, 0, distance), hit.Point);
        AssertNear(normal, hit.Normal);
        // With no Rigidbody above it, the hit reports the collider's own transform.
        Assert.Same(c.Transform, hit.Transform);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("capsule")]
    public void A_ray_that_starts_inside_a_collider_passes_out_of_it_and_hits_what_lies_beyond(string shape)
    {
        using var host = Boot();
        Collider around = shape switch
        {
            "sphere" => Sphere("around", Vector3.Zero, 2f),
            "box" => Box("around", Vector3.Zero, new Vector3(4, 4, 4)),
            _ => Capsule("around", Vector3.Zero, 1f, 4f),
        };
        var beyond = Box("beyond", new Vector3(0, 0, 10), Vector3.One);

        // The start (0, 0.5, 0) is inside all three shapes. At that height the ray also runs level
        // with the top of the beyond box, whose half size is 0.5, so the box's bounds have to
        // count as part of it.
        Assert.True(WorldPhysics.Raycast(new Vector3(0, 0.5f, 0), Vector3.UnitZ, out var hit));
        Assert.Same(beyond, hit.Collider);
        Assert.Equal(9.5f, hit.Distance, 3);
        // Asking the collider directly follows the same rule: its far wall, met from inside, is no
        // hit.
        Assert.False(around.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, 100f));
    }

    /// <summary>
    /// The starts at -5000 test precision. The squared distance to the centre is about 25 million,
    /// where neighbouring floats are 2 apart, while the outcome turns on 1 - offset², about 0.0002.
    /// Working with the plain squares would lose that difference.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.999f, true)]
    [InlineData(0f, 1f, true)]
    [InlineData(0f, 1.001f, false)]
    [InlineData(-5000f, 0.9999f, true)]
    [InlineData(-5000f, 1.0001f, false)]
    public void A_ray_that_grazes_a_sphere_hits_inside_the_radius_and_misses_outside_it(float startZ, float offset, bool hits)
    {
        using var host = Boot();
        Sphere("ball", new Vector3(0, 0, 10), 1f);

        bool hit = WorldPhysics.Raycast(new Vector3(0, offset, startZ), Vector3.UnitZ, out var info);

        Assert.Equal(hits, hit);
        if (hits)
        {
            // Distance to the centre's plane less half the chord. For offset 0.999 from z = 0 that
            // is 10 - √0.001999, about 9.955. At offset 1 the chord shrinks to nothing and the
            // distance is 10.
            float expected = 10f - startZ - MathF.Sqrt(MathF.Max(0f, 1f - offset * offset));
            Assert.Equal(expected, info.Distance, 1);
            Assert.True(info.Normal.Y > 0.9f, $"a grazing hit faces sideways, got {info.Normal}");
        }
    }

    [Fact]
    public void A_mask_that_excludes_a_layer_lets_the_ray_pass_through_objects_on_it()
    {
        using var host = Boot();
        const int sharks = 8;
        var shark = Sphere("shark", new Vector3(0, 0, 5), 1f, layer: sharks);
        var wall = Box("wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1));
        var ignored = Sphere("ignored", new Vector3(0, 0, 2), 0.5f, layer: 2);

        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out var all, 100f, WorldPhysics.AllLayers));
        Assert.Same(ignored, all.Collider);
        // With no mask given, the ray passes the nearer sphere on layer 2 and meets the shark, so
        // the default mask leaves layer 2 out.
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out var byDefault));
        Assert.Same(shark, byDefault.Collider);
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out var masked, 100f, WorldPhysics.DefaultRaycastLayers & ~(1 << sharks)));
        Assert.Same(wall, masked.Collider);
        // The shift binds tighter than &, so this is bit 8 with bit 8 cleared: an empty mask,
        // which hits nothing.
        Assert.False(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, 1 << sharks & ~(1 << sharks)));
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, LayerMask.GetMask("Default")));
    }

    /// <summary>
    /// The last two rows set the global flag against the query's own choice, and the query's choice
    /// wins. The flag counts only under UseGlobal.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "zone")]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "wall")]
    [InlineData(QueryTriggerInteraction.Ignore, true, "wall")]
    [InlineData(QueryTriggerInteraction.Collide, false, "zone")]
    public void Triggers_are_hit_as_the_query_or_the_global_setting_says(QueryTriggerInteraction q, bool global, string expected)
    {
        using var host = Boot();
        Box("zone", new Vector3(0, 0, 5), new Vector3(4, 4, 1), trigger: true);
        Box("wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1));
        WorldPhysics.QueriesHitTriggers = global;

        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, WorldPhysics.DefaultRaycastLayers, q));
        Assert.Equal(expected, hit.Collider.Name);
    }

    [Fact]
    public void Max_distance_is_inclusive_and_a_hit_past_it_is_a_miss()
    {
        using var host = Boot();
        Box("wall", new Vector3(0, 0, 10), new Vector3(4, 4, 2));

        // The wall is 2 thick, so its front face is at z = 9.
        Assert.False(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, 8.99f));
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, 9f));
        // A zero direction or a NaN origin gives a plain miss, not an exception.
        Assert.False(WorldPhysics.Raycast(Vector3.Zero, Vector3.Zero, out _), "a ray needs a direction");
        Assert.False(WorldPhysics.Raycast(new Vector3(float.NaN, 0, 0), Vector3.UnitZ, out _));
    }

    [Fact]
    public void A_hit_on_a_child_collider_names_the_collider_and_the_body_it_belongs_to()
    {
        using var host = Boot();
        var root = new GameObject("shark");
        root.Transform.Position = new Vector3(0, 0, 20);
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var head = new GameObject("head", root.Transform);
        head.Transform.LocalPosition = new Vector3(0, 0, -2);
        var headCollider = head.AddComponent<SphereCollider>();

        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(headCollider, hit.Collider);
        Assert.Same(rb, hit.Rigidbody);
        // The hit's transform is that of the body's root, not of the child that holds the
        // collider; the child is still reached through hit.Collider.
        Assert.Same(root.Transform, hit.Transform);
        Assert.Same(rb, headCollider.AttachedRigidbody);
    }

    [Fact]
    public void Queries_see_moves_made_in_the_same_frame_and_skip_what_is_switched_off()
    {
        using var host = Boot();
        var ball = Sphere("ball", new Vector3(0, 0, 10), 1f);
        host.Step();

        // From here on no step runs, so each cast must pick up the change made just before it.
        ball.Transform.Position = new Vector3(0, 0, 30);
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(29f, hit.Distance, 3);

        ball.Transform.LocalScale = new Vector3(3, 3, 3);
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        // Scale 3 makes the radius 3, so the front is at 30 - 3.
        Assert.Equal(27f, hit.Distance, 3);

        ball.Radius = 2f;
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        // Radius and scale multiply: 2 × 3 = 6, so the front is at 30 - 6.
        Assert.Equal(24f, hit.Distance, 3);

        ball.Enabled = false;
        Assert.False(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ));
        // Switched back on before the object is deactivated, so that each of the two switches is
        // shown to hide the ball alone.
        ball.Enabled = true;
        ball.GameObject.SetActive(false);
        Assert.False(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ));
        ball.GameObject.SetActive(true);
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ));
        EngineObject.DestroyImmediate(ball.GameObject);
        Assert.False(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ));
    }

    /// <summary>A body of two child colliders under a root: a ball round the root and a head ahead of it.</summary>
    private static (Transform Root, SphereCollider Ball, BoxCollider Head) Swimmer(string name, Vector3 at)
    {
        var root = new GameObject(name);
        root.Transform.Position = at;
        // Gravity would pull the body off the line of the casts during a step.
        root.AddComponent<Rigidbody>().UseGravity = false;
        var ball = new GameObject(name + " ball", root.Transform).AddComponent<SphereCollider>();
        ball.Radius = 1f;
        var head = new GameObject(name + " head", root.Transform);
        // The head spans z = 1.2 to 1.8, clear of the ball's surface at 1, so a ray from the root
        // leaves the ball and then meets the head from outside.
        head.Transform.LocalPosition = new Vector3(0, 0, 1.5f);
        var box = head.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 0.6f, 0.6f);
        return (root.Transform, ball, box);
    }

    [Fact]
    public void A_look_ahead_from_inside_its_own_body_passes_its_own_colliders_and_sees_a_body_turned_into_its_way_since_the_last_look()
    {
        using var host = Boot();
        var (me, _, myHead) = Swimmer("me", Vector3.Zero);
        // The other's head starts beside the line; a quarter turn of its root swings it onto the line, 3.7 units out.
        var (other, _, otherHead) = Swimmer("other", new Vector3(-1.5f, 0, 4f));
        host.Step();

        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 7f));
        Assert.Same(myHead, hit.Collider); // unfiltered, the ray leaves the ball it starts in and meets its own head
        // With its own body left out nothing remains: the other's ball reaches only x = -0.5 and
        // its head x = -1.2, both short of the line.
        Assert.False(WorldPhysics.RaycastIgnoring(me, Vector3.Zero, Vector3.UnitZ, out _, 7f));

        // Turned between two looks, with no step in between: the second look sees where it is now.
        other.Rotation = EulerMath.FromEuler(0, 90f, 0);
        Assert.True(WorldPhysics.RaycastIgnoring(me, Vector3.Zero, Vector3.UnitZ, out hit, 7f));
        Assert.Same(otherHead, hit.Collider);
        // The quarter turn carries the head from (-1.5, 0, 5.5) to (0, 0, 4), and its half size of
        // 0.3 puts the near face at 3.7.
        Assert.Equal(3.7f, hit.Distance, 3);

        other.Rotation = Quaternion.Identity;
        // Turning back must clear the line at once; a pose remembered from the last look would
        // still give a hit.
        Assert.False(WorldPhysics.RaycastIgnoring(me, Vector3.Zero, Vector3.UnitZ, out _, 7f));

        // The looker turned round: its head is behind it now, and the other, turned back onto the line, is the first thing ahead.
        me.Rotation = EulerMath.FromEuler(0, 180f, 0);
        other.Rotation = EulerMath.FromEuler(0, 90f, 0);
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 7f));
        Assert.Same(otherHead, hit.Collider);
        // Forward now points along -Z, where only its own ignored head lies.
        Assert.False(WorldPhysics.RaycastIgnoring(me, Vector3.Zero, me.Forward, out _, 7f));
    }

    [Fact]
    public void RaycastAll_reports_every_collider_on_the_line_nearest_first()
    {
        // Created out of distance order, so a list in creation order would fail.
        using var host = Boot();
        Sphere("far", new Vector3(0, 0, 30), 1f);
        Sphere("near", new Vector3(0, 0, 10), 1f);
        Sphere("middle", new Vector3(0, 0, 20), 1f);
        Sphere("aside", new Vector3(5, 0, 20), 1f);

        var hits = WorldPhysics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f);
        Assert.Equal(new[] { "near", "middle", "far" }, hits.Select(h => h.Collider.Name));
        Assert.Equal(new[] { 9f, 19f, 29f }, hits.Select(h => MathF.Round(h.Distance, 3)));

        var buffer = new RaycastHit[2];
        // Three colliders are on the line but the buffer holds two; it ends up with the nearest
        // two in order, and "far" is dropped although it was created first.
        Assert.Equal(2, WorldPhysics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), buffer, 100f));
        Assert.Equal("middle", buffer[1].Collider.Name);
    }

    [Fact]
    public void A_swept_sphere_stops_where_it_first_touches_a_face_an_edge_or_another_sphere()
    {
        using var host = Boot();
        var box = Box("box", new Vector3(0, 0, 10), new Vector3(2, 2, 2));

        // Face on: the ball's front touches z = 9 when its centre is at 8.5.
        Assert.True(WorldPhysics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var face, 100f));
        // Distance is how far the ball's centre travels, while Point is where its surface touches.
        Assert.Equal(8.5f, face.Distance, 3);
        AssertNear(new Vector3(0, 0, 9), face.Point);

        // Passing over the top edge at height 1.3: it touches the edge at y = 1 when 0.3 above it.
        Assert.True(WorldPhysics.SphereCast(new Vector3(0, 1.3f, 0), 0.5f, Vector3.UnitZ, out var edge, 100f));
        // The centre is 0.3 above the edge and 0.5 from it on contact, so it is √(0.25 - 0.09) =
        // 0.4 short of z = 9, at 8.6.
        Assert.Equal(9f - MathF.Sqrt(0.25f - 0.09f), edge.Distance, 3);
        AssertNear(new Vector3(0, 1, 9), edge.Point);

        // At height 1.6 the ball's underside is at 1.1, above the box's top at 1.
        Assert.False(WorldPhysics.SphereCast(new Vector3(0, 1.6f, 0), 0.5f, Vector3.UnitZ, out _, 100f));
        // Moved so that its front face at z = 99 is out of reach of the next cast, which goes 50.
        box.Transform.Position = new Vector3(0, 0, 100);
        Sphere("ball", new Vector3(0, 0, 10), 1f);
        Assert.True(WorldPhysics.SphereCast(Vector3.Zero, 1f, Vector3.UnitZ, out var ball, 50f));
        // The spheres touch when their centres are 1 + 1 = 2 apart, at 10 - 2.
        Assert.Equal(8f, ball.Distance, 3);
    }
}
