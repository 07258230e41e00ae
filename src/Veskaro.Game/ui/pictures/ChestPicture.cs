using System.Numerics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui.pictures;

/// <summary>
/// A wooden treasure chest with gold bands and a lock plate: the daily reward, a prize box. Drawn in
/// its own wood and gold, multiplied by the colour it is drawn with (white shows it as it is).
/// </summary>
public sealed class ChestPicture : IPicture
{
    public static readonly ChestPicture Instance = new();

    private static readonly Color Wood = Color.FromHex("#9a6233");
    private static readonly Color Gold = Color.FromHex("#f6c445");

    public void Draw(Draw2DList list, Rect rect, Color color)
    {
        var f = new PictureFrame(rect);
        if (f.TooSmall) return;
        var wood = PictureFrame.Tinted(Wood, color);
        var gold = PictureFrame.Tinted(Gold, color);
        var grain = Shapes.Darker(wood, 0.72f);
        var shadow = Shapes.Darker(wood, 0.5f);

        // Body with its planks.
        f.Box(list, -0.86f, -0.08f, 1.72f, 0.84f, wood, 0.06f);
        for (int i = 1; i < 3; i++) f.Box(list, -0.86f, -0.08f + i * 0.28f, 1.72f, 0.025f, grain);
        f.Box(list, -0.86f, 0.68f, 1.72f, 0.08f, shadow, 0.04f);

        // The lid: a rounded top over a dark seam.
        f.Box(list, -0.86f, -0.62f, 1.72f, 0.6f, wood, 0.28f);
        f.Box(list, -0.86f, -0.32f, 1.72f, 0.3f, wood);
        f.Box(list, -0.78f, -0.56f, 1.56f, 0.06f, Shapes.Lighter(wood, 0.22f), 0.03f);
        f.Box(list, -0.88f, -0.1f, 1.76f, 0.07f, shadow, 0.02f);

        // Gold bands, corners and the lock plate.
        foreach (float x in new[] { -0.62f, 0.5f })
        {
            f.Box(list, x, -0.6f, 0.12f, 1.36f, gold, 0.03f);
            f.Box(list, x + 0.02f, -0.6f, 0.03f, 1.36f, Shapes.Lighter(gold, 0.45f));
        }
        f.Box(list, -0.18f, -0.2f, 0.36f, 0.4f, gold, 0.06f);
        f.Box(list, -0.18f, -0.2f, 0.36f, 0.06f, Shapes.Lighter(gold, 0.45f), 0.03f);
        f.Circle(list, 0f, 0.0f, 0.06f, shadow);
        f.Box(list, -0.025f, 0.0f, 0.05f, 0.11f, shadow, 0.02f);
    }
}
