/*
 * Pins down how canvas units become window pixels and in what order widgets are drawn. The first
 * test calls the fitting arithmetic directly; the others build a scene through UiTestHost.Boot,
 * then read rectangles from the widgets or the command list returned by UiTestHost.Draw. Two
 * coordinate systems meet here: canvas units have Y pointing up from the bottom, pixels have Y
 * pointing down from the top. The commands come in drawing order, so tests may find a widget by
 * its index in the list.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.UI;

[Collection("Engine")]
public sealed class CanvasLayoutTests
{
    /// <summary>
    /// The scale is the smaller of w / 1280 and h / 720, and the canvas size is the window divided
    /// by it. For 801 by 599 the ratios are 0.62578 and 0.83194, so the width decides and the
    /// height becomes 599 / 0.62578 = 957.2.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(1920, 1080, 1.5f, 1280f, 720f)]
    [InlineData(640, 360, 0.5f, 1280f, 720f)]
    [InlineData(2560, 1080, 1.5f, 1706.667f, 720f)]   // wider: the canvas extends sideways
    [InlineData(1000, 1000, 0.78125f, 1280f, 1280f)]  // squarer: the canvas extends upwards
    [InlineData(801, 599, 0.62578f, 1280f, 957.2f)]
    public void The_reference_canvas_fits_the_window_whole_and_extends_along_the_longer_side(int w, int h, float scale, float cw, float ch)
    {
        var frame = CanvasFrame.Fit(Canvas.DefaultReferenceResolution, w, h);
        Assert.Equal(scale, frame.PixelScale, 4);
        Assert.Equal(cw, frame.Size.X, 2);
        Assert.Equal(ch, frame.Size.Y, 2);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 1000)]
    public void Anchored_widgets_keep_their_margins_from_the_window_edges_at_any_size(int w, int h)
    {
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            UiBuilder.AddImage(canvas.Transform, "TopRight", Anchor.TopRight, new Vector2(-32, -32), new Vector2(200, 60), Color.White);
            UiBuilder.AddImage(canvas.Transform, "BottomLeft", Anchor.BottomLeft, new Vector2(32, 32), new Vector2(100, 100), Color.White);
            UiBuilder.AddImage(canvas.Transform, "Middle", Anchor.Center, Vector2.Zero, new Vector2(400, 200), Color.White);
        }, w, h);
        // Worked out here independently of CanvasFrame, so an error in the fitting code cannot
        // cancel itself out in the expected values.
        float s = MathF.Min(w / 1280f, h / 720f);

        var rects = UiTestHost.Draw(w, h).OfKind(Draw2DKind.Rect).ToArray();
        Assert.Equal(3, rects.Length);
        // The indices follow the order in which the scene builder added the three images.
        var topRight = rects[0];
        // Compared to the nearest pixel, because drawn rectangles are rounded. At 2560 by 1080 the
        // scale is 1.5, so the right edge lies at 2560 - 48 = 2512.
        Assert.Equal(w - 32 * s, topRight.Position.X + topRight.Size.X, 0);
        Assert.Equal(32 * s, topRight.Position.Y, 0);
        Assert.Equal(200 * s, topRight.Size.X, 0);
        var bottomLeft = rects[1];
        Assert.Equal(32 * s, bottomLeft.Position.X, 0);
        // The bottom edge is position plus size, as pixel rows count downwards; the margin of 32
        // units is measured up from the window's last row.
        Assert.Equal(h - 32 * s, bottomLeft.Position.Y + bottomLeft.Size.Y, 0);
        var middle = rects[2];
        // Compared exactly, which works only if rounding moves opposite edges by the same amount.
        // At 1000 by 1000 the unrounded width is 312.5, and the centre must still be 500.
        Assert.Equal(new Vector2(w / 2f, h / 2f), middle.Position + middle.Size / 2f);
        Assert.Equal(400 * s, middle.Size.X, 0);

        // Rectangles land on whole pixels, so edges stay crisp.
        Assert.All(rects, r => Assert.Equal(r.Position, new Vector2(MathF.Round(r.Position.X), MathF.Round(r.Position.Y))));
    }

    [Fact]
    public void Anchored_position_is_local_position_and_stretched_anchors_follow_the_parent()
    {
        RectTransform panel = null!, bar = null!, marker = null!;
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            panel = UiBuilder.AddRect(canvas.Transform, "Panel", Anchor.Center, new Vector2(100, 50), new Vector2(400, 200));
            // The 10 unit margin stays in force when the anchors change below, so the bar shrinks
            // with the anchored area instead of keeping its first size.
            bar = UiBuilder.AddStretch(panel.Transform, "Bar", 10);
            bar.AnchorMin = new Vector2(0, 0);
            bar.AnchorMax = new Vector2(1, 0.5f);
            marker = UiBuilder.AddRect(panel.Transform, "Marker", Anchor.TopLeft, Vector2.Zero, new Vector2(20, 20));
        });
        // The panel is anchored to the canvas centre, so its local position is simply its offset
        // from there: (640 + 100, 360 + 50) gives the centre used below.
        Assert.Equal(new Vector3(100, 50, 0), panel.Transform.LocalPosition);
        // Panel: centre at (740, 410) in canvas units (Y up).
        Assert.Equal(new Rect(540, 310, 400, 200), panel.CanvasRect);
        // Bar: the lower half of the panel, less 10 units each side.
        Assert.Equal(new Rect(550, 320, 380, 80), bar.CanvasRect);
        // Rect is measured from the widget's own pivot, here its middle, hence minus half of 380
        // and minus half of 80.
        Assert.Equal(new Rect(-190, -40, 380, 80), bar.Rect);

        // Moving LocalPosition (what tweens do) moves the rectangle; the pivot stays the anchor point.
        marker.Transform.LocalPosition = new Vector3(30, -40, 0);
        Assert.Equal(new Vector2(30, -40), marker.AnchoredPosition);
        // The panel's top-left corner is (540, 510). Adding (30, -40) puts the marker's top-left
        // at (570, 470), and its height of 20 puts the bottom at 450. From the top of a 720 unit
        // canvas that is row 720 - 470 = 250.
        Assert.Equal(new Rect(570, 450, 20, 20), marker.CanvasRect);
        // In pixels the Y axis points down: the canvas top is pixel row 0.
        Assert.Equal(new Rect(570, 250, 20, 20), marker.ScreenRect);

        // Scale works about the pivot and carries into the children.
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal(new Rect(640, 360, 200, 100), panel.CanvasRect);
        // The bar's left edge was 190 units left of the panel's pivot at 740 and is now 95, so
        // 645. Its bottom edge was 90 below 410 and is now 45, so 365.
        Assert.Equal(new Rect(645, 365, 190, 40), bar.CanvasRect);
    }

    [Fact]
    public void Drawing_follows_the_hierarchy_parents_first_then_children_in_sibling_order()
    {
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            var a = UiBuilder.AddPanel(canvas.Transform, "A", Anchor.Left, new Vector2(40, 0), new Vector2(300, 300));
            UiBuilder.AddText(a.Transform, "A1", "a1", 20, Anchor.Top, new Vector2(0, -10), new Vector2(200, 40));
            var a2 = UiBuilder.AddRect(a.Transform, "A2", Anchor.Center, Vector2.Zero, new Vector2(100, 100));
            UiBuilder.AddText(a2.Transform, "A2x", "a2x", 20, Anchor.Center, Vector2.Zero, new Vector2(100, 40));
            UiBuilder.AddText(a.Transform, "A3", "a3", 20, Anchor.Bottom, new Vector2(0, 10), new Vector2(200, 40));
            // Disabled, so its text must be missing from the list while the sibling after it still
            // appears.
            UiBuilder.AddText(canvas.Transform, "B", "b", 20, Anchor.Right, new Vector2(-40, 0), new Vector2(200, 40)).Enabled = false;
            UiBuilder.AddText(canvas.Transform, "C", "c", 20, Anchor.Right, new Vector2(-40, -60), new Vector2(200, 40));
        });
        // Shadows are text commands too; the opacity limit drops them and leaves one entry for
        // each label.
        var texts = UiTestHost.Draw().Commands.Where(c => c.Kind == Draw2DKind.Text && c.Color.A >= 0.99f).Select(c => c.Text).ToArray();
        // "a2x" sits between "a1" and "a3" because a child's whole subtree is drawn before its
        // next sibling.
        Assert.Equal(new[] { "a1", "a2x", "a3", "c" }, texts);
        // The panel (rect and outline) comes before its children; each text's shadow just before the text.
        var kinds = UiTestHost.Draw().Commands.Select(c => c.Kind).Take(4).ToArray();
        Assert.Equal(new[] { Draw2DKind.Rect, Draw2DKind.RectOutline, Draw2DKind.Text, Draw2DKind.Text }, kinds);
    }

    [Fact]
    public void A_second_canvas_draws_above_by_sort_order_and_a_disabled_canvas_draws_nothing()
    {
        Canvas first = null!;
        using var host = UiTestHost.Boot(() =>
        {
            // Created first but given the higher order, so creation order and sort order disagree
            // and only sorting can give the expected result.
            first = UiBuilder.CreateCanvas("First", sortOrder: 2);
            UiBuilder.AddText(first.Transform, "T", "first", 20, Anchor.Center, Vector2.Zero, new Vector2(200, 40)).ShadowColor = default;
            var second = UiBuilder.CreateCanvas("Second", sortOrder: 1);
            UiBuilder.AddText(second.Transform, "T", "second", 20, Anchor.Center, Vector2.Zero, new Vector2(200, 40)).ShadowColor = default;
        });
        Assert.Equal(new[] { "second", "first" }, UiTestHost.Draw().Texts());
        // The new order shows in the next draw without a Step in between, so it is not fixed when
        // the canvas is created.
        first.SortOrder = 0;
        Assert.Equal(new[] { "first", "second" }, UiTestHost.Draw().Texts());
        first.Enabled = false;
        Assert.Equal(new[] { "second" }, UiTestHost.Draw().Texts());
    }
}
