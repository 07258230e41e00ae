using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Input;

/// <summary>
/// The per-frame input state, read by behaviours in any phase of the frame. Named axes and buttons
/// ("Mouse X", "Mouse Y", "Horizontal", "Vertical", "Jump", "Fire1", "Fire2") combine the keyboard,
/// the mouse, a gamepad and on-screen controls (virtual axes and buttons).
/// </summary>
public static class Controls
{
    /// <summary>Mouse axes are pixels times this, so a sensitivity of a few degrees feels right.</summary>
    public const float MouseAxisScale = 0.1f;

    private static InputFrame _now = new();
    private static InputFrame _before = new();
    private static readonly Dictionary<string, float> VirtualAxes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, bool> VirtualButtons = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, bool> VirtualButtonsBefore = new(StringComparer.Ordinal);

    /// <summary>
    /// While this holds at the start of a frame (a full-screen ad covers the screen), the game reads no
    /// keys, buttons, axes or mouse for that frame: the overlay has the input, and reads it raw.
    /// </summary>
    public static Func<bool>? SuspendWhile { get; set; }

    /// <summary>The game's input is withheld this frame (see <see cref="SuspendWhile"/>).</summary>
    public static bool Suspended { get; private set; }

    /// <summary>A key went down this frame, whoever has the input: for the overlay that holds it.</summary>
    internal static bool RawKeyDown(Key key) => _now.Keys[(int)key] && !_before.Keys[(int)key];

    internal static bool RawMouseButton(MouseButton b) => _now.MouseButtons[(int)b];

    internal static bool RawMouseButtonDown(MouseButton b) => _now.MouseButtons[(int)b] && !_before.MouseButtons[(int)b];

    /// <summary>True while the mouse is captured for looking around (play), false when the cursor is free (menus, pause).</summary>
    public static bool CursorLocked { get; set; }

    /// <summary>Called by the host at the start of a frame with freshly captured input.</summary>
    internal static void BeginFrame(IInputSource source)
    {
        (_now, _before) = (_before, _now);
        _before.CopyTo(_now);
        _now.MouseDelta = default;
        _now.Wheel = 0;
        _now.Typed.Clear();
        Array.Clear(_now.KeysTapped);
        Array.Clear(_now.MouseTapped);
        // The on-screen buttons as the last frame left them, before this frame's capture can change them.
        VirtualButtonsBefore.Clear();
        foreach (var (k, v) in VirtualButtons) VirtualButtonsBefore[k] = v;
        source.Capture(_now);
        HoldTaps(_now.Keys, _now.KeysTapped, _before.Keys, PendingKeyTaps);
        HoldTaps(_now.MouseButtons, _now.MouseTapped, _before.MouseButtons, PendingMouseTaps);
        Suspended = SuspendWhile?.Invoke() == true;
    }

    // A tap that came while its key still showed held from the last tap waits a frame, so it shows as a press of its own.
    private static readonly bool[] PendingKeyTaps = new bool[(int)Key.Count];
    private static readonly bool[] PendingMouseTaps = new bool[3];

    /// <summary>
    /// A press and release that both fell between two frames counts as held for this one frame, so it is
    /// pressed now and released in the next: every reader of down, held or up sees the whole press.
    /// </summary>
    private static void HoldTaps(bool[] held, bool[] tapped, bool[] heldBefore, bool[] pending)
    {
        for (int i = 0; i < held.Length; i++)
        {
            bool tap = tapped[i] || pending[i];
            pending[i] = false;
            if (!tap || held[i]) continue;
            if (heldBefore[i]) pending[i] = true;
            else held[i] = true;
        }
    }

    [ResetsPerRun]
    internal static void Reset()
    {
        _now = new InputFrame();
        _before = new InputFrame();
        VirtualAxes.Clear();
        VirtualButtons.Clear();
        VirtualButtonsBefore.Clear();
        Array.Clear(PendingKeyTaps);
        Array.Clear(PendingMouseTaps);
        CursorLocked = false;
        SuspendWhile = null;
        Suspended = false;
    }

    public static bool GetKey(Key key) => !Suspended && _now.Keys[(int)key];
    public static bool GetKeyDown(Key key) => !Suspended && _now.Keys[(int)key] && !_before.Keys[(int)key];
    public static bool GetKeyUp(Key key) => !Suspended && !_now.Keys[(int)key] && _before.Keys[(int)key];

    public static bool GetMouseButton(MouseButton b) => !Suspended && _now.MouseButtons[(int)b];
    public static bool GetMouseButtonDown(MouseButton b) => !Suspended && _now.MouseButtons[(int)b] && !_before.MouseButtons[(int)b];
    public static bool GetMouseButtonUp(MouseButton b) => !Suspended && !_now.MouseButtons[(int)b] && _before.MouseButtons[(int)b];

    /// <summary>Window pixels, origin top-left.</summary>
    public static Vector2 MousePosition => _now.MousePosition;
    public static Vector2 MouseDelta => Suspended ? Vector2.Zero : _now.MouseDelta;
    /// <summary>Wheel notches this frame; positive away from the user.</summary>
    public static float MouseWheel => Suspended ? 0f : _now.Wheel;
    public static string InputString => _now.Typed.ToString();
    public static bool HasGamepad => _now.HasGamepad;
    public static float GetGamepadAxis(GamepadAxis a) => _now.GamepadAxes[(int)a];
    public static bool GetGamepadButton(GamepadButton b) => _now.GamepadButtons[(int)b];
    public static bool GetGamepadButtonDown(GamepadButton b) => _now.GamepadButtons[(int)b] && !_before.GamepadButtons[(int)b];

    /// <summary>An on-screen control (or a test) sets a named axis; it wins over the devices until cleared.</summary>
    public static void SetVirtualAxis(string name, float value) => VirtualAxes[name] = value;

    public static void ClearVirtualAxis(string name) => VirtualAxes.Remove(name);

    /// <summary>An on-screen control (or a test) holds or releases a named button.</summary>
    public static void SetVirtualButton(string name, bool held) => VirtualButtons[name] = held;

    public static float GetAxis(string name) => GetAxisRaw(name);

    public static float GetAxisRaw(string name)
    {
        if (Suspended) return 0f;
        if (VirtualAxes.TryGetValue(name, out var v)) return v;
        switch (name)
        {
            case "Horizontal":
                return Clamp(Pair(Key.D, Key.A) + Pair(Key.Right, Key.Left) + _now.GamepadAxes[(int)GamepadAxis.LeftX]);
            case "Vertical":
                return Clamp(Pair(Key.W, Key.S) + Pair(Key.Up, Key.Down) - _now.GamepadAxes[(int)GamepadAxis.LeftY]);
            case "Mouse X":
                return CursorLocked ? _now.MouseDelta.X * MouseAxisScale + _now.GamepadAxes[(int)GamepadAxis.RightX] : _now.GamepadAxes[(int)GamepadAxis.RightX];
            case "Mouse Y":
                return CursorLocked ? -_now.MouseDelta.Y * MouseAxisScale - _now.GamepadAxes[(int)GamepadAxis.RightY] : -_now.GamepadAxes[(int)GamepadAxis.RightY];
            case "Mouse ScrollWheel":
                return _now.Wheel;
            default:
                return 0f;
        }
    }

    public static bool GetButton(string name) => !Suspended && (ButtonHeld(_now, name) || VirtualButtons.GetValueOrDefault(name));

    public static bool GetButtonDown(string name) =>
        GetButton(name) && !(ButtonHeld(_before, name) || VirtualButtonsBefore.GetValueOrDefault(name));

    public static bool GetButtonUp(string name) =>
        !Suspended && !GetButton(name) && (ButtonHeld(_before, name) || VirtualButtonsBefore.GetValueOrDefault(name));

    private static bool ButtonHeld(InputFrame f, string name) => BoundKeyHeld(f, name) || name switch
    {
        "Fire1" => (CursorLocked && f.MouseButtons[(int)MouseButton.Left]) || f.GamepadAxes[(int)GamepadAxis.RightTrigger] > 0.5f,
        "Fire2" => (CursorLocked && f.MouseButtons[(int)MouseButton.Right]) || f.GamepadAxes[(int)GamepadAxis.LeftTrigger] > 0.5f,
        "Jump" => f.GamepadButtons[(int)GamepadButton.South],
        "Submit" => f.Keys[(int)Key.Enter],
        "Cancel" => f.Keys[(int)Key.Escape] || f.GamepadButtons[(int)GamepadButton.Start],
        "Breath" => f.GamepadButtons[(int)GamepadButton.LeftBumper],
        "Reload" => f.GamepadButtons[(int)GamepadButton.West],
        "Switch" => f.GamepadButtons[(int)GamepadButton.North],
        _ => false,
    };

    /// <summary>The keyboard key the player bound to a button (see <see cref="KeyBindings"/>).</summary>
    private static bool BoundKeyHeld(InputFrame f, string name) => KeyBindings.Get(name) is var key && key != Key.None && f.Keys[(int)key];

    private static float Pair(Key positive, Key negative) =>
        (_now.Keys[(int)positive] ? 1f : 0f) - (_now.Keys[(int)negative] ? 1f : 0f);

    private static float Clamp(float v) => Math.Clamp(v, -1f, 1f);
}
