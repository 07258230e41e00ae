/*
 * Checks that the settings panel applies its values at once, stores them, and restores them at the
 * next start. A restart is played by disposing one MenuHost and opening another over the same data
 * folder. The applied values are read from static classes such as AudioMix, LookSettings and
 * KeyBindings, so the tests share the "Engine" collection and do not run in parallel with one
 * another.
 */
using Veskaro.Game.frontend;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Device;
using Veskaro.Platform.Input;
using Veskaro.Platform.Shooting;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.frontend;

[Collection("Engine")]
public class SettingsTests
{
    [Fact]
    public void Settings_changed_in_the_panel_are_applied_at_once_and_again_at_the_next_start()
    {
        string folder;
        // The first host is disposed at the end of this block, before the second one opens the
        // same folder.
        using (var m = new MenuHost())
        {
            folder = m.DataDirectory;
            m.Click("Canvas/SettingsButton");
            MenuHost.Get<Slider>("Canvas/Settings/Music/Slider").Value = 0.3f;
            MenuHost.Get<Slider>("Canvas/Settings/Effects/Slider").Value = 0.7f;
            // This slider's position is not the stored value: position 0.2 gives a scope
            // sensitivity of 0.5, while the two volume sliders pass theirs on unchanged.
            MenuHost.Get<Slider>("Canvas/Settings/ScopeSensitivity/Slider").Value = 0.2f;
            m.Click("Canvas/Settings/InvertY");
            m.Click("Canvas/Settings/ZoomMode/Choice");
            m.Click("Canvas/Settings/Quality/Choice");
            m.Click("Canvas/Settings/WindowSize/Choice");
            Assert.Equal(0.3f, AudioMix.MusicVolume, 3);
            Assert.Equal(0.7f, AudioMix.EffectsVolume, 3);
            Assert.Equal(0.5f, LookSettings.ScopeSensitivity, 3);
            Assert.True(LookSettings.InvertY);
            Assert.True(LookSettings.ZoomOnHold);
            Assert.Equal((1600, 900), Screen.RequestedSize);
        }
        int quality = 0; // the first start's level was 2 (High); one press steps round to 0
        using (var m = new MenuHost(dataDirectory: folder))
        {
            Assert.Equal(0.3f, AudioMix.MusicVolume, 3);
            Assert.Equal(0.7f, AudioMix.EffectsVolume, 3);
            Assert.Equal(0.5f, LookSettings.ScopeSensitivity, 3);
            Assert.True(LookSettings.InvertY);
            Assert.True(LookSettings.ZoomOnHold);
            Assert.Equal(quality, QualitySettings.GetQualityLevel());
            Assert.Equal((1600, 900), Screen.RequestedSize);
            // The panel is never opened in this second start, so its controls must already show
            // the stored values while hidden.
            Assert.True(MenuHost.Get<Toggle>("Canvas/Settings/InvertY").IsOn);
            Assert.Equal("HOLD", MenuHost.Get<Veskaro.Game.ui.ChoiceButton>("Canvas/Settings/ZoomMode/Choice").caption!.Value);
        }
    }

    /// <summary>
    /// Each row spoils one entry in its own way: a volume of 7.5, text where a float belongs, 3 for
    /// an on/off setting, a negative window size choice, and a key name that does not exist.
    /// </summary>
    [Theory]
    [InlineData(GameSettings.MasterVolumeKey, "float", "7.5")]
    [InlineData(GameSettings.MasterVolumeKey, "string", "\"loud\"")]
    [InlineData(GameSettings.InvertYKey, "int", "3")]
    [InlineData(GameSettings.WindowSizeKey, "int", "-1")]
    [InlineData(GameSettings.KeyBindingPrefix + "Reload", "string", "\"Banana\"")]
    public void A_damaged_stored_value_falls_back_to_its_default_with_one_log_line(string key, string type, string value)
    {
        var folder = TempFolder.Create();
        // Written before the host starts, since the values are read during the start. Doubled
        // braces print as single ones, so the first row gives an object of the form
        // {"key":{"type":"float","value":7.5}}; string values bring their own quotes.
        File.WriteAllText(Path.Combine(folder, PlayerPrefs.FileName), $"{{\"{key}\":{{\"type\":\"{type}\",\"value\":{value}}}}}");
        using var m = new MenuHost(dataDirectory: folder);
        // The same three defaults are checked for each row, so a damaged entry must not disturb
        // the other settings either.
        Assert.Equal(0.6f, AudioListener.Volume, 3);
        Assert.False(LookSettings.InvertY);
        Assert.Equal(Key.R, KeyBindings.Get("Reload"));
        // Both the key and the word "damaged" must be in the same message, and exactly one message
        // may match.
        Assert.Equal(1, m.Host.Log.Messages.Count(l => l.Contains(key, StringComparison.Ordinal) && l.Contains("damaged", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_new_key_works_its_button_and_a_key_in_use_moves_only_after_the_player_agrees()
    {
        string folder;
        using (var m = new MenuHost())
        {
            folder = m.DataDirectory;
            m.Click("Canvas/SettingsButton");
            m.Click("Canvas/Settings/Keys/KeyReload/Key");
            Assert.True(MenuHost.Shown("Canvas/Settings/KeyPrompt"));
            // T is taken at once, without the conflict question that follows for Q below.
            m.Host.Input.Press(Key.T);
            m.Host.Step();
            Assert.Equal(Key.T, KeyBindings.Get("Reload"));
            Assert.False(MenuHost.Shown("Canvas/Settings/KeyPrompt"));
            Assert.Equal("T", MenuHost.Get<Text>("Canvas/Settings/Keys/KeyReload/Key/Label").Value);

            // Q works "Switch rifle": asked first, kept on "No".
            m.Click("Canvas/Settings/Keys/KeyReload/Key");
            m.Host.Input.Press(Key.Q);
            m.Host.Step();
            Assert.True(MenuHost.Shown("Canvas/Settings/KeyConflict"));
            m.Click("Canvas/Settings/KeyConflict/Keep");
            Assert.Equal((Key.T, Key.Q), (KeyBindings.Get("Reload"), KeyBindings.Get("Switch")));

            m.Click("Canvas/Settings/Keys/KeyReload/Key");
            m.Host.Input.Press(Key.Q);
            m.Host.Step();
            m.Click("Canvas/Settings/KeyConflict/Move");
            // Moving the key leaves "Switch" with no key at all, so Q never works two buttons.
            Assert.Equal((Key.Q, Key.None), (KeyBindings.Get("Reload"), KeyBindings.Get("Switch")));

            // The menus keep their own keys.
            m.Click("Canvas/Settings/Keys/KeyJump/Key");
            m.Host.Input.Press(Key.Tab);
            m.Host.Step();
            // Tab is refused and Jump keeps Space.
            Assert.Equal(Key.Space, KeyBindings.Get("Jump"));
            // Escape ends only the prompt; the settings panel behind it stays open.
            m.Host.Input.Press(Key.Escape);
            m.Host.Step();
            Assert.False(MenuHost.Shown("Canvas/Settings/KeyPrompt"));
            Assert.True(MenuHost.Shown("Canvas/Settings"));
        }
        using (new MenuHost(dataDirectory: folder))
        {
            // The emptied binding is stored as well: "Switch" comes back as None and not as Q, the
            // key it had at the first start.
            Assert.Equal((Key.Q, Key.None), (KeyBindings.Get("Reload"), KeyBindings.Get("Switch")));
        }
    }
}
