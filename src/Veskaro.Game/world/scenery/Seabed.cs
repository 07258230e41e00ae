/*
 * Builds two underwater pieces, each one mesh without a collider. Both ignore the height they are
 * given and sit at a fixed depth, so callers choose only the place and the yaw. The layouts come
 * from plain arithmetic on the loop index, so they are the same on each build.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world.scenery;

/// <summary>What the deep levels show under the water: coral heads and weed on a reef, the ribs of an old wreck.</summary>
public static class Seabed
{
    private static readonly Color[] Coral =
    {
        Color.FromBytes(0xe0, 0x6a, 0x5a), Color.FromBytes(0xe8, 0xa0, 0x48), Color.FromBytes(0xb0, 0x5a, 0xa8), Color.FromBytes(0x5a, 0xa8, 0x8a),
    };

    public static GameObject Reef(Transform parent, Vector3 at, float yaw)
    {
        var go = SceneryPiece.Root(parent, "Reef", at with { Y = -6f }, yaw);
        var b = new MeshBuilder();
        b.Paint(Color.FromBytes(0x6a, 0x6a, 0x58)).Place(Vector3.Zero).Ellipsoid(new Vector3(22f, 2.5f, 14f), 16, 6);
        for (int i = 0; i < 16; i++)
        {
            // Remainders scatter the heads without random numbers: i = 3 gives x = -15 and z = 9.
            // As 13 and 20 share no factor, the 16 heads get 16 different depths.
            var p = new Vector3(-18f + (i * 37 % 36), 1.5f, -10f + (i * 13 % 20));
            b.Paint(Coral[i % Coral.Length]).Place(p).Ellipsoid(new Vector3(1.6f, 1.2f + (i % 3) * 0.5f, 1.6f), 10, 6);
            // The longest stems are 6 and centred 3 above the root, so at this depth their tips
            // just reach height 0.
            b.Paint(Color.FromBytes(0x2e, 0x7a, 0x4a)).Place(p + new Vector3(1.5f, 1.5f, 0.5f)).Cylinder(0.12f, 3f + (i % 4), 5);
        }
        SceneryPiece.Show(go, b, "Reef");
        return go;
    }

    public static GameObject Wreck(Transform parent, Vector3 at, float yaw)
    {
        var go = SceneryPiece.Root(parent, "Wreck", at with { Y = -5.5f }, yaw);
        var b = new MeshBuilder();
        var wood = Color.FromBytes(0x4a, 0x3a, 0x2a);
        b.Paint(wood).Place(new Vector3(0, -1.5f, 0), new Vector3(0, 0, 8f)).Box(new Vector3(1.2f, 1f, 40f));
        for (int i = 0; i < 11; i++)
        {
            float z = -18f + i * 3.6f;
            // The middle rib is 5 long and each step away takes off 0.35, down to 3.25 at the
            // ends, which gives the hull its outline.
            float h = 5f - MathF.Abs(i - 5) * 0.35f;
            foreach (var side in new[] { -1f, 1f })
                b.Place(new Vector3(side * 3.5f, h / 2f - 1.5f, z), new Vector3(0, 0, side * -18f)).Box(new Vector3(0.5f, h, 0.5f));
        }
        b.Paint(Color.FromBytes(0x3a, 0x40, 0x3a)).Place(new Vector3(0, 3f, -4f), new Vector3(20f, 0, 10f)).Cylinder(0.35f, 12f, 8);
        SceneryPiece.Show(go, b, "Wreck");
        return go;
    }
}
