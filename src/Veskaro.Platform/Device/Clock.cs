namespace Veskaro.Platform.Device;

/// <summary>The wall clock, for dates the game records (not for timing: that is Time). The host can fix it for tests.</summary>
public static class Clock
{
    public static DateTime UtcNow => Application.State.UtcNow();
}
