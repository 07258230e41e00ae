using Veskaro.Game.frontend;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.progress;

/// <summary>
/// The achievements panel of the main menu. When it first opens after the menu loads it tests which
/// achievements are reached, saves, and shows each entry's progress and state: go and play, claim, or claimed.
/// </summary>
public sealed class AchievementPanel : Behaviour
{
    /// <summary>The scene "Main" the back button loads; the scene catalog lets it reach the main menu.</summary>
    public const string BackScene = "Main";

    public MainMenu? mainMenu;

    /// <summary>The entry at position k shows achievement k.</summary>
    public AchievementButton[] achievementButtons = Array.Empty<AchievementButton>();

    private GameData? gamedata;

    public override void Start()
    {
        gamedata = SingltonClass.Instance?.data;
        UpdatePlatinumAndGoldText();
        if (gamedata is null) return;
        CheckData();
        WriteData();
        ShowStates();
    }

    /// <summary>Marks every achievement whose condition holds, then saves the record (also when nothing changed).</summary>
    public void CheckData()
    {
        if (gamedata is null) return;
        for (int k = 0; k < AchievementRules.Count; k++)
            if (AchievementRules.IsReached(gamedata, k) && Entry(gamedata, k) is { } entry) entry.unlocked = true;
        SaveLoadManager.TrySaveData(gamedata);
    }

    /// <summary>Appends each entry's progress suffix to its description and sets its bar.</summary>
    public void WriteData()
    {
        if (gamedata is null) return;
        for (int k = 0; k < achievementButtons.Length && k < AchievementRules.Count; k++)
        {
            var button = achievementButtons[k];
            if (button is null) continue;
            bool reached = Entry(gamedata, k)?.unlocked ?? false;
            if (button.description is { } text) text.Value += AchievementRules.Suffix(gamedata, k, reached);
            if (button.fillBar is { } bar) bar.FillAmount = AchievementRules.Fill(gamedata, k, reached);
        }
    }

    private void ShowStates()
    {
        for (int k = 0; k < achievementButtons.Length; k++)
        {
            var button = achievementButtons[k];
            if (button is null || Entry(gamedata!, k) is not { } entry) continue;
            if (entry.claimed)
            {
                button.claimButton?.GameObject.SetActive(false);
                button.claimedImage?.SetActive(true);
                button.gotoButton?.GameObject.SetActive(false);
            }
            else if (entry.unlocked)
            {
                button.claimButton?.GameObject.SetActive(true);
                if (button.claimButton is { } claim) claim.Interactable = true;
                button.claimedImage?.SetActive(false);
                button.gotoButton?.GameObject.SetActive(false);
                mainMenu?.ShowAchievementNotification();
            }
            else
            {
                if (button.claimButton is { } claim) claim.Interactable = false;
                button.claimedImage?.SetActive(false);
                button.gotoButton?.GameObject.SetActive(true);
            }
        }
    }

    public void UpdatePlatinumAndGoldText() => CoinsandDiamonds.instance?.UpdataCoinsAndDiamonds();

    public void BackButton() => SceneManager.LoadScene(BackScene);

    /// <summary>Achievement k of the record, or null when a damaged record lacks it.</summary>
    internal static AchievementData? Entry(GameData data, int k) =>
        data.achievements is { } list && k >= 0 && k < list.Length ? list[k] : null;
}
