using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.UI;

namespace Veskaro.Game.frontend;

/// <summary>
/// The key list of the settings: each row shows a button's key; pressing a row waits for the next
/// key. A key another button already has asks first whether to move it (that button is then left
/// without a key). The menu's own keys (Escape, Enter, Tab, the arrows) cannot be taken.
/// </summary>
public sealed class KeyRebinder : Behaviour
{
    public static readonly Key[] MenuKeys = { Key.Escape, Key.Enter, Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right };

    /// <summary>What each rebindable button is called on screen.</summary>
    public static string Caption(string button) => button switch
    {
        "Fire1" => "Fire",
        "Fire2" => "Zoom",
        "Reload" => "Reload",
        "Switch" => "Switch rifle",
        "Breath" => "Hold breath",
        "Jump" => "Jump",
        _ => button,
    };

    public static string KeyName(Key key) => key switch
    {
        Key.None => "-",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    public GameObject? prompt;
    public Text? promptText;
    public GameObject? conflict;
    public Text? conflictText;
    public readonly List<(string Button, Text Label)> rows = new();

    [NotCopied] private string? _waitingFor;
    [NotCopied] private Key _pending;
    [NotCopied] private int _armedFrame = -1;

    public override void Start() => Refresh();

    /// <summary>Waits for a key for this button.</summary>
    public void Begin(string button)
    {
        _waitingFor = button;
        _armedFrame = Time.FrameCount;
        if (promptText is not null) promptText.Value = "Press a key for " + Caption(button) + ".";
        prompt?.SetActive(true);
    }

    public void Cancel()
    {
        _waitingFor = null;
        prompt?.SetActive(false);
        conflict?.SetActive(false);
    }

    /// <summary>The player agreed to move a key from the button that had it.</summary>
    public void ConfirmMove()
    {
        if (_waitingFor is { } button) GameSettings.BindKey(button, _pending);
        Cancel();
        Refresh();
    }

    public override void Update()
    {
        // The press that opened the prompt is not the key chosen.
        if (_waitingFor is not { } button || prompt is not { ActiveSelf: true } || Time.FrameCount == _armedFrame) return;
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            if (!Controls.GetKeyDown(key)) continue;
            if (Array.IndexOf(MenuKeys, key) >= 0)
            {
                if (promptText is not null) promptText.Value = KeyName(key) + " works the menus; choose another key for " + Caption(button) + ".";
                return;
            }
            var holder = KeyBindings.ButtonOf(key);
            if (holder is not null && holder != button)
            {
                _pending = key;
                prompt.SetActive(false);
                if (conflictText is not null) conflictText.Value = KeyName(key) + " is " + Caption(holder) + ". Move it to " + Caption(button) + "?";
                conflict?.SetActive(true);
                return;
            }
            GameSettings.BindKey(button, key);
            Cancel();
            Refresh();
            return;
        }
    }

    public void Refresh()
    {
        foreach (var (button, label) in rows) label.Value = KeyName(KeyBindings.Get(button));
    }
}
