using Veskaro.Game.progress;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.gameplay;

/// <summary>
/// The results controller of the scene "GameOver". Its statics carry a game's outcome from the gameplay
/// scene to the results scene and the screens after it; each flag is set just before a scene change and
/// cleared by the screen that acts on it. Paying and explaining the outcome is in GameOver.Results.cs,
/// the ways on in GameOver.Leaving.cs, the weapon offer in GameOver.Offer.cs.
/// </summary>
public partial class GameOver : Behaviour
{
    public static GameOver? instance;

    /// <summary>The level was completed (kills or rings).</summary>
    public static bool leveldone;

    /// <summary>The level failed (a civilian or the player died, or a target escaped).</summary>
    public static bool levelfail;

    /// <summary>Set with <see cref="levelfail"/> when an innocent died.</summary>
    public static bool innocent;

    /// <summary>The player watched the revive video: the next game skips its briefing.</summary>
    public static bool revive;

    /// <summary>The main menu opens the weapon store.</summary>
    public static bool upgrade;

    /// <summary>The score at the last kill-count completion; overwritten, never cleared.</summary>
    public static int Score;

    /// <summary>
    /// Set with <see cref="Score"/> by a kill-count completion and cleared once the results have added it
    /// to the player's total, so a ring completion, which reuses the last score, never counts it twice.
    /// </summary>
    public static bool ScoreIsNew;

    // ---- set with the scene ----
    public AudioClip? compeletedSound;
    public GameObject? nextbutton, home, restart;
    public GameObject? menu, start;
    public GameObject? showupgradebutton;
    public GameObject? Loading;
    public GameObject? completed, failed;
    public GameObject? LevelcompleteDialouge, LevelfailedDialouge;
    public GameObject? WeaponChangepanel;
    public GameObject? SURVIVALpanel;
    public GameObject? Upgradebutton, Next, Get, watchAButton, watchAdText;
    public List<GameObject> Players = new();
    public List<string> PlayersName = new();
    public Image? filler;
    public Text? valueText, counterText, playernametext;
    public Text? levelfailedtxt;
    public Text? totalreward, diamondrewardText, LevelRewardText, totalSharksKilled, doubleReward;
    public List<int> LevelReward = new();
    public int diamondreward;
    public List<int> watchAdcountsLimit = new();
    public GameObject? rateuspanel;

    // ---- run-time ----
    public int totalRewardcount;
    public int TotalEnemyForKilled;
    public int PlayerID;

    /// <summary>The last Campaign level is the twentieth: it has no next level.</summary>
    public const int LastLevel = 20;

    public override void Awake()
    {
        // A game can end inside the slow bullet camera or a stopped moment; the results run in real time.
        Time.TimeScale = 1f;
        totalRewardcount = LevelRewardOf(CurrentLevel) + Score;
        TotalEnemyForKilled = PlayedLevel?.TotalEnemyForKilled ?? AuthoredKills(CurrentLevel);

        if (leveldone)
        {
            completed?.SetActive(true);
            Invoke(nameof(LevelComplete), 3f);
            leveldone = false;
        }
        if (levelfail)
        {
            failed?.SetActive(true);
            Invoke(nameof(LevelFailed), 3f);
            levelfail = false;
        }
        if (CurrentLevel >= LastLevel) nextbutton?.SetActive(false);
        if (ModeSelection.modeType == ModeSelection.ModeType.Survival) upgradeforSurvival();
    }

    public override void Start()
    {
        instance = this;
        ShowCurrencyDisplay();
        PlayerID = PlayerData?.selectedCar ?? 0;
    }

    /// <summary>A Survival result offers the second gun while it is still locked.</summary>
    public void upgradeforSurvival()
    {
        if (GunUnlocked(1)) return;
        SURVIVALpanel?.SetActive(true);
        ShowPlayer(1);
        playernametext?.Value = NameOf(1);
    }

    /// <summary>Back to a fresh process's values (a new host, a new run).</summary>
    [ResetsPerRun]
    internal static void ResetStatics()
    {
        instance = null;
        leveldone = levelfail = innocent = revive = upgrade = ScoreIsNew = false;
        Score = 0;
    }
}
