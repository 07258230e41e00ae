namespace Veskaro.Platform.Advertising;

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition
{
    BottomLeft,
    /// <summary>Bottom edge, centred.</summary>
    Bottom,
    TopLeft,
    BottomRight,
}
