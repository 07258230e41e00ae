using System.Globalization;
using Veskaro.Game.ads;
using Veskaro.Game.platform;
using Veskaro.Game.progress;
using Veskaro.Platform.Analytics;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

// What the results screen needs of the rest of the game: the chosen level and the level table of the
// last game, the player's record, the ad manager, the analytics client and the currency display. Each
// link tolerates a part that is not there.
public partial class GameOver
{
    /// <summary>The Campaign level just played; 0 when no level has been chosen in this run (Survival, Hunter).</summary>
    public static int CurrentLevel => LevelSelection.instance?.CurrentLevel ?? 0;

    /// <summary>The level table's entry of the level just played, read from the last gameplay controller.</summary>
    private static Levels? PlayedLevel
    {
        get
        {
            var table = GamePlay.instance?.level;
            int index = CurrentLevel - 1;
            return table is not null && index >= 0 && index < table.Count ? table[index] : null;
        }
    }

    /// <summary>The authored kills of a level, for a results screen reached without a game (a development start).</summary>
    private static int AuthoredKills(int level) =>
        level >= 1 && level <= content.CampaignLevels.All.Length ? content.CampaignLevels.All[level - 1].TotalEnemyForKilled : 0;

    /// <summary>The base coin reward of a level; a level outside the table pays none.</summary>
    private int LevelRewardOf(int level) => level >= 1 && level <= LevelReward.Count ? LevelReward[level - 1] : 0;

    private static GameData? PlayerData => SingltonClass.Instance?.data;

    private static void Save(GameData data) => SaveLoadManager.TrySaveData(data);

    private static bool GunUnlocked(int gun)
    {
        var guns = PlayerData?.carData;
        return guns is not null && gun < guns.Length && guns[gun] is { unlocked: true };
    }

    private static void UnlockGun(GameData data, int gun)
    {
        if (gun < data.carData.Length) data.carData[gun].unlocked = true;
    }

    /// <summary>A free upgrade gives a count; one the player already bought higher stays.</summary>
    private static void RaiseDamageUpgrade(int gun, int count)
    {
        if (PlayerData is not { } data || gun >= data.carData.Length) return;
        var car = data.carData[gun];
        car.Damageupgradecount = Math.Max(car.Damageupgradecount, count);
    }

    private static void AdSteps(Action<Ads1> steps) => Guarded.Run(() => steps(Ads1.Live));

    private static void LogAnalytics(string name) => Guarded.Run(() => AnalyticsClient.LogEvent(name));

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Connects the three results rewards to the results screen on show.</summary>
    internal static void RegisterRewards()
    {
        AdRewardTargets.Register(ReviveRewardType, nameof(GameOver), nameof(revived), () => Live.revived());
        AdRewardTargets.Register(GunVideoRewardType, nameof(GameOver), nameof(buywithAd), () => Live.buywithAd());
        AdRewardTargets.Register(DoubleRewardType, nameof(GameOver), nameof(GetDoubleReward), () => Live.GetDoubleReward());
    }

    private static void ShowCurrencyDisplay() => CoinsandDiamonds.instance?.ShowCounters(true);

    private static void RefreshCurrencyDisplay() => CoinsandDiamonds.instance?.UpdataCoinsAndDiamonds();

    private static GameOver Live =>
        EngineObject.IsAlive(instance) ? instance! : throw new InvalidOperationException("GameOver.instance is not there: the results scene has gone.");
}
