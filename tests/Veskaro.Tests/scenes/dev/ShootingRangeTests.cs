/*
 * Boots the range scene headless and follows two bullets from barrel to target, one fired through
 * simulated input and one by the scene's own demo mode. Start builds the host, and the tests then
 * step it and look up live scene objects to see what happened. Time and Camera are static, so the
 * class sits in the "Engine" collection, whose test classes xUnit does not run in parallel with
 * each other.
 */
using Veskaro.Game.scenes.dev;
using System.Numerics;
using Veskaro.Game;
using Veskaro.Game.creatures;
using Veskaro.Game.scenes;
using Veskaro.Game.scenes.dev.range;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.scenes;

[Collection("Engine")]
public sealed class ShootingRangeTests
{
    private static GameHost Start(string demo = "")
    {
        var options = new HostOptions { DataDirectory = TempFolder.Create(), StartScene = ShootingRangeScene.Name, NetworkReachable = true };
        // An empty demo leaves the argument out altogether, rather than passing an empty mode.
        if (demo.Length > 0) options.GameArguments["mode"] = demo;
        var host = GameHost.Headless(new VeskaroGame(), options);
        host.Boot();
        return host;
    }

    private static FPSController Look => EngineObject.FindObjectOfType<FPSController>()!;

    private static void Fire(GameHost host)
    {
        // The press comes before the step, so the very next frame is the one that handles it.
        host.Input.PressButton("Fire1");
        host.Step(1);
    }

    [Fact]
    public void AShotThroughTheScopeAtABoardHitsItAndTheShotCameraRidesIt()
    {
        using var host = Start();
        host.Step(2);
        var board = GameObject.Find("Board 3")!.Transform.Find("Face")!;
        var target = board.GetComponent<RangeTarget>()!;
        var motor = EngineObject.FindObjectOfType<FPSMotor>()!;
        // The aim is set once and 30 frames pass before the shot, so sway would carry the barrel
        // off the board.
        motor.SwayAmplitude = 0f;
        Look.LookAt(board.Position);
        EngineObject.FindObjectOfType<Slider>()!.Value = 2;
        host.Step(30);
        Assert.True(EngineObject.FindObjectOfType<Gun>()!.Zooming);

        Fire(host);
        host.Step(1);
        var shot = EngineObject.FindObjectOfType<BulletFollowCamera>()!;
        Assert.True(shot.InAction);
        Assert.Same(shot.View, Camera.Current);
        Assert.True(host.RunUntil(() => target.Hits == 1, 5));
        Assert.Equal(0.1f, Time.TimeScale, 2);
        Assert.True(host.RunUntil(() => Time.TimeScale == 1f, 8));
        Assert.NotSame(shot.View, Camera.Current);
        Assert.Equal(4, EngineObject.FindObjectOfType<Gun>()!.Magazine);
    }

    [Fact]
    public void TheDemoShotWithTheBreathHeldIsRiddenAllTheWayToTheShark()
    {
        using var host = Start(RangeDemo.Shot);
        var shark = GameObject.Find("Shark")!.GetComponent<DamageManager>()!;
        SniperBullet? ridden = null;
        // The pattern also fails on null, so polling goes on until a bullet exists and has its
        // camera; the assignment keeps that bullet for the checks below.
        Assert.True(host.RunUntil(() => (ridden = EngineObject.FindObjectOfType<SniperBullet>()) is { bulletCam: true }, 3));
        Assert.Same(ridden!.cam!.GetComponent<Camera>(), Camera.Current);
        Assert.True(Time.TimeScale < 1f);
        Assert.True(host.RunUntil(() => shark.hp < shark.maxHp, 8));
        Assert.Equal(RangeRifleDamage, shark.maxHp - shark.hp);
        Assert.False(Bullet.BulletCamActive);
        // Both must hold in the same frame: normal speed is back and the bullet's camera holder is
        // gone.
        Assert.True(host.RunUntil(() => Time.TimeScale == 1f && GameObject.Find("BulletCamHolder") is null, 30));
        Assert.Same(EngineObject.FindObjectOfType<FPSController>()!.View.GetComponent<Camera>(), Camera.Current);
    }

    private static int RangeRifleDamage => ShootingRangeScene.RangeRifle.Damage;
}
