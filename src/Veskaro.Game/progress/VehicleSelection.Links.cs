using Veskaro.Game.ads;
using Veskaro.Game.platform;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.progress;

// What the shop needs of the rest of the game: the player's record, the coin display and the ad manager.
public partial class VehicleSelection
{
    private static GameData? PlayerData => SingltonClass.Instance?.data;

    private static void Save()
    {
        if (PlayerData is { } data) SaveLoadManager.TrySaveData(data);
    }

    /// <summary>The coin and diamond display shows the record's balance and diamonds.</summary>
    private static void RefreshCurrencies()
    {
        if (EngineObject.IsAlive(CoinsandDiamonds.instance)) CoinsandDiamonds.instance!.UpdataCoinsAndDiamonds();
    }

    /// <summary>One guarded block of ad steps: a failure is logged and the rest of the block skipped.</summary>
    private static void AdSteps(Action<Ads1> steps) => Guarded.Run(() => steps(Ads1.Live));

    /// <summary>Connects the gun video to the shop of the scene on screen.</summary>
    internal static void RegisterRewards() =>
        AdRewardTargets.Register(GunVideoReward, nameof(VehicleSelection), nameof(buywithAd), () =>
        {
            if (!EngineObject.IsAlive(instance)) throw new InvalidOperationException("VehicleSelection.instance is not there: the weapon store has gone.");
            instance!.buywithAd();
        });
}
