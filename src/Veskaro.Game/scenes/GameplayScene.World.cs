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

    /// <summary>One inactive set per Campaign level, each with its post point (the level sets are built in campaign/).</summary>
    private static List<Levels> BuildLevelSets(Transform playerStand)
    {
        _ = playerStand; // every level names its own post
        return campaign.CampaignSets.Build();
    }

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
