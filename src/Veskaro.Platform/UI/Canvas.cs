using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.UI;

/// <summary>
/// The root of a screen-space UI: put it on a root object and build widgets as its children.
/// The reference resolution (1280 x 720) is scaled to fit the window and the canvas is extended
/// along the window's longer side. Canvases draw in sort order, then in the order they were enabled;
/// inside a canvas, parents draw before children and siblings in order.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    private int _sortOrder;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>Higher orders draw above lower ones (and so are clicked first).</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            UiSystem.Current?.CanvasOrderChanged();
        }
    }

    [NotCopied] internal int RegistrationOrder;

    /// <summary>The canvas size and pixel scale for a window of the given size.</summary>
    public CanvasFrame FrameFor(int screenWidth, int screenHeight) => CanvasFrame.Fit(ReferenceResolution, screenWidth, screenHeight);

    /// <summary>The frame for the current window.</summary>
    public CanvasFrame Frame => FrameFor(Device.Screen.Width, Device.Screen.Height);

    public override void OnEnable()
    {
        if (Transform.Parent is not null)
            Log.Warn($"The canvas on '{Name}' is not on a root object; it draws only as part of the canvas above it.");
        else
            UiSystem.Current?.RegisterCanvas(this);
    }

    public override void OnDisable() => UiSystem.Current?.UnregisterCanvas(this);
}
