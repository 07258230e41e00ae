using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>
/// The base of controls the pointer works (button, toggle, slider, input field): the interactable
/// flag and the looks its target graphic takes when normal, hovered, pressed or disabled.
/// A click on any graphic among its children reaches the nearest control above it.
/// </summary>
public abstract class Selectable : UiBehaviour
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic whose colour shows the control's state; null uses the graphic on the control's own object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    [NotCopied] internal bool Hovered;
    [NotCopied] internal bool Pressed;

    public SelectionState State =>
        !Interactable ? SelectionState.Disabled
        : Pressed ? SelectionState.Pressed
        : Hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Shown and interactable: a click would reach it.</summary>
    public bool IsInteractable => Interactable && IsShown;

    internal Graphic? ResolveTarget() => TargetGraphic ?? GameObject.GetComponent<Graphic>();

    internal Color CurrentTint => State switch
    {
        SelectionState.Disabled => Colors.Disabled,
        SelectionState.Pressed => Colors.Pressed,
        SelectionState.Highlighted => Colors.Highlighted,
        _ => Colors.Normal,
    };

    /// <summary>Pressed on this control (in the UI system's early update, before any Update).</summary>
    internal virtual void PointerDown(Vector2 pixel) { }

    /// <summary>Each frame the pointer stays down after pressing this control, for controls that drag.</summary>
    internal virtual void PointerDrag(Vector2 pixel) { }

    /// <summary>Pressed and released on this control without a drag in between.</summary>
    internal virtual void Click() { }

    /// <summary>True for controls that take the drag themselves instead of passing it to a scroll strip.</summary>
    internal virtual bool DragsItself => false;
}
