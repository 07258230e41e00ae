using System.Numerics;
using Veskaro.Game.progress;
using Veskaro.Game.ui;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes;

/// <summary>
/// The objects that live from the first scene to the end of the run. Every scene starts by placing
/// them, so whichever scene the game starts in (the first-launch scene, or any scene of a
/// development start) has them before its own objects wake; later scenes find them in use.
/// </summary>
public static class PersistentObjects
{
    public static void Place()
    {
        SingltonClass.AddHolder();
        PlaceSaveNotice();
    }

    // Above the scenes' own canvases (their dialogues, the cutscene bars), under the full-screen ads.
    private const int NoticeSortOrder = 40;

    private static void PlaceSaveNotice()
    {
        if (EngineObject.FindObjectOfType<SaveProblemNotice>() is not null) return;
        var canvas = UiBuilder.CreateCanvas("SaveNoticeCanvas", NoticeSortOrder);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        var panel = Panel.Add(canvas.Transform, "SaveNotice", Anchor.Bottom, new Vector2(0, 16), new Vector2(900, 44));
        Label.Add(panel.Transform, "Text", SaveProblemNotice.Message, Theme.BodySize - 4, Anchor.Center, Vector2.Zero, new Vector2(880, 40), color: Theme.Danger);
        panel.GameObject.SetActive(false);
        canvas.GameObject.AddComponent<SaveProblemNotice>().panel = panel.GameObject;
    }
}
