using System.Numerics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>
/// A text label laid out in its rectangle: font size in canvas units, alignment, wrapping, and an
/// outline and a soft shadow so it reads over the 3D view. It does not catch clicks unless told to.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    private string _value = "";

    /// <summary>The text shown; null shows nothing.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    public float FontSize { get; set; } = UiTheme.BodySize;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width; otherwise a line runs past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Outline width in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = UiTheme.TextOutline;

    /// <summary>A drop shadow's colour; a fully transparent colour draws none.</summary>
    public Color ShadowColor { get; set; } = UiTheme.TextShadow;

    /// <summary>The shadow's offset in canvas units (Y up, so a negative Y falls below the text).</summary>
    public Vector2 ShadowOffset { get; set; } = UiTheme.TextShadowOffset;

    public override string ToString() => $"{base.ToString()} \"{_value}\"";
}
