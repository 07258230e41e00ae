using System.Numerics;
using Veskaro.Game.gameplay;
using Veskaro.Game.scenes.content;
using Veskaro.Game.scenes.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.scenes;

// The 3D side of the gameplay scene: light, sea, the player's post, the level sets and the mode stands.
public static partial class GameplayScene
{
    private static readonly Color DeckWood = Color.FromBytes(0x8a, 0x62, 0x3f);
    private static readonly Color DarkWood = Color.FromBytes(0x5a, 0x3e, 0x28);
    private static readonly Color Rope = Color.FromBytes(0xc9, 0xb2, 0x7c);
    private static readonly Color Hull = Color.FromBytes(0xe8, 0xe4, 0xda);
    private static readonly Color HullStripe = Color.FromBytes(0x1f, 0x4e, 0x79);
    private static readonly Color BubbleColor = new(0.85f, 0.95f, 1f, 0.55f);
    private static readonly Color MarkerColor = Color.FromBytes(0xff, 0x8a, 0x3d);

    private static void BuildSky()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.6f, 0.55f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromBytes(0xff, 0xe9, 0xc4);
        light.Intensity = 1.1f;

        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogDensity = 0.0025f;
    }

    private static void BuildSea()
    {
        var sea = new GameObject("Sea");
        sea.Transform.Position = new Vector3(0, SeaLayout.SeaLevel, 0);
        Shape(sea, new MeshBuilder().Plane(new Vector2(1600, 1600), 80, 80).ToMesh("Sea"),
            new Material("Sea") { Effect = Material.WaterEffect, Color = RenderSettings.Water.DeepColor });
    }

    /// <summary>A small wooden pier on pilings, with a moored boat beside it: the player's post.</summary>
    private static GameObject BuildPost()
    {
        var post = new GameObject("Post");
        post.Transform.Position = SeaLayout.PostPosition;
        float deck = SeaLayout.DeckHeight;

        var wood = new MeshBuilder().Paint(DeckWood);
        for (int plank = 0; plank < 9; plank++)
            wood.Place(new Vector3(-4f + plank, deck - 0.12f, 0)).Box(new Vector3(0.92f, 0.2f, 10f));
        wood.Paint(DarkWood);
        for (int side = -1; side <= 1; side += 2)
        for (int row = 0; row < 4; row++)
        {
            var at = new Vector3(side * 4.2f, deck / 2f - 1.5f, -4.5f + row * 3f);
            wood.Place(at).Cylinder(0.22f, deck + 3f, 12);
            wood.Place(new Vector3(side * 4.2f, deck + 0.55f, -4.5f + row * 3f)).Box(new Vector3(0.18f, 1.1f, 0.18f));
        }
        wood.Paint(Rope);
        for (int side = -1; side <= 1; side += 2)
            wood.Place(new Vector3(side * 4.2f, deck + 1f, 0)).Box(new Vector3(0.08f, 0.08f, 9.2f));
        Shape(post, wood.ToMesh("Pier"), new Material("Pier"));

        var boat = new GameObject("Boat", post.Transform);
        boat.Transform.LocalPosition = new Vector3(7.5f, 0.1f, -1f);
        var hull = new MeshBuilder().Paint(Hull)
            .Place(new Vector3(0, 0.2f, 0), default, new Vector3(1f, 0.45f, 1f)).Ellipsoid(new Vector3(1.6f, 1f, 4.2f))
            .Paint(HullStripe).Place(new Vector3(0, 0.55f, 0)).Box(new Vector3(3.0f, 0.12f, 7.2f))
            .Paint(DarkWood).Place(new Vector3(0, 1.2f, -0.8f)).Box(new Vector3(1.6f, 1.1f, 1.8f));
        Shape(boat, hull.ToMesh("Boat"), new Material("Boat"));
        return post;
    }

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
            {
                var point = new GameObject($"Target {k + 1}", set.Transform);
                point.Transform.Position = SpotPosition(authored.Targets[k]);
                point.Tag = "target";
                Shape(point, new MeshBuilder().Paint(MarkerColor).Place(new Vector3(0, 0.9f, 0)).Cylinder(0.35f, 0.6f, 10).ToMesh("Buoy"), new Material("Buoy"));
            }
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
