/*
 * Checks when TextLineCache may reuse broken lines and when it must break a text again. A measurer
 * that counts its calls shows whether any work was done, and TextLayout.BreakLines supplies the
 * lines to expect. BeginFrame marks the frame boundary: it makes BrokenLastFrame describe the
 * frame just ended and lets go of texts that frame did not use.
 */
using System.Numerics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Tests.Rendering;

public sealed class TextLineCacheTests
{
    /// <summary>Ten pixels a character, counting every measurement.</summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls;

        /// <summary>
        /// Forwards to the span version so that either overload adds exactly one call.
        /// </summary>
        public Vector2 Measure(string text, float fontSize) => Measure(text.AsSpan(), fontSize);

        public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
        {
            Calls++;
            return new Vector2(text.Length * 10f, fontSize);
        }
    }

    [Fact]
    public void A_text_drawn_again_in_the_same_box_is_not_measured_again_and_gets_the_same_lines()
    {
        var measurer = new CountingMeasurer();
        var cache = new TextLineCache(measurer);
        const string text = "one two three four";
        cache.BeginFrame();
        // Copied, because the cache can reuse its lists for later texts.
        var first = cache.Lines(text, 20f, 85f, wrap: true).ToArray();
        int measured = measurer.Calls;
        Assert.True(measured > 0);
        for (int frame = 0; frame < 3; frame++)
        {
            cache.BeginFrame();
            Assert.Equal(first, cache.Lines(text, 20f, 85f, wrap: true));
        }
        Assert.Equal(measured, measurer.Calls);
        // Covers the second round of the loop, which must have found the text in the cache.
        Assert.Equal(0, cache.BrokenLastFrame);

        var expected = new List<TextLine>();
        TextLayout.BreakLines(text, 20f, 85f, true, new CountingMeasurer(), expected);
        Assert.Equal(expected, first);
    }

    [Theory]
    [InlineData(20f, 60f, true)]   // a narrower box breaks differently
    [InlineData(30f, 85f, true)]   // another size
    [InlineData(20f, 85f, false)]  // no wrapping
    public void A_different_size_width_or_wrapping_is_broken_afresh(float size, float width, bool wrap)
    {
        var measurer = new CountingMeasurer();
        var cache = new TextLineCache(measurer);
        const string text = "one two three four";
        cache.BeginFrame();
        cache.Lines(text, 20f, 85f, wrap: true);
        var lines = cache.Lines(text, size, width, wrap);
        var expected = new List<TextLine>();
        TextLayout.BreakLines(text, size, width, wrap, new CountingMeasurer(), expected);
        Assert.Equal(expected, lines);
        cache.BeginFrame();
        // Two breaks: the first request and the one that differs from it in size, width or
        // wrapping.
        Assert.Equal(2, cache.BrokenLastFrame);
    }

    [Fact]
    public void An_equal_text_in_a_new_string_is_a_new_text_and_what_a_frame_skipped_is_let_go()
    {
        var measurer = new CountingMeasurer();
        var cache = new TextLineCache(measurer);
        // Built at run time, so a later string with the same characters is a separate object,
        // which equal literals would not be.
        string old = new('x', 3), fresh = new('y', 3);
        cache.BeginFrame();
        var oldLines = cache.Lines(old, 20f, 100f, wrap: false);
        cache.BeginFrame();
        cache.Lines(fresh, 20f, 100f, wrap: false);   // the old one is not drawn this frame
        cache.BeginFrame();
        int before = measurer.Calls;
        var again = cache.Lines(old, 20f, 100f, wrap: false);
        Assert.True(measurer.Calls > before);          // dropped, so measured again
        Assert.Same(oldLines, again);                  // into the list it let go: nothing new allocated
        // A copy of a string with the same characters is measured as a text of its own.
        cache.Lines(new string('y', 3), 20f, 100f, wrap: false);
        cache.BeginFrame();
        // The two are the old text, dropped after a frame without it, and the copy of "yyy",
        // although an equal string was drawn the frame before.
        Assert.Equal(2, cache.BrokenLastFrame);
    }
}
