using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using static Veskaro.Tests.PhysicsFixture;

namespace Veskaro.Tests;

/// <summary>Bodies made of several colliders on child objects (a head, a torso and a tail, as sea creatures are built).</summary>
[Collection("Engine")]
public sealed class CompoundBodyTests
{
    /// <summary>A body at <paramref name="at"/> along z: head sphere in front, torso capsule, tail capsule behind.</summary>
    private static Rigidbody Creature(string name, Vector3 at, float facing = 0f)
    {
        var root = new GameObject(name);
        root.Transform.Position = at;
        root.Transform.Rotation = EulerMath.FromEuler(0f, facing, 0f);
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        Part(root, "Head", new Vector3(0, 0, 1.2f)).AddComponent<SphereCollider>().Radius = 0.5f;
        var torso = Part(root, "Torso", Vector3.Zero).AddComponent<CapsuleCollider>();
        torso.Direction = 2;
        torso.Radius = 0.5f;
        torso.Height = 1.6f;
        var tail = Part(root, "Tail", new Vector3(0, 0, -1.2f)).AddComponent<CapsuleCollider>();
        tail.Direction = 2;
        tail.Radius = 0.3f;
        tail.Height = 1.2f;
        return rb;
    }

    private static GameObject Part(GameObject root, string name, Vector3 at)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = at;
        return go;
    }

    private static Collider PartOf(Rigidbody rb, string name) => rb.Transform.Find(name)!.GameObject.GetComponent<Collider>()!;

    [Fact]
    public void Two_bodies_of_several_parts_driven_into_each_other_are_kept_apart_and_each_part_still_takes_its_own_hits()
    {
        using var host = Boot();
        var a = Creature("a", new Vector3(0, 0, -3f));
        var b = Creature("b", new Vector3(0, 0, 3f), facing: 180f);

        // Both keep swimming at each other, as a crowd pressing on its target does.
        for (int i = 0; i < 120; i++)
        {
            a.Velocity = new Vector3(0, 0, 4f);
            b.Velocity = new Vector3(0, 0, -4f);
            host.Step();
        }

        // Head to head: the heads' centres stay at least their two radii apart.
        float gap = Vector3.Distance(PartOf(a, "Head").Transform.Position, PartOf(b, "Head").Transform.Position);
        Assert.True(gap >= 1f - 0.05f, $"the heads sank into each other ({gap:F3} apart)");
        Assert.True(a.Position.Z < b.Position.Z, "the bodies passed through each other");

        // A ray along the side strikes the tail it was aimed at, not the body as a whole.
        var tailAt = PartOf(b, "Tail").Transform.Position;
        Assert.True(WorldPhysics.Raycast(tailAt + new Vector3(5, 0, 0), -Vector3.UnitX, out var hit, 10f));
        Assert.Equal("Tail", hit.Collider.GameObject.Name);
    }

    [Theory]
    [InlineData("Head", 1.2f)]
    [InlineData("Tail", -1.2f)]
    public void Whichever_part_meets_a_post_stops_the_body(string part, float partZ)
    {
        using var host = Boot();
        var post = Capsule("post", new Vector3(0, 0, 0), 0.4f, 6f);
        // Swimming sideways at the post, the part named level with it.
        var rb = Creature("swimmer", new Vector3(-4f, 0, -partZ));

        for (int i = 0; i < 150; i++)
        {
            rb.Velocity = new Vector3(3f, 0, 0);
            host.Step();
        }

        var shape = PartOf(rb, part);
        float reach = Vector3.Distance(shape.ClosestPoint(post.Transform.Position), post.Transform.Position);
        Assert.True(rb.Position.X < 0f, $"the body went through the post (x = {rb.Position.X:F2})");
        Assert.True(reach >= 0.4f - 0.05f, $"the {part} sank into the post");
    }

    [Fact]
    public void A_part_turned_trigger_or_switched_off_stops_blocking_and_blocks_again_when_restored()
    {
        using var host = Boot();
        var wall = Box("wall", new Vector3(0, 0, 0), new Vector3(0.4f, 4f, 0.4f));
        var rb = Creature("swimmer", new Vector3(-3f, 0, -1.2f)); // the head is level with the wall
        var head = PartOf(rb, "Head");
        var torso = PartOf(rb, "Torso");
        var tail = PartOf(rb, "Tail");
        torso.Enabled = false;
        tail.Enabled = false;

        void Swim(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                rb.Velocity = new Vector3(2f, 0, 0);
                host.Step();
            }
        }

        Swim(120);
        Assert.InRange(rb.Position.X, -1f, -0.5f); // the head's 0.5 radius against the wall's 0.2 half width

        head.IsTrigger = true;
        Swim(30);
        Assert.True(rb.Position.X > 0f, "a trigger part still blocked the body");

        head.IsTrigger = false;
        rb.Position = new Vector3(-3f, 0, -1.2f);
        Swim(120);
        Assert.InRange(rb.Position.X, -1f, -0.5f);

        head.Enabled = false;
        Swim(30);
        Assert.True(rb.Position.X > 0f, "a switched-off part still blocked the body");
    }

    [Fact]
    public void The_parts_of_a_body_switched_off_stand_as_scenery_that_other_bodies_meet()
    {
        using var host = Boot();
        var still = Creature("still", Vector3.Zero);
        still.Enabled = false;
        var ball = Body(Sphere("ball", new Vector3(0, 4f, 0), 0.5f), gravity: false);

        for (int i = 0; i < 120; i++)
        {
            ball.Velocity = new Vector3(0, -3f, 0);
            host.Step();
        }

        Assert.InRange(ball.Position.Y, 0.9f, 1.1f); // resting on the torso's top (radius 0.5)
        Assert.Equal(Vector3.Zero, still.Transform.Position);
    }
}
