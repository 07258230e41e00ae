using System.Numerics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui.pictures;

/// <summary>
/// A gold cup with two handles on a dark plinth, a star on its bowl: achievements, a best record.
/// Drawn in its own gold, multiplied by the colour it is drawn with (white shows it as it is).
/// </summary>
public sealed class TrophyPicture : IPicture
{
    public static readonly TrophyPicture Instance = new();

    private const int Steps = 10;
    private static readonly Color Gold = Color.FromHex("#f6c445");
    private static readonly Color Plinth = Color.FromHex("#3a2a22");

    public void Draw(Draw2DList list, Rect rect, Color color)
    {
        var f = new PictureFrame(rect);
        if (f.TooSmall) return;
        var gold = PictureFrame.Tinted(Gold, color);
        var deep = Shapes.Darker(gold, 0.7f);
        var light = Shapes.Lighter(gold, 0.5f);

        // Handles behind the bowl.
        list.Ring(f.P(-0.56f, -0.44f), f.L(0.14f), f.L(0.23f), 180f, 360f, deep);
        list.Ring(f.P(0.56f, -0.44f), f.L(0.14f), f.L(0.23f), 0f, 180f, deep);

        // The bowl: wide at the rim, rounding in to the stem.
        Span<Vector2> left = stackalloc Vector2[Steps + 1];
        Span<Vector2> right = stackalloc Vector2[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            float half = 0.62f * MathF.Sqrt(1f - t * t * 0.92f);
            float y = -0.74f + 0.62f * t;
            left[i] = new Vector2(-half, y);
            right[i] = new Vector2(half, y);
        }
        f.Band(list, left, right, gold);
        // A lit strip down the left of the bowl.
        for (int i = 0; i < Steps; i++)
        {
            left[i] = new Vector2(left[i].X * 0.7f, left[i].Y);
            right[i] = new Vector2(left[i].X * 0.55f / 0.7f, left[i].Y);
        }
        f.Band(list, left[..Steps], right[..Steps], light.WithAlpha(light.A * 0.7f));
        f.Ellipse(list, 0f, -0.74f, 0.62f, 0.07f, deep);
        f.Ellipse(list, 0f, -0.75f, 0.56f, 0.05f, Shapes.Darker(gold, 0.5f));

        // Stem, knot and foot.
        f.Box(list, -0.07f, -0.14f, 0.14f, 0.42f, deep);
        f.Ellipse(list, 0f, -0.08f, 0.14f, 0.05f, gold);
        f.Ellipse(list, 0f, 0.26f, 0.3f, 0.06f, gold);
        f.Box(list, -0.32f, 0.26f, 0.64f, 0.1f, gold, 0.03f);

        var plinth = PictureFrame.Tinted(Plinth, color);
        f.Box(list, -0.5f, 0.36f, 1f, 0.5f, plinth, 0.05f);
        f.Box(list, -0.3f, 0.5f, 0.6f, 0.2f, deep, 0.03f);

        // A star on the bowl.
        var centre = f.P(0f, -0.46f);
        var previous = Shapes.Polar(centre, f.L(0.2f), 0f);
        for (int i = 1; i <= 10; i++)
        {
            var point = Shapes.Polar(centre, f.L(i % 2 == 0 ? 0.2f : 0.085f), i * 36f);
            Shapes.Triangle(list, centre, previous, point, light);
            previous = point;
        }
    }
}
