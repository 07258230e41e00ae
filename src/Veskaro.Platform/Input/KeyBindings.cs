using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Input;

/// <summary>
/// Which keyboard key works each named button ("Fire1", "Reload", ...). One key works one button:
/// binding a key that another button holds takes it from that button, which is left unbound.
/// The mouse and gamepad mappings of the buttons stay as they are.
/// </summary>
public static class KeyBindings
{
    /// <summary>The buttons a player may rebind, in the order a settings screen lists them, with their default keys.</summary>
    public static readonly IReadOnlyList<(string Button, Key Default)> Defaults = new (string, Key)[]
    {
        ("Fire1", Key.LeftControl),
        ("Fire2", Key.F),
        ("Reload", Key.R),
        ("Switch", Key.Q),
        ("Breath", Key.LeftShift),
        ("Jump", Key.Space),
    };

    private static readonly Dictionary<string, Key> Bound = new(StringComparer.Ordinal);

    static KeyBindings() => Reset();

    /// <summary>The key bound to a button; None when unbound or not a rebindable button.</summary>
    public static Key Get(string button) => Bound.TryGetValue(button, out var key) ? key : Key.None;

    /// <summary>The button that holds a key, or null.</summary>
    public static string? ButtonOf(Key key)
    {
        if (key == Key.None) return null;
        foreach (var (button, bound) in Bound)
            if (bound == key) return button;
        return null;
    }

    /// <summary>Binds a key to a button; returns the button it was taken from, if any. Unknown buttons are refused.</summary>
    public static string? Bind(string button, Key key)
    {
        if (!Bound.ContainsKey(button)) throw new ArgumentException($"'{button}' is not a button that can be bound.", nameof(button));
        string? taken = null;
        if (key != Key.None && ButtonOf(key) is { } other && other != button)
        {
            Bound[other] = Key.None;
            taken = other;
        }
        Bound[button] = key;
        return taken;
    }

    [ResetsPerRun]
    public static void Reset()
    {
        Bound.Clear();
        foreach (var (button, key) in Defaults) Bound[button] = key;
    }
}
