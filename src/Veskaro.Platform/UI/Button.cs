using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.UI;

/// <summary>A push button: a click (press and release on it) plays its sound and calls the listeners of <see cref="OnClick"/> in order.</summary>
public sealed class Button : Selectable
{
    /// <summary>Listeners bound by the scene builder, called in the UI system's early update of the frame the click completes.</summary>
    public EngineEvent OnClick { get; } = new();

    /// <summary>A key that clicks the button while it is shown, interactable and not covered (Enter on a dialog's confirm button); None for no key.</summary>
    public Input.Key Hotkey { get; set; } = Input.Key.None;

    /// <summary>Played through <see cref="UiSound"/> on every click; null plays nothing.</summary>
    public AudioClip? ClickSound { get; set; }

    internal override void Click()
    {
        UiSound.Play(ClickSound);
        OnClick.Invoke();
    }
}
