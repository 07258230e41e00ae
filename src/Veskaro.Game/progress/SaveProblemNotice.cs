using Veskaro.Platform.Engine;

namespace Veskaro.Game.progress;

/// <summary>A line on screen, over every scene, while the progress cannot be saved (a read-only or full disk).</summary>
public sealed class SaveProblemNotice : Behaviour
{
    public const string Message = "Progress cannot be saved: the data folder cannot be written. Play goes on; nothing is lost until you quit.";

    /// <summary>The notice's panel, shown only while saves fail.</summary>
    public GameObject? panel;

    public override void Update()
    {
        if (panel is not null && panel.ActiveSelf != SaveLoadManager.SaveFailing) panel.SetActive(SaveLoadManager.SaveFailing);
    }
}
