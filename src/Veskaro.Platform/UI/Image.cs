using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>
/// A coloured rectangle (a panel, a bar, a button's face) or a vector icon. Filled images show the
/// fill amount horizontally, vertically or radially from their fill origin.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills run clockwise from the origin when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0 to 1; values outside are clamped, so anything above 1 shows a full bar.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius in canvas units; half the shorter side or more makes a pill or a circle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline width in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>A radial fill above 0 draws a ring of this thickness (canvas units) instead of a pie.</summary>
    public float RingThickness { get; set; }

    /// <summary>Draws this vector icon, fitted and centred in the rectangle, instead of the rectangle.</summary>
    public Icon Icon { get; set; } = Icon.None;

    /// <summary>Draws this picture in the rectangle instead of the rectangle; it wins over <see cref="Icon"/>.</summary>
    public IPicture? Picture { get; set; }

    /// <summary>Makes the image a fill bar: filled horizontally from the left unless told otherwise.</summary>
    public Image AsFill(FillMethod method = FillMethod.Horizontal, FillOrigin origin = FillOrigin.Left, float amount = 1f)
    {
        Type = ImageType.Filled;
        FillMethod = method;
        FillOrigin = origin;
        FillAmount = amount;
        return this;
    }
}
