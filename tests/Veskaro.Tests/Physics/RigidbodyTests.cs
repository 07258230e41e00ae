/*
 * Checks how bodies respond to gravity, forces, frozen axes, kinematic moves and contacts by
 * building small scenes and reading back position and velocity. Each test boots its own host,
 * creates its colliders and bodies through the fixture's helpers, then drives time with Advance,
 * Step or RunUntil before it asserts. Forces and kinematic moves are requests that a later step
 * carries out, so a read straight after the call still gives the old value. The world is reached
 * through static members, which is why the tests share one collection.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using static Veskaro.Tests.PhysicsFixture;

namespace Veskaro.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so no two of them use the static engine
/// state at once.
/// </summary>
[Collection("Engine")]
public sealed class RigidbodyTests
{
    /// <summary>
    /// Tests take the difference of two readings, so steps already run do not count.
    /// </summary>
    private static int FixedSteps => World.Current.FixedStepCount;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Gravity_pulls_a_body_down_only_when_its_flag_is_set(bool useGravity)
    {
        using var host = Boot();
        var rb = Body(Sphere("ball", new Vector3(0, 100, 0)), gravity: useGravity);
        int before = FixedSteps;

        host.Advance(1.0);

        int n = FixedSteps - before;
        // One second at 0.02 s a step is 50 steps, give or take one. The count really run feeds
        // the expected values below, so this slack does not loosen them.
        Assert.InRange(n, 49, 51);
        float dt = Time.FixedDeltaTime;
        // Velocity first, then position, step by step.
        float expectedV = useGravity ? -9.81f * dt * n : 0f;
        // After step k the speed is g·dt·k, and adding up those moves gives g·dt²·n(n+1)/2. With n
        // = 50 and dt = 0.02 the body falls 9.81 × 0.0004 × 1275, about 5.00, and ends near 95.
        float expectedY = 100f + (useGravity ? -9.81f * dt * dt * n * (n + 1) / 2f : 0f);
        Assert.Equal(expectedV, rb.Velocity.Y, 3);
        Assert.Equal(expectedY, rb.Position.Y, 2);
        Assert.Equal(0f, rb.Position.X);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]          // 10 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 0.2f)]   // 10 m/s² for one step
    [InlineData(ForceMode.Impulse, 5f)]          // 10 N·s on 2 kg
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Each_force_mode_changes_velocity_by_its_own_rule_in_the_next_step(ForceMode mode, float expected)
    {
        using var host = Boot();
        var rb = Body(Sphere("ball", Vector3.Zero), gravity: false);
        rb.Mass = 2f;
        host.Step();
        var before = FixedSteps;

        rb.AddForce(new Vector3(10, 0, 0), mode);
        Assert.Equal(0f, rb.Velocity.X);
        host.RunUntil(() => FixedSteps > before, 1.0);

        Assert.Equal(expected, rb.Velocity.X, 4);
        // With the velocity cleared, another step must leave it at zero: a force acts in one step
        // and is then used up.
        rb.Velocity = Vector3.Zero;
        host.RunUntil(() => FixedSteps > before + 1, 1.0);
        Assert.Equal(0f, rb.Velocity.X);
    }

    [Fact]
    public void Freezing_rotation_about_x_and_z_keeps_a_body_level_while_it_turns_about_y()
    {
        using var host = Boot();
        var rb = Body(Box("shark", Vector3.Zero, new Vector3(1, 1, 3)), gravity: false);
        // Set as a bare number so that the next assertion pins the numeric values of the two
        // flags, which must combine to 80.
        rb.Constraints = (RigidbodyConstraints)80;
        Assert.Equal(RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ, rb.Constraints);
        rb.AngularVelocity = new Vector3(2, 1, 3);
        rb.AddTorque(new Vector3(5, 0, 5), ForceMode.Impulse);

        host.Advance(1.0);

        var euler = rb.Transform.EulerAngles;
        Assert.Equal(0f, EulerMath.Signed(euler.X), 3);
        Assert.Equal(0f, EulerMath.Signed(euler.Z), 3);
        Assert.InRange(EulerMath.Signed(euler.Y), 40f, 70f); // about 1 rad/s for a second
        // Comparing with its own Y leaves the spin about y free but demands exactly zero about x
        // and z.
        Assert.Equal(new Vector3(0, rb.AngularVelocity.Y, 0), rb.AngularVelocity);
    }

    [Fact]
    public void Frozen_position_axes_do_not_move_under_gravity_or_forces()
    {
        using var host = Boot();
        var rb = Body(Sphere("boat", new Vector3(0, 5, 0)));
        rb.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        // The 50 upwards meets a frozen axis and must be lost, while 1 m/s along x is free and
        // covers about 0.5 m in the half second.
        rb.AddForce(new Vector3(1, 50, 0), ForceMode.VelocityChange);

        host.Advance(0.5);

        Assert.Equal(5f, rb.Position.Y);
        Assert.True(rb.Position.X > 0.4f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces_and_goes_where_it_is_moved()
    {
        using var host = Boot();
        var rb = Body(Sphere("lift", new Vector3(0, 10, 0)), kinematic: true);
        rb.AddForce(new Vector3(0, 100, 0), ForceMode.VelocityChange);
        host.Advance(0.5);
        Assert.Equal(new Vector3(0, 10, 0), rb.Position);

        rb.MovePosition(new Vector3(3, 10, 0));
        // The move waits for a step, so the position has not changed yet.
        Assert.Equal(new Vector3(0, 10, 0), rb.Position);
        host.Advance(0.1);
        Assert.Equal(new Vector3(3, 10, 0), rb.Position);
    }

    [Fact]
    public void A_falling_ball_comes_to_rest_on_a_box_and_does_not_sink_through_it()
    {
        using var host = Boot();
        Box("deck", Vector3.Zero, new Vector3(10, 1, 10));
        var rb = Body(Sphere("ball", new Vector3(0, 5, 0), 0.5f));

        host.Advance(3.0);

        // The deck's top is at 0.5 and the ball's radius is 0.5, so it rests at 1.0. The next line
        // allows it to sink by less than 2 cm.
        Assert.Equal(1.0f, rb.Position.Y, 1);
        Assert.True(rb.Position.Y > 0.98f);
        Assert.True(MathF.Abs(rb.Velocity.Y) < 0.3f, $"still moving {rb.Velocity}");
    }

    [Fact]
    public void A_fast_body_landing_on_a_thin_floor_is_pushed_back_up()
    {
        using var host = Boot();
        Box("floor", Vector3.Zero, new Vector3(20, 0.5f, 20));
        var rb = Body(Box("crate", new Vector3(0, 3, 0), Vector3.One));
        // At 20 m/s the crate covers 0.4 m or more in a step, close to the floor's whole thickness
        // of 0.5. At rest its centre is at 0.25 + 0.5 = 0.75.
        rb.Velocity = new Vector3(0, -20, 0);

        host.Advance(1.0);

        Assert.InRange(rb.Position.Y, 0.7f, 0.8f);
    }

    [Fact]
    public void Two_bodies_meeting_head_on_stop_overlapping_and_share_their_momentum()
    {
        using var host = Boot();
        var a = Body(Sphere("a", new Vector3(-3, 0, 0)), gravity: false);
        var b = Body(Sphere("b", new Vector3(3, 0, 0)), gravity: false);
        a.Velocity = new Vector3(5, 0, 0);
        b.Velocity = new Vector3(-5, 0, 0);

        host.Advance(1.5);

        Assert.True(b.Position.X - a.Position.X >= 0.99f, $"{a.Position} {b.Position}");
        // The masses are equal, so the velocities must add up to zero as they did before the
        // meeting.
        Assert.Equal(0f, (a.Velocity + b.Velocity).X, 3);
        Assert.True(a.Velocity.X <= 0.01f);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_out_of_its_way()
    {
        using var host = Boot();
        var paddle = Body(Box("paddle", new Vector3(0, 0, 0), new Vector3(1, 2, 2)), kinematic: true);
        var ball = Body(Sphere("ball", new Vector3(1.5f, 0, 0), 0.5f), gravity: false);
        host.Step();

        for (int i = 0; i < 30; i++)
        {
            // The target is counted from where the last step left the paddle. Contact starts at a
            // centre distance of 0.5 + 0.5 = 1, after about five moves of 0.1.
            paddle.MovePosition(paddle.Position + new Vector3(0.1f, 0, 0));
            host.Step();
        }

        Assert.True(ball.Position.X >= paddle.Position.X + 0.99f, $"ball {ball.Position} paddle {paddle.Position}");
    }

    [Fact]
    public void A_copy_of_a_template_keeps_the_settings_but_starts_at_rest()
    {
        using var host = Boot();
        var template = GameObject.CreateTemplate("bullet");
        template.AddComponent<SphereCollider>().Radius = 0.1f;
        var rb = template.AddComponent<Rigidbody>();
        rb.Mass = 0.05f;
        rb.UseGravity = false;
        rb.Velocity = new Vector3(0, 0, 100);

        var copy = EngineObject.Instantiate(template, new Vector3(0, 0, 5), Quaternion.Identity).GetComponent<Rigidbody>()!;

        Assert.Equal(0.05f, copy.Mass);
        Assert.False(copy.UseGravity);
        Assert.Equal(Vector3.Zero, copy.Velocity);
        Assert.True(copy.IsRegistered);
        Assert.False(rb.IsRegistered);
        // No step has run since the copy was made, so its collider must be open to queries at
        // once.
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(copy, hit.Rigidbody);
    }
}
