using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>
/// The results controller. Its statics carry a game's outcome from the gameplay scene to the results
/// scene and the screens after it; each flag is set just before a scene change and cleared by the
/// screen that acts on it.
/// </summary>
public partial class GameOver : Behaviour
{
    public static GameOver? instance;

    /// <summary>The level was completed (kills or rings).</summary>
    public static bool leveldone;

    /// <summary>The level failed (a civilian or the player died, or a target escaped).</summary>
    public static bool levelfail;

    /// <summary>Set with <see cref="levelfail"/> when an innocent died.</summary>
    public static bool innocent;

    /// <summary>The player watched the revive video: the next game skips its briefing.</summary>
    public static bool revive;

    /// <summary>The main menu opens the weapon store.</summary>
    public static bool upgrade;

    /// <summary>The score at the last kill-count completion; overwritten, never cleared.</summary>
    public static int Score;

    /// <summary>Back to a fresh process's values (a new host, a new run).</summary>
    [ResetsPerRun]
    internal static void ResetStatics()
    {
        instance = null;
        leveldone = levelfail = innocent = revive = upgrade = false;
        Score = 0;
    }
}
