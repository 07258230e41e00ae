/*
 * Checks the authored Campaign data against rules the game relies on, then checks that start
 * arguments choose the mode and level. The first two tests read CampaignLevels and BriefingTexts
 * directly and need no host, so a badly written level fails here without being played. Their
 * messages name the level, counted from 1. The last test boots a headless host straight into the
 * gameplay scene and reads the resulting mode, level and testing flag from statics, which is why
 * the class is in the Engine collection.
 */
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
            string at = $"level {i + 1} ({level.Name})";
            Assert.True(level.TotalEnemyForKilled >= 1, $"{at} needs a kill");
            // Sharks, soldiers and runner boats count as targets. Swimmers and prisoners are left
            // out, so adding them does not help a level reach its kill count.
            int targets = level.Figures<SharkFigure>().Count() + level.Figures<SoldierFigure>().Count() + level.Figures<RunnerBoatFigure>().Count();
            Assert.True(targets >= level.TotalEnemyForKilled, $"{at} has too few targets");
            Assert.True(level.hp > 0 && level.damage > 0, $"{at} needs hit points and damage");
            // A player who buys nothing must be able to finish: the shots for the required kills
            // may not exceed the free bullets.
            Assert.True(CampaignLevels.ShotsNeeded(level) <= CampaignLevels.FreeBullets, $"{at} needs {CampaignLevels.ShotsNeeded(level)} shots");
            // Both ends are allowed, so a figure may stand at exactly 20 or 300.
            Assert.All(level.Set, f => Assert.InRange(f.At.Distance, 20f, 300f));
            Assert.False(string.IsNullOrWhiteSpace(level.Story), $"{at} has no briefing");
            Assert.False(string.IsNullOrWhiteSpace(level.Objective), $"{at} has no objective");
            Assert.False(string.IsNullOrWhiteSpace(level.Reason), $"{at} does not say why it is here");
            Assert.True(level.BulletsPerShark >= CampaignLevels.ShotsPerTarget(level), $"{at} shows fewer bullets per shark than a shark takes");
            // A target or prisoner that can escape has somewhere to escape to, and only those levels have one.
            bool runs = level.Figures<PrisonerFigure>().Any() || level.Figures<RunnerBoatFigure>().Any();
            // Equality checks both directions: runners without an escape zone fail, and so does an
            // escape zone with nobody to use it.
            Assert.Equal(runs, level.Figures<EscapeZoneFigure>().Any());
        }
        Assert.Equal(20, CampaignLevels.All.Select(l => l.Name).Distinct().Count());
        // Reasons must differ as names do, so a copied level needs a reason of its own.
        Assert.Equal(20, CampaignLevels.All.Select(l => l.Reason).Distinct().Count());
        // The rewards rise with the levels, and the deep levels are the third and the sixth.
        Assert.True(CampaignLevels.LevelRewards.Zip(CampaignLevels.LevelRewards.Skip(1)).All(p => p.Second > p.First));
        // Level numbers start at 1 and the array at 0, hence n - 1. The exact list also fails if
        // any other level turns deep.
        Assert.Equal(new[] { 3, 6 }, Enumerable.Range(1, 20).Where(n => CampaignLevels.All[n - 1].Light == LevelLight.Deep));
    }

    [Fact]
    public void TheLevelsCoverEveryKindOfPlaceAndGetHarder()
    {
        var all = CampaignLevels.All;
        Assert.Contains(all, l => l.Figures<SwimmerFigure>().Any());
        Assert.Contains(all, l => l.Figures<SoldierFigure>().Any(s => s.Armed));
        Assert.Contains(all, l => l.Figures<RunnerBoatFigure>().Any());
        Assert.Contains(all, l => l.Figures<PrisonerFigure>().Any());
        Assert.Contains(all, l => l.Figures<RingCourseFigure>().Any());
        Assert.Contains(all, l => l.Light == LevelLight.Night);
        Assert.Contains(all, l => l.Light == LevelLight.Dawn);
        // Each half-dozen of levels asks for more shots than the one before it.
        int Shots(IEnumerable<CampaignLevel> levels) => levels.Sum(CampaignLevels.ShotsNeeded);
        // The groups are levels 1 to 7, 8 to 14 and 15 to 20. Sums are compared, so a single level
        // may be easier than the one before, but the last six together must need more shots than
        // the seven before them.
        Assert.True(Shots(all.Take(7)) < Shots(all.Skip(7).Take(7)));
        Assert.True(Shots(all.Skip(7).Take(7)) < Shots(all.Skip(14)));
    }

    /// <summary>
    /// Mode names are matched without regard to case. An unknown mode falls back to Campaign, a
    /// missing level gives 1, and 99, beyond the twenty levels, also gives 1 rather than the last
    /// level.
    /// </summary>
    [Theory]
    [InlineData("survival", "4", ModeSelection.ModeType.Survival, 4)]
    [InlineData("Hunter", null, ModeSelection.ModeType.Hunter, 1)]
    [InlineData("campaign", "20", ModeSelection.ModeType.Campaign, 20)]
    [InlineData("rally", "99", ModeSelection.ModeType.Campaign, 1)]
    public void TheDevelopmentStartPicksTheModeAndTheLevel(string mode, string? level, ModeSelection.ModeType expectedMode, int expectedLevel)
    {
        var options = new HostOptions { DataDirectory = TempFolder.Create(), StartScene = GameplayScene.Name, NetworkReachable = true };
        options.GameArguments["mode"] = mode;
        // For null the argument is left out altogether, which is a different case from passing an
        // empty one.
        if (level is not null) options.GameArguments["level"] = level;
        using var host = GameHost.Headless(new Veskaro.Game.VeskaroGame(), options);
        host.Boot();
        host.Step(1);
        Assert.Equal(expectedMode, ModeSelection.modeType);
        Assert.True(Veskaro.Game.gameplay.GamePlay.instance!.testing);
        Assert.Equal(expectedLevel, LevelSelection.instance!.CurrentLevel);
        // The level is set on LevelSelection although the component itself is switched off.
        Assert.False(LevelSelection.instance.Enabled);
    }
}
