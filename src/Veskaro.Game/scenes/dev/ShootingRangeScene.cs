using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.creatures.models;
using Veskaro.Game.scenes.dev.range;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.scenes.dev;

/// <summary>
/// A development range for the shooting kit: a tower above the sea, boards on rafts from 25 to 400
/// units and a shark at the surface far out. Aim through the scope, zoom with the wheel or the
/// slider, hold Shift to steady the aim, fire, and watch the shot camera ride long shots in slow
/// motion; a shot at the shark is ridden by the bullet's own camera all the way in.
/// </summary>
public static partial class ShootingRangeScene
{
    public const string Name = "ShootingRange";

    public const float DeckHeight = 6f;

    /// <summary>The range's rifle: a heavy bolt-action with five scope steps.</summary>
    public static readonly RifleLoadout RangeRifle = new(
        Damage: 40, ClipSize: 5, AmmoPack: 200, FireRate: 0.9f, ReloadTime: 1.8f,
        ZoomFov: new[] { 60f, 24f, 12f, 6f, 3f }, BulletSpeed: 2500f);

    /// <summary>Where the boards stand: distance and bearing from the tower (0 ahead, +90 right).</summary>
    public static readonly (float Distance, float Bearing)[] Boards =
    {
        (25f, -12f), (60f, 18f), (120f, -22f), (220f, 8f), (400f, -4f),
    };

    public static readonly (float Distance, float Bearing) SharkSpot = (300f, 24f);

    public static void Build()
    {
        BuildSky();
        BuildSea();
        BuildTower();

        var player = new GameObject("Player") { Tag = Tags.Player };
        player.Transform.Position = new Vector3(0, DeckHeight, 1.6f);
        var view = new GameObject("FPSCamera", player.Transform) { Tag = Camera.MainCameraTag };
        view.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        view.AddComponent<Camera>().FarClipPlane = 1500f;

        var hud = BuildHud();
        var kit = PlayerRig.Equip(player, view, hud.Zoom, hud.Ammo, pitchMin: -40f, pitchMax: 50f);
        var rifle = RifleBuilder.Template<SniperBullet>("Range Rifle", RangeRifle);
        rifle.GetComponent<Gun>()!.SpareAmmo = RangeRifle.AmmoPack;
        EngineObject.Instantiate(rifle, view.Transform);
        PlayerRig.ShotCamera();

        var range = new GameObject("Range").AddComponent<RangeHud>();
        range.Input = kit.Input;
        range.Score = hud.Score;
        range.Ammo = hud.Ammo;
        range.Spare = hud.Spare;

        Transform? far = null;
        for (int i = 0; i < Boards.Length; i++)
        {
            var board = BuildBoard(i + 1, Boards[i].Distance, Boards[i].Bearing);
            if (i == 3) far = board;
        }
        var shark = BuildShark(SharkSpot.Distance, SharkSpot.Bearing);

        if (DemoMode is RangeDemo.Scope or RangeDemo.Shot or RangeDemo.Effects)
        {
            var demo = new GameObject("Demo").AddComponent<RangeDemo>();
            demo.Mode = DemoMode;
            demo.Look = kit.Look;
            demo.Zoom = hud.Zoom;
            demo.Board = far;
            demo.Shark = shark;
        }
    }

    /// <summary>A scripted look for screenshots ("scope" or "shot"), from the start's "mode" argument.</summary>
    public static string DemoMode { get; private set; } = "";

    public static void Configure(Veskaro.Platform.Hosting.HostOptions options) =>
        DemoMode = string.Equals(options.StartScene, Name, StringComparison.Ordinal) && options.GameArguments.TryGetValue("mode", out var m)
            ? m.Trim().ToLowerInvariant() : "";

    /// <summary>A point on the sea at a distance and bearing from the tower.</summary>
    public static Vector3 Spot(float distance, float bearing, float height = 0f)
    {
        float r = bearing * EulerMath.Deg2Rad;
        return new Vector3(MathF.Sin(r) * distance, height, MathF.Cos(r) * distance);
    }

    private static void BuildSky()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.6f, 0.55f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromBytes(0xff, 0xe9, 0xc4);
        light.Intensity = 1.1f;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogDensity = 0.0016f;
    }

    private static void BuildSea()
    {
        var sea = new GameObject("Sea") { Tag = RifleBuilder.WaterTag };
        Shape(sea, new MeshBuilder().Plane(new Vector2(2400, 2400), 96, 96).ToMesh("Sea"),
            new Material("Sea") { Effect = Material.WaterEffect, Color = RenderSettings.Water.DeepColor });
        // The water stops bullets a little under its surface, so misses throw up spray.
        var water = new GameObject("Water", sea.Transform) { Tag = RifleBuilder.WaterTag };
        water.Transform.LocalPosition = new Vector3(0, -1.2f, 0);
        water.AddComponent<BoxCollider>().Size = new Vector3(2400, 2, 2400);
    }

    private static void Shape(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
