/*
 * Exercises a slider with real pointer input and with values set from code, checking its value,
 * its change calls and where its handle and fill land on screen. Build boots a headless host
 * around one slider, and each test then owns that host and steps it after moving the pointer or
 * pressing. The expected numbers come from a 360-unit track, so value and pixel convert by x = 460
 * + 360 * fraction.
 */
using System.Numerics;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.UI;

[Collection("Engine")]
public sealed class SliderTests
{
    /// <summary>
    /// The caller must dispose the host it gets back. Boot runs the scene callback and one frame
    /// before it returns, so slider is already set when this method hands it out.
    /// </summary>
    private static Slider Build(out Veskaro.Platform.Hosting.GameHost host, float min = 0f, float max = 1f, float value = 0.5f, bool whole = false)
    {
        Slider slider = null!;
        // 400 units wide with a 40-unit handle: the track runs from x = 460 to 820 at 1280 x 720.
        host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            slider = UiBuilder.AddSlider(canvas.Transform, "Volume", Anchor.Center, Vector2.Zero, new Vector2(400, 40), min, max, value, whole);
        });
        return slider;
    }

    [Fact]
    public void Dragging_the_handle_past_either_end_clamps_the_value_and_reports_each_change()
    {
        var slider = Build(out var host);
        using var _ = host;
        int changes = 0;
        slider.OnValueChanged.AddListener(() => changes++);

        // The handle is centred at 640 for the starting value 0.5, so this press lands on the
        // track beside it and moves the value at once: (730 - 460) / 360 = 0.75.
        host.Input.PointAt(new Vector2(640 + 90, 360));
        host.Input.MouseDown();
        host.Step(1);
        Assert.Equal(0.75f, slider.Value, 3);

        host.Input.PointAt(new Vector2(5000, 360));
        host.Step(1);
        Assert.Equal(1f, slider.Value);
        // The drag keeps going even off the slider, and past the other end.
        host.Input.PointAt(new Vector2(-300, 100));
        host.Step(1);
        Assert.Equal(0f, slider.Value);
        host.Input.MouseUp();
        host.Step(1);
        Assert.Equal(3, changes);

        // Once released, the pointer moving no longer changes it.
        host.Input.PointAt(new Vector2(640, 360));
        host.Step(1);
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void Whole_numbers_round_and_code_set_values_clamp_into_the_range()
    {
        var slider = Build(out var host, min: 0, max: 10, value: 0, whole: true);
        using var _ = host;
        int changes = 0;
        slider.OnValueChanged.AddListener(() => changes++);

        // 43% along a 0 to 10 range is 4.3, which rounds to 4.
        host.Input.PointAt(new Vector2(460 + 360 * 0.43f, 360));
        host.Input.MouseDown();
        host.Step(1);
        host.Input.MouseUp();
        host.Step(1);
        Assert.Equal(4f, slider.Value);

        slider.Value = 25f;
        Assert.Equal(10f, slider.Value);
        slider.Value = 10f; // no change, no call
        slider.MaxValue = 3f;
        Assert.Equal(3f, slider.Value);
        // NaN becomes 0 and raises no call, so the count stays at three: the changes to 4, 10 and
        // 3.
        slider.SetValueWithoutNotify(float.NaN);
        Assert.Equal(0f, slider.Value);
        Assert.Equal(3, changes);
    }

    [Fact]
    public void The_handle_and_the_fill_follow_the_value()
    {
        var slider = Build(out var host, value: 0.25f);
        using var _ = host;
        host.Step(1);
        var handle = slider.HandleRect!.ScreenRect;
        Assert.Equal(460 + 360 * 0.25f, handle.Center.X, 0);
        var fill = slider.FillRect!.ScreenRect;
        Assert.Equal(440f, fill.X, 0);
        // The fill ends at the handle's right edge, not its centre: 550 + 20 = 570 at value 0.25.
        Assert.Equal(handle.XMax, fill.XMax, 0);

        slider.Value = 1f;
        // No frame is stepped after the value changes, so the rectangles must follow it
        // immediately.
        Assert.Equal(820f, slider.HandleRect!.ScreenRect.Center.X, 0);
        Assert.Equal(840f, slider.FillRect!.ScreenRect.XMax, 0);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var slider = Build(out var host);
        using var _ = host;
        slider.Interactable = false;
        // An active slider would jump to about 0.94 here, since (800 - 460) / 360 is far from 0.5.
        host.ClickAt(new Vector2(800, 360));
        Assert.Equal(0.5f, slider.Value);
    }
}
