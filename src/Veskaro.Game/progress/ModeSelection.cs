using Veskaro.Game.content;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.UI;

namespace Veskaro.Game.progress;

/// <summary>
/// The controller of the scene "ModeSelection": the player picks Campaign, Survival or Hunter and starts
/// it. Its static mode is read by play for the rest of the run. The bullet-pack panel of the same scene
/// is in ModeSelection.Bullets.cs.
/// </summary>
public partial class ModeSelection : Behaviour
{
    /// <summary>Stored as a 32-bit integer.</summary>
    public enum ModeType
    {
        Campaign = 0,
        Survival = 1,
        Hunter = 2,
    }

    public static ModeSelection? instance;

    /// <summary>The chosen mode; Campaign when the application starts; never saved.</summary>
    public static ModeType modeType = ModeType.Campaign;

    // ---- set with the scene ----
    /// <summary>Highlights of the mode buttons: 0 Campaign, 1 Hunter, 2 Survival.</summary>
    public Image?[] selectImages = new Image?[3];
    public GameObject? Loading;
    public AudioClip? buttonSound;

    public override void Awake() => instance = this;

    public override void Start()
    {
        if (!GamePlay.AMMO) return;
        BulletPanelOpen();
        GamePlay.AMMO = false;
        ShowCurrencyDisplay();
    }

    public override void Update()
    {
        // The back key is also the device's back button.
        if (Controls.GetKey(Key.Escape)) SceneManager.LoadScene("Mainmenu");
    }

    public void SelectCampaign() => Choose(ModeType.Campaign, 0);

    public void SelectSurvivalMode() => Choose(ModeType.Survival, 2);

    public void SelectHunterMode() => Choose(ModeType.Hunter, 1);

    private void Choose(ModeType mode, int highlight)
    {
        PlayButtonSound();
        modeType = mode;
        PlayButtonSound();
        for (int i = 0; i < selectImages.Length; i++)
            selectImages[i]?.GameObject.SetActive(i == highlight);
    }

    /// <summary>Starts the chosen mode: Campaign by way of level selection, the sea modes at once.</summary>
    public void Select()
    {
        PlayButtonSound();
        Loading?.SetActive(true);
        PlayButtonSound();
        PlayerPrefs.SetInt(GamePlay.CutsceneKey, 1);
        // The free pack follows the mode even when the bullet panel was never opened.
        SetFreePackSize();
        if (modeType == ModeType.Campaign)
        {
            SceneManager.LoadScene("LevelSelection");
        }
        else
        {
            AdSteps(ads => ads.ShowInterstitial());
            SceneManager.LoadScene("GameplayScene");
        }
    }

    public void back()
    {
        SceneManager.LoadScene("Mainmenu");
        PlayButtonSound();
    }

    public void PlayButtonSound()
    {
        if (buttonSound is null) return;
        var source = GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        source.PlayOneShot(buttonSound, 1f);
    }

    /// <summary>Pack 0's size for a mode: the Campaign allowance, or the sea modes' larger one.</summary>
    public static int FreePackSize(ModeType mode) => mode == ModeType.Campaign ? CampaignLevels.FreeBullets : SeaModeFreeBullets;

    public const int SeaModeFreeBullets = 50;

    [ResetsPerRun]
    internal static void ResetStatics()
    {
        instance = null;
        modeType = ModeType.Campaign;
    }
}
