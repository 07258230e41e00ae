using Veskaro.Platform.Engine;
namespace Veskaro.Game.gameplay;

/// <summary>Game-wide flags that the walker generators and patrol walkers consult.</summary>
public static class Global
{
    public static bool genObjs = true;
    public static bool isPause;
    /// <summary>Set by a mine that an enemy walked into; stays set for the rest of the run.</summary>
    public static bool isGameOver;
    public static bool isSuccess;
    public static bool isActionCam;

    [ResetsPerRun]
    internal static void ResetStatics()
    {
        genObjs = true;
        isPause = isGameOver = isSuccess = isActionCam = false;
    }
}
