using System.Numerics;

namespace Veskaro.Platform.UI;

/// <summary>
/// An engine system that draws above the UI and takes the pointer where it draws (an ad over the
/// menus): the UI under a covered pixel gets no click, hover or wheel, and Click(path) refuses it.
/// </summary>
public interface IPointerOverlay
{
    /// <summary>True when this window pixel belongs to the overlay this frame.</summary>
    bool Covers(Vector2 pixel);
}
