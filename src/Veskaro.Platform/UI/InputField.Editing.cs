/*
 * Turns one frame's keyboard input into edits of the text and moves of the caret. ProcessKeys
 * inserts the typed characters first, then handles the editing keys, and ends the edit on Escape
 * or a single-line Enter. Text changes go through Replace, which calls the change listeners, so
 * the caret is set before it.
 */
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;

namespace Veskaro.Platform.UI;

public sealed partial class InputField
{
    // Held editing keys repeat after a pause, as in any text box.
    private const double RepeatDelay = 0.45;
    private const double RepeatInterval = 0.035;

    /// <summary>
    /// One slot is shared by the repeating keys, so the key pressed last is the one that repeats.
    /// </summary>
    [NotCopied] private Key _repeatKey;
    [NotCopied] private double _repeatAt;
    [NotCopied] private double _blinkFrom;

    /// <summary>Applies this frame's typing; the UI system calls it in its early update while the field is focused.</summary>
    internal void ProcessKeys()
    {
        var typed = Controls.InputString;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            // Control characters are dropped here; line breaks come from the Enter key below.
            if (c >= ' ' && c != '\u007f') Insert(c);
        }

        if (Acts(Key.Backspace) && CaretPosition > 0)
        {
            int at = CaretPosition;
            // With "abc" and the caret at 2, this sets the caret to 1 and leaves "ac".
            _caret = at - 1;
            Replace(_value.Remove(at - 1, 1));
        }
        if (Acts(Key.Delete) && CaretPosition < _value.Length) Replace(_value.Remove(CaretPosition, 1));
        if (Acts(Key.Left)) Move(CaretPosition - 1);
        if (Acts(Key.Right)) Move(CaretPosition + 1);
        if (Controls.GetKeyDown(Key.Home)) Move(LineStart(CaretPosition));
        if (Controls.GetKeyDown(Key.End)) Move(LineEnd(CaretPosition));
        if (MultiLine)
        {
            if (Acts(Key.Enter)) Insert('\n');
        }
        else if (Controls.GetKeyDown(Key.Enter))
        {
            Deactivate();
            return;
        }
        if (Controls.GetKeyDown(Key.Escape)) Deactivate();
    }

    private void Insert(char c)
    {
        // At the limit the character is dropped and the caret stays where it is.
        if (CharacterLimit > 0 && _value.Length >= CharacterLimit) return;
        int at = CaretPosition;
        _caret = at + 1;
        Replace(_value.Insert(at, c.ToString()));
    }

    private void Move(int caret)
    {
        _caret = Math.Clamp(caret, 0, _value.Length);
        _blinkFrom = Time.RealTimeD;
    }

    private int LineStart(int index)
    {
        if (!MultiLine || index == 0) return 0;
        // Searching from index - 1 skips a break right at the caret: in "ab\ncd", index 4 gives 3
        // and index 2 gives 0.
        int nl = _value.LastIndexOf('\n', index - 1);
        return nl < 0 ? 0 : nl + 1;
    }

    private int LineEnd(int index)
    {
        if (!MultiLine) return _value.Length;
        int nl = _value.IndexOf('\n', index);
        return nl < 0 ? _value.Length : nl;
    }

    /// <summary>True on the frame a key goes down and then, while it is held, at the repeat rate.</summary>
    private bool Acts(Key key)
    {
        double now = Time.RealTimeD;
        if (Controls.GetKeyDown(key))
        {
            _repeatKey = key;
            _repeatAt = now + RepeatDelay;
            return true;
        }
        if (_repeatKey != key || !Controls.GetKey(key)) return false;
        if (now < _repeatAt) return false;
        // Counted from the frame that fired, so a slow frame gives one repeat and no burst to
        // catch up. A key pressed at 10.00 first repeats at 10.45.
        _repeatAt = now + RepeatInterval;
        return true;
    }
}
