using System.Numerics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui.pictures;

/// <summary>
/// Two stacks of gold coins with one leaning in front: a coin pack in the shop, a reward. Drawn in
/// its own gold, multiplied by the colour it is drawn with (white shows it as it is).
/// </summary>
public sealed class CoinStackPicture : IPicture
{
    public static readonly CoinStackPicture Instance = new();

    private static readonly Color Gold = Color.FromHex("#f6c445");

    // Each stack: its centre x, the number of coins, and each coin's small sideways shift.
    private static readonly (float X, int Coins)[] Stacks = { (-0.36f, 6), (0.3f, 4) };
    private static readonly float[] Jitter = { 0f, 0.03f, -0.02f, 0.02f, -0.03f, 0.01f };

    public void Draw(Draw2DList list, Rect rect, Color color)
    {
        var f = new PictureFrame(rect);
        if (f.TooSmall) return;
        var gold = PictureFrame.Tinted(Gold, color);
        foreach (var (x, coins) in Stacks)
            for (int i = 0; i < coins; i++)
                Coin(list, f, x + Jitter[i], 0.72f - i * 0.16f, gold);
        // One coin standing in front, face on.
        var front = new Vector2(0.02f, 0.48f);
        f.Circle(list, front.X, front.Y, 0.36f, Shapes.Darker(gold, 0.72f));
        f.Circle(list, front.X - 0.03f, front.Y, 0.34f, gold);
        list.Ring(f.P(front.X - 0.03f, front.Y), f.L(0.23f), f.L(0.27f), 0f, 360f, Shapes.Darker(gold, 0.75f));
        f.Box(list, front.X - 0.075f, front.Y - 0.14f, 0.09f, 0.28f, Shapes.Darker(gold, 0.75f), 0.04f);
        list.Ring(f.P(front.X - 0.03f, front.Y), f.L(0.29f), f.L(0.32f), -70f, 10f, Shapes.Lighter(gold, 0.6f));
    }

    // A coin lying flat, seen a little from above: its edge, then its lit face.
    private static void Coin(Draw2DList list, PictureFrame f, float x, float y, Color gold)
    {
        const float rx = 0.3f, ry = 0.1f, thick = 0.08f;
        var edge = Shapes.Darker(gold, 0.68f);
        f.Ellipse(list, x, y + thick, rx, ry, edge);
        f.Box(list, x - rx, y, rx * 2f, thick, edge);
        f.Box(list, x - rx, y + thick * 0.45f, rx * 2f, thick * 0.2f, Shapes.Darker(gold, 0.55f));
        f.Ellipse(list, x, y, rx, ry, gold);
        f.Ellipse(list, x, y, rx * 0.7f, ry * 0.7f, Shapes.Lighter(gold, 0.25f));
    }
}
