using System.Numerics;
using Veskaro.Game.ui.pictures;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// A screen's panel with a heading and a close button (the shop, settings, daily rewards): "Title"
/// along the top, "Close" in the top-right corner calling <c>onClose</c> (or hiding the panel when
/// none is given); a modal one blocks what is under it. Build the content as its children, and the
/// panel after the screen it covers, so it draws above it.
/// </summary>
public static class TitledPanel
{
    public const float CloseSize = 52f;

    public static GameObject Add(Transform parent, string name, string title, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClose = null, bool modal = true, Color? titleColor = null)
    {
        var panel = Panel.Add(parent, name, anchor, position, size);
        var go = panel.GameObject;
        if (modal) go.AddComponent<ModalPanel>().Backdrop = Theme.Backdrop;
        Label.Add(go.Transform, "Title", title, Theme.HeadingSize + 6, Anchor.Top, new Vector2(0, -18), new Vector2(size.X - 2 * (CloseSize + 28), 56),
            color: titleColor ?? Theme.Text);
        IconButton.Add(go.Transform, "Close", CrossPicture.Instance, Anchor.TopRight, new Vector2(-16, -16), CloseSize,
            onClose ?? (() => go.SetActive(false)), Theme.Control);
        return go;
    }
}
