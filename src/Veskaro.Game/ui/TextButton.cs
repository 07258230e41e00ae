using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// The game's push button: a rounded face that lightens on hover and darkens when pressed, a caption
/// named "Label" and, when asked, an icon named "Icon" leading the caption (alone, the icon is the face).
/// Green faces confirm, red ones warn; the default face is the navy control.
/// </summary>
public static class TextButton
{
    public static Button Add(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick = null, Color? face = null, Icon icon = Icon.None)
    {
        var image = Panel.Add(parent, name, anchor, position, size, face ?? Theme.Control, Theme.ControlRadius);
        var button = image.GameObject.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        float iconSize = size.Y * (caption.Length > 0 ? 0.42f : 0.55f);
        if (icon != Icon.None)
        {
            var at = caption.Length > 0 ? new Vector2(-size.X / 2f + iconSize * 0.5f + 18f, 0f) : Vector2.Zero;
            UiBuilder.AddIcon(image.Transform, "Icon", icon, Anchor.Center, at, iconSize, Theme.IconColor(icon));
        }
        if (caption.Length > 0)
        {
            float lead = icon != Icon.None ? iconSize + 18f : 0f;
            Label.Add(image.Transform, "Label", caption, Theme.ButtonTextSize, Anchor.Center, new Vector2(lead / 2f, 0), new Vector2(size.X - lead, size.Y));
        }
        return button;
    }

    /// <summary>The caption text of a button built here, to change what it says.</summary>
    public static Text? Caption(Button button) => button.Transform.Find("Label")?.GetComponent<Text>();
}
