using Veskaro.Platform.Input;

namespace Veskaro.Platform.UI;

/// <summary>
/// What a point on the screen reaches: the top-most node that catches it and the control and strip
/// above that node, or the modal panel or the overlay above the UI (an ad) that keeps it from the UI.
/// </summary>
internal readonly record struct UiHit(int Node, int BlockedByModal, Selectable? Control, ScrollRect? Scroll, IPointerClaimer? Overlay = null)
{
    public static readonly UiHit None = new(-1, -1, null, null);

    public bool Any => Node >= 0 || BlockedByModal >= 0 || Overlay is not null;

    public bool Blocked => BlockedByModal >= 0 || Overlay is not null;
}
