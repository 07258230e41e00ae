using System.Numerics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>Small drawing helpers shared by the painters and by the pictures a game draws.</summary>
public static class Shapes
{
    /// <summary>Colour times tint, clamped to 0-1, with the node's fade applied to alpha.</summary>
    internal static Color Shade(Color color, Color tint, float alpha) => new(
        Math.Clamp(color.R * tint.R, 0f, 1f),
        Math.Clamp(color.G * tint.G, 0f, 1f),
        Math.Clamp(color.B * tint.B, 0f, 1f),
        Math.Clamp(color.A * tint.A * alpha, 0f, 1f));

    /// <summary>A darker shade of a colour (k below 1), alpha kept: the shaded side of a shape.</summary>
    public static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>The colour moved a fraction <paramref name="t"/> towards white, alpha kept: a highlight.</summary>
    public static Color Lighter(Color c, float t) => Color.Lerp(c, Color.White.WithAlpha(c.A), t);

    /// <summary>
    /// Adds a triangle wound counter-clockwise as seen on the screen (Y down), whatever order the
    /// corners come in, so a renderer that culls one winding draws every triangle.
    /// </summary>
    public static void Triangle(Draw2DList list, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) (b, c) = (c, b);
        list.FillTriangle(a, b, c, color);
    }

    /// <summary>A quad from four corners in order round its edge.</summary>
    public static void Quad(Draw2DList list, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(list, a, b, c, color);
        Triangle(list, a, c, d, color);
    }

    /// <summary>A point at a distance and an angle (degrees clockwise from 12 o'clock) from a centre on the screen.</summary>
    public static Vector2 Polar(Vector2 centre, float radius, float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(centre.X + MathF.Sin(r) * radius, centre.Y - MathF.Cos(r) * radius);
    }
}
