using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;

namespace Veskaro.Platform.UI;

public sealed partial class UiSystem
{
    /// <summary>Pixels the pointer must travel on a scroll strip before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private Selectable? _hovered;
    private Selectable? _pressed;
    private ScrollRect? _pressedStrip;
    private Selectable? _dragging;
    private ScrollRect? _scrolling;
    private Vector2 _pressAt;
    private Vector2 _lastDragAt;
    private bool _pointerDown;
    private InputField? _focused;
    private readonly List<PendingClick> _pendingClicks = new();

    private readonly record struct PendingClick(Vector2 Pixel, Selectable Expected, string Path);

    /// <summary>True when the mouse was over a UI element that catches clicks (or under a modal panel) this frame.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>True while an input field has the keyboard, so the game can leave its own keys alone.</summary>
    public bool IsTyping => _focused is not null;

    /// <summary>The input field that has the keyboard, if any.</summary>
    public InputField? FocusedField => _focused;

    public override void EarlyUpdate()
    {
        ForgetDestroyed();
        Build(Device.Screen.Width, Device.Screen.Height);

        for (int i = 0; i < _pendingClicks.Count; i++) DeliverClick(_pendingClicks[i]);
        _pendingClicks.Clear();
        bool enterTaken = DeliverNavigation();
        DeliverHotkeys(enterTaken);

        if (Controls.CursorLocked)
        {
            SetHovered(null);
            PointerOverUi = false;
            if (_pointerDown) CancelPress();
        }
        else
        {
            var pos = Controls.MousePosition;
            // Asked before acting on the press, so an overlay opened by a click does not take that click back.
            bool claimed = PointerClaim.ConsumedThisFrame;
            var hit = HitTest(pos);
            PointerOverUi = hit.Any;
            SetHovered(hit.Control is { Interactable: true } c ? c : null);
            if (claimed)
            {
                if (_pointerDown) CancelPress();
            }
            else
            {
                if (Controls.GetMouseButtonDown(MouseButton.Left)) PointerDown(pos, hit);
                else if (_pointerDown && Controls.GetMouseButton(MouseButton.Left)) PointerHeld(pos);
                if (_pointerDown && !Controls.GetMouseButton(MouseButton.Left)) PointerUp(pos);
            }
            float wheel = Controls.MouseWheel;
            if (wheel != 0f && hit.Scroll is { } strip && !hit.Blocked) strip.Wheel(wheel);
        }

        if (_focused is { } field)
        {
            if (field.IsDestroyed || !field.IsInteractable) Focus(null);
            else field.ProcessKeys();
        }
    }

    /// <summary>
    /// A button's key clicks it exactly when the mouse could: shown, interactable, and the top-most
    /// control at its centre (so nothing under a modal panel or an ad reacts). One press, one button.
    /// </summary>
    private void DeliverHotkeys(bool enterTaken)
    {
        if (IsTyping) return;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var node = ref _nodes[i];
            if (node.Selectable is not Button { Hotkey: not Key.None } button || !HotkeyDown(button.Hotkey)) continue;
            if (enterTaken && button.Hotkey == Key.Enter) continue;
            if (!button.Interactable) continue;
            var visible = Rect.Intersect(node.ScreenRect, node.Clip);
            if (visible.IsEmpty || PointerClaim.ClaimerAt(visible.Center) is not null) continue;
            if (!ReferenceEquals(HitTest(visible.Center).Control, button)) continue;
            button.Click();
            return;
        }
    }

    /// <summary>A hotkey's press; the gamepad's B works Escape (back) and A works Enter (confirm).</summary>
    private static bool HotkeyDown(Key key) =>
        Controls.GetKeyDown(key)
        || (key == Key.Escape && Controls.GetGamepadButtonDown(GamepadButton.East))
        || (key == Key.Enter && Controls.GetGamepadButtonDown(GamepadButton.South));

    /// <summary>
    /// The top-most node under a window pixel. An overlay that claims the pixel takes it first; a shown
    /// modal panel stops the search for everything drawn under it.
    /// </summary>
    internal UiHit HitTest(Vector2 pixel)
    {
        if (PointerClaim.ClaimerAt(pixel) is { } overlay) return new UiHit(-1, -1, null, null, overlay);
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var node = ref _nodes[i];
            if (node.Modal is not null)
            {
                if (node.Hittable && node.ScreenRect.Contains(pixel) && node.Clip.Contains(pixel)) return Resolve(i);
                return new UiHit(-1, i, null, null);
            }
            if (!node.Hittable || !node.ScreenRect.Contains(pixel) || !node.Clip.Contains(pixel)) continue;
            return Resolve(i);
        }
        return UiHit.None;
    }

    private UiHit Resolve(int index)
    {
        Selectable? control = null;
        ScrollRect? strip = null;
        for (int j = index; j >= 0 && (control is null || strip is null); j = _nodes[j].Parent)
        {
            control ??= _nodes[j].Selectable;
            strip ??= _nodes[j].Scroll;
        }
        return new UiHit(index, -1, control, strip);
    }

    private void PointerDown(Vector2 pos, in UiHit hit)
    {
        CancelPress();
        _pointerDown = true;
        _pressAt = _lastDragAt = pos;
        var control = hit.Control is { Interactable: true } c ? c : null;
        if (control is not InputField && _focused is not null) Focus(null);
        if (control is null)
        {
            _pressedStrip = hit.Scroll;
            return;
        }
        control.Pressed = true;
        _pressed = control;
        _pressedStrip = control.DragsItself ? null : hit.Scroll;
        if (control.DragsItself) _dragging = control;
        control.PointerDown(pos);
    }

    private void PointerHeld(Vector2 pos)
    {
        if (_dragging is { } control)
        {
            if (control.IsDestroyed || !control.IsInteractable) { CancelPress(); return; }
            control.PointerDrag(pos);
            return;
        }
        if (_pressedStrip is not { } strip) return;
        if (_scrolling is null)
        {
            if (Vector2.Distance(pos, _pressAt) < DragThreshold) return;
            // The press turns into a drag of the strip: the control under it no longer gets a click.
            if (_pressed is not null) _pressed.Pressed = false;
            _pressed = null;
            _scrolling = strip;
            _lastDragAt = _pressAt;
        }
        if (strip.IsDestroyed || !strip.IsShown) { CancelPress(); return; }
        var delta = pos - _lastDragAt;
        _lastDragAt = pos;
        var placed = UiLayout.Locate(strip.Transform);
        float ps = placed.Found ? placed.Canvas.PixelScale : 1f;
        strip.ScrollBy(new Vector2(delta.X / ps, -delta.Y / ps));
    }

    private void PointerUp(Vector2 pos)
    {
        var pressed = _pressed;
        bool wasDrag = _scrolling is not null || _dragging is not null;
        if (_dragging is { } d && !d.IsDestroyed) d.PointerDrag(pos);
        CancelPress();
        if (pressed is null || wasDrag || pressed.IsDestroyed || !pressed.IsInteractable) return;
        // A click completes only when released over the control it was pressed on.
        Build(Device.Screen.Width, Device.Screen.Height);
        if (ReferenceEquals(HitTest(pos).Control, pressed)) pressed.Click();
    }

    private void CancelPress()
    {
        if (_pressed is not null) _pressed.Pressed = false;
        _pressed = null;
        _pressedStrip = null;
        _dragging = null;
        _scrolling = null;
        _pointerDown = false;
    }

    private void SetHovered(Selectable? control)
    {
        if (ReferenceEquals(_hovered, control)) return;
        if (_hovered is not null) _hovered.Hovered = false;
        _hovered = control;
        if (control is not null) control.Hovered = true;
    }

    /// <summary>Gives the keyboard to a field (null takes it away); the field that loses it ends its edit.</summary>
    public void Focus(InputField? field)
    {
        if (ReferenceEquals(_focused, field)) return;
        var old = _focused;
        _focused = field;
        old?.SetFocused(false);
        field?.SetFocused(true);
    }

    private void DeliverClick(in PendingClick click)
    {
        var hit = HitTest(click.Pixel);
        if (!ReferenceEquals(hit.Control, click.Expected) || !click.Expected.IsInteractable)
        {
            World.ReportException(new InvalidOperationException(
                $"The click on '{click.Path}' did not reach it: by the next frame {Describe(hit)} was at that point."), click.Expected, "click");
            return;
        }
        PointerDown(click.Pixel, hit);
        PointerUp(click.Pixel);
    }

    private void ForgetDestroyed()
    {
        if (_hovered is { IsDestroyed: true }) _hovered = null;
        if (_pressed is { IsDestroyed: true } || _dragging is { IsDestroyed: true } || _scrolling is { IsDestroyed: true }) CancelPress();
        if (_focused is { IsDestroyed: true }) _focused = null;
        if (_focus is { IsDestroyed: true }) _focus = null;
        _covered.RemoveAll(static c => c.IsDestroyed);
    }
}
