/*
 * Draws the field's focus outline, then its placeholder or its text and caret, scrolled so that
 * the caret stays in view. A single-line field shifts sideways by the caret's x; a multi-line one
 * is broken into lines by Layout and starts at a line that keeps the caret's line visible. Layout
 * and UpdateCaret cache their results in the fields below and return early while their inputs are
 * unchanged. In a multi-line field Layout must run first, because UpdateCaret reads the line lists
 * it fills.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

public sealed partial class InputField
{
    private const float LineSpacing = 1.3f;
    private const double BlinkPeriod = 1.0;

    // Line layout and caret position, remade only when the text, caret or size changes.
    [NotCopied] private readonly List<int> _lineStarts = new();
    /// <summary>
    /// Parallel to the starts and texts: one index means the same line in all three lists.
    /// </summary>
    [NotCopied] private readonly List<int> _lineLengths = new();
    [NotCopied] private readonly List<string> _lineTexts = new();
    /// <summary>
    /// The text, font size and width the line lists were made for; a change in any of them remakes
    /// the lists.
    /// </summary>
    [NotCopied] private string? _laidOut;
    [NotCopied] private float _laidFontPx;
    [NotCopied] private float _laidWidthPx;
    /// <summary>
    /// The caret index that was last measured; -1 matches no real position and so forces a new
    /// measurement.
    /// </summary>
    [NotCopied] private int _caretFor = -1;
    [NotCopied] private string? _caretText;
    [NotCopied] private float _caretX;
    [NotCopied] private float _caretFontPx;
    [NotCopied] private int _caretLine;

    internal void Draw(Draw2DList list, in UiNode node, Color tint)
    {
        float unit = node.Frame.PixelScale * node.Scale.Y;
        // Padding follows the horizontal scale, while font size follows the vertical one.
        float pad = Padding * node.Frame.PixelScale * node.Scale.X;
        var box = node.ScreenRect;
        // Full padding at the sides, half above and below: a 300 by 40 box with pad 14 leaves 272
        // by 26. The floor at 0 keeps a small box from giving a negative size.
        var area = new Rect(box.X + pad, box.Y + pad * 0.5f, MathF.Max(0f, box.Width - 2f * pad), MathF.Max(0f, box.Height - pad));
        float fontPx = FontSize * unit;
        float alpha = node.Alpha;

        if (_focused)
        {
            // Without an image on the object the product is null and the outline gets square
            // corners.
            float radius = node.Object.GetComponent<Image>()?.CornerRadius * unit ?? 0f;
            list.OutlineRect(box.Min, box.Size, FocusOutline.WithAlpha(FocusOutline.A * alpha), MathF.Max(1f, 2f * unit), radius);
        }
        if (area.IsEmpty) return;

        if (_value.Length == 0 && !_focused)
        {
            if (Placeholder.Length > 0)
                list.Text(Placeholder, area.Min, area.Size, fontPx, Fade(PlaceholderColor, alpha),
                    MultiLine ? TextAlign.UpperLeft : TextAlign.MiddleLeft, wrap: MultiLine);
            return;
        }

        var color = Fade(TextColor * tint, alpha);
        float lineH = fontPx * LineSpacing;
        // Scrolled text runs past the area, so it is clipped; no path returns between here and the
        // pop.
        list.PushClip(area.Min, area.Size);
        if (!MultiLine)
        {
            UpdateCaret(fontPx);
            // Scrolls just enough to keep the caret 2 pixels inside the right edge: a caret at 300
            // in a width of 272 shifts the text by 30.
            float shift = MathF.Max(0f, _caretX - area.Width + 2f);
            list.Text(_value, new Vector2(area.X - shift, area.Y), new Vector2(area.Width + shift + fontPx * _value.Length, area.Height),
                fontPx, color, TextAlign.MiddleLeft, wrap: false);
            if (CaretVisible())
                DrawCaret(list, new Vector2(area.X - shift + _caretX, area.Center.Y - fontPx * 0.55f), fontPx, unit, color);
        }
        else
        {
            Layout(fontPx, area.Width);
            UpdateCaret(fontPx);
            int visible = Math.Max(1, (int)(area.Height / lineH));
            int first = Math.Max(0, _caretLine - visible + 1);
            for (int i = first; i < _lineTexts.Count && i < first + visible + 1; i++)
            {
                float y = area.Y + (i - first) * lineH;
                list.Text(_lineTexts[i], new Vector2(area.X, y), new Vector2(area.Width + fontPx, lineH), fontPx, color, TextAlign.MiddleLeft, wrap: false);
            }
            if (CaretVisible())
                DrawCaret(list, new Vector2(area.X + _caretX, area.Y + (_caretLine - first) * lineH + (lineH - fontPx * 1.1f) * 0.5f), fontPx, unit, color);
        }
        list.PopClip();
    }

    /// <summary>
    /// On for the first 0.55 seconds of each second since _blinkFrom, so resetting that time on an
    /// edit or a move shows the caret at once.
    /// </summary>
    private bool CaretVisible() => _focused && (Time.RealTimeD - _blinkFrom) % BlinkPeriod < BlinkPeriod * 0.55;

    private static void DrawCaret(Draw2DList list, Vector2 top, float fontPx, float unit, Color color) =>
        list.FillRect(new Vector2(MathF.Round(top.X), MathF.Round(top.Y)), new Vector2(MathF.Max(1f, MathF.Round(2f * unit)), MathF.Round(fontPx * 1.1f)), color);

    private static Color Fade(Color c, float alpha) => c.WithAlpha(Math.Clamp(c.A * alpha, 0f, 1f));

    private void Layout(float fontPx, float widthPx)
    {
        // Comparing references avoids reading the whole text each frame. Strings are immutable, so
        // the same object means the same text.
        if (ReferenceEquals(_laidOut, _value) && _laidFontPx == fontPx && _laidWidthPx == widthPx) return;
        TextLines.Break(_value, widthPx, fontPx, TextMetrics.Measurer, _lineStarts, _lineLengths);
        _lineTexts.Clear();
        // The line strings are kept so that drawing an unchanged field does not cut new ones each
        // frame.
        for (int i = 0; i < _lineStarts.Count; i++) _lineTexts.Add(_value.Substring(_lineStarts[i], _lineLengths[i]));
        _laidOut = _value;
        _laidFontPx = fontPx;
        _laidWidthPx = widthPx;
        // New line breaks can move the caret on screen although its index is the same, so its
        // position is measured again.
        _caretFor = -1;
    }

    private void UpdateCaret(float fontPx)
    {
        int caret = CaretPosition;
        if (_caretFor == caret && ReferenceEquals(_caretText, _value) && _caretFontPx == fontPx) return;
        if (!MultiLine)
        {
            _caretLine = 0;
            _caretX = caret == 0 ? 0f : TextMetrics.Measurer.Measure(_value.AsSpan(0, caret), fontPx).X;
        }
        else
        {
            _caretLine = TextLines.LineOf(caret, _lineStarts, _lineLengths);
            int start = _lineStarts[_caretLine];
            // A caret beyond the line's stored length is shown at the line's end: start 10, length
            // 5 and caret 16 give column 5.
            int column = Math.Min(caret - start, _lineLengths[_caretLine]);
            _caretX = column <= 0 ? 0f : TextMetrics.Measurer.Measure(_value.AsSpan(start, column), fontPx).X;
        }
        _caretFor = caret;
        _caretText = _value;
        _caretFontPx = fontPx;
    }
}
