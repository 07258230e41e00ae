using System.Collections;
using Veskaro.Game.progress;
using Veskaro.Game.scenes.content;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.gameplay;

/// <summary>A second display of the mission text, shown in play (the pause panel's objective line).</summary>
public sealed class Target : Behaviour
{
    public static Target? instance;

    public Text? txt;
    public List<string> story = new();

    public override void Awake()
    {
        instance = this;
        switch (ModeSelection.modeType)
        {
            case ModeSelection.ModeType.Hunter: txt?.Value = BriefingTexts.Hunter; break;
            case ModeSelection.ModeType.Survival: txt?.Value = BriefingTexts.Survival; break;
            default: StartCoroutine(nameof(PlayText)); break;
        }
    }

    private IEnumerator PlayText()
    {
        yield return null;
        int index = GamePlay.CurrentLevelNumber - 1;
        if (txt is null || index < 0 || index >= story.Count) yield break;
        txt.Value = txt.Value + story[index];
    }
}
