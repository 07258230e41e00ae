namespace Veskaro.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all. Without a display, raylib's window set-up fails and the
/// program would crash a few calls later, so we look before we open.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is there; otherwise the one line to tell the player.</summary>
    public static string? WhyNoDisplay(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "veskaro: no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset); on a machine without one, run it under xvfb-run.";
    }
}
