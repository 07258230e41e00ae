/*
 * Draws a chevron as two thick strokes that meet at one tip, with the two shared instances
 * differing only in the sign that mirrors x.
 */
using System.Numerics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui.pictures;

/// <summary>A chevron with round ends pointing left or right: previous and next in a carousel.</summary>
public sealed class ArrowPicture : IPicture
{
    public static readonly ArrowPicture Left = new(-1f);
    public static readonly ArrowPicture Right = new(1f);

    private readonly float _side;

    private ArrowPicture(float side) => _side = side;

    public void Draw(Draw2DList list, Rect rect, Color color)
    {
        var f = new PictureFrame(rect);
        if (f.TooSmall) return;
        // With _side at -1 the tip lands at x = -0.45 and both tails at 0.25, so the same strokes
        // point left.
        var tip = new Vector2(0.45f * _side, 0f);
        f.Stroke(list, new Vector2(-0.25f * _side, -0.7f), tip, 0.26f, color);
        f.Stroke(list, new Vector2(-0.25f * _side, 0.7f), tip, 0.26f, color);
    }
}
