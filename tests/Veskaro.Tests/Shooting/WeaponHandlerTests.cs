/*
 * Checks what WeaponHandler does with the guns it finds: firing, pacing, reloading, zooming,
 * turret clicks and switching. Build boots a player with an active rifle and an inactive carbine
 * under its view; tests call the handler's methods and read the outcome from the Gun, which holds
 * the ammunition and zoom state. Timed behaviour is checked just before and just after its limit
 * by advancing the host. A shot is examined through the Bullet it puts into the scene.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Shooting;

namespace Veskaro.Tests.Shooting;

[Collection("Engine")]
public sealed class WeaponHandlerTests
{
    private sealed class Rig
    {
        public GameHost Host = null!;
        public WeaponHandler Handler = null!;
        public FPSController Look = null!;
        public Gun Gun = null!;
        public Gun Second = null!;
    }

    private static Rig Build(Action<Gun>? configure = null)
    {
        var rig = new Rig();
        rig.Host = new TestGame().Scene(() =>
        {
            var bullet = GameObject.CreateTemplate("Round");
            // Slow, so that a round stays close to the muzzle while a test looks at it.
            bullet.AddComponent<Bullet>().Speed = 10f;
            var player = new GameObject("Player");
            var view = new GameObject("View", player.Transform);
            view.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
            rig.Look = player.AddComponent<FPSController>();
            rig.Look.MainView = view.Transform;
            rig.Handler = player.AddComponent<WeaponHandler>();
            rig.Gun = new GameObject("Rifle", view.Transform).AddComponent<Gun>();
            rig.Gun.Bullet = bullet;
            // No random spread, or the exact comparisons of heading and elevation would fail.
            rig.Gun.HipSpread = 0f;
            rig.Second = new GameObject("Carbine", view.Transform).AddComponent<Gun>();
            rig.Second.GameObject.SetActive(false);
            // Applies to the first gun alone, after the defaults above, so a test can override
            // them before the first frame.
            configure?.Invoke(rig.Gun);
        }, "Range").Boot();
        return rig;
    }

    /// <summary>
    /// Counts rounds in the scene. The template also has a Bullet and must not be included, or the
    /// test expecting 0 would see 1.
    /// </summary>
    private static int Rounds() => EngineObject.FindObjectsOfType<Bullet>().Length;

    [Fact]
    public void AShotLeavesTheViewAlongTheAimAndTheFireRatePacesTheNext()
    {
        var rig = Build(g => { g.FireRate = 1f; g.Magazine = 5; });
        using var host = rig.Host;
        host.Step(1);

        Assert.True(rig.Handler.Shoot());
        Assert.False(rig.Handler.Shoot()); // the bolt is still back
        Assert.Equal(4, rig.Gun.Magazine);
        // No frame has passed since the shot, so start point, heading and owner must be in place
        // when Shoot returns. One round in the scene also shows that the refused shot created
        // nothing.
        var round = Assert.Single(EngineObject.FindObjectsOfType<Bullet>());
        PhysicsFixture.AssertNear(new Vector3(0, 1.6f, 0), round.ShootPoint);
        PhysicsFixture.AssertNear(Vector3.UnitZ, round.Transform.Forward);
        Assert.Same(rig.Handler.GameObject, round.Owner);

        // Either side of the one second between shots: refused at 0.9 s, allowed at 1.05 s. The
        // refusals cost no ammunition, so the magazine goes from 5 to 4 to 3.
        host.Advance(0.9);
        Assert.False(rig.Handler.Shoot());
        host.Advance(0.15);
        Assert.True(rig.Handler.Shoot());
        Assert.Equal(3, rig.Gun.Magazine);
    }

    [Fact]
    public void AnEmptyMagazineFiresNothingAndAReloadFillsItFromTheSpareRoundsAfterTheReloadTime()
    {
        var rig = Build(g => { g.Magazine = 0; g.SpareAmmo = 3; g.ClipSize = 5; g.ReloadTime = 2f; g.FireRate = 0f; });
        using var host = rig.Host;
        host.Step(1);

        Assert.False(rig.Handler.Shoot()); // a click, and the reload starts by itself
        Assert.Equal(0, Rounds());
        Assert.True(rig.Handler.IsReloading);
        host.Advance(1.9);
        Assert.Equal(0, rig.Gun.Magazine);
        host.Advance(0.2);
        Assert.False(rig.Handler.IsReloading);
        // A clip holds 5 but there are 3 spare rounds, so all three move over and none are left.
        Assert.Equal(3, rig.Gun.Magazine);
        Assert.Equal(0, rig.Gun.SpareAmmo);

        rig.Handler.Reload(); // nothing left to load
        Assert.False(rig.Handler.IsReloading);
    }

    /// <summary>
    /// A reload moves the smaller of the room in the clip and the spare rounds: with 2 of 5 loaded,
    /// 3 move and 10 becomes 7. With 9 loaded the room would be negative, which must not send
    /// rounds back to the spares.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 5, 5, 7)]   // tops up to the clip size
    [InlineData(5, 10, 5, 5, 10)]  // already full: nothing happens
    [InlineData(9, 10, 5, 9, 10)]  // more than a clip (the game may give that many): nothing happens
    public void AReloadTopsUpToTheClipSizeOnly(int magazine, int spare, int clip, int magazineAfter, int spareAfter)
    {
        var rig = Build(g => { g.Magazine = magazine; g.SpareAmmo = spare; g.ClipSize = clip; g.ReloadTime = 0.5f; });
        using var host = rig.Host;
        host.Step(1);
        rig.Handler.Reload();
        host.Advance(0.6);
        Assert.Equal(magazineAfter, rig.Gun.Magazine);
        Assert.Equal(spareAfter, rig.Gun.SpareAmmo);
    }

    [Fact]
    public void ZoomStepsAndTurretClicksStayWithinTheGun()
    {
        var rig = Build(g => { g.ZoomFOV = new[] { 60f, 20f, 5f }; g.MaxOffset = 2; });
        using var host = rig.Host;
        host.Step(1);

        // The argument acts as the step to go to, limited to the steps there are: 7 ends at 2, and
        // -1 from there ends at 0, where a relative change would have given 1.
        rig.Handler.ZoomAdjust(7);
        Assert.Equal(2, rig.Gun.ZoomIndex);
        Assert.Equal(5f, rig.Gun.CurrentFOV);
        rig.Handler.ZoomAdjust(-1);
        Assert.Equal(0, rig.Gun.ZoomIndex);
        rig.Handler.Zoom();
        Assert.True(rig.Gun.Zooming);
        rig.Handler.Zoom();
        Assert.False(rig.Gun.Zooming);

        // Four clicks each way against a MaxOffset of 2, so both axes have to stop at their limit,
        // one positive and one negative.
        for (int i = 0; i < 4; i++) rig.Handler.OffsetAdjust(1, -1);
        Assert.Equal(new Vector2(2, -2), rig.Gun.AimOffset);
    }

    /// <summary>
    /// A click tilts the round by OffsetStep degrees, so three clicks make 3 degrees. The view must
    /// stay level, or the crosshair would move along with the impact and the correction would
    /// cancel out.
    /// </summary>
    [Fact]
    public void TurretClicksMoveThePointOfImpactAndNotTheView()
    {
        var rig = Build(g => { g.OffsetStep = 1f; g.FireRate = 0f; });
        using var host = rig.Host;
        host.Step(1);
        rig.Handler.OffsetAdjust(0, 3); // three clicks up
        rig.Handler.Shoot();
        var round = Assert.Single(EngineObject.FindObjectsOfType<Bullet>());
        // The heading has length 1, so its Y is the sine of the elevation.
        float elevation = MathF.Asin(round.Transform.Forward.Y) * EulerMath.Rad2Deg;
        Assert.Equal(3f, elevation, 2);
        PhysicsFixture.AssertNear(Vector3.UnitZ, rig.Look.View.Forward);
    }

    /// <summary>
    /// The carbine starts inactive, so the handler has to count inactive guns among those it
    /// carries. A second switch wraps round to the first.
    /// </summary>
    [Fact]
    public void SwitchingTakesTheNextGunInHandAndPutsTheOtherAway()
    {
        var rig = Build();
        using var host = rig.Host;
        host.Step(1);
        Assert.Same(rig.Gun, rig.Handler.CurrentGun);

        rig.Handler.SwitchGun();
        Assert.Same(rig.Second, rig.Handler.CurrentGun);
        Assert.True(rig.Second.GameObject.ActiveSelf);
        Assert.False(rig.Gun.GameObject.ActiveSelf);
        rig.Handler.SwitchGun();
        Assert.Same(rig.Gun, rig.Handler.CurrentGun);
    }

    [Fact]
    public void AGunCreatedLaterInTheSceneIsTheOneTheHandlerFires()
    {
        WeaponHandler handler = null!;
        GameObject template = null!;
        using var host = new TestGame().Scene(() =>
        {
            handler = new GameObject("Player").AddComponent<WeaponHandler>();
            template = GameObject.CreateTemplate("RifleTemplate");
            template.AddComponent<Gun>().Magazine = 7;
        }, "Range").Boot();
        host.Step(1);
        Assert.Null(handler.CurrentGun);

        // The parent is no child of the player, and no step follows, so CurrentGun has to find a
        // gun elsewhere in the scene at the moment it is read.
        var copy = EngineObject.Instantiate(template, new GameObject("GunParent").Transform);
        Assert.Same(copy.GetComponent<Gun>(), handler.CurrentGun);
        Assert.Equal(7, handler.CurrentGun!.Magazine);
    }

    /// <summary>
    /// For a gun that feeds in clips, Magazine counts all the rounds it has, those in the clip
    /// included. Spare ammunition is 0 here, so the reload must draw on the magazine: 5 rounds make
    /// a clip of 3 and then one of 2.
    /// </summary>
    [Fact]
    public void A_gun_that_feeds_in_clips_fires_one_clip_then_reloads_for_its_reload_time_from_the_whole_magazine()
    {
        var rig = Build(g => { g.FeedsInClips = true; g.ClipSize = 3; g.FireRate = 0f; g.ReloadTime = 1.5f; g.SpareAmmo = 0; });
        using var host = rig.Host;
        host.Step(1);
        rig.Gun.Magazine = 5;

        // With a FireRate of 0 the shots need no time between them; the third empties the clip and
        // starts the reload by itself.
        for (int i = 0; i < 3; i++) Assert.True(rig.Handler.Shoot());
        Assert.True(rig.Handler.IsReloading);
        Assert.False(rig.Handler.Shoot());
        Assert.Equal(2, rig.Gun.Magazine);

        host.Advance(1.4);
        Assert.False(rig.Handler.Shoot());
        host.Advance(0.2);
        // The next clip holds only what the magazine has left.
        Assert.Equal(2, rig.Gun.ClipRounds);
        Assert.True(rig.Handler.Shoot());
        Assert.True(rig.Handler.Shoot());
        Assert.Equal(0, rig.Gun.Magazine);
        // With the magazine at 0 there is nothing to feed, so the last shot must not start another
        // reload.
        Assert.False(rig.Handler.IsReloading);
    }
}
