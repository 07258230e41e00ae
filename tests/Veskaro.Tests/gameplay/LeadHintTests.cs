using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;
using Veskaro.Platform.UI;
using static Veskaro.Tests.gameplay.GameplayGame;

namespace Veskaro.Tests.gameplay;

[Collection("Engine")]
public sealed class LeadHintTests
{
    private static GameObject Hint => GameObject.Find("Canvas")!.GetComponent<LeadHint>()!.hint!;

    /// <summary>A Hunter game past its first hints, the player unhurt by bites, and the first creature surfaced.</summary>
    private static SharkAI BeginWithACreature(GameHost host)
    {
        Controller.player!.GetComponent<DamageManager>()!.hp = 1_000_000;
        host.Advance(9.5); // the first-game hints (look, zoom, fire) have run
        Assert.True(host.RunUntil(() => EngineObject.FindObjectsOfType<SharkAI>().Length > 0, 10));
        return EngineObject.FindObjectsOfType<SharkAI>()[0];
    }

    /// <summary>Holds the scope on the creature for a while, as a player following it would; true once the hint shows.</summary>
    private static bool FollowInScope(GameHost host, SharkAI creature, double seconds)
    {
        var look = Controller.player!.GetComponent<FPSController>()!;
        var gun = Controller.player.GetComponent<WeaponHandler>()!.CurrentGun!;
        if (!gun.Zooming) host.Input.PressButton("Fire2");
        double end = Time.RealtimeSinceStartup + seconds;
        while (Time.RealtimeSinceStartup < end)
        {
            look.LookAt(creature.Transform.Position);
            host.Step(1);
            if (Hint.ActiveSelf) return true;
        }
        return false;
    }

    [Fact]
    public void A_moving_target_in_the_scope_brings_the_lead_hint_once_clear_of_the_scope_centre()
    {
        using var host = Playing("hunter");
        var creature = BeginWithACreature(host);
        Assert.False(Hint.ActiveSelf);

        // Held still, the creature teaches nothing about leading.
        creature.Enabled = false;
        var body = creature.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        Assert.False(FollowInScope(host, creature, 2));

        // Swimming, it does: the hint comes within a second and sits low, away from the reticle.
        creature.Enabled = true;
        body.IsKinematic = false;
        Assert.True(FollowInScope(host, creature, 1.5));
        Assert.Equal(LeadHint.Message, Hint.GetComponentInChildren<Text>()!.Value);
        var rect = Hint.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(rect.Y > Screen.Height * 0.5f + Screen.Height / 3f, $"hint top at {rect.Y}");
        Assert.Equal(1, PlayerPrefs.GetInt(LeadHint.ShownKey));

        host.Advance(LeadHint.ShowSeconds + 0.1);
        Assert.False(Hint.ActiveSelf);

        // The next game does not teach it again.
        host.LoadScene("GameplayScene");
        host.Step(1);
        host.Click("Canvas/Briefing/Ok");
        var next = BeginWithACreature(host);
        Assert.False(FollowInScope(host, next, 3));
    }

    [Fact]
    public void The_lead_hint_waits_while_the_first_game_hints_are_on_screen()
    {
        using var host = Playing("hunter");
        Controller.player!.GetComponent<DamageManager>()!.hp = 1_000_000;
        Assert.True(Controller.onBoarding.cameraRotateUI!.ActiveSelf);
        Assert.True(host.RunUntil(() => EngineObject.FindObjectsOfType<SharkAI>().Length > 0, 5));
        var creature = EngineObject.FindObjectsOfType<SharkAI>()[0];
        Assert.False(FollowInScope(host, creature, 4));
        Assert.Equal(0, PlayerPrefs.GetInt(LeadHint.ShownKey));
    }
}
