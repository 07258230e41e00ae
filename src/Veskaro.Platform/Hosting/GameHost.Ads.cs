using Veskaro.Platform.Advertising;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;

namespace Veskaro.Platform.Hosting;

public sealed partial class GameHost
{
    /// <summary>The game argument that picks the ad network's answers: "ok", "nofill" or "offline".</summary>
    public const string AdsArgument = "ads";

    private SimulatedAdNetwork? _ads;

    /// <summary>The simulated ad network: fill mode, load delay, what is on screen, and the player's controls on it.</summary>
    public SimulatedAdNetwork Ads => _ads ?? throw new InvalidOperationException("Boot the host first.");

    /// <summary>A fresh network per boot, added before the game's systems so its events come before their work.</summary>
    private void StartAds(World world)
    {
        var mode = AdFillMode.Ok;
        if (_options.GameArguments.TryGetValue(AdsArgument, out var text) && !AdFillModes.TryParse(text, out mode))
            Engine.Log.Warn($"Unknown ad mode '{text}' (ok, nofill or offline): ads are filled.");
        _ads = new SimulatedAdNetwork(mode);
        PointerClaim.AddClaimer(_ads);
        var network = _ads;
        Controls.SuspendWhile = () => network.FullScreenAdOnScreen;
        world.AddSystem(_ads);
    }
}
