/*
 * Checks how a Bullet travels: what its swept path strikes, what it passes through, when it gives
 * up and which effect it leaves. Each test places colliders and a bullet inside the action handed
 * to Boot, then steps the host until the bullet is destroyed or a set time has gone by. Evidence
 * comes from CountingReceiver, which keeps the point of each hit, and TriggerLogBullet, which
 * keeps the names of the volumes entered. Distances are worked out at 60 steps a second.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;

namespace Veskaro.Tests.Shooting;

[Collection("Engine")]
public sealed class BulletFlightTests
{
    /// <summary>Counts the ray hits it receives and where they landed.</summary>
    private sealed class CountingReceiver : HitReceiver
    {
        /// <summary>
        /// A list instead of a count, so that a test can check both that there was one hit and
        /// where it landed.
        /// </summary>
        public readonly List<Vector3> Points = new();

        public override void OnHit(RaycastHit hit, Bullet bullet) => Points.Add(hit.Point);
    }

    /// <summary>A bullet that writes down the trigger volumes it enters.</summary>
    private sealed class TriggerLogBullet : Bullet
    {
        /// <summary>
        /// Names in order of entry, repeats included, so comparing the whole list checks order and
        /// uniqueness together.
        /// </summary>
        public readonly List<string> Entered = new();

        protected override void OnEnterTrigger(Collider other) => Entered.Add(other.Name);
    }

    private static GameHost Boot(Action build) => new TestGame().Scene(build, "Range").Boot();

    /// <summary>
    /// Sets position and rotation before adding the component, and the speed before any step runs,
    /// so that the bullet's first frame already sees its final line. The type parameter lets a test
    /// fire a subclass that records what happens.
    /// </summary>
    private static T Fire<T>(Vector3 from, Vector3 direction, float speed) where T : Bullet, new()
    {
        var go = new GameObject("Bullet");
        go.Transform.Position = from;
        go.Transform.Rotation = EulerMath.LookRotation(direction);
        var bullet = go.AddComponent<T>();
        bullet.Speed = speed;
        return bullet;
    }

    /// <summary>
    /// The three speeds cover about 0.8, 50 and 1000 units in one step, against a wall 0.01 thick.
    /// Testing positions alone would jump over it at the higher speeds, so the path between two
    /// steps has to be swept.
    /// </summary>
    [Theory]
    [InlineData(50f)]
    [InlineData(3000f)]
    [InlineData(60000f)]
    public void AFastBulletStopsAtAThinWallInsteadOfPassingThrough(float speed)
    {
        CountingReceiver wall = null!;
        Bullet bullet = null!;
        using var host = Boot(() =>
        {
            wall = PhysicsFixture.Box("Wall", new Vector3(0, 0, 40), new Vector3(4, 4, 0.01f)).GameObject.AddComponent<CountingReceiver>();
            bullet = Fire<Bullet>(Vector3.Zero, Vector3.UnitZ, speed);
            // Far more than the 1000 units of the fastest step, so that running out of range
            // cannot be what ends the flight.
            bullet.Range = 100000f;
        });

        host.RunUntil(() => bullet.IsDestroyed, 5);

        Assert.True(bullet.IsDestroyed);
        var point = Assert.Single(wall.Points);
        // Sizes are full extents, so the near face lies half the thickness in front of the centre,
        // at z = 39.995.
        PhysicsFixture.AssertNear(new Vector3(0, 0, 40 - 0.005f), point, 0.01f);
    }

    /// <summary>
    /// The volumes A and B span z 18 to 22 and 28 to 32, ahead of Near's face at 49.5. VolumeC and
    /// Far lie behind it and must stay untouched, though nothing but Near shields them.
    /// </summary>
    [Fact]
    public void TheSweepEntersTriggerVolumesInOrderOnceEachThenStopsAtTheFirstSolidCollider()
    {
        TriggerLogBullet bullet = null!;
        CountingReceiver near = null!, far = null!;
        using var host = Boot(() =>
        {
            PhysicsFixture.Box("VolumeA", new Vector3(0, 0, 20), new Vector3(4, 4, 4), trigger: true);
            PhysicsFixture.Box("VolumeB", new Vector3(0, 0, 30), new Vector3(4, 4, 4), trigger: true);
            near = PhysicsFixture.Box("Near", new Vector3(0, 0, 50), new Vector3(4, 4, 1)).GameObject.AddComponent<CountingReceiver>();
            PhysicsFixture.Box("VolumeC", new Vector3(0, 0, 60), new Vector3(4, 4, 4), trigger: true);
            far = PhysicsFixture.Box("Far", new Vector3(0, 0, 70), new Vector3(4, 4, 1)).GameObject.AddComponent<CountingReceiver>();
            // Slow enough for several steps inside each volume, so a repeated entry would show.
            bullet = Fire<TriggerLogBullet>(Vector3.Zero, Vector3.UnitZ, 60f);
            // With a collider and a kinematic body of its own the bullet also takes part in
            // physics, and even so each volume may be logged just once.
            bullet.GameObject.AddComponent<SphereCollider>().Radius = 0.05f;
            PhysicsFixture.Body(bullet.GetComponent<SphereCollider>()!, gravity: false, kinematic: true);
        });

        host.RunUntil(() => bullet.IsDestroyed, 5);

        Assert.Equal(new[] { "VolumeA", "VolumeB" }, bullet.Entered);
        Assert.Single(near.Points);
        Assert.Empty(far.Points);
    }

    /// <summary>
    /// The shooter's box spans z -1 to 1 and the bullet starts at -3, so its line runs through the
    /// owner before it reaches the target. Without the Owner check the shot would end there.
    /// </summary>
    [Fact]
    public void ABulletNeverStrikesWhoeverFiredIt()
    {
        CountingReceiver shooter = null!, target = null!;
        Bullet bullet = null!;
        using var host = Boot(() =>
        {
            shooter = PhysicsFixture.Box("Shooter", new Vector3(0, 0, 0), new Vector3(2, 2, 2)).GameObject.AddComponent<CountingReceiver>();
            target = PhysicsFixture.Box("Target", new Vector3(0, 0, 30), new Vector3(2, 2, 2)).GameObject.AddComponent<CountingReceiver>();
            // Fired from behind the shooter's own box, straight through it.
            bullet = Fire<Bullet>(new Vector3(0, 0, -3), Vector3.UnitZ, 500f);
            // Set before the first step, because at 500 units a second that step alone covers
            // about 8 units and crosses the whole box.
            bullet.Owner = shooter.GameObject;
        });

        host.RunUntil(() => bullet.IsDestroyed, 5);

        Assert.Empty(shooter.Points);
        Assert.Single(target.Points);
    }

    [Fact]
    public void AMissGoesAfterItsRangeWithoutStrikingAnything()
    {
        Bullet bullet = null!;
        using var host = Boot(() =>
        {
            bullet = Fire<Bullet>(Vector3.Zero, Vector3.UnitX, 1000f);
            bullet.Range = 300f;
        });

        host.Step(12); // 0.2 s: 200 units flown, still in the air
        Assert.False(bullet.IsDestroyed);
        // Wide bounds around 200, so the test does not depend on whether the first frame already
        // moves the bullet.
        Assert.InRange(bullet.Transform.Position.X, 150f, 250f);
        // By now 24 steps would make 400 units, past the range of 300.
        host.Step(12);
        Assert.True(bullet.IsDestroyed);
    }

    /// <summary>
    /// At 10 units a second the bullet moves about 0.17 in this step, so a target 118 units away
    /// can be known only from a ray cast ahead.
    /// </summary>
    [Fact]
    public void TheFirstRayFindsTheTargetAlongTheLineBeforeTheBulletMoves()
    {
        Bullet bullet = null!;
        using var host = Boot(() =>
        {
            PhysicsFixture.Box("Volume", new Vector3(0, 0, 100), new Vector3(9, 9, 9), trigger: true);
            PhysicsFixture.Sphere("Buoy", new Vector3(0, 0, 120), 2f);
            bullet = Fire<Bullet>(Vector3.Zero, Vector3.UnitZ, 10f);
        });

        host.Step(1);

        Assert.Equal("Buoy", bullet.Target?.Name); // trigger volumes are looked through
        // The sphere's radius of 2 puts its near side at 120 - 2 = 118.
        PhysicsFixture.AssertNear(new Vector3(0, 0, 118), bullet.TargetPoint);
        Assert.Equal(Vector3.Zero, bullet.ShootPoint);
    }

    /// <summary>
    /// The sea carries no receiver, so the bullet leaves an effect: the entry in ImpactEffects
    /// whose tag matches the surface, here the splash, takes the place of the general ImpactEffect.
    /// </summary>
    [Fact]
    public void ASurfaceWithoutAReceiverGetsTheImpactOfItsTagForAWhile()
    {
        Bullet bullet = null!;
        using var host = Boot(() =>
        {
            // Centred at y = -1 and 2 high, which puts the surface at y = 0, where the splash is
            // expected.
            var water = PhysicsFixture.Box("Sea", new Vector3(0, -1, 0), new Vector3(100, 2, 100));
            water.GameObject.Tag = "Water";
            var splash = GameObject.CreateTemplate("Splash");
            var dust = GameObject.CreateTemplate("Dust");
            bullet = Fire<Bullet>(new Vector3(0, 10, 0), -Vector3.UnitY, 400f);
            bullet.ImpactEffect = dust;
            bullet.ImpactEffects.Add(new SurfaceEffect("Water", splash));
            bullet.ImpactLifetime = 2f;
        });

        host.RunUntil(() => bullet.IsDestroyed, 2);
        // The copy keeps its template's name. The template must not be found by this search, or
        // the final null check could never hold.
        var splashCopy = GameObject.Find("Splash");
        Assert.NotNull(splashCopy);
        PhysicsFixture.AssertNear(Vector3.Zero, splashCopy!.Transform.Position);
        // The effect faces along the surface normal, so on level water it points straight up.
        PhysicsFixture.AssertNear(Vector3.UnitY, splashCopy.Transform.Forward);
        Assert.Null(GameObject.Find("Dust"));
        host.Advance(2.1);
        Assert.Null(GameObject.Find("Splash"));
    }
}
