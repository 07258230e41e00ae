/*
 * Drives the booted main menu with simulated keys and checks where the navigation focus lands.
 * Both tests send keys through Press and read the outcome through Focused, the name of the control
 * that holds the focus. The focus lives in the static UiSystem.Current, so the class shares the
 * "Engine" collection, whose tests xUnit does not run in parallel.
 */
using Veskaro.Platform.Input;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.frontend;

[Collection("Engine")]
public class MenuKeyboardTests
{
    /// <summary>
    /// Steps two frames so the key is down for one and up again in the next; two calls with the
    /// same key then count as two presses.
    /// </summary>
    private static void Press(MenuHost m, Key key)
    {
        m.Host.Input.Press(key);
        m.Host.Step(2);
    }

    private static string? Focused => UiSystem.Current!.NavigationFocus?.Name;

    [Fact]
    public void The_menu_is_driven_by_keys_alone_into_a_panel_back_out_and_on_to_play()
    {
        using var m = new MenuHost(online: false);
        Press(m, Key.Down);
        Assert.Equal("PlayButton", Focused);
        // Two presses pass over the control between PlayButton and OffersButton, which is why two
        // Up presses lead back later.
        Press(m, Key.Down);
        Press(m, Key.Down);
        Assert.Equal("OffersButton", Focused);
        Press(m, Key.Enter);
        Assert.True(m.Menu.purchasepanel!.ActiveSelf);
        Assert.NotNull(Focused); // the focus went into the panel
        Press(m, Key.Escape);
        Assert.False(m.Menu.purchasepanel.ActiveSelf);
        Assert.Equal("OffersButton", Focused); // the focus comes back to the button that opened the panel

        Press(m, Key.Escape); // on the hub, Escape asks to quit
        Assert.True(m.Menu.quitPanel!.ActiveSelf);
        Press(m, Key.Escape);
        Assert.False(m.Menu.quitPanel.ActiveSelf);
        Assert.False(Veskaro.Platform.Device.Application.IsQuitRequested);

        Assert.Equal("OffersButton", Focused);
        Press(m, Key.Up);
        Press(m, Key.Up);
        Assert.Equal("PlayButton", Focused);
        Press(m, Key.Enter);
        Assert.True(m.Menu.Loading!.ActiveSelf);
        m.Host.Advance(2.2);
        Assert.Equal("ModeSelection", m.Host.ActiveScene.Name);
    }

    [Fact]
    public void The_settings_sliders_move_with_the_arrow_keys()
    {
        using var m = new MenuHost();
        m.Click("Canvas/SettingsButton");
        Press(m, Key.Tab);
        // The bound of 12 makes an unreachable slider fail at the null check below instead of
        // looping forever.
        for (int i = 0; i < 12 && Focused != "Slider"; i++) Press(m, Key.Tab);
        var slider = UiSystem.Current!.NavigationFocus as Slider;
        Assert.NotNull(slider);
        float before = slider!.Value;
        Press(m, Key.Right);
        Assert.Equal(before + 0.05f, slider.Value, 3);
    }
}
