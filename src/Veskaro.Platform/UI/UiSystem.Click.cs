using System.Numerics;
using System.Text;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Checks that the control at a path of object names ("Canvas/PauseButton", root first) is
    /// shown, interactable, on a canvas, inside the visible area and the top-most control at its
    /// centre; then queues a click there for the next frame's early update, which presses and
    /// releases through the same hit test as the mouse. Returns why not when it cannot.
    /// </summary>
    public string? TryClick(string path)
    {
        var go = ResolvePath(path);
        if (go is null) return "no object has that path.";
        if (!go.ActiveInHierarchy) return $"it is not shown: {InactiveReason(go)}.";
        var control = go.GetComponent<Selectable>();
        if (control is null) return "it has no button or other control on it.";
        if (!control.Enabled) return $"its {control.GetType().Name} is disabled.";
        if (!control.Interactable) return $"its {control.GetType().Name} is not interactable.";

        Build(Device.Screen.Width, Device.Screen.Height);
        int index = IndexOf(go);
        if (index < 0) return "it is not on a shown canvas.";
        var node = _nodes[index];
        var visible = Rect.Intersect(node.ScreenRect, node.Clip);
        if (visible.IsEmpty) return $"it lies outside the visible area (at {node.ScreenRect} pixels, visible area {node.Clip}).";
        var centre = visible.Center;
        var hit = HitTest(centre);
        if (!ReferenceEquals(hit.Control, control)) return $"at its centre {centre} a click reaches {Describe(hit)} instead.";

        _pendingClicks.Add(new PendingClick(centre, control, path));
        return null;
    }

    /// <summary>The object a path names, root first; inactive objects count, so a failure can say what is hidden.</summary>
    internal static GameObject? ResolvePath(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        GameObject? fallback = null;
        foreach (var o in World.Current.Objects)
        {
            if (o.Transform.Parent is not null || o.Name != rootName) continue;
            var found = slash < 0 ? o : o.Transform.Find(path[(slash + 1)..])?.GameObject;
            if (found is null) continue;
            if (found.ActiveInHierarchy) return found;
            fallback ??= found;
        }
        return fallback;
    }

    private static string InactiveReason(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return ReferenceEquals(t.GameObject, go) ? $"'{go.Name}' is inactive" : $"its parent '{PathOf(t.GameObject)}' is inactive";
        return $"'{go.Name}' is inactive";
    }

    private string Describe(in UiHit hit)
    {
        if (hit.Overlay is { } overlay) return $"the {overlay.GetType().Name} overlay above the UI";
        if (hit.BlockedByModal >= 0) return $"the modal panel '{PathOf(_nodes[hit.BlockedByModal].Object)}' (it blocks everything under it)";
        if (hit.Node < 0) return "nothing";
        if (hit.Control is { } c)
            return c.Interactable ? $"'{PathOf(c.GameObject)}'" : $"'{PathOf(c.GameObject)}', which is not interactable,";
        return $"'{PathOf(_nodes[hit.Node].Object)}'";
    }

    /// <summary>Names from the root down, as Click takes them.</summary>
    public static string PathOf(GameObject go)
    {
        var sb = new StringBuilder(go.Name);
        for (var t = go.Transform.Parent; t is not null; t = t.Parent) sb.Insert(0, '/').Insert(0, t.GameObject.Name);
        return sb.ToString();
    }

    /// <summary>The object whose graphic or control is top-most at a window pixel (null over nothing or under a modal panel).</summary>
    public GameObject? ObjectAt(Vector2 pixel)
    {
        Build(Device.Screen.Width, Device.Screen.Height);
        var hit = HitTest(pixel);
        return hit.Node >= 0 ? _nodes[hit.Node].Object : null;
    }
}
