using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.scenes.dev;

/// <summary>
/// A development sandbox, not a screen of the game: the sea under a late-afternoon sky with a sun, haze
/// and a few floating things (a buoy, a crate, a small boat), to check the engine and the drawing.
/// </summary>
public static class DevelopmentScene
{
    public static void Build()
    {
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogDensity = 0.0032f;
        RenderSettings.FogColor = Color.FromBytes(0xe6, 0xd6, 0xb4);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 4.5f, -16);
        camera.Transform.LookAt(new Vector3(1.5f, 0.6f, 6));
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 55f;
        view.FarClipPlane = 2500f;

        var sun = new GameObject("Sun");
        sun.Transform.LookAt(new Vector3(-0.55f, -0.42f, -0.72f));
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromBytes(0xff, 0xe7, 0xc2);
        light.Intensity = 1.1f;

        Add("Sea", SeaMesh(), new Material("Sea") { Effect = Material.WaterEffect, DoubleSided = true }, new Vector3(0, 0, -16));
        Add("Buoy", BuoyMesh(), new Material("Painted steel") { Shininess = 0.45f }, new Vector3(-5, -0.15f, 7), yaw: 20f);
        Add("Buoy lamp", new MeshBuilder().Sphere(0.16f, 16, 10).ToMesh("Lamp"),
            new Material("Lamp") { Color = Color.FromBytes(0xff, 0xd2, 0x6a), Emissive = Color.FromBytes(0xff, 0xb8, 0x40), Lit = false },
            new Vector3(-5, 2.72f, 7));
        Add("Crate", CrateMesh(), new Material("Wood") { Shininess = 0.05f }, new Vector3(2.6f, 0.05f, 0.5f), yaw: 28f, roll: 6f);
        Add("Boat", BoatMesh(), new Material("Boat") { Shininess = 0.35f }, new Vector3(8.5f, -0.1f, 16), yaw: -35f);
        DevelopmentLauncher.Build();
        // Standing in for the first-launch scene, this one also brings the ad manager and the large
        // banner, so games started from here show their banners and ads as they will later.
        ads.AdObjects.CreateManager();
        ads.AdObjects.CreateLargeBanner();
    }

    private static void Add(string name, Mesh mesh, Material material, Vector3 position, float yaw = 0f, float roll = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0, yaw, roll);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    /// <summary>A disc of rings that widen with distance: fine cells near the camera where waves show, coarse ones out to the horizon. The shader adds the detail; more vertices mostly cost time.</summary>
    private static Mesh SeaMesh()
    {
        var rings = new List<Vector2>();
        for (float r = 1600f; r > 0.6f; r /= 1.09f) rings.Add(new Vector2(r, 0f));
        rings.Add(Vector2.Zero);
        return new MeshBuilder().Lathe(rings.ToArray(), segments: 96).ToMesh("Sea");
    }

    private static Mesh BuoyMesh()
    {
        var red = Color.FromBytes(0xc8, 0x2a, 0x22);
        var white = Color.FromBytes(0xf2, 0xef, 0xe6);
        var b = new MeshBuilder();
        b.Paint(red).Lathe(new Vector2[] { new(0, -0.5f), new(0.75f, -0.45f), new(1.05f, -0.12f), new(1.05f, 0.18f), new(0.8f, 0.45f), new(0, 0.5f) }, 32);
        b.Place(new Vector3(0, 1.3f, 0)).Paint(white).Frustum(0.5f, 0.3f, 1.7f, 24);
        b.Place(new Vector3(0, 1.25f, 0)).Paint(red).Frustum(0.49f, 0.41f, 0.45f, 24);
        b.Place(new Vector3(0, 2.3f, 0)).Paint(red).Cone(0.38f, 0.5f, 24);
        b.Place(new Vector3(0, 2.52f, 0)).Paint(Color.FromBytes(0x33, 0x33, 0x36)).Cylinder(0.05f, 0.25f, 8);
        return b.ToMesh("Buoy");
    }

    private static Mesh CrateMesh()
    {
        var planks = Color.FromBytes(0xb8, 0x8a, 0x55);
        var frame = Color.FromBytes(0x6e, 0x4a, 0x2a);
        const float size = 1.3f, bar = 0.16f;
        var b = new MeshBuilder();
        b.Paint(planks).Box(new Vector3(size));
        b.Paint(frame);
        float e = size * 0.5f - bar * 0.5f + 0.02f;
        // Twelve edge battens standing slightly proud of the planks.
        foreach (var (x, z) in new[] { (-e, -e), (e, -e), (-e, e), (e, e) })
        {
            b.Place(new Vector3(x, 0, z)).Box(new Vector3(bar, size + 0.04f, bar));
            b.Place(new Vector3(x, z, 0)).Box(new Vector3(bar, bar, size + 0.04f));
            b.Place(new Vector3(0, x, z)).Box(new Vector3(size + 0.04f, bar, bar));
        }
        // A diagonal brace on the two faces the camera sees best.
        b.Place(new Vector3(0, 0, -size * 0.5f - 0.03f), new Vector3(0, 0, 45f)).Box(new Vector3(size * 1.25f, bar * 0.8f, 0.06f));
        b.Place(new Vector3(-size * 0.5f - 0.03f, 0, 0), new Vector3(45f, 0, 0)).Box(new Vector3(0.06f, bar * 0.8f, size * 1.25f));
        return b.ToMesh("Crate");
    }

    private static Mesh BoatMesh()
    {
        // The hull's plan (across, along) is drawn in the outline's XY plane and stood up: X stays across,
        // the outline's Y runs along the boat (+Z) and the extrusion becomes the height (+Y).
        var plan = new Vector2[] { new(-0.85f, -2.2f), new(0.85f, -2.2f), new(0.95f, -0.4f), new(0.8f, 1.2f), new(0.45f, 2.2f), new(0, 2.75f), new(-0.45f, 2.2f), new(-0.8f, 1.2f), new(-0.95f, -0.4f) };
        var standUp = new Matrix4x4(1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1);
        var b = new MeshBuilder();
        b.Place(standUp * Matrix4x4.CreateTranslation(0, 0.05f, 0)).Paint(Color.FromBytes(0x1d, 0x4e, 0x89)).Extrude(plan, 0.6f);
        b.Place(Matrix4x4.CreateScale(1.03f, 1f, 1.02f) * standUp * Matrix4x4.CreateTranslation(0, 0.5f, 0)).Paint(Color.FromBytes(0xf4, 0xf2, 0xec)).Extrude(plan, 0.3f);
        b.Place(new Vector3(0, 1.0f, -0.6f)).Paint(Color.FromBytes(0xee, 0xec, 0xe4)).Box(new Vector3(1.15f, 0.7f, 1.3f));
        b.Place(new Vector3(0, 1.12f, 0.12f), new Vector3(-35f, 0, 0)).Paint(Color.FromBytes(0x2a, 0x3b, 0x4a)).Box(new Vector3(1.05f, 0.42f, 0.06f));
        b.Place(new Vector3(0, 1.35f, -0.6f)).Paint(Color.FromBytes(0x9a, 0x2b, 0x25)).Box(new Vector3(1.25f, 0.08f, 1.45f));
        b.Place(new Vector3(0.35f, 1.85f, -0.9f)).Paint(Color.FromBytes(0x8c, 0x8c, 0x90)).Cylinder(0.04f, 0.95f, 8);
        b.Place(new Vector3(0, 0.55f, -2.35f)).Paint(Color.FromBytes(0x2b, 0x2b, 0x2e)).Box(new Vector3(0.35f, 0.7f, 0.3f));
        return b.ToMesh("Boat");
    }
}
