/*
 * Drives the UI by keyboard, gamepad and mouse and checks which control holds the navigation focus
 * and what gets pressed. Each test boots the layout that Grid builds, sends input one press at a
 * time and reads the focus back from the running UI system. Grid also records the clicks in order,
 * so a test can tell a press from a mere move. The modal panel starts hidden, and tests that need
 * it switch it on and step once.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.UI;

/// <summary>
/// The focus is read from the static UiSystem.Current, so these tests must not overlap with others
/// that boot a host. Sharing one xUnit collection keeps them in sequence.
/// </summary>
[Collection("Engine")]
public sealed class FocusNavigationTests
{
    // A 2 x 2 grid of buttons (A B / C D), a slider under them, and a modal panel with one button.
    private sealed class Grid
    {
        /// <summary>
        /// Holds A to D and Ok, filled by Build, which the host runs at boot. The modal's Back
        /// button is not in it and has to be recognised by name.
        /// </summary>
        public readonly Dictionary<string, Button> Buttons = new();
        public readonly List<string> Clicked = new();
        public Slider Slider = null!;
        public GameObject Modal = null!;

        public void Build()
        {
            var canvas = UiBuilder.CreateCanvas();
            // Offsets count upwards from the centre, so A and B form the upper row. The creation
            // order A, B, C, D matters as well: Tab is expected to go from C to D.
            foreach (var (name, at) in new[] { ("A", new Vector2(-200, 150)), ("B", new Vector2(200, 150)), ("C", new Vector2(-200, 0)), ("D", new Vector2(200, 0)) })
                Buttons[name] = UiBuilder.AddButton(canvas.Transform, name, name, Anchor.Center, at, new Vector2(200, 80), onClick: () => Clicked.Add(name));
            Slider = UiBuilder.AddSlider(canvas.Transform, "Slider", Anchor.Center, new Vector2(0, -150), new Vector2(400, 30), value: 0.5f);
            var modal = UiBuilder.AddModal(canvas.Transform, "Modal", new Vector2(500, 300));
            var ok = UiBuilder.AddButton(modal.Transform, "Ok", "OK", Anchor.Center, Vector2.Zero, new Vector2(200, 80), onClick: () => Clicked.Add("Ok"));
            // Back closes the panel itself, so a test can see that the button worked by the panel
            // being inactive.
            var back = UiBuilder.AddButton(modal.Transform, "Back", "BACK", Anchor.Bottom, new Vector2(0, 20), new Vector2(200, 60), onClick: () => modal.GameObject.SetActive(false));
            back.Hotkey = Key.Escape;
            Buttons["Ok"] = ok;
            Modal = modal.GameObject;
            Modal.SetActive(false);
        }
    }

    /// <summary>
    /// Null while no focus is shown, as before the first key and after the mouse moves.
    /// </summary>
    private static Selectable? Focus => UiSystem.Current!.NavigationFocus;

    private static void Press(Veskaro.Platform.Hosting.GameHost host, Key key)
    {
        host.Input.Press(key);
        host.Step(2); // pressed, then up again, so the same key can be pressed next
    }

    [Fact]
    public void The_first_key_shows_the_focus_the_arrows_and_Tab_move_it_and_Enter_presses_it()
    {
        var g = new Grid();
        using var host = UiTestHost.Boot(g.Build);
        Assert.Null(Focus);

        // The first key only reveals the focus on A. Had it also moved, Down would have ended on
        // C.
        Press(host, Key.Down);
        Assert.Same(g.Buttons["A"], Focus);
        Press(host, Key.Right);
        Assert.Same(g.Buttons["B"], Focus);
        Press(host, Key.Down);
        Assert.Same(g.Buttons["D"], Focus);
        Press(host, Key.Left);
        Assert.Same(g.Buttons["C"], Focus);
        Press(host, Key.Left); // nothing further left: the focus stays
        Assert.Same(g.Buttons["C"], Focus);
        Press(host, Key.Tab);
        Assert.Same(g.Buttons["D"], Focus);

        Press(host, Key.Enter);
        Assert.Equal(new[] { "D" }, g.Clicked);
    }

    [Fact]
    public void The_focus_is_drawn_as_a_ring_and_hides_when_the_mouse_moves()
    {
        var g = new Grid();
        using var host = UiTestHost.Boot(g.Build);
        Press(host, Key.Tab);
        Assert.Contains(UiTestHost.Draw().Commands, c => c.Kind == Draw2DKind.RectOutline && c.Color == UiTheme.FocusRing);
        // Moving the pointer is enough, without a click. The step lets the UI notice it before the
        // focus is read.
        host.Input.PointAt(new Vector2(100, 100));
        host.Step();
        Assert.Null(Focus);
        Assert.DoesNotContain(UiTestHost.Draw().Commands, c => c.Kind == Draw2DKind.RectOutline && c.Color == UiTheme.FocusRing);
    }

    [Fact]
    public void Left_and_right_on_a_focused_slider_change_its_value()
    {
        var g = new Grid();
        using var host = UiTestHost.Boot(g.Build);
        // The first press shows the focus on A, the second moves it to C and the third to the
        // slider.
        Press(host, Key.Down);
        Press(host, Key.Down);
        Press(host, Key.Down);
        Assert.Same(g.Slider, Focus);
        Press(host, Key.Right);
        // One press changes the value by 0.05: 0.5 becomes 0.55, and two presses back give 0.45.
        // On a slider these keys set the value instead of moving the focus.
        Assert.Equal(0.55f, g.Slider.Value, 3);
        Press(host, Key.Left);
        Press(host, Key.Left);
        Assert.Equal(0.45f, g.Slider.Value, 3);
    }

    [Fact]
    public void An_open_modal_panel_takes_the_focus_and_Escape_works_its_back_button()
    {
        var g = new Grid();
        using var host = UiTestHost.Boot(g.Build);
        Press(host, Key.Down);
        g.Modal.SetActive(true);
        host.Step();
        Assert.Same(g.Buttons["Ok"], Focus);
        Press(host, Key.Up);   // nothing under the panel can be reached
        // Both buttons of the panel are accepted; what matters is that the focus has not gone back
        // to the grid.
        Assert.True(Focus == g.Buttons["Ok"] || Focus is Button { Name: "Back" });
        Press(host, Key.Escape);
        Assert.False(g.Modal.ActiveSelf);
        Assert.Same(g.Buttons["A"], Focus); // back to where the focus was before the panel opened
    }

    [Fact]
    public void A_gamepad_alone_moves_with_the_d_pad_presses_with_A_and_goes_back_with_B()
    {
        var g = new Grid();
        using var host = UiTestHost.Boot(g.Build);
        void Pad(GamepadButton b)
        {
            host.Input.PressGamepad(b);
            host.Step(2);
        }
        Pad(GamepadButton.DPadRight);
        // As with the keys, the first press shows the focus on A and only the second moves it to
        // B.
        Pad(GamepadButton.DPadRight);
        Assert.Same(g.Buttons["B"], Focus);
        Pad(GamepadButton.South);
        Assert.Equal(new[] { "B" }, g.Clicked);
        g.Modal.SetActive(true);
        host.Step();
        // East closes the panel through the Back button, whose only hotkey is the Escape key.
        Pad(GamepadButton.East);
        Assert.False(g.Modal.ActiveSelf);
    }

    [Fact]
    public void Enter_with_no_focus_shown_still_works_a_dialogue_s_Enter_button()
    {
        var g = new Grid();
        using var host = UiTestHost.Boot(g.Build);
        g.Buttons["C"].Hotkey = Key.Enter;
        Press(host, Key.Enter);
        // Exactly one click is expected: Enter must neither be spent on revealing a focus nor
        // press the first button, A.
        Assert.Equal(new[] { "C" }, g.Clicked);
    }
}
