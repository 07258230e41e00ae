/*
 * Checks how a CharacterController falls, lands, slides and stops against boxes, and which
 * colliders it ignores. Character builds a body of radius 0.5 and height 2 with a Walker on it,
 * whose Update turns a set walking velocity and its own gravity into one Move per frame. A test
 * sets Walk, lets time pass with Advance and compares the position with the edges of the boxes;
 * two tests switch the Walker off and call Move themselves.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using static Veskaro.Tests.PhysicsFixture;

namespace Veskaro.Tests;

[Collection("Engine")]
public sealed class CharacterControllerTests
{
    /// <summary>Falls under its own gravity and walks at a set velocity, as the soldiers do.</summary>
    private sealed class Walker : Behaviour
    {
        public Vector3 Walk;
        public float Fall;
        public readonly List<bool> Grounded = new();
        public readonly List<string> Triggers = new();

        public override void Update()
        {
            var cc = GetComponent<CharacterController>()!;
            // In the air the falling speed grows by 20 per second. On the ground it is held at -1,
            // not 0, so that each Move still presses down and finds the ground again.
            if (!cc.IsGrounded) Fall -= 20f * Time.DeltaTime;
            else Fall = -1f;
            cc.Move((Walk + new Vector3(0, Fall, 0)) * Time.DeltaTime);
            // Recorded after Move, so the entry tells the contact this frame's move ended with.
            Grounded.Add(cc.IsGrounded);
        }

        public override void OnTriggerEnter(Collider other) => Triggers.Add(other.Name);
    }

    private static (CharacterController Cc, Walker Walker) Character(Vector3 at)
    {
        var go = new GameObject("soldier");
        go.Transform.Position = at;
        var cc = go.AddComponent<CharacterController>();
        cc.Radius = 0.5f;
        cc.Height = 2f;
        return (cc, go.AddComponent<Walker>());
    }

    [Fact]
    public void A_character_dropped_above_a_box_lands_on_it_and_stays_grounded()
    {
        using var host = Boot();
        Box("crate", Vector3.Zero, new Vector3(4, 1, 4));
        var (cc, walker) = Character(new Vector3(0, 6, 0));

        // The feet start at 5 and the crate's top is at 0.5; a fall of 4.5 at 20 per second
        // squared takes about 0.67 s, so 0.2 s is still in the air.
        host.Advance(0.2);
        Assert.False(cc.IsGrounded);
        host.Advance(2.0);

        Assert.True(cc.IsGrounded);
        // The position is the middle of the body: the top at 0.5 plus half the height of 2.
        Assert.Equal(1.5f, cc.Transform.Position.Y, 2);
        Assert.True((cc.CollisionFlags & CollisionFlags.Below) != 0);
        Assert.True(walker.Grounded.TakeLast(30).All(g => g), "grounded every frame while standing");
        Assert.Equal(0f, cc.Velocity.Y, 1);
    }

    [Fact]
    public void Walking_off_the_edge_ends_ground_contact_and_the_character_falls()
    {
        using var host = Boot();
        Box("crate", Vector3.Zero, new Vector3(4, 1, 4));
        var (cc, walker) = Character(new Vector3(0, 1.6f, 0));
        host.Advance(0.5);
        Assert.True(cc.IsGrounded);

        // The crate ends at x = 2; 1.5 s at 3 would cover 4.5, well past the edge.
        walker.Walk = new Vector3(3, 0, 0);
        host.Advance(1.5);

        Assert.False(cc.IsGrounded);
        Assert.True(cc.Transform.Position.Y < 0f, $"at {cc.Transform.Position}");
    }

    [Fact]
    public void A_character_walking_into_a_wall_at_an_angle_stops_at_it_and_slides_along_it()
    {
        using var host = Boot();
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        Box("wall", new Vector3(3, 1, 0), new Vector3(1, 4, 40));
        var (cc, walker) = Character(new Vector3(0, 1.05f, 0));
        walker.Walk = new Vector3(4, 0, 4);

        host.Advance(2.0);

        var p = cc.Transform.Position;
        // The wall's face is at 3 - 0.5 = 2.5, and the body's radius keeps its centre another 0.5
        // away.
        Assert.Equal(2.5f - 0.5f, p.X, 2);
        // Two seconds at 4 would give 8 along the wall, so more than 6 means that the contact
        // hardly slowed the slide.
        Assert.True(p.Z > 6f, $"slid to {p}");
        Assert.True(cc.IsGrounded);
        Assert.Equal(1f, p.Y, 1);
    }

    [Fact]
    public void One_long_move_does_not_pass_through_a_thin_wall()
    {
        using var host = Boot();
        Box("fence", new Vector3(0, 0, 5), new Vector3(10, 10, 0.1f));
        var (cc, _) = Character(Vector3.Zero);
        // With the Walker off there is no gravity or walking, so the position comes from the
        // single Move below.
        cc.GetComponent<Walker>()!.Enabled = false;

        // The end of this move lies far behind the fence, which is 0.1 thick, so testing the end
        // point alone would miss it.
        var flags = cc.Move(new Vector3(0, 0, 30));

        Assert.True((flags & CollisionFlags.Sides) != 0);
        Assert.Equal(5f - 0.05f - 0.5f, cc.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_character_ignores_its_own_parts_and_triggers_but_enters_the_triggers()
    {
        using var host = Boot();
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        Box("alarm", new Vector3(0, 1, 5), new Vector3(4, 4, 2), trigger: true);
        var (cc, walker) = Character(new Vector3(0, 1.05f, 0));
        var gun = new GameObject("gun", cc.Transform);
        // The gun's collider reaches from 0.1 to 1.1 ahead, past the radius of 0.5, so a
        // controller that collided with its own parts would be held up by it.
        gun.Transform.LocalPosition = new Vector3(0, 0, 0.6f);
        gun.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 1f);
        walker.Walk = new Vector3(0, 0, 3);

        host.Advance(3.0);

        Assert.True(cc.Transform.Position.Z > 8f, $"at {cc.Transform.Position}");
        // The alarm fills z from 4 to 6 and is walked right through, yet reports one entry.
        Assert.Equal(new[] { "alarm" }, walker.Triggers);
    }

    [Fact]
    public void Moving_a_switched_off_controller_does_nothing_and_says_so_once()
    {
        using var host = Boot();
        var (cc, walker) = Character(Vector3.Zero);
        walker.Enabled = false;
        cc.Enabled = false;

        cc.Move(new Vector3(1, 0, 0));
        cc.Move(new Vector3(1, 0, 0));

        Assert.Equal(Vector3.Zero, cc.Transform.Position);
        Assert.Single(host.Log.Entries, e => e.Message.Contains("Move was called"));
    }
}
