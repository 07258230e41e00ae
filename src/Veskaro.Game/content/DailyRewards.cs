namespace Veskaro.Game.content;

/// <summary>One day of the seven-day calendar: the coins and diamonds it pays.</summary>
public sealed record DailyRewardDay(int Coins, int Diamonds);

/// <summary>The week of daily rewards, day 1 first; the seventh day is the big one.</summary>
public static class DailyRewards
{
    public static readonly DailyRewardDay[] Week =
    {
        new(100, 0),
        new(0, 3),
        new(250, 0),
        new(0, 5),
        new(500, 0),
        new(0, 10),
        new(1000, 20),
    };
}
