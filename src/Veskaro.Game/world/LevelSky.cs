using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world;

/// <summary>
/// The light of a Campaign level, put on the sea when its set becomes active: the late afternoon the
/// sea is built with, a pink dawn with the sun low ahead, a moonlit night, a grey storm with a heavy
/// swell. The deep levels keep the afternoon above and are tinted by the underwater view.
/// </summary>
public sealed class LevelSky : Behaviour
{
    public LevelLight light = LevelLight.Afternoon;

    private readonly record struct Look(Color Top, Color Horizon, Color Fog, float FogDensity, Color Ambient, Color Sun, float SunIntensity,
        Vector3 SunFrom, Color DeepWater, Color ShallowWater, float WaveHeight, float Foam);

    private static readonly Look Dawn = new(
        Color.FromBytes(0x5a, 0x6e, 0x9a), Color.FromBytes(0xf4, 0xb0, 0x8a), Color.FromBytes(0xe8, 0xbc, 0xa8), 0.0026f,
        Color.FromBytes(0x7a, 0x6c, 0x74), Color.FromBytes(0xff, 0xbc, 0x8a), 0.9f, new Vector3(-0.15f, 0.16f, 0.98f),
        Color.FromBytes(0x1a, 0x3a, 0x56), Color.FromBytes(0x4a, 0x6a, 0x7e), 0.5f, 0.3f);

    private static readonly Look Night = new(
        Color.FromBytes(0x05, 0x08, 0x16), Color.FromBytes(0x16, 0x22, 0x3e), Color.FromBytes(0x0e, 0x16, 0x2a), 0.0034f,
        Color.FromBytes(0x2a, 0x32, 0x48), Color.FromBytes(0xa8, 0xbc, 0xe8), 0.55f, new Vector3(0.3f, 0.5f, 0.8f),
        Color.FromBytes(0x06, 0x12, 0x20), Color.FromBytes(0x10, 0x24, 0x36), 0.55f, 0.25f);

    private static readonly Look Storm = new(
        Color.FromBytes(0x4a, 0x52, 0x5c), Color.FromBytes(0x86, 0x8e, 0x94), Color.FromBytes(0x7a, 0x82, 0x88), 0.0042f,
        Color.FromBytes(0x60, 0x66, 0x6c), Color.FromBytes(0xc4, 0xc8, 0xcc), 0.7f, new Vector3(0.1f, 0.8f, 0.3f),
        Color.FromBytes(0x16, 0x2e, 0x38), Color.FromBytes(0x3a, 0x56, 0x5c), 1.3f, 0.8f);

    public override void OnEnable()
    {
        Look? look = light switch
        {
            LevelLight.Dawn => Dawn,
            LevelLight.Night => Night,
            LevelLight.Storm => Storm,
            _ => null,
        };
        if (look is not { } l) return;
        RenderSettings.SkyTopColor = l.Top;
        RenderSettings.SkyHorizonColor = l.Horizon;
        RenderSettings.FogColor = l.Fog;
        RenderSettings.FogDensity = l.FogDensity;
        RenderSettings.AmbientLight = l.Ambient;
        var water = RenderSettings.Water;
        water.DeepColor = l.DeepWater;
        water.ShallowColor = l.ShallowWater;
        water.WaveHeight = l.WaveHeight;
        water.Foam = l.Foam;
        if (FindObjectOfType<Light>() is { } sun)
        {
            sun.Color = l.Sun;
            sun.Intensity = l.SunIntensity;
            sun.Transform.Rotation = EulerMath.LookRotation(-Vector3.Normalize(l.SunFrom));
        }
    }
}
