using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>
/// Makes its object a modal panel: while it is shown, nothing drawn under it can be clicked,
/// anywhere on the screen; the panel's own children and anything drawn above it still can.
/// A backdrop dims the screen under it.
/// </summary>
public sealed class ModalPanel : UiBehaviour
{
    /// <summary>Drawn over the whole window just under the panel; a clear colour draws nothing.</summary>
    public Color Backdrop { get; set; } = UiTheme.ModalBackdrop;
}
