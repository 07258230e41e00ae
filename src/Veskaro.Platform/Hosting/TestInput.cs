using System.Numerics;
using Veskaro.Platform.Input;

namespace Veskaro.Platform.Hosting;

/// <summary>
/// The headless host's input: what a test presses, holds, points at and types reaches the game
/// through the same input state the desktop fills. A press lasts exactly one frame.
/// </summary>
public sealed class TestInput : IInputSource
{
    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly List<Key> _pressedOnce = new();
    private readonly List<Key> _releaseNext = new();
    private readonly bool[] _mouse = new bool[3];
    private readonly List<MouseButton> _mousePressedOnce = new();
    private readonly List<MouseButton> _mouseReleaseNext = new();
    private readonly List<Key> _tapped = new();
    private readonly List<MouseButton> _mouseTapped = new();
    private readonly List<string> _buttonsPressedOnce = new();
    private readonly List<string> _buttonsReleaseNext = new();
    // Held and released between frames, applied when the next frame captures, like keys: set at once,
    // the change would already be in the previous frame's state and never show as pressed or released.
    private readonly List<(string Name, bool Held)> _buttonChanges = new();
    private readonly bool[] _pad = new bool[(int)GamepadButton.Count];
    private readonly List<GamepadButton> _padPressedOnce = new();
    private readonly List<GamepadButton> _padReleaseNext = new();
    private Vector2 _mousePosition = new(640, 360);
    private Vector2 _mouseDelta;
    private float _wheel;
    private string _typed = "";

    public void Hold(Key key) => _held[(int)key] = true;

    public void Release(Key key) => _held[(int)key] = false;

    /// <summary>Presses a gamepad button for one frame (a gamepad counts as connected from then on).</summary>
    public void PressGamepad(GamepadButton button) => _padPressedOnce.Add(button);

    /// <summary>Down in the next frame, up in the one after.</summary>
    public void Press(Key key) => _pressedOnce.Add(key);

    /// <summary>Presses and releases a key between two frames, as a quick tap on a slow frame does: the next frame sees only that it was tapped.</summary>
    public void Tap(Key key) => _tapped.Add(key);

    /// <summary>Points at a pixel and presses and releases a button there between two frames.</summary>
    public void TapAt(Vector2 pixel, MouseButton button = MouseButton.Left)
    {
        PointAt(pixel);
        _mouseTapped.Add(button);
    }

    /// <summary>Holds a named button ("Fire1", "Jump", ...) from the next frame until released.</summary>
    public void HoldButton(string name) => _buttonChanges.Add((name, true));

    /// <summary>Lets go of a named button in the next frame, which then reports it as released.</summary>
    public void ReleaseButton(string name) => _buttonChanges.Add((name, false));

    /// <summary>Holds a named button for exactly the next frame.</summary>
    public void PressButton(string name) => _buttonsPressedOnce.Add(name);

    /// <summary>Sets a named axis ("Mouse X", "Horizontal", ...) until cleared.</summary>
    public void SetAxis(string name, float value) => Controls.SetVirtualAxis(name, value);

    public void ClearAxis(string name) => Controls.ClearVirtualAxis(name);

    /// <summary>Moves the pointer to a window pixel; the move shows as mouse delta in the next frame.</summary>
    public void PointAt(Vector2 pixel)
    {
        _mouseDelta += pixel - _mousePosition;
        _mousePosition = pixel;
    }

    public void MoveMouse(Vector2 delta)
    {
        _mouseDelta += delta;
        _mousePosition += delta;
    }

    public void MouseDown(MouseButton button = MouseButton.Left) => _mouse[(int)button] = true;

    public void MouseUp(MouseButton button = MouseButton.Left) => _mouse[(int)button] = false;

    /// <summary>Points at a pixel and clicks there: down in the next frame, up in the one after.</summary>
    public void ClickAt(Vector2 pixel, MouseButton button = MouseButton.Left)
    {
        PointAt(pixel);
        _mousePressedOnce.Add(button);
    }

    public void Scroll(float notches) => _wheel += notches;

    public void Type(string text) => _typed += text;

    public Vector2 MousePosition => _mousePosition;

    public void Capture(InputFrame frame)
    {
        foreach (var k in _releaseNext) frame.Keys[(int)k] = _held[(int)k];
        _releaseNext.Clear();
        foreach (var b in _mouseReleaseNext) _mouse[(int)b] = false;
        _mouseReleaseNext.Clear();
        foreach (var name in _buttonsReleaseNext) Controls.SetVirtualButton(name, false);
        _buttonsReleaseNext.Clear();
        foreach (var (name, held) in _buttonChanges) Controls.SetVirtualButton(name, held);
        _buttonChanges.Clear();

        for (int i = 0; i < _held.Length; i++) frame.Keys[i] = _held[i];
        foreach (var k in _pressedOnce)
        {
            frame.Keys[(int)k] = true;
            _releaseNext.Add(k);
        }
        _pressedOnce.Clear();
        foreach (var b in _mousePressedOnce)
        {
            _mouse[(int)b] = true;
            _mouseReleaseNext.Add(b);
        }
        _mousePressedOnce.Clear();
        foreach (var name in _buttonsPressedOnce)
        {
            Controls.SetVirtualButton(name, true);
            _buttonsReleaseNext.Add(name);
        }
        _buttonsPressedOnce.Clear();

        foreach (var b in _padReleaseNext) _pad[(int)b] = false;
        _padReleaseNext.Clear();
        foreach (var b in _padPressedOnce)
        {
            _pad[(int)b] = true;
            _padReleaseNext.Add(b);
            frame.HasGamepad = true;
        }
        _padPressedOnce.Clear();
        for (int i = 0; i < _pad.Length; i++) frame.GamepadButtons[i] = _pad[i];

        for (int i = 0; i < _mouse.Length; i++) frame.MouseButtons[i] = _mouse[i];
        foreach (var k in _tapped) frame.KeysTapped[(int)k] = true;
        _tapped.Clear();
        foreach (var b in _mouseTapped) frame.MouseTapped[(int)b] = true;
        _mouseTapped.Clear();
        frame.MousePosition = _mousePosition;
        frame.MouseDelta = _mouseDelta;
        frame.Wheel = _wheel;
        frame.Typed.Append(_typed);
        _mouseDelta = default;
        _wheel = 0;
        _typed = "";
    }
}
