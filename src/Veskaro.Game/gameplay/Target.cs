using System.Collections;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.gameplay;

/// <summary>A second display of the mission text, shown in play (the pause panel's objective line).</summary>
public sealed class Target : Behaviour
{
    public static Target? instance;

    [ResetsPerRun]
    private static void ResetStatics() => instance = null;

    public Text? txt;
    public List<string> story = new();

    public override void Awake()
    {
        instance = this;
        if (!MissionTextTyping.ShowModeBriefing(txt)) StartCoroutine(nameof(PlayText));
    }

    private IEnumerator PlayText()
    {
        yield return null;
        MissionTextTyping.AppendLevelStory(txt, story);
    }
}
