using System.Numerics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui.pictures;

/// <summary>
/// A five-pointed star for ratings: filled, it is solid in its colour with a lighter upper half;
/// empty, it is a dim star with a light rim, so a row of them reads "two of three" at a glance.
/// </summary>
public sealed class StarPicture : IPicture
{
    public static readonly StarPicture Filled = new(true);
    public static readonly StarPicture Empty = new(false);

    public bool filled;

    public StarPicture(bool filled) => this.filled = filled;

    public void Draw(Draw2DList list, Rect rect, Color color)
    {
        var f = new PictureFrame(rect);
        if (f.TooSmall) return;
        var centre = f.P(0f, 0.06f);
        if (!filled)
        {
            Points(list, centre, f.L(0.98f), f.L(0.44f), Shapes.Darker(color, 0.5f).WithAlpha(color.A * 0.85f), Shapes.Darker(color, 0.5f).WithAlpha(color.A * 0.85f));
            Points(list, centre, f.L(0.74f), f.L(0.3f), new Color(0.04f, 0.08f, 0.16f, color.A * 0.9f), new Color(0.04f, 0.08f, 0.16f, color.A * 0.9f));
            return;
        }
        Points(list, centre, f.L(0.98f), f.L(0.44f), Shapes.Darker(color, 0.82f), Shapes.Lighter(color, 0.28f));
    }

    // Ten triangles round the centre, the upper ones (a light from above) in the lighter colour.
    private static void Points(Draw2DList list, Vector2 centre, float outer, float inner, Color lower, Color upper)
    {
        var previous = Shapes.Polar(centre, outer, 0f);
        for (int i = 1; i <= 10; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            var point = Shapes.Polar(centre, radius, i * 36f);
            bool top = i <= 2 || i >= 9;
            Shapes.Triangle(list, centre, previous, point, top ? upper : lower);
            previous = point;
        }
    }
}
