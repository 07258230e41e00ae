/*
 * Checks GameTimeFormat.Duration: fractions of a second are cut off, not rounded, and negative or
 * NaN input gives zero.
 */
using Veskaro.Game.gameplay;

namespace Veskaro.Tests.gameplay;

public sealed class GameTimeFormatTests
{
    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, so a day part leads the text.
    /// </summary>
    [Theory]
    [InlineData(0.0, "00:00:00")]
    [InlineData(59.9, "00:00:59")]
    [InlineData(61.0, "00:01:01")]
    [InlineData(3599.5, "00:59:59")]
    [InlineData(3600.0, "01:00:00")]
    [InlineData(90061.0, "1.01:01:01")]
    [InlineData(-5.0, "00:00:00")]
    [InlineData(double.NaN, "00:00:00")]
    public void Durations_read_as_hours_minutes_and_seconds_inside_the_first_hour_and_beyond(double seconds, string expected)
    {
        Assert.Equal(expected, GameTimeFormat.Duration(seconds));
    }
}
