namespace Veskaro.Platform.UI;

/// <summary>Clips its object's children to its rectangle: they are neither drawn nor clicked outside it (a sliding carousel's window).</summary>
public sealed class RectMask : UiBehaviour;
