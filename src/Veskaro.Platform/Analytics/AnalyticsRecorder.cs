using System.Text;
using System.Text.Json;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Analytics;

/// <summary>
/// Where events go: one JSON line each appended to analytics.jsonl in the data folder, a line in the
/// log, and this run's list for the test host. Nothing ever leaves the machine. A file that cannot be
/// written costs the file line only; the failure is logged and play goes on.
/// </summary>
public sealed class AnalyticsRecorder
{
    public const string FileName = "analytics.jsonl";

    private readonly List<AnalyticsEvent> _events = new();
    private readonly object _gate = new();
    private readonly Func<DateTimeOffset> _clock;

    public AnalyticsRecorder(string? folder, Func<DateTimeOffset>? clock = null)
    {
        FilePath = folder is null ? null : Path.Combine(folder, FileName);
        _clock = clock ?? (static () => DateTimeOffset.UtcNow);
    }

    /// <summary>The file events are appended to; null keeps them in memory only.</summary>
    public string? FilePath { get; }

    public IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (_gate) return _events.ToArray(); }
    }

    /// <summary>A fault a test puts on the client; see <see cref="AnalyticsFault"/>.</summary>
    public AnalyticsFault Fault { get; set; }

    public void Record(string name)
    {
        if (Fault == AnalyticsFault.Throw) throw new InvalidOperationException($"The analytics client failed to log '{name}'");
        var e = new AnalyticsEvent(name, _clock().ToUniversalTime());
        Log.Info("Analytics event: " + name);
        string? failure = null;
        lock (_gate)
        {
            _events.Add(e);
            if (FilePath is null) return;
            try
            {
                if (Fault == AnalyticsFault.FailWrites) throw new IOException("The analytics client failed to write the event");
                var line = Encoding.UTF8.GetBytes(ToJsonLine(e));
                using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
                using var stream = Device.DataFolder.ThroughWriteFault(file, FilePath);
                stream.Write(line);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
            {
                failure = ex.Message;
            }
        }
        if (failure is not null) Log.Warn($"Analytics event '{name}' was not written to {FilePath}: {failure}");
    }

    /// <summary>{"time":"2025-01-02T03:04:05.678Z","event":"Survival_Start"} and a line break.</summary>
    internal static string ToJsonLine(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", e.Time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", e.Name);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
