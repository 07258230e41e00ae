/*
 * Builds the island and its jetty as two separate pieces, each with its own root, one mesh and one
 * collider. Both take the walking height as top, measured from the root, and derive their other
 * heights from it, so equal values of at.Y and top bring yard and planks level. Only the yard slab
 * and the planks are solid; the other shapes are drawn without a collider.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world.scenery;

/// <summary>The prison island: a rocky shore round a flat yard, the cell block behind a fence, a watchtower; and its jetty.</summary>
public static class Island
{
    private static readonly Color Rock = Color.FromBytes(0x6e, 0x68, 0x5e);
    private static readonly Color Yard = Color.FromBytes(0x9c, 0x92, 0x7a);
    private static readonly Color Walls = Color.FromBytes(0xb4, 0xae, 0xa2);
    private static readonly Color Iron = Color.FromBytes(0x2c, 0x2e, 0x32);
    private static readonly Color Plank = Color.FromBytes(0x8e, 0x6a, 0x44);

    /// <summary>The yard's size: wide across the post's view, shallow toward it.</summary>
    public static readonly Vector2 YardSize = new(120f, 44f);

    public static GameObject Build(Transform parent, Vector3 at, float yaw, float top)
    {
        var go = SceneryPiece.Root(parent, "Prison island", at, yaw);
        var b = new MeshBuilder();
        b.Paint(Rock);
        // Nine rocks 14 apart, from x = -56 to 56, shifted 2 to either side in turn so that the
        // shore is not a straight row.
        for (int i = 0; i < 9; i++)
            b.Place(new Vector3(-56f + i * 14f, top - 1.4f, (i % 2) * 4f - 2f)).Ellipsoid(new Vector3(10f, 3.2f, 24f), 12, 6);
        // Half the slab's thickness is taken off the centre, which puts its upper face at top.
        b.Paint(Yard).Place(new Vector3(0, top - 0.5f, 0)).Box(new Vector3(YardSize.X, 1f, YardSize.Y));
        b.Paint(Walls).Place(new Vector3(-20f, top + 4f, 16f)).Box(new Vector3(46f, 8f, 10f));
        b.Paint(Iron);
        // The block's wall face is at z = 11. These thin boxes span z 10.8 to 11, so they stand
        // proud of the wall and stay visible.
        for (int i = 0; i < 12; i++) b.Place(new Vector3(-40f + i * 3.6f, top + 4.4f, 10.9f)).Box(new Vector3(1.2f, 1.4f, 0.2f));
        for (int i = 0; i < 30; i++) b.Place(new Vector3(-58f + i * 4f, top + 1.2f, 21f)).Box(new Vector3(0.12f, 2.4f, 0.12f));
        // One long rail joins the 30 posts: they run from x = -58 to 58, and the rail reaches 1
        // past them at both ends.
        b.Place(new Vector3(0, top + 2.3f, 21f)).Box(new Vector3(118f, 0.1f, 0.08f));
        // The watchtower at the yard's corner.
        b.Paint(Walls).Place(new Vector3(38f, top + 5f, 14f)).Box(new Vector3(3f, 10f, 3f));
        // The lookout starts at top + 10, where the 10 high shaft ends, and overhangs it by 1 all
        // round.
        b.Paint(Iron).Place(new Vector3(38f, top + 10.6f, 14f)).Box(new Vector3(5f, 1.2f, 5f));
        SceneryPiece.Show(go, b, "Prison island");
        SceneryPiece.Solid(go, "Yard", new Vector3(0, top - 0.5f, 0), new Vector3(YardSize.X, 1f, YardSize.Y));
        return go;
    }

    /// <summary>A plank jetty at the yard's height running toward the post, with a getaway boat at its end.</summary>
    public static GameObject Jetty(Transform parent, Vector3 at, float yaw, float top)
    {
        var go = SceneryPiece.Root(parent, "Jetty", at, yaw);
        var b = new MeshBuilder();
        b.Paint(Plank).Place(new Vector3(0, top - 0.15f, 6f)).Box(new Vector3(4f, 0.3f, 20f));
        b.Paint(Color.FromBytes(0x4a, 0x3a, 0x28));
        // Each pile runs from 2 below the root up to top, whatever top is: for top = 1.5 the
        // centre is -0.25 and the length 3.5, so it spans -2 to 1.5.
        for (int i = 0; i < 5; i++)
            foreach (var side in new[] { -1.8f, 1.8f })
                b.Place(new Vector3(side, top / 2f - 1f, -3f + i * 4.5f)).Cylinder(0.2f, top + 2f, 8);
        b.Paint(Color.FromBytes(0x22, 0x3c, 0x5a)).Place(new Vector3(4.5f, 0.4f, -1f)).Ellipsoid(new Vector3(1.4f, 0.7f, 3.8f), 16, 8);
        SceneryPiece.Show(go, b, "Jetty");
        SceneryPiece.Solid(go, "Planks", new Vector3(0, top - 0.15f, 6f), new Vector3(4f, 0.3f, 20f));
        return go;
    }
}
