using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>
/// Lays out, draws and clicks every shown canvas. In its early update (after the fixed steps and
/// before any Update) it lays the UI out for the window, hit-tests the mouse and delivers presses,
/// drags, clicks, the wheel and typing; in the drawing phase it lays out again and emits the
/// frame's screen-space commands. The host's Click(path) goes through the same hit test.
/// </summary>
public sealed partial class UiSystem : EngineSystem, IOverlayProducer, IClickRouter
{
    /// <summary>The game's UI draws at this order; the ad network's overlays draw above it.</summary>
    public const int DefaultOverlayOrder = 0;

    private readonly List<Canvas> _canvases = new();
    private bool _canvasOrderDirty;
    private int _registrations;
    private UiNode[] _nodes = new UiNode[256];
    private int _count;

    /// <summary>A host makes one per boot, which is also when the process-wide click sound player goes back to its default.</summary>
    public UiSystem() => UiSound.Reset();

    /// <summary>The UI system of the running world, if it has one (every host adds it at boot).</summary>
    public static UiSystem? Current => World.Current.GetSystem<UiSystem>();

    public int OverlayOrder => DefaultOverlayOrder;

    internal void RegisterCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.RegistrationOrder = _registrations++;
        _canvases.Add(canvas);
        _canvasOrderDirty = true;
    }

    internal void UnregisterCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _canvasOrderDirty = true;

    public override void SceneUnloaded()
    {
        _canvases.RemoveAll(static c => c.IsDestroyed);
        ForgetDestroyed();
    }

    /// <summary>Lays out every shown canvas for a window of this size into the node list, in drawing order.</summary>
    internal void Build(int screenWidth, int screenHeight)
    {
        _count = 0;
        SortCanvases();
        var screen = new Rect(0f, 0f, Math.Max(1, screenWidth), Math.Max(1, screenHeight));
        for (int c = 0; c < _canvases.Count; c++)
        {
            var canvas = _canvases[c];
            if (canvas.IsDestroyed || !canvas.IsShown || canvas.Transform.Parent is not null) continue;
            var frame = canvas.FrameFor(screenWidth, screenHeight);
            var rect = frame.CanvasRect;
            int index = Add(canvas.GameObject, -1, frame, rect, Vector2.One, screen, 1f);
            VisitChildren(canvas.Transform, index);
            _nodes[index].End = _count;
        }
    }

    private void VisitChildren(Transform parent, int parentIndex)
    {
        for (int i = 0; i < parent.ChildCount; i++) Visit(parent.GetChild(i), parentIndex);
    }

    private void Visit(Transform t, int parentIndex)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        ref var parent = ref _nodes[parentIndex];
        var frame = parent.Frame;
        var clip = parent.ClipsChildren ? Rect.Intersect(parent.Clip, parent.ScreenRect) : parent.Clip;
        float alpha = parent.Alpha;
        var parentRect = parent.CanvasRect;
        var parentScale = parent.Scale;

        var rt = go.GetComponent<RectTransform>();
        var slider = go.GetComponent<Slider>();
        if (slider is not null && slider.Enabled) slider.UpdateVisuals();
        UiLayout.Place(parentRect, parentScale, t, rt, out var rect, out var scale);
        int index = Add(go, parentIndex, frame, rect, scale, clip, alpha);
        VisitChildren(t, index);
        _nodes[index].End = _count;
    }

    private int Add(GameObject go, int parentIndex, in CanvasFrame frame, Rect rect, Vector2 scale, in Rect clip, float alpha)
    {
        if (_count == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
        int index = _count++;
        ref var node = ref _nodes[index];
        node = default;
        node.Object = go;
        node.Parent = parentIndex;
        node.End = index + 1;
        node.Frame = frame;
        node.Clip = clip;

        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.ComponentDestroyed) continue;
            switch (c)
            {
                case Selectable s when s.Enabled:
                    node.Selectable ??= s;
                    node.Hittable = true;
                    break;
                case ScrollRect sr when sr.Enabled:
                    node.Scroll ??= sr;
                    node.ClipsChildren |= sr.ClipContent;
                    node.Hittable = true;
                    break;
                case RectMask mask when mask.Enabled:
                    node.ClipsChildren = true;
                    break;
                case ModalPanel m when m.Enabled:
                    node.Modal ??= m;
                    break;
                case Graphic g when g.Enabled && g.RaycastTarget:
                    node.Hittable = true;
                    break;
            }
        }
        if (node.Selectable is { } sel)
        {
            if (sel is Toggle toggle) toggle.SyncCheckmark();
            if (!sel.Interactable) alpha *= sel.Colors.DisabledAlpha;
            else if (sel.Pressed && sel is not Slider)
            {
                // A pressed control sinks a little about its centre; its children go with it.
                float k = sel.Colors.PressedScale;
                var centre = rect.Center;
                rect = new Rect(centre.X - rect.Width * k * 0.5f, centre.Y - rect.Height * k * 0.5f, rect.Width * k, rect.Height * k);
                scale *= k;
            }
        }
        node.CanvasRect = rect;
        node.Scale = scale;
        node.Alpha = alpha;
        node.ScreenRect = UiLayout.Snap(UiLayout.ToScreen(rect, frame));
        return index;
    }

    private void SortCanvases()
    {
        if (!_canvasOrderDirty) return;
        _canvasOrderDirty = false;
        // Insertion sort: a handful of canvases, and no allocation.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(item, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = item;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.RegistrationOrder < b.RegistrationOrder;

    /// <summary>The node of an object in the current layout, or -1.</summary>
    internal int IndexOf(GameObject go)
    {
        for (int i = 0; i < _count; i++)
            if (ReferenceEquals(_nodes[i].Object, go)) return i;
        return -1;
    }
}
