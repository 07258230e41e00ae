using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>
/// The looks of a control, as tints multiplied into its target graphic's colour (channels above 1
/// brighten, clamped at white), plus the press scale and the fade of a disabled control's subtree.
/// </summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float DisabledAlpha, float PressedScale)
{
    public static readonly ColorBlock Default = new(
        Normal: Color.White,
        Highlighted: new Color(1.18f, 1.18f, 1.22f),
        Pressed: new Color(0.78f, 0.78f, 0.8f),
        Disabled: new Color(0.62f, 0.62f, 0.66f, 0.8f),
        DisabledAlpha: 0.55f,
        PressedScale: 0.96f);
}

/// <summary>What a control is showing this frame.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
