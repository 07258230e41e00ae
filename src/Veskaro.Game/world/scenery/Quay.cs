/*
 * Builds the harbour front as one mesh, with colliders for the quay body and for the container
 * stacks. The front face lies 16 before the root, toward negative z, and the ground runs back from
 * there to z = 44. The things that stand on the quay are placed from top, so they move with it
 * when its height changes.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world.scenery;

/// <summary>A harbour quay: a concrete front with bollards and tyres, sheds, stacked containers and a crane.</summary>
public static class Quay
{
    private static readonly Color Concrete = Color.FromBytes(0x9a, 0x98, 0x90);
    private static readonly Color Stain = Color.FromBytes(0x5e, 0x5c, 0x56);
    private static readonly Color[] Containers =
    {
        Color.FromBytes(0xc0, 0x3a, 0x2a), Color.FromBytes(0x2a, 0x6a, 0xb0), Color.FromBytes(0x3a, 0x8a, 0x4a), Color.FromBytes(0xd8, 0x9a, 0x2a),
    };

    /// <summary>A quay whose top is <paramref name="top"/> above the sea and whose front faces the post from <paramref name="at"/>.</summary>
    public static GameObject Build(Transform parent, Vector3 at, float yaw, float top)
    {
        var go = SceneryPiece.Root(parent, "Quay", at, yaw);
        var b = new MeshBuilder();
        float depth = 60f;
        // The body runs from 4 below the root up to top: for top = 2 the centre is -1 and the
        // height 6, so it spans -4 to 2.
        b.Paint(Concrete).Place(new Vector3(0, (top - 4f) / 2f, depth / 2f - 16f)).Box(new Vector3(240f, top + 4f, depth));
        // Set 0.2 before the front face and 0.4 deep, so the stain band sits on the concrete
        // instead of sharing its plane.
        b.Paint(Stain).Place(new Vector3(0, -0.5f, -16.2f)).Box(new Vector3(240f, 1.6f, 0.4f));
        for (int i = 0; i < 24; i++)
        {
            float x = -115f + i * 10f;
            b.Paint(Color.FromBytes(0x22, 0x24, 0x28)).Place(new Vector3(x, top + 0.35f, -15f)).Cylinder(0.3f, 0.7f, 10);
            b.Paint(Color.FromBytes(0x18, 0x18, 0x18)).Place(new Vector3(x + 5f, top - 1.2f, -16.3f), new Vector3(90f, 0, 0)).Cylinder(0.6f, 0.35f, 12);
        }
        for (int i = 0; i < 5; i++)
        {
            float x = -100f + i * 45f;
            b.Paint(Color.FromBytes(0x8a, 0x90, 0x98)).Place(new Vector3(x, top + 6f, 36f)).Box(new Vector3(34f, 12f, 18f));
            // A cylinder with four sides, laid along x, serves as the roof; its lower part is
            // hidden inside the shed.
            b.Paint(Color.FromBytes(0x5a, 0x62, 0x6e)).Place(new Vector3(x, top + 12.6f, 36f), new Vector3(0, 0, 90f)).Cylinder(9.2f, 34f, 4);
        }
        for (int i = 0; i < 12; i++)
        {
            float x = -110f + i * 19f;
            int high = 1 + i % 3;
            // Stacks are one, two or three high in turn. Adding h to the colour index gives
            // neighbours in a stack different colours.
            for (int h = 0; h < high; h++)
                b.Paint(Containers[(i + h) % Containers.Length]).Place(new Vector3(x, top + 1.3f + h * 2.6f, 20f + (i % 2) * 3f)).Box(new Vector3(12f, 2.6f, 2.5f));
        }
        // A harbour crane over the quay's front.
        b.Paint(Color.FromBytes(0xe8, 0xb0, 0x22));
        foreach (var leg in new[] { -6f, 6f })
            b.Place(new Vector3(40f + leg, top + 11f, -8f)).Box(new Vector3(1f, 22f, 1f)).Place(new Vector3(40f + leg, top + 11f, 2f)).Box(new Vector3(1f, 22f, 1f));
        // The beam spans z -28 to 8, so it reaches 12 out over the water beyond the front.
        b.Place(new Vector3(40f, top + 22.5f, -10f)).Box(new Vector3(2f, 1.6f, 36f));
        SceneryPiece.Show(go, b, "Quay");
        SceneryPiece.Solid(go, "QuayTop", new Vector3(0, (top - 4f) / 2f, depth / 2f - 16f), new Vector3(240f, top + 4f, depth));
        // The positions must match those of the drawn stacks above. One box per stack covers its
        // lowest container only.
        for (int i = 0; i < 12; i++)
            SceneryPiece.Solid(go, "Container", new Vector3(-110f + i * 19f, top + 1.3f, 20f + (i % 2) * 3f), new Vector3(12f, 2.6f, 2.5f));
        return go;
    }
}
