/*
 * Fires a real bullet down +Z at a box and checks what the action camera does to time and to the
 * current view. Build boots a scene with a player camera, an action camera of greater depth and
 * the target; a test then calls Fire and steps the host once, so that the bullet can find its
 * target and the camera can react. Engaged and Released events are tallied in the Scene that Build
 * returns. Time.TimeScale, Time.FixedDeltaTime and Camera.Current are static, hence the shared
 * xUnit collection, which keeps these classes from running side by side.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;

namespace Veskaro.Tests.Shooting;

[Collection("Engine")]
public sealed class ActionCameraTests
{
    /// <summary>An action camera whose time can be held, as a paused game would.</summary>
    private sealed class HoldableCamera : ActionCamera
    {
        public bool Held;

        protected override bool IsTimeHeld() => Held;
    }

    private sealed class Scene
    {
        public GameHost Host = null!;
        public HoldableCamera Action = null!;
        public Camera PlayerView = null!;
        public GameObject Target = null!;
        public int Engaged, Released;
    }

    /// <summary>
    /// The box sits on the +Z axis because Fire leaves its bullet at the origin with no rotation.
    /// Pass receiver: false for a target that does not qualify, or to attach another kind of
    /// receiver afterwards.
    /// </summary>
    private static Scene Build(float targetDistance = 200f, bool receiver = true)
    {
        var s = new Scene();
        s.Host = new TestGame().Scene(() =>
        {
            s.PlayerView = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            var cam = new GameObject("ActionCamera") { Tag = "MainCamera" };
            // Both cameras carry the MainCamera tag, so depth settles which one gives the picture.
            // The player's view is still expected while the action camera is idle, so this one
            // must stay out of play until a shot qualifies.
            cam.AddComponent<Camera>().Depth = 10f;
            s.Action = cam.AddComponent<HoldableCamera>();
            // One second keeps the waits short; the limits of 1.5 s and 120 steps used further
            // down are chosen to outlast it.
            s.Action.SlowTime = 1f;
            s.Action.Engaged += () => s.Engaged++;
            s.Action.Released += () => s.Released++;
            var box = PhysicsFixture.Box("Target", new Vector3(0, 0, targetDistance), new Vector3(2, 2, 2));
            if (receiver) box.GameObject.AddComponent<HitReceiver>();
            s.Target = box.GameObject;
        }, "Range").Boot();
        return s;
    }

    /// <summary>
    /// Needs a booted scene. The bullet does nothing until the host steps, so a test can still
    /// change it after this returns.
    /// </summary>
    private static Bullet Fire(float speed = 800f)
    {
        var go = new GameObject("Bullet");
        var bullet = go.AddComponent<Bullet>();
        bullet.Speed = speed;
        return bullet;
    }

    [Fact]
    public void AQualifyingShotIsFollowedAtHalfSpeedAndItsHitFramedAtATenth()
    {
        var s = Build();
        using var host = s.Host;
        var bullet = Fire();
        host.Step(1); // the bullet starts and looks along its line

        Assert.Equal(ActionCamera.Mode.Following, s.Action.State);
        Assert.Equal(0.5f, Time.TimeScale);
        // The fixed step shrinks with the time scale: 0.02 * 0.5 = 0.01. Left at 0.02, physics
        // would update half as often per real second and look jerky.
        Assert.Equal(0.01f, Time.FixedDeltaTime, 5);
        Assert.Same(s.Action.View, Camera.Current);
        Assert.Equal(1, s.Engaged);
        Assert.True(bullet.SpeedFactor < 1f); // slowed so the flight can be watched

        // The second argument limits the wait, so a bullet that never lands fails the next assert
        // instead of hanging the run.
        host.RunUntil(() => bullet.IsDestroyed, 3);
        Assert.Equal(ActionCamera.Mode.Framing, s.Action.State);
        Assert.Equal(0.1f, Time.TimeScale);
        Assert.Same(s.Target.Transform, s.Action.LookPart);
    }

    [Fact]
    public void ATargetFoundAgainInFlightChangesNothing()
    {
        var s = Build();
        using var host = s.Host;
        var bullet = Fire();
        host.Step(1);
        // A value that engaging would not set: had either call below engaged again, the scale
        // would be back at 0.5.
        Time.TimeScale = 0.3f; // as the recovery would leave it part way

        WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit);
        s.Action.TargetDetected(bullet, hit);
        // A second bullet reporting the same target must not take the camera away from the first.
        s.Action.TargetDetected(Fire(), hit);

        Assert.Equal(0.3f, Time.TimeScale);
        Assert.Same(bullet, s.Action.FollowedBullet);
        Assert.Equal(1, s.Engaged);
    }

    /// <summary>
    /// Without a HitReceiver on the box the bullet still has something in its line, so it is the
    /// missing receiver that keeps the camera idle.
    /// </summary>
    [Fact]
    public void ATargetThatDoesNotQualifyLeavesTimeAndTheViewAlone()
    {
        var s = Build(receiver: false);
        using var host = s.Host;
        Fire();
        host.Step(1);
        Assert.Equal(ActionCamera.Mode.Idle, s.Action.State);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(s.PlayerView, Camera.Current);
    }

    [Fact]
    public void AfterTheSlowTimeTheViewGoesBackAndTimeEasesHalfwayEachFrameBackToNormal()
    {
        var s = Build();
        using var host = s.Host;
        var bullet = Fire();
        host.Step(1);
        host.RunUntil(() => bullet.IsDestroyed, 3);
        Assert.Equal(0.1f, Time.TimeScale);

        host.RunUntil(() => s.Released == 1, 1.5);
        Assert.Same(s.PlayerView, Camera.Current);
        // Read on the frame of the release, as the easing is checked from one frame to the next.
        // From 0.1, for example, one step gives 0.1 + 0.9 * 0.5 = 0.55.
        float before = Time.TimeScale;
        host.Step(1);
        Assert.Equal(before + (1f - before) * 0.5f, Time.TimeScale, 4);
        Assert.Equal(0.02f * Time.TimeScale, Time.FixedDeltaTime, 5);

        host.Step(10);
        // An exact comparison: halving a gap of 0.9 eleven times still leaves about 0.0004, so the
        // recovery has to snap to 1 at the end.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime, 6);
        Assert.False(s.Action.SlowMotionActive);
    }

    /// <summary>
    /// A pause sets the time scale to 0, and a recovery that went on easing would unfreeze the game
    /// behind it. Slow motion stays active while time is held and ends once it is let go.
    /// </summary>
    [Fact]
    public void WhileTimeIsHeldTheRecoveryLeavesTheTimeScaleAlone()
    {
        var s = Build();
        using var host = s.Host;
        Fire();
        host.Step(1);
        s.Action.Held = true;
        Time.TimeScale = 0f; // paused

        host.Step(120); // well past the slow time, in real time
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(s.Action.SlowMotionActive);

        s.Action.Held = false;
        // Resuming writes 1 itself; the camera must then finish without pulling time back down.
        Time.TimeScale = 1f; // resumed
        host.Step(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(s.Action.SlowMotionActive);
    }

    [Fact]
    public void LeavingTheSceneInSlowMotionRestoresTimeForTheNext()
    {
        var s = Build();
        using var host = s.Host;
        Fire();
        host.Step(1);
        Assert.Equal(0.5f, Time.TimeScale);
        // No step follows the load, so time has to be restored by the load itself and not by a
        // later frame.
        host.LoadScene("Range");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime, 6);
    }

    /// <summary>Swims across the line of fire at a steady speed.</summary>
    private sealed class Swimmer : Behaviour
    {
        public Vector3 Velocity;

        public override void FixedUpdate() => Transform.Position += Velocity * Time.DeltaTime;
    }

    /// <summary>A receiver that counts the hits it takes.</summary>
    private sealed class CountingReceiver : HitReceiver
    {
        public int Hits;

        public override void OnHit(RaycastHit hit, Bullet bullet) => Hits++;
    }

    /// <summary>
    /// The box is 2 wide, so once its centre is beyond x = 2 it no longer touches the line x = 0 on
    /// which it was found. A hit then shows that the slowed bullet makes up for the target's
    /// movement. At full speed 60 units take about 0.075 s, in which the target swims just 0.6; it
    /// is the slowing that carries it clear.
    /// </summary>
    [Theory]
    [InlineData(60f, 8f)]
    [InlineData(200f, 12f)]
    public void AWatchedShotLaidOnAMovingTargetStillHitsIt(float distance, float speed)
    {
        // The plain receiver is left out so that the counting one, itself a HitReceiver, both
        // qualifies the shot and takes the hit.
        var s = Build(distance, receiver: false);
        using var host = s.Host;
        var hits = s.Target.AddComponent<CountingReceiver>();
        s.Target.AddComponent<Swimmer>().Velocity = new Vector3(speed, 0, 0);
        var bullet = Fire();
        host.Step(1);
        Assert.Equal(ActionCamera.Mode.Following, s.Action.State);
        Assert.True(bullet.SpeedFactor < 1f);

        Assert.True(host.RunUntil(() => bullet.IsDestroyed, 5));
        Assert.Equal(1, hits.Hits);
        Assert.True(s.Target.Transform.Position.X > 2f, "the target left the line it was found on");
    }
}
