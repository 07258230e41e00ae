using System.Numerics;
using Veskaro.Game.world;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Characters;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Navigation;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;
using Veskaro.Game.creatures.models;
using Veskaro.Game.world.sounds;

namespace Veskaro.Game.creatures;

/// <summary>
/// The soldiers of the Campaign, built once a run: riflemen (<see cref="EnemyAdvanced"/>, walking by
/// navigation around the level's buildings, firing visible and audible shots) and wanderers
/// (<see cref="Enemy"/>, unarmed, on a character controller with run and idle clips). All are tagged
/// "Enemy": a kill counts toward the level. <see cref="Place"/> puts one in a level set.
/// </summary>
public static class SoldierTemplates
{
    public const int Hp = 100;
    public const int Score = 50;
    public const int Variants = 3;

    /// <summary>How far an armed soldier fires from.</summary>
    public const float AttackRange = 150f;

    private static readonly Dictionary<int, GameObject> Riflemen = new();
    private static GameObject? _wanderer, _shot, _flash;

    /// <summary>An armed soldier; the variant changes the face, not the kind.</summary>
    public static GameObject Rifleman(int variant = 0)
    {
        variant = Math.Abs(variant) % Variants;
        if (!Riflemen.TryGetValue(variant, out var template))
        {
            template = BuildRifleman(variant);
            Riflemen[variant] = template;
        }
        return template;
    }

    public static GameObject Wanderer => _wanderer ??= BuildWanderer();

    /// <summary>The soldiers' round: the kit's enemy bullet, lands on the first thing in its line.</summary>
    public static GameObject Shot => _shot ??= BuildShot();

    public static GameObject Flash => _flash ??= MuzzleFlash.Template();

    /// <summary>
    /// A soldier in a level set: at <paramref name="at"/> facing <paramref name="facingDegrees"/> (0 is +Z),
    /// armed or not. A route makes an armed soldier patrol between its points (they are placed as objects
    /// in the set); without one it stands its post. An unarmed soldier wanders <paramref name="wander"/>
    /// units around where it stands. With <paramref name="rush"/> it comes for the player from any distance
    /// once the first shot is fired.
    /// </summary>
    public static GameObject Place(Transform set, Vector3 at, float facingDegrees, bool armed = true,
        IReadOnlyList<Vector3>? route = null, bool rush = false, float wander = 15f, int variant = 0, string? name = null)
    {
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, facingDegrees * EulerMath.Deg2Rad);
        var soldier = EngineObject.Instantiate(armed ? Rifleman(variant) : Wanderer, at, facing, set);
        soldier.Name = name ?? (armed ? "Soldier" : "Wanderer");
        if (soldier.GetComponent<EnemyAdvanced>() is { } ai)
        {
            ai.Rush = rush;
            ai.canmove = route is { Count: > 0 } || rush;
            if (route is not null)
                for (int i = 0; i < route.Count; i++)
                {
                    var point = new GameObject($"{soldier.Name} patrol {i + 1}", set);
                    point.Transform.Position = route[i];
                    ai.POS.Add(point.Transform);
                }
        }
        if (soldier.GetComponent<Enemy>() is { } wanderer) wanderer.PatolDistance = wander;
        return soldier;
    }

    /// <summary>An enemy frogman in a black suit swimming a route at the surface (points at the sea's surface); a mine in his way takes him.</summary>
    public static GameObject Frogman(Transform set, IReadOnlyList<Vector3> route, float speed = 2.5f, string name = "Frogman")
    {
        _frogman ??= BuildFrogman();
        var points = new Vector3[route.Count];
        for (int i = 0; i < route.Count; i++) points[i] = route[i] with { Y = CivilianTemplates.SwimHeight };
        var frogman = CivilianTemplates.OnRoute(set, _frogman, points, loop: true, speed, name);
        frogman.GetComponent<CivilianAI>()!.minDistance = 2f;
        return frogman;
    }

    private static GameObject? _frogman;

    private static GameObject BuildFrogman()
    {
        var suit = Color.FromBytes(0x18, 0x1c, 0x20);
        var look = PeopleLooks.Swimmer(0) with { Shirt = suit, Sleeves = suit, Trousers = suit, Shoes = suit, Skin = PeopleLooks.Skins[1], Headgear = null, Hair = suit, BareShins = false };
        var root = CharacterBody.Build(new CharacterBody.Setup("Frogman", Tags.Enemy, look, Hp, Score, TwoHanded: false,
            new[] { PoseRule.Float(CharacterBody.MeasuredSpeed, -1f, BodyPose.Swim) }), out _);
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.FreezeRotation = true;
        root.AddComponent<CivilianAI>();
        return root;
    }

    private static readonly PoseRule[] RiflemanRules =
    {
        PoseRule.Trigger("Shoot", BodyPose.Shoot),
        PoseRule.Float("MoveVelocity", 3.6f, BodyPose.Run),
        PoseRule.Float(CharacterBody.MeasuredSpeed, 0.2f, BodyPose.Walk),
        PoseRule.Int("State", 1, BodyPose.Shoot),
    };

    private static GameObject BuildRifleman(int variant)
    {
        var setup = new CharacterBody.Setup($"Rifleman {variant + 1}", Tags.Enemy, PeopleLooks.Soldier(variant), Hp, Score, TwoHanded: true, RiflemanRules);
        var root = CharacterBody.Build(setup, out _);

        var held = CharacterBody.Part(root, HumanoidParts.Held)!;
        var muzzle = new GameObject("Muzzle", held);
        muzzle.Transform.LocalPosition = new Vector3(0, 0.025f, 0.82f);
        // The rifle rings off: a round that strikes it harms no one.
        var gun = held.GameObject;
        gun.Layer = SeaLayers.Creatures;
        gun.AddComponent<BoxCollider>().Size = new Vector3(0.07f, 0.12f, 0.9f);
        gun.GetComponent<BoxCollider>()!.Center = new Vector3(0, 0, 0.2f);
        var ring = gun.AddComponent<Hit_Body>();
        ring.HitSounds.Add(SoundLibrary.EmptyClick);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 3f;
        agent.Acceleration = 10f;
        agent.AngularSpeed = 240f;
        agent.StoppingDistance = 0.3f;

        var ai = root.AddComponent<EnemyAdvanced>();
        ai.Projectile = Shot;
        ai.ShootFX = Flash;
        ai.SoundShoot = SoundLibrary.GunShot;
        ai.MuzzlePoint = muzzle.Transform;
        // A sniper's post is 50 to 250 units off: soldiers see, close in and fire at those ranges, and
        // miss often enough (a spread of about two units at the player) that a level can be won.
        ai.DetectDistance = AttackRange + 110f;
        ai.MoveToDistance = AttackRange + 50f;
        ai.AttackDistance = AttackRange;
        ai.ShootDelay = 2.5f;
        ai.ShootRate = 0.02f;
        ai.ShootSpread = 180f;
        return root;
    }

    private static readonly PoseRule[] WandererRules =
    {
        PoseRule.Clip("Run", BodyPose.Run),
        PoseRule.Clip("Idle", BodyPose.Idle),
    };

    private static GameObject BuildWanderer()
    {
        var look = PeopleLooks.Soldier(1) with { HeldItem = null };
        var setup = new CharacterBody.Setup("Wanderer", Tags.Enemy, look, Hp, Score, TwoHanded: false, WandererRules);
        var root = CharacterBody.Build(setup, out _);
        var clips = root.AddComponent<ClipPlayer>();
        clips.AddClip("Run", 0.8f);
        clips.AddClip("Idle", 2f);
        clips.PlayAutomatically = false;
        var body = root.AddComponent<CharacterController>();
        body.Radius = 0.35f;
        body.Height = 1.8f;
        body.Center = new Vector3(0, 0.9f, 0);
        // The controller's capsule wraps the body, so rounds strike it first: it is the body's hit part.
        var hit = root.AddComponent<SharkHitBody>();
        hit.Suffix = CharacterBody.ChestZone;
        hit.damageManage = root.GetComponent<DamageManager>();
        hit.HitEffect = world.effects.SeaEffects.Blood;
        hit.HitSounds.Add(world.effects.SeaSounds.Hit);
        var enemy = root.AddComponent<Enemy>();
        enemy.animation = clips;
        enemy.Speed = 1.6f;
        return root;
    }

    private static GameObject BuildShot()
    {
        var root = GameObject.CreateTemplate("Soldier round");
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Mass = 0.01f;
        var bullet = root.AddComponent<EnemyBullet>();
        bullet.Damage = 10;
        bullet.BodyTag = Tags.Player;
        bullet.GroundEffect = ImpactEffects.Dust();
        return root;
    }

    [ResetsPerRun]
    internal static void Reset()
    {
        Riflemen.Clear();
        _wanderer = _shot = _flash = _frogman = null;
    }
}
