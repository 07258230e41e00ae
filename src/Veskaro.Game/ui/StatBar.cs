using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// One line of a thing's stats (a gun's damage, zoom, stability): "Name" on the left, a rounded
/// "Track" with its "Fill" (and a lighter "Preview" under it for what an upgrade would give), and
/// "Value" on the right. <see cref="Set"/> changes it.
/// </summary>
public sealed class StatBar : Behaviour
{
    public const float Height = 30f;

    public Image? fill;
    public Image? preview;
    public Text? value;

    public static StatBar Add(Transform parent, string name, string caption, float amount, string valueText, Vector2 anchor, Vector2 position,
        float width = 380f, Color? color = null)
    {
        var row = UiBuilder.AddRect(parent, name, anchor, position, new Vector2(width, Height));
        float nameWidth = MathF.Round(width * 0.32f), valueWidth = MathF.Round(width * 0.18f);
        Label.Add(row.Transform, "Name", caption, Theme.BodySize - 1, Anchor.Left, Vector2.Zero, new Vector2(nameWidth, Height), TextAlign.MiddleLeft, Theme.TextMuted, wrap: false);
        float trackWidth = width - nameWidth - valueWidth - 16f;
        var track = UiBuilder.AddImage(row.Transform, "Track", Anchor.Left, new Vector2(nameWidth + 8, 0), new Vector2(trackWidth, 14), Theme.Track, 7);
        track.RaycastTarget = false;
        var shown = color ?? Theme.Accent;
        var preview = UiBuilder.AddImage(track.Transform, "Preview", Anchor.Center, Vector2.Zero, Vector2.Zero, Shapes.Lighter(shown, 0.5f).WithAlpha(0.55f), 7).AsFill(amount: 0f);
        preview.RectTransform!.Stretch();
        preview.RaycastTarget = false;
        var bar = UiBuilder.AddImage(track.Transform, "Fill", Anchor.Center, Vector2.Zero, Vector2.Zero, shown, 7).AsFill(amount: amount);
        bar.RectTransform!.Stretch();
        bar.RaycastTarget = false;
        var number = Label.Add(row.Transform, "Value", valueText, Theme.BodySize - 1, Anchor.Right, Vector2.Zero, new Vector2(valueWidth, Height), TextAlign.MiddleRight, wrap: false);
        var stat = row.GameObject.AddComponent<StatBar>();
        stat.fill = bar;
        stat.preview = preview;
        stat.value = number;
        return stat;
    }

    /// <summary>The bar's fill (0 to 1) and the number shown; <paramref name="previewAmount"/> above the fill shows the gain of an upgrade.</summary>
    public void Set(float amount, string valueText, float previewAmount = 0f)
    {
        if (fill is not null) fill.FillAmount = amount;
        if (preview is not null) preview.FillAmount = MathF.Max(previewAmount, 0f);
        if (value is not null) value.Value = valueText;
    }
}
