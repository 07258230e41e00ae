using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>
/// Builds themed widgets with their child objects, for scene builders. Positions and sizes are
/// canvas units; <paramref name="anchor"/> arguments (see <see cref="Anchor"/>) set the anchors and the
/// pivot together, so a widget anchored top-left at (32, -32) sits 32 units in from that corner.
/// Every call returns the widget's main component; its RectTransform can be adjusted afterwards.
/// </summary>
public static class UiBuilder
{
    /// <summary>A root object with a canvas: the parent of a screen's widgets.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle, to group and place other widgets.</summary>
    public static RectTransform AddRect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        new GameObject(name, parent).AddComponent<RectTransform>().Place(anchor, position, size);

    /// <summary>An empty rectangle that fills its parent, less an inset on every side.</summary>
    public static RectTransform AddStretch(Transform parent, string name, float inset = 0f) =>
        new GameObject(name, parent).AddComponent<RectTransform>().Stretch(inset);

    public static Image AddImage(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A dark, slightly transparent panel with rounded corners and a thin light outline.</summary>
    public static Image AddPanel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = AddImage(parent, name, anchor, position, size, UiTheme.Panel, UiTheme.PanelRadius);
        panel.OutlineColor = UiTheme.PanelOutline;
        panel.OutlineWidth = UiTheme.OutlineWidth;
        return panel;
    }

    /// <summary>A vector icon in a square of <paramref name="size"/> units; it does not catch clicks.</summary>
    public static Image AddIcon(Transform parent, string name, Icon icon, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var image = AddImage(parent, name, anchor, position, new Vector2(size, size), color);
        image.Icon = icon;
        image.RaycastTarget = false;
        return image;
    }

    public static Text AddText(Transform parent, string name, string value, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAlign alignment = TextAlign.MiddleCenter)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A text that fills its parent less an inset: a button's or a panel's label.</summary>
    public static Text AddLabel(Transform parent, string value, float fontSize, float inset = 8f, string name = "Text")
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch(inset);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        return text;
    }

    /// <summary>A button: a rounded face (the image the looks tint) and a centred label child named "Text".</summary>
    public static Button AddButton(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null, Action? onClick = null)
    {
        var face = AddImage(parent, name, anchor, position, size, color ?? UiTheme.Control, UiTheme.ControlRadius);
        face.OutlineColor = UiTheme.ControlOutline;
        face.OutlineWidth = UiTheme.OutlineWidth;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        if (label.Length > 0) AddLabel(face.Transform, label, UiTheme.ButtonTextSize);
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round button showing an icon (pause, back, settings).</summary>
    public static Button AddIconButton(Transform parent, string name, Icon icon, Vector2 anchor, Vector2 position, float size,
        Color? color = null, Action? onClick = null)
    {
        var button = AddButton(parent, name, "", anchor, position, new Vector2(size, size), color, onClick);
        button.GetComponent<Image>()!.CornerRadius = size * 0.5f;
        AddIcon(button.Transform, "Icon", icon, Anchor.Center, Vector2.Zero, size * 0.52f, UiTheme.TextColor);
        return button;
    }

    /// <summary>
    /// A horizontal slider: "Background" (the track), "Fill Area"/"Fill" and "Handle Slide Area"/"Handle".
    /// The slide area is inset by half the handle so the handle stays on the track at both ends.
    /// </summary>
    public static Slider AddSlider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        float min = 0f, float max = 1f, float value = 0f, bool wholeNumbers = false)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        float band = MathF.Max(6f, size.Y * 0.28f);
        float knob = size.Y;

        var track = AddImage(go.Transform, "Background", Anchor.Center, Vector2.Zero, Vector2.Zero, UiTheme.Track, band * 0.5f);
        BandAcross(track.RectTransform!, band);

        // The fill area is inset like the slide area and the fill reaches half a handle past its
        // anchors, so the fill starts at the track's end and runs under the handle.
        var fillArea = new GameObject("Fill Area", go.Transform).AddComponent<RectTransform>();
        BandAcross(fillArea, band);
        fillArea.SizeDelta = new Vector2(-knob, band);
        var fill = AddImage(fillArea.Transform, "Fill", Anchor.Center, Vector2.Zero, Vector2.Zero, UiTheme.Accent, band * 0.5f);
        fill.RaycastTarget = false;
        fill.RectTransform!.SizeDelta = new Vector2(knob, 0f);

        var slideArea = new GameObject("Handle Slide Area", go.Transform).AddComponent<RectTransform>();
        slideArea.Stretch();
        slideArea.SizeDelta = new Vector2(-knob, 0f);
        var handle = AddImage(slideArea.Transform, "Handle", Anchor.Center, Vector2.Zero, new Vector2(knob, 0f), UiTheme.TextColor, knob * 0.5f);
        handle.OutlineColor = UiTheme.Accent;
        handle.OutlineWidth = 2f;
        handle.RectTransform!.SizeDelta = new Vector2(knob, 0f);

        var slider = go.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        slider.UpdateVisuals();
        return slider;
    }

    private static void BandAcross(RectTransform rt, float band)
    {
        rt.AnchorMin = new Vector2(0f, 0.5f);
        rt.AnchorMax = new Vector2(1f, 0.5f);
        rt.Pivot = Anchor.Center;
        rt.SizeDelta = new Vector2(0f, band);
        rt.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A toggle: a rounded box ("Background") with a "Checkmark" shown while on, and a "Label" to its right.</summary>
    public static Toggle AddToggle(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, bool isOn = false)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        float box = size.Y;
        var background = AddImage(go.Transform, "Background", Anchor.Left, Vector2.Zero, new Vector2(box, box), UiTheme.Control, 8f);
        background.OutlineColor = UiTheme.ControlOutline;
        background.OutlineWidth = UiTheme.OutlineWidth;
        var mark = AddImage(background.Transform, "Checkmark", Anchor.Center, Vector2.Zero, new Vector2(box * 0.56f, box * 0.56f), UiTheme.Confirm, 5f);
        mark.RaycastTarget = false;
        var text = AddText(go.Transform, "Label", label, UiTheme.BodySize, Anchor.Left, new Vector2(box + 14f, 0f),
            new Vector2(MathF.Max(0f, size.X - box - 14f), size.Y), TextAlign.MiddleLeft);
        text.Wrap = false;
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Checkmark = mark;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A text entry field with a dark rounded face; multi-line fields take Enter as a line break.</summary>
    public static InputField AddInputField(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string placeholder = "", bool multiLine = false)
    {
        var face = AddImage(parent, name, anchor, position, size, UiTheme.Field, 10f);
        face.OutlineColor = UiTheme.ControlOutline;
        face.OutlineWidth = UiTheme.OutlineWidth;
        var field = face.GameObject.AddComponent<InputField>();
        field.TargetGraphic = face;
        field.Placeholder = placeholder;
        field.MultiLine = multiLine;
        return field;
    }

    /// <summary>
    /// A horizontal scroll strip: the strip (viewport, clipping) and its "Content" child, anchored to
    /// the strip's left edge at full height and <paramref name="contentWidth"/> units wide. Put items in the content.
    /// </summary>
    public static ScrollRect AddScrollStrip(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float contentWidth,
        out RectTransform content)
    {
        var view = AddImage(parent, name, anchor, position, size, UiTheme.Track.WithAlpha(0.06f), UiTheme.ControlRadius);
        content = new GameObject("Content", view.Transform).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(contentWidth, 0f);
        content.AnchoredPosition = Vector2.Zero;
        var strip = view.GameObject.AddComponent<ScrollRect>();
        strip.Content = content;
        strip.Horizontal = true;
        return strip;
    }

    /// <summary>A centred modal panel: while shown, nothing under it can be clicked. Build its content as its children.</summary>
    public static ModalPanel AddModal(Transform parent, string name, Vector2 size)
    {
        var panel = AddPanel(parent, name, Anchor.Center, Vector2.Zero, size);
        panel.Color = UiTheme.Panel.WithAlpha(0.96f); // a dialog reads better when the screen under it does not show through
        return panel.GameObject.AddComponent<ModalPanel>();
    }
}
