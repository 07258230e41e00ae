using Veskaro.Game.content;
using Veskaro.Game.ui;
using Veskaro.Platform.DailyRewards;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.progress;

/// <summary>What each day of the daily-reward calendar pays into the player's record, and the paying of it.</summary>
public sealed class DailyRewardPayout : IDailyRewardSource
{
    public DailyReward Describe(int day)
    {
        var d = DayOf(day);
        if (d.Coins > 0 && d.Diamonds > 0) return new DailyReward($"{d.Coins} coins + {d.Diamonds} diamonds", Icon.Diamond, Theme.Diamond);
        return d.Diamonds > 0
            ? new DailyReward($"{d.Diamonds} diamonds", Icon.Diamond, Theme.Diamond)
            : new DailyReward($"{d.Coins} coins", Icon.Coin, Theme.Coin);
    }

    public void Grant(int day)
    {
        if (SingltonClass.Instance?.data is not { } data)
        {
            Log.Warn($"Daily reward of day {day} not paid: there is no player record.");
            return;
        }
        var d = DayOf(day);
        Purse.AddCoins(data, d.Coins);
        Purse.AddDiamonds(data, d.Diamonds);
        SaveLoadManager.TrySaveData(data); // a full disk is logged; the reward stays in the record in memory
        CoinsandDiamonds.instance?.UpdataCoinsAndDiamonds();
    }

    private static DailyRewardDay DayOf(int day) => DailyRewards.Week[Math.Clamp(day, 1, DailyRewards.Week.Length) - 1];
}
