using System.Collections;
using Veskaro.Game.ads;
using Veskaro.Game.content;
using Veskaro.Game.gameplay;
using Veskaro.Game.platform;
using Veskaro.Game.progress;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Tween;
using Veskaro.Platform.UI;

namespace Veskaro.Game.frontend;

/// <summary>
/// The main menu, the hub of the game: campaign progress, the panels (weapon store, offers,
/// achievements, daily reward, settings, rate us, quit), the volume and sensitivity sliders, the
/// outside links, and the way on to mode selection. Most panel changes are also ad placements.
/// </summary>
public sealed partial class MainMenu : Behaviour
{
    /// <summary>Campaign levels the progress bar counts.</summary>
    public const int CampaignLength = 20;

    /// <summary>Seconds of the loading pause before the next scene.</summary>
    public const float LoadingPause = 2f;

    public static MainMenu? instance;

    [ResetsPerRun]
    private static void ResetStatics() => instance = null;

    /// <summary>The running main menu, or a failure saying there is none (for guarded blocks).</summary>
    public static MainMenu Live => EngineObject.IsAlive(instance) ? instance! : throw new InvalidOperationException("There is no main menu.");

    public string NextSceneName = "ModeSelection";
    public GameObject? quitPanel;
    public AudioClip? buttonSound;
    public GameObject? rateuspanel;
    public GameObject? purchasepanel;
    public GameObject? Loading;
    public GameObject? Settingpanel;
    public GameObject? notificationUI;
    public GameObject? achievementPanel;
    public GameObject? dailyrewardPanel;
    public GameObject? weaponStore;
    public Text? levelText;
    public Image? levelFill;
    public Slider? volumeSlider;
    public Slider? sensitivitySlider;
    public GameObject? settingPanel;
    public float sensitivity = 2.0f;
    public GameObject? bannerbg;

    public override void Start()
    {
        instance = this;
        Time.TimeScale = 1f;
        if (!termandcondition.firstLaunch)
        {
            StartCoroutine(requestallads());
            termandcondition.firstLaunch = true;
        }
        if (GameOver.upgrade)
        {
            gunSelection();
            GameOver.upgrade = false;
        }
        // Back from play (a Survival or Hunter game ends straight into the menu), the counters come back up to date.
        if (CoinsandDiamonds.instance is { } display)
        {
            display.ShowCounters(true);
            display.UpdataCoinsAndDiamonds();
        }
        Initializefun();
        ShowProgress();
        Screen.SleepTimeout = Screen.NeverSleep;
        // A reached, unclaimed achievement shows its badge without first opening the panel.
        if (SingltonClass.Instance?.data is { } data && AchievementRules.AnyToClaim(data)) ShowAchievementNotification();
    }

    /// <summary>
    /// Puts the sliders at the player's stored volume and sensitivity (0.6 and 0.4 on a first start)
    /// and applies them, each with its click.
    /// </summary>
    public void Initializefun()
    {
        if (volumeSlider is not null)
        {
            volumeSlider.SetValueWithoutNotify(GameSettings.MasterVolume);
            SetVolume();
        }
        if (sensitivitySlider is not null)
        {
            sensitivitySlider.SetValueWithoutNotify(GameSettings.SensitivitySlider);
            SetSensitivity();
        }
    }

    private void ShowProgress()
    {
        int unlocked = SingltonClass.Instance?.data?.levelsUnlocked ?? 1;
        int done = Math.Clamp(unlocked - 1, 0, CampaignLength);
        if (levelFill is not null) Tweens.FillAmount(levelFill, done / (float)CampaignLength, 1f);
        if (levelText is not null) levelText.Value = CoinsandDiamonds.Decimal(done);
    }

    public IEnumerator requestallads()
    {
        yield return new WaitForSeconds(1f);
        Guarded.Run(() => Ads1.Live.RequestInterstitial());
    }

    public IEnumerator sceneload()
    {
        yield return new WaitForSeconds(LoadingPause);
        CloseAdBlock();
        Time.TimeScale = 1f;
        SceneManager.LoadScene(NextSceneName);
    }

    public void PlayButtonSound()
    {
        if (buttonSound is null) return;
        var source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        source.PlayOneShot(buttonSound, 1f);
    }

    public void ShowAchievementNotification() => notificationUI?.SetActive(true);

    // ---- ad blocks ----

    private void OpenAdBlock()
    {
        Guarded.Run(() =>
        {
            var ads = Ads1.Live;
            ads.ShowInterstitial();
            ads.ShowRectAngleBanner();
            ads.HideSquareBanner();
            bannerbg?.SetActive(false);
        });
    }

    private void CloseAdBlock()
    {
        Guarded.Run(() =>
        {
            var ads = Ads1.Live;
            ads.HideRectAngleBanner();
            ads.ShowSquarBanner();
            bannerbg?.SetActive(true);
        });
    }

    private static void InterstitialOnly() => Guarded.Run(() => Ads1.Live.ShowInterstitial());
}
