/*
 * Drives a horizontal scroll strip with pointer and wheel input through a headless host, then
 * reads back the content's offset, the draw commands and the recorded clicks. Each test boots its
 * own Strip, whose Build runs as the host's scene, and steps the host after setting input so that
 * a frame handles it before the asserts. With 1500 units of content in a 600-unit view, player
 * scrolling runs from 0 down to -900. The shared Engine collection keeps xUnit from running this
 * class in parallel with others there, which matters because the UI system is reached through a
 * static.
 */
using System.Numerics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.UI;

[Collection("Engine")]
public sealed class ScrollStripTests
{
    // A strip 600 units wide (x 340..940 at 1280 x 720) over 10 items of 150 units: 1500 units of content.
    private sealed class Strip
    {
        public ScrollRect Rect = null!;
        public RectTransform Content = null!;
        public readonly List<int> Clicked = new();

        public void Build()
        {
            var canvas = UiBuilder.CreateCanvas();
            Rect = UiBuilder.AddScrollStrip(canvas.Transform, "Levels", Anchor.Center, Vector2.Zero, new Vector2(600, 160), 1500, out Content);
            // Each 120-unit button sits 15 units into its 150-unit slot, so Level7 starts at 15 +
            // 900 = 915 inside the content. A click records the one-based level, in click order.
            for (int i = 0; i < 10; i++)
            {
                int level = i + 1;
                UiBuilder.AddButton(Content.Transform, $"Level{level}", level.ToString(), Anchor.Left, new Vector2(15 + 150 * i, 0), new Vector2(120, 120),
                    onClick: () => Clicked.Add(level));
            }
        }
    }

    [Fact]
    public void Dragging_moves_the_content_and_it_stops_at_both_ends()
    {
        var s = new Strip();
        using var host = UiTestHost.Boot(s.Build);
        int moves = 0;
        s.Rect.OnValueChanged.AddListener(() => moves++);

        host.Input.PointAt(new Vector2(700, 360));
        host.Input.MouseDown();
        host.Step(1);
        host.Input.PointAt(new Vector2(400, 360));
        host.Step(1);
        Assert.Equal(-300f, s.Content.AnchoredPosition.X, 1);
        host.Input.PointAt(new Vector2(-2000, 360));
        host.Step(1);
        Assert.Equal(-900f, s.Content.AnchoredPosition.X, 1); // 1500 - 600: the right end shows
        host.Input.PointAt(new Vector2(5000, 360));
        host.Step(1);
        Assert.Equal(0f, s.Content.AnchoredPosition.X, 1);
        host.Input.MouseUp();
        host.Step(1);
        // One call for each frame that moved the content (to -300, -900 and 0); the press and the
        // release add none.
        Assert.Equal(3, moves);
        Assert.Empty(s.Clicked); // a drag is not a click
    }

    [Fact]
    public void The_wheel_scrolls_the_strip_under_the_pointer_and_clamps()
    {
        var s = new Strip();
        using var host = UiTestHost.Boot(s.Build);
        host.Input.PointAt(new Vector2(640, 360));
        host.Input.Scroll(-2);
        host.Step(1);
        // Two notches move 180 units, so one is worth 90; the five notches back would overshoot to
        // 270 and stop at 0.
        Assert.Equal(-180f, s.Content.AnchoredPosition.X, 1);
        host.Input.Scroll(5);
        host.Step(1);
        Assert.Equal(0f, s.Content.AnchoredPosition.X, 1);

        // Not over the strip: nothing moves.
        host.Input.PointAt(new Vector2(640, 60));
        // The strip spans y 280 to 440, so a pointer at y = 60 is above it.
        host.Input.Scroll(-3);
        host.Step(1);
        Assert.Equal(0f, s.Content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Items_scrolled_out_of_the_strip_are_clipped_from_drawing_and_from_clicks()
    {
        var s = new Strip();
        using var host = UiTestHost.Boot(s.Build);

        host.ClickAt(UiTestHost.CentreOf(s.Content.Transform.Find("Level2")!.GameObject));
        Assert.Equal(new[] { 2 }, s.Clicked);

        var list = UiTestHost.Draw();
        var push = list.OfKind(Draw2DKind.PushClip).Single();
        Assert.Equal(new Vector2(340, 280), push.Position);
        Assert.Equal(new Vector2(600, 160), push.Size);
        // Level 5 and up lie past the strip's right edge: not drawn at all.
        Assert.Contains("4", list.Texts());
        Assert.DoesNotContain("6", list.Texts());
        Assert.Equal(Draw2DKind.PopClip, list.Commands[^1].Kind);

        // A click by path refuses a target out of view rather than scrolling to it: Level7 starts
        // at 340 + 915 = 1255, past the edge at 940.
        var error = Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Levels/Content/Level7"));
        Assert.Contains("outside the visible area", error.Message);

        // Code may place the content anywhere (a page of a level strip); only the player's scrolling is clamped.
        s.Content.AnchoredPosition = new Vector2(-900, 0);
        host.Step(1);
        Assert.Equal(-900f, s.Content.AnchoredPosition.X);
        host.Click("Canvas/Levels/Content/Level7");
        Assert.Equal(new[] { 2, 7 }, s.Clicked);
        // The normalized position is a share of the 900-unit scroll range, so 0.5 puts the content
        // at -450.
        s.Rect.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-450f, s.Content.AnchoredPosition.X, 1);
        Assert.Equal(0.5f, s.Rect.HorizontalNormalizedPosition, 3);
    }
}
