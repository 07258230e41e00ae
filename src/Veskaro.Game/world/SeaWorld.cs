using System.Numerics;
using Veskaro.Game.world.effects;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world;

/// <summary>
/// The open sea of Survival, Hunter and the Campaign: a late-afternoon sky and sun, haze that thickens
/// with distance until sea and sky meet at the horizon, a swell with foam, a surface that bullets
/// splash in, and the player's post, a small pier on pilings with a boat moored alongside.
/// </summary>
public static class SeaWorld
{
    private static readonly Color SunLight = Color.FromBytes(0xff, 0xe4, 0xb8);
    private static readonly Color Haze = Color.FromBytes(0xe2, 0xd2, 0xb0);
    private static readonly Color Horizon = Color.FromBytes(0xf3, 0xd9, 0xa6);
    private static readonly Color Overhead = Color.FromBytes(0x3b, 0x6f, 0xb4);

    /// <summary>Sky, sun, sea and post, in that order; returns the post.</summary>
    public static GameObject Build()
    {
        SeaLayers.Apply();
        BuildSky();
        BuildSea();
        return SeaPost.Build();
    }

    public static Light BuildSky()
    {
        var sun = new GameObject("Sun");
        // Low in the west, ahead and to the right of the post, so the swell glitters toward it.
        sun.Transform.Rotation = EulerMath.LookRotation(-new Vector3(0.52f, 0.42f, 0.74f));
        var light = sun.AddComponent<Light>();
        light.Color = SunLight;
        light.Intensity = 1.15f;

        RenderSettings.SkyTopColor = Overhead;
        RenderSettings.SkyHorizonColor = Horizon;
        RenderSettings.AmbientLight = Color.FromBytes(0x70, 0x7c, 0x8a);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogColor = Haze;
        // Clear to 150 units, softened by 300, gone by 700: a shark far out is a hazy shape, the horizon a line of haze.
        RenderSettings.FogDensity = 0.0022f;

        var water = RenderSettings.Water;
        water.DeepColor = Color.FromBytes(0x0c, 0x45, 0x62);
        water.ShallowColor = Color.FromBytes(0x1d, 0x7f, 0x8a);
        water.FoamColor = Color.FromBytes(0xf6, 0xf7, 0xf1);
        water.WaveHeight = 0.7f;
        water.WaveLength = 16f;
        water.WaveSpeed = 1f;
        water.WindDirection = 210f;
        water.Foam = 0.45f;
        return light;
    }

    /// <summary>The sea plane (with the water effect) out past the fog, and the surface bullets strike.</summary>
    public static GameObject BuildSea()
    {
        var sea = new GameObject("Sea");
        sea.Transform.Position = new Vector3(0, SeaLayout.SeaLevel, 0);
        var b = new MeshBuilder().Plane(new Vector2(1800, 1800), 120, 120);
        // A speck far below the sea moves the centre of its box down, so that among see-through things the
        // sea is drawn first (farthest first) and spray and blood show over it instead of under it.
        b.Place(new Vector3(0, -SortDepth, 0)).Box(new Vector3(0.001f, 0.001f, 0.001f));
        var renderer = sea.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh("Sea");
        // Clear enough that a shark's body shows under the surface, dark enough to be the deep sea.
        renderer.Material = new Material("Sea")
        {
            Effect = Material.WaterEffect,
            Color = RenderSettings.Water.DeepColor.WithAlpha(WaterOpacity),
            Transparent = true,
        };

        // The dark of deep water under the surface, which the see-through sea lets show.
        var deep = new GameObject("Deep", sea.Transform);
        deep.Transform.LocalPosition = new Vector3(0, -DeepFloor, 0);
        var depths = deep.AddComponent<MeshRenderer>();
        depths.Mesh = new MeshBuilder().Plane(new Vector2(1800, 1800), 1, 1).ToMesh("Deep water");
        depths.Material = new Material("Deep water") { Lit = false, Color = DeepWater };

        var surface = new GameObject("SeaSurface", sea.Transform) { Layer = SeaLayers.Water, Tag = Tags.Water };
        surface.Transform.LocalPosition = new Vector3(0, SurfaceTop - SurfaceThickness / 2f, 0);
        surface.AddComponent<BoxCollider>().Size = new Vector3(1800, SurfaceThickness, 1800);
        var splash = surface.AddComponent<SeaSurface>();
        splash.HitEffect = SeaEffects.Splash;
        splash.EffectLifetime = 2f;
        splash.HitSounds.Add(SeaSounds.Splash);
        splash.SoundVolume = 0.8f;
        return sea;
    }

    /// <summary>How much of what is under the surface the water hides.</summary>
    public const float WaterOpacity = 0.58f;

    private const float SortDepth = 4000f;

    /// <summary>How far under the surface the dark of deep water is drawn.</summary>
    public const float DeepFloor = 9f;

    private static readonly Color DeepWater = Color.FromBytes(0x06, 0x2a, 0x3c);

    /// <summary>The top of the surface collider: below the wave troughs and the backs of swimming sharks.</summary>
    public const float SurfaceTop = -0.7f;
    public const float SurfaceThickness = 0.3f;
}
