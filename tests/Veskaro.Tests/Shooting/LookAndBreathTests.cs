/*
 * Drives the player's look, breath and walk through FPSMotor and CharacterMotor and reads the
 * results from FPSController and the transforms. Build boots a player with a child view; a test
 * sets inputs on the motors, steps or advances the host and checks what the components made of
 * them. Sway is switched off where exact angles of the view matter. Inputs are plain fields and
 * properties, so broken values such as NaN can be fed in directly.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Shooting;

namespace Veskaro.Tests.Shooting;

[Collection("Engine")]
public sealed class LookAndBreathTests
{
    private sealed class Post
    {
        public GameHost Host = null!;
        public FPSController Look = null!;
        public FPSMotor Motor = null!;
        public CharacterMotor Walk = null!;
    }

    /// <summary>
    /// The callback runs last in the scene builder, when the components exist but no frame has run.
    /// Settings the look needs from its start belong there; the motors are adjusted after booting.
    /// </summary>
    private static Post Build(Action<FPSController>? configure = null)
    {
        var p = new Post();
        p.Host = new TestGame().Scene(() =>
        {
            var player = new GameObject("Player");
            var view = new GameObject("View", player.Transform);
            p.Look = player.AddComponent<FPSController>();
            p.Look.MainView = view.Transform;
            p.Walk = player.AddComponent<CharacterMotor>();
            p.Motor = player.AddComponent<FPSMotor>();
            configure?.Invoke(p.Look);
        }, "Post").Boot();
        return p;
    }

    [Fact]
    public void LookingTurnsTheObjectAndTiltsTheViewWithinThePostsLimits()
    {
        var p = Build(l => { l.Sensitivity = new Vector2(10, 10); l.PitchMin = -30; l.PitchMax = 20; l.YawLimit = 45; });
        using var host = p.Host;
        // Breathing sway would otherwise be added to the view and blur the angles compared below.
        p.Motor.SwayAmplitude = 0f;
        host.Step(1);

        p.Motor.Look = new Vector2(2, 1); // 20 degrees right, 10 up
        host.Step(1);
        Assert.Equal(20f, p.Look.Yaw, 3);
        Assert.Equal(-10f, p.Look.Pitch, 3);
        Assert.Equal(20f, p.Look.Transform.EulerAngles.Y, 2);
        // Euler angles are read back in the range 0 to 360, so a pitch of -10 shows as 350.
        Assert.Equal(350f, p.Look.View.EulerAngles.X, 2); // looking up is negative pitch
        Assert.Equal(Vector2.Zero, p.Motor.Look); // consumed

        // Unclamped, yaw would reach 20 + 10 * 10 = 120 and pitch -10 + 100 = 90; the limits hold
        // them at 45 and 20.
        p.Motor.Look = new Vector2(10, -10); // far past both limits
        host.Step(1);
        Assert.Equal(45f, p.Look.Yaw, 3);
        Assert.Equal(20f, p.Look.Pitch, 3);
    }

    /// <summary>
    /// NaN spreads through every sum it enters, so one bad frame let into yaw or pitch would spoil
    /// the aim for good. The valid input at the end shows that nothing of it was kept.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.NegativeInfinity)]
    public void ABrokenLookInputLeavesTheAimWhereItWas(float x, float y)
    {
        var p = Build(l => l.Sensitivity = new Vector2(10, 10));
        using var host = p.Host;
        p.Motor.SwayAmplitude = 0f;
        host.Step(1);
        p.Motor.Look = new Vector2(x, y);
        host.Step(1);
        Assert.Equal(0f, p.Look.Yaw, 3);
        Assert.Equal(0f, p.Look.Pitch, 3);

        p.Motor.Look = new Vector2(1, 0);
        host.Step(1);
        Assert.Equal(10f, p.Look.Yaw, 3);
    }

    /// <summary>
    /// Turning the object from outside has to move the centre of the yaw limit too. Measured from
    /// the old heading, 180 degrees would be far outside the limit of 30 and the player would snap
    /// back.
    /// </summary>
    [Fact]
    public void APlayerPutAtANewPostTurnsFromTheNewHeading()
    {
        var p = Build(l => l.YawLimit = 30);
        using var host = p.Host;
        host.Step(2);
        p.Look.Transform.Rotation = EulerMath.FromEuler(0, 180, 0);
        p.Motor.Look = new Vector2(1, 0);
        host.Step(1);
        // One unit of look turns 3 degrees at the sensitivity this test leaves untouched, counted
        // from the new heading read as -180.
        Assert.Equal(-180f + 3f, p.Look.Yaw, 2);
        // A half turn may be read as 180 or -180, hence the absolute value.
        Assert.Equal(180f, MathF.Abs(p.Look.YawCentre), 2);
    }

    /// <summary>
    /// BreathHoldTarget is 0 to hold and 1 to let go. The sway factor rests at 1, sinks below 0.3
    /// during the hold and climbs above 1.2 once the breath is gone.
    /// </summary>
    [Fact]
    public void HoldingTheBreathSteadiesTheAimUntilItRunsOutThenItShakesUntilTheBreathComesBack()
    {
        var p = Build();
        using var host = p.Host;
        p.Motor.BreathCapacity = 2f;
        p.Motor.BreathRecovery = 0.5f;
        host.Step(1);
        Assert.Equal(1f, p.Motor.SwayFactor, 2);

        p.Motor.BreathHoldTarget = 0f;
        host.Advance(1.5);
        Assert.True(p.Motor.IsHoldingBreath);
        Assert.True(p.Motor.SwayFactor < 0.3f);

        host.Advance(1.0); // past the two seconds of held breath
        Assert.True(p.Motor.IsOutOfBreath);
        // The input still asks for a hold here; it is the empty breath that ended it.
        Assert.False(p.Motor.IsHoldingBreath);
        host.Advance(0.5);
        Assert.True(p.Motor.SwayFactor > 1.2f);

        p.Motor.BreathHoldTarget = 1f;
        host.Advance(1.2); // half the breath back
        Assert.False(p.Motor.IsOutOfBreath);
        // The factor eases instead of jumping, so it needs time to settle back to 1 after the
        // breath has returned.
        host.Advance(1.5);
        Assert.Equal(1f, p.Motor.SwayFactor, 1);
    }

    [Fact]
    public void WalkingStaysOnThePostAndAJumpComesBackDownToIt()
    {
        var p = Build();
        using var host = p.Host;
        p.Walk.PostRadius = 1f;
        p.Walk.MaxSpeed = 2f;
        host.Step(1);

        p.Motor.Move(0, 1);
        p.Walk.SpeedBoostMultiplier = 1.7f;
        host.Advance(0.2);
        // 2 * 1.7 * 0.2 = 0.68, compared to one decimal to leave room for the steps and for
        // getting up to speed.
        Assert.Equal(2f * 1.7f * 0.2f, p.Walk.Transform.Position.Z, 1);
        host.Advance(2);
        // Two more seconds at that speed would lead past 7 units; the post's radius stops the walk
        // at 1.
        Assert.Equal(1f, p.Walk.Transform.Position.Z, 3);

        p.Motor.Move(0, 0);
        p.Walk.InputJump = true;
        host.Step(2);
        p.Walk.InputJump = false;
        Assert.True(p.Walk.Transform.Position.Y > 0f);
        host.Advance(1);
        Assert.Equal(0f, p.Walk.Transform.Position.Y, 4);
        Assert.True(p.Walk.IsGrounded);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.PositiveInfinity)]
    public void ABrokenMoveInputLeavesThePlayerStandingOnThePost(float h, float v)
    {
        var p = Build();
        using var host = p.Host;
        host.Step(1);
        // Written straight to the CharacterMotor, so the check has to hold there and not merely in
        // FPSMotor.Move.
        p.Walk.InputMoveDirection = new Vector3(h, 0f, v);
        host.Advance(0.5);
        Assert.Equal(Vector3.Zero, p.Walk.Transform.Position);

        p.Motor.Move(0, 1);
        host.Advance(0.2);
        Assert.True(p.Walk.Transform.Position.Z > 0f);
    }

    [Fact]
    public void The_gun_in_hand_scales_the_sway_by_its_steadiness()
    {
        // Boots a world of its own, runs it for 240 steps (4 s) and returns the largest sway seen.
        // The host is disposed on return, before the second call boots another.
        float Peak(float swayScale)
        {
            Gun? gun = null;
            var p = Build(look =>
            {
                look.GameObject.AddComponent<WeaponHandler>();
                gun = new GameObject("Rifle", look.Transform).AddComponent<Gun>();
                gun.SwayScale = swayScale;
            });
            using var host = p.Host;
            float peak = 0f;
            for (int i = 0; i < 240; i++)
            {
                host.Step(1);
                peak = MathF.Max(peak, p.Look.Sway.Length());
            }
            return peak;
        }

        float steady = Peak(0.25f), loose = Peak(1f);
        // Guards the ratio below: with no sway at all there would be nothing to compare, and the
        // division would give NaN.
        Assert.True(loose > 0.1f);
        // The peaks come from equal numbers of frames, so this also relies on the sway running the
        // same course in both worlds.
        Assert.Equal(0.25f, steady / loose, 2);
    }
}
