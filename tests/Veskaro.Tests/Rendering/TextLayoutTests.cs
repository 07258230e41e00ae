/*
 * Checks how TextLayout breaks text into lines and places them in a box. A measurer with a fixed
 * width of 10 per character replaces a real font, so each expected break can be worked out by
 * counting characters. TextLine holds a start and a length into the text, which the Lines helper
 * turns back into strings.
 */
using System.Numerics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Tests.Rendering;

public class TextLayoutTests
{
    /// <summary>Every character is 10 pixels wide, so widths are easy to read.</summary>
    private sealed class Mono : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize) => new(text.Length * 10f, fontSize);
        public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => new(text.Length * 10f, fontSize);
    }

    private static string[] Lines(string text, float width, bool wrap = true)
    {
        var lines = new List<TextLine>();
        TextLayout.BreakLines(text, 20f, width, wrap, new Mono(), lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    /// <summary>
    /// In a box of 75, "one two" takes 70 and adding " three" would take 130, so it wraps. In a box
    /// of 40 the long word is cut every four characters.
    /// </summary>
    [Theory]
    [InlineData("one two three", 75f, new[] { "one two", "three" })]
    [InlineData("one two three", 200f, new[] { "one two three" })]
    [InlineData("one  two", 35f, new[] { "one", "two" })]
    [InlineData("first\nsecond line", 200f, new[] { "first", "second line" })]
    [InlineData("a\n\nb", 200f, new[] { "a", "", "b" })]
    [InlineData("unbreakable", 40f, new[] { "unbr", "eaka", "ble" })]
    public void Text_wraps_at_spaces_that_fit_and_breaks_only_words_wider_than_the_box(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void Without_wrapping_only_line_feeds_break_and_widths_leave_out_trailing_spaces()
    {
        Assert.Equal(new[] { "a long line that overflows", "next" }, Lines("a long line that overflows\nnext", 50f, wrap: false));
        var lines = new List<TextLine>();
        TextLayout.BreakLines("ab   ", 20f, 500f, true, new Mono(), lines);
        // Two letters give 20; counting the three spaces would give 50.
        Assert.Equal(20f, lines[0].Width);
    }

    /// <summary>
    /// A line of width 0 shows the anchor itself. The block is 20 high in a box of 50, so it starts
    /// at 50, 50 + 30 / 2 = 65 or 50 + 30 = 80.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.UpperLeft, 100f, 50f)]
    [InlineData(TextAlign.MiddleCenter, 150f, 65f)]
    [InlineData(TextAlign.LowerRight, 200f, 80f)]
    public void Alignment_places_lines_inside_the_box(TextAlign align, float x, float y)
    {
        var topLeft = new Vector2(100f, 50f);
        var box = new Vector2(100f, 50f);
        Assert.Equal(x, TextLayout.LineX(align, topLeft, box, lineWidth: 0f));
        Assert.Equal(y, TextLayout.BlockY(align, topLeft, box, blockHeight: 20f));
    }
}
