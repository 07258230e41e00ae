/*
 * Checks how a hit on one part of a shark reaches the shark's DamageManager, and what the part
 * shows when it cannot. Build sets up the shark, its head part and a blood template inside the
 * boot callback, and returns them in a Rig. Tests then step once, launch a bullet with Fire or
 * call OnHit directly, step again, and read the receiver, the audio log and the blood objects in
 * the scene.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;

namespace Veskaro.Tests.creatures;

[Collection("Engine")]
public sealed class SharkHitBodyTests
{
    private sealed class Rig
    {
        public SharkAI Shark = null!;
        public DamageManager Receiver = null!;
        public SharkHitBody Head = null!;
        public GameObject Blood = null!;
    }

    /// <summary>A shark 120 units down +Z with a head part (double damage) that knows the shark's receiver, and a blood template.</summary>
    private static Rig Build(bool linked = true)
    {
        var rig = new Rig();
        // The template must not count as a scene object, since tests expect exactly one Blood
        // after a hit, and that one is the copy.
        rig.Blood = GameObject.CreateTemplate("Blood");
        rig.Shark = SharkScene.Shark(new Vector3(0, 0, 120), s => s.attacker = false);
        rig.Receiver = rig.Shark.GetComponent<DamageManager>()!;
        var head = new GameObject("Head", rig.Shark.Transform);
        // The head's centre is at 120 - 1 = 119 and its radius is 1, so its front is at 118, the
        // shot length expected from a bullet starting at the origin.
        head.Transform.LocalPosition = new Vector3(0, 0, -1);
        head.AddComponent<SphereCollider>().Radius = 1f;
        rig.Head = head.AddComponent<SharkHitBody>();
        rig.Head.DamageMult = 2.5f;
        rig.Head.HitEffect = rig.Blood;
        rig.Head.HitSounds.Add(new AudioClip("thud", new float[4]));
        // Leaving the link out gives a part that has nowhere to send its damage.
        if (linked) rig.Head.damageManage = rig.Receiver;
        return rig;
    }

    private static Bullet Fire(int damage)
    {
        var go = new GameObject("Bullet");
        var bullet = go.AddComponent<Bullet>();
        bullet.Damage = damage;
        bullet.HitForce = 4f;
        bullet.Speed = 2000f;
        return bullet;
    }

    [Fact]
    public void ARayHitDealsThePartsShareAndRecordsTheLengthOfTheShot()
    {
        Rig rig = null!;
        using var host = SharkScene.Boot(() => rig = Build());
        host.Step();
        Fire(damage: 13); // from the origin along +Z
        host.Step(10);

        Assert.Equal(100 - 32, rig.Receiver.hp); // 2.5 x 13 = 32.5, truncated
        Assert.Equal(118f, rig.Receiver.distancedamage, 1); // from the barrel to the front of the head
        // The receiver records the part that was struck, not the shark that owns it. The hit
        // velocity is the shot's direction times its HitForce of 4.
        Assert.Same(rig.Head.GameObject, rig.Receiver.hitobject);
        Assert.Equal(new Vector3(0, 0, 4f), rig.Receiver.hitvelocity);
        Assert.True(rig.Shark.flinching);
        Assert.Contains(((SilentAudioOutput)host.Audio).Played, p => p.Clip == "thud");
        Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.GameObject.Name == "Blood");
    }

    [Fact]
    public void WithoutAReceiverAPartOnlyShowsTheHit()
    {
        Rig rig = null!;
        using var host = SharkScene.Boot(() => rig = Build(linked: false));
        host.Step();
        Assert.Null(rig.Head.damageManage); // the part's own object has no receiver
        Fire(damage: 13);
        host.Step(10);
        Assert.Equal(100, rig.Receiver.hp);
        Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.GameObject.Name == "Blood");
    }

    [Fact]
    public void AHitWithoutARayPlaysTheSoundAndShowsTheEffectButDealsNothing()
    {
        Rig rig = null!;
        using var host = SharkScene.Boot(() => rig = Build());
        host.Step();
        // OnHit is called by hand, so no ray result goes with it. Had the damage been dealt, 2.5 x
        // 50 = 125 would have used up all 100 hp, so an untouched 100 is clear proof.
        var bullet = Fire(damage: 50);
        rig.Head.OnHit(rig.Head.Transform, bullet);
        host.Step();
        Assert.Equal(100, rig.Receiver.hp);
        Assert.Contains(((SilentAudioOutput)host.Audio).Played, p => p.Clip == "thud");
        Assert.Contains(EngineObject.FindObjectsOfType<Transform>(), t => t.GameObject.Name == "Blood");
    }
}
