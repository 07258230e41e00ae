/*
 * Checks that an EnemyBullet finds its victim by looking along its line in its first frame, deals
 * damage through IDamageReceiver and leaves an effect that depends on whether it struck the
 * player. Build boots a range with a tagged player down +Z, a rock out along +X and a shot
 * template; each test instantiates the template with its own heading and steps the host. Player
 * and rock both carry a Victim, whose list shows who was hit.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;

namespace Veskaro.Tests.Shooting;

[Collection("Engine")]
public sealed class EnemyBulletTests
{
    /// <summary>Remembers every hit it is dealt.</summary>
    private sealed class Victim : Behaviour, IDamageReceiver
    {
        public readonly List<(int Damage, GameObject? Hit, float Distance)> Hits = new();

        public bool ApplyDamage(int damage, Vector3 velocity, GameObject? hit, float distance)
        {
            // Recorded before answering false; the shot is expected to leave its effect and be
            // destroyed even with that answer.
            Hits.Add((damage, hit, distance));
            return false;
        }
    }

    private sealed class Range
    {
        public GameHost Host = null!;
        public GameObject Template = null!;
        public Victim Player = null!;
        public Victim Rock = null!;
    }

    /// <summary>
    /// Player and rock are centred at y = 1, the height at which the tests start their shots. Just
    /// the player has a tag, and that is what picks blood over dust.
    /// </summary>
    private static Range Build()
    {
        var r = new Range();
        r.Host = new TestGame().Scene(() =>
        {
            r.Template = GameObject.CreateTemplate("Shot");
            var shot = r.Template.AddComponent<EnemyBullet>();
            shot.BodyEffect = GameObject.CreateTemplate("Blood");
            shot.GroundEffect = GameObject.CreateTemplate("Dust");
            var player = PhysicsFixture.Capsule("Player", new Vector3(0, 1, 300), 0.5f, 2f);
            player.GameObject.Tag = "Player";
            r.Player = player.GameObject.AddComponent<Victim>();
            r.Rock = PhysicsFixture.Box("Rock", new Vector3(40, 1, 0), new Vector3(2, 2, 2)).GameObject.AddComponent<Victim>();
        }, "Range").Boot();
        return r;
    }

    [Fact]
    public void AShotLandsOnTheFirstColliderInItsLineWithinItsFirstFrame()
    {
        var r = Build();
        using var host = r.Host;
        var copy = EngineObject.Instantiate(r.Template, new Vector3(0, 1, 10), EulerMath.LookRotation(Vector3.UnitZ));
        host.Step(1);

        var hit = Assert.Single(r.Player.Hits);
        // Build sets no damage, so this is the EnemyBullet default.
        Assert.Equal(10, hit.Damage);
        Assert.Null(hit.Hit);
        // The capsule's centre is at z = 300 and its radius is 0.5, so from z = 10 the distance is
        // 300 - 0.5 - 10 = 289.5.
        Assert.Equal(289.5f, hit.Distance, 2); // from where the shot started to the capsule's surface
        Assert.True(copy.IsDestroyed);
        var blood = GameObject.Find("Blood");
        Assert.NotNull(blood);
        Assert.Null(GameObject.Find("Dust"));
        // The effect cleans itself up; 2.05 s allows a little over two seconds for it.
        host.Advance(2.05);
        Assert.Null(GameObject.Find("Blood"));
    }

    [Fact]
    public void TheShotFollowsItsVelocityAndLeavesDustOnAnythingButThePlayer()
    {
        var r = Build();
        using var host = r.Host;
        // Facing the player but flying toward the rock: the velocity decides.
        var copy = EngineObject.Instantiate(r.Template, new Vector3(0, 1, 0), EulerMath.LookRotation(Vector3.UnitZ));
        // Added before the first step, so the shot finds the body when it first runs. Without one,
        // as in the other tests, the line comes from the rotation.
        var body = copy.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // One step at this speed covers 5 units while the rock's face is 39 away, so a hit in that
        // step comes from the look ahead and not from contact.
        body.Velocity = Vector3.UnitX * 300f;
        host.Step(1);

        Assert.Empty(r.Player.Hits);
        Assert.Single(r.Rock.Hits);
        Assert.NotNull(GameObject.Find("Dust"));
    }

    /// <summary>
    /// Faces -Z, away from the player and with the rock off to the side. A shot with no victim must
    /// survive its first frame and not be destroyed as if it had landed.
    /// </summary>
    [Fact]
    public void AShotThatMeetsNothingWithinRangeFliesOn()
    {
        var r = Build();
        using var host = r.Host;
        var copy = EngineObject.Instantiate(r.Template, new Vector3(0, 1, 0), EulerMath.LookRotation(-Vector3.UnitZ));
        host.Step(3);
        Assert.False(copy.IsDestroyed);
        Assert.Empty(r.Player.Hits);
    }
}
