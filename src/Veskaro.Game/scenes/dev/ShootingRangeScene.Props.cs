using Veskaro.Game.content;
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.world.effects;
using Veskaro.Game.creatures.models;
using Veskaro.Game.scenes.dev.range;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.scenes.dev;

// The range's tower, boards and shark.
public static partial class ShootingRangeScene
{
    private static readonly Color Concrete = Color.FromBytes(0xb9, 0xb4, 0xa8);
    private static readonly Color Rail = Color.FromBytes(0x3b, 0x44, 0x4f);
    private static readonly Color Raft = Color.FromBytes(0x8a, 0x62, 0x3f);
    private static readonly Color BoardWhite = Color.FromBytes(0xf4, 0xf0, 0xe6);
    private static readonly Color BoardRed = Color.FromBytes(0xd2, 0x3a, 0x2c);
    private static readonly Color BoardDark = Color.FromBytes(0x22, 0x26, 0x2c);
    private static readonly Color Flash = Color.FromBytes(0xff, 0xd8, 0x4a);

    private static void BuildTower()
    {
        var tower = new GameObject("Tower");
        var b = new MeshBuilder().Paint(Concrete)
            .Place(new Vector3(0, DeckHeight - 0.2f, 0)).Box(new Vector3(5f, 0.4f, 5f));
        foreach (var (x, z) in new[] { (-2f, -2f), (2f, -2f), (-2f, 2f), (2f, 2f) })
            b.Place(new Vector3(x, DeckHeight / 2f - 1.5f, z)).Cylinder(0.3f, DeckHeight + 3f, 12);
        b.Paint(Rail);
        foreach (var (x, z, w, d) in new[] { (0f, 2.45f, 5f, 0.1f), (0f, -2.45f, 5f, 0.1f), (2.45f, 0f, 0.1f, 5f), (-2.45f, 0f, 0.1f, 5f) })
            b.Place(new Vector3(x, DeckHeight + 0.45f, z)).Box(new Vector3(w, 0.08f, d));
        Shape(tower, b.ToMesh("Tower"), new Material("Tower"));
    }

    /// <summary>A round board on a floating raft, turned to face the tower.</summary>
    private static Transform BuildBoard(int number, float distance, float bearing)
    {
        // Farther boards are bigger, so each looks about the same through its zoom step.
        float radius = 0.8f + distance / 120f;
        var raft = new GameObject($"Board {number}");
        raft.Transform.Position = Spot(distance, bearing, 0.1f);
        raft.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (bearing + 180f) * EulerMath.Deg2Rad);
        Shape(raft, new MeshBuilder().Paint(Raft).Box(new Vector3(radius * 2.4f, 0.4f, 1.6f))
            .Paint(BoardDark).Place(new Vector3(0, radius + 0.2f, -0.25f)).Box(new Vector3(0.12f, radius * 2f + 0.4f, 0.12f))
            .ToMesh("Raft"), new Material("Raft"));

        var board = new GameObject("Face", raft.Transform) { Tag = Tags.Enemy };
        board.Transform.LocalPosition = new Vector3(0, radius + 0.4f, 0);
        var rings = new MeshBuilder();
        var colours = new[] { BoardWhite, BoardRed, BoardWhite, BoardRed, BoardDark };
        for (int i = 0; i < colours.Length; i++)
        {
            float r = radius * (1f - i * 0.19f);
            // Each smaller ring a little nearer the tower, so it shows in front of the one under it.
            rings.Paint(colours[i]).Place(new Vector3(0, 0, i * 0.012f), new Vector3(90, 0, 0)).Cylinder(r, 0.06f, 32);
        }
        var face = board.AddComponent<MeshRenderer>();
        face.Mesh = rings.ToMesh("Board");
        face.Material = new Material("Board");
        board.AddComponent<BoxCollider>().Size = new Vector3(radius * 2f, radius * 2f, 0.2f);
        var target = board.AddComponent<RangeTarget>();
        target.Face = face;
        target.FlashMaterial = new Material("Board hit") { Color = Flash, Emissive = Flash * 0.6f };
        target.HitEffect = ImpactEffects.Dust();
        target.Suffix = number;
        return board.Transform;
    }

    /// <summary>
    /// A great white lying at the surface, its back and fin out of the water: a real damage receiver
    /// with a body part to strike and a volume around it that a ridden bullet enters.
    /// </summary>
    private static Transform BuildShark(float distance, float bearing)
    {
        var shape = CreatureShapes.GreatWhite;
        var shark = new GameObject("Shark") { Tag = Tags.Enemy };
        shark.Transform.Position = Spot(distance, bearing, 0.05f);
        shark.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (bearing + 90f) * EulerMath.Deg2Rad);
        CreatureModel.Build(shark.Transform, shape, 0f);

        // Enough hit points for a long session at the range.
        var receiver = shark.AddComponent<DamageManager>();
        receiver.hp = 100000;
        var volume = shark.AddComponent<SphereCollider>();
        volume.Radius = shape.Length * 0.6f;
        volume.IsTrigger = true;

        var body = new GameObject("Body", shark.Transform) { Tag = Tags.Enemy };
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Direction = 2;
        capsule.Radius = shape.Length * shape.Girth * 1.2f;
        capsule.Height = shape.Length;
        var part = body.AddComponent<SharkHitBody>();
        part.damageManage = receiver;
        part.HitEffect = SeaEffects.Blood;
        part.HitSounds.Add(SeaSounds.Hit);
        return body.Transform;
    }
}
