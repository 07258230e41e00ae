using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;

namespace Veskaro.Platform.UI;

/// <summary>
/// Keyboard and gamepad navigation: the arrows, Tab and Shift+Tab, the d-pad or the left stick move
/// a visible focus between the controls a click could reach (so never under a modal panel); Enter or
/// the gamepad's A presses the focused control; on a focused slider left and right change its value.
/// The focus shows from the first navigation key and hides again when the mouse moves.
/// Escape and the gamepad's B reach whatever button has Escape as its hotkey (a panel's back button).
/// </summary>
public sealed partial class UiSystem
{
    /// <summary>How far a stick must lean to count as a direction.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>A held direction first repeats after this many real seconds, then every <see cref="RepeatInterval"/>.</summary>
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.12f;

    /// <summary>Slider steps per full range for one key press.</summary>
    public const int SliderSteps = 20;

    private enum Move { None, Up, Down, Left, Right, Next, Previous }

    private Selectable? _focus;
    // Controls that had the focus when a panel opened over them, to give it back when the panel closes.
    private readonly List<Selectable> _covered = new();
    private bool _navigating;
    private Vector2 _lastMouse = new(float.NaN, float.NaN);
    private Move _held;
    private double _repeatAt;

    /// <summary>The control the keyboard or gamepad works, while the focus is shown; null otherwise.</summary>
    public Selectable? NavigationFocus => _navigating && IsNavigable(_focus) ? _focus : null;

    /// <summary>Puts the shown focus on a control (a screen's first choice); null hides it.</summary>
    public void SetNavigationFocus(Selectable? control)
    {
        _focus = control;
        _navigating = control is not null;
    }

    /// <summary>Runs the navigation keys; returns true when Enter (or A) pressed the focused control, so no hotkey takes it too.</summary>
    private bool DeliverNavigation()
    {
        if (IsTyping || Controls.CursorLocked) return false;
        var mouse = Controls.MousePosition;
        if (!float.IsNaN(_lastMouse.X) && (Vector2.DistanceSquared(mouse, _lastMouse) > 4f || Controls.GetMouseButtonDown(MouseButton.Left)))
            _navigating = false;
        _lastMouse = mouse;

        var move = ReadMove();
        bool submit = Controls.GetKeyDown(Key.Enter) || Controls.GetGamepadButtonDown(GamepadButton.South);
        if (_navigating && !IsNavigable(_focus)) Refocus();
        if (move == Move.None && !submit) return false;

        if (!_navigating)
        {
            // Enter with no focus shown belongs to the hotkeys (a dialogue's confirm button).
            if (move == Move.None) return false;
            _navigating = true;
            if (!IsNavigable(_focus)) Refocus();
            return false;
        }
        if (_focus is not { } focused) return false;

        if (submit)
        {
            Activate(focused);
            return true;
        }
        if (focused is Slider slider && move is Move.Left or Move.Right)
        {
            float step = slider.WholeNumbers ? 1f : MathF.Abs(slider.MaxValue - slider.MinValue) / SliderSteps;
            slider.Value += move == Move.Right ? step : -step;
            return false;
        }
        if (Neighbour(focused, move) is { } next) _focus = next;
        return false;
    }

    /// <summary>
    /// The focused control can no longer be reached: a panel opened over it (it waits to get the focus
    /// back), or it went away (the control a closed panel covered gets it back, else the first one).
    /// </summary>
    private void Refocus()
    {
        if (_focus is { IsDestroyed: false, GameObject.ActiveInHierarchy: true } covered && !_covered.Contains(covered)) _covered.Add(covered);
        for (int i = _covered.Count - 1; i >= 0; i--)
        {
            var back = _covered[i];
            if (back.IsDestroyed || !back.GameObject.ActiveInHierarchy)
            {
                _covered.RemoveAt(i);
                continue;
            }
            if (!IsNavigable(back)) continue;
            _covered.RemoveAt(i);
            _focus = back;
            return;
        }
        _focus = FirstNavigable();
    }

    private void Activate(Selectable control)
    {
        switch (control)
        {
            case InputField field: Focus(field); break;
            case Slider: break;
            default: control.Click(); break;
        }
    }

    private Move ReadMove()
    {
        bool shift = Controls.GetKey(Key.LeftShift) || Controls.GetKey(Key.RightShift);
        if (Controls.GetKeyDown(Key.Tab)) return shift ? Move.Previous : Move.Next;
        if (Controls.GetKeyDown(Key.Up) || Controls.GetGamepadButtonDown(GamepadButton.DPadUp)) return Pressed(Move.Up);
        if (Controls.GetKeyDown(Key.Down) || Controls.GetGamepadButtonDown(GamepadButton.DPadDown)) return Pressed(Move.Down);
        if (Controls.GetKeyDown(Key.Left) || Controls.GetGamepadButtonDown(GamepadButton.DPadLeft)) return Pressed(Move.Left);
        if (Controls.GetKeyDown(Key.Right) || Controls.GetGamepadButtonDown(GamepadButton.DPadRight)) return Pressed(Move.Right);

        var held = HeldMove();
        if (held == Move.None)
        {
            _held = Move.None;
            return Move.None;
        }
        double now = Time.UnscaledTime;
        if (held != _held)
        {
            // A stick leaning into a new direction moves at once; keys moved above, on their press.
            bool stick = !KeyHeld(held);
            _held = held;
            _repeatAt = now + RepeatDelay;
            return stick ? held : Move.None;
        }
        if (now < _repeatAt) return Move.None;
        _repeatAt = now + RepeatInterval;
        return held;
    }

    private Move Pressed(Move move)
    {
        _held = move;
        _repeatAt = Time.UnscaledTime + RepeatDelay;
        return move;
    }

    private static Move HeldMove()
    {
        float x = Controls.GetGamepadAxis(GamepadAxis.LeftX), y = Controls.GetGamepadAxis(GamepadAxis.LeftY);
        if (KeyHeld(Move.Up) || y < -StickThreshold) return Move.Up;
        if (KeyHeld(Move.Down) || y > StickThreshold) return Move.Down;
        if (KeyHeld(Move.Left) || x < -StickThreshold) return Move.Left;
        if (KeyHeld(Move.Right) || x > StickThreshold) return Move.Right;
        return Move.None;
    }

    private static bool KeyHeld(Move move) => move switch
    {
        Move.Up => Controls.GetKey(Key.Up) || Controls.GetGamepadButton(GamepadButton.DPadUp),
        Move.Down => Controls.GetKey(Key.Down) || Controls.GetGamepadButton(GamepadButton.DPadDown),
        Move.Left => Controls.GetKey(Key.Left) || Controls.GetGamepadButton(GamepadButton.DPadLeft),
        Move.Right => Controls.GetKey(Key.Right) || Controls.GetGamepadButton(GamepadButton.DPadRight),
        _ => false,
    };

    /// <summary>Shown, interactable, on screen and the control a click at its centre would reach.</summary>
    private bool IsNavigable(Selectable? control)
    {
        if (control is null || control.IsDestroyed || !control.Enabled || !control.IsInteractable) return false;
        int index = IndexOf(control.GameObject);
        return index >= 0 && IsReachable(index);
    }

    private bool IsReachable(int index)
    {
        ref readonly var node = ref _nodes[index];
        if (node.Selectable is not { } control || !control.Interactable) return false;
        var visible = Rect.Intersect(node.ScreenRect, node.Clip);
        if (visible.IsEmpty || PointerClaim.ClaimerAt(visible.Center) is not null) return false;
        return ReferenceEquals(HitTest(visible.Center).Control, control);
    }

    private Selectable? FirstNavigable()
    {
        for (int i = 0; i < _count; i++)
            if (IsReachable(i)) return _nodes[i].Selectable;
        return null;
    }

    private Selectable? Neighbour(Selectable from, Move move)
    {
        int at = IndexOf(from.GameObject);
        if (at < 0) return FirstNavigable();
        if (move is Move.Next or Move.Previous)
        {
            int step = move == Move.Next ? 1 : -1;
            for (int k = 1; k <= _count; k++)
            {
                int i = ((at + step * k) % _count + _count) % _count;
                if (IsReachable(i) && !ReferenceEquals(_nodes[i].Selectable, from)) return _nodes[i].Selectable;
            }
            return from;
        }

        var origin = _nodes[at].ScreenRect.Center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _count; i++)
        {
            if (_nodes[i].Selectable is not { } candidate || ReferenceEquals(candidate, from) || !IsReachable(i)) continue;
            var d = _nodes[i].ScreenRect.Center - origin;
            float along = move switch { Move.Right => d.X, Move.Left => -d.X, Move.Down => d.Y, _ => -d.Y };
            float across = move is Move.Left or Move.Right ? MathF.Abs(d.Y) : MathF.Abs(d.X);
            if (along <= 1f) continue;
            // Straight ahead wins over a nearer control far off to the side.
            float score = along + across * 2.5f;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best ?? from;
    }

    /// <summary>A ring around the focused control, drawn over the whole UI.</summary>
    private void DrawFocus(Rendering.Draw2DList list)
    {
        if (NavigationFocus is not { } focused) return;
        int index = IndexOf(focused.GameObject);
        if (index < 0) return;
        ref readonly var node = ref _nodes[index];
        float ps = node.Frame.PixelScale;
        var r = node.ScreenRect;
        float pad = 5f * ps;
        float radius = focused.ResolveTarget() is Image { CornerRadius: var cr } ? (cr + 5f) * ps : 8f * ps;
        list.OutlineRect(r.Min - new Vector2(pad), r.Size + new Vector2(pad * 2f), UiTheme.FocusRing, MathF.Max(2f, 3f * ps), radius);
    }
}
