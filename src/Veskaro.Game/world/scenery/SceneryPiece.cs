using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world.scenery;

/// <summary>The shared steps of every scenery piece: one mesh per piece, and solid boxes where people stand.</summary>
internal static class SceneryPiece
{
    public static GameObject Root(Transform parent, string name, Vector3 at, float yaw)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * EulerMath.Deg2Rad);
        return go;
    }

    public static void Show(GameObject go, MeshBuilder b, string name, float shininess = 0.05f)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh(name);
        renderer.Material = new Material(name) { Shininess = shininess };
    }

    /// <summary>A solid box in the piece's own axes (a quay top, a deck, a yard), for feet and stray rounds.</summary>
    public static void Solid(GameObject piece, string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name, piece.Transform);
        go.Transform.LocalPosition = centre;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>A palm: a leaning trunk and a crown of drooping fronds.</summary>
    public static void Palm(MeshBuilder b, Vector3 foot, float height, float lean)
    {
        b.Paint(Color.FromBytes(0x7a, 0x5c, 0x3a));
        for (int i = 0; i < 6; i++)
        {
            float t = i / 6f;
            b.Place(foot + new Vector3(lean * t * t * height * 0.25f, height * (t + 1f / 12f), 0)).Cylinder(0.28f - 0.12f * t, height / 6f + 0.05f, 8);
        }
        var top = foot + new Vector3(lean * height * 0.25f, height, 0);
        b.Paint(Color.FromBytes(0x2f, 0x7a, 0x36));
        for (int f = 0; f < 7; f++)
        {
            float a = f * 360f / 7f;
            b.Place(top, new Vector3(28f, a, 0)).Place(top + Vector3.Transform(new Vector3(0, -0.3f, 1.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * EulerMath.Deg2Rad)), new Vector3(30f, a, 0))
                .Ellipsoid(new Vector3(0.45f, 0.08f, 1.6f), 8, 4);
        }
    }
}
