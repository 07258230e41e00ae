using Veskaro.Platform.Tween;

namespace Veskaro.Game.gameplay;

// The weapon offer over the level-complete dialogue: a free damage upgrade of the selected gun after
// some levels, the second gun unlocked step by step over levels 8 to 11, or unlocked by videos.
public partial class GameOver
{
    private const float TweenSeconds = 1f;

    public void showupgrade()
    {
        int level = CurrentLevel;
        if (PlayerID == 0)
        {
            WeaponChangepanel?.SetActive(true);
            if (level == 3) ShowOfferedGun(0);
            if (level == 7)
            {
                ShowOfferedGun(0);
                SetBar(0.3f, "30");
            }
            if (!GunUnlocked(1) && level >= 8 && level <= 11)
            {
                ShowPlayer(1);
                playernametext?.Value = NameOf(1) + " IS UNLOCKED";
                Next?.SetActive(true);
                Upgradebutton?.SetActive(false);
                switch (level)
                {
                    case 8: TweenBar(0.3f, "30"); break;
                    case 10: TweenBar(0.7f, "70"); break;
                    case 11:
                        TweenBar(1f, "100");
                        Get?.SetActive(true);
                        watchAButton?.SetActive(false);
                        watchAdText?.SetActive(false);
                        break;
                }
            }
        }
        else if (PlayerID == 1)
        {
            WeaponChangepanel?.SetActive(true);
            if (level == 15) ShowOfferedGun(1);
            if (level == 19)
            {
                ShowOfferedGun(1);
                SetBar(0.3f, "30");
            }
        }
    }

    /// <summary>A free damage upgrade of the selected gun; never below a count the player already has.</summary>
    public void WeaponUpgrade()
    {
        AdSteps(ads => ads.ShowInterstitial());
        playernametext?.Value = NameOf(PlayerID) + " IS UPGRADED!";
        Upgradebutton?.SetActive(false);
        Next?.SetActive(true);

        int level = CurrentLevel;
        if (PlayerID == 0)
        {
            if (level == 3) { RaiseDamageUpgrade(0, 1); TweenBar(0.3f, "30"); }
            else { RaiseDamageUpgrade(0, 2); TweenBar(0.9f, "90"); }
        }
        else if (PlayerID == 1)
        {
            if (level == 15) { RaiseDamageUpgrade(1, 1); TweenBar(0.3f, "30"); }
            else { RaiseDamageUpgrade(1, 2); TweenBar(1f, "100"); }
        }
        if (PlayerData is { } data) Save(data);
    }

    /// <summary>Takes the second gun: the main menu opens the weapon store.</summary>
    public void GetIT()
    {
        AdSteps(ads => ads.ShowInterstitial());
        upgrade = true;
        if (PlayerData is { } data && data.selectedCar == 0)
        {
            UnlockGun(data, 1);
            data.selectedCar = 1;
            Save(data);
        }
        Get?.SetActive(false);
    }

    public void watchAd() => AdSteps(ads =>
    {
        ads.rewardtype = GunVideoRewardType;
        ads.ShowRewarded();
    });

    /// <summary>A video towards the second gun has been watched to its end.</summary>
    public void buywithAd()
    {
        if (PlayerData is not { } data || data.selectedCar != 0) return;
        data.counterforgun[1] += 1;
        counterText?.Value = Decimal(data.counterforgun[1]);
        Save(data);
        // At least the limit: a counter raised past it elsewhere (the store's limit may be lower) still unlocks.
        if (!GunUnlocked(1) && watchAdcountsLimit.Count > 1 && data.counterforgun[1] >= watchAdcountsLimit[1])
        {
            TweenBar(1f, "100");
            UnlockGun(data, 1);
            watchAButton?.SetActive(false);
            watchAdText?.SetActive(false);
            data.selectedCar = 1;
            Save(data);
        }
    }

    private void ShowOfferedGun(int gun)
    {
        ShowPlayer(gun);
        playernametext?.Value = NameOf(gun);
    }

    private void ShowPlayer(int gun)
    {
        if (gun >= 0 && gun < Players.Count) Players[gun]?.SetActive(true);
    }

    private string NameOf(int gun) => gun >= 0 && gun < PlayersName.Count ? PlayersName[gun] : "";

    private void SetBar(float fill, string percent)
    {
        filler?.FillAmount = fill;
        valueText?.Value = percent;
    }

    private void TweenBar(float fill, string percent)
    {
        if (filler is not null) Tweens.FillAmount(filler, fill, TweenSeconds);
        valueText?.Value = percent;
    }
}
