using Veskaro.Platform.Input;

namespace Veskaro.Desktop.Input;

/// <summary>
/// Presses keys at given frames on top of the real input, so a screenshot run can open a screen
/// (a pause menu, an ad) the way a player would, without anyone at the keyboard.
/// </summary>
internal sealed class ScriptedKeys : IInputSource
{
    private readonly IInputSource _inner;
    private readonly IReadOnlyList<(Key Key, int Frame)> _presses;
    private int _frame;

    public ScriptedKeys(IInputSource inner, IReadOnlyList<(Key Key, int Frame)> presses)
    {
        _inner = inner;
        _presses = presses;
    }

    public void Capture(InputFrame frame)
    {
        _inner.Capture(frame);
        _frame++;
        foreach (var (key, at) in _presses)
            if (at == _frame) frame.Keys[(int)key] = true;
    }
}
