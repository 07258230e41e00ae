using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Navigation;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world;

/// <summary>
/// Land for the Campaign's sets: a stone quay, a sand beach, warehouses, walls and crates. Each is solid
/// (rounds strike it, walkers stand on it) and tells the scene's walk map what it is: ground to walk
/// on, or something to go around.
/// </summary>
public static class Shore
{
    private static readonly Color Stone = Color.FromBytes(0xa6, 0xa0, 0x94);
    private static readonly Color StoneDark = Color.FromBytes(0x6e, 0x6a, 0x62);
    private static readonly Color Sand = Color.FromBytes(0xe2, 0xcc, 0x96);
    private static readonly Color SandWet = Color.FromBytes(0xb8, 0xa0, 0x72);
    private static readonly Color Roof = Color.FromBytes(0x8c, 0x3c, 0x2c);
    private static readonly Color Bollard = Color.FromBytes(0x2c, 0x30, 0x34);
    private static readonly Color[] Walls = { Color.FromBytes(0xd8, 0xcc, 0xb4), Color.FromBytes(0xb4, 0xc4, 0xc8), Color.FromBytes(0xc8, 0xa8, 0x84) };
    private static readonly Color CrateWood = Color.FromBytes(0xa0, 0x78, 0x48);

    /// <summary>A quay: a stone block whose top is <paramref name="height"/> above the sea, walkable over its whole top, with bollards along its sea edge (−Z side).</summary>
    public static GameObject Quay(Transform parent, Vector3 centre, Vector2 size, float height = 1.2f)
    {
        var quay = new GameObject("Quay", parent);
        float depth = height + 4f;
        quay.Transform.Position = new Vector3(centre.X, height - depth * 0.5f, centre.Z);
        var b = new MeshBuilder();
        b.Paint(Stone).Box(new Vector3(size.X, depth, size.Y));
        b.Paint(StoneDark).Place(new Vector3(0, depth * 0.5f - 0.05f, -size.Y * 0.5f + 0.4f)).Box(new Vector3(size.X, 0.14f, 0.8f));
        b.Paint(Bollard);
        for (float x = -size.X * 0.5f + 4f; x < size.X * 0.5f - 2f; x += 10f)
            b.Place(new Vector3(x, depth * 0.5f + 0.3f, -size.Y * 0.5f + 0.6f)).Cylinder(0.22f, 0.6f, 10);
        Show(quay, b.ToMesh("Quay"), 0.05f);
        quay.AddComponent<BoxCollider>().Size = new Vector3(size.X, depth, size.Y);
        Walkable(parent, "Quay top", new Vector3(centre.X, height, centre.Z), size - new Vector2(1f, 1f));
        return quay;
    }

    /// <summary>A beach: sand sloping from <paramref name="height"/> at its back (+Z) down under the water at its front.</summary>
    public static GameObject Beach(Transform parent, Vector3 centre, Vector2 size, float height = 1f)
    {
        var beach = new GameObject("Beach", parent);
        beach.Transform.Position = centre with { Y = height * 0.5f - 0.6f };
        float slope = MathF.Atan2(height + 0.6f, size.Y) * 180f / MathF.PI;
        beach.Transform.Rotation = EulerMath.FromEuler(-slope, 0, 0);
        var b = new MeshBuilder();
        b.Paint(Sand).Box(new Vector3(size.X, 1f, size.Y));
        b.Paint(SandWet).Place(new Vector3(0, 0.02f, -size.Y * 0.4f)).Box(new Vector3(size.X, 1f, size.Y * 0.2f));
        Show(beach, b.ToMesh("Beach"), 0.02f);
        beach.AddComponent<BoxCollider>().Size = new Vector3(size.X, 1f, size.Y);
        Walkable(parent, "Beach sand", centre with { Y = height * 0.6f }, new Vector2(size.X, size.Y * 0.6f), backOffset: size.Y * 0.2f);
        return beach;
    }

    /// <summary>A warehouse of <paramref name="size"/> (X, height, Z) standing on <paramref name="ground"/>, turned by <paramref name="yawDegrees"/>; walkers go round it.</summary>
    public static GameObject Warehouse(Transform parent, Vector3 ground, Vector3 size, float yawDegrees = 0f, int colour = 0)
    {
        var house = new GameObject("Warehouse", parent);
        house.Transform.Position = ground;
        house.Transform.Rotation = EulerMath.FromEuler(0, yawDegrees, 0);
        var b = new MeshBuilder();
        b.Paint(Walls[Math.Abs(colour) % Walls.Length]).Place(new Vector3(0, size.Y * 0.5f, 0)).Box(size);
        b.Paint(Roof).Place(new Vector3(0, size.Y + 0.6f, 0), scale: new Vector3(1f, 1f, 1f)).Box(new Vector3(size.X + 0.6f, 1.2f, size.Z + 0.6f));
        b.Paint(StoneDark).Place(new Vector3(0, size.Y * 0.35f, -size.Z * 0.5f - 0.02f)).Box(new Vector3(size.X * 0.35f, size.Y * 0.7f, 0.06f));
        for (int w = -1; w <= 1; w += 2)
            b.Paint(Color.FromBytes(0x3a, 0x4a, 0x58)).Place(new Vector3(w * size.X * 0.32f, size.Y * 0.7f, -size.Z * 0.5f - 0.02f)).Box(new Vector3(size.X * 0.14f, size.Y * 0.16f, 0.06f));
        Show(house, b.ToMesh("Warehouse"), 0.05f);
        var solid = house.AddComponent<BoxCollider>();
        solid.Size = size;
        solid.Center = new Vector3(0, size.Y * 0.5f, 0);
        house.AddComponent<NavObstacle>().Size = new Vector2(size.X, size.Z);
        return house;
    }

    /// <summary>A wall <paramref name="length"/> long between two points' direction, on the ground; walkers go round it.</summary>
    public static GameObject Wall(Transform parent, Vector3 ground, float length, float yawDegrees, float height = 2.2f)
    {
        var wall = new GameObject("Wall", parent);
        wall.Transform.Position = ground;
        wall.Transform.Rotation = EulerMath.FromEuler(0, yawDegrees, 0);
        Show(wall, new MeshBuilder().Paint(StoneDark).Place(new Vector3(0, height * 0.5f, 0)).Box(new Vector3(length, height, 0.6f)).ToMesh("Wall"), 0.03f);
        var solid = wall.AddComponent<BoxCollider>();
        solid.Size = new Vector3(length, height, 0.6f);
        solid.Center = new Vector3(0, height * 0.5f, 0);
        wall.AddComponent<NavObstacle>().Size = new Vector2(length, 0.6f);
        return wall;
    }

    /// <summary>A stack of crates on the ground; cover for the soldiers and an obstacle for walkers.</summary>
    public static GameObject Crates(Transform parent, Vector3 ground, float yawDegrees = 0f)
    {
        var stack = new GameObject("Crates", parent);
        stack.Transform.Position = ground;
        stack.Transform.Rotation = EulerMath.FromEuler(0, yawDegrees, 0);
        var b = new MeshBuilder().Paint(CrateWood);
        b.Place(new Vector3(-0.6f, 0.6f, 0)).Box(new Vector3(1.2f, 1.2f, 1.2f));
        b.Place(new Vector3(0.65f, 0.6f, 0.1f), new Vector3(0, 8f, 0)).Box(new Vector3(1.2f, 1.2f, 1.2f));
        b.Place(new Vector3(0, 1.65f, 0), new Vector3(0, -12f, 0)).Box(new Vector3(1.1f, 0.9f, 1.1f));
        Show(stack, b.ToMesh("Crates"), 0.05f);
        var solid = stack.AddComponent<BoxCollider>();
        solid.Size = new Vector3(2.5f, 2.1f, 1.3f);
        solid.Center = new Vector3(0, 1.05f, 0);
        stack.AddComponent<NavObstacle>().Size = new Vector2(2.5f, 1.3f);
        return stack;
    }

    private static void Walkable(Transform parent, string name, Vector3 centre, Vector2 size, float backOffset = 0f)
    {
        var area = new GameObject(name, parent);
        area.Transform.Position = centre + new Vector3(0, 0, backOffset);
        area.AddComponent<WalkArea>().Size = size;
    }

    private static void Show(GameObject go, Mesh mesh, float shine)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(mesh.Name) { Shininess = shine };
    }
}
