/*
 * Handles the menu's clicks and sliders, mostly by switching a panel, playing the click sound and
 * asking for an ad. Play, settings, rate us and quit open through OpenAdBlock, which swaps the
 * square banner for the rectangular one; their closing handlers, or sceneload after Play, swap it
 * back with CloseAdBlock. The other panels request only an interstitial and leave the banners
 * alone. An unassigned panel is skipped and the remaining steps still run.
 */
using Veskaro.Game.content;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.frontend;

// The menu's button handlers, each in the order of its steps.
public sealed partial class MainMenu
{
    public void Play()
    {
        OpenAdBlock();
        Time.TimeScale = 1f;
        Loading?.SetActive(true);
        PlayButtonSound();
        StopCoroutine(nameof(sceneload));
        // The scene changes only after sceneload's 2 s pause, with the loading panel up; sceneload
        // then closes the ad block opened above.
        StartCoroutine(sceneload());
    }

    /// <summary>
    /// Start also calls this when GameOver.upgrade is set, so the store can open without a press.
    /// </summary>
    public void gunSelection()
    {
        InterstitialOnly();
        Time.TimeScale = 1f;
        weaponStore?.SetActive(true);
        PlayButtonSound();
    }

    public void gunSlectionback()
    {
        PlayButtonSound();
        weaponStore?.SetActive(false);
    }

    public void PurchasePanel()
    {
        InterstitialOnly();
        PlayButtonSound();
        // A second call closes the panel again; with none assigned, the argument is not evaluated.
        purchasepanel?.SetActive(!purchasepanel.ActiveSelf);
    }

    public void purchaseback()
    {
        PlayButtonSound();
        purchasepanel?.SetActive(false);
    }

    public void OpenAchievement()
    {
        InterstitialOnly();
        PlayButtonSound();
        achievementPanel?.SetActive(true);
        // Opening the panel hides the badge even if nothing gets claimed; the next Start shows it
        // again while AnyToClaim holds.
        notificationUI?.SetActive(false);
    }

    public void CloseAchievement()
    {
        PlayButtonSound();
        achievementPanel?.SetActive(false);
    }

    public void OpenDailyReward()
    {
        InterstitialOnly();
        Time.TimeScale = 1f;
        dailyrewardPanel?.SetActive(true);
        PlayButtonSound();
    }

    /// <summary>Closes the daily-reward panel (the package's own close button).</summary>
    public void CloseDailyReward()
    {
        PlayButtonSound();
        dailyrewardPanel?.SetActive(false);
    }

    public void RateUs()
    {
        PlayButtonSound();
        rateuspanel?.SetActive(true);
        OpenAdBlock();
        Time.TimeScale = 1f;
    }

    public void RateusURL()
    {
        PlayButtonSound();
        Application.OpenURL(MenuLinks.RateUs);
    }

    public void rateusback()
    {
        CloseAdBlock();
        Time.TimeScale = 1f;
        PlayButtonSound();
        rateuspanel?.SetActive(false);
    }

    public void Settings()
    {
        PlayButtonSound();
        Settingpanel?.SetActive(true);
        OpenAdBlock();
        Time.TimeScale = 1f;
    }

    public void Back()
    {
        CloseAdBlock();
        Time.TimeScale = 1f;
        PlayButtonSound();
        settingPanel?.SetActive(false);
    }

    public void QuitPanel()
    {
        OpenAdBlock();
        Time.TimeScale = 1f;
        PlayButtonSound();
        quitPanel?.SetActive(true);
    }

    public void NoQuit()
    {
        CloseAdBlock();
        Time.TimeScale = 1f;
        PlayButtonSound();
        quitPanel?.SetActive(false);
    }

    public void back() => NoQuit();

    public void quit()
    {
        PlayButtonSound();
        Application.Quit();
    }

    /// <summary>The master volume follows the slider at once and is kept for the next start.</summary>
    public void SetVolume()
    {
        PlayButtonSound();
        if (volumeSlider is null) return;
        // Initializefun also comes through here at start, so the loaded volume is applied and
        // stored again.
        GameSettings.SetMasterVolume(volumeSlider.Value);
    }

    /// <summary>The aim sensitivity follows the slider (times 5), reaches the look at once and is kept.</summary>
    public void SetSensitivity()
    {
        PlayButtonSound();
        if (sensitivitySlider is null) return;
        // The field holds the scaled value, the store the raw slider: 0.4 gives 2 here, but 0.4 is
        // saved and becomes a look multiplier of 1.
        sensitivity = sensitivitySlider.Value * GameSettings.SensitivityRange;
        GameSettings.SetSensitivity(sensitivitySlider.Value);
    }

    /// <summary>
    /// Reading the value also plays the click.
    /// </summary>
    public float GetSensitivity()
    {
        PlayButtonSound();
        return sensitivity;
    }

    public void PrivacyPolicy()
    {
        PlayButtonSound();
        Application.OpenURL(MenuLinks.PrivacyPolicy);
    }

    public void Facebook() => Application.OpenURL(MenuLinks.Facebook);

    public void quelmolink()
    {
        Time.TimeScale = 1f;
        Application.OpenURL(GameLinks.OtherGameStorePage);
    }

    public void Share() { }
}
