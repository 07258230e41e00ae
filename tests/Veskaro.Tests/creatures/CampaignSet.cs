/*
 * Boots the shared scene in which the creature tests place their figures. Boot resets per-run
 * state, creates the fixed objects and then hands an empty root to the caller's build action, so
 * the player and the controller already exist when a figure is placed. The properties look those
 * objects up in the running scene and therefore need a booted host.
 */
using System.Numerics;
using Veskaro.Game;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;

namespace Veskaro.Tests.creatures;

/// <summary>A Campaign-like test set: flat ground, a player at the origin, an idle controller whose first-shot flag a test sets, and the kill events.</summary>
internal static class CampaignSet
{
    public static GameHost Boot(Action<Transform> build)
    {
        // Comes before the scene is built, because some tests write static game flags and do not
        // put them back themselves.
        PerRun.ResetAll(typeof(VeskaroGame).Assembly);
        return new TestGame().Scene(() =>
        {
            new GameObject("EventManager").AddComponent<EventManager>();
            var controller = new GameObject("GamePlay").AddComponent<GamePlay>();
            controller.Enabled = false;
            var ground = new GameObject("Ground");
            // Half the box's height below zero puts its top at y = 0, where the player's capsule,
            // 0 to 1.8 high, begins.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
            var player = new GameObject("Player") { Tag = Tags.Player };
            player.Transform.Position = new Vector3(0, 0, 0);
            var body = player.AddComponent<CapsuleCollider>();
            body.Height = 1.8f;
            body.Center = new Vector3(0, 0.9f, 0);
            player.AddComponent<DamageManager>().hp = 1000;
            build(new GameObject("Set").Transform);
        }, "Campaign").Boot();
    }

    public static GamePlay Play => GamePlay.instance!;

    public static void FirstShot() => Play.FirstFire = true;

    public static GameObject Player => GameObject.FindWithTag(Tags.Player)!;
}
