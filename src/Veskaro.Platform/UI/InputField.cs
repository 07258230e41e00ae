using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>
/// A text entry field, single or multi-line. A click focuses it; while focused it takes the typed
/// characters, Backspace and Delete, the arrow keys, Home and End; Enter breaks the line in a
/// multi-line field and ends the edit in a single-line one; Escape or a click elsewhere ends it.
/// Its object's image is the field's face; the text is drawn by the field itself.
/// </summary>
public sealed partial class InputField : Selectable
{
    private string _value = "";

    /// <summary>The entered text. Setting it moves the caret to the end and calls <see cref="OnValueChanged"/> on a change.</summary>
    public string Value
    {
        get => _value;
        set
        {
            var text = Normalise(value ?? "");
            _caret = text.Length;
            Replace(text);
        }
    }

    public bool MultiLine { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shown, dimmed, while the field is empty and not focused.</summary>
    public string Placeholder { get; set; } = "";

    public float FontSize { get; set; } = UiTheme.BodySize;

    public Color TextColor { get; set; } = UiTheme.TextColor;

    public Color PlaceholderColor { get; set; } = UiTheme.Placeholder;

    /// <summary>Drawn round the field while it is focused.</summary>
    public Color FocusOutline { get; set; } = UiTheme.Accent;

    /// <summary>Space between the field's edge and its text, in canvas units.</summary>
    public float Padding { get; set; } = 14f;

    /// <summary>Called after each change of the text.</summary>
    public EngineEvent OnValueChanged { get; } = new();

    /// <summary>Called when the field loses focus (Enter in a single-line field, Escape, a click elsewhere).</summary>
    public EngineEvent OnEndEdit { get; } = new();

    [NotCopied] private bool _focused;
    [NotCopied] private int _caret;

    public bool IsFocused => _focused;

    /// <summary>The caret's index in the text, 0 to its length.</summary>
    public int CaretPosition
    {
        get => Math.Clamp(_caret, 0, _value.Length);
        set => _caret = Math.Clamp(value, 0, _value.Length);
    }

    /// <summary>Focuses this field, as a click on it would.</summary>
    public void Activate() => UiSystem.Current?.Focus(this);

    /// <summary>Ends the edit, as Escape would.</summary>
    public void Deactivate() => UiSystem.Current?.Focus(null);

    internal void SetFocused(bool focused)
    {
        if (_focused == focused) return;
        _focused = focused;
        _caret = _value.Length;
        _blinkFrom = Time.RealTimeD;
        if (!focused) OnEndEdit.Invoke();
    }

    internal override void PointerDown(System.Numerics.Vector2 pixel) => Activate();

    private string Normalise(string text)
    {
        if (!MultiLine && (text.Contains('\n') || text.Contains('\r'))) text = text.Replace("\r", "").Replace('\n', ' ');
        else if (text.Contains('\r')) text = text.Replace("\r\n", "\n").Replace('\r', '\n');
        if (CharacterLimit > 0 && text.Length > CharacterLimit) text = text[..CharacterLimit];
        return text;
    }

    private void Replace(string text)
    {
        _caret = Math.Clamp(_caret, 0, text.Length);
        if (text == _value) return;
        _value = text;
        _blinkFrom = Time.RealTimeD;
        OnValueChanged.Invoke();
    }
}
