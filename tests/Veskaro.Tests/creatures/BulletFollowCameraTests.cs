/*
 * Checks when a bullet in flight switches the follow camera into slow motion and how the time
 * scale comes back. Build boots a range with one tagged target straight ahead; each test then
 * fires, steps the host, and reads the result from the camera and from the global Time.TimeScale.
 * Because that scale is static, Build sets it to 1 before a test acts.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;

namespace Veskaro.Tests.creatures;

[Collection("Engine")]
public sealed class BulletFollowCameraTests
{
    private sealed class Range
    {
        public GameHost Host = null!;
        public GamePlay Play = null!;
        public BulletFollowCamera Camera = null!;
    }

    private static Range Build(string targetTag, int prisoners = 0, int boats = 0)
    {
        var r = new Range();
        r.Host = new TestGame().Scene(() =>
        {
            r.Play = new GameObject("GamePlay").AddComponent<GamePlay>();
            r.Play.prisonerCount = prisoners;
            r.Play.BoatCount = boats;
            var cam = new GameObject("ActionCamera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>().Depth = 10;
            r.Camera = cam.AddComponent<BulletFollowCamera>();
            PhysicsFixture.Box("Target", new Vector3(0, 0, 150), new Vector3(2, 2, 2)).GameObject.Tag = targetTag;
        }, "Range").Boot();
        r.Host.Step(1);
        // After the first step the scale and the pause flag are both set by hand, since scaled
        // time has to run for the bullet to fly.
        Time.TimeScale = 1f;
        r.Play.IsPause = false;
        return r;
    }

    private static void Fire() => new GameObject("Bullet").AddComponent<Bullet>().Speed = 600f;

    [Theory]
    [InlineData("Enemy", 0, 0, true)]
    [InlineData("Hunt", 0, 0, true)]
    [InlineData("prisoner", 6, 0, false)]
    [InlineData("prisoner", 7, 0, true)]
    [InlineData("boatman", 0, 0, false)]
    [InlineData("boatman", 0, 1, true)]
    [InlineData("civilian", 9, 9, false)]
    [InlineData("target", 9, 9, false)]
    public void ATargetEarnsTheSlowMotionCameraByItsTagAndTheLevelsCounts(string tag, int prisoners, int boats, bool slowMotion)
    {
        var r = Build(tag, prisoners, boats);
        using var host = r.Host;
        Fire();
        // At 600 units a second and 60 steps a second the bullet covers about 10 of the 150 units
        // here, so the camera has to decide well before the impact.
        host.Step(1);
        Assert.Equal(slowMotion, r.Camera.InAction);
        Assert.Equal(slowMotion ? 0.5f : 1f, Time.TimeScale);
    }

    [Fact]
    public void WhileTheGameIsPausedTheRecoveryLeavesTheTimeScaleAlone()
    {
        var r = Build("Enemy");
        using var host = r.Host;
        Fire();
        host.Step(1);
        Assert.Equal(0.5f, Time.TimeScale);

        r.Play.IsPause = true;
        Time.TimeScale = 0f;
        host.Step(300); // five seconds of real time, past the slow time
        Assert.Equal(0f, Time.TimeScale);

        r.Play.IsPause = false;
        Time.TimeScale = 1f;
        // A recovery that was still running would pull the scale away from 1 within these steps.
        host.Step(3);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(r.Camera.SlowMotionActive);
    }
}
