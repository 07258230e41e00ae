using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.UI;

/// <summary>One shown UI object as laid out this frame, in drawing order (parents before children).</summary>
internal struct UiNode
{
    public GameObject Object;
    public int Parent;              // index of the parent's node; -1 for a canvas
    public int End;                 // one past the last node of this subtree
    public CanvasFrame Frame;
    public Rect CanvasRect;         // canvas units, Y up
    public Vector2 Scale;           // canvas units per local unit
    public Rect ScreenRect;         // window pixels, Y down, snapped to whole pixels
    public Rect Clip;               // window pixels this node may be seen and clicked in
    public float Alpha;             // fade carried down from disabled controls
    public bool ClipsChildren;
    public bool Hittable;           // catches a click (a raycast graphic or a control)
    public Selectable? Selectable;  // enabled control on this object
    public ScrollRect? Scroll;      // enabled scroll strip on this object
    public ModalPanel? Modal;       // enabled modal panel on this object

    public readonly bool Visible => ScreenRect.Overlaps(Clip);
}
