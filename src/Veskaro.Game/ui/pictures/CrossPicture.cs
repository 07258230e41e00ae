using System.Numerics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui.pictures;

/// <summary>A cross with round ends: the close mark of panels, in the colour it is drawn with.</summary>
public sealed class CrossPicture : IPicture
{
    public static readonly CrossPicture Instance = new();

    public void Draw(Draw2DList list, Rect rect, Color color)
    {
        var f = new PictureFrame(rect);
        if (f.TooSmall) return;
        f.Stroke(list, new Vector2(-0.6f, -0.6f), new Vector2(0.6f, 0.6f), 0.24f, color);
        f.Stroke(list, new Vector2(0.6f, -0.6f), new Vector2(-0.6f, 0.6f), 0.24f, color);
    }
}
