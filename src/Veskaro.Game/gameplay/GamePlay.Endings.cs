using Veskaro.Game.progress;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

// Kills, waves and the end of a game. Every delay is a deferred call by name on this controller,
// so it stands still while time is stopped and dies with the scene.
public partial class GamePlay
{
    /// <summary>A target tagged "Enemy" or "Hunt" has died.</summary>
    public void EnemyKilled(GameObject obj)
    {
        _ = obj;
        EnemyCount += 1;
        switch (ModeSelection.modeType)
        {
            case ModeSelection.ModeType.Campaign:
                EventManager.instance?.EnemyKilled.Invoke();
                AddKillPoints();
                break;
            case ModeSelection.ModeType.Hunter:
                if (EnemyCount % 3 == 0) Invoke(nameof(Hunting), 2f);
                break;
            case ModeSelection.ModeType.Survival:
                if (EnemyCount % 3 == 0) Invoke(nameof(TimePassed), 2f);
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
        Invoke(nameof(levelcomplete), 3f);
    }

    private void OnCivilianLost() => Invoke(nameof(gameover), 2f);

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

    public void Hunting()
    {
        HuntingComplete?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void TimePassed()
    {
        WaveCompletepanel();
    }

    public void WaveCompletepanel()
    {
        stoptime = true;
        WavesComplete?.SetActive(true);
        Time.TimeScale = 0f;
    }
}
