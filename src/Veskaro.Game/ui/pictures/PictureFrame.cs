using System.Numerics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui.pictures;

/// <summary>
/// The drawing space of a picture: x from -1 to 1 across the picture's width, y down, centred in the
/// rectangle; a picture <paramref name="aspect"/> times as wide as high is fitted whole.
/// </summary>
internal readonly struct PictureFrame
{
    public readonly Vector2 Centre;
    /// <summary>Pixels per unit: half the fitted picture's width.</summary>
    public readonly float Unit;

    public PictureFrame(Rect rect, float aspect = 1f)
    {
        Centre = rect.Center;
        Unit = MathF.Min(rect.Width * 0.5f, rect.Height * 0.5f * aspect);
    }

    public bool TooSmall => Unit < 1f;

    public Vector2 P(float x, float y) => new(Centre.X + x * Unit, Centre.Y + y * Unit);

    public Vector2 S(float w, float h) => new(w * Unit, h * Unit);

    public float L(float length) => length * Unit;

    /// <summary>A rounded rectangle from its top-left corner and size, in units.</summary>
    public void Box(Draw2DList list, float x, float y, float w, float h, Color color, float radius = 0f) =>
        list.FillRect(P(x, y), S(w, h), color, L(radius));

    public void Circle(Draw2DList list, float x, float y, float radius, Color color) => list.FillCircle(P(x, y), L(radius), color);

    public void Quad(Draw2DList list, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color) =>
        Shapes.Quad(list, P(a.X, a.Y), P(b.X, b.Y), P(c.X, c.Y), P(d.X, d.Y), color);

    public void Triangle(Draw2DList list, Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Shapes.Triangle(list, P(a.X, a.Y), P(b.X, b.Y), P(c.X, c.Y), color);

    /// <summary>A thick line with round ends, so joined segments make a smooth stroke.</summary>
    public void Stroke(Draw2DList list, Vector2 from, Vector2 to, float thickness, Color color)
    {
        list.Line(P(from.X, from.Y), P(to.X, to.Y), L(thickness), color);
        list.FillCircle(P(from.X, from.Y), L(thickness * 0.5f), color);
        list.FillCircle(P(to.X, to.Y), L(thickness * 0.5f), color);
    }

    /// <summary>An ellipse (a coin's face seen from the side, a cup's rim) as a fan of triangles.</summary>
    public void Ellipse(Draw2DList list, float x, float y, float radiusX, float radiusY, Color color, int steps = 18)
    {
        var centre = P(x, y);
        var previous = P(x + radiusX, y);
        for (int i = 1; i <= steps; i++)
        {
            float a = MathF.Tau * i / steps;
            var point = P(x + MathF.Cos(a) * radiusX, y + MathF.Sin(a) * radiusY);
            Shapes.Triangle(list, centre, previous, point, color);
            previous = point;
        }
    }

    /// <summary>A filled shape between a left and a right edge given as matching points from top to bottom (a cup's bowl).</summary>
    public void Band(Draw2DList list, ReadOnlySpan<Vector2> left, ReadOnlySpan<Vector2> right, Color color)
    {
        for (int i = 1; i < left.Length && i < right.Length; i++)
            Quad(list, left[i - 1], right[i - 1], right[i], left[i], color);
    }

    /// <summary>Multiplies a picture's own colour by the tint it is drawn with (white keeps it, alpha fades it).</summary>
    public static Color Tinted(Color own, Color tint) => new(own.R * tint.R, own.G * tint.G, own.B * tint.B, own.A * tint.A);
}
