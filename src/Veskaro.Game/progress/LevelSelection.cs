using Veskaro.Platform.Engine;

namespace Veskaro.Game.progress;

/// <summary>
/// The level-selection controller. Its last instance stays readable after its scene is gone, so the
/// chosen level reaches the gameplay and results scenes.
/// </summary>
public partial class LevelSelection : Behaviour
{
    public static LevelSelection? instance;

    /// <summary>The chosen Campaign level, counted from 1.</summary>
    public int CurrentLevel = 1;

    [ResetsPerRun]
    internal static void ResetStatics() => instance = null;
}
