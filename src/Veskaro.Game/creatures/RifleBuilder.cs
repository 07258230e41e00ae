using Veskaro.Game.world;
using System.Numerics;
using Veskaro.Game.world.effects;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Effects;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;
using Veskaro.Game.world.sounds;

namespace Veskaro.Game.creatures;

/// <summary>What makes one rifle: its bullet, its magazine, its pace and its scope steps.</summary>
public sealed record RifleLoadout(
    int Damage,
    int ClipSize,
    int AmmoPack,
    float FireRate,
    float ReloadTime,
    float[] ZoomFov,
    float BulletSpeed,
    float HitForce = 8f,
    float HitDistance = 50f,
    float FirstRayLength = 1000f);

/// <summary>
/// Builds rifle templates for the player's view: the model held low on the right, the gun's values,
/// and the bullet template it fires (a glowing tracer carrying its own camera, with its impacts).
/// </summary>
public static class RifleBuilder
{
    public static readonly Color Stock = Color.FromBytes(0x4a, 0x33, 0x22);
    public static readonly Color Steel = Color.FromBytes(0x2b, 0x2e, 0x33);
    public static readonly Color Tracer = Color.FromBytes(0xff, 0xd2, 0x6a);

    /// <summary>
    /// A rifle template whose bullet is a copy of <typeparamref name="TBullet"/>. With a gun number its
    /// model is that gun's, with the parts its upgrades earned; without one, a plain rifle.
    /// </summary>
    public static GameObject Template<TBullet>(string name, RifleLoadout loadout, int? gunModel = null) where TBullet : Bullet, new()
    {
        var template = GameObject.CreateTemplate(name);
        var gun = template.AddComponent<Gun>();
        gun.ClipSize = loadout.ClipSize;
        gun.Magazine = loadout.ClipSize;
        gun.AmmoPack = loadout.AmmoPack;
        gun.SpareAmmo = loadout.AmmoPack;
        gun.FireRate = loadout.FireRate;
        gun.ReloadTime = loadout.ReloadTime;
        gun.ZoomFOV = (float[])loadout.ZoomFov.Clone();
        gun.Bullet = BulletTemplate<TBullet>(name + " Bullet", loadout);
        gun.SoundFire = SoundLibrary.GunShot;
        gun.SoundReload = SoundLibrary.Reload;
        gun.SoundEmpty = SoundLibrary.EmptyClick;

        var model = new GameObject("Model", template.Transform);
        // Held low, muzzle a little down: the sea where creatures stop to bite (12.5 m out, some 14 degrees
        // below the eye) stays clear of the gun on the right of the view.
        model.Transform.LocalPosition = HipPosition;
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, HipPitchDegrees * EulerMath.Deg2Rad);
        model.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
        gun.Model = model;
        float muzzleAt = 0.53f;
        if (gunModel is { } index)
        {
            var display = GunModels.Build(model.Transform, index);
            display.Transform.LocalScale = new Vector3(HeldScale, HeldScale, HeldScale);
            display.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
            muzzleAt = (GunModels.MuzzleReach(index) * HeldScale - 0.1f) * model.Transform.LocalScale.Z;
        }
        else
        {
            var shape = new MeshBuilder()
                .Paint(Stock).Place(new Vector3(0, -0.02f, -0.25f)).Box(new Vector3(0.07f, 0.11f, 0.5f))
                .Paint(Steel).Place(new Vector3(0, 0.03f, 0.35f), new Vector3(90, 0, 0)).Cylinder(0.018f, 0.8f, 10)
                .Place(new Vector3(0, 0.1f, 0.05f), new Vector3(90, 0, 0)).Cylinder(0.035f, 0.34f, 14)
                .Place(new Vector3(0, 0.1f, 0.23f), new Vector3(90, 0, 0)).Cylinder(0.045f, 0.05f, 14)
                .Place(new Vector3(0, -0.09f, 0.02f)).Box(new Vector3(0.04f, 0.1f, 0.06f));
            var renderer = model.AddComponent<MeshRenderer>();
            renderer.Mesh = shape.ToMesh(name);
            renderer.Material = new Material(name) { Shininess = 0.5f };
        }

        var muzzle = new GameObject("Muzzle", template.Transform);
        // At the barrel's end and along it, as the model is held.
        muzzle.Transform.LocalPosition = model.Transform.LocalPosition + Vector3.Transform(new Vector3(0, 0.02f, muzzleAt), model.Transform.LocalRotation);
        muzzle.Transform.LocalRotation = model.Transform.LocalRotation;
        gun.MuzzlePoint = muzzle.Transform;
        gun.MuzzleFlash = MuzzleFlash();
        return template;
    }

    private static GameObject BulletTemplate<TBullet>(string name, RifleLoadout loadout) where TBullet : Bullet, new()
    {
        var template = GameObject.CreateTemplate(name);
        var bullet = template.AddComponent<TBullet>();
        bullet.Damage = loadout.Damage;
        bullet.Speed = loadout.BulletSpeed;
        bullet.HitForce = loadout.HitForce;
        bullet.HitDistance = loadout.HitDistance;
        bullet.FirstRayLength = loadout.FirstRayLength;
        bullet.ImpactEffect = ImpactEffects.Dust();
        bullet.ImpactEffects.Add(new SurfaceEffect(WaterTag, SeaEffects.Splash));
        bullet.HitSound = SeaSounds.Hit;

        var tracer = new GameObject("Tracer", template.Transform);
        var renderer = tracer.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().Paint(Tracer).Place(Vector3.Zero, new Vector3(90, 0, 0)).Capsule(0.03f, 1.1f, 8, 3).ToMesh("Tracer");
        renderer.Material = new Material("Tracer") { Lit = false, Emissive = Tracer };

        // The camera a bullet can carry, off until a rule rides it.
        var cam = new GameObject("BulletCam", template.Transform) { Tag = Camera.MainCameraTag };
        cam.Transform.LocalPosition = new Vector3(0, 0.3f, -1.5f);
        var view = cam.AddComponent<Camera>();
        view.Depth = 20f;
        view.FarClipPlane = 1500f;
        // Its "Start" and "End" moves follow the animator's state.
        cam.AddComponent<Animator>();
        cam.AddComponent<BulletCamera>();
        cam.AddComponent<AudioSource>().PlayOnAwake = false;
        cam.AddComponent<RifleControlsAway>();
        cam.SetActive(false);
        bullet.cam = cam;
        return template;
    }

    /// <summary>A gun model is about a unit long; in the hands it is held at this size within the rifle's model.</summary>
    public const float HeldScale = 0.9f;

    /// <summary>Where the gun is held in the view when not looking through the scope.</summary>
    public static readonly Vector3 HipPosition = new(0.25f, -0.32f, 0.6f);

    /// <summary>Degrees the held gun's muzzle points below the line of sight.</summary>
    public const float HipPitchDegrees = 10f;

    /// <summary>The sea's colliders carry this tag, so a miss into it throws up spray.</summary>
    public const string WaterTag = Tags.Water;

    // A short burst of soft, additive glows thrown forward from the barrel: it reads as fire and smoke-free
    // light rather than as a solid shape.
    private static GameObject MuzzleFlash()
    {
        var flash = GameObject.CreateTemplate("MuzzleFlash");
        // The flash is put a little ahead of the muzzle point; the glows start right at the barrel's end.
        var emitter = new GameObject("Glow", flash.Transform);
        emitter.Transform.LocalPosition = new Vector3(0f, 0f, -0.32f);
        var glow = emitter.AddComponent<ParticleSystem>();
        glow.Looping = false;
        glow.PlayOnAwake = true;
        glow.Duration = 0.1f;
        glow.EmissionRate = 0f;
        glow.Bursts.Add(new ParticleBurst(0f, 9));
        glow.StartLifetime = new FloatRange(0.05f, 0.1f);
        glow.StartSpeed = new FloatRange(0.4f, 2.2f);
        glow.StartSize = new FloatRange(0.04f, 0.13f);
        glow.Shape = ParticleShape.Cone;
        glow.ShapeRadius = 0.01f;
        glow.ShapeAngle = 14f;
        glow.StartColor = new Color(1f, 0.86f, 0.5f, 0.95f);
        glow.StartColorAlt = new Color(1f, 0.62f, 0.25f, 0.85f);
        glow.SizeOverLifetime = Curve.Linear(1f, 1.8f);
        glow.ColorOverLifetime = Gradient.FadeOut(0.3f);
        glow.Additive = true;
        glow.MaxParticles = 16;
        return flash;
    }
}
