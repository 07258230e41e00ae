/*
 * Describes which control a mouse click or hotkey reaches, and when. Tests drive input in two
 * ways: ClickAt and host.Input act at a pixel, as a player would, and simply miss when nothing is
 * there; host.Click takes an object path and throws with the reason when the mouse could not click
 * it. Both respect drawing order, modal panels, inactive objects and overlays. Handlers count
 * their calls, so the tests can tell which button was reached. Positions assume a window of 1280
 * by 720, with its centre at (640, 360).
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Input;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.UI;

[Collection("Engine")]
public sealed class ClickTests
{
    // Two buttons on the same spot: "Under" is drawn first, "Over" on top of it.
    private sealed class Stack
    {
        /// <summary>
        /// Null until Build has run as the scene's builder, so the tests boot the host before
        /// touching them.
        /// </summary>
        public Button Under = null!, Over = null!;
        public int UnderClicks, OverClicks;

        public void Build()
        {
            var canvas = UiBuilder.CreateCanvas();
            // Covers x from 490 to 790, while "Over" covers 540 to 740. The strips on either side
            // belong to this button alone.
            Under = UiBuilder.AddButton(canvas.Transform, "Under", "under", Anchor.Center, Vector2.Zero, new Vector2(300, 100), onClick: () => UnderClicks++);
            Over = UiBuilder.AddButton(canvas.Transform, "Over", "over", Anchor.Center, Vector2.Zero, new Vector2(200, 80), onClick: () => OverClicks++);
        }
    }

    [Fact]
    public void A_click_reaches_only_the_top_most_shown_button_and_a_disabled_one_does_not_pass_it_on()
    {
        var s = new Stack();
        using var host = UiTestHost.Boot(s.Build);

        host.ClickAt(new Vector2(640, 360));
        // The tuples in this class give the lower button's count first, then the upper one's.
        Assert.Equal((0, 1), (s.UnderClicks, s.OverClicks));

        // The label over the button does not catch the click: the button under it does.
        host.ClickAt(UiTestHost.CentreOf(s.Over.GetComponentInChildren<Text>()!));
        Assert.Equal((0, 2), (s.UnderClicks, s.OverClicks));

        // A button that is not interactable still stops the click, so neither count changes.
        s.Over.Interactable = false;
        host.ClickAt(new Vector2(640, 360));
        Assert.Equal((0, 2), (s.UnderClicks, s.OverClicks));

        // An inactive object leaves the hit test altogether, unlike the merely disabled button
        // above, so the click now falls through.
        s.Over.GameObject.SetActive(false);
        host.ClickAt(new Vector2(640, 360));
        Assert.Equal((1, 2), (s.UnderClicks, s.OverClicks));

        // Outside the top button but inside the lower one.
        s.Over.GameObject.SetActive(true);
        s.Over.Interactable = true;
        // x = 510 is 20 pixels inside the left edge of "Under" and 30 outside that of "Over".
        host.ClickAt(new Vector2(640 - 130, 360));
        Assert.Equal((2, 2), (s.UnderClicks, s.OverClicks));
    }

    [Fact]
    public void A_click_whose_press_and_release_fall_between_two_frames_still_clicks()
    {
        var s = new Stack();
        using var host = UiTestHost.Boot(s.Build);
        // Press and release are both queued before a frame runs. The input layer spreads them over
        // two frames so that neither is lost, and the click counts on the second.
        host.Input.TapAt(new Vector2(640, 360));
        host.Step(1);
        Assert.True(Controls.GetMouseButtonDown(MouseButton.Left));
        host.Step(1);
        Assert.True(Controls.GetMouseButtonUp(MouseButton.Left));
        Assert.Equal((0, 1), (s.UnderClicks, s.OverClicks));

        // Two quick taps on two slow frames are two clicks, not one held press.
        host.Input.TapAt(new Vector2(640, 360));
        host.Step(1);
        host.Input.TapAt(new Vector2(640, 360));
        // Two taps need four frames: down, up, down, up. One ran before the second tap was queued,
        // so three remain, and the total goes from 1 to 3.
        host.Step(3);
        Assert.Equal((0, 3), (s.UnderClicks, s.OverClicks));
    }

    [Fact]
    public void A_key_tapped_between_two_frames_is_pressed_in_the_next_and_released_in_the_one_after()
    {
        using var host = UiTestHost.Boot(() => UiBuilder.CreateCanvas());
        host.Input.Tap(Key.Escape);
        host.Step(1);
        Assert.True(Controls.GetKeyDown(Key.Escape));
        // The named button "Cancel" follows the Escape key and must see the same short tap.
        Assert.True(Controls.GetButtonDown("Cancel"));
        host.Step(1);
        Assert.True(Controls.GetKeyUp(Key.Escape));
        // In the release frame the key already counts as not held, though GetKeyUp is true.
        Assert.False(Controls.GetKey(Key.Escape));

        // A tap on a key already held is no second press.
        host.Input.Hold(Key.Space);
        host.Step(1);
        // The key must also remain held afterwards: the release that belongs to the tap does not
        // end the hold.
        host.Input.Tap(Key.Space);
        host.Step(1);
        Assert.False(Controls.GetKeyDown(Key.Space));
        Assert.True(Controls.GetKey(Key.Space));
    }

    [Fact]
    public void A_click_completes_only_when_released_on_the_button_it_pressed()
    {
        var s = new Stack();
        using var host = UiTestHost.Boot(s.Build);
        host.Input.PointAt(new Vector2(640, 360));
        host.Input.MouseDown();
        host.Step(1);
        Assert.Equal(SelectionState.Pressed, s.Over.State);
        // Move and release arrive in the same frame, over "Under" only. "Over" had the press and
        // "Under" gets the release, so neither has a full click.
        host.Input.PointAt(new Vector2(640 - 130, 360));
        host.Input.MouseUp();
        host.Step(1);
        Assert.Equal((0, 0), (s.UnderClicks, s.OverClicks));
        // The pointer now rests on "Under", so it takes the highlight even though the press began
        // elsewhere.
        Assert.Equal(SelectionState.Highlighted, s.Under.State);
    }

    [Fact]
    public void A_modal_panel_blocks_everything_drawn_under_it_but_not_its_own_buttons()
    {
        int behind = 0, inside = 0;
        ModalPanel modal = null!;
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            // Spans pixels 40 to 240 across and 40 to 100 down, so its centre is (140, 70), the
            // point clicked below. The dialog begins only at x = 440.
            UiBuilder.AddButton(canvas.Transform, "Behind", "behind", Anchor.TopLeft, new Vector2(40, -40), new Vector2(200, 60), onClick: () => behind++);
            modal = UiBuilder.AddModal(canvas.Transform, "Dialog", new Vector2(400, 300));
            UiBuilder.AddButton(modal.Transform, "Ok", "OK", Anchor.Bottom, new Vector2(0, 30), new Vector2(160, 60), onClick: () => inside++);
        });

        // "Behind" lies far outside the dialog, and is still blocked.
        host.ClickAt(new Vector2(140, 70));
        Assert.Equal(0, behind);
        // The pixel click above fails silently; by path, the same obstacle raises an error that
        // names the panel in the way.
        var error = Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Behind"));
        Assert.Contains("modal panel 'Canvas/Dialog'", error.Message);

        host.Click("Canvas/Dialog/Ok");
        Assert.Equal(1, inside);

        modal.GameObject.SetActive(false);
        host.Click("Canvas/Behind");
        host.ClickAt(new Vector2(140, 70));
        // One click by path and one by pixel after the dialog is hidden, so both routes must be
        // open again.
        Assert.Equal(2, behind);
    }

    [Fact]
    public void A_modal_on_a_higher_canvas_blocks_a_lower_canvas_and_sort_order_beats_creation_order()
    {
        int low = 0, high = 0;
        using var host = UiTestHost.Boot(() =>
        {
            // Created first, which would put it underneath if creation order decided; its sort
            // order of 5 lifts it above "Bottom".
            var top = UiBuilder.CreateCanvas("Top", sortOrder: 5);
            UiBuilder.AddButton(top.Transform, "Button", "top", Anchor.Center, Vector2.Zero, new Vector2(200, 80), onClick: () => high++);
            var bottom = UiBuilder.CreateCanvas("Bottom");
            UiBuilder.AddButton(bottom.Transform, "Button", "bottom", Anchor.Center, Vector2.Zero, new Vector2(300, 100), onClick: () => low++);
            UiBuilder.AddButton(bottom.Transform, "Corner", "corner", Anchor.BottomLeft, new Vector2(40, 40), new Vector2(100, 60), onClick: () => low++);
        });
        host.ClickAt(new Vector2(640, 360));
        Assert.Equal((0, 1), (low, high));

        var top = GameObject.Find("Top")!;
        // The modal measures only 100 by 100 and its backdrop is cleared, yet it must block a
        // button in the far corner of another canvas. Blocking depends on neither its size nor
        // what it draws.
        UiBuilder.AddModal(top.Transform, "Dialog", new Vector2(100, 100)).Backdrop = default;
        Assert.Contains("modal panel 'Top/Dialog'", Assert.Throws<InvalidOperationException>(() => host.Click("Bottom/Corner")).Message);
    }

    [Fact]
    public void An_inactive_parent_hides_its_children_from_drawing_and_from_clicks()
    {
        int clicks = 0;
        GameObject group = null!;
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            group = UiBuilder.AddPanel(canvas.Transform, "Group", Anchor.Center, Vector2.Zero, new Vector2(500, 300)).GameObject;
            UiBuilder.AddButton(group.Transform, "Play", "PLAY", Anchor.Center, Vector2.Zero, new Vector2(200, 60), onClick: () => clicks++);
        });
        Assert.Contains("PLAY", UiTestHost.Draw().Texts());

        group.SetActive(false);
        // The group holds everything on this canvas, so hiding it must leave no commands at all,
        // the button's included.
        Assert.Empty(UiTestHost.Draw().Commands);
        host.ClickAt(new Vector2(640, 360));
        var error = Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Group/Play"));
        // The button itself is still active, so the message has to name the parent that hides it.
        Assert.Contains("its parent 'Canvas/Group' is inactive", error.Message);

        group.SetActive(true);
        host.Click("Canvas/Group/Play");
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// A row holds the path to click, a change that spoils the pause button, and a piece of the
    /// expected message. Rows with an empty change fail because of the path itself. The cover row
    /// adds an image after the button, which puts it on top, and shows that a plain image also
    /// stops a click.
    /// </summary>
    public static TheoryData<string, Action<GameObject>, string> Refusals => new()
    {
        { "Canvas/Missing", _ => { }, "no object has that path" },
        { "Canvas/Pause", go => go.SetActive(false), "'Pause' is inactive" },
        { "Canvas/Pause", go => go.GetComponent<Button>()!.Interactable = false, "Button is not interactable" },
        { "Canvas/Pause", go => go.GetComponent<Button>()!.Enabled = false, "Button is disabled" },
        { "Canvas/Title", _ => { }, "no button or other control" },
        { "Canvas/Pause", go => UiBuilder.AddImage(go.Transform.Parent!, "Cover", Anchor.Center, Vector2.Zero, new Vector2(600, 400), default), "reaches 'Canvas/Cover' instead" },
        { "Canvas/Pause", go => go.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(2000, 0), "outside the visible area" },
        { "Canvas/Pause", go => go.Transform.Parent!.GetComponent<Canvas>()!.Enabled = false, "not on a shown canvas" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Click_by_path_fails_loudly_when_the_mouse_could_not_click_there(string path, Action<GameObject> spoil, string reason)
    {
        int clicks = 0;
        GameObject pause = null!;
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            UiBuilder.AddText(canvas.Transform, "Title", "Title", UiTheme.TitleSize, Anchor.Top, new Vector2(0, -40), new Vector2(600, 70));
            pause = UiBuilder.AddIconButton(canvas.Transform, "Pause", Icon.Pause, Anchor.Center, Vector2.Zero, 80, onClick: () => clicks++).GameObject;
        });
        // Runs after the boot and without a further Step, so the refusal must reflect the scene as
        // it stands at the moment of the click.
        spoil(pause);
        var error = Assert.Throws<InvalidOperationException>(() => host.Click(path));
        Assert.StartsWith($"Cannot click '{path}': ", error.Message);
        Assert.Contains(reason, error.Message);
        // A refused click must not have run the handler before throwing.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Click_by_path_goes_through_the_hit_test_in_the_next_frame_and_plays_the_click_sound()
    {
        var order = new List<string>();
        var clip = new Veskaro.Platform.Audio.AudioClip("click", new float[10]);
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            var b = UiBuilder.AddButton(canvas.Transform, "Go", "GO", Anchor.Center, Vector2.Zero, new Vector2(200, 60));
            b.ClickSound = clip;
            b.OnClick.AddListener(() => order.Add("first"));
            // Records the frame at the moment of the call, which shows that the click is handled
            // within a frame and not directly inside host.Click.
            b.OnClick.AddListener(() => order.Add($"second in frame {Time.FrameCount}"));
        });
        int frame = Time.FrameCount;
        host.Click("Canvas/Go");
        // Listeners run in the order they were added, and the whole click takes a single frame,
        // whereas a tap at a pixel needs two.
        Assert.Equal(new[] { "first", $"second in frame {frame + 1}" }, order);
        var silent = (Veskaro.Platform.Audio.SilentAudioOutput)host.Audio;
        Assert.Contains(("click", 1f), silent.Played);
    }

    [Fact]
    public void A_click_queued_by_path_that_no_longer_reaches_its_button_fails_the_frame()
    {
        GameObject go = null!;
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            go = UiBuilder.AddButton(canvas.Transform, "Go", "GO", Anchor.Center, Vector2.Zero, new Vector2(200, 60)).GameObject;
        });
        var router = (IClickRouter)UiSystem.Current!;
        // Null means there was no reason to refuse: the click is queued but not delivered until
        // the next Step.
        Assert.Null(router.TryClick("Canvas/Go"));
        // The screen changes between the check and the frame that delivers the click.
        go.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(400, 0);
        // Moving the button by 400 units, twice its width, clears its old place entirely. The
        // check has already passed, so the failure surfaces from the frame as a GameException, not
        // as the InvalidOperationException of an early refusal.
        var error = Assert.Throws<GameException>(() => host.Step(1));
        Assert.Contains("did not reach it", error.Message);
    }

    private sealed class LeftHalfOverlay : IPointerClaimer
    {
        public bool Shown = true;

        /// <summary>
        /// The limit is exclusive: pixel 639 is claimed and 640 is not. Hiding the overlay releases
        /// the whole area.
        /// </summary>
        public bool ClaimsPointer(Vector2 pixel) => Shown && pixel.X < 640;
    }

    [Fact]
    public void An_overlay_drawn_above_the_ui_takes_the_pointer_where_it_covers()
    {
        int clicks = 0;
        var overlay = new LeftHalfOverlay();
        var game = new TestGame().Scene(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            UiBuilder.AddButton(canvas.Transform, "Left", "left", Anchor.Left, new Vector2(100, 0), new Vector2(200, 60), onClick: () => clicks++);
            // Adds 10 where the left button adds 1, so the single total shows which button was
            // clicked: 10 after the right one, 11 after both.
            UiBuilder.AddButton(canvas.Transform, "Right", "right", Anchor.Right, new Vector2(-100, 0), new Vector2(200, 60), onClick: () => clicks += 10);
        }, "Overlay");
        using var host = game.Boot();
        PointerClaim.AddClaimer(overlay);
        host.Step(1);

        // The left button spans x from 100 to 300, so its centre lies within the claimed half; the
        // right one starts at 980, well outside it.
        host.ClickAt(new Vector2(200, 360));
        Assert.Equal(0, clicks);
        Assert.Contains("LeftHalfOverlay overlay above the UI", Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Left")).Message);
        host.Click("Canvas/Right");
        Assert.Equal(10, clicks);
        overlay.Shown = false;
        host.Click("Canvas/Left");
        Assert.Equal(11, clicks);
    }

    [Fact]
    public void A_buttons_key_clicks_it_only_while_the_mouse_could()
    {
        var s = new Stack();
        using var host = UiTestHost.Boot(s.Build);
        // Both buttons share the key, so only their stacking can decide which one responds.
        s.Over.Hotkey = Key.Enter;
        s.Under.Hotkey = Key.Enter;

        host.Input.Press(Key.Enter);
        host.Step(2);
        Assert.Equal((0, 1), (s.UnderClicks, s.OverClicks)); // one press, the top-most button

        // The hotkey follows the same rule as the mouse: the upper button cannot be used but still
        // covers the lower one, so the key does nothing.
        s.Over.Interactable = false;
        host.Input.Press(Key.Enter);
        host.Step(2);
        Assert.Equal((0, 1), (s.UnderClicks, s.OverClicks)); // the covered button stays covered

        // With the upper button gone from the hit test, the same key reaches the lower one.
        s.Over.GameObject.SetActive(false);
        host.Input.Press(Key.Enter);
        host.Step(2);
        Assert.Equal((1, 1), (s.UnderClicks, s.OverClicks));
    }
}
