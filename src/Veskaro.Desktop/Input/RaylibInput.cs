using System.Numerics;
using System.Text;
using Raylib_cs;
using Veskaro.Platform.Input;
using NativeButton = Raylib_cs.GamepadButton;
using NativeAxis = Raylib_cs.GamepadAxis;

namespace Veskaro.Desktop.Input;

/// <summary>
/// Reads the keyboard, the mouse and the first gamepad into the engine's input frame. The mouse is
/// captured (hidden, unbounded look) while the game locks the cursor and the window has the focus.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    /// <summary>Stick travel below this counts as rest; worn sticks never sit exactly at zero.</summary>
    public const float StickDeadZone = 0.18f;

    private const float TriggerDeadZone = 0.05f;
    private const int Pad = 0;

    private static readonly (Veskaro.Platform.Input.GamepadButton Ours, NativeButton Native)[] Buttons =
    {
        (Veskaro.Platform.Input.GamepadButton.South, NativeButton.RightFaceDown),
        (Veskaro.Platform.Input.GamepadButton.East, NativeButton.RightFaceRight),
        (Veskaro.Platform.Input.GamepadButton.West, NativeButton.RightFaceLeft),
        (Veskaro.Platform.Input.GamepadButton.North, NativeButton.RightFaceUp),
        (Veskaro.Platform.Input.GamepadButton.LeftBumper, NativeButton.LeftTrigger1),
        (Veskaro.Platform.Input.GamepadButton.RightBumper, NativeButton.RightTrigger1),
        (Veskaro.Platform.Input.GamepadButton.Start, NativeButton.MiddleRight),
        (Veskaro.Platform.Input.GamepadButton.Back, NativeButton.MiddleLeft),
        (Veskaro.Platform.Input.GamepadButton.DPadUp, NativeButton.LeftFaceUp),
        (Veskaro.Platform.Input.GamepadButton.DPadDown, NativeButton.LeftFaceDown),
        (Veskaro.Platform.Input.GamepadButton.DPadLeft, NativeButton.LeftFaceLeft),
        (Veskaro.Platform.Input.GamepadButton.DPadRight, NativeButton.LeftFaceRight),
    };

    private bool _captured;
    private readonly X11ButtonTaps? _buttonTaps = X11ButtonTaps.TryOpen();
    private readonly bool[] _tapScratch = new bool[3];
    private static readonly Dictionary<KeyboardKey, Key> OurKeys = BuildOurKeys();

    private static Dictionary<KeyboardKey, Key> BuildOurKeys()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        for (int i = 1; i < KeyMap.Native.Length; i++)
            if (KeyMap.Native[i] != KeyboardKey.Null) map.TryAdd(KeyMap.Native[i], (Key)i);
        return map;
    }

    public void Capture(InputFrame frame)
    {
        var native = KeyMap.Native;
        for (int i = 1; i < native.Length; i++) frame.Keys[i] = native[i] != KeyboardKey.Null && Raylib.IsKeyDown(native[i]);
        // The queue of presses keeps a key that went down and up again before this frame looked.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (OurKeys.TryGetValue((KeyboardKey)k, out var ours)) frame.KeysTapped[(int)ours] = true;

        bool wantCapture = Controls.CursorLocked && Raylib.IsWindowFocused();
        bool changed = wantCapture != _captured;
        if (changed)
        {
            if (wantCapture) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            _captured = wantCapture;
        }
        frame.MousePosition = Raylib.GetMousePosition();
        // The pointer jumps when it is captured or freed; that jump is not a look.
        frame.MouseDelta = changed ? Vector2.Zero : Raylib.GetMouseDelta();
        frame.Wheel = Raylib.GetMouseWheelMove();
        frame.MouseButtons[(int)Veskaro.Platform.Input.MouseButton.Left] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        frame.MouseButtons[(int)Veskaro.Platform.Input.MouseButton.Right] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        frame.MouseButtons[(int)Veskaro.Platform.Input.MouseButton.Middle] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        CaptureButtonTaps(frame);

        Span<char> utf16 = stackalloc char[2];
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (Rune.TryCreate(c, out var rune) && !Rune.IsControl(rune))
                frame.Typed.Append(utf16[..rune.EncodeToUtf16(utf16)]);
        }

        CaptureGamepad(frame);
    }

    /// <summary>Presses the server saw since the last frame count only when they were meant for this window.</summary>
    private void CaptureButtonTaps(InputFrame frame)
    {
        if (_buttonTaps is null) return;
        var tapped = _tapScratch;
        Array.Clear(tapped);
        _buttonTaps.Drain(tapped);
        var p = frame.MousePosition;
        bool overWindow = _captured || (p.X >= 0 && p.Y >= 0 && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight());
        if (!Raylib.IsWindowFocused() || !overWindow) return;
        for (int i = 0; i < 3; i++) frame.MouseTapped[i] |= tapped[i];
    }

    private static void CaptureGamepad(InputFrame frame)
    {
        frame.HasGamepad = Raylib.IsGamepadAvailable(Pad);
        var axes = frame.GamepadAxes;
        if (!frame.HasGamepad)
        {
            Array.Clear(axes);
            Array.Clear(frame.GamepadButtons);
            return;
        }
        var left = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(Pad, NativeAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, NativeAxis.LeftY)));
        var right = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(Pad, NativeAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, NativeAxis.RightY)));
        axes[(int)Veskaro.Platform.Input.GamepadAxis.LeftX] = left.X;
        axes[(int)Veskaro.Platform.Input.GamepadAxis.LeftY] = left.Y;
        axes[(int)Veskaro.Platform.Input.GamepadAxis.RightX] = right.X;
        axes[(int)Veskaro.Platform.Input.GamepadAxis.RightY] = right.Y;
        axes[(int)Veskaro.Platform.Input.GamepadAxis.LeftTrigger] = Trigger(Raylib.GetGamepadAxisMovement(Pad, NativeAxis.LeftTrigger));
        axes[(int)Veskaro.Platform.Input.GamepadAxis.RightTrigger] = Trigger(Raylib.GetGamepadAxisMovement(Pad, NativeAxis.RightTrigger));
        foreach (var (ours, nativeButton) in Buttons) frame.GamepadButtons[(int)ours] = Raylib.IsGamepadButtonDown(Pad, nativeButton);
    }

    /// <summary>A round dead zone, with the travel beyond it rescaled so the stick still reaches 1.</summary>
    internal static Vector2 DeadZone(Vector2 stick)
    {
        float length = stick.Length();
        if (length <= StickDeadZone) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * scaled;
    }

    /// <summary>Triggers report -1 at rest and 1 fully pulled; the game reads 0 to 1.</summary>
    internal static float Trigger(float raw)
    {
        float t = Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
        return t <= TriggerDeadZone ? 0f : (t - TriggerDeadZone) / (1f - TriggerDeadZone);
    }
}
