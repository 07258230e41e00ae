using Veskaro.Game.content;

namespace Veskaro.Tests.campaign;

/// <summary>The bot wins every Campaign level within the level's bullets; a level it cannot win is a fault of the level.</summary>
[Collection("Engine")]
public sealed class CampaignBotTests
{
    public static IEnumerable<object[]> Levels => Enumerable.Range(1, CampaignLevels.All.Length).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_wins_the_level_within_its_bullets(int level)
    {
        var result = CampaignBot.Play(level);
        string name = CampaignLevels.All[level - 1].Name;
        Assert.True(result.Won, $"Level {level} ({name}) was not won: {result.Story}");
        Assert.True(result.Shots <= result.Bullets, $"Level {level} ({name}) took {result.Shots} shots of {result.Bullets} bullets");
    }
}
