using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.UI;

/// <summary>The rect layout arithmetic, shared by the UI system's frame pass and by on-demand queries.</summary>
internal static class UiLayout
{
    /// <summary>Where an object sits: its canvas rectangle, its accumulated scale and its canvas's frame.</summary>
    internal readonly record struct Placed(bool Found, Rect CanvasRect, Vector2 Scale, CanvasFrame Canvas);

    /// <summary>
    /// Places <paramref name="t"/> inside its parent's canvas rectangle. Anchored positions and size
    /// deltas are in the parent's units, so they are multiplied by the parent's accumulated scale.
    /// An object without a rect layout fills its parent, offset by its local position.
    /// </summary>
    public static void Place(in Rect parent, Vector2 parentScale, Transform t, RectTransform? rt, out Rect rect, out Vector2 scale)
    {
        var local = t.LocalPosition;
        var ls = t.LocalScale;
        var own = new Vector2(ls.X, ls.Y);
        scale = parentScale * own;
        if (rt is null)
        {
            var c = parent.Center + new Vector2(local.X, local.Y) * parentScale;
            var sz = parent.Size * own;
            rect = new Rect(c.X - sz.X * 0.5f, c.Y - sz.Y * 0.5f, sz.X, sz.Y);
            return;
        }
        var amin = rt.AnchorMin;
        var amax = rt.AnchorMax;
        var pivot = rt.Pivot;
        var pmin = parent.Min;
        var psize = parent.Size;
        var aMinPos = pmin + amin * psize;
        var aMaxPos = pmin + amax * psize;
        var size = (aMaxPos - aMinPos) + rt.SizeDelta * parentScale;
        var reference = aMinPos + (aMaxPos - aMinPos) * pivot;
        var pivotPos = reference + new Vector2(local.X, local.Y) * parentScale;
        size *= own;
        rect = new Rect(pivotPos.X - pivot.X * size.X, pivotPos.Y - pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Lays out the chain from the root canvas down to <paramref name="t"/> for the current screen size.</summary>
    public static Placed Locate(Transform t)
    {
        var parent = t.Parent;
        if (parent is null)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas is null) return default;
            var frame = canvas.FrameFor(Device.Screen.Width, Device.Screen.Height);
            return new Placed(true, frame.CanvasRect, Vector2.One, frame);
        }
        var up = Locate(parent);
        if (!up.Found) return up;
        Place(up.CanvasRect, up.Scale, t, t.GameObject.GetComponent<RectTransform>(), out var rect, out var scale);
        return new Placed(true, rect, scale, up.Canvas);
    }

    /// <summary>Canvas units (Y up from the bottom) to window pixels (Y down from the top).</summary>
    public static Rect ToScreen(in Rect r, in CanvasFrame frame)
    {
        float s = frame.PixelScale;
        return new Rect(r.X * s, (frame.Size.Y - r.YMax) * s, r.Width * s, r.Height * s);
    }

    /// <summary>A window pixel to canvas units.</summary>
    public static Vector2 ToCanvas(Vector2 pixel, in CanvasFrame frame) =>
        new(pixel.X / frame.PixelScale, frame.Size.Y - pixel.Y / frame.PixelScale);

    /// <summary>Rounds the edges to whole pixels so panels and outlines stay crisp at any scale.</summary>
    public static Rect Snap(in Rect r)
    {
        float x0 = MathF.Round(r.X), y0 = MathF.Round(r.Y);
        float x1 = MathF.Round(r.XMax), y1 = MathF.Round(r.YMax);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
