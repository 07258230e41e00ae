using System.Numerics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui.pictures;

/// <summary>
/// A small heap of cut diamonds with a sparkle: a diamond pack, a rare reward. Drawn in its own cyan,
/// multiplied by the colour it is drawn with (white shows it as it is).
/// </summary>
public sealed class DiamondPilePicture : IPicture
{
    public static readonly DiamondPilePicture Instance = new();

    private static readonly Color Cyan = Color.FromHex("#3fd8f2");

    // Back to front: centre and size of each stone.
    private static readonly (float X, float Y, float Size)[] Stones =
    {
        (-0.45f, 0.2f, 0.42f), (0.48f, 0.25f, 0.4f), (0.05f, -0.05f, 0.46f), (-0.2f, 0.45f, 0.4f), (0.25f, 0.5f, 0.36f),
    };

    public void Draw(Draw2DList list, Rect rect, Color color)
    {
        var f = new PictureFrame(rect);
        if (f.TooSmall) return;
        var cyan = PictureFrame.Tinted(Cyan, color);
        foreach (var (x, y, size) in Stones) Stone(list, f, x, y, size, cyan);
        Sparkle(list, f, 0.5f, -0.5f, 0.22f, PictureFrame.Tinted(Color.White, color));
        Sparkle(list, f, -0.62f, -0.18f, 0.12f, PictureFrame.Tinted(Color.White, color));
    }

    // A brilliant cut seen from the side: a flat table, the crown's facets and the pointed pavilion.
    private static void Stone(Draw2DList list, PictureFrame f, float x, float y, float s, Color color)
    {
        Vector2 At(float u, float v) => new(x + u * s, y + v * s);
        var tl = At(-0.5f, -0.55f);
        var tr = At(0.5f, -0.55f);
        var left = At(-0.95f, -0.12f);
        var right = At(0.95f, -0.12f);
        var mid = At(0f, -0.12f);
        var tip = At(0f, 0.85f);
        f.Quad(list, tl, tr, right, left, Shapes.Lighter(color, 0.3f));
        f.Triangle(list, tl, tr, mid, Shapes.Lighter(color, 0.6f));
        f.Triangle(list, left, mid, tip, color);
        f.Triangle(list, mid, right, tip, Shapes.Darker(color, 0.72f));
        f.Triangle(list, left, At(-0.35f, -0.12f), tip, Shapes.Lighter(color, 0.15f));
    }

    private static void Sparkle(Draw2DList list, PictureFrame f, float x, float y, float s, Color color)
    {
        f.Quad(list, new(x, y - s), new(x + s * 0.18f, y), new(x, y + s), new(x - s * 0.18f, y), color);
        f.Quad(list, new(x - s, y), new(x, y - s * 0.18f), new(x + s, y), new(x, y + s * 0.18f), color);
    }
}
