using System.Numerics;
using System.Text;

namespace Veskaro.Platform.Input;

/// <summary>The raw input of one frame as the host captured it. Reused every frame, so capturing allocates nothing.</summary>
public sealed class InputFrame
{
    public readonly bool[] Keys = new bool[(int)Key.Count];
    public readonly bool[] MouseButtons = new bool[3];
    /// <summary>
    /// Pressed at least once since the last capture, even if already released again: a tap that
    /// falls between two frames never shows in the held state, yet the player pressed.
    /// </summary>
    public readonly bool[] KeysTapped = new bool[(int)Key.Count];
    public readonly bool[] MouseTapped = new bool[3];
    public readonly float[] GamepadAxes = new float[(int)GamepadAxis.Count];
    public readonly bool[] GamepadButtons = new bool[(int)GamepadButton.Count];
    public Vector2 MousePosition;
    public Vector2 MouseDelta;
    public float Wheel;
    public bool HasGamepad;
    /// <summary>Characters typed this frame, for text fields.</summary>
    public readonly StringBuilder Typed = new();

    public void CopyTo(InputFrame other)
    {
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(MouseButtons, other.MouseButtons, MouseButtons.Length);
        Array.Copy(KeysTapped, other.KeysTapped, KeysTapped.Length);
        Array.Copy(MouseTapped, other.MouseTapped, MouseTapped.Length);
        Array.Copy(GamepadAxes, other.GamepadAxes, GamepadAxes.Length);
        Array.Copy(GamepadButtons, other.GamepadButtons, GamepadButtons.Length);
        other.MousePosition = MousePosition;
        other.MouseDelta = MouseDelta;
        other.Wheel = Wheel;
        other.HasGamepad = HasGamepad;
        other.Typed.Clear().Append(Typed);
    }
}

/// <summary>Fills the frame's raw input; called once at the start of each frame.</summary>
public interface IInputSource
{
    void Capture(InputFrame frame);
}
