using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.scenes.campaign;

/// <summary>
/// A ring course on the water: twelve floating rings round an oval, and the race boat that runs them,
/// carrying the ring counter that ends the level at the twelfth.
/// </summary>
public static class RingCourse
{
    private static readonly Color RingColor = Color.FromBytes(0xff, 0x8a, 0x1e);

    public static void Build(Transform set, Vector3 centre, float radiusX, float radiusZ)
    {
        var course = new GameObject("Ring course", set);
        var rings = new List<Transform>();
        var mesh = RingMesh();
        for (int i = 0; i < trigger.RingsToFinish; i++)
        {
            // Round the oval from its near side, clockwise as seen from above.
            float a = MathF.PI + i * MathF.Tau / trigger.RingsToFinish;
            var at = centre + new Vector3(MathF.Sin(a) * radiusX, 1.2f, MathF.Cos(a) * radiusZ);
            var ring = new GameObject($"Ring {i + 1}", course.Transform) { Tag = Tags.Ring };
            ring.Transform.Position = at;
            float tangent = a + MathF.PI / 2f;
            ring.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(MathF.Sin(tangent) * radiusX, MathF.Cos(tangent) * radiusZ));
            var shape = ring.AddComponent<MeshRenderer>();
            shape.Mesh = mesh;
            shape.Material = new Material("Ring") { Color = RingColor, Shininess = 0.4f };
            var volume = ring.AddComponent<SphereCollider>();
            volume.IsTrigger = true;
            volume.Radius = 2.2f;
            rings.Add(ring.Transform);
        }

        var start = rings[^1].Position with { Y = SeaLayout.SeaLevel };
        var boat = BoatTemplates.Place(set, start, 0f, 0f, crewed: true, variant: 2, name: "Race boat");
        boat.GetComponent<BoatAI>()!.Enabled = false;
        var racer = boat.AddComponent<RaceBoat>();
        racer.rings.AddRange(rings);
        var pickup = boat.AddComponent<SphereCollider>();
        pickup.IsTrigger = true;
        pickup.Radius = 2f;
        pickup.Center = new Vector3(0, 1.2f, 0);
        boat.AddComponent<trigger>();
    }

    /// <summary>An upright ring of floats, to be seen from across the water.</summary>
    private static Mesh RingMesh()
    {
        var b = new MeshBuilder().Paint(RingColor);
        for (int k = 0; k < 16; k++)
        {
            float a = k * MathF.Tau / 16f;
            b.Place(new Vector3(MathF.Cos(a) * 2.2f, MathF.Sin(a) * 2.2f, 0)).Sphere(0.35f, 8, 6);
        }
        return b.ToMesh("Ring");
    }
}
