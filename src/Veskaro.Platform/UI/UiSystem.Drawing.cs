using System.Numerics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

public sealed partial class UiSystem
{
    private int[] _clipEnds = new int[16];

    /// <summary>A modal panel at least this opaque hides what is under it without help.</summary>
    public const float OpaquePanel = 0.95f;

    /// <summary>Drawing phase: lays the UI out for the window and adds its commands, back to front.</summary>
    public void CollectOverlay(Draw2DList list, int screenWidth, int screenHeight)
    {
        Build(screenWidth, screenHeight);
        // Under the top-most modal panel nothing shows through it: what lies beneath its rectangle (a
        // banner, a hint) is left out, and everything else is dimmed by its backdrop.
        int modalAt = -1;
        for (int i = 0; i < _count; i++)
            if (_nodes[i].Modal is not null) modalAt = i;
        var modalRect = modalAt >= 0 ? _nodes[modalAt].ScreenRect : default;
        // A panel that does not let the screen show through covers what lies under it by itself; leaving out
        // everything it only partly covers would tear half-hidden buttons off the screen around it.
        if (modalAt >= 0 && _nodes[modalAt].Object.GetComponent<Image>() is { Color.A: >= OpaquePanel }) modalAt = -1;
        int clips = 0;
        for (int i = 0; i < _count; i++)
        {
            while (clips > 0 && _clipEnds[clips - 1] <= i)
            {
                list.PopClip();
                clips--;
            }
            ref var node = ref _nodes[i];
            if (i < modalAt && node.End <= modalAt && node.ScreenRect.Overlaps(modalRect)) continue;
            DrawNode(list, ref node, screenWidth, screenHeight);
            if (node.ClipsChildren && node.End > i + 1)
            {
                if (clips == _clipEnds.Length) Array.Resize(ref _clipEnds, clips * 2);
                _clipEnds[clips++] = node.End;
                list.PushClip(node.ScreenRect.Min, node.ScreenRect.Size);
            }
        }
        while (clips-- > 0) list.PopClip();
        DrawFocus(list);
    }

    private static void DrawNode(Draw2DList list, ref UiNode node, int screenWidth, int screenHeight)
    {
        if (node.Modal is { } modal && modal.Backdrop.A > 0f)
            list.FillRect(Vector2.Zero, new Vector2(screenWidth, screenHeight), modal.Backdrop);
        if (!node.Visible) return;

        var tint = Color.White;
        if (node.Selectable is { } control)
        {
            var look = control.CurrentTint;
            var target = control.ResolveTarget();
            if (target is not null) target.Tint = look;
            if (control is InputField) tint = control.Interactable ? Color.White : look;
        }

        var components = node.Object.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image when image.Enabled && !image.ComponentDestroyed:
                    ImagePainter.Draw(list, image, node);
                    break;
                case Text text when text.Enabled && !text.ComponentDestroyed:
                    TextPainter.Draw(list, text, node);
                    break;
                case InputField field when field.Enabled && !field.ComponentDestroyed:
                    field.Draw(list, node, tint);
                    break;
                case ModelView view when view.Enabled && !view.ComponentDestroyed:
                    view.Collect(list, node);
                    break;
            }
        }
    }
}
