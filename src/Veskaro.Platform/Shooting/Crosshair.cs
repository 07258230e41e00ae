using System.Numerics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Shooting;

public enum CrosshairShape { Cross, Dot, Circle, Chevron }

/// <summary>
/// A crosshair picture drawn in code: a gun holds a normal one and an aiming one and shows whichever
/// its current crosshair is. Sizes are in pixels at a 720-pixel-high screen and scale with it.
/// </summary>
public sealed class Crosshair
{
    public CrosshairShape Shape = CrosshairShape.Cross;
    public Color Color = new(1f, 1f, 1f, 0.9f);
    public Color Outline = new(0f, 0f, 0f, 0.55f);
    /// <summary>Half the length of the arms (or the radius).</summary>
    public float Size = 14f;
    /// <summary>Empty space at the centre of a cross.</summary>
    public float Gap = 5f;
    public float Thickness = 2f;
    public bool CentreDot = true;

    public Crosshair Copy() => (Crosshair)MemberwiseClone();

    /// <summary>Adds the crosshair's drawing centred on <paramref name="centre"/>.</summary>
    public void Draw(Draw2DList list, Vector2 centre, float scale)
    {
        float size = Size * scale, gap = Gap * scale, t = MathF.Max(1f, Thickness * scale);
        switch (Shape)
        {
            case CrosshairShape.Cross:
                Arm(list, centre, new Vector2(0, -1), gap, size, t);
                Arm(list, centre, new Vector2(0, 1), gap, size, t);
                Arm(list, centre, new Vector2(-1, 0), gap, size, t);
                Arm(list, centre, new Vector2(1, 0), gap, size, t);
                break;
            case CrosshairShape.Circle:
                list.Ring(centre, size - t - 1f, size + 1f, 0, 360, Outline);
                list.Ring(centre, size - t, size, 0, 360, Color);
                break;
            case CrosshairShape.Chevron:
                var left = centre + new Vector2(-size, size * 0.7f);
                var right = centre + new Vector2(size, size * 0.7f);
                var tip = centre + new Vector2(0, gap);
                list.Line(left, tip, t + 2f, Outline);
                list.Line(right, tip, t + 2f, Outline);
                list.Line(left, tip, t, Color);
                list.Line(right, tip, t, Color);
                break;
            case CrosshairShape.Dot:
                break;
        }
        if (CentreDot || Shape == CrosshairShape.Dot)
        {
            float r = Shape == CrosshairShape.Dot ? MathF.Max(2f, size * 0.25f) : MathF.Max(1.5f, t);
            list.FillCircle(centre, r + 1f, Outline);
            list.FillCircle(centre, r, Color);
        }
    }

    private void Arm(Draw2DList list, Vector2 centre, Vector2 dir, float gap, float size, float t)
    {
        var from = centre + dir * gap;
        var to = centre + dir * (gap + size);
        list.Line(from - dir, to + dir, t + 2f, Outline);
        list.Line(from, to, t, Color);
    }

    /// <summary>A white cross for looking around.</summary>
    public static Crosshair Normal() => new();

    /// <summary>A red ring with a dot: the aim is on something worth shooting.</summary>
    public static Crosshair Aim() => new()
    {
        Shape = CrosshairShape.Circle, Color = new Color(1f, 0.25f, 0.2f, 0.95f), Size = 12f, Thickness = 2.5f,
    };
}
