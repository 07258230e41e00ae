using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.frontend;

/// <summary>
/// Gives the sky another time of day while its object is active (a cutscene at dawn) and puts the
/// scene's own sky back when it goes inactive, however the cutscene ends.
/// </summary>
public sealed class SkyMood : Behaviour
{
    public Color SkyTop, SkyHorizon, Fog, Ambient, Sun;
    public Light? sun;

    private Color _top, _horizon, _fog, _ambient, _sun;
    private bool _applied;

    public override void OnEnable()
    {
        _top = RenderSettings.SkyTopColor;
        _horizon = RenderSettings.SkyHorizonColor;
        _fog = RenderSettings.FogColor;
        _ambient = RenderSettings.AmbientLight;
        RenderSettings.SkyTopColor = SkyTop;
        RenderSettings.SkyHorizonColor = SkyHorizon;
        RenderSettings.FogColor = Fog;
        RenderSettings.AmbientLight = Ambient;
        if (sun is not null)
        {
            _sun = sun.Color;
            sun.Color = Sun;
        }
        _applied = true;
    }

    public override void OnDisable()
    {
        if (!_applied) return;
        RenderSettings.SkyTopColor = _top;
        RenderSettings.SkyHorizonColor = _horizon;
        RenderSettings.FogColor = _fog;
        RenderSettings.AmbientLight = _ambient;
        if (sun is not null) sun.Color = _sun;
        _applied = false;
    }
}
