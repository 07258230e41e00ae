using Veskaro.Game.frontend;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.progress;

/// <summary>One entry of the achievements panel: its description and bar, its two rewards, and its claim or go-and-play button.</summary>
public sealed class AchievementButton : Behaviour
{
    /// <summary>The achievement this entry pays and marks; equal to its place in the panel's list.</summary>
    public int achievemnetNo;

    /// <summary>Diamonds paid on claim.</summary>
    public int platinumReward;

    /// <summary>Coins paid on claim.</summary>
    public int goldreward;

    public Text? platinumText;
    public Text? goldText;
    public Text? description;
    public Button? claimButton;
    public Button? gotoButton;
    public GameObject? claimedImage;
    public Image? fillBar;

    public override void Start()
    {
        if (platinumText is not null) platinumText.Value = CoinsandDiamonds.Decimal(platinumReward);
        if (goldText is not null) goldText.Value = CoinsandDiamonds.Decimal(goldreward);
        claimButton?.OnClick.AddListener(ClaimReward);
        gotoButton?.OnClick.AddListener(GoToFunction);
    }

    public void ClaimReward()
    {
        if (SingltonClass.Instance?.data is not { } data) return;
        var entry = AchievementPanel.Entry(data, achievemnetNo);
        // The button only shows for a reached, unclaimed achievement; a second press in the same frame
        // or an entry wired to a damaged record must not pay again.
        if (entry is null || entry.claimed || !entry.unlocked)
        {
            Log.Warn($"Achievement {achievemnetNo} not paid: it is {(entry is null ? "not in the record" : entry.claimed ? "already claimed" : "not reached")}.");
            return;
        }
        Purse.AddCoins(data, goldreward);
        Purse.AddDiamonds(data, platinumReward);
        entry.claimed = true;
        claimButton?.GameObject.SetActive(false);
        claimedImage?.SetActive(true);
        SaveLoadManager.TrySaveData(data);
        GetComponentInParent<AchievementPanel>()?.UpdatePlatinumAndGoldText();
    }

    public void GoToFunction()
    {
        if (MainMenu.instance is { } menu && EngineObject.IsAlive(menu)) menu.Play();
        else Log.Warn("Achievement: there is no main menu to play from.");
    }
}
