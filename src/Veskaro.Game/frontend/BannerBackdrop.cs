using Veskaro.Game.ads;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.frontend;

/// <summary>
/// The plate behind the square banner. The menu shows and hides its object with the banner swaps;
/// the plate itself only draws while a square banner has loaded, so no empty plate shows offline.
/// </summary>
public sealed class BannerBackdrop : Behaviour
{
    public Image? plate;

    public override void LateUpdate()
    {
        if (plate is null) return;
        var banner = EngineObject.IsAlive(Ads1.instance) ? Ads1.instance!.squareBanner : null;
        plate.Enabled = banner is { IsLoaded: true, IsDestroyed: false };
    }
}
