using Veskaro.Game.ads;
using Veskaro.Game.platform;
using Veskaro.Game.progress;
using Veskaro.Platform.Analytics;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

// What the controller needs of the rest of the game: the player's record, the ad manager and the
// analytics client. Each link tolerates a part the scene does not carry.
public partial class GamePlay
{
    private static GameData? PlayerData => SingltonClass.Instance?.data;

    private static int SelectedGunNumber() => PlayerData?.selectedCar ?? 0;

    /// <summary>The highest bullet pack owned, whatever the order in which the packs were bought.</summary>
    private static int HighestOwnedBulletPack()
    {
        var packs = PlayerData?.bulletData;
        if (packs is null) return 0;
        for (int i = packs.Length - 1; i > 0; i--)
            if (packs[i] is { unlocked: true }) return i;
        return 0;
    }

    /// <summary>The bullets a game starts with: the size of the best pack owned.</summary>
    private int StartingBullets()
    {
        var sizes = PlayerData?.bulletspacke;
        if (sizes is null || sizes.Length == 0) return 0;
        return sizes[Math.Clamp(givenbulletpack, 0, sizes.Length - 1)];
    }

    /// <summary>The hints run while the player has not yet seen them to the end.</summary>
    internal bool OnboardingWanted => PlayerData?.onboarding ?? false;

    private static void ClearOnboardingFlag()
    {
        if (PlayerData is { } data) data.onboarding = false;
    }

    private static float StoredSurvivalRecord() => PlayerData?.survivalRecord ?? 0f;

    /// <summary>A longer time than the best so far becomes the new best; the record is saved either way.</summary>
    private static void RecordSurvivalTime(float seconds)
    {
        if (PlayerData is not { } data) return;
        if (data.survivalRecord < seconds) data.survivalRecord = seconds;
        SaveLoadManager.TrySaveData(data);
    }

    /// <summary>The most kills of one Hunter game is kept in the record's hunting record (an achievement counts it); saved when beaten.</summary>
    private static void RecordHuntingKills(int kills)
    {
        if (PlayerData is not { } data || !(data.huntingRecord < kills)) return;
        data.huntingRecord = kills;
        SaveLoadManager.TrySaveData(data);
    }

    /// <summary>The coins and diamonds stay out of the way during play; the results screen and mode selection show them again.</summary>
    private static void HideCurrencyCounters() => CoinsandDiamonds.instance?.ShowCounters(false);

    /// <summary>One guarded block of ad steps: a failure is logged and the rest of the block skipped.</summary>
    private static void AdSteps(Action<Ads1> steps) => Guarded.Run(() => steps(Ads1.Live));

    private static void LogAnalytics(string name) => Guarded.Run(() => AnalyticsClient.LogEvent(name));

    /// <summary>Connects the ammunition video to the controller of the scene being played.</summary>
    internal static void RegisterRewards() =>
        AdRewardTargets.Register(AmmoRewardType, nameof(GamePlay), nameof(AmmoRewarded), () =>
        {
            if (!EngineObject.IsAlive(instance)) throw new InvalidOperationException("GamePlay.instance is not there: the gameplay scene has gone.");
            instance!.AmmoRewarded();
        });
}
