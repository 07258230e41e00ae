using System.Numerics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui.pictures;

/// <summary>
/// A padlock in the colour it is drawn with. <see cref="Open"/> runs from 0 (shut) to 1 (open): the
/// shackle first lifts out of the body, then swings aside about its right leg, so a tween of it
/// reads as the lock springing open.
/// </summary>
public sealed class PadlockPicture : IPicture
{
    private const int ArcSteps = 10;
    private const float Thickness = 0.2f;
    private const float ArcRadius = 0.38f;
    // The lock sits a little low in its square, so the lifted shackle stays inside it.
    private const float Down = 0.17f;

    private float _open;

    /// <summary>0 shut, 1 open; values outside are clamped.</summary>
    public float Open
    {
        get => _open;
        set => _open = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public void Draw(Draw2DList list, Rect rect, Color color)
    {
        var f = new PictureFrame(rect);
        if (f.TooSmall) return;
        float lift = 0.18f * MathF.Min(1f, _open * 2f);
        float swing = 24f * MathF.Max(0f, _open * 2f - 1f) * (MathF.PI / 180f);
        // The shackle is drawn as a stroke: two legs joined by a half circle, turned about its right leg's foot.
        var foot = new Vector2(ArcRadius, Down - 0.02f);
        var pivot = foot - new Vector2(0f, lift);
        Vector2 Shackle(Vector2 p)
        {
            p.Y -= lift;
            var d = p - pivot;
            float cos = MathF.Cos(swing), sin = MathF.Sin(swing);
            return pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        var arcCentre = new Vector2(0f, Down - 0.36f);
        var previous = Shackle(new Vector2(-ArcRadius, foot.Y));
        var top = Shackle(arcCentre + new Vector2(-ArcRadius, 0f));
        f.Stroke(list, previous, top, Thickness, color);
        previous = top;
        for (int i = 1; i <= ArcSteps; i++)
        {
            float a = MathF.PI + MathF.PI * i / ArcSteps;
            var point = Shackle(arcCentre + new Vector2(MathF.Cos(a) * ArcRadius, MathF.Sin(a) * ArcRadius));
            f.Stroke(list, previous, point, Thickness, color);
            previous = point;
        }
        f.Stroke(list, previous, pivot, Thickness, color);
        // The right leg stays in the body as the shackle lifts.
        if (lift > 0f) f.Stroke(list, pivot, foot, Thickness, color);

        var shade = Shapes.Darker(color, 0.42f);
        f.Box(list, -0.66f, Down - 0.08f, 1.32f, 0.9f, color, 0.18f);
        f.Box(list, -0.66f, Down - 0.08f, 1.32f, 0.14f, Shapes.Lighter(color, 0.3f), 0.07f);
        f.Circle(list, 0f, Down + 0.3f, 0.14f, shade);
        f.Box(list, -0.06f, Down + 0.3f, 0.12f, 0.28f, shade, 0.04f);
    }
}
