using Veskaro.Game.progress;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>
/// The controller of one game in the gameplay scene: sets the game up for the chosen mode and level
/// and hands over to the opening cutscene or the briefing. Starting play, pause and leaving are in
/// GamePlay.Flow.cs; kills, waves and endings in GamePlay.Endings.cs.
/// </summary>
public partial class GamePlay : Behaviour
{
    /// <summary>The last controller created; never cleared, so its level table outlives the scene.</summary>
    public static GamePlay? instance;

    /// <summary>Mode selection opens its bullet packs when it finds this set.</summary>
    public static bool AMMO;

    /// <summary>The preference key that asks for the mode's opening cutscene.</summary>
    public const string CutsceneKey = "Cutscene";

    // ---- set with the scene ----
    public GameObject? fpsCamera;
    public GameObject? PauseDialouge;
    public List<Levels> level = new();
    public GameObject? player;
    public GameObject? LevelEndPannel;
    public GameObject? mainCanvas;
    /// <summary>The on-screen controls; may be absent.</summary>
    public GameObject? cfPanel;
    /// <summary>The creature that raised the enemy alarm last (the nearest closing in); the edge cue points at it.</summary>
    public GameObject? alarmSource;
    /// <summary>Game time until which the edge cue points at a creature biting the player, alarm or not.</summary>
    public float threatUntil;
    /// <summary>The warning shown the moment a shark starts its leap.</summary>
    public LeapWarning? LeapWarning;
    /// <summary>Shown on the Survival record panel when this game's time beats the best before it.</summary>
    public GameObject? newRecordBadge;
    /// <summary>Gun templates by gun number.</summary>
    public List<GameObject> gunlist = new();
    /// <summary>Where the copy of the chosen gun is held.</summary>
    public GameObject? parent;
    public GameObject? AmmoEnded;
    public bool testing;
    public int debuglevel = 1;
    public int prisonerCount;
    public int BoatCount;
    public GameObject? Skip;
    public GameObject? Bannerbg;
    public GameObject? WavesComplete;
    public GameObject? HuntingComplete;
    public OnBoarding onBoarding = new();
    public GameObject? underwater;
    public UIContainer uiContainer;
    public SurvivalMode survivalMode = new();
    public HunterMode hunterMode = new();

    // ---- run-time state ----
    public GameObject? selectedgun;
    public GameObject? bullet;
    public int EnemyCount;
    /// <summary>The player has held fire at least once; passive targets wake up on it.</summary>
    public bool FirstFire;
    /// <summary>Play is halted by this controller (briefing, pause panel).</summary>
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
        int gun;
        if (testing)
        {
            var levels = GameObject.AddComponent<LevelSelection>();
            levels.Enabled = false;
            GameObject.AddComponent<ModeSelection>().Enabled = false;
            LevelSelection.instance = levels;
            levels.CurrentLevel = debuglevel;
            gun = 0;
        }
        else
        {
            gun = SelectedGunNumber();
        }

        if (gun >= 0 && gun < gunlist.Count) selectedgun = gunlist[gun];
        else
        {
            Log.Error($"GamePlay: there is no gun number {gun}; playing the first gun.");
            selectedgun = gunlist.Count > 0 ? gunlist[0] : null;
        }
        if (selectedgun is not null) Instantiate(selectedgun, parent?.Transform);

        if (ModeSelection.modeType == ModeSelection.ModeType.Campaign)
        {
            if (CurrentLevelEntry is { } entry)
            {
                entry.LevelsObject?.SetActive(true);
                if (entry.Playerpos is { } pos) PlacePlayer(pos);
            }
            else Log.Error($"GamePlay: the level table has no level {CurrentLevelNumber}.");
            LogAnalytics("Campaign_Start_Level" + Decimal(CurrentLevelNumber));
        }
    }

    public override void Start()
    {
        bullet = BulletTemplateOf(selectedgun);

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

        if (ModeSelection.modeType == ModeSelection.ModeType.Campaign)
        {
            underwater?.SetActive(false);
            int n = CurrentLevelNumber;
            if (n == 3 || n == 6)
            {
                underwater?.SetActive(true);
                SetAmbientVolume(InPlayAmbience);
            }
            if (CurrentLevelEntry is { } entry) SetBulletDamage(bullet, entry.damage);
            HaltForBriefing();
        }
        else if (PlayerPrefs.HasKey(CutsceneKey))
        {
            StartCutscene();
        }
        else
        {
            HaltForBriefing();
        }

        givenbulletpack = HighestOwnedBulletPack();
        HideCurrencyCounters();

        if (GameOver.revive)
        {
            if (MissionTextTyping.instance is { } briefing) briefing.ok();
            else Log.Warn("GamePlay: a revive found no briefing to confirm.");
            GameOver.revive = false;
        }
    }

    private void HaltForBriefing()
    {
        Time.TimeScale = 0f;
        IsPause = true;
    }

    private void PlacePlayer(Transform point)
    {
        if (player is null) return;
        player.Transform.Position = point.Position;
        player.Transform.Rotation = point.Rotation;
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

    private static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [ResetsPerRun]
    internal static void ResetStatics()
    {
        instance = null;
        AMMO = false;
    }
}
