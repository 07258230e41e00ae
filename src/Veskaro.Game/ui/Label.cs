using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// The game's texts: white with a soft shadow, and a dark edge from heading size up so titles read
/// over the sea. Use <see cref="Add"/> for a text at a place and <see cref="Fill"/> for a text that
/// fills a panel or a button.
/// </summary>
public static class Label
{
    /// <summary>A text at a place; <paramref name="wrap"/> false keeps it on one line (a counter, a key hint).</summary>
    public static Text Add(Transform parent, string name, string value, float size, Vector2 anchor, Vector2 position, Vector2 box,
        TextAlign align = TextAlign.MiddleCenter, Color? color = null, bool wrap = true)
    {
        var text = UiBuilder.AddText(parent, name, value, size, anchor, position, box, align);
        Style(text, size, color);
        text.Wrap = wrap;
        return text;
    }

    /// <summary>A text filling its parent less an inset on every side.</summary>
    public static Text Fill(Transform parent, string value, float size, float inset = 8f, string name = "Text", Color? color = null)
    {
        var text = UiBuilder.AddLabel(parent, value, size, inset, name);
        Style(text, size, color);
        return text;
    }

    /// <summary>A screen's or a dialogue's title: title size, centred along the top of its parent.</summary>
    public static Text Title(Transform parent, string value, float width, Color? color = null, string name = "Title") =>
        Add(parent, name, value, Theme.TitleSize, Anchor.Top, new Vector2(0, -Theme.Spacing), new Vector2(width, 64), color: color);

    private static void Style(Text text, float size, Color? color)
    {
        text.Color = color ?? Theme.Text;
        text.OutlineWidth = size >= Theme.OutlinedFrom ? Theme.TitleOutline : 0f;
    }
}
