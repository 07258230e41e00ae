using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.gameplay;

/// <summary>The look of the deep levels while its object is active: a green-blue tint and heavy fog.</summary>
public sealed class UnderwaterView : Behaviour
{
    public Color tint = Color.FromBytes(0x1c, 0x6b, 0x6e, 0x70);
    public Color fogColor = Color.FromBytes(0x1f, 0x5c, 0x5a);
    public float fogDensity = 0.012f;

    public override void OnEnable()
    {
        RenderSettings.Underwater = true;
        RenderSettings.UnderwaterTint = tint;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogColor = fogColor;
        RenderSettings.FogDensity = fogDensity;
    }

    public override void OnDisable()
    {
        RenderSettings.Underwater = false;
        RenderSettings.Fog = false;
    }
}
