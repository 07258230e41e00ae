using System.Numerics;
using Veskaro.Game.world.effects;
using Veskaro.Game.creatures.models;
using Veskaro.Game.content;
using Veskaro.Game.world;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures;

/// <summary>
/// The templates of the sea's creatures, built once a run: each kind's living body (shark behaviour,
/// rigid body, damage receiver, hit parts, model and surface effects) and its dead body, which takes
/// the living pose and sinks. A change to a template (a wave's extra hit points) reaches every later copy.
/// </summary>
public static class SharkTemplates
{
    /// <summary>Hit zones, as the hit parts' suffixes.</summary>
    public const int HeadZone = 1, TorsoZone = 2, TailZone = 3, FinZone = 4;

    private static readonly Dictionary<SeaCreatureKind, GameObject> Living = new();
    private static GameObject? _jumper;

    /// <summary>The living template of a kind.</summary>
    public static GameObject Of(SeaCreatureKind kind)
    {
        if (!Living.TryGetValue(kind, out var template))
        {
            template = BuildLiving(kind);
            Living[kind] = template;
        }
        return template;
    }

    public static List<GameObject> For(IEnumerable<SeaCreatureKind> kinds) => kinds.Select(Of).ToList();

    /// <summary>The scripted leaping shark of the cutscenes: swims straight, leaps and swallows an object named "Hunter".</summary>
    public static GameObject JumpingShark => _jumper ??= BuildJumper();

    /// <summary>Height of the model's axis above the root, so the fin tip stands <see cref="SeaCreatureKind.FinShow"/> above the sea.</summary>
    public static float ModelHeight(SeaCreatureKind kind) =>
        SeaLayout.SeaLevel + kind.FinShow - SeaLayout.SwimDepth - CreatureModel.MeshesOf(kind.Shape).DorsalTop;

    private static GameObject BuildLiving(SeaCreatureKind kind)
    {
        var shape = kind.Shape;
        var root = GameObject.CreateTemplate(shape.Name);
        root.Tag = kind.Tag;
        root.Layer = SeaLayers.Creatures;

        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Mass = 1f;
        rb.AngularDrag = 4f;

        var voice = root.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.SpatialBlend = 1f;
        voice.MaxDistance = 300f;

        var damage = root.AddComponent<DamageManager>();
        damage.hp = damage.maxHp = kind.Hp;
        damage.GiveScore = kind.Score;
        damage.DeadBodyLifeTime = 25f;
        damage.deadbody.Add(BuildDead(kind));
        // Above the water line over the body, shown by hits and hidden a few seconds later.
        FloatingHealthBar.Add(root, damage, new Vector3(0, 2.2f - SeaLayout.SwimDepth, 0), Math.Clamp(kind.Shape.Length * 0.4f, 0.9f, 2f));

        float height = ModelHeight(kind);
        var swim = CreatureModel.Build(root.Transform, shape, height);
        var set = CreatureModel.MeshesOf(shape);

        var ai = root.AddComponent<SharkAI>();
        ai.mainModel = swim.GameObject;
        ai.walkSpeed = kind.WalkSpeed;
        ai.runSpeed = kind.RunSpeed;
        ai.detectRange = SeaCreatures.DetectRange;
        ai.attackDistance = kind.AttackDistance;
        ai.attackDamage = kind.AttackDamage;
        ai.attackDelay = kind.AttackDelay;
        ai.attackSound = SeaSounds.Bite;
        ai.jumpAttack = kind.JumpAttack;
        if (kind.JumpAttack) root.AddComponent<SharkJumpAttack>();

        HitParts(root, kind, height, damage);

        var fx = new GameObject("FX", root.Transform);
        var wake = new GameObject("Wake", fx.Transform);
        var bleed = new GameObject("Bleed", fx.Transform);
        var finTip = new GameObject("FinTip", swim.body!);
        finTip.Transform.LocalPosition = set.DorsalTip;
        var breaker = root.AddComponent<SurfaceBreaker>();
        breaker.finTip = finTip.Transform;
        breaker.bodyHeight = height;
        breaker.wake = SeaEffects.AddTrail(wake, blood: false);
        breaker.bleed = SeaEffects.AddTrail(bleed, blood: true);
        breaker.health = damage;
        breaker.spray = SeaEffects.LeapSpray;
        return root;
    }

    /// <summary>Colliders a round can strike: head (double damage), torso, tail (half) and the fin above the water.</summary>
    private static void HitParts(GameObject root, SeaCreatureKind kind, float height, DamageManager damage)
    {
        var s = kind.Shape;
        float L = s.Length, girth = s.Girth * L;

        var head = Hit(root, "HitHead", HeadZone, 2f, damage, new Vector3(0, height, 0.33f * L));
        head.AddComponent<SphereCollider>().Radius = girth * (s.Hammerhead ? 1.3f : 1.05f);

        var torso = Hit(root, "HitTorso", TorsoZone, 1f, damage, new Vector3(0, height, 0.02f * L));
        var body = torso.AddComponent<CapsuleCollider>();
        body.Direction = 2;
        body.Radius = girth * 1.15f;
        body.Height = 0.5f * L;

        var tail = Hit(root, "HitTail", TailZone, 0.5f, damage, new Vector3(0, height, -0.3f * L));
        var stock = tail.AddComponent<CapsuleCollider>();
        stock.Direction = 2;
        stock.Radius = girth * 0.6f;
        stock.Height = 0.38f * L;

        var tip = CreatureModel.MeshesOf(s).DorsalTip;
        float finHeight = s.DorsalHeight * L;
        var fin = Hit(root, "HitFin", FinZone, 1f, damage, new Vector3(0, height + tip.Y - finHeight * 0.5f, tip.Z + 0.05f * L));
        fin.AddComponent<BoxCollider>().Size = new Vector3(0.12f * L * 0.5f + 0.1f, finHeight, s.DorsalLength * L);
    }

    private static GameObject Hit(GameObject root, string name, int zone, float multiplier, DamageManager damage, Vector3 at)
    {
        var go = new GameObject(name, root.Transform) { Layer = SeaLayers.Creatures, Tag = root.Tag };
        go.Transform.LocalPosition = at;
        var part = go.AddComponent<SharkHitBody>();
        part.Suffix = zone;
        part.DamageMult = multiplier;
        part.damageManage = damage;
        part.HitEffect = SeaEffects.Blood;
        part.EffectLifetime = 5f;
        part.HitSounds.Add(SeaSounds.Hit);
        return go;
    }

    /// <summary>The dead body: the same model hierarchy (so it takes the pose part by part) and the hit parts' names, sinking.</summary>
    private static GameObject BuildDead(SeaCreatureKind kind)
    {
        var root = GameObject.CreateTemplate(kind.Shape.Name + " (dead)");
        root.Layer = SeaLayers.Creatures;
        float height = ModelHeight(kind);
        CreatureModel.Build(root.Transform, kind.Shape, height);
        foreach (var name in new[] { "HitHead", "HitTorso", "HitTail", "HitFin" })
            new GameObject(name, root.Transform);
        root.AddComponent<SinkingBody>();
        return root;
    }

    private static GameObject BuildJumper()
    {
        var kind = SeaCreatures.Mako;
        var root = GameObject.CreateTemplate("JumpingShark");
        root.Layer = SeaLayers.Creatures;
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var mouth = root.AddComponent<SphereCollider>();
        mouth.IsTrigger = true;
        mouth.Radius = 1.2f;
        mouth.Center = new Vector3(0, 0, kind.Shape.Length * 0.35f);
        float height = ModelHeight(kind);
        var swim = CreatureModel.Build(root.Transform, kind.Shape, height);
        swim.movement = 2f;
        var breaker = root.AddComponent<SurfaceBreaker>();
        breaker.bodyHeight = height;
        breaker.spray = SeaEffects.LeapSpray;
        root.AddComponent<SharkJumpe>();
        return root;
    }

    /// <summary>A new run builds its own templates.</summary>
    [ResetsPerRun]
    internal static void Reset()
    {
        Living.Clear();
        _jumper = null;
        SeaEffects.Reset();
        CreatureModel.Reset();
    }
}
