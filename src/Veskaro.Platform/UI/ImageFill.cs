namespace Veskaro.Platform.UI;

/// <summary>Simple draws the whole rectangle; Filled draws the part given by the fill amount.</summary>
public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// Where a fill starts: Left or Right for horizontal fills, Bottom or Top for vertical ones, and
/// the starting edge of a radial fill (Top is 12 o'clock).
/// </summary>
public enum FillOrigin { Left, Right, Bottom, Top }
