using Veskaro.Game.progress;
using Veskaro.Platform.Device;

namespace Veskaro.Game.gameplay;

// Paying a completed level and explaining a failed one, three seconds after the results scene opens.
public partial class GameOver
{
    public const string InnocentKilled = "An innocent has been killed";
    public const string TargetEscaped = "Target Escaped";

    /// <summary>The preference key written once the player has rated the game; the prompt then stays away.</summary>
    public const string RatedKey = "rateusdone";

    /// <summary>Gun 0 is offered its free damage upgrade (or gun 1) after these levels.</summary>
    private static readonly int[] FirstGunOfferLevels = { 3, 7, 8, 10, 11 };

    /// <summary>Gun 1 is offered its free damage upgrade after these levels.</summary>
    private static readonly int[] SecondGunOfferLevels = { 15, 19 };

    public void LevelComplete()
    {
        AdSteps(ads =>
        {
            ads.ShowInterstitial();
            ads.ShowRectAngleBanner();
            ads.HideSquareBanner();
        });
        completed?.SetActive(false);

        int level = CurrentLevel;
        if (PlayerData is { } data)
        {
            if (level >= data.levelsUnlocked)
            {
                data.levelsUnlocked += 1;
                Save(data);
            }
            data.balance += totalRewardcount;
            data.Diamonds += diamondreward;
            if (ScoreIsNew)
            {
                data.TotalScore += Score;
                ScoreIsNew = false;
            }
            Save(data);
        }

        LevelcompleteDialouge?.SetActive(true);
        totalreward?.Value = Decimal(totalRewardcount);
        diamondrewardText?.Value = Decimal(diamondreward);
        LevelRewardText?.Value = Decimal(LevelRewardOf(level));
        totalSharksKilled?.Value = Decimal(TotalEnemyForKilled);
        doubleReward?.Value = Decimal(2 * totalRewardcount);
        RefreshCurrencyDisplay();

        if ((level == 1 || level == 4) && PlayerPrefs.GetInt(RatedKey) == 0) RateUs();

        int gun = PlayerData?.selectedCar ?? 0;
        if ((gun == 0 && Array.IndexOf(FirstGunOfferLevels, level) >= 0) || (gun == 1 && Array.IndexOf(SecondGunOfferLevels, level) >= 0))
            showupgradebutton?.SetActive(true);

        Invoke(nameof(Show), 0.1f);
    }

    public void Show()
    {
        if (CurrentLevel < LastLevel) nextbutton?.SetActive(true);
        home?.SetActive(true);
        restart?.SetActive(true);
    }

    public void LevelFailed()
    {
        AdSteps(ads =>
        {
            ads.ShowInterstitial();
            ads.ShowRectAngleBanner();
            ads.HideSquareBanner();
        });
        failed?.SetActive(false);
        LevelfailedDialouge?.SetActive(true);
        levelfailedtxt?.Value = innocent ? InnocentKilled : TargetEscaped;
        innocent = false;
        if (PlayerData is { } data) Save(data);
        totalreward?.Value = "0";
        diamondrewardText?.Value = "0";
        RefreshCurrencyDisplay();
        Invoke(nameof(Show1), 0.1f);
        // Survival and Hunter come here only when a civilian died: no Campaign level failed.
        if (ModeSelection.modeType == ModeSelection.ModeType.Campaign && CurrentLevel > 0)
            LogAnalytics("Campaign_Fail_Level" + Decimal(CurrentLevel));
    }

    public void Show1()
    {
        menu?.SetActive(true);
        start?.SetActive(true);
    }
}
