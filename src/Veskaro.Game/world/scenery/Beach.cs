/*
 * Builds one fixed stretch of beach as a single mesh with one collider. Build makes the root, adds
 * the shapes to one MeshBuilder in the root's own axes, and then passes the builder to Show, so
 * new shapes belong before that call. Heights count from the root's height, and z grows from the
 * surf inland.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world.scenery;

/// <summary>A bathing beach along the water: sand rising from the surf, palms, umbrellas, towels and a lifeguard hut.</summary>
public static class Beach
{
    private static readonly Color Sand = Color.FromBytes(0xe6, 0xd2, 0xa0);
    private static readonly Color WetSand = Color.FromBytes(0xb9, 0xa2, 0x74);
    private static readonly Color[] Cloth =
    {
        Color.FromBytes(0xe8, 0x4a, 0x3c), Color.FromBytes(0xf4, 0xc4, 0x30), Color.FromBytes(0x36, 0x8c, 0xd8), Color.FromBytes(0xf2, 0xf2, 0xee),
    };

    /// <summary>The sand's top above the sea, where people stand.</summary>
    public const float Top = 0.5f;

    /// <summary>A beach whose waterline is at <paramref name="at"/>, the sand running away from the post.</summary>
    public static GameObject Build(Transform parent, Vector3 at, float yaw)
    {
        var go = SceneryPiece.Root(parent, "Beach", at, yaw);
        var b = new MeshBuilder();
        // The wet strip reaches to about z = 11 and the dry sand starts at z = 10, so the two
        // overlap and leave no gap.
        b.Paint(WetSand).Place(new Vector3(0, -0.6f, 4f), new Vector3(-4f, 0, 0)).Box(new Vector3(320f, 1f, 14f));
        // Centred at Top - 1 and 2 thick, so the upper face lies at Top. The collider repeats
        // these numbers and must change with them.
        b.Paint(Sand).Place(new Vector3(0, Top - 1f, 45f)).Box(new Vector3(320f, 2f, 70f));
        b.Paint(Color.FromBytes(0x4e, 0x7d, 0x3c)).Place(new Vector3(0, 6f, 95f)).Ellipsoid(new Vector3(200f, 14f, 30f), 24, 8);
        for (int i = 0; i < 14; i++)
        {
            // Remainders of i vary the spacing, depth and height without random numbers, so each
            // build gives the same palms.
            float x = -140f + i * 21f + (i % 3) * 4f;
            SceneryPiece.Palm(b, new Vector3(x, Top, 40f + (i % 4) * 6f), 7f + (i % 3), (i % 2 == 0 ? 1 : -1) * 0.6f);
        }
        for (int i = 0; i < 10; i++)
        {
            float x = -100f + i * 22f;
            var c = Cloth[i % Cloth.Length];
            b.Paint(Color.FromBytes(0xdd, 0xdd, 0xdd)).Place(new Vector3(x, Top + 1.2f, 20f + (i % 3) * 3f)).Cylinder(0.05f, 2.4f, 6);
            b.Paint(c).Place(new Vector3(x, Top + 2.3f, 20f + (i % 3) * 3f)).Cone(1.6f, 0.6f, 12);
            // The towel takes the next cloth colour, wrapping round: at i = 3 the umbrella has
            // colour 3 and the towel colour 0.
            b.Paint(Cloth[(i + 1) % Cloth.Length]).Place(new Vector3(x + 1.5f, Top + 0.03f, 21f + (i % 3) * 3f), new Vector3(0, 20f * (i % 3), 0)).Box(new Vector3(0.9f, 0.05f, 1.9f));
        }
        // The lifeguard hut on its stilts, red and white.
        b.Paint(Color.FromBytes(0xf2, 0xf0, 0xea));
        foreach (var leg in new[] { new Vector3(-1.4f, 0, -1.4f), new Vector3(1.4f, 0, -1.4f), new Vector3(-1.4f, 0, 1.4f), new Vector3(1.4f, 0, 1.4f) })
            b.Place(new Vector3(18f, Top + 1.5f, 14f) + leg).Box(new Vector3(0.2f, 3f, 0.2f));
        // The cabin's underside is at Top + 3, just where the legs end.
        b.Paint(Color.FromBytes(0xd8, 0x32, 0x2a)).Place(new Vector3(18f, Top + 4.2f, 14f)).Box(new Vector3(3.4f, 2.4f, 3.4f));
        b.Paint(Color.FromBytes(0xf2, 0xf0, 0xea)).Place(new Vector3(18f, Top + 5.6f, 14f)).Cone(2.6f, 1.2f, 4);
        SceneryPiece.Show(go, b, "Beach");
        SceneryPiece.Solid(go, "Sand", new Vector3(0, Top - 1f, 45f), new Vector3(320f, 2f, 70f));
        return go;
    }
}
