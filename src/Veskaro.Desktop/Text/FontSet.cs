using System.Numerics;
using System.Text;
using Raylib_cs;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Desktop.Text;

/// <summary>
/// The UI's font, rasterised once at a ladder of sizes with the characters the game writes (Latin
/// letters with accents, punctuation, currency and a few symbols). Text is drawn from the smallest
/// size at or above the one asked for, filtered bilinearly, so it stays crisp at every size. Without a
/// system font, raylib's built-in one stands in (and the log says so once).
/// All sizes share one texture, with a block of white pixels that raylib's shapes draw from (see
/// <see cref="UseForShapes"/>): a screen of panels and text then never switches textures, and raylib's
/// batch sends it in a few calls instead of one per change between text and shapes or between sizes.
/// </summary>
internal sealed unsafe class FontSet : ITextMeasurer, IDisposable
{
    private static readonly int[] Sizes = { 14, 18, 22, 28, 36, 48, 64, 96 };

    /// <summary>Pixels of the white block at the foot of the shared texture.</summary>
    private const int WhiteBlock = 4;

    /// <summary>The tallest shared texture asked for (the stack is about 2048 x 4600): every OpenGL 3.3 GPU in use takes 8192.</summary>
    private const int MaxSharedSize = 8192;

    private readonly Atlas[] _atlases;
    private readonly bool _builtIn;
    private Texture2D _shared;
    private Rectangle _white;

    private sealed class Atlas
    {
        public Font Font;
        public int[] GlyphOf = Array.Empty<int>();   // code point -> glyph index, -1 when missing
        public int Fallback;                           // the glyph drawn for a missing character ('?')
    }

    private FontSet(Atlas[] atlases, bool builtIn, string source)
    {
        _atlases = atlases;
        _builtIn = builtIn;
        Source = source;
    }

    /// <summary>The font file in use, or "built-in".</summary>
    public string Source { get; }

    public static FontSet Load()
    {
        var file = FontLocator.FindSans();
        if (file is not null)
        {
            var codepoints = Codepoints();
            var atlases = new List<Atlas>();
            foreach (int size in Sizes)
            {
                var font = Raylib.LoadFontEx(file, size, codepoints, codepoints.Length);
                if (!Raylib.IsFontValid(font) || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
                {
                    if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
                    atlases.Clear();
                    break;
                }
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                atlases.Add(Index(font));
            }
            if (atlases.Count == Sizes.Length)
            {
                Log.Info($"Text font: {file}.");
                var set = new FontSet(atlases.ToArray(), builtIn: false, file);
                set.Combine();
                return set;
            }
        }
        Log.Warn(file is null
            ? "No TrueType font found through fontconfig; text uses raylib's built-in font."
            : $"The font '{file}' could not be loaded; text uses raylib's built-in font.");
        return new FontSet(new[] { Index(Raylib.GetFontDefault()) }, builtIn: true, "built-in");
    }

    /// <summary>The characters every atlas holds.</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        // Dashes, quotes, bullet, ellipsis, euro, arrows, check and cross marks, star, infinity, multiplication.
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2717, 0x2605, 0x221E, 0x00D7, 0x2212 });
        return list.ToArray();
    }

    private static Atlas Index(Font font)
    {
        int max = 0;
        for (int i = 0; i < font.GlyphCount; i++) max = Math.Max(max, font.Glyphs[i].Value);
        var map = new int[max + 1];
        Array.Fill(map, -1);
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value >= 0) map[font.Glyphs[i].Value] = i;
        int fallback = '?' < map.Length && map['?'] >= 0 ? map['?'] : 0;
        return new Atlas { Font = font, GlyphOf = map, Fallback = fallback };
    }

    private Atlas Pick(float size)
    {
        if (_builtIn) return _atlases[0];
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= size) return _atlases[i];
        return _atlases[^1];
    }

    private static int Glyph(Atlas atlas, int codepoint) =>
        (uint)codepoint < (uint)atlas.GlyphOf.Length && atlas.GlyphOf[codepoint] >= 0 ? atlas.GlyphOf[codepoint] : atlas.Fallback;

    private static float Advance(Atlas atlas, int glyph, float scale)
    {
        var info = atlas.Font.Glyphs[glyph];
        return (info.AdvanceX != 0 ? info.AdvanceX : atlas.Font.Recs[glyph].Width) * scale;
    }

    public Vector2 Measure(string text, float fontSize) => Measure(text.AsSpan(), fontSize);

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var atlas = Pick(fontSize);
        float scale = fontSize / atlas.Font.BaseSize;
        float width = 0f;
        float spacing = Spacing(fontSize);
        int count = 0;
        for (int i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            i += used;
            width += Advance(atlas, Glyph(atlas, rune.Value), scale);
            count++;
        }
        if (count > 1) width += spacing * (count - 1);
        return new Vector2(width, fontSize);
    }

    /// <summary>Raylib's built-in font is tiny and needs air between letters; a real font does not.</summary>
    private float Spacing(float fontSize) => _builtIn ? fontSize / 10f : 0f;

    /// <summary>The atlas and letter spacing a line of this size is drawn with (for the drawing benchmark's bare loop).</summary>
    internal (Font Font, float Spacing) FontFor(float fontSize) => (Pick(fontSize).Font, Spacing(fontSize));

    /// <summary>Draws one line with its top-left corner at <paramref name="position"/>.</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 position, float fontSize, Raylib_cs.Color color)
    {
        var atlas = Pick(fontSize);
        var font = atlas.Font;
        float scale = fontSize / font.BaseSize;
        float spacing = Spacing(fontSize);
        // Whole pixels at the atlas's own size keep glyph edges sharp.
        var pen = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        float padding = font.GlyphPadding;
        for (int i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            i += used;
            int glyph = Glyph(atlas, rune.Value);
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                var info = font.Glyphs[glyph];
                var src = font.Recs[glyph];
                var dst = new Rectangle(
                    pen.X + (info.OffsetX - padding) * scale,
                    pen.Y + (info.OffsetY - padding) * scale,
                    (src.Width + 2f * padding) * scale,
                    (src.Height + 2f * padding) * scale);
                var srcPadded = new Rectangle(src.X - padding, src.Y - padding, src.Width + 2f * padding, src.Height + 2f * padding);
                if (scale == 1f) dst = new Rectangle(MathF.Round(dst.X), MathF.Round(dst.Y), dst.Width, dst.Height);
                Raylib.DrawTexturePro(font.Texture, srcPadded, dst, Vector2.Zero, 0f, color);
            }
            pen.X += Advance(atlas, glyph, scale) + spacing;
        }
    }

    /// <summary>Points raylib's shapes at the white block of the shared texture (nothing when the sizes could not share one).</summary>
    public void UseForShapes()
    {
        if (_shared.Id != 0) Raylib.SetShapesTexture(_shared, _white);
    }

    /// <summary>
    /// Stacks the atlases (grey and alpha, read back from the GPU byte for byte) into one texture with
    /// a white block below them, and moves each glyph's rectangle to its place in it.
    /// </summary>
    private void Combine()
    {
        var images = new Image[_atlases.Length];
        try
        {
            int width = WhiteBlock, height = WhiteBlock;
            for (int i = 0; i < _atlases.Length; i++)
            {
                images[i] = Raylib.LoadImageFromTexture(_atlases[i].Font.Texture);
                if (images[i].Data == null || images[i].Format != PixelFormat.UncompressedGrayAlpha)
                {
                    Log.Info("The font atlases are not grey and alpha; each size keeps its own texture.");
                    return;
                }
                width = Math.Max(width, images[i].Width);
                height += images[i].Height;
            }
            if (width > MaxSharedSize || height > MaxSharedSize)
            {
                Log.Info($"The font atlases stack to {width}x{height} pixels; each size keeps its own texture.");
                return;
            }
            var pixels = new byte[width * height * 2];
            int top = 0;
            for (int i = 0; i < _atlases.Length; i++)
            {
                var image = images[i];
                int row = image.Width * 2;
                var source = new ReadOnlySpan<byte>(image.Data, row * image.Height);
                for (int y = 0; y < image.Height; y++) source.Slice(y * row, row).CopyTo(pixels.AsSpan(((top + y) * width) * 2, row));
                ref var font = ref _atlases[i].Font;
                for (int g = 0; g < font.GlyphCount; g++) font.Recs[g].Y += top;
                top += image.Height;
            }
            for (int y = top; y < top + WhiteBlock; y++) pixels.AsSpan(y * width * 2, WhiteBlock * 2).Fill(255);
            fixed (byte* data = pixels)
            {
                var combined = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                _shared = Raylib.LoadTextureFromImage(combined);
            }
            Raylib.SetTextureFilter(_shared, TextureFilter.Bilinear);
            foreach (var atlas in _atlases)
            {
                Raylib.UnloadTexture(atlas.Font.Texture);
                atlas.Font.Texture = _shared;
            }
            // The middle of the block: bilinear filtering there reads only white.
            _white = new Rectangle(1f, top + 1f, WhiteBlock - 2f, WhiteBlock - 2f);
        }
        finally
        {
            foreach (var image in images) if (image.Data != null) Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_builtIn) return;
        if (_shared.Id == 0)
        {
            foreach (var atlas in _atlases) Raylib.UnloadFont(atlas.Font);
            return;
        }
        if (Raylib.GetShapesTexture().Id == _shared.Id) Raylib.SetShapesTexture(default, default);
        Raylib.UnloadTexture(_shared);
        foreach (var atlas in _atlases)
        {
            Raylib.UnloadFontData(atlas.Font.Glyphs, atlas.Font.GlyphCount);
            Raylib.MemFree(atlas.Font.Recs);
        }
        _shared = default;
    }
}
