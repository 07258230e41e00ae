using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// An upright slider in steps (the scope's zoom): a rounded track with a "Fill" rising to the value
/// and a "HandleArea"/"Handle" knob. The slider's own object is the track.
/// </summary>
public static class VerticalSlider
{
    public static Slider Add(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2 handle)
    {
        var track = Panel.Add(parent, name, anchor, position, size, Theme.Track, size.X * 0.5f, outline: false);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Direction = SliderDirection.BottomToTop;
        slider.WholeNumbers = true;
        var fill = new GameObject("Fill", track.Transform);
        var fillRect = fill.AddComponent<RectTransform>();
        fillRect.SizeDelta = Vector2.Zero; // the slider stretches it from the bottom to the value
        Panel.Paint(fill, Theme.Accent, size.X * 0.5f, outline: false).RaycastTarget = false;
        var area = UiBuilder.AddStretch(track.Transform, "HandleArea");
        var knob = Panel.Add(area.Transform, "Handle", Anchor.Bottom, Vector2.Zero, handle, Theme.Text, 20, outline: false);
        slider.FillRect = fillRect;
        slider.HandleRect = knob.RectTransform;
        return slider;
    }
}
