using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>
/// Breaks text into lines at line breaks and, within a width, at spaces (a word longer than the
/// width is broken between characters). Lines are ranges of the text, without the line breaks.
/// </summary>
internal static class TextLines
{
    public static void Break(string text, float widthPx, float fontPx, ITextMeasurer measurer, List<int> starts, List<int> lengths)
    {
        starts.Clear();
        lengths.Clear();
        int paragraph = 0;
        while (true)
        {
            int end = text.IndexOf('\n', paragraph);
            if (end < 0) end = text.Length;
            BreakParagraph(text, paragraph, end, widthPx, fontPx, measurer, starts, lengths);
            if (end >= text.Length) break;
            paragraph = end + 1;
        }
    }

    private static void BreakParagraph(string text, int from, int to, float widthPx, float fontPx, ITextMeasurer measurer,
        List<int> starts, List<int> lengths)
    {
        int lineStart = from;
        int lastSpace = -1;
        for (int i = from; i < to; i++)
        {
            if (text[i] == ' ') lastSpace = i;
            if (i == lineStart || widthPx <= 0f) continue;
            if (measurer.Measure(text.AsSpan(lineStart, i - lineStart + 1), fontPx).X <= widthPx) continue;
            if (text[i] == ' ') continue; // a trailing space may hang past the edge
            int breakAt = lastSpace >= lineStart ? lastSpace + 1 : i;
            starts.Add(lineStart);
            lengths.Add(breakAt - lineStart);
            lineStart = breakAt;
            lastSpace = -1;
        }
        starts.Add(lineStart);
        lengths.Add(to - lineStart);
    }

    /// <summary>The line holding <paramref name="index"/>; at a wrap point the caret belongs to the following line.</summary>
    public static int LineOf(int index, List<int> starts, List<int> lengths)
    {
        for (int i = starts.Count - 1; i >= 0; i--)
            if (index >= starts[i]) return i;
        return 0;
    }
}
