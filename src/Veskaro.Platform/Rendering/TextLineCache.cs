using System.Runtime.CompilerServices;

namespace Veskaro.Platform.Rendering;

/// <summary>
/// Text broken into lines, kept from one frame to the next: a screen draws the same strings in the
/// same boxes frame after frame, and measuring them again each time is most of what drawing text
/// costs on the CPU. Keyed by the string itself (strings do not change; a new text is a new string),
/// the font size, the box's width and wrapping. What a frame did not draw is dropped the frame after,
/// and its line lists are used again, so a steady screen allocates nothing.
/// </summary>
public sealed class TextLineCache
{
    private readonly ITextMeasurer _measurer;
    private Dictionary<Key, List<TextLine>> _current = new();
    private Dictionary<Key, List<TextLine>> _previous = new();
    private readonly Stack<List<TextLine>> _spare = new();

    public TextLineCache(ITextMeasurer measurer) => _measurer = measurer;

    /// <summary>Texts broken in the last frame (measured afresh rather than found).</summary>
    public int BrokenLastFrame { get; private set; }

    private int _broken;

    /// <summary>Called once a frame before any text is drawn: what the frame before last drew and the last did not is let go.</summary>
    public void BeginFrame()
    {
        foreach (var lines in _previous.Values) _spare.Push(lines);
        _previous.Clear();
        (_previous, _current) = (_current, _previous);
        BrokenLastFrame = _broken;
        _broken = 0;
    }

    /// <summary>The lines of a text as <see cref="TextLayout.BreakLines"/> gives them; the list is the cache's, read it before the next frame.</summary>
    public List<TextLine> Lines(string text, float fontSize, float width, bool wrap)
    {
        var key = new Key(text, fontSize, wrap ? width : 0f, wrap);
        if (_current.TryGetValue(key, out var lines)) return lines;
        if (_previous.Remove(key, out lines))
        {
            _current[key] = lines;
            return lines;
        }
        lines = _spare.Count > 0 ? _spare.Pop() : new List<TextLine>();
        TextLayout.BreakLines(text, fontSize, width, wrap, _measurer, lines);
        _current[key] = lines;
        _broken++;
        return lines;
    }

    private readonly record struct Key(string Text, float FontSize, float Width, bool Wrap)
    {
        public bool Equals(Key other) =>
            ReferenceEquals(Text, other.Text) && FontSize == other.FontSize && Width == other.Width && Wrap == other.Wrap;

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Text), FontSize, Width, Wrap);
    }
}
