using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// A one-line tip on a panel low in the middle of the screen ("Right-click to zoom"), built inactive;
/// it eases up into place each time it is shown.
/// </summary>
public static class Hint
{
    public static GameObject Add(Transform parent, string name, string message, float y = 190f, float width = 640f)
    {
        var panel = Panel.Add(parent, name, Anchor.Bottom, new Vector2(0, y), new Vector2(width, 70));
        Label.Add(panel.Transform, "Text", message, Theme.BodySize + 2, Anchor.Center, Vector2.Zero, new Vector2(width - 30, 60));
        var go = panel.GameObject;
        go.AddComponent<SlideIn>().from = new Vector2(0, -40);
        go.SetActive(false);
        return go;
    }
}
