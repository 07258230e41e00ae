using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.UI;

/// <summary>An on/off switch: a click flips it; its checkmark graphic is shown only while it is on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    /// <summary>Setting a different value shows or hides the checkmark and calls the listeners of <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke();
        }
    }

    public Graphic? Checkmark { get; set; }

    public EngineEvent OnValueChanged { get; } = new();

    public AudioClip? ClickSound { get; set; }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        SyncCheckmark();
    }

    internal void SyncCheckmark()
    {
        if (Checkmark is { } mark && !mark.IsDestroyed && mark.Enabled != _isOn) mark.Enabled = _isOn;
    }

    internal override void Click()
    {
        UiSound.Play(ClickSound);
        IsOn = !IsOn;
    }
}
