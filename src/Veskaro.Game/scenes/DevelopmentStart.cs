using System.Globalization;
using Veskaro.Game.progress;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Game.scenes;

/// <summary>
/// A start straight into the gameplay scene (--scene GameplayScene --mode survival --level 3),
/// without the menus: the mode is chosen here and the gameplay controller's test flag plays the level.
/// </summary>
public static class DevelopmentStart
{
    /// <summary>The host was started in the gameplay scene.</summary>
    public static bool Active { get; private set; }

    /// <summary>The Campaign level to play, counted from 1.</summary>
    public static int Level { get; private set; } = 1;

    [ResetsPerRun]
    internal static void Reset()
    {
        Active = Results = false;
        Level = 1;
    }

    /// <summary>
    /// A results start (--scene GameOver --level 7) shows that Campaign level completed with a score of 40;
    /// with --mode survival or hunter it shows that mode's failure, an innocent killed. Called once, as the
    /// results scene is built.
    /// </summary>
    public static void PrepareResults()
    {
        if (!Results) return;
        Results = false;
        var chosen = new GameObject("Development Level").AddComponent<LevelSelection>();
        chosen.Enabled = false;
        chosen.CurrentLevel = Level;
        LevelSelection.instance = chosen;
        if (ModeSelection.modeType == ModeSelection.ModeType.Campaign)
        {
            gameplay.GameOver.leveldone = true;
            gameplay.GameOver.Score = 40;
            gameplay.GameOver.ScoreIsNew = true;
        }
        else
        {
            gameplay.GameOver.levelfail = gameplay.GameOver.innocent = true;
        }
    }

    /// <summary>The host was started in the results scene: it shows a made-up outcome of the chosen mode and level.</summary>
    public static bool Results { get; private set; }

    public static void Apply(HostOptions options)
    {
        Reset();
        Results = string.Equals(options.StartScene, GameOverScene.Name, StringComparison.Ordinal);
        if (!Results && !string.Equals(options.StartScene, GameplayScene.Name, StringComparison.Ordinal)) return;
        Active = !Results;
        if (options.GameArguments.TryGetValue("mode", out var mode))
        {
            if (TryParseMode(mode, out var parsed)) ModeSelection.modeType = parsed;
            else Log.Warn($"Development start: unknown mode '{mode}'; playing {ModeSelection.modeType}.");
        }
        if (options.GameArguments.TryGetValue("level", out var level))
        {
            if (int.TryParse(level, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= content.CampaignLevels.All.Length)
                Level = n;
            else Log.Warn($"Development start: level '{level}' is not 1-{content.CampaignLevels.All.Length}; playing level 1.");
        }
    }

    /// <summary>What is wrong with a development start's mode or level, or null when both are fine (or it is no such start).</summary>
    public static string? Problem(HostOptions options)
    {
        if (!string.Equals(options.StartScene, GameplayScene.Name, StringComparison.Ordinal)) return null;
        if (options.GameArguments.TryGetValue("mode", out var mode) && !TryParseMode(mode, out _))
            return $"--mode takes survival, hunter or campaign, not '{mode}'.";
        int last = content.CampaignLevels.All.Length;
        if (options.GameArguments.TryGetValue("level", out var level)
            && !(int.TryParse(level, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= last))
            return $"--level takes a Campaign level from 1 to {last}, not '{level}'.";
        return null;
    }

    /// <summary>A development start chosen in the development scene's launcher rather than on the command line.</summary>
    /// <summary>
    /// The player went back to the menus: from here on games are chosen there and played with the
    /// player's own gun, not the development start's first gun.
    /// </summary>
    public static void End() => Active = false;

    public static void Choose(ModeSelection.ModeType mode, int level)
    {
        Active = true;
        ModeSelection.modeType = mode;
        Level = Math.Clamp(level, 1, content.CampaignLevels.All.Length);
    }

    public static bool TryParseMode(string text, out ModeSelection.ModeType mode)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "campaign": case "0": mode = ModeSelection.ModeType.Campaign; return true;
            case "survival": case "1": mode = ModeSelection.ModeType.Survival; return true;
            case "hunter": case "hunting": case "2": mode = ModeSelection.ModeType.Hunter; return true;
            default: mode = ModeSelection.ModeType.Campaign; return false;
        }
    }
}
