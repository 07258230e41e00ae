/*
 * Switches the main menu's offers between tabs and credits the coin video. The press methods hand
 * a page number to Choose, which recolours the tabs and shows the matching page. For the video,
 * RewardedAd sets the reward type and asks for the ad; the handler RegisterRewards files under
 * that type reaches the panel through the static instance, set in Start, and Rewardedcoins then
 * pays and saves.
 */
using Veskaro.Game.ads;
using Veskaro.Game.platform;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.progress;

/// <summary>
/// The offers panel of the main menu: four pages chosen by tabs (daily deals, coins, diamonds, guns),
/// the coin page carrying a 100-coin rewarded video. It first opens on the daily deals.
/// </summary>
public sealed class PurchasePanel : Behaviour
{
    /// <summary>The reward type of the offers panel's coin video.</summary>
    public const int CoinVideoReward = 3;

    public static readonly Color SelectedTab = Color.White;
    public static readonly Color OtherTab = Color.Gray;
    public static readonly Color SelectedLabel = Color.Yellow;
    public static readonly Color OtherLabel = Color.White;

    public static PurchasePanel? instance;

    [ResetsPerRun]
    private static void ResetStatics() => instance = null;

    public GameObject? dailydealsPanel;
    public GameObject? coinPanel;
    public GameObject? diamondPanel;
    public GameObject? gunPanel;

    public Button? dailydealsbutton;
    public Button? coinButton;
    public Button? diamondButton;
    public Button? gunButton;

    public override void Start()
    {
        instance = this;
        dailydealsbuttonPress();
    }

    public void dailydealsbuttonPress() => Choose(0);
    public void coinButtonPress() => Choose(1);
    public void DiamondButtonPress() => Choose(2);
    public void GunButtonPress() => Choose(3);

    private void Choose(int page)
    {
        // Position in both arrays is the page number the press methods pass, so a new page needs
        // the same place in each, or a tab would open another tab's page.
        var tabs = new[] { dailydealsbutton, coinButton, diamondButton, gunButton };
        var pages = new[] { dailydealsPanel, coinPanel, diamondPanel, gunPanel };
        for (int k = 0; k < tabs.Length; k++)
        {
            bool chosen = k == page;
            if (tabs[k] is { } tab)
            {
                if (tab.GetComponent<Image>() is { } image) image.Color = chosen ? SelectedTab : OtherTab;
                if (tab.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Color = chosen ? SelectedLabel : OtherLabel;
            }
        }
        for (int k = 0; k < pages.Length; k++) pages[k]?.SetActive(k == page);
    }

    public void RewardedAd() => Guarded.Run(() =>
    {
        var ads = Ads1.Live;
        // Set before the ad is requested, so the reward is already tied to this panel's coin video
        // when the ad shows.
        ads.rewardtype = CoinVideoReward;
        ads.ShowRewarded();
    });

    public void RewardedAdyes() => Rewardedcoins();

    public void Rewardedcoins()
    {
        // Without a player record nothing is paid. Otherwise the coins are added first, so both
        // the counter and the save carry the new balance.
        if (SingltonClass.Instance?.data is not { } data) return;
        Purse.AddCoins(data, CoinsandDiamonds.VideoCoins);
        if (CoinsandDiamonds.instance?.coinstext is { } text) text.Value = CoinsandDiamonds.Decimal(data.balance);
        SaveLoadManager.TrySaveData(data);
    }

    /// <summary>Connects the offers panel's coin video to the panel of the menu in use.</summary>
    internal static void RegisterRewards() =>
        AdRewardTargets.Register(CoinVideoReward, nameof(PurchasePanel), nameof(RewardedAdyes), () =>
        {
            // Looked up when the reward arrives, not at registration, so a panel started later is
            // the one paid. A destroyed panel can still be a non-null reference, hence IsAlive.
            if (!EngineObject.IsAlive(instance)) throw new InvalidOperationException("PurchasePanel.instance is not there: the main menu has gone.");
            instance!.RewardedAdyes();
        });
}
