using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.content;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.scenes;

// The 3D side of the gameplay scene: the level sets, the mode stands and the deep levels' bubbles (the sea and the post are SeaWorld's).
public static partial class GameplayScene
{
    private static readonly Color BubbleColor = new(0.85f, 0.95f, 1f, 0.55f);

    /// <summary>Where a target of a Campaign level waits, as a placed point around the post.</summary>
    public static Vector3 SpotPosition(TargetSpot spot) =>
        new SpawnBearing(spot.Distance, spot.Bearing).Position;

    /// <summary>One inactive set per Campaign level, each with its post point and its target points.</summary>
    private static List<Levels> BuildLevelSets(Transform playerStand)
    {
        var table = new List<Levels>(CampaignLevels.All.Length);
        var root = new GameObject("Levels");
        for (int i = 0; i < CampaignLevels.All.Length; i++)
        {
            var authored = CampaignLevels.All[i];
            var set = new GameObject($"Level {i + 1}", root.Transform);
            for (int k = 0; k < authored.Targets.Length; k++)
                PlaceTarget(set, authored, k, i + 1);
            set.SetActive(false);
            table.Add(new Levels
            {
                LevelsObject = set,
                Playerpos = playerStand,
                TotalEnemyForKilled = authored.TotalEnemyForKilled,
                hp = authored.hp,
                damage = authored.damage,
            });
        }
        return table;
    }

    /// <summary>
    /// A shark waiting at a target point of a level: every third one is a great white. The first
    /// levels' sharks only cruise; from level 6 on they come for the post as soon as they see it.
    /// </summary>
    private static void PlaceTarget(GameObject set, CampaignLevel level, int index, int number)
    {
        var spot = level.Targets[index];
        var kind = index % 3 == 2 ? SeaCreatures.GreatWhite : SeaCreatures.Mako;
        var at = SpotPosition(spot);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (spot.Bearing + 90f) * EulerMath.Deg2Rad);
        var shark = EngineObject.Instantiate(SharkTemplates.Of(kind), at, facing, set.Transform);
        shark.Name = $"Target {index + 1}";
        if (shark.GetComponent<SharkAI>() is { } ai)
        {
            ai.attacker = number >= FirstAttackingLevel;
            ai.ignoreYAxis = true;
        }
    }

    /// <summary>From this Campaign level on, the level's sharks attack the post.</summary>
    public const int FirstAttackingLevel = 6;

    private static Transform Point(string name, Vector3 position, float yawDegrees = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * EulerMath.Deg2Rad);
        return go.Transform;
    }

    /// <summary>The bubbles of the deep levels, with the tint and fog that go with them; inactive until needed.</summary>
    private static GameObject BuildUnderwater(Transform followed)
    {
        var underwater = new GameObject("Underwater");
        underwater.AddComponent<UnderwaterView>();
        var bubbles = new GameObject("Bubbles", underwater.Transform);
        bubbles.Transform.Position = followed.Position;
        var rising = bubbles.AddComponent<RisingBubbles>();
        var mesh = new MeshBuilder().Paint(BubbleColor).Sphere(0.09f, 8, 6).ToMesh("Bubble");
        var material = new Material("Bubble") { Transparent = true, Lit = false, Color = BubbleColor };
        int n = 0;
        foreach (var at in RisingBubbles.Layout(60, 9f, rising.bottom, rising.top))
        {
            var bubble = new GameObject($"Bubble {++n}", bubbles.Transform);
            bubble.Transform.LocalPosition = at;
            Shape(bubble, mesh, material);
        }
        underwater.SetActive(false);
        return underwater;
    }

    private static void Shape(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
