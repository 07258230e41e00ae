/*
 * Builds three distant pieces, each a root with one mesh and no collider, so nothing here can be
 * stood on. Each method fills a MeshBuilder, where a colour stays in force until the next Paint,
 * and ends by handing it to Show. The lighthouse and headland keep the height they are given,
 * while the buoy is set to height 0 and also gets a BoatSway.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world.scenery;

/// <summary>Landmarks seen from the post: the lighthouse on its rocks, a green headland, a reef buoy.</summary>
public static class Landmarks
{
    private static readonly Color Rock = Color.FromBytes(0x5c, 0x58, 0x52);

    public static GameObject Lighthouse(Transform parent, Vector3 at, float yaw)
    {
        var go = SceneryPiece.Root(parent, "Lighthouse", at, yaw);
        var b = new MeshBuilder();
        b.Paint(Rock);
        for (int i = 0; i < 6; i++) b.Place(new Vector3(-18f + i * 7f, 0.5f, (i % 3) * 5f - 5f)).Ellipsoid(new Vector3(9f, 4.5f, 8f), 12, 6);
        // Each band's upper radius is the next one's lower radius, so the taper has no steps: band
        // 0 goes from 3.2 to 2.95, band 1 from 2.95 to 2.7, and the last ends at 1.7.
        for (int band = 0; band < 6; band++)
            b.Paint(band % 2 == 0 ? Color.FromBytes(0xf2, 0xf0, 0xea) : Color.FromBytes(0xc8, 0x2a, 0x28))
                .Place(new Vector3(0, 4f + band * 3.5f + 1.75f, 0)).Frustum(3.2f - band * 0.25f, 3.2f - (band + 1) * 0.25f, 3.5f, 20);
        b.Paint(Color.FromBytes(0x2a, 0x2c, 0x30)).Place(new Vector3(0, 26.2f, 0)).Cylinder(2.2f, 0.4f, 16);
        // The lamp room spans 26.4 to 28.8, so it rests on the gallery's upper face.
        b.Paint(Color.FromBytes(0xff, 0xe0, 0x90)).Place(new Vector3(0, 27.6f, 0)).Cylinder(1.4f, 2.4f, 12);
        b.Paint(Color.FromBytes(0xc8, 0x2a, 0x28)).Place(new Vector3(0, 29.6f, 0)).Cone(2f, 1.8f, 16);
        SceneryPiece.Show(go, b, "Lighthouse");
        return go;
    }

    public static GameObject Headland(Transform parent, Vector3 at, float yaw)
    {
        var go = SceneryPiece.Root(parent, "Headland", at, yaw);
        var b = new MeshBuilder();
        b.Paint(Rock).Place(new Vector3(0, 2f, 0)).Ellipsoid(new Vector3(70f, 14f, 40f), 20, 8);
        b.Paint(Color.FromBytes(0x3e, 0x6a, 0x34)).Place(new Vector3(-6f, 10f, 6f)).Ellipsoid(new Vector3(60f, 14f, 32f), 20, 8);
        b.Paint(Color.FromBytes(0x2c, 0x52, 0x2a));
        // Remainders of i give three heights and two depths, which breaks up the row of ten trees
        // the same way on each build.
        for (int i = 0; i < 10; i++) b.Place(new Vector3(-40f + i * 9f, 20f + (i % 3) * 2f, 4f + (i % 2) * 8f)).Cone(3f, 9f, 8);
        SceneryPiece.Show(go, b, "Headland");
        return go;
    }

    public static GameObject Buoy(Transform parent, Vector3 at)
    {
        // The given height is dropped, as the parts below are placed around height 0. They share
        // one upright axis, so a yaw would not show.
        var go = SceneryPiece.Root(parent, "Buoy", at with { Y = 0f }, 0f);
        var b = new MeshBuilder()
            .Paint(Color.FromBytes(0xd8, 0x32, 0x2a)).Place(new Vector3(0, 0.4f, 0)).Cylinder(1f, 1.6f, 16)
            .Paint(Color.FromBytes(0xf2, 0xf0, 0xea)).Place(new Vector3(0, 1.8f, 0)).Cylinder(0.25f, 1.6f, 8)
            .Paint(Color.FromBytes(0xff, 0xd8, 0x60)).Place(new Vector3(0, 2.8f, 0)).Sphere(0.3f, 10, 8);
        SceneryPiece.Show(go, b, "Buoy");
        go.AddComponent<BoatSway>();
        return go;
    }
}
