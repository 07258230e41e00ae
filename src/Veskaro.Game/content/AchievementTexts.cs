namespace Veskaro.Game.content;

/// <summary>One achievement as the panel shows it: what to do, and what claiming pays (diamonds and coins).</summary>
public sealed record AchievementText(string Description, int Platinum, int Gold);

/// <summary>The six achievements' descriptions and rewards, by achievement number; the panel adds the progress.</summary>
public static class AchievementTexts
{
    public static readonly AchievementText[] All =
    {
        new("Open Campaign level 5 ", 5, 300),
        new("Survive 2 minutes in Survival", 10, 500),
        new("Own every rifle ", 25, 2000),
        new("Open Campaign level 10 ", 15, 1000),
        new("Hold 5000 coins at once ", 10, 500),
        new("Kill 25 creatures in one Hunter game ", 15, 800),
    };
}
