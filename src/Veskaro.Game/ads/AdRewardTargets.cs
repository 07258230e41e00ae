using Veskaro.Platform.Engine;
namespace Veskaro.Game.ads;

/// <summary>One reward type: the screen class whose static instance grants it, and the grant operation.</summary>
public sealed record AdRewardTarget(int RewardType, string Callee, string Operation);

/// <summary>
/// Which screen grants which rewarded-video reward. The table is fixed; each screen class registers the
/// call of its grant operation through its static instance (from VeskaroGame.Configure, once the screen
/// exists). Granting a type whose screen has not registered, or whose instance is gone, fails with a
/// message saying so; the ad manager logs it and goes on.
/// </summary>
public static class AdRewardTargets
{
    public static readonly IReadOnlyList<AdRewardTarget> Table = new AdRewardTarget[]
    {
        new(1, "GameOver", "revived"),
        new(2, "VehicleSelection", "buywithAd"),
        new(3, "PurchasePanel", "RewardedAdyes"),
        new(4, "CoinsandDiamonds", "getreward"),
        new(5, "GameOver", "buywithAd"),
        new(6, "GamePlay", "AmmoRewarded"),
        new(7, "GameOver", "GetDoubleReward"),
    };

    private static readonly Dictionary<int, Action> Grants = new();

    public static AdRewardTarget? Find(int rewardType)
    {
        foreach (var row in Table)
            if (row.RewardType == rewardType) return row;
        return null;
    }

    /// <summary>
    /// Connects a reward type to its grant, for example
    /// <c>Register(4, nameof(CoinsandDiamonds), nameof(CoinsandDiamonds.getreward), () => CoinsandDiamonds.instance.getreward())</c>.
    /// The names must match the table, so a screen cannot take another screen's reward by mistake.
    /// </summary>
    public static void Register(int rewardType, string callee, string operation, Action grant)
    {
        ArgumentNullException.ThrowIfNull(grant);
        var row = Find(rewardType) ?? throw new ArgumentOutOfRangeException(nameof(rewardType), rewardType, "No reward has this type.");
        if (row.Callee != callee || row.Operation != operation)
            throw new ArgumentException($"Reward {rewardType} is granted by {row.Callee}.{row.Operation}, not {callee}.{operation}.", nameof(callee));
        Grants[rewardType] = grant;
    }

    public static bool IsRegistered(int rewardType) => Grants.ContainsKey(rewardType);

    /// <summary>Calls the one grant of this reward type; any type outside the table grants nothing.</summary>
    public static void Grant(int rewardType)
    {
        var row = Find(rewardType);
        if (row is null) return;
        if (!Grants.TryGetValue(rewardType, out var grant))
            throw new InvalidOperationException($"Reward {rewardType} not granted: {row.Callee}.instance is not there to call {row.Operation}.");
        grant();
    }

    /// <summary>Forgets every registration (a new host registers again).</summary>
    [ResetsPerRun]
    internal static void Reset() => Grants.Clear();
}
