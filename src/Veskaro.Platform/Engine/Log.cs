namespace Veskaro.Platform.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, double RealTime);

/// <summary>Receives every log line; the host decides where lines go (file, stderr, a test's list).</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>The game's debug log. Callable from any phase of the frame.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly object Gate = new();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    [ResetsPerRun]
    internal static void ClearSinks()
    {
        lock (Gate) Sinks.Clear();
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, Time.RealtimeSinceStartup);
        lock (Gate)
        {
            foreach (var sink in Sinks) sink.Write(entry);
        }
    }
}
