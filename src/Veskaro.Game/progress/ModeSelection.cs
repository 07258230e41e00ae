using Veskaro.Platform.Engine;

namespace Veskaro.Game.progress;

/// <summary>The mode-selection controller; its static mode is read by play for the rest of the run.</summary>
public partial class ModeSelection : Behaviour
{
    /// <summary>Stored as a 32-bit integer.</summary>
    public enum ModeType
    {
        Campaign = 0,
        Survival = 1,
        Hunter = 2,
    }

    public static ModeSelection? instance;

    /// <summary>The chosen mode; Campaign when the application starts; never saved.</summary>
    public static ModeType modeType = ModeType.Campaign;

    [ResetsPerRun]
    internal static void ResetStatics()
    {
        instance = null;
        modeType = ModeType.Campaign;
    }
}
