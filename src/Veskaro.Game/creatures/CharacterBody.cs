using System.Numerics;
using Veskaro.Game.world;
using Veskaro.Game.world.effects;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Characters;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures;

/// <summary>
/// What every Campaign figure shares: the jointed model with its animator and pose driver, the damage
/// receiver with its floating health bar, the hit parts a round can strike (head double, chest and
/// hips whole, thighs half), and a dead body of the same parts that falls from the living pose and
/// sinks into the ground.
/// </summary>
public static class CharacterBody
{
    public const int HeadZone = 1, ChestZone = 2, HipsZone = 3, LegZone = 4;

    /// <summary>The animator float the pose driver fills with the figure's measured speed.</summary>
    public const string MeasuredSpeed = "MeasuredSpeed";

    public sealed record Setup(string Name, string Tag, HumanoidLook Look, int Hp, int Score, bool TwoHanded, IReadOnlyList<PoseRule> Rules);

    /// <summary>A figure as a template of its own, or as a part of another template (a boatman aboard his boat) under <paramref name="parent"/>.</summary>
    public static GameObject Build(Setup setup, out HumanoidMeshes meshes, Transform? parent = null)
    {
        meshes = HumanoidMeshes.Create(setup.Look, setup.Name);
        var material = HumanoidModel.CreateMaterial();
        var root = parent is null ? GameObject.CreateTemplate(setup.Name) : new GameObject(setup.Name, parent);
        root.Tag = setup.Tag;
        root.Layer = SeaLayers.Creatures;
        HumanoidModel.Build(root.Transform, meshes, material);

        root.AddComponent<Animator>();
        var pose = root.AddComponent<PoseDriver>();
        pose.TwoHanded = setup.TwoHanded;
        pose.MeasuredSpeedParameter = MeasuredSpeed;
        pose.Rules.AddRange(setup.Rules);

        var voice = root.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.SpatialBlend = 1f;
        voice.MaxDistance = 400f;

        var damage = root.AddComponent<DamageManager>();
        damage.hp = damage.maxHp = setup.Hp;
        damage.GiveScore = setup.Score;
        damage.DeadBodyLifeTime = 40f;
        damage.hitsound.Add(SeaSounds.Hit);
        damage.deadbody.Add(BuildDead(setup, meshes, material));

        float height = meshes.Size.Height;
        FloatingHealthBar.Add(root, damage, new Vector3(0, height + 0.45f, 0), 0.8f);

        HitParts(root, meshes.Size, damage, setup.Tag);
        return root;
    }

    /// <summary>A marker over the figure's head, in a shape that tells its kind apart from every other.</summary>
    public static GameObject Mark(GameObject root, HumanoidMeshes meshes, MarkerShape shape, Color color) =>
        WorldMarkers.Marker(root.Transform, new Vector3(0, meshes.Size.Height + 0.55f, 0), shape, color, 0.45f);

    public static Transform? Part(GameObject root, string name) => FindDeep(root.Transform, name);

    private static Transform? FindDeep(Transform t, string name)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.GameObject.Name == name) return c;
            if (FindDeep(c, name) is { } found) return found;
        }
        return null;
    }

    private static void HitParts(GameObject root, HumanoidProportions p, DamageManager damage, string tag)
    {
        var head = Hit(root, HumanoidParts.Head, HeadZone, 2f, damage, tag);
        var skull = head.AddComponent<SphereCollider>();
        skull.Radius = p.HeadRadius * 1.25f;
        skull.Center = new Vector3(0, p.HeadRadius, 0);

        var chest = Hit(root, HumanoidParts.Spine, ChestZone, 1f, damage, tag);
        var trunk = chest.AddComponent<CapsuleCollider>();
        trunk.Radius = p.ShoulderWidth * 0.45f;
        trunk.Height = p.TorsoLength + p.NeckLength;
        trunk.Center = new Vector3(0, (p.TorsoLength + p.NeckLength) * 0.5f, 0);

        var hips = Hit(root, HumanoidParts.Hips, HipsZone, 1f, damage, tag);
        hips.AddComponent<BoxCollider>().Size = new Vector3(p.HipWidth * 1.1f, p.HipHeight * 1.6f, p.Depth * 1.2f);

        foreach (var name in new[] { HumanoidParts.UpperLegL, HumanoidParts.UpperLegR, HumanoidParts.LowerLegL, HumanoidParts.LowerLegR })
        {
            var leg = Hit(root, name, LegZone, 0.5f, damage, tag);
            var limb = leg.AddComponent<CapsuleCollider>();
            float length = name.StartsWith("Upper", StringComparison.Ordinal) ? p.UpperLegLength : p.LowerLegLength;
            limb.Radius = p.LimbRadius * 1.6f;
            limb.Height = length + p.LimbRadius * 2f;
            limb.Center = new Vector3(0, -length * 0.5f, 0);
        }
    }

    private static GameObject Hit(GameObject root, string partName, int zone, float multiplier, DamageManager damage, string tag)
    {
        var part = Part(root, partName)!.GameObject;
        part.Tag = tag;
        part.Layer = SeaLayers.Creatures;
        var receiver = part.AddComponent<SharkHitBody>();
        receiver.Suffix = zone;
        receiver.DamageMult = multiplier;
        receiver.damageManage = damage;
        receiver.HitEffect = SeaEffects.Blood;
        receiver.EffectLifetime = 3f;
        receiver.HitSounds.Add(SeaSounds.Hit);
        return part;
    }

    /// <summary>The dead body: the same parts (so it takes the living pose part by part), falling to the ground and sinking after a while.</summary>
    private static GameObject BuildDead(Setup setup, HumanoidMeshes meshes, Material material)
    {
        var root = GameObject.CreateTemplate(setup.Name + " (dead)");
        root.Layer = SeaLayers.Creatures;
        HumanoidModel.Build(root.Transform, meshes, material);
        var pose = root.AddComponent<PoseDriver>();
        pose.TwoHanded = setup.TwoHanded;
        pose.FallOnStart = BodyPose.Lie;
        pose.FallSeconds = 0.9f;
        root.AddComponent<EnemyDeath>().fallAfterSec = 6f;
        return root;
    }

    /// <summary>Pose rules for figures moved by anything: running when told or fast, walking when moving, standing otherwise.</summary>
    public static readonly PoseRule[] WalkerRules =
    {
        PoseRule.Bool("IsRun", BodyPose.Run),
        PoseRule.Float(MeasuredSpeed, 2.6f, BodyPose.Run),
        PoseRule.Bool("Iswalk", BodyPose.Walk),
        PoseRule.Float(MeasuredSpeed, 0.15f, BodyPose.Walk),
    };
}
