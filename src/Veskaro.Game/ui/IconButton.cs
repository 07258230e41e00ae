using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// A square or round button showing only an icon or a picture (pause, back, close, zoom); its mark
/// is named "Icon". Round ones suit the controls over the 3D view, square ones sit in panels.
/// </summary>
public static class IconButton
{
    public static Button Add(Transform parent, string name, Icon icon, Vector2 anchor, Vector2 position, float size = Theme.IconButtonSize,
        Action? onClick = null, Color? face = null, bool round = false)
    {
        var button = TextButton.Add(parent, name, "", anchor, position, new Vector2(size, size), onClick, face, icon);
        if (round) button.GetComponent<Image>()!.CornerRadius = size * 0.5f;
        return button;
    }

    /// <summary>The same with a picture of the game's own (a cross to close, a chest).</summary>
    public static Button Add(Transform parent, string name, IPicture picture, Vector2 anchor, Vector2 position, float size = Theme.IconButtonSize,
        Action? onClick = null, Color? face = null, bool round = false, Color? color = null)
    {
        var button = Add(parent, name, Icon.None, anchor, position, size, onClick, face, round);
        Picture.Add(button.Transform, "Icon", picture, Anchor.Center, Vector2.Zero, size * 0.55f, color ?? Theme.Text);
        return button;
    }
}
