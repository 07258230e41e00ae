using Veskaro.Game.progress;
using Veskaro.Game.scenes;
using Veskaro.Game.content;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.scenes;

[Collection("Engine")]
public sealed class GameplayContentTests
{
    [Fact]
    public void TwentyLevelsEachWinnableWithTheFreeBulletsAndEachWithItsBriefing()
    {
        Assert.Equal(20, CampaignLevels.All.Length);
        Assert.Equal(20, BriefingTexts.Stories.Length);
        for (int i = 0; i < CampaignLevels.All.Length; i++)
        {
            var level = CampaignLevels.All[i];
            Assert.True(level.TotalEnemyForKilled >= 1, $"level {i + 1} needs a kill");
            Assert.True(level.Targets.Length >= level.TotalEnemyForKilled, $"level {i + 1} has too few targets");
            Assert.True(level.hp > 0 && level.damage > 0, $"level {i + 1} needs hit points and damage");
            int shots = level.TotalEnemyForKilled * CampaignLevels.ShotsPerTarget(level);
            Assert.True(shots <= CampaignLevels.FreeBullets, $"level {i + 1} needs {shots} shots");
            Assert.All(level.Targets, t => Assert.InRange(t.Distance, 20f, 300f));
            Assert.False(string.IsNullOrWhiteSpace(BriefingTexts.Stories[i]));
        }
        // Later levels never get easier.
        for (int i = 1; i < CampaignLevels.All.Length; i++)
            Assert.True(CampaignLevels.All[i].TotalEnemyForKilled * CampaignLevels.All[i].hp
                        >= CampaignLevels.All[i - 1].TotalEnemyForKilled * CampaignLevels.All[i - 1].hp);
    }

    [Theory]
    [InlineData("survival", "4", ModeSelection.ModeType.Survival, 4)]
    [InlineData("Hunter", null, ModeSelection.ModeType.Hunter, 1)]
    [InlineData("campaign", "20", ModeSelection.ModeType.Campaign, 20)]
    [InlineData("rally", "99", ModeSelection.ModeType.Campaign, 1)]
    public void TheDevelopmentStartPicksTheModeAndTheLevel(string mode, string? level, ModeSelection.ModeType expectedMode, int expectedLevel)
    {
        var options = new HostOptions { DataDirectory = TempFolder.Create(), StartScene = GameplayScene.Name, NetworkReachable = true };
        options.GameArguments["mode"] = mode;
        if (level is not null) options.GameArguments["level"] = level;
        using var host = GameHost.Headless(new Veskaro.Game.VeskaroGame(), options);
        host.Boot();
        host.Step(1);
        Assert.Equal(expectedMode, ModeSelection.modeType);
        Assert.True(Veskaro.Game.gameplay.GamePlay.instance!.testing);
        Assert.Equal(expectedLevel, LevelSelection.instance!.CurrentLevel);
        Assert.False(LevelSelection.instance.Enabled);
    }
}
