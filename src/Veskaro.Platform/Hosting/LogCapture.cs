/*
 * Collects log entries under one lock and hands readers array snapshots, which later writes or a
 * clear leave unchanged.
 */
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Hosting;

/// <summary>Keeps every log line of a host in memory, for tests to read.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly List<LogEntry> _entries = new();
    private readonly object _gate = new();

    public IReadOnlyList<LogEntry> Entries
    {
        // Copied inside the lock, so callers can enumerate without it while another thread writes.
        get { lock (_gate) return _entries.ToArray(); }
    }

    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    /// <summary>
    /// Case-sensitive, matching within one message at a time; each call copies the whole list.
    /// </summary>
    public bool Contains(string text) => Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_gate) _entries.Clear();
    }

    public void Write(in LogEntry entry)
    {
        lock (_gate) _entries.Add(entry);
    }
}
