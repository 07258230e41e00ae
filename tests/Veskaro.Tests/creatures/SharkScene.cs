using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;

namespace Veskaro.Tests.creatures;

/// <summary>Builds the pieces of a shark test: a shark with its body, targets with their receivers, and a quiet controller that records alarms.</summary>
internal static class SharkScene
{
    /// <summary>A booted host whose one scene runs <paramref name="build"/>, with an idle controller so alarms can be seen.</summary>
    public static GameHost Boot(Action build)
    {
        var host = new TestGame().Scene(() =>
        {
            var controller = new GameObject("GamePlay").AddComponent<GamePlay>();
            // Disabled: it takes alarms (its flag) without running a game around the test.
            controller.Enabled = false;
            build();
        }, "Sea").Boot();
        return host;
    }

    public static SharkAI Shark(Vector3 position, Action<SharkAI>? configure = null, string tag = "Enemy", float yaw = 0f)
    {
        var go = new GameObject("Shark") { Tag = tag };
        go.Transform.Position = position;
        go.Transform.Rotation = EulerMath.FromEuler(0, yaw, 0);
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        go.AddComponent<SphereCollider>().Radius = 0.8f;
        go.AddComponent<DamageManager>().hp = 100;
        go.AddComponent<AudioSource>().PlayOnAwake = false;
        var model = new GameObject("Model", go.Transform);
        var ai = go.AddComponent<SharkAI>();
        ai.mainModel = model;
        ai.walkSpeed = 1f;
        ai.runSpeed = 2f;
        configure?.Invoke(ai);
        return ai;
    }

    /// <summary>A target with its receiver on the tagged object itself, as sharks expect.</summary>
    public static DamageManager Target(string tag, Vector3 position, int hp = 100)
    {
        var go = new GameObject(tag == "Player" ? "Player" : "Civilian") { Tag = tag };
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        var receiver = go.AddComponent<DamageManager>();
        receiver.hp = hp;
        return receiver;
    }

    public static bool AlarmRaised => GamePlay.instance is { alarm: false };

    /// <summary>A bullet hit as the shooting kit delivers it: through the shark's receiver, which makes an "Enemy" flinch.</summary>
    public static void Shoot(SharkAI shark, int damage = 1) =>
        shark.GetComponent<DamageManager>()!.ApplyDamage(damage, new Vector3(0, 0, 50), shark.GameObject, 80f);
}
