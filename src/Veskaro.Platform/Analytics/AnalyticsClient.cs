using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Analytics;

/// <summary>The analytics client: the game logs named events; callable from any phase of the frame.</summary>
public static class AnalyticsClient
{
    /// <summary>Where events go; the host installs one per boot (memory-only until then).</summary>
    public static AnalyticsRecorder Recorder { get; internal set; } = new(null);

    [ResetsPerRun]
    private static void ResetRecorder() => Recorder = new(null);

    /// <summary>Logs an event by name. An empty name is refused with a log line, never an exception.</summary>
    public static void LogEvent(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Warn("An analytics event without a name was dropped.");
            return;
        }
        Recorder.Record(name);
    }
}
