#pragma warning disable CS8981 // the component keeps the game's lower-case name
using Veskaro.Platform.Engine;

namespace Veskaro.Game.frontend;

/// <summary>The first-launch scene's controller; the main menu reads its first-visit flag.</summary>
public sealed partial class termandcondition : Behaviour
{
    /// <summary>The main menu has asked for the run's first interstitial.</summary>
    public static bool firstLaunch;

    [ResetsPerRun]
    private static void ResetStatics() => firstLaunch = false;
}
