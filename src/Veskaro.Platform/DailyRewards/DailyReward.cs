using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Platform.DailyRewards;

/// <summary>How the panel shows one day's reward: a short label ("100 coins") and an icon in a tint.</summary>
public readonly record struct DailyReward(string Label, Icon Icon, Color Tint);

/// <summary>The game's side of the calendar: what each day (1 to 7) gives, and the granting of it.</summary>
public interface IDailyRewardSource
{
    DailyReward Describe(int day);

    /// <summary>Called once per claim, after the claim is recorded, with the claimed day (1 to 7).</summary>
    void Grant(int day);
}
