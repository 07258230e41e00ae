using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;
using Veskaro.Platform.Input;

namespace Veskaro.Game.ui;

/// <summary>An on-screen control held like a key: while pressed, the named input button is held.</summary>
public sealed class HoldButton : Behaviour
{
    public string button = "Fire1";

    [NotCopied] private bool _holding;

    public override void Update()
    {
        bool pressed = GetComponent<Selectable>() is { State: SelectionState.Pressed };
        if (pressed == _holding) return;
        _holding = pressed;
        Controls.SetVirtualButton(button, pressed);
    }

    public override void OnDisable()
    {
        if (!_holding) return;
        _holding = false;
        Controls.SetVirtualButton(button, false);
    }
}
