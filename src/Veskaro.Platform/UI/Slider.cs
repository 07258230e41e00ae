using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle and a handle. Pressing on
/// the slider moves the value to the pointer and dragging carries it along, clamped at the ends.
/// The fill is stretched from the start to the value; the handle is anchored at the value across
/// its parent (the slide area), so the handle's parent is the track the pointer is measured on.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers (zoom steps, counts).</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Clamped to [MinValue, MaxValue]; a change calls the listeners of <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction 0-1 of the range.</summary>
    public float NormalizedValue
    {
        get
        {
            float range = _max - _min;
            return MathF.Abs(range) < 1e-9f ? 0f : Math.Clamp((_value - _min) / range, 0f, 1f);
        }
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start of the track to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the value across its parent, which is the track.</summary>
    public RectTransform? HandleRect { get; set; }

    public EngineEvent OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        if (float.IsNaN(value)) value = lo;
        value = Math.Clamp(value, lo, hi);
        if (_wholeNumbers) value = MathF.Round(value);
        if (value == _value) return;
        _value = value;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke();
    }

    /// <summary>Moves the fill and the handle to the value; the UI system also calls it before each layout.</summary>
    internal void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        float at = reverse ? 1f - n : n;
        if (FillRect is { } fill && !fill.IsDestroyed)
        {
            float from = reverse ? at : 0f, to = reverse ? 1f : at;
            fill.AnchorMin = horizontal ? new Vector2(from, 0f) : new Vector2(0f, from);
            fill.AnchorMax = horizontal ? new Vector2(to, 1f) : new Vector2(1f, to);
        }
        if (HandleRect is { } handle && !handle.IsDestroyed)
        {
            handle.AnchorMin = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            handle.AnchorMax = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }

    internal override bool DragsItself => true;

    internal override void PointerDown(Vector2 pixel) => MoveTo(pixel);

    internal override void PointerDrag(Vector2 pixel) => MoveTo(pixel);

    private void MoveTo(Vector2 pixel)
    {
        var track = TrackScreenRect();
        if (track.IsEmpty) return;
        float t = Direction switch
        {
            SliderDirection.LeftToRight => (pixel.X - track.X) / track.Width,
            SliderDirection.RightToLeft => (track.XMax - pixel.X) / track.Width,
            SliderDirection.BottomToTop => (track.YMax - pixel.Y) / track.Height,
            _ => (pixel.Y - track.Y) / track.Height,
        };
        NormalizedValue = t;
    }

    private Rect TrackScreenRect()
    {
        var track = HandleRect?.Transform.Parent ?? FillRect?.Transform.Parent ?? Transform;
        var placed = UiLayout.Locate(track);
        return placed.Found ? UiLayout.ToScreen(placed.CanvasRect, placed.Canvas) : Rect.Empty;
    }
}
