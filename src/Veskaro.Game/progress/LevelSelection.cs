/*
 * Drives the level choice from the unlocked count in the player record. Start opens the buttons
 * below that count, picks the newest of them through PlayLevel, then stages a timed unlock on it,
 * with unlock and unlockfalse following one another through Invoke. PlayLevel sets CurrentLevel
 * and the briefing, and PlayGame checks CurrentLevel against the unlocked count before it loads
 * play. Buttons are indexed from 0 while levels count from 1, so code here converts between the
 * two by adding or taking 1.
 */
using System.Globalization;
using System.Numerics;
using Veskaro.Game.ads;
using Veskaro.Game.content;
using Veskaro.Game.platform;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.progress;

/// <summary>
/// The controller of the scene "LevelSelection": a strip of level buttons, the chosen level's briefing
/// and the gun the player will take. Its last instance stays readable after its scene is gone, so the
/// chosen level reaches the gameplay and results scenes.
/// </summary>
public partial class LevelSelection : Behaviour
{
    public static LevelSelection? instance;

    /// <summary>The chosen Campaign level, counted from 1.</summary>
    public int CurrentLevel = 1;

    // ---- set with the scene ----
    /// <summary>One button per level, index i for level i + 1. Children by position: 0 frame, 2 lock, 4 lock animation, 5 unlock effect.</summary>
    public Button?[] levels = Array.Empty<Button?>();
    public GameObject? Loading;
    public AudioClip? buttonSound;
    /// <summary>One display model per gun number.</summary>
    public GameObject?[] gunlist = Array.Empty<GameObject?>();
    public string[] objective = Array.Empty<string>();
    public Text? txt;
    public int[] NoOfSharks = Array.Empty<int>();
    public Text? SharkstoKill;
    public int[] bullets = Array.Empty<int>();
    public Text? NoOfBullets;
    /// <summary>The scrolling strip holding the level buttons.</summary>
    public RectTransform? content;

    /// <summary>
    /// Index of the newest unlocked level that has a button; it stays 0 when none qualifies, so
    /// Start then picks level 1.
    /// </summary>
    private int levelIndex;

    private const float UnlockStepSeconds = 0.8f;

    public override void Start()
    {
        instance = this;
        int unlocked = LevelsUnlocked;
        for (int a = 0; a < levels.Length; a++)
        {
            if (levels[a] is not { } button) continue;
            if (a < unlocked)
            {
                button.Interactable = true;
                if (button.GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Color = Color.White;
                // The loop climbs, so the last write wins: with 3 levels unlocked and a button for
                // each, this ends at 2 and Start picks level 3.
                levelIndex = a;
            }
            else
            {
                Child(a, 2)?.SetActive(true);
                Child(a, 4)?.SetActive(true);
            }
        }

        PlayLevel(levelIndex + 1);
        // PlayLevel has just shown this button's frame. It is hidden again and the lock put back
        // so the unlock can play out, which is why these lines must follow that call.
        Child(levelIndex, 0)?.SetActive(false);
        Child(levelIndex, 2)?.SetActive(true);
        Child(levelIndex, 4)?.SetActive(true);
        // Above 12 unlocked levels the lock object still appears and leaves on the same timers,
        // but its Animator stays as the scene set it.
        if (unlocked <= 12 && Child(levelIndex, 4)?.GetComponentInChildren<Animator>(includeInactive: true) is { } animator)
            animator.Enabled = true;

        ShowGun(true);
        Invoke(nameof(unlock), UnlockStepSeconds);

        // With 7 levels unlocked the strip moves to 1900; with 4 the position is null and the
        // strip stays where it is.
        if (StripPosition(unlocked) is { } x && content is not null) content.AnchoredPosition = new Vector2(x, 0f);
    }

    /// <summary>Where the strip scrolls to show the page of the newest level; null leaves it as authored.</summary>
    public static float? StripPosition(int levelsUnlocked) => levelsUnlocked switch
    {
        >= 5 and <= 8 => 1900f,
        >= 9 and <= 12 => 0f,
        >= 13 and <= 16 => -1900f,
        >= 17 and <= 20 => -3900f,
        _ => null,
    };

    /// <summary>
    /// First stage, 0.8 s after Start: the effect replaces the lock animation while the lock itself
    /// stays. The second stage follows 0.8 s later, so the frame returns about 1.6 s after Start.
    /// </summary>
    public void unlock()
    {
        Child(CurrentLevel - 1, 4)?.SetActive(false);
        Child(CurrentLevel - 1, 5)?.SetActive(true);
        Invoke(nameof(unlockfalse), UnlockStepSeconds);
    }

    public void unlockfalse()
    {
        Child(CurrentLevel - 1, 2)?.SetActive(false);
        Child(CurrentLevel - 1, 5)?.SetActive(false);
        Child(CurrentLevel - 1, 0)?.SetActive(true);
    }

    public void SetLevelSelectionInstance() => instance = this;

    /// <summary>
    /// Takes a locked level too, since it just fills the briefing. A number with no entry in the
    /// arrays gives an empty objective and zero counts instead of failing.
    /// </summary>
    public void PlayLevel(int LevelNo)
    {
        CurrentLevel = LevelNo;
        int i = LevelNo - 1;
        txt?.Value = At(objective, i) ?? "";
        SharkstoKill?.Value = "Kill " + Decimal(At(NoOfSharks, i)) + " Sharks";
        NoOfBullets?.Value = "Kill with " + Decimal(At(bullets, i)) + " Bullets per Shark";
        for (int b = 0; b < levels.Length; b++) Child(b, 0)?.SetActive(b + 1 == LevelNo);
        PlayUIButtonSound();
    }

    public void PlayGame()
    {
        Guarded.Run(() => Ads1.Live.ShowInterstitial());
        // With 3 levels unlocked, a chosen level 4 stops here, before the loading screen and the
        // scene change.
        if (LevelsUnlocked < CurrentLevel) return;
        Loading?.SetActive(true);
        PlayUIButtonSound();
        ShowGun(false);
        SceneManager.LoadScene("GameplayScene");
    }

    public void back()
    {
        Loading?.SetActive(true);
        SceneManager.LoadScene("ModeSelection");
        PlayUIButtonSound();
    }

    public void PlayUIButtonSound()
    {
        if (buttonSound is null) return;
        var source = GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        source.PlayOneShot(buttonSound, 1f);
    }

    public void quelmolink()
    {
        Time.TimeScale = 1f;
        Application.OpenURL(GameLinks.OtherGameStorePage);
    }

    private void ShowGun(bool shown)
    {
        // A gun number outside gunlist shows no model; without a player record gun 0 is used.
        int gun = SingltonClass.Instance?.data.selectedCar ?? 0;
        if (gun >= 0 && gun < gunlist.Length) gunlist[gun]?.SetActive(shown);
    }

    private static int LevelsUnlocked => SingltonClass.Instance?.data.levelsUnlocked ?? 1;

    /// <summary>
    /// Null when the button index is out of range, the slot is empty or the button has too few
    /// children, so callers chain with ?. and skip missing pieces.
    /// </summary>
    private GameObject? Child(int button, int child)
    {
        if (button < 0 || button >= levels.Length || levels[button] is not { } b) return null;
        var t = b.Transform;
        return child < t.ChildCount ? t.GetChild(child).GameObject : null;
    }

    private static T? At<T>(T[] values, int index) => index >= 0 && index < values.Length ? values[index] : default;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    [ResetsPerRun]
    internal static void ResetStatics() => instance = null;
}
