using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>A UI component that draws: a colour with alpha, and whether it catches clicks.</summary>
public abstract class Graphic : UiBehaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When true a click on this graphic stops here and goes to the nearest control above it in the hierarchy.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The look a control puts on its target graphic (normal, hover, pressed, disabled), multiplied into the colour.</summary>
    [NotCopied] internal Color Tint = Color.White;
}
