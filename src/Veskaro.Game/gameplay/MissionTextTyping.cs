using System.Collections;
using Veskaro.Game.progress;
using Veskaro.Game.content;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.gameplay;

/// <summary>
/// The mission briefing: tells the player what to do and, when confirmed, starts the game. Play waits
/// behind it with time stopped, so its story waits a frame, not game time.
/// </summary>
public sealed class MissionTextTyping : Behaviour
{
    public static MissionTextTyping? instance;

    [ResetsPerRun]
    private static void ResetStatics() => instance = null;

    public Text? txt;
    /// <summary>One story per Campaign level, entry 0 for level 1.</summary>
    public List<string> story = new();

    public override void Awake() => instance = this;

    public override void Start()
    {
        if (!ShowModeBriefing(txt)) StartCoroutine(nameof(PlayText));
    }

    /// <summary>Appends the level's story to what the briefing already shows, a frame after the start.</summary>
    private IEnumerator PlayText()
    {
        yield return null;
        AppendLevelStory(txt, story);
    }

    /// <summary>Survival and Hunter have one fixed briefing each; false in Campaign, whose briefing is the level's story.</summary>
    internal static bool ShowModeBriefing(Text? txt)
    {
        switch (ModeSelection.modeType)
        {
            case ModeSelection.ModeType.Hunter: txt?.Value = BriefingTexts.Hunter; return true;
            case ModeSelection.ModeType.Survival: txt?.Value = BriefingTexts.Survival; return true;
            default: return false;
        }
    }

    /// <summary>The whole story of the current level goes on at once; a level without one adds nothing.</summary>
    internal static void AppendLevelStory(Text? txt, List<string> story)
    {
        int index = GamePlay.CurrentLevelNumber - 1;
        if (txt is null || index < 0 || index >= story.Count) return;
        txt.Value += story[index];
    }

    /// <summary>The briefing's confirm button.</summary>
    public void ok()
    {
        Time.TimeScale = 1f;
        if (GamePlay.instance is { } game)
        {
            game.IsPause = false;
            game.StartLevel();
        }
        Destroy(GameObject);
    }

    public override void OnDestroy()
    {
        if (GamePlay.instance is { } game && !game.IsDestroyed && game.OnboardingWanted) game.OnBoardingInvoke();
    }
}
