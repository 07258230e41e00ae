namespace Veskaro.Platform.DailyRewards;

/// <summary>
/// Where the player stands in the seven-day calendar today.
/// <see cref="NextDay"/> is the day (1 to 7) the next claim gives: today's when <see cref="CanClaim"/>,
/// otherwise tomorrow's. <see cref="ClaimedDay"/> is the day claimed last (0 for none); while
/// <see cref="CanClaim"/> is false it is the day claimed today.
/// </summary>
public readonly record struct DailyRewardStatus(bool CanClaim, int NextDay, int ClaimedDay, DateOnly Today);
