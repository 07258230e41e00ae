using Veskaro.Game.progress;
using Veskaro.Game.content;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.gameplay;

// Starting play, the opening cutscene, pause and leaving, the play interface and the first-time hints.
public partial class GamePlay
{
    /// <summary>Component type names of the two mode cutscenes, looked up on the mode's cutscene object.</summary>
    public const string SurvivalCutsceneName = "SurvivalCutscene";
    public const string HunterCutsceneName = "HunterCutscene";

    // ---- opening cutscene ----

    public void StartCutscene()
    {
        DisableUI();
        Skip?.SetActive(true);
        player?.SetActive(false);
        switch (ModeSelection.modeType)
        {
            case ModeSelection.ModeType.Survival:
                survivalMode.cutsceneManager?.SetActive(true);
                PlayModeCutscene(survivalMode.cutsceneManager, SurvivalCutsceneName);
                break;
            case ModeSelection.ModeType.Hunter:
                hunterMode.cutsceneManager?.SetActive(true);
                PlayModeCutscene(hunterMode.cutsceneManager, HunterCutsceneName);
                break;
        }
    }

    /// <summary>Called by the mode cutscene after its last shot, and by the skip button.</summary>
    public void StopCutscene()
    {
        EnableUI();
        Skip?.SetActive(false);
        player?.SetActive(true);
        switch (ModeSelection.modeType)
        {
            case ModeSelection.ModeType.Survival: survivalMode.cutsceneManager?.SetActive(false); break;
            case ModeSelection.ModeType.Hunter: hunterMode.cutsceneManager?.SetActive(false); break;
        }
        PlayerPrefs.DeleteKey(CutsceneKey);
        // The crosshair comes back with StartLevel, when the briefing still on screen is confirmed.
        SetCrosshair(false);
    }

    public void SKipbuttonpress() => StopCutscene();

    /// <summary>
    /// The cutscenes are components of their own; they are found by name so the scene can carry them
    /// or not. Without one the game goes straight on to the briefing.
    /// </summary>
    private void PlayModeCutscene(GameObject? holder, string componentName)
    {
        Behaviour? cutscene = null;
        if (holder is not null)
            foreach (var c in holder.GetComponents<Behaviour>())
                if (c.GetType().Name == componentName) { cutscene = c; break; }
        var start = cutscene?.GetType().GetMethod(nameof(StartCutscene), Type.EmptyTypes);
        if (cutscene is null || start is null)
        {
            Log.Warn($"GamePlay: no {componentName} in this scene; the cutscene is skipped.");
            StopCutscene();
            return;
        }
        start.Invoke(cutscene, null);
    }

    // ---- play ----

    /// <summary>The briefing has been confirmed.</summary>
    public void StartLevel()
    {
        switch (ModeSelection.modeType)
        {
            case ModeSelection.ModeType.Survival:
                uiContainer.killCountPanel?.SetActive(true);
                uiContainer.timerPanel?.SetActive(true);
                ShowEnemyWaveUI();
                if (survivalMode.playerPosition is { } survivalPost) PlacePlayer(survivalPost);
                survivalMode.spawner?.SetActive(true);
                SetAmbientVolume(InPlayAmbience);
                GiveStartingBullets();
                LogAnalytics("Survival_Start");
                break;
            case ModeSelection.ModeType.Hunter:
                uiContainer.killCountPanel?.SetActive(true);
                if (hunterMode.playerPosition is { } hunterPost) PlacePlayer(hunterPost);
                hunterMode.spawner?.SetActive(true);
                StartSpawner(hunterMode.spawner);
                SetAmbientVolume(InPlayAmbience);
                GiveStartingBullets();
                LogAnalytics("Hunting_Start");
                break;
            default:
                uiContainer.killCountPanel?.SetActive(true);
                if (uiContainer.counterlimit is { } limit)
                {
                    limit.GameObject.SetActive(true);
                    limit.Value = "/ " + Decimal(CurrentLevelEntry?.TotalEnemyForKilled ?? 0);
                }
                GiveStartingBullets();
                break;
        }
        SetCrosshair(true);
    }

    public void firstfiredone() => FirstFire = true;

    // ---- pause and leaving ----

    public void PauseButtonClick()
    {
        AdSteps(ads =>
        {
            ads.ShowInterstitial();
            ads.ShowRectAngleBanner();
            ads.HideSquareBanner();
        });
        Bannerbg?.SetActive(false);
        IsPause = true;
        Time.TimeScale = 0f;
        player?.SetActive(false);
        PauseDialouge?.SetActive(true);
    }

    public void Resume()
    {
        AdSteps(ads =>
        {
            ads.HideRectAngleBanner();
            ads.ShowSquarBanner();
        });
        Bannerbg?.SetActive(true);
        Time.TimeScale = 1f;
        IsPause = false;
        player?.SetActive(true);
        PauseDialouge?.SetActive(false);
    }

    public void mainmenu()
    {
        Time.TimeScale = 1f;
        AdSteps(ads =>
        {
            ads.ShowInterstitial();
            ads.HideRectAngleBanner();
            ads.ShowSquarBanner();
        });
        IsPause = false;
        SceneManager.LoadScene("MainMenu");
    }

    /// <summary>Plays the mode again; the cutscene key is gone by now, so the game opens with the briefing.</summary>
    public void Restart()
    {
        AdSteps(ads =>
        {
            ads.HideRectAngleBanner();
            ads.ShowSquarBanner();
        });
        Bannerbg?.SetActive(true);
        Time.TimeScale = 1f;
        SceneManager.LoadScene("GameplayScene");
    }

    public void hidebanner()
    {
        AdSteps(ads => ads.HideSquareBanner());
        Bannerbg?.SetActive(false);
    }

    /// <summary>Opens the store page of another game of ours.</summary>
    public void quelmolink()
    {
        Time.TimeScale = 1f;
        Application.OpenURL(GameLinks.OtherGameStorePage);
    }

    // ---- the play interface ----

    public void EnableUI()
    {
        cfPanel?.SetActive(true);
        mainCanvas?.SetActive(true);
        SetCrosshair(true);
    }

    public void DisableUI()
    {
        cfPanel?.SetActive(false);
        mainCanvas?.SetActive(false);
        SetCrosshair(false);
    }

    // ---- first-time hints ----

    public void OnBoardingInvoke()
    {
        onBoarding.cameraRotateUI?.SetActive(true);
        onBoarding.cfZoom?.SetActive(false);
        onBoarding.cfFire?.SetActive(false);
        Invoke(nameof(Zoom), 2f);
    }

    public void Zoom()
    {
        onBoarding.cameraRotateUI?.SetActive(false);
        onBoarding.zoom?.SetActive(true);
        Invoke(nameof(Fire), 5f);
    }

    public void Fire()
    {
        onBoarding.zoom?.SetActive(false);
        onBoarding.fire?.SetActive(true);
        Invoke(nameof(End), 2f);
    }

    /// <summary>The hints have run once; the flag reaches the save file with the next save.</summary>
    public void End()
    {
        onBoarding.fire?.SetActive(false);
        ClearOnboardingFlag();
        onBoarding.cfZoom?.SetActive(true);
        onBoarding.cfFire?.SetActive(true);
    }
}
