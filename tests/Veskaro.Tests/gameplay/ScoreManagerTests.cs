/*
 * Checks how a shot's distance raises its score, and that plain points are added unscaled.
 */
using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.gameplay;

[Collection("Engine")]
public sealed class ScoreManagerTests
{
    /// <summary>
    /// The upper bounds belong to the lower band: 50 still gives 1, 100 gives 2 and 150 gives 5.
    /// Distance counts in whole tens, so 50.5 pays (10 + 50) * 2 = 120.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 10)]
    [InlineData(49.9f, 1, 50)]
    [InlineData(50f, 1, 60)]
    [InlineData(50.5f, 2, 120)]
    [InlineData(100f, 2, 220)]
    [InlineData(120f, 5, 650)]
    [InlineData(150f, 5, 800)]
    [InlineData(150.5f, 10, 1600)]
    public void TheLongShotScoreMultipliesByDistance(float distance, int multiplier, int points)
    {
        using var host = new TestGame().Scene(() => new GameObject("Score").AddComponent<ScoreManager>(), "S").Boot();
        var score = ScoreManager.instance!;
        Assert.Equal(multiplier, ScoreManager.DistanceMultiplier(distance));
        score.AddScore(10, distance, 3);
        Assert.Equal(points, score.Score);
        score.AddScore(7);
        Assert.Equal(points + 7, score.Score);
    }
}
