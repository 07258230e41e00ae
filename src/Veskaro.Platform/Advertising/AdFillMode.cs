namespace Veskaro.Platform.Advertising;

/// <summary>How the simulated network answers loads.</summary>
public enum AdFillMode
{
    /// <summary>Every load is filled with a test ad.</summary>
    Ok,
    /// <summary>Every load fails with "no fill".</summary>
    NoFill,
    /// <summary>Every load fails with a network error, as if the ad servers could not be reached.</summary>
    Offline,
}

public static class AdFillModes
{
    /// <summary>"ok", "nofill" or "offline" (the desktop's --ads option), any case.</summary>
    public static bool TryParse(string? text, out AdFillMode mode)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "ok": mode = AdFillMode.Ok; return true;
            case "nofill": mode = AdFillMode.NoFill; return true;
            case "offline": mode = AdFillMode.Offline; return true;
            default: mode = AdFillMode.Ok; return false;
        }
    }
}
