/*
 * Builds the settings panel: three columns of rows above a band of key bindings. Each row starts
 * from the value in GameSettings and calls a setter whenever its control changes, so there is no
 * apply step and nothing to collect on closing. SliderRow, ToggleRow and ChoiceRow make the rows
 * and connect the callbacks. BuildKeys fills a KeyRebinder with the key labels and the two
 * dialogues it uses while a key is being changed.
 */
using System.Globalization;
using System.Numerics;
using Veskaro.Game.frontend;
using Veskaro.Game.ui;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes;

// The settings panel: sound, aim, display and keys, each change stored and applied at once.
public static partial class MainMenuScene
{
    /// <summary>
    /// The columns stand 390 apart, so a width of 350 leaves 40 between them. The outer ones reach
    /// 390 + 175 = 565, inside the panel's half width of 590.
    /// </summary>
    private const float SettingsColumn = 350f;
    private const float KeysBandWidth = 860f;

    private static GameObject BuildSettings(Transform canvas, MainMenu menu)
    {
        var root = TitledPanel.Add(canvas, "Settings", "SETTINGS", Anchor.Center, PanelCentre, new Vector2(1180f, 590f), menu.Back);
        EscapeCloses(root);
        Opaque(root);
        var t = root.Transform;
        float[] columns = { -390f, 0f, 390f };

        Heading(t, "Sound", "SOUND", columns[0]);
        // SetVolume takes no argument, so the callback drops the value and the menu is given the
        // slider itself. The look sensitivity below works the same way, while the other sliders
        // pass their value straight to GameSettings.
        menu.volumeSlider = SliderRow(t, "Master", "Master volume", new Vector2(columns[0], -112f), GameSettings.MasterVolume, _ => menu.SetVolume());
        SliderRow(t, "Music", "Music and sea", new Vector2(columns[0], -184f), GameSettings.MusicVolume, GameSettings.SetMusicVolume);
        SliderRow(t, "Effects", "Effects", new Vector2(columns[0], -256f), GameSettings.EffectsVolume, GameSettings.SetEffectsVolume);

        Heading(t, "Aim", "AIM", columns[1]);
        menu.sensitivitySlider = SliderRow(t, "Sensitivity", "Look sensitivity", new Vector2(columns[1], -112f), GameSettings.SensitivitySlider, _ => menu.SetSensitivity());
        SliderRow(t, "ScopeSensitivity", "Scope sensitivity", new Vector2(columns[1], -184f), GameSettings.ScopeSensitivitySlider, GameSettings.SetScopeSensitivity);
        ToggleRow(t, "InvertY", "Invert look up and down", new Vector2(columns[1], -262f), GameSettings.InvertY, GameSettings.SetInvertY);
        // The callback gets the index of the choice: 0 is TOGGLE and 1 is HOLD. Both the starting
        // index and the test i == 1 depend on this order.
        ChoiceRow(t, "ZoomMode", "Zoom button", new Vector2(columns[1], -312f), new[] { "TOGGLE", "HOLD" }, GameSettings.ZoomOnHold ? 1 : 0,
            i => GameSettings.SetZoomOnHold(i == 1));

        Heading(t, "Display", "DISPLAY", columns[2]);
        ToggleRow(t, "FullScreen", "Full screen", new Vector2(columns[2], -110f), GameSettings.FullScreen, GameSettings.SetFullScreen);
        // The names keep the order of GameSettings.WindowSizes, because the chosen index goes to
        // SetWindowSize unchanged.
        var sizes = new string[GameSettings.WindowSizes.Length];
        for (int i = 0; i < sizes.Length; i++) sizes[i] = GameSettings.WindowSizeName(i);
        ChoiceRow(t, "WindowSize", "Window size", new Vector2(columns[2], -164f), sizes, GameSettings.WindowSize, GameSettings.SetWindowSize);
        // Only the letters change, not the order, since the index is what SetQuality receives. The
        // invariant form gives the same capitals in every system language.
        var qualities = QualitySettings.Names.Select(n => n.ToUpperInvariant()).ToArray();
        ChoiceRow(t, "Quality", "Graphics", new Vector2(columns[2], -222f), qualities, GameSettings.Quality, GameSettings.SetQuality);

        BuildKeys(t);
        root.SetActive(false);
        return root;
    }

    private static void Heading(Transform parent, string name, string text, float x) =>
        Label.Add(parent, name + "Heading", text, Theme.BodySize, Anchor.Top, new Vector2(x, -72f), new Vector2(SettingsColumn, 30f), TextAlign.MiddleLeft, Theme.Coin);

    private static Slider SliderRow(Transform parent, string name, string caption, Vector2 at, float value, Action<float> changed)
    {
        var row = UiBuilder.AddRect(parent, name, Anchor.Top, at, new Vector2(SettingsColumn, 70f));
        Label.Add(row.Transform, "Caption", caption, Theme.BodySize, Anchor.TopLeft, Vector2.Zero, new Vector2(SettingsColumn - 80f, 30f), TextAlign.MiddleLeft);
        var amount = Label.Add(row.Transform, "Value", Percent(value), Theme.BodySize, Anchor.TopRight, Vector2.Zero, new Vector2(80f, 30f), TextAlign.MiddleRight, Theme.TextMuted);
        var slider = UiBuilder.AddSlider(row.Transform, "Slider", Anchor.Bottom, new Vector2(0f, 2f), new Vector2(SettingsColumn - 8f, 30f), 0f, 1f, value);
        // Added after the slider has its starting value, so building the row does not store the
        // setting again. The label is written before the callback and shows the new percentage at
        // once.
        slider.OnValueChanged.AddListener(() =>
        {
            amount.Value = Percent(slider.Value);
            changed(slider.Value);
        });
        return slider;
    }

    private static void ToggleRow(Transform parent, string name, string caption, Vector2 at, bool on, Action<bool> changed)
    {
        var toggle = UiBuilder.AddToggle(parent, name, caption, Anchor.Top, at, new Vector2(SettingsColumn, 36f), on);
        // The listener comes after the starting state here too, so only a later change reaches the
        // setter.
        toggle.OnValueChanged.AddListener(() => changed(toggle.IsOn));
    }

    private static void ChoiceRow(Transform parent, string name, string caption, Vector2 at, string[] choices, int index, Action<int> changed)
    {
        // The caption's 150 and the button's 190 fill 340 of the row's 350, so a longer caption
        // has no room to spread.
        var row = UiBuilder.AddRect(parent, name, Anchor.Top, at, new Vector2(SettingsColumn, 48f));
        Label.Add(row.Transform, "Caption", caption, Theme.BodySize, Anchor.Left, Vector2.Zero, new Vector2(150f, 40f), TextAlign.MiddleLeft);
        ChoiceButton.Add(row.Transform, "Choice", choices, index, Anchor.Right, Vector2.Zero, new Vector2(190f, 46f), changed);
    }

    private static void BuildKeys(Transform parent)
    {
        // The settings show the 300 x 250 rectangle banner at the window's bottom-left: the band keeps to
        // the right of it, so no key is hidden under the advertisement.
        var band = Panel.Add(parent, "Keys", Anchor.BottomRight, new Vector2(-20f, 20f), new Vector2(KeysBandWidth, 176f), Theme.Control.WithAlpha(0.5f));
        Label.Add(band.Transform, "Heading", "KEYS", Theme.BodySize, Anchor.TopLeft, new Vector2(20f, -10f), new Vector2(200f, 30f), TextAlign.MiddleLeft, Theme.Coin);
        Label.Add(band.Transform, "Hint", "Press a key's button, then the new key.", Theme.SmallSize, Anchor.TopRight, new Vector2(-20f, -12f), new Vector2(500f, 26f), TextAlign.MiddleRight, Theme.TextMuted);
        // Three cells share the band less a margin of 20 on each side: 820 / 3 is about 273. Of
        // that, 14 separates the cells, and the caption's 120 and a gap of 4 leave about 135 for
        // the key's button.
        const float cellWidth = (KeysBandWidth - 40f) / 3f;
        var rebinder = band.GameObject.AddComponent<KeyRebinder>();
        int n = KeyBindings.Defaults.Count;
        for (int i = 0; i < n; i++)
        {
            // Declared inside the loop, so each click keeps its own button name for
            // rebinder.Begin.
            string button = KeyBindings.Defaults[i].Button;
            int column = i % 3, row = i / 3;
            // Rows start at 46 and 108 below the band's top, and the second ends at 164 of 176. A
            // seventh key would start a third row at 170 and run out of the band, which must then
            // grow.
            var at = new Vector2(20f + column * cellWidth, -46f - row * 62f);
            var cell = UiBuilder.AddRect(band.Transform, "Key" + button, Anchor.TopLeft, at, new Vector2(cellWidth - 14f, 56f));
            Label.Add(cell.Transform, "Caption", KeyRebinder.Caption(button), Theme.BodySize, Anchor.Left, Vector2.Zero, new Vector2(120f, 50f), TextAlign.MiddleLeft);
            var key = TextButton.Add(cell.Transform, "Key", "-", Anchor.Right, Vector2.Zero, new Vector2(cellWidth - 14f - 124f, 50f), () => rebinder.Begin(button));
            // The rebinder keeps each caption with its button's name so that it can write the
            // bound key there; until then it shows "-". The caption must exist, as a null would be
            // stored without notice.
            rebinder.rows.Add((button, TextButton.Caption(key)!));
        }

        var prompt = Dialogue.Add(parent, "KeyPrompt", "NEW KEY", new Vector2(620f, 280f), Theme.Coin);
        // The message starts empty and its label is kept, because the text depends on the key
        // being changed.
        rebinder.promptText = Dialogue.Message(prompt, "");
        Dialogue.Buttons(prompt, new DialogueButton("Cancel", "CANCEL", rebinder.Cancel))[0].Hotkey = Key.Escape;
        rebinder.prompt = prompt;

        var conflict = Dialogue.Add(parent, "KeyConflict", "KEY IN USE", new Vector2(660f, 300f), Theme.Coin);
        rebinder.conflictText = Dialogue.Message(conflict, "");
        var answers = Dialogue.Buttons(conflict,
            new DialogueButton("Move", "MOVE IT", rebinder.ConfirmMove, Theme.Confirm),
            new DialogueButton("Keep", "KEEP", rebinder.Cancel));
        // Index 1 is KEEP, so Escape answers with Cancel and does not move the key. The order of
        // the two buttons above must stay in step with this.
        answers[1].Hotkey = Key.Escape;
        rebinder.conflict = conflict;
    }

    /// <summary>
    /// Turns a slider's 0 to 1 into whole percent: 0.5 gives "50%". Exact halves round to the even
    /// number, so 0.125 gives "12%" and 0.375 gives "38%".
    /// </summary>
    private static string Percent(float v) => MathF.Round(v * 100f).ToString(CultureInfo.InvariantCulture) + "%";
}
