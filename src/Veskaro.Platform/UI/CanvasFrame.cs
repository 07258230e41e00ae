using System.Numerics;

namespace Veskaro.Platform.UI;

/// <summary>How a canvas meets the window: pixels per canvas unit and the canvas size in units.</summary>
public readonly record struct CanvasFrame(float PixelScale, Vector2 Size, int ScreenWidth, int ScreenHeight)
{
    /// <summary>
    /// Scales the reference resolution to fit the window whole and extends the canvas along the
    /// longer side, so nothing is cut off, there are no bars, and corner-anchored widgets sit in the
    /// real window corners at any aspect.
    /// </summary>
    public static CanvasFrame Fit(Vector2 reference, int screenWidth, int screenHeight)
    {
        screenWidth = Math.Max(1, screenWidth);
        screenHeight = Math.Max(1, screenHeight);
        float refW = MathF.Max(1f, reference.X), refH = MathF.Max(1f, reference.Y);
        float scale = MathF.Min(screenWidth / refW, screenHeight / refH);
        return new CanvasFrame(scale, new Vector2(screenWidth / scale, screenHeight / scale), screenWidth, screenHeight);
    }

    /// <summary>The whole canvas in canvas units.</summary>
    public Rect CanvasRect => new(0f, 0f, Size.X, Size.Y);
}
