using System.Numerics;

namespace Veskaro.Platform.Advertising;

/// <summary>A rectangle in window pixels, origin top-left.</summary>
internal readonly record struct PixelRect(Vector2 TopLeft, Vector2 Size)
{
    public bool Contains(Vector2 p) =>
        p.X >= TopLeft.X && p.Y >= TopLeft.Y && p.X < TopLeft.X + Size.X && p.Y < TopLeft.Y + Size.Y;

    public Vector2 Centre => TopLeft + Size / 2;
}

/// <summary>
/// Where the test ads sit in the window. Drawing and click testing both use these, so what is clicked
/// is what is seen. Sizes are canvas units scaled like the game's 1280 x 720 canvas.
/// </summary>
internal static class AdLayout
{
    public static float Scale(int width, int height) => MathF.Max(0.1f, MathF.Min(width / 1280f, height / 720f));

    public static PixelRect Banner(AdSize size, AdPosition position, int width, int height)
    {
        float s = Scale(width, height);
        var box = new Vector2(size.Width * s, size.Height * s);
        float x = position switch
        {
            AdPosition.Bottom => (width - box.X) / 2,
            AdPosition.BottomRight => width - box.X,
            _ => 0,
        };
        float y = position == AdPosition.TopLeft ? 0 : height - box.Y;
        return new PixelRect(new Vector2(MathF.Round(x), MathF.Round(y)), box);
    }

    /// <summary>The close button of a full-screen ad, top-right.</summary>
    public static PixelRect CloseButton(int width, int height, bool wide)
    {
        float s = Scale(width, height);
        var box = wide ? new Vector2(230 * s, 52 * s) : new Vector2(52 * s, 52 * s);
        return new PixelRect(new Vector2(width - box.X - 24 * s, 24 * s), box);
    }
}
