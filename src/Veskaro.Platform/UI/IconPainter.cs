/*
 * Appends the filled shapes of one vector icon to a draw list. Draw takes the centre and half-side
 * of the largest square that fits the rectangle and hands them to one private method per icon.
 * Those methods place their points as fractions of the half-side, so an icon keeps its proportions
 * at any size. Y grows downwards, so negative y offsets lie above the centre. Details are added
 * after the shapes they sit on, so the order of calls inside a method matters.
 */
using System.Numerics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>
/// Draws the vector icons from circles, rings, rectangles and triangles, fitted into the square
/// centred in a rectangle. The colour is the icon's main colour; details are lighter or darker shades of it.
/// </summary>
internal static class IconPainter
{
    public static void Draw(Draw2DList list, Icon icon, Rect rect, Color color)
    {
        // Half the shorter side: a 40 by 24 rectangle gives r = 12, and the icon sits centred with
        // space to its left and right.
        float r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        if (r < 1f) return;
        var c = rect.Center;
        // Icon.None has no case here, so it adds nothing to the list.
        switch (icon)
        {
            case Icon.Coin: Coin(list, c, r, color); break;
            case Icon.Diamond: Diamond(list, c, r, color); break;
            case Icon.Lock: Lock(list, c, r, color); break;
            case Icon.Star: Star(list, c, r, color); break;
            case Icon.Play: Play(list, c, r, color); break;
            case Icon.Pause: Pause(list, c, r, color); break;
            case Icon.Gear: Gear(list, c, r, color); break;
            case Icon.Back: Back(list, c, r, color); break;
            case Icon.Crosshair: Crosshair(list, c, r, color); break;
        }
    }

    /// <summary>
    /// Maps icon coordinates to the screen, with (0, 0) the centre and 1 the square's half-side:
    /// for c = (100, 50) and r = 20, (-0.5, 0.5) becomes (90, 60).
    /// </summary>
    private static Vector2 P(Vector2 c, float r, float x, float y) => new(c.X + x * r, c.Y + y * r);

    private static void Coin(Draw2DList list, Vector2 c, float r, Color color)
    {
        var rim = Shapes.Darker(color, 0.72f);
        list.FillCircle(c, r, color);
        list.Ring(c, r * 0.70f, r * 0.80f, 0f, 360f, rim);
        // The bar spans -0.13 to 0.13 across and -0.40 to 0.40 down, so it is centred; a corner
        // radius of half its width rounds its ends.
        list.FillRect(P(c, r, -0.13f, -0.40f), new Vector2(0.26f * r, 0.80f * r), rim, 0.13f * r);
        // The highlight's band, 0.84 to 0.94, lies outside the rim's 0.70 to 0.80, so the two
        // never touch.
        list.Ring(c, r * 0.84f, r * 0.94f, -60f, 15f, Shapes.Lighter(color, 0.55f));
    }

    private static void Diamond(Draw2DList list, Vector2 c, float r, Color color)
    {
        var tl = P(c, r, -0.5f, -0.55f);
        var tr = P(c, r, 0.5f, -0.55f);
        var left = P(c, r, -0.95f, -0.12f);
        var right = P(c, r, 0.95f, -0.12f);
        var mid = P(c, r, 0f, -0.12f);
        var tip = P(c, r, 0f, 0.85f);
        // Corners are passed in order round the outline; swapping the last two would make the
        // sides cross.
        Shapes.Quad(list, tl, tr, right, left, Shapes.Lighter(color, 0.25f));
        Shapes.Triangle(list, tl, tr, mid, Shapes.Lighter(color, 0.55f));
        Shapes.Triangle(list, left, mid, tip, color);
        Shapes.Triangle(list, mid, right, tip, Shapes.Darker(color, 0.78f));
    }

    private static void Lock(Draw2DList list, Vector2 c, float r, Color color)
    {
        var dark = Shapes.Darker(color, 0.42f);
        var shackleCentre = P(c, r, 0f, -0.24f);
        // The arc covers only the upper half; the two rectangles below extend its ends.
        list.Ring(shackleCentre, r * 0.30f, r * 0.46f, -90f, 90f, color);
        // Each post is 0.16 wide, the same as the ring's band from 0.30 to 0.46, and runs down to
        // -0.05, past the body's top at -0.1, so no gap shows.
        list.FillRect(P(c, r, -0.46f, -0.25f), new Vector2(0.16f * r, 0.2f * r), color);
        list.FillRect(P(c, r, 0.30f, -0.25f), new Vector2(0.16f * r, 0.2f * r), color);
        list.FillRect(P(c, r, -0.62f, -0.1f), new Vector2(1.24f * r, 0.95f * r), color, 0.16f * r);
        list.FillCircle(P(c, r, 0f, 0.28f), 0.14f * r, dark);
        list.FillRect(P(c, r, -0.06f, 0.28f), new Vector2(0.12f * r, 0.30f * r), dark);
    }

    private static void Star(Draw2DList list, Vector2 c, float r, Color color)
    {
        var centre = P(c, r, 0f, 0.06f);
        var previous = Shapes.Polar(centre, r * 0.98f, 0f);
        // Ten steps of 36 degrees fan round the centre, with even steps on the outer radius and
        // odd ones on the inner. Step 10 is 360 degrees, which returns to the starting tip and
        // closes the star.
        for (int i = 1; i <= 10; i++)
        {
            float radius = i % 2 == 0 ? r * 0.98f : r * 0.42f;
            var point = Shapes.Polar(centre, radius, i * 36f);
            Shapes.Triangle(list, centre, previous, point, i % 2 == 0 ? color : Shapes.Lighter(color, 0.18f));
            previous = point;
        }
    }

    /// <summary>
    /// The x offsets average about -0.05, which keeps the triangle's weight near the centre
    /// although its tip reaches further than its back edge.
    /// </summary>
    private static void Play(Draw2DList list, Vector2 c, float r, Color color) =>
        Shapes.Triangle(list, P(c, r, -0.42f, -0.62f), P(c, r, -0.42f, 0.62f), P(c, r, 0.68f, 0f), color);

    private static void Pause(Draw2DList list, Vector2 c, float r, Color color)
    {
        // With this width the bars cover -0.5 to -0.16 and 0.16 to 0.5, mirrored about the centre.
        var size = new Vector2(0.34f * r, 1.2f * r);
        list.FillRect(P(c, r, -0.5f, -0.6f), size, color, 0.08f * r);
        list.FillRect(P(c, r, 0.16f, -0.6f), size, color, 0.08f * r);
    }

    private static void Gear(Draw2DList list, Vector2 c, float r, Color color)
    {
        for (int k = 0; k < 8; k++)
        {
            float a = k * 45f;
            // A tooth narrows from 28 degrees at its root to 18 at its end. The root, at 0.62,
            // lies inside the ring's outer radius of 0.72, so tooth and ring join without a seam.
            Shapes.Quad(list,
                Shapes.Polar(c, r * 0.62f, a - 14f), Shapes.Polar(c, r * 0.98f, a - 9f),
                Shapes.Polar(c, r * 0.98f, a + 9f), Shapes.Polar(c, r * 0.62f, a + 14f), color);
        }
        list.Ring(c, r * 0.30f, r * 0.72f, 0f, 360f, color);
    }

    private static void Back(Draw2DList list, Vector2 c, float r, Color color)
    {
        Shapes.Triangle(list, P(c, r, -0.78f, 0f), P(c, r, -0.1f, -0.62f), P(c, r, -0.1f, 0.62f), color);
        // The shaft starts at -0.2, inside the head, whose base is at -0.1, so its rounded left
        // corners are hidden.
        list.FillRect(P(c, r, -0.2f, -0.18f), new Vector2(0.92f * r, 0.36f * r), color, 0.08f * r);
    }

    private static void Crosshair(Draw2DList list, Vector2 c, float r, Color color)
    {
        // Lines stay at least one pixel thick: r = 10 would give 0.8 and is raised to 1.
        float t = MathF.Max(1f, 0.08f * r);
        list.Ring(c, r * 0.52f, r * 0.52f + t, 0f, 360f, color);
        list.Line(P(c, r, 0f, -0.95f), P(c, r, 0f, -0.22f), t, color);
        list.Line(P(c, r, 0f, 0.22f), P(c, r, 0f, 0.95f), t, color);
        list.Line(P(c, r, -0.95f, 0f), P(c, r, -0.22f, 0f), t, color);
        list.Line(P(c, r, 0.22f, 0f), P(c, r, 0.95f, 0f), t, color);
        list.FillCircle(c, MathF.Max(1f, 0.07f * r), color);
    }
}
