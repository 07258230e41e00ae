/*
 * Fires SniperBullet copies down a line at a shark and checks the two ways a shot can go. Up to 30
 * units the damage lands in the bullet's first frame; beyond that the bullet camera takes over the
 * view, and the damage waits until the bullet arrives. Build boots the scene with the controller,
 * main camera, HUD, shark and bullet template; a test then instantiates a bullet, steps once so
 * that it looks for its target, and runs on until it is destroyed. ModeSelection.modeType,
 * Bullet.BulletCamActive and Time.TimeScale are static, so the tests share them and run in the
 * "Engine" collection.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;

namespace Veskaro.Tests.creatures;

[Collection("Engine")]
public sealed class SniperBulletTests : IDisposable
{
    /// <summary>
    /// Host is assigned only after Boot returns, so an extra delegate given to Build can use the
    /// other fields but must not touch Host.
    /// </summary>
    private sealed class Sea
    {
        public GameHost Host = null!;
        public GamePlay Play = null!;
        public GameObject FpsCamera = null!;
        public GameObject Hud = null!;
        public DamageManager Shark = null!;
        public GameObject Body = null!;
        public GameObject BulletTemplate = null!;
    }

    /// <summary>
    /// xUnit creates a new instance for each test case, so the static mode is Hunter for the whole
    /// case and Dispose puts Campaign back for whatever runs next.
    /// </summary>
    public SniperBulletTests() => ModeSelection.modeType = ModeSelection.ModeType.Hunter;

    public void Dispose() => ModeSelection.modeType = ModeSelection.ModeType.Campaign;

    /// <summary>A shark whose struck body part stands <paramref name="distance"/> down +Z, inside the shark's trigger volume.</summary>
    private static Sea Build(float distance, Action<Sea>? extra = null)
    {
        var s = new Sea();
        s.Host = new TestGame().Scene(() =>
        {
            s.Play = new GameObject("GamePlay").AddComponent<GamePlay>();
            s.FpsCamera = new GameObject("FPSCamera") { Tag = "MainCamera" };
            s.FpsCamera.AddComponent<Camera>();
            s.Play.fpsCamera = s.FpsCamera;
            s.Hud = new GameObject("Canvas");
            s.Play.mainCanvas = s.Hud;

            var shark = new GameObject("Shark") { Tag = "Enemy" };
            // The root stands one unit behind the body part, so the part's centre lies exactly at
            // distance, the number the 30-unit limit is tried against.
            shark.Transform.Position = new Vector3(0, 0, distance + 1f);
            s.Shark = shark.AddComponent<DamageManager>();
            s.Shark.hp = 100;
            var volume = shark.AddComponent<SphereCollider>();
            // The volume reaches from distance - 1.5 to distance + 3.5 on the line, so a bullet
            // enters it before it touches the body: for 30, at 28.5 against 29.5.
            volume.Radius = 2.5f;
            volume.IsTrigger = true;
            s.Body = new GameObject("Body", shark.Transform) { Tag = "Enemy" };
            s.Body.Transform.LocalPosition = new Vector3(0, 0, -1f);
            s.Body.AddComponent<SphereCollider>().Radius = 0.5f;
            var part = s.Body.AddComponent<SharkHitBody>();
            part.DamageMult = 2.7f;
            part.damageManage = s.Shark;

            s.BulletTemplate = GameObject.CreateTemplate("Round");
            var bullet = s.BulletTemplate.AddComponent<SniperBullet>();
            bullet.Damage = 10;
            bullet.Speed = 3000f;
            bullet.HitDistance = 50f;
            var cam = new GameObject("BulletCam", s.BulletTemplate.Transform) { Tag = "MainCamera" };
            cam.AddComponent<Camera>().Depth = 20;
            cam.AddComponent<BulletCamera>();
            // The camera waits inactive on the template; a bullet's own copy becomes active only
            // when the ride begins.
            cam.SetActive(false);
            bullet.cam = cam;
            // Runs last, so a test can move or replace what was built above, including children of
            // the bullet template.
            extra?.Invoke(s);
        }, "Sea").Boot();
        // The controller is enabled here and halts the game in its start. That frame has to pass
        // first; clearing the time scale and the pause before it would be undone.
        s.Host.Step(1);
        Time.TimeScale = 1f;
        s.Play.IsPause = false;
        return s;
    }

    /// <summary>
    /// With no rotation the bullet leaves the origin along +Z, straight at the body part.
    /// </summary>
    private static SniperBullet Fire(Sea s) =>
        EngineObject.Instantiate(s.BulletTemplate, Vector3.Zero, Quaternion.Identity).GetComponent<SniperBullet>()!;

    [Fact]
    public void ASharkThirtyUnitsAwayIsHitAtOnceAndOnlyOnce()
    {
        var s = Build(30f);
        using var host = s.Host;
        var bullet = Fire(s);
        host.Step(1); // the bullet looks for its target

        Assert.Equal(100 - 20, s.Shark.hp); // 10 x trunc(2.7)
        // This is the bullet's HitDistance of 50, not the 30 units it covered.
        Assert.Equal(50f, s.Shark.distancedamage);
        Assert.Same(s.Body, s.Shark.hitobject);
        Assert.False(bullet.bulletCam);
        Assert.True(s.FpsCamera.ActiveSelf);

        // Lets the bullet finish its flight through the shark, to show that the early hit is not
        // counted again on contact.
        host.RunUntil(() => bullet.IsDestroyed, 2);
        Assert.Equal(80, s.Shark.hp);
    }

    [Fact]
    public void ASharkJustBeyondThirtyUnitsGetsTheBulletCameraAndTheHitLandsWhenTheBulletReachesIt()
    {
        var s = Build(30.01f);
        using var host = s.Host;
        var bullet = Fire(s);
        host.Step(1);

        Assert.Equal(100, s.Shark.hp);
        Assert.True(bullet.bulletCam);
        Assert.True(Bullet.BulletCamActive);
        Assert.True(bullet.cam!.ActiveSelf);
        Assert.False(s.FpsCamera.ActiveSelf);
        Assert.False(s.Hud.ActiveSelf);
        // For 30.01 this is about 0.0050 + 0.022 = 0.0270: the distance adds only a small part to
        // the fixed base.
        Assert.Equal(30.01f / 30f / 200f + 0.022f, bullet.SpeedFactor, 5);
        Assert.Equal(BulletCamera.StartState, bullet.cam.GetComponent<BulletCamera>()!.State);
        Assert.Same(s.Shark.GameObject, bullet.killTarget);

        Assert.True(host.RunUntil(() => bullet.IsDestroyed, 5));
        Assert.Equal(80, s.Shark.hp);
        Assert.Equal(50f, s.Shark.distancedamage); // the bullet's own hits pass its fixed hit distance
        Assert.False(Bullet.BulletCamActive);
        Assert.True(s.FpsCamera.ActiveSelf);
        Assert.True(s.Hud.ActiveSelf);
        // The camera is moved out of the bullet into this holder, so it can go on framing the hit
        // after the bullet is destroyed.
        var holder = GameObject.Find("BulletCamHolder");
        Assert.NotNull(holder);
        var cam = holder!.Transform.Find("BulletCam")!.GetComponent<BulletCamera>()!;
        Assert.Equal(BulletCamera.EndState, cam.State);
        // The camera looks at the shark's root, although the body part was struck.
        Assert.Same(s.Shark.Transform, cam.LookTarget);

        // The holder removes itself within about two seconds of the landing.
        host.Advance(2.1);
        Assert.True(holder.IsDestroyed);
    }

    [Theory]
    [InlineData(60f, 0f)]
    [InlineData(120f, 3f)]
    public void A_ridden_bullet_lands_on_the_struck_part_above_the_root_of_a_swimming_shark_and_the_ride_ends_there(float distance, float swimSpeed)
    {
        var s = Build(distance, x =>
        {
            // As on a real shark: the root lies under the body, and the volume is at the mouth, off the line.
            var mouth = x.Shark.GetComponent<SphereCollider>()!;
            mouth.Radius = 0.3f;
            // Puts the volume at distance + 4 and height 0. Aimed at the part 1.5 up, the line
            // from the origin is about 1.6 high there for distance 60, well clear of the 0.3
            // radius, so only the body part can take the hit.
            mouth.Center = new Vector3(0, 0, 3f);
            x.Body.Transform.LocalPosition = new Vector3(0, 1.5f, -1f);
        });
        using var host = s.Host;
        // The bullet starts at the origin, so the body's position also serves as its direction.
        var bullet = EngineObject.Instantiate(s.BulletTemplate, Vector3.Zero,
            EulerMath.LookRotation(s.Body.Transform.Position)).GetComponent<SniperBullet>()!;
        host.Step(1);
        Assert.True(bullet.bulletCam);

        float rideStart = Time.RealtimeSinceStartup;
        Assert.True(host.RunUntil(() =>
        {
            // The condition itself moves the shark as the host evaluates it, so in the second case
            // the bullet has to follow a target that leaves the line it was fired along.
            s.Shark.Transform.Position += new Vector3(swimSpeed * Time.DeltaTime, 0, 0);
            return bullet.IsDestroyed;
        }, 15));
        Assert.Equal(80, s.Shark.hp);
        Assert.Same(s.Body, s.Shark.hitobject);
        Assert.False(Bullet.BulletCamActive);
        Assert.True(s.FpsCamera.ActiveSelf);
        // The ride lasts the flight, not the bullet's whole life.
        Assert.True(Time.RealtimeSinceStartup - rideStart < bullet.LifeTime / 2f + 1f);
    }

    [Fact]
    public void The_rifles_controls_stay_away_while_the_bullet_camera_holds_on_the_hit_and_come_back_after()
    {
        GameObject controls = null!;
        var s = Build(40f, x =>
        {
            controls = new GameObject("Controls");
            x.Play.cfPanel = controls;
            x.Play.player = new GameObject("Player") { Tag = "Player" };
            // Added to the template, so the bullet's camera copy carries it and it goes along into
            // the holder, outliving the bullet.
            x.BulletTemplate.Transform.Find("BulletCam")!.GameObject.AddComponent<RifleControlsAway>();
        });
        using var host = s.Host;
        var bullet = Fire(s);
        host.Step(1);
        Assert.True(bullet.bulletCam);
        Assert.True(host.RunUntil(() => bullet.IsDestroyed, 5));

        // The HUD is back as the bullet lands, the camera still frames the hit: the controls are not drawn over it.
        var holder = GameObject.Find("BulletCamHolder")!;
        Assert.True(s.Hud.ActiveSelf);
        // The controls must stay hidden in every frame of the hold, so each one is checked, not
        // just the last.
        while (!holder.IsDestroyed)
        {
            Assert.False(controls.ActiveSelf);
            host.Step(1);
        }
        // The controls return only in the frame after the holder is gone.
        host.Step(1);
        Assert.True(controls.ActiveSelf);
    }

    [Fact]
    public void ARiddenBulletWhoseSharkGetsAwayGivesTheViewBack()
    {
        var s = Build(80f);
        using var host = s.Host;
        var bullet = Fire(s);
        // A short life, set before the first step, ends the ride soon after the target has
        // vanished.
        bullet.LifeTime = 1f;
        host.Step(1);
        Assert.True(bullet.bulletCam);
        s.Shark.GameObject.SetActive(false); // gone (another shot killed it, say)

        Assert.True(host.RunUntil(() => bullet.IsDestroyed, 3));
        Assert.False(Bullet.BulletCamActive);
        Assert.True(s.FpsCamera.ActiveSelf);
        Assert.True(s.Hud.ActiveSelf);
    }

    [Fact]
    public void ACivilianInTheLineIsHurtAtOnceAndOnlyOnce()
    {
        DamageManager civilian = null!;
        var s = Build(200f, x =>
        {
            var person = new GameObject("Civilian") { Tag = "civilian" };
            // The civilian stands at 50, well before the shark at 200. It has no hit part to
            // multiply the damage, so it loses the plain 10.
            person.Transform.Position = new Vector3(0, 0, 50);
            person.AddComponent<CapsuleCollider>().Radius = 0.5f;
            civilian = person.AddComponent<DamageManager>();
            civilian.hp = 100;
        });
        using var host = s.Host;
        var bullet = Fire(s);
        host.Step(1);
        Assert.Equal(90, civilian.hp);
        host.RunUntil(() => bullet.IsDestroyed, 2);
        Assert.Equal(90, civilian.hp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyABulletNobodyRidesStopsInAnotherTriggerVolume(bool ridden)
    {
        var s = Build(ridden ? 120f : 20f, x =>
        {
            var zone = new GameObject("EscapeZone");
            zone.Transform.Position = new Vector3(0, 0, 10);
            var box = zone.AddComponent<BoxCollider>();
            // The zone spans Z 9 to 11 and 3 units up and down. With the body 6 up, the line
            // enters it at height 2.7 for distance 20 and at 0.45 for distance 120, so both
            // bullets meet its near face.
            box.Size = new Vector3(6, 6, 2);
            box.IsTrigger = true;
            x.Shark.Transform.Position += new Vector3(0, 6f, 0); // above the zone: the line to it crosses the zone
        });
        using var host = s.Host;
        var bullet = EngineObject.Instantiate(s.BulletTemplate, Vector3.Zero,
            EulerMath.LookRotation(s.Body.Transform.Position)).GetComponent<SniperBullet>()!;
        host.Step(1);
        Assert.Equal(ridden, bullet.bulletCam);

        float reached = 0f;
        host.RunUntil(() =>
        {
            // Keeps the last position seen while the bullet lived, which is all that is left to
            // check once it is gone.
            if (!bullet.IsDestroyed) reached = bullet.Transform.Position.Z;
            // Stopping at 14, beyond the far face at 11, proves the passage without waiting for
            // the bullet to reach the shark.
            return bullet.IsDestroyed || reached > 14f;
        }, 5);
        if (ridden)
        {
            Assert.False(bullet.IsDestroyed); // on through the zone, toward its shark
            Assert.True(reached > 14f);
        }
        else
        {
            Assert.True(bullet.IsDestroyed);
            Assert.InRange(reached, 0f, 11f); // it went at the zone's near side
        }
    }
}
