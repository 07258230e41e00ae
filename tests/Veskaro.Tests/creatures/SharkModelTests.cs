/*
 * Tests a shark instantiated from the game's templates in the Sea scene, covering its animated
 * parts, its foam and blood trails, its health bar and the skipping of poses out of view. Boot
 * builds the shark and player, looks up the parts by path and returns the running host with a Rig.
 * The view test makes bare models with Model instead. Each test steps the host and compares
 * transforms or emitter state before and after.
 */
using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.creatures.models;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Rendering;
using Veskaro.Game.world;
using Veskaro.Game.world.effects;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.creatures;

/// <summary>A shark copied from the sea's own templates: its model's swim and bite, and what it does to the water around it.</summary>
[Collection("Engine")]
public sealed class SharkModelTests
{
    /// <summary>
    /// The part and trail references are looked up once in Boot, by child path, so renaming a child
    /// in the template breaks these tests there.
    /// </summary>
    private sealed class Rig
    {
        public SharkAI Shark = null!;
        public DamageManager Player = null!;
        public Transform Model = null!, Jaw = null!, Tail = null!;
        public WaterBurst Wake = null!, Bleed = null!;
    }

    /// <summary>A great white at swimming depth, heading +Z, with the player <paramref name="playerAhead"/> units in front of it.</summary>
    private static (GameHost Host, Rig Rig) Boot(float playerAhead, bool attacker = true)
    {
        // The caller owns the returned host and must dispose it, which the tests do with a using
        // declaration right after the call.
        var rig = new Rig();
        var host = new TestGame { FreshGameStatics = true }.Scene(() =>
        {
            // The huge hp keeps the player alive through bites, so the target does not vanish in
            // the middle of a test.
            rig.Player = SharkScene.Target("Player", new Vector3(0, SeaLayout.SwimDepth, playerAhead), hp: 1_000_000);
            var copy = EngineObject.Instantiate(SharkTemplates.Of(SeaCreatures.GreatWhite), new Vector3(0, SeaLayout.SwimDepth, 0), Quaternion.Identity);
            rig.Shark = copy.GetComponent<SharkAI>()!;
            rig.Shark.ignoreYAxis = true;
            // A leap would change the shark's speed and end in its destruction, so it is turned
            // off, and ignoreYAxis keeps the heading level.
            rig.Shark.jumpAttack = false;
            rig.Shark.attacker = attacker;
            if (attacker) rig.Shark.SetTarget(rig.Player.GameObject);
            rig.Model = rig.Shark.mainModel!.Transform;
            rig.Jaw = rig.Model.Find("Body/Jaw")!;
            rig.Tail = rig.Model.Find("Tail")!;
            rig.Wake = copy.Transform.Find("FX/Wake")!.GetComponent<WaterBurst>()!;
            rig.Bleed = copy.Transform.Find("FX/Bleed")!.GetComponent<WaterBurst>()!;
        }, "Sea").Boot();
        return (host, rig);
    }

    /// <summary>
    /// Measures how far a part is turned from no rotation at all, so zero means that a jaw is shut
    /// or a head is level.
    /// </summary>
    private static float Degrees(Quaternion q) => EulerMath.QuaternionAngle(Quaternion.Identity, q);

    [Fact]
    public void A_bite_opens_the_jaw_and_lunges_the_head_then_the_model_comes_back_to_rest_and_swims_on()
    {
        var (host, rig) = Boot(playerAhead: 40f);
        using var _ = host;
        host.Step(2);
        // The rest position is taken while the shark chases, out of biting reach, and serves as
        // the zero for the lunge and for the return afterwards.
        var rest = rig.Model.LocalPosition;
        Assert.True(Degrees(rig.Jaw.LocalRotation) < 0.01f, "the jaw is shut while it chases");
        var tail = rig.Tail.LocalRotation;
        host.Step(5);
        Assert.NotEqual(tail, rig.Tail.LocalRotation); // the tail beats

        rig.Player.Transform.Position = rig.Shark.Transform.Position + new Vector3(0, 0, 6); // within reach
        // The peak frame of the bite is not known in advance, so the largest jaw angle and forward
        // shift over thirty frames are kept.
        float widest = 0f, farthest = 0f;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            widest = MathF.Max(widest, Degrees(rig.Jaw.LocalRotation));
            farthest = MathF.Max(farthest, rig.Model.LocalPosition.Z - rest.Z);
        }
        Assert.True(widest > 20f, $"the jaw opened {widest} degrees");
        Assert.True(farthest > 0.3f, $"the head lunged {farthest} units");

        // The bite is over long before the next: shut, back at rest, and still swimming.
        Assert.True(Degrees(rig.Jaw.LocalRotation) < 0.01f, "the jaw is shut again");
        Assert.True(Degrees(rig.Model.LocalRotation) < 0.01f, "the head is level again");
        Assert.Equal(rest, rig.Model.LocalPosition);
        tail = rig.Tail.LocalRotation;
        host.Step(5);
        Assert.NotEqual(tail, rig.Tail.LocalRotation);
    }

    [Fact]
    public void A_swimming_fin_throws_foam_at_the_water_line_and_a_wound_trails_blood_from_where_the_body_is()
    {
        // The shark is no attacker and the player is 200 units behind, so it just swims and no
        // chase or bite disturbs the trails.
        var (host, rig) = Boot(playerAhead: -200f, attacker: false);
        using var _ = host;
        // The tip's height is used to place the whole shark: subtracting (tip Y - 0.1) leaves the
        // tip at Y 0.1. With the tip at -3, for example, the shark rises by 3.1.
        var finTip = rig.Shark.Transform.Find("Model/Body/FinTip")!;
        host.Step();
        // Only the tip of the fin out of the water, and swimming: foam.
        rig.Shark.Transform.Position -= new Vector3(0, finTip.Position.Y - 0.1f, 0);
        host.Step(40);
        Assert.True(rig.Wake.emitting, "a fin cutting the surface at speed leaves foam");
        Assert.True(rig.Wake.Alive > 0);
        Assert.False(rig.Bleed.emitting, "an unhurt shark does not bleed");
        var fin = finTip.Position;
        var wake = rig.Wake.Transform.Position;
        // The trail stays at sea level and follows the fin only in X and Z, which is why the
        // distance below is measured in two dimensions.
        Assert.Equal(SeaLayout.SeaLevel, wake.Y, 3);
        Assert.True(Vector2.Distance(new Vector2(fin.X, fin.Z), new Vector2(wake.X, wake.Z)) < 0.05f, "the foam comes off the fin");

        // Lowering hp directly, without a hit, shows that the bleeding depends on the hp value
        // itself.
        rig.Shark.GetComponent<DamageManager>()!.hp -= 10;
        host.Step(30);
        Assert.True(rig.Bleed.emitting);
        Assert.True(rig.Bleed.Alive > 0);
        // The expected source is the shark's position raised along its own up axis by bodyHeight,
        // so it stays right when the shark is tilted.
        var body = rig.Shark.Transform.Position + rig.Shark.Transform.Up * rig.Shark.GetComponent<SurfaceBreaker>()!.bodyHeight;
        Assert.True(Vector3.Distance(body, rig.Bleed.Transform.Position) < 0.2f, "the blood comes from the body");

        // A little deeper, the fin under the water: no more foam; the last fades and the trail is left empty.
        rig.Shark.Transform.Position -= new Vector3(0, finTip.Position.Y + 0.15f, 0);
        // The tip is now at -0.15. Three seconds give the foam already thrown time to die, so the
        // trail can be checked as empty and asleep.
        host.Advance(3);
        Assert.False(rig.Wake.emitting);
        Assert.Equal(0, rig.Wake.Alive);
        Assert.True(rig.Wake.IsAsleep, "an empty trail has nothing to do each frame");

        // Back up to the surface: the trail throws foam off the fin again.
        rig.Shark.Transform.Position -= new Vector3(0, finTip.Position.Y - 0.1f, 0);
        host.Step(40);
        Assert.True(rig.Wake.emitting);
        Assert.True(rig.Wake.Alive > 0, "the fin cuts the water again and leaves foam again");
        // Both positions are read again, since the shark has moved on and the earlier values no
        // longer apply.
        fin = finTip.Position;
        wake = rig.Wake.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(fin.X, fin.Z), new Vector2(wake.X, wake.Z)) < 0.05f, "the new foam comes off the fin");
    }

    [Fact]
    public void A_quiet_shark_shows_its_health_bar_at_the_first_hit_and_goes_the_frame_after_its_hit_points_run_out()
    {
        var (host, rig) = Boot(playerAhead: -200f, attacker: false);
        using var _ = host;
        var damage = rig.Shark.GetComponent<DamageManager>()!;
        var bar = rig.Shark.GetComponent<EnemyHealth>()!;
        host.Step(30); // long enough for everything that only waits on the hit points to settle
        Assert.False(bar.healthBar!.ActiveSelf);

        int full = damage.maxHp;
        // Multiplying before dividing keeps the integer result close to three quarters: 100 gives
        // 75, whereas 3 / 4 on its own would give 0.
        damage.hp = full * 3 / 4;
        host.Step();
        Assert.True(bar.healthBar.ActiveSelf, "a hit shows the bar");
        Assert.Equal(0.75f, bar.filler!.Transform.LocalScale.X, 2);

        // The pause lets the bar settle again, so the next drop has to be noticed from rest, just
        // like the first.
        host.Step(30);
        damage.hp = full / 2;
        host.Step();
        Assert.Equal(0.5f, bar.filler.Transform.LocalScale.X, 2);

        host.Step(30);
        Assert.True(rig.Shark.GameObject.ActiveSelf);
        damage.hp = 0;
        host.Step();
        // The shark is deactivated, not destroyed, so its object can still be read here.
        Assert.False(rig.Shark.GameObject.ActiveSelf, "no hit points left: the shark is gone");
    }

    [Fact]
    public void A_model_out_of_view_keeps_time_but_leaves_its_parts_and_takes_the_pose_of_the_moment_when_seen_again()
    {
        // The camera starts between the models, with one 30 units ahead of it and two 30 units
        // behind. The twin is the reference for what the unseen model should look like.
        Transform eye = null!;
        SwimAnimator ahead = null!, behind = null!, twin = null!;
        using var host = new TestGame { FreshGameStatics = true }.Scene(() =>
        {
            var camera = new GameObject("Eye") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            eye = camera.Transform; // looking along +Z
            ahead = Model(new Vector3(0, 0, 30));
            behind = Model(new Vector3(3, 0, -30));
            // The same swim next to it, posed whatever the view.
            twin = Model(new Vector3(-3, 0, -30));
            twin.GetComponent<Animator>()!.CullingMode = AnimatorCullingMode.AlwaysAnimate;
        }, "Sea").Boot();
        host.Step();
        // Both models behind now share one phase, so from here on they should reach equal poses if
        // the hidden one keeps time.
        twin.Phase = behind.Phase;

        var aheadTail = ahead.tail!.LocalRotation;
        var behindTail = behind.tail!.LocalRotation;
        host.Step(10);
        Assert.NotEqual(aheadTail, ahead.tail.LocalRotation);
        Assert.Equal(behindTail, behind.tail.LocalRotation);
        Assert.NotEqual(behindTail, twin.tail!.LocalRotation);

        // Turning the camera round swaps which models are in view. One step must be enough to
        // bring the hidden model to the twin's exact pose, which it could not reach had its phase
        // stood still.
        eye.Rotation = EulerMath.FromEuler(0, 180, 0);
        host.Step();
        foreach (var (part, twinPart) in new[] { (behind.tail, twin.tail), (behind.fluke!, twin.fluke!), (behind.body!, twin.body!), (behind.pectoralLeft!, twin.pectoralLeft!) })
            Assert.Equal(twinPart.LocalRotation, part.LocalRotation);
        aheadTail = ahead.tail.LocalRotation;
        host.Step(3);
        Assert.Equal(aheadTail, ahead.tail.LocalRotation); // now it is the one behind
    }

    /// <summary>
    /// Builds a model without a shark around it, so no AI moves it and changes in its parts come
    /// from the swim alone.
    /// </summary>
    private static SwimAnimator Model(Vector3 at)
    {
        var root = new GameObject("Creature");
        root.Transform.Position = at;
        return CreatureModel.Build(root.Transform, SeaCreatures.GreatWhite.Shape, 0f);
    }
}
