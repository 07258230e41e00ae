using System.Numerics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>Turns a text label into screen commands: its shadow (a second, offset copy) and the text with its outline.</summary>
internal static class TextPainter
{
    public static void Draw(Draw2DList list, Text text, in UiNode node)
    {
        var value = text.Value;
        if (value.Length == 0) return;
        var r = node.ScreenRect;
        float unit = node.Frame.PixelScale * node.Scale.Y;
        float fontPx = text.FontSize * unit;
        if (fontPx < 1f) return;
        var color = Shapes.Shade(text.Color, text.Tint, node.Alpha);
        if (color.A <= 0f) return;

        var shadow = text.ShadowColor;
        if (shadow.A > 0f && text.ShadowOffset != Vector2.Zero)
        {
            var offset = new Vector2(text.ShadowOffset.X * unit, -text.ShadowOffset.Y * unit);
            // The shadow fades with the text, so a fading label does not leave its shadow behind.
            var shade = shadow.WithAlpha(shadow.A * color.A);
            list.Text(value, r.Min + offset, r.Size, fontPx, shade, text.Alignment, text.Wrap);
        }

        float outline = text.OutlineWidth > 0f ? MathF.Max(1f, text.OutlineWidth * unit) : 0f;
        var outlineColor = text.OutlineColor.WithAlpha(text.OutlineColor.A * color.A);
        list.Text(value, r.Min, r.Size, fontPx, color, text.Alignment, text.Wrap, outlineColor, outline);
    }
}
