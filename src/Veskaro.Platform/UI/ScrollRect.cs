using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.UI;

/// <summary>
/// A scrolling strip: its own rectangle is the viewport and clips what it holds; <see cref="Content"/>
/// moves by its anchored position when the player drags or turns the wheel, kept so the content
/// covers the viewport. Setting the content's anchored position from code is left as set.
/// </summary>
public sealed class ScrollRect : UiBehaviour
{
    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    /// <summary>Canvas units the content moves per wheel notch.</summary>
    public float WheelStep { get; set; } = 90f;

    public bool ClipContent { get; set; } = true;

    /// <summary>Called after the player moved the content.</summary>
    public EngineEvent OnValueChanged { get; } = new();

    /// <summary>0 shows the content's left end, 1 its right end (horizontal strips).</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!Measure(out var view, out var content, out _)) return 0f;
            float slack = content.Width - view.Width;
            return slack <= 0f ? 0f : Math.Clamp((view.X - content.X) / slack, 0f, 1f);
        }
        set
        {
            if (!Measure(out var view, out var content, out var scale) || Content is null) return;
            float slack = MathF.Max(0f, content.Width - view.Width);
            float wantX = view.X - slack * Math.Clamp(value, 0f, 1f);
            var pos = Content.AnchoredPosition;
            Content.AnchoredPosition = new Vector2(pos.X + (wantX - content.X) / scale.X, pos.Y);
        }
    }

    /// <summary>Moves the content back so it covers the viewport (a short content sits at the start).</summary>
    public void ClampContent()
    {
        if (Content is null || !Measure(out var view, out var content, out var scale)) return;
        var shift = Vector2.Zero;
        if (Horizontal) shift.X = Fit(view.X, view.XMax, content.X, content.XMax, startIsMin: true);
        if (Vertical) shift.Y = Fit(view.Y, view.YMax, content.Y, content.YMax, startIsMin: false);
        if (shift == Vector2.Zero) return;
        Content.AnchoredPosition += shift / scale;
    }

    // The shift (canvas units) that brings [c0, c1] over [v0, v1]; a short content lines up with the
    // start edge: the left for horizontal strips, the top for vertical lists.
    private static float Fit(float v0, float v1, float c0, float c1, bool startIsMin)
    {
        if (c1 - c0 <= v1 - v0) return startIsMin ? v0 - c0 : v1 - c1;
        if (c0 > v0) return v0 - c0;
        if (c1 < v1) return v1 - c1;
        return 0f;
    }

    /// <summary>Moves the content by canvas units (Y up) on the axes this strip scrolls, then clamps it.</summary>
    internal void ScrollBy(Vector2 canvasDelta)
    {
        if (Content is null || Content.IsDestroyed) return;
        if (!Horizontal) canvasDelta.X = 0f;
        if (!Vertical) canvasDelta.Y = 0f;
        if (canvasDelta == Vector2.Zero) return;
        var parent = Content.Transform.Parent;
        var scale = parent is null ? Vector2.One : UiLayout.Locate(parent).Scale;
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = before + canvasDelta / Safe(scale);
        ClampContent();
        if (Content.AnchoredPosition != before) OnValueChanged.Invoke();
    }

    /// <summary>One wheel notch away from the player shows what lies before (left, or up).</summary>
    internal void Wheel(float notches)
    {
        if (Horizontal) ScrollBy(new Vector2(notches * WheelStep, 0f));
        else ScrollBy(new Vector2(0f, -notches * WheelStep));
    }

    private bool Measure(out Rect view, out Rect content, out Vector2 contentParentScale)
    {
        view = content = default;
        contentParentScale = Vector2.One;
        if (Content is null || Content.IsDestroyed) return false;
        var v = UiLayout.Locate(Transform);
        var c = UiLayout.Locate(Content.Transform);
        if (!v.Found || !c.Found) return false;
        view = v.CanvasRect;
        content = c.CanvasRect;
        var parent = Content.Transform.Parent;
        contentParentScale = Safe(parent is null ? Vector2.One : UiLayout.Locate(parent).Scale);
        return true;
    }

    private static Vector2 Safe(Vector2 s) => new(MathF.Abs(s.X) < 1e-6f ? 1f : s.X, MathF.Abs(s.Y) < 1e-6f ? 1f : s.Y);
}
