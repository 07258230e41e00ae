using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.UI;

/// <summary>
/// Rect layout of a UI object inside its parent's rectangle, in canvas units with Y up.
/// The anchors pick a point (or, when min and max differ, a stretched region) of the parent;
/// the anchored position is the offset of this object's pivot from the anchor reference point, which
/// is the anchor region's point at the pivot fractions. The anchored position IS the transform's
/// LocalPosition X and Y, so moving LocalPosition (a tween, a script) moves the rectangle.
/// Size = (anchor max - anchor min) x parent size + size delta. LocalScale scales about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point of this rectangle, as fractions of its size, that the anchored position places.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>Size beyond the anchor region: the whole size for point anchors, an inset (negative) or outset when stretched.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The pivot's offset from the anchor reference point; the same numbers as LocalPosition X and Y.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>Point anchors and pivot at <paramref name="anchor"/>, then position and size: the usual way to place a widget.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Fills the parent, less <paramref name="inset"/> canvas units on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Anchor.BottomLeft;
        AnchorMax = Anchor.TopRight;
        Pivot = Anchor.Center;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>This object's rectangle in its own units, relative to its pivot (as laid out for the current window).</summary>
    public Rect Rect
    {
        get
        {
            var placed = UiLayout.Locate(Transform);
            if (!placed.Found) return new Rect(-Pivot.X * SizeDelta.X, -Pivot.Y * SizeDelta.Y, SizeDelta.X, SizeDelta.Y);
            float w = placed.CanvasRect.Width / MathF.Max(placed.Scale.X, 1e-6f);
            float h = placed.CanvasRect.Height / MathF.Max(placed.Scale.Y, 1e-6f);
            return new Rect(-Pivot.X * w, -Pivot.Y * h, w, h);
        }
    }

    /// <summary>The rectangle in canvas units (Y up), or empty when the object is not under a canvas.</summary>
    public Rect CanvasRect => UiLayout.Locate(Transform).CanvasRect;

    /// <summary>The rectangle in window pixels (Y down) for the current screen size, or empty when not under a canvas.</summary>
    public Rect ScreenRect
    {
        get
        {
            var placed = UiLayout.Locate(Transform);
            return placed.Found ? UiLayout.ToScreen(placed.CanvasRect, placed.Canvas) : Rect.Empty;
        }
    }
}
