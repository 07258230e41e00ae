using System.Numerics;
using Veskaro.Game.world;
using Veskaro.Game.world.effects;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures;

/// <summary>
/// Sea mines (<see cref="MineController"/>): a spiked iron ball riding at the surface, its chain running
/// down to an anchor block. An enemy that touches one goes up with it in a burst of spray.
/// </summary>
public static class MineTemplates
{
    private static GameObject? _mine, _blast;

    private static readonly Color Iron = Color.FromBytes(0x2c, 0x2e, 0x2c);
    private static readonly Color Rust = Color.FromBytes(0x6e, 0x3c, 0x22);
    private static readonly Color Warning = Color.FromBytes(0xd8, 0x30, 0x24);

    public static GameObject Mine => _mine ??= Build();

    /// <summary>The burst a mine leaves: spray, a column of water and a deep boom.</summary>
    public static GameObject Blast => _blast ??= BuildBlast();

    /// <summary>A mine at <paramref name="at"/>, riding the surface whatever height is given.</summary>
    public static GameObject Place(Transform set, Vector3 at, string name = "Mine")
    {
        var mine = EngineObject.Instantiate(Mine, at with { Y = SeaLayout.SeaLevel }, Quaternion.Identity, set);
        mine.Name = name;
        return mine;
    }

    /// <summary>Reach of a mine's trigger around its ball.</summary>
    public const float TriggerRadius = 1.6f;

    private static GameObject Build()
    {
        var root = GameObject.CreateTemplate("Mine");
        var volume = root.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = TriggerRadius;
        root.AddComponent<MineController>().explosion = Blast;

        var model = new GameObject("Model", root.Transform);
        model.AddComponent<BoatSway>();
        var b = new MeshBuilder();
        b.Paint(Iron).Place(new Vector3(0, 0.2f, 0)).Sphere(0.6f, 16, 12);
        b.Paint(Warning).Place(new Vector3(0, 0.2f, 0)).Cylinder(0.62f, 0.12f, 16);
        // Horns all round: the shape reads as a mine even as a silhouette.
        b.Paint(Rust);
        for (int ring = 0; ring < 3; ring++)
        {
            float pitch = -50f + ring * 50f;
            for (int k = 0; k < 6; k++)
            {
                float yaw = k * 60f + ring * 30f;
                float p = pitch * EulerMath.Deg2Rad, y = yaw * EulerMath.Deg2Rad;
                var dir = new Vector3(MathF.Cos(p) * MathF.Sin(y), MathF.Sin(p), MathF.Cos(p) * MathF.Cos(y));
                var axis = Vector3.Cross(Vector3.UnitY, dir);
                float angle = MathF.Acos(Math.Clamp(dir.Y, -1f, 1f));
                var turn = axis.LengthSquared() < 1e-6f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
                b.Place(Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(new Vector3(0, 0.2f, 0) + dir * 0.66f)).Cylinder(0.06f, 0.3f, 6);
            }
        }
        b.Paint(Rust).Place(new Vector3(0, 0.85f, 0)).Cylinder(0.07f, 0.3f, 6);
        // The chain: links alternately turned, down to a concrete anchor.
        b.Paint(Iron);
        for (int i = 0; i < 14; i++)
            b.Place(new Vector3(0, -0.5f - i * 0.38f, 0), new Vector3(0, i % 2 == 0 ? 0f : 90f, 0)).Box(new Vector3(0.2f, 0.34f, 0.05f));
        b.Paint(Color.FromBytes(0x6a, 0x6a, 0x62)).Place(new Vector3(0, -6f, 0)).Box(new Vector3(0.9f, 0.6f, 0.9f));
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh("Mine");
        renderer.Material = new Material("Mine") { Shininess = 0.35f };
        return root;
    }

    private static GameObject BuildBlast()
    {
        var root = GameObject.CreateTemplate("Mine blast");
        var column = new GameObject("Column", root.Transform);
        var burst = SeaEffects.AddTrail(column, blood: false);
        burst.burst = 60;
        burst.rate = 0f;
        burst.capacity = 90;
        burst.minSpeed = 6f;
        burst.maxSpeed = 14f;
        burst.spread = 25f;
        burst.gravity = 9.8f;
        burst.life = 2.5f;
        burst.size = 0.4f;
        burst.destroyWhenDone = true;
        var boom = root.AddComponent<Veskaro.Platform.Audio.AudioSource>();
        boom.Clip = SeaSounds.BigSplash;
        boom.SpatialBlend = 1f;
        boom.MinDistance = 40f;
        boom.PlayOnAwake = true;
        root.AddComponent<DestroyObject>().duration = 4f;
        return root;
    }

    [ResetsPerRun]
    internal static void Reset() => _mine = _blast = null;
}
