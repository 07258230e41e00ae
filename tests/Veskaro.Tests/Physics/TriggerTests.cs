/*
 * Exercises trigger contacts by booting a host, placing one box-shaped trigger with a recorder on
 * it, moving something by a different route in each test, and comparing the names the recorders
 * logged. Movement comes from a Rigidbody's velocity, from MovePosition, or from a script writing
 * the transform. Contacts are found only while the host steps or advances, so each test sets a
 * motion, runs the host, and then reads the logs. The recorders keep names in arrival order and
 * never clear them, so a repeated entry shows up as a second copy of the name.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using static Veskaro.Tests.PhysicsFixture;

namespace Veskaro.Tests;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other, which matters here
/// because objects and layer settings are reached through static engine calls.
/// </summary>
[Collection("Engine")]
public sealed class TriggerTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Entered = new();
        public readonly List<string> Exited = new();

        public override void OnTriggerEnter(Collider other) => Entered.Add(other.Name);

        public override void OnTriggerExit(Collider other) => Exited.Add(other.Name);
    }

    /// <summary>
    /// Moves by writing the transform directly, by Step units per fixed update. Tests change Step
    /// while the host is stopped between runs, and a zero Step holds the object still.
    /// </summary>
    private sealed class Mover : Behaviour
    {
        public Vector3 Step;
        public override void FixedUpdate() => Transform.Position += Step;
    }

    /// <summary>
    /// Moves through the Rigidbody instead of the transform, so the object must already have one;
    /// the null-forgiving lookup fails at the first fixed update otherwise.
    /// </summary>
    private sealed class KinematicMover : Behaviour
    {
        public Vector3 Step;
        public override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody>()!;
            rb.MovePosition(rb.Position + Step);
        }
    }

    /// <summary>
    /// The zone is 4 units wide and centred on z = 10, so it covers z from 8 to 12 and x and y from
    /// -2 to 2. The other tests pick their start points and steps from these limits.
    /// </summary>
    private static (BoxCollider Zone, Recorder ZoneLog) EscapeZone()
    {
        var zone = Box("zone", new Vector3(0, 0, 10), new Vector3(4, 4, 4), trigger: true);
        return (zone, zone.GameObject.AddComponent<Recorder>());
    }

    [Fact]
    public void A_body_entering_a_trigger_is_reported_once_to_both_objects_and_not_again_while_it_stays()
    {
        using var host = Boot();
        var (_, zoneLog) = EscapeZone();
        var shark = Sphere("shark", new Vector3(0, 0, 0), 0.5f);
        var rb = Body(shark, gravity: false);
        var sharkLog = shark.GameObject.AddComponent<Recorder>();
        rb.Velocity = new Vector3(0, 0, 10);

        host.Advance(1.0); // passes z = 7.5 at about 0.75 s, then stays inside once stopped
        rb.Velocity = Vector3.Zero;
        host.Advance(1.0);

        Assert.Equal(new[] { "shark" }, zoneLog.Entered);
        Assert.Equal(new[] { "zone" }, sharkLog.Entered);
        Assert.Empty(zoneLog.Exited);
    }

    [Fact]
    public void Leaving_and_coming_back_counts_as_a_new_entry()
    {
        using var host = Boot();
        var (_, zoneLog) = EscapeZone();
        var ring = Sphere("ring", new Vector3(0, 0, 10), 0.5f);
        var mover = ring.GameObject.AddComponent<Mover>();
        host.Step(5);

        // Equal run times with opposite steps bring the ring back to about where it began, so it
        // crosses the side wall once each way: entries 2, exits 1.
        mover.Step = new Vector3(0.5f, 0, 0); // out through the side...
        host.Advance(1.0);
        mover.Step = new Vector3(-0.5f, 0, 0); // ...and back in
        host.Advance(1.0);
        mover.Step = Vector3.Zero;
        host.Advance(0.5);

        Assert.Equal(new[] { "ring", "ring" }, zoneLog.Entered);
        Assert.Equal(new[] { "ring" }, zoneLog.Exited);
    }

    [Fact]
    public void A_kinematic_body_moved_into_a_trigger_enters_it()
    {
        using var host = Boot();
        var (_, zoneLog) = EscapeZone();
        var bullet = Sphere("bullet", new Vector3(0, 0, 0), 0.1f);
        var rb = Body(bullet, kinematic: true);
        var mover = bullet.GameObject.AddComponent<KinematicMover>();
        mover.Step = new Vector3(0, 0, 0.5f);

        host.Advance(1.0);

        Assert.Equal(new[] { "bullet" }, zoneLog.Entered);
        // MovePosition carries the body along without leaving any velocity on it, even though it
        // has travelled from z = 0 past z = 10.
        Assert.Equal(0f, rb.Velocity.Length());
        Assert.True(rb.Position.Z > 10f);
    }

    [Fact]
    public void A_collider_without_a_body_moved_by_script_enters_but_scenery_placed_inside_does_not()
    {
        using var host = Boot();
        var (_, zoneLog) = EscapeZone();
        // The rock lies within the zone but has no body and never moves, so it must stay out of
        // the log that the moving walker gets into.
        Box("rock", new Vector3(1, 0, 10), Vector3.One);
        var walker = Capsule("walker", new Vector3(0, 0, 0), 0.4f, 1.8f);
        walker.GameObject.AddComponent<Mover>().Step = new Vector3(0, 0, 0.25f);

        host.Advance(1.0);

        Assert.Equal(new[] { "walker" }, zoneLog.Entered);
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_its_body_object()
    {
        using var host = Boot();
        var (_, zoneLog) = EscapeZone();
        var shark = new GameObject("shark");
        var rb = shark.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var sharkLog = shark.AddComponent<Recorder>();
        var body = new GameObject("body", shark.Transform);
        body.AddComponent<SphereCollider>();
        var bodyLog = body.AddComponent<Recorder>();
        rb.Velocity = new Vector3(0, 0, 10);

        host.Advance(1.0);

        // The zone logs the object holding the collider, "body", and not "shark", which holds the
        // Rigidbody. Both of those objects hear about the zone.
        Assert.Equal(new[] { "body" }, zoneLog.Entered);
        Assert.Equal(new[] { "zone" }, bodyLog.Entered);
        Assert.Equal(new[] { "zone" }, sharkLog.Entered);
    }

    [Fact]
    public void Switching_an_object_off_inside_a_trigger_and_on_again_enters_again_without_an_exit()
    {
        using var host = Boot();
        var (_, zoneLog) = EscapeZone();
        var diver = Sphere("diver", new Vector3(0, 0, 9), 0.5f);
        var mover = diver.GameObject.AddComponent<Mover>();
        // A collider without a body has to move to be noticed, so it creeps by 0.01 from z = 9,
        // far too little to leave the zone.
        mover.Step = new Vector3(0, 0, 0.01f);
        host.Step(3);
        mover.Step = Vector3.Zero;
        host.Step(3);
        Assert.Equal(new[] { "diver" }, zoneLog.Entered);

        diver.GameObject.SetActive(false);
        host.Step(3);
        // Step is still zero here, so the second entry comes from the switch alone and not from
        // movement.
        diver.GameObject.SetActive(true);
        host.Step(3);

        Assert.Equal(new[] { "diver", "diver" }, zoneLog.Entered);
        Assert.Empty(zoneLog.Exited);
    }

    [Fact]
    public void A_body_added_to_scenery_already_inside_a_trigger_enters_it_without_moving()
    {
        using var host = Boot();
        var (_, zoneLog) = EscapeZone();
        var crate = Box("crate", new Vector3(0, 0, 10), Vector3.One);
        host.Step(3);
        Assert.Empty(zoneLog.Entered);

        // The crate stays where it is; gaining a body is the only change between the empty log
        // above and the entry below.
        Body(crate, gravity: false, kinematic: true);
        host.Step(3);

        Assert.Equal(new[] { "crate" }, zoneLog.Entered);
    }

    [Fact]
    public void Layers_set_to_ignore_each_other_do_not_trigger()
    {
        using var host = Boot();
        var (_, zoneLog) = EscapeZone();
        // The pair is set as (0, 9) and read back below as (9, 0), so the order of the two layers
        // must not matter.
        WorldPhysics.IgnoreLayerCollision(0, 9);
        var ghost = Sphere("ghost", Vector3.Zero, 0.5f, layer: 9);
        ghost.GameObject.AddComponent<Mover>().Step = new Vector3(0, 0, 0.5f);

        host.Advance(1.0);

        Assert.Empty(zoneLog.Entered);
        Assert.True(WorldPhysics.GetIgnoreLayerCollision(9, 0));
    }
}
