using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.world;
using Veskaro.Game.world.effects;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.creatures;

/// <summary>A shark copied from the sea's own templates: its model's swim and bite, and what it does to the water around it.</summary>
[Collection("Engine")]
public sealed class SharkModelTests
{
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
        var rig = new Rig();
        var host = new TestGame { FreshGameStatics = true }.Scene(() =>
        {
            rig.Player = SharkScene.Target("Player", new Vector3(0, SeaLayout.SwimDepth, playerAhead), hp: 1_000_000);
            var copy = EngineObject.Instantiate(SharkTemplates.Of(SeaCreatures.GreatWhite), new Vector3(0, SeaLayout.SwimDepth, 0), Quaternion.Identity);
            rig.Shark = copy.GetComponent<SharkAI>()!;
            rig.Shark.ignoreYAxis = true;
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

    private static float Degrees(Quaternion q) => EulerMath.QuaternionAngle(Quaternion.Identity, q);

    [Fact]
    public void A_bite_opens_the_jaw_and_lunges_the_head_then_the_model_comes_back_to_rest_and_swims_on()
    {
        var (host, rig) = Boot(playerAhead: 40f);
        using var _ = host;
        host.Step(2);
        var rest = rig.Model.LocalPosition;
        Assert.True(Degrees(rig.Jaw.LocalRotation) < 0.01f, "the jaw is shut while it chases");
        var tail = rig.Tail.LocalRotation;
        host.Step(5);
        Assert.NotEqual(tail, rig.Tail.LocalRotation); // the tail beats

        rig.Player.Transform.Position = rig.Shark.Transform.Position + new Vector3(0, 0, 6); // within reach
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
        var (host, rig) = Boot(playerAhead: -200f, attacker: false);
        using var _ = host;
        host.Step(40);
        Assert.True(rig.Wake.emitting, "a fin cutting the surface at speed leaves foam");
        Assert.True(rig.Wake.Alive > 0);
        Assert.False(rig.Bleed.emitting, "an unhurt shark does not bleed");
        var fin = rig.Shark.Transform.Find("Model/Body/FinTip")!.Position;
        var wake = rig.Wake.Transform.Position;
        Assert.Equal(SeaLayout.SeaLevel, wake.Y, 3);
        Assert.True(Vector2.Distance(new Vector2(fin.X, fin.Z), new Vector2(wake.X, wake.Z)) < 0.2f, "the foam comes off the fin");

        rig.Shark.GetComponent<DamageManager>()!.hp -= 10;
        host.Step(30);
        Assert.True(rig.Bleed.emitting);
        Assert.True(rig.Bleed.Alive > 0);
        var body = rig.Shark.Transform.Position + rig.Shark.Transform.Up * rig.Shark.GetComponent<SurfaceBreaker>()!.bodyHeight;
        Assert.True(Vector3.Distance(body, rig.Bleed.Transform.Position) < 0.2f, "the blood comes from the body");

        // Held still, the fin no longer cuts a wake; the last foam fades and the trail is left empty.
        rig.Shark.walkSpeed = 0f;
        host.Advance(3);
        Assert.False(rig.Wake.emitting);
        Assert.Equal(0, rig.Wake.Alive);
    }
}
