namespace Veskaro.Game.content;

/// <summary>The mission briefings: one story per Campaign level, and the fixed texts of the two other modes.</summary>
public static class BriefingTexts
{
    public const string Survival = "Try to survive from the attacking sharks for the longest time possible";

    public const string Hunter = "Hunt as many sea creatures as possible";

    /// <summary>The briefing of each Campaign level, entry 0 for level 1.</summary>
    public static readonly string[] Stories = CampaignLevels.All.Select(l => l.Story).ToArray();
}
