using System.Numerics;

namespace Veskaro.Platform.Rendering;

/// <summary>One laid-out line: a slice of the text and its width in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks text into lines the way the renderer draws it, so a layout that measures with the same
/// measurer gets the same lines: at every line feed, and with wrapping on, at the last space that
/// fits the width (a word wider than the box is broken between characters).
/// </summary>
public static class TextLayout
{
    /// <summary>Distance between the tops of two lines, in font sizes.</summary>
    public const float LineSpacing = 1.2f;

    public static void BreakLines(string text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            int paragraphEnd = end < 0 ? text.Length : end;
            if (wrap) WrapParagraph(text, start, paragraphEnd, fontSize, maxWidth, measurer, lines);
            else lines.Add(Line(text, start, paragraphEnd, fontSize, measurer));
            if (end < 0) break;
            start = end + 1;
        }
    }

    /// <summary>The height of <paramref name="lineCount"/> lines: the last one is a font size tall.</summary>
    public static float Height(int lineCount, float fontSize) =>
        lineCount <= 0 ? 0f : fontSize * (1f + LineSpacing * (lineCount - 1));

    private static void WrapParagraph(string text, int start, int end, float fontSize, float maxWidth, ITextMeasurer m, List<TextLine> lines)
    {
        if (start >= end)
        {
            lines.Add(new TextLine(start, 0, 0f));
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            // Take whole words while they fit; the first word is always taken.
            int fitEnd = -1;
            int scan = lineStart;
            while (scan < end)
            {
                int wordEnd = scan;
                while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
                if (fitEnd >= 0 && Width(text, lineStart, wordEnd, fontSize, m) > maxWidth) break;
                fitEnd = wordEnd;
                scan = wordEnd;
                while (scan < end && text[scan] == ' ') scan++;
            }
            if (Width(text, lineStart, fitEnd, fontSize, m) > maxWidth)
                fitEnd = BreakWord(text, lineStart, fitEnd, fontSize, maxWidth, m);
            lines.Add(Line(text, lineStart, fitEnd, fontSize, m));
            lineStart = fitEnd;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }

    /// <summary>The most characters of an over-long word that fit, at least one so that layout always advances.</summary>
    private static int BreakWord(string text, int start, int end, float fontSize, float maxWidth, ITextMeasurer m)
    {
        int fit = start + 1;
        while (fit < end && Width(text, start, fit + 1, fontSize, m) <= maxWidth) fit++;
        return fit;
    }

    private static TextLine Line(string text, int start, int end, float fontSize, ITextMeasurer m)
    {
        int trimmed = end;
        while (trimmed > start && text[trimmed - 1] == ' ') trimmed--;
        return new TextLine(start, trimmed - start, Width(text, start, trimmed, fontSize, m));
    }

    private static float Width(string text, int start, int end, float fontSize, ITextMeasurer m) =>
        end <= start ? 0f : m.Measure(text.AsSpan(start, end - start), fontSize).X;

    /// <summary>Where a line's left end goes inside a box, for the box's alignment.</summary>
    public static float LineX(TextAlign align, Vector2 boxTopLeft, Vector2 boxSize, float lineWidth) => align switch
    {
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => boxTopLeft.X + (boxSize.X - lineWidth) * 0.5f,
        TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => boxTopLeft.X + boxSize.X - lineWidth,
        _ => boxTopLeft.X,
    };

    /// <summary>Where the first line's top goes inside a box, for the box's alignment.</summary>
    public static float BlockY(TextAlign align, Vector2 boxTopLeft, Vector2 boxSize, float blockHeight) => align switch
    {
        TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => boxTopLeft.Y + (boxSize.Y - blockHeight) * 0.5f,
        TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => boxTopLeft.Y + boxSize.Y - blockHeight,
        _ => boxTopLeft.Y,
    };
}
