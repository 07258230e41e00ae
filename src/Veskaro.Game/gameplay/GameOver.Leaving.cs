using Veskaro.Game.content;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

// The ways on from the results, the two rewarded videos of a result, and the small controls.
public partial class GameOver
{
    public const int ReviveRewardType = 1;
    public const int GunVideoRewardType = 5;
    public const int DoubleRewardType = 7;

    public void NextLevel()
    {
        LeavingAdSteps();
        Time.TimeScale = 1f;
        Loading?.SetActive(true);
        SceneManager.LoadScene("LevelSelection");
    }

    public void Restart()
    {
        Time.TimeScale = 1f;
        LeavingAdSteps();
        Loading?.SetActive(true);
        SceneManager.LoadScene("GameplayScene");
    }

    public void mainmenu()
    {
        Time.TimeScale = 1f;
        LeavingAdSteps();
        Loading?.SetActive(true);
        SceneManager.LoadScene("MainMenu");
    }

    public void gotoMenu() => SceneManager.LoadScene("Mainmenu");

    public void SurvivalRestart()
    {
        if (GamePlay.instance is { } game && EngineObject.IsAlive(game)) game.Restart();
        else Restart(); // the gameplay scene has gone: loading it again is the same restart
    }

    private static void LeavingAdSteps() => AdSteps(ads =>
    {
        ads.ShowInterstitial();
        ads.HideRectAngleBanner();
        ads.ShowSquarBanner();
    });

    // ---- rewarded videos ----

    public void DoubleReward() => AdSteps(ads =>
    {
        ads.rewardtype = DoubleRewardType;
        ads.ShowRewarded();
    });

    /// <summary>The double-reward video has been watched to its end.</summary>
    public void GetDoubleReward()
    {
        if (PlayerData is { } data)
        {
            data.balance += 2 * totalRewardcount;
            Save(data);
        }
        RefreshCurrencyDisplay();
        LogAnalytics("RewardedAd_DoubleReward_Campaign_Level" + Decimal(CurrentLevel));
    }

    public void Revive() => AdSteps(ads =>
    {
        ads.rewardtype = ReviveRewardType;
        ads.ShowRewarded();
    });

    /// <summary>The revive video has been watched to its end: the level again, its briefing confirmed at once.</summary>
    public void revived()
    {
        LogAnalytics("RewardedAd_Revive_Campaign_Level" + Decimal(CurrentLevel));
        Time.TimeScale = 1f;
        revive = true;
        SceneManager.LoadScene("GameplayScene");
    }

    // ---- small controls ----

    public void RateUs() => rateuspanel?.SetActive(true);

    public void rateusback() => rateuspanel?.SetActive(false);

    /// <summary>The player goes to rate the game: the prompt after levels 1 and 4 stops coming.</summary>
    public void RateusURL()
    {
        PlayerPrefs.SetInt(RatedKey, 1);
        Application.OpenURL(GameLinks.StoreRatingPage);
    }

    public void quelmolink()
    {
        Time.TimeScale = 1f;
        Application.OpenURL(GameLinks.OtherGameStorePage);
    }

    public void PlaycompeleteSound()
    {
        if (compeletedSound is null) return;
        var source = GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        source.PlayOneShot(compeletedSound, 1f);
    }
}
