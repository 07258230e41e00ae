using Veskaro.Game.progress;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.gameplay;

// Kills, the alarm, Survival waves, Hunter stops and the end of a game. Every delay is a deferred
// call by name on this controller, so it stands still while time is stopped and dies with the scene:
// whichever pending end runs first loads its scene and the others never run.
public partial class GamePlay
{
    public const string CivilianAlarm = "Civilian in Danger. Help !!!";
    public const string WaveHealthMessage = "Shark's Health Increased With Wave";
    public const int KillsPerRound = 3;

    /// <summary>A target tagged "Enemy" or "Hunt" has died.</summary>
    public void EnemyKilled(GameObject obj)
    {
        _ = obj; // which target died does not matter, only how many
        EnemyCount += 1;
        uiContainer.huntingRecordText?.Value = Decimal(EnemyCount);
        switch (ModeSelection.modeType)
        {
            case ModeSelection.ModeType.Campaign:
                // The completion check runs inside this call, before the kill's own points.
                EventManager.instance?.EnemyKilled.Invoke();
                AddKillPoints();
                break;
            case ModeSelection.ModeType.Hunter:
                if (EnemyCount % KillsPerRound == 0) Invoke(nameof(Hunting), 2f);
                LogAnalytics("Hunting_SharkKillCount" + Decimal(EnemyCount));
                RecordHuntingKills(EnemyCount);
                break;
            case ModeSelection.ModeType.Survival:
                if (EnemyCount % KillsPerRound == 0) Invoke(nameof(TimePassed), 2f);
                LogAnalytics("Survival_SharkKillCount" + Decimal(EnemyCount));
                AddKillPoints();
                break;
        }
    }

    /// <summary>A civilian has died: the event's listeners fail the game.</summary>
    public void CivilianKilled() => EventManager.instance?.CivilianKilled.Invoke();

    private static void AddKillPoints()
    {
        if (ScoreManager.instance is { } score) score.Score += 10;
    }

    // Only equality counts, so a kill after the last required one does not complete the level again.
    private void CheckLevelComplete()
    {
        if (CurrentLevelEntry is not { } entry || EnemyCount != entry.TotalEnemyForKilled) return;
        GameOver.Score = ScoreManager.instance?.Score ?? 0;
        GameOver.ScoreIsNew = true;
        Invoke(nameof(levelcomplete), 3f);
    }

    private void OnCivilianLost() => Invoke(nameof(gameover), 2f);

    /// <summary>The level failed because an innocent died (or the Campaign player did).</summary>
    public void gameover()
    {
        GameOver.levelfail = true;
        GameOver.innocent = true;
        IsPause = false;
        SceneManager.LoadScene("GameOver");
    }

    public void levelcomplete()
    {
        GameOver.leveldone = true;
        SceneManager.LoadScene("GameOver");
    }

    public void NextScene() => levelcomplete();

    /// <summary>Adds a dead target's points and shows them for a moment.</summary>
    public void GiveScorePopUp(int score)
    {
        ScoreManager.instance?.AddScore(score);
        if (uiContainer.gotScorePopUp is { } popUp)
        {
            popUp.GetComponentInChildren<Text>(includeInactive: true)?.Value = "+ " + Decimal(score);
            popUp.SetActive(true);
        }
    }

    // ---- enemy alarm ----

    /// <summary>A shark is closing in, or a civilian is hurt. An alarm already showing is left alone.</summary>
    public void SetEnemyAlarm(string msg)
    {
        if (!alarm) return;
        alarm = false;
        if (uiContainer.alarmUI is { } alarmUI)
        {
            alarmUI.SetActive(true);
            if (!string.IsNullOrEmpty(msg) && alarmUI.GetComponentInChildren<Text>(includeInactive: true) is { } text)
            {
                text.Value = msg;
                text.Enabled = true;
            }
        }
        Invoke(nameof(DisableEnemyAlarm), 3f);
    }

    public void DisableEnemyAlarm()
    {
        if (uiContainer.alarmUI is { } alarmUI)
        {
            alarmUI.SetActive(false);
            if (alarmUI.GetComponentInChildren<Text>(includeInactive: true) is { } text) text.Enabled = false;
        }
        alarm = true;
    }

    // ---- Survival waves ----

    public void ShowEnemyWaveUI()
    {
        uiContainer.wavesPanel?.SetActive(true);
        Invoke(nameof(HideEnemyWaveUI), 3f);
        enemyWaves += 1;
        uiContainer.wavesPanel?.GetComponentInChildren<Text>(includeInactive: true)?.Value = "Wave  " + Decimal(enemyWaves);
        var spawner = SpawnerOf(survivalMode.spawner);
        spawner?.IncreaseDifficulty();
        if (enemyWaves >= 2)
        {
            uiContainer.wavetext?.Value = WaveHealthMessage;
            // Raising the template reaches every shark spawned from now on.
            if (spawner is not null && spawner.enemyPrefabs.Count > 0) RaiseHitPoints(spawner.enemyPrefabs[0], 10);
        }
    }

    public void HideEnemyWaveUI()
    {
        uiContainer.wavesPanel?.SetActive(false);
        uiContainer.timerPanel?.GetComponent<TimerScript>()?.RunTimer();
        StartSpawner(survivalMode.spawner);
    }

    /// <summary>Two seconds after a wave's third kill.</summary>
    public void TimePassed()
    {
        SpawnerOf(survivalMode.spawner)?.StopSpawner();
        if (!alarm) Invoke(nameof(DisableEnemyAlarm), 0.001f);
        WaveCompletepanel();
    }

    public void WaveCompletepanel()
    {
        stoptime = true;
        WavesComplete?.SetActive(true);
        SetCrosshair(false);
        AdSteps(ads => ads.ShowInterstitial());
        Time.TimeScale = 0f;
    }

    /// <summary>The wave-complete panel's button: a second of play, then the next banner.</summary>
    public void NextWave()
    {
        Time.TimeScale = 1f;
        WavesComplete?.SetActive(false);
        SetCrosshair(true);
        StartCoroutine(nameof(show));
    }

    private System.Collections.IEnumerator show()
    {
        yield return new WaitForSeconds(1f);
        ShowEnemyWaveUI();
    }

    // ---- Hunter stops ----

    public void Hunting()
    {
        HuntingComplete?.SetActive(true);
        SetCrosshair(false);
        AdSteps(ads => ads.ShowInterstitial());
        Time.TimeScale = 0f;
    }

    /// <summary>The hunting-complete panel's button.</summary>
    public void Huntingfalse()
    {
        HuntingComplete?.SetActive(false);
        SetCrosshair(true);
        Time.TimeScale = 1f;
    }

    // ---- the player's death ----

    /// <summary>Reported by the clock when it stops; the panel shows the best time of earlier games.</summary>
    public void TimerStopped(float timer, string maxTime)
    {
        survivalRecord = timer;
        uiContainer.yourSurvivalTimeText?.Value = maxTime;
        float best = StoredSurvivalRecord();
        uiContainer.survivalRecordText?.Value = GameTimeFormat.Duration(best);
        // The panel shows the best before this game beside this game's time; a better time is marked.
        newRecordBadge?.SetActive(timer > best && timer > 0f);
    }

    /// <summary>Three seconds after the player died.</summary>
    public void ModeGameOver()
    {
        switch (ModeSelection.modeType)
        {
            case ModeSelection.ModeType.Survival:
                uiContainer.survivalRecordPanel?.SetActive(true);
                uiContainer.timerPanel?.SetActive(false);
                uiContainer.timerPanel?.GetComponent<TimerScript>()?.StopTimer();
                SpawnerOf(survivalMode.spawner)?.StopSpawner();
                RecordSurvivalTime(survivalRecord);
                break;
            case ModeSelection.ModeType.Hunter:
                uiContainer.huntingRecordPanel?.SetActive(true);
                SpawnerOf(hunterMode.spawner)?.StopSpawner();
                break;
            default:
                gameover();
                break;
        }
    }

    // ---- out of bullets ----

    /// <summary>Watch a video for ten bullets; a video that is not ready grants nothing and the panel stays.</summary>
    public void Ad() => AdSteps(ads =>
    {
        ads.rewardtype = AmmoRewardType;
        ads.ShowRewarded();
    });

    public const int AmmoRewardType = 6;
    public const int AmmoReward = 10;

    /// <summary>The ammunition video has been watched.</summary>
    public void AmmoRewarded() => GiveBullets(AmmoReward);

    /// <summary>Off to buy a bigger bullet pack.</summary>
    public void gotogunselection()
    {
        AMMO = true;
        SceneManager.LoadScene("ModeSelection");
    }
}
