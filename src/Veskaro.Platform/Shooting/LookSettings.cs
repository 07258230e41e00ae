using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Shooting;

/// <summary>
/// The player's own look preferences, applied by every first-person controller on top of its
/// authored sensitivity: a multiplier for the open view, another for the scoped view, an inverted
/// vertical axis, and whether the zoom button zooms only while held.
/// </summary>
public static class LookSettings
{
    /// <summary>Multiplies the look while not zoomed; 1 keeps the authored feel.</summary>
    public static float Sensitivity { get; set; } = 1f;

    /// <summary>Multiplies the look while the scope narrows the view, on top of <see cref="Sensitivity"/>.</summary>
    public static float ScopeSensitivity { get; set; } = 1f;

    /// <summary>Moving up looks down.</summary>
    public static bool InvertY { get; set; }

    /// <summary>The zoom button zooms while held and lets go on release, instead of toggling.</summary>
    public static bool ZoomOnHold { get; set; }

    /// <summary>The multiplier for a view whose scope scale is <paramref name="scopeScale"/> (1 when not zoomed).</summary>
    public static float Multiplier(float scopeScale) =>
        Safe(Sensitivity) * (scopeScale < 0.999f ? Safe(ScopeSensitivity) : 1f);

    private static float Safe(float v) => float.IsFinite(v) ? Math.Clamp(v, 0.05f, 10f) : 1f;

    [ResetsPerRun]
    internal static void Reset()
    {
        Sensitivity = 1f;
        ScopeSensitivity = 1f;
        InvertY = false;
        ZoomOnHold = false;
    }
}
