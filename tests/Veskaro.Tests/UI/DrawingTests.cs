/*
 * Boots small UI layouts in a test host, asks for the 2D commands of one frame and checks their
 * kinds, order, pixel positions, sizes and colours. The image tests go through OneImage, which
 * builds the scene during boot and leaves the image in a static field, so a test can change it and
 * draw again; the others build their own canvas. Expected numbers assume a 1280 x 720 window,
 * where one canvas unit is one pixel. Collecting the overlay at 1920 x 1080 scales them by 1.5.
 */
using System.Numerics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.UI;

/// <summary>What the UI hands the renderer: a dump of the frame's 2D commands for small layouts.</summary>
[Collection("Engine")]
public sealed class DrawingTests
{
    /// <summary>
    /// Set anew by each OneImage call while the scene is built, so it is null before that and then
    /// belongs to the latest host. Sharing it needs no lock, because xUnit runs the tests of one
    /// collection one after another.
    /// </summary>
    private static Image image = null!;

    // One 200 x 100 image at the centre of a 1280 x 720 window: pixels (540, 310) to (740, 410).
    private static Veskaro.Platform.Hosting.GameHost OneImage(Action<Image> setUp)
    {
        // The set-up runs inside the boot callback, so the image is configured before the test
        // draws its first frame. The caller owns the returned host and must dispose it.
        return UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            image = UiBuilder.AddImage(canvas.Transform, "Bar", Anchor.Center, Vector2.Zero, new Vector2(200, 100), UiTheme.Gold);
            setUp(image);
        });
    }

    /// <summary>
    /// A quarter of 200 x 100 is 50 wide or 25 high. Screen y grows downwards, so a fill from the
    /// right starts at x = 740 - 50 = 690 and one from the bottom at y = 410 - 25 = 385, while left
    /// and top keep the image's own corner.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 540f, 310f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 690f, 310f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 540f, 385f, 200f, 25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 540f, 310f, 200f, 25f)]
    public void A_linear_fill_draws_the_filled_part_from_its_origin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        using var host = OneImage(i => i.AsFill(method, origin, 0.25f));
        var rect = UiTestHost.Draw().OfKind(Draw2DKind.Rect).Single();
        Assert.Equal(new Vector2(x, y), rect.Position);
        Assert.Equal(new Vector2(w, h), rect.Size);

        // An empty bar must leave no command at all, not even a rectangle of zero size.
        image.FillAmount = 0f;
        Assert.Empty(UiTestHost.Draw().Commands);
        image.FillAmount = 7f; // clamped: a full bar
        Assert.Equal(new Vector2(200, 100), UiTestHost.Draw().OfKind(Draw2DKind.Rect).Single().Size);
    }

    [Fact]
    public void A_rounded_bar_fills_by_uncovering_its_rounded_shape_under_a_clip()
    {
        using var host = OneImage(i => { i.AsFill(amount: 0.5f); i.CornerRadius = 20; });
        var kinds = UiTestHost.Draw().Commands.Select(c => (c.Kind, c.Size)).ToArray();
        // The rectangle keeps its full 200 x 100 size, so its corners keep their shape, and only
        // the clip shrinks: 0.5 of 200 is 100. The order is part of the check, since the clip must
        // open before the rectangle and close after it.
        Assert.Equal(new[]
        {
            (Draw2DKind.PushClip, new Vector2(100, 100)),
            (Draw2DKind.Rect, new Vector2(200, 100)),
            (Draw2DKind.PopClip, Vector2.Zero),
        }, kinds);
    }

    /// <summary>
    /// Angles are in degrees, clockwise from the top, with the smaller one first. A fill of 0.75
    /// spans 270: from the right, clockwise, it runs 90 to 360. From the bottom, counter-clockwise,
    /// it starts at 180 and goes back to -90, so the pair is reported as -90 to 180.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0f, 270f)]
    [InlineData(FillOrigin.Right, true, 90f, 360f)]
    [InlineData(FillOrigin.Bottom, false, -90f, 180f)]
    public void A_radial_fill_draws_a_pie_from_its_origin_in_its_direction(FillOrigin origin, bool clockwise, float from, float to)
    {
        using var host = OneImage(i =>
        {
            i.AsFill(FillMethod.Radial360, origin, 0.75f);
            i.FillClockwise = clockwise;
            // A square with a corner radius of half its side is a disc, which a plain sector can
            // fill without a clip.
            i.RectTransform!.SizeDelta = new Vector2(100, 100);
            i.CornerRadius = 50; // a disc
        });
        var pie = UiTestHost.Draw().OfKind(Draw2DKind.Sector).Single();
        // A sector's position is its centre, not its top left corner, and Size.X is its radius:
        // 100 / 2 = 50.
        Assert.Equal(new Vector2(640, 360), pie.Position);
        Assert.Equal(50f, pie.Size.X);
        Assert.Equal((from, to), (pie.StartAngle, pie.EndAngle));

        // A square (not round) image fills radially as a clipped pie; a ring thickness draws an arc.
        image.CornerRadius = 0;
        Assert.Equal(new[] { Draw2DKind.PushClip, Draw2DKind.Sector, Draw2DKind.PopClip }, UiTestHost.Draw().Commands.Select(c => c.Kind));
        image.RingThickness = 10;
        var ring = UiTestHost.Draw().OfKind(Draw2DKind.Ring).Single();
        // A ring's size holds its outer and inner radius: 50, and 50 less the thickness of 10.
        Assert.Equal(new Vector2(50, 40), ring.Size);
    }

    [Fact]
    public void An_outlined_panel_draws_its_face_then_its_outline_with_the_same_corners()
    {
        using var host = OneImage(i => { i.CornerRadius = 16; i.OutlineWidth = 2; i.OutlineColor = Color.White; });
        // The indexes check the drawing order: the face comes first, so the outline lies on top of
        // it.
        var c = UiTestHost.Draw().Commands;
        Assert.Equal((Draw2DKind.Rect, 16f), (c[0].Kind, c[0].Radius));
        Assert.Equal((Draw2DKind.RectOutline, 16f, 2f), (c[1].Kind, c[1].Radius, c[1].Thickness));

        // At 1920 x 1080 the corners and the outline scale with the canvas.
        var big = new Draw2DList();
        // Collected directly for another size while the host keeps its own window. The scale is
        // 1920 / 1280 = 1.5, so a radius of 16 becomes 24 and a width of 2 becomes 3.
        UiSystem.Current!.CollectOverlay(big, 1920, 1080);
        Assert.Equal((24f, 3f), (big.Commands[1].Radius, big.Commands[1].Thickness));
    }

    [Fact]
    public void Every_icon_draws_inside_its_square_in_its_colour()
    {
        // Reading the values from the enum brings a newly added icon under this test without a
        // change here.
        var icons = Enum.GetValues<Icon>().Where(i => i != Icon.None).ToArray();
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            // Squares of 100 placed every 110 units leave a gap of 10 pixels, so a command's
            // position tells which icon it belongs to. Canvas offsets count upwards, so -20 puts
            // the top edge at screen y 20.
            for (int i = 0; i < icons.Length; i++)
                UiBuilder.AddIcon(canvas.Transform, icons[i].ToString(), icons[i], Anchor.TopLeft, new Vector2(20 + 110 * i, -20), 100, UiTheme.Gold);
        });
        var list = UiTestHost.Draw();
        for (int i = 0; i < icons.Length; i++)
        {
            var square = new Rect(20 + 110 * i, 20, 100, 100);
            // A command is assigned by its position alone. The check on how far it reaches follows
            // separately, so one that starts inside but runs out is caught instead of being
            // filtered away.
            var mine = list.Commands.Where(c => Inside(c.Position, square)).ToArray();
            Assert.True(mine.Length >= 1, $"{icons[i]} drew nothing");
            Assert.All(mine, c => Assert.True(Inside(Reach(c), square, slack: 1f), $"{icons[i]}: a {c.Kind} leaves its square"));
            Assert.Contains(mine, c => c.Color == UiTheme.Gold);
            // Triangles are wound counter-clockwise on screen, so no renderer culls them.
            Assert.All(mine.Where(c => c.Kind == Draw2DKind.Triangle),
                t => Assert.True((t.B.X - t.Position.X) * (t.C.Y - t.Position.Y) - (t.B.Y - t.Position.Y) * (t.C.X - t.Position.X) <= 0f));
        }
    }

    /// <summary>
    /// Points on the edge count as inside, and the slack widens the rectangle on all four sides.
    /// </summary>
    private static bool Inside(Vector2 p, Rect r, float slack = 0f) =>
        p.X >= r.X - slack && p.X <= r.XMax + slack && p.Y >= r.Y - slack && p.Y <= r.YMax + slack;

    // The far corner a command reaches (its size for rectangles, its radius for circles).
    private static Vector2 Reach(Draw2DCommand c) => c.Kind switch
    {
        Draw2DKind.Rect or Draw2DKind.RectOutline => c.Position + c.Size,
        Draw2DKind.Circle or Draw2DKind.Sector or Draw2DKind.Ring => c.Position + new Vector2(c.Size.X, c.Size.X),
        Draw2DKind.Line or Draw2DKind.Triangle => c.B,
        _ => c.Position,
    };

    [Fact]
    public void Texts_carry_their_size_alignment_wrapping_outline_and_shadow()
    {
        Text title = null!;
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            title = UiBuilder.AddText(canvas.Transform, "Title", "MISSION", UiTheme.TitleSize, Anchor.Top, new Vector2(0, -40), new Vector2(600, 70), TextAlign.UpperCenter);
            title.OutlineWidth = 2;
        });
        var big = new Draw2DList();
        UiSystem.Current!.CollectOverlay(big, 1920, 1080);
        var texts = big.OfKind(Draw2DKind.Text).ToArray();
        Assert.Equal(2, texts.Length);
        // The shadow is drawn before its text, so that the letters cover it.
        var (shadow, text) = (texts[0], texts[1]);
        // At the scale of 1.5, a font size of 75 stands for 50 canvas units, the outline grows
        // from 2 to 3, and the shadow's offset of (2.25, 3) stands for (1.5, 2).
        Assert.Equal(75f, text.FontSize);
        Assert.Equal(TextAlign.UpperCenter, text.Align);
        Assert.True(text.Wrap);
        Assert.Equal((3f, UiTheme.TextOutline), (text.OutlineWidth, text.OutlineColor));
        Assert.Equal(new Vector2(2.25f, 3f), shadow.Position - text.Position); // down-right, scaled
        Assert.Equal(UiTheme.TextShadow, shadow.Color);

        title.ShadowColor = default;
        title.Value = "";
        Assert.Empty(UiTestHost.Draw().Commands);
    }

    [Fact]
    public void A_button_shows_hover_press_and_disabled_looks_on_its_face()
    {
        Button button = null!;
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            button = UiBuilder.AddButton(canvas.Transform, "Play", "PLAY", Anchor.Center, Vector2.Zero, new Vector2(200, 60), UiTheme.Confirm);
        });
        // Each call draws a new frame, so it shows the state after the latest step. The face is
        // the first rectangle; the label takes the last text, because a shadow would come before
        // it.
        Draw2DCommand Face() => UiTestHost.Draw().OfKind(Draw2DKind.Rect).First();
        Color Label() => UiTestHost.Draw().OfKind(Draw2DKind.Text).Last().Color;

        // This point is away from the button, which covers (540, 330) to (740, 390). Every pointer
        // change is followed by a step, so the UI handles it before the next frame is drawn.
        host.Input.PointAt(new Vector2(20, 20));
        host.Step(1);
        var normal = Face();
        Assert.Equal(UiTheme.Confirm, normal.Color);

        host.Input.PointAt(new Vector2(640, 360));
        host.Step(1);
        var hover = Face();
        Assert.True(hover.Color.G > normal.Color.G);

        host.Input.MouseDown();
        host.Step(1);
        var pressed = Face();
        // The pointer is still over the button, so the darker pressed look has to win over the
        // brighter hover look.
        Assert.True(pressed.Color.G < normal.Color.G);
        Assert.True(pressed.Size.X < normal.Size.X); // it sinks a little
        host.Input.MouseUp();
        host.Step(1);

        button.Interactable = false;
        var disabled = Face();
        Assert.True(disabled.Color.A < normal.Color.A);
        Assert.True(Label().A < 1f);
    }

    [Fact]
    public void A_toggle_shows_its_checkmark_only_while_on_and_flips_on_click()
    {
        Toggle toggle = null!;
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            toggle = UiBuilder.AddToggle(canvas.Transform, "Music", "Music", Anchor.Center, Vector2.Zero, new Vector2(240, 40), isOn: true);
        });
        int changes = 0;
        toggle.OnValueChanged.AddListener(() => changes++);
        // The checkmark has no name in the command list, so it is recognised as a rectangle in the
        // confirm colour.
        Assert.Contains(UiTestHost.Draw().OfKind(Draw2DKind.Rect), c => c.Color == UiTheme.Confirm);

        host.Click("Canvas/Music");
        Assert.False(toggle.IsOn);
        Assert.DoesNotContain(UiTestHost.Draw().OfKind(Draw2DKind.Rect), c => c.Color == UiTheme.Confirm);
        // Clicking its label works too: the label belongs to the toggle.
        host.ClickAt(UiTestHost.CentreOf(toggle.Transform.Find("Label")!.GameObject));
        Assert.True(toggle.IsOn);
        // One change for the click on the toggle and one for the click on its label. Starting
        // switched on is not counted, as the listener is added afterwards.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_modal_panel_dims_the_whole_window_under_itself()
    {
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            UiBuilder.AddModal(canvas.Transform, "Dialog", new Vector2(400, 300));
        });
        var c = UiTestHost.Draw().Commands;
        // The backdrop must be the first command, or it would dim the panel too. The panel's own
        // 400 x 300 face follows it.
        Assert.Equal((Draw2DKind.Rect, Vector2.Zero, new Vector2(1280, 720), UiTheme.ModalBackdrop), (c[0].Kind, c[0].Position, c[0].Size, c[0].Color));
        Assert.Equal(new Vector2(400, 300), c[1].Size);
    }
}
