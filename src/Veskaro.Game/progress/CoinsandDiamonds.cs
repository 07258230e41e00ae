using System.Globalization;
using Veskaro.Game.ads;
using Veskaro.Game.frontend;
using Veskaro.Game.platform;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.progress;

/// <summary>
/// The coin and diamond counters that stay on screen from scene to scene, with a small panel offering
/// 100 coins for a rewarded video. The first display made is the one in use; a later copy destroys itself.
/// </summary>
public sealed class CoinsandDiamonds : Behaviour
{
    /// <summary>The reward type of the display's coin video.</summary>
    public const int CoinVideoReward = 4;

    /// <summary>Coins one watched video pays.</summary>
    public const int VideoCoins = 100;

    public static CoinsandDiamonds? instance;

    [ResetsPerRun]
    private static void ResetStatics() => instance = null;

    public Text? coinstext;
    public Text? diamondsText;
    public GameObject? coinsobject;
    public GameObject? diamondobject;
    public GameObject? plusobject;
    public GameObject? watchAdpanel;

    public override void Awake() => KeepFirstForRun(ref instance);

    public override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        UpdataCoinsAndDiamonds();
    }

    public void UpdataCoinsAndDiamonds()
    {
        if (SingltonClass.Instance?.data is not { } data) return;
        if (coinstext is not null) coinstext.Value = Decimal(data.balance);
        if (diamondsText is not null) diamondsText.Value = Decimal(data.Diamonds);
    }

    /// <summary>Shows or hides the counters and the plus sign together (hidden during play).</summary>
    public void ShowCounters(bool shown)
    {
        coinsobject?.SetActive(shown);
        diamondobject?.SetActive(shown);
        plusobject?.SetActive(shown);
    }

    public void openwatchad()
    {
        Guarded.Run(() =>
        {
            var ads = Ads1.Live;
            ads.ShowRectAngleBanner();
            ads.HideSquareBanner();
            MainMenu.Live.bannerbg?.SetActive(false);
        });
        watchAdpanel?.SetActive(true);
    }

    public void Nowatchad()
    {
        Guarded.Run(() =>
        {
            var ads = Ads1.Live;
            ads.HideRectAngleBanner();
            ads.ShowSquarBanner();
            MainMenu.Live.bannerbg?.SetActive(true);
        });
        watchAdpanel?.SetActive(false);
    }

    public void back() => Nowatchad();

    public void Ad() => Guarded.Run(() =>
    {
        var ads = Ads1.Live;
        ads.rewardtype = CoinVideoReward;
        ads.ShowRewarded();
    });

    /// <summary>The ad manager's grant for the display's video: 100 coins, shown and saved.</summary>
    public void getreward()
    {
        if (SingltonClass.Instance?.data is not { } data) return;
        Purse.AddCoins(data, VideoCoins);
        if (coinstext is not null) coinstext.Value = Decimal(data.balance);
        SaveLoadManager.TrySaveData(data);
    }

    internal static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Connects the display's coin video to the display in use.</summary>
    internal static void RegisterRewards() =>
        AdRewardTargets.Register(CoinVideoReward, nameof(CoinsandDiamonds), nameof(getreward), () =>
        {
            if (!EngineObject.IsAlive(instance)) throw new InvalidOperationException("CoinsandDiamonds.instance is not there: no coin display was made.");
            instance!.getreward();
        });
}
