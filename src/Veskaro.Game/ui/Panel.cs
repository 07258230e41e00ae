using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// The game's panels: a rounded navy box with a thin light outline to group a screen's parts, and
/// plain fills (overlays, faders, backdrops) that stretch over their parent.
/// </summary>
public static class Panel
{
    /// <summary>A themed panel at a place; pass a colour for the HUD's lighter panels or a coloured banner.</summary>
    public static Image Add(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null, float radius = Theme.PanelRadius, bool outline = true)
    {
        var image = UiBuilder.AddImage(parent, name, anchor, position, size, color ?? Theme.Panel, radius);
        if (outline)
        {
            image.OutlineColor = Theme.PanelOutline;
            image.OutlineWidth = Theme.OutlineWidth;
        }
        return image;
    }

    /// <summary>
    /// A flat colour over the whole parent (a fader, a pain flash, a backdrop); it lets clicks through
    /// unless <paramref name="catchClicks"/>.
    /// </summary>
    public static Image Fill(Transform parent, string name, Color color, bool catchClicks = false)
    {
        var rect = UiBuilder.AddStretch(parent, name);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchClicks;
        return image;
    }

    /// <summary>The same look put on an object that already has its rectangle (a slider's track, a marker).</summary>
    public static Image Paint(GameObject go, Color color, float radius = Theme.PanelRadius, bool outline = true)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        if (outline)
        {
            image.OutlineWidth = Theme.OutlineWidth;
            image.OutlineColor = Theme.PanelOutline;
        }
        return image;
    }
}
