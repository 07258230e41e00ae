using Veskaro.Game.progress;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>
/// The controller of one game in the gameplay scene: sets the game up for the chosen mode and level,
/// runs the briefing, pause and leaving. Kills, waves and endings are in GamePlay.Endings.cs.
/// </summary>
public partial class GamePlay : Behaviour
{
    /// <summary>The last controller created; never cleared, so its level table outlives the scene.</summary>
    public static GamePlay? instance;

    /// <summary>Mode selection opens its bullet packs when it finds this set.</summary>
    public static bool AMMO;

    // ---- set with the scene ----
    public List<Levels> level = new();
    public GameObject? player;
    public GameObject? WavesComplete;
    public GameObject? HuntingComplete;
    public GameObject? AmmoEnded;
    public GameObject? LevelEndPannel;
    public bool testing;
    public int debuglevel = 1;

    // ---- run-time state ----
    public int EnemyCount;
    public bool FirstFire;
    public bool IsPause;
    public int givenbulletpack;
    public float survivalRecord;
    public int enemyWaves;
    /// <summary>True while the enemy alarm may be raised, false while it shows.</summary>
    public bool alarm = true;
    /// <summary>Asks the Survival clock to stop at its next frame.</summary>
    public bool stoptime;

    public override void Awake()
    {
        instance = this;
    }

    public override void Start()
    {
        var events = EventManager.instance;
        if (events is null)
        {
            Log.Error("GamePlay: the scene has no EventManager; kills will not end the game.");
        }
        else
        {
            events.EnemyKilled.AddListener(CheckLevelComplete);
            events.CivilianKilled.AddListener(OnCivilianLost);
        }
    }

    /// <summary>The Campaign level being played, counted from 1.</summary>
    public static int CurrentLevelNumber => LevelSelection.instance?.CurrentLevel ?? 1;

    /// <summary>The level table's entry for the current level, or null when the table has none.</summary>
    public Levels? CurrentLevelEntry
    {
        get
        {
            int index = CurrentLevelNumber - 1;
            return index >= 0 && index < level.Count ? level[index] : null;
        }
    }

    internal static void ResetStatics()
    {
        instance = null;
        AMMO = false;
    }
}
