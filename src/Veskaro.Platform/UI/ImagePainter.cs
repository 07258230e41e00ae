/*
 * Appends the screen commands for one image to a draw list. Draw shades the colour with tint and
 * fade, then lets a picture win over an icon and an icon over the rectangle; the first two end the
 * call, so fill and outline apply only to the rectangle. A filled image goes on to DrawFill, which
 * cuts a straight bar or passes radial fills to DrawRadial. Each clip pushed here is popped in the
 * same method, so later images are not cut by it.
 */
using System.Numerics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>Turns an image into screen commands: a (rounded) rectangle, a partial fill, an outline or an icon.</summary>
internal static class ImagePainter
{
    public static void Draw(Draw2DList list, Image image, in UiNode node)
    {
        var r = node.ScreenRect;
        // Pixels per canvas unit, taken from the smaller axis scale: a pixel scale of 1.5 and a
        // node scale of (2, 1) give 1.5, so a radius of 10 units becomes 15 pixels.
        float unit = node.Frame.PixelScale * MathF.Min(node.Scale.X, node.Scale.Y);
        var color = Shapes.Shade(image.Color, image.Tint, node.Alpha);

        if (image.Picture is { } picture)
        {
            if (color.A > 0f) picture.Draw(list, r, color);
            return;
        }
        if (image.Icon != Icon.None)
        {
            if (color.A > 0f) IconPainter.Draw(list, image.Icon, r, color);
            return;
        }

        float half = MathF.Min(r.Width, r.Height) * 0.5f;
        float radius = MathF.Min(MathF.Max(0f, image.CornerRadius * unit), half);
        // The half pixel absorbs rounding: with half = 20, a radius of 19.5 already counts as
        // round. The first test keeps a tiny square-cornered image from passing.
        bool round = image.CornerRadius > 0f && radius >= half - 0.5f;

        if (color.A > 0f)
        {
            if (image.Type == ImageType.Simple) list.FillRect(r.Min, r.Size, color, radius);
            else DrawFill(list, image, r, color, radius, round, unit);
        }

        // The outline has its own colour, so it can show even where the face is fully transparent.
        if (image.OutlineWidth > 0f)
        {
            var outline = Shapes.Shade(image.OutlineColor, image.Tint, node.Alpha);
            if (outline.A <= 0f) return;
            float width = MathF.Max(1f, image.OutlineWidth * unit);
            // A ring fits only equal sides; a pill is round too but needs the rectangle outline.
            if (round && r.Width == r.Height) list.Ring(r.Center, half - width, half, 0f, 360f, outline);
            else list.OutlineRect(r.Min, r.Size, outline, width, radius);
        }
    }

    private static void DrawFill(Draw2DList list, Image image, Rect r, Color color, float radius, bool round, float unit)
    {
        float amount = image.FillAmount;
        if (amount <= 0f) return;
        if (image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(list, image, r, color, round, unit, amount);
            return;
        }
        Rect part;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            // The filled length is a whole number of pixels: 200 wide at 0.334 gives 67. A right
            // origin moves the part's left edge and keeps its right edge in place.
            float w = MathF.Round(r.Width * amount);
            part = image.FillOrigin == FillOrigin.Right ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
        }
        else
        {
            float h = MathF.Round(r.Height * amount);
            // Any origin other than Top fills upwards, including the default Left.
            part = image.FillOrigin == FillOrigin.Top ? new Rect(r.X, r.Y, r.Width, h) : new Rect(r.X, r.YMax - h, r.Width, h);
        }
        // A small amount can round to no pixels at all.
        if (part.IsEmpty) return;
        // A full bar keeps its rounded corners, and a square-cornered part needs no clip, so both
        // are one plain rectangle.
        if (amount >= 1f || radius <= 0f)
        {
            list.FillRect(part.Min, part.Size, color, amount >= 1f ? radius : 0f);
            return;
        }
        // A rounded bar fills as the rounded shape uncovered from its origin.
        list.PushClip(part.Min, part.Size);
        list.FillRect(r.Min, r.Size, color, radius);
        list.PopClip();
    }

    private static void DrawRadial(Draw2DList list, Image image, Rect r, Color color, bool round, float unit, float amount)
    {
        // Angles are in degrees, clockwise from 12 o'clock.
        float start = image.FillOrigin switch
        {
            FillOrigin.Right => 90f,
            FillOrigin.Bottom => 180f,
            FillOrigin.Left => 270f,
            _ => 0f,
        };
        float sweep = 360f * amount;
        // The start angle stays the lower one in both directions: a quarter from Top runs 0 to 90
        // clockwise and -90 to 0 the other way.
        float from = image.FillClockwise ? start : start - sweep;
        float to = image.FillClockwise ? start + sweep : start;
        var centre = r.Center;
        float half = MathF.Min(r.Width, r.Height) * 0.5f;
        if (image.RingThickness > 0f)
        {
            // At least one pixel, but no more than the radius, so the inner radius cannot go below
            // zero.
            float thickness = MathF.Min(half, MathF.Max(1f, image.RingThickness * unit));
            list.Ring(centre, half - thickness, half, from, to, color);
        }
        else if (round)
        {
            list.FillSector(centre, half, from, to, color);
        }
        else
        {
            // A rectangle filled radially: a pie large enough to cover it, clipped to it.
            float reach = 0.5f * MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) + 1f;
            // The corners lie half a diagonal from the centre: 60 by 80 puts them at 50, and the
            // reach is 51.
            list.PushClip(r.Min, r.Size);
            list.FillSector(centre, reach, from, to, color);
            list.PopClip();
        }
    }
}
