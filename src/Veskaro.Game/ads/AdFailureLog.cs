using Veskaro.Platform.Advertising;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.ads;

/// <summary>
/// Keeps failed ad loads from filling the log: the first failure of a run is logged as usual, with one
/// line saying the rest stay quiet, and nothing more is said until some ad loads again. A failed load
/// is not asked again here: the game's next placement of that ad requests a new one, as it always has.
/// </summary>
public static class AdFailureLog
{
    /// <summary>Said once when a run of failed loads begins.</summary>
    public const string Notice = "Ads are not loading; further failed loads stay out of the log until an ad loads.";

    // One run for every ad owner of the game (the manager and the large banner): the log says it once.
    private static bool _failing;

    [ResetsPerRun]
    private static void ResetStatics() => _failing = false;

    /// <summary>A banner or an interstitial failed to load: logged when it begins a run.</summary>
    public static void Report(AdFailedToLoadEventArgs args)
    {
        if (_failing) return;
        _failing = true;
        Log.Info("HandleFailedToReceiveAd event received with message: " + args);
        Log.Info(Notice);
    }

    /// <summary>An ad filled: the next failure begins a new run and is logged.</summary>
    public static void Loaded() => _failing = false;
}
