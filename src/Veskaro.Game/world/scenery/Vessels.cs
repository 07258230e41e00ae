/*
 * Builds two boats whose parts are measured from height 0, so the height passed in is dropped.
 * Each is a root with one mesh, shinier than the scenery default, and a BoatSway on the root. The
 * ferry adds a collider and a child object for its lights, and both hang under the root so that
 * they move with it. The yacht is drawn only.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world.scenery;

/// <summary>Big boats that stand in a level: the island ferry with its open deck, and a white yacht at anchor.</summary>
public static class Vessels
{
    /// <summary>A ferry lying at <paramref name="at"/>, its length along <paramref name="yaw"/>; its open deck is <paramref name="deck"/> above the sea.</summary>
    public static GameObject Ferry(Transform parent, Vector3 at, float yaw, float deck)
    {
        var go = SceneryPiece.Root(parent, "Ferry", at with { Y = 0f }, yaw);
        // The hull runs from -1.6 up to deck: for deck = 3 the centre is 0.7 and the height 4.6.
        // The red band is 0.1 wider and longer, so it shows outside the hull. The last Paint sets
        // the colour for the railings added below.
        var b = new MeshBuilder()
            .Paint(Color.FromBytes(0x1e, 0x3c, 0x64)).Place(new Vector3(0, deck / 2f - 0.8f, 0)).Box(new Vector3(8f, deck + 1.6f, 34f))
            .Paint(Color.FromBytes(0xd8, 0x32, 0x2a)).Place(new Vector3(0, 0.1f, 0)).Box(new Vector3(8.1f, 0.5f, 34.1f))
            .Paint(Color.FromBytes(0xee, 0xec, 0xe4)).Place(new Vector3(0, deck + 1.6f, -8f)).Box(new Vector3(7f, 3.2f, 12f))
            .Paint(Color.FromBytes(0x2a, 0x40, 0x52)).Place(new Vector3(0, deck + 2.2f, -1.95f)).Box(new Vector3(6.4f, 1f, 0.1f))
            .Paint(Color.FromBytes(0xe8, 0xb0, 0x22)).Place(new Vector3(0, deck + 4.6f, -10f)).Cylinder(1f, 3f, 12)
            .Paint(Color.FromBytes(0xee, 0xec, 0xe4));
        for (int i = 0; i < 9; i++)
            foreach (var side in new[] { -3.9f, 3.9f })
                b.Place(new Vector3(side, deck + 0.5f, -2f + i * 2f)).Box(new Vector3(0.06f, 1f, 0.06f));
        // Each rail spans z -2 to 14, exactly from the first post to the ninth, at the height
        // where the posts end.
        foreach (var side in new[] { -3.9f, 3.9f }) b.Place(new Vector3(side, deck + 1f, 6f)).Box(new Vector3(0.06f, 0.06f, 16f));
        SceneryPiece.Show(go, b, "Ferry", 0.3f);
        // Same centre and size as the drawn hull, so feet rest on the visible deck; the cabin,
        // funnel and railings have no collider.
        SceneryPiece.Solid(go, "Hull", new Vector3(0, deck / 2f - 0.8f, 0), new Vector3(8f, deck + 1.6f, 34f));
        // The ferry's lights show it at night.
        var lamps = new GameObject("Lights", go.Transform);
        // The lights need a renderer of their own because their material is unlit and glows,
        // unlike the hull's.
        var glow = lamps.AddComponent<MeshRenderer>();
        var l = new MeshBuilder().Paint(Color.FromBytes(0xff, 0xe6, 0xa0));
        // Even lamps go to one side and odd ones to the other, 4 apart along the boat.
        for (int i = 0; i < 8; i++) l.Place(new Vector3(i % 2 == 0 ? -3.6f : 3.6f, deck + 3.4f, -14f + i * 4f)).Sphere(0.25f, 8, 6);
        glow.Mesh = l.ToMesh("Ferry lights");
        glow.Material = new Material("Ferry lights") { Lit = false, Emissive = Color.FromBytes(0xff, 0xd8, 0x80) };
        go.AddComponent<BoatSway>();
        return go;
    }

    public static GameObject Yacht(Transform parent, Vector3 at, float yaw)
    {
        var go = SceneryPiece.Root(parent, "Yacht", at with { Y = 0f }, yaw);
        // The scale flattens the hull to 0.45 of its height, from 3 down to 1.35.
        var b = new MeshBuilder()
            .Paint(Color.FromBytes(0xf4, 0xf4, 0xf0)).Place(new Vector3(0, 0.6f, 0), default, new Vector3(1f, 0.45f, 1f)).Ellipsoid(new Vector3(3.4f, 3f, 12f), 24, 10)
            .Paint(Color.FromBytes(0x2a, 0x40, 0x52)).Place(new Vector3(0, 2.4f, -1f)).Box(new Vector3(4f, 1.6f, 7f))
            .Paint(Color.FromBytes(0xd8, 0xd8, 0xd4)).Place(new Vector3(0, 9f, 2f)).Cylinder(0.15f, 14f, 8);
        SceneryPiece.Show(go, b, "Yacht", 0.4f);
        go.AddComponent<BoatSway>();
        return go;
    }
}
