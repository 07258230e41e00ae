using System.Globalization;
using System.Text;
using Veskaro.Platform.Engine;

namespace Veskaro.Desktop.Logging;

/// <summary>
/// The log file in the data folder: "veskaro.log" for this run, the previous run's kept as
/// "veskaro.prev.log". Every line is flushed, so a crash loses nothing that was logged.
/// </summary>
public sealed class LogFile : ILogSink, IDisposable
{
    public const string FileName = "veskaro.log";
    public const string PreviousFileName = "veskaro.prev.log";

    private readonly StreamWriter _writer;
    private readonly object _gate = new();
    private bool _disposed;

    private LogFile(string path, StreamWriter writer)
    {
        Path = path;
        _writer = writer;
    }

    public string Path { get; }

    /// <summary>Keeps the last run's log as the previous one and starts a fresh file.</summary>
    public static LogFile Open(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var path = System.IO.Path.Combine(dataFolder, FileName);
        if (File.Exists(path)) File.Move(path, System.IO.Path.Combine(dataFolder, PreviousFileName), overwrite: true);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        var writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        return new LogFile(path, writer);
    }

    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            if (_disposed) return;
            try
            {
                _writer.WriteLine(Format(entry));
            }
            catch (IOException)
            {
                // A full disk must not stop the game; stderr still has the line.
            }
        }
    }

    /// <summary>"12.345 INFO  message": seconds since start-up, the level, the message.</summary>
    public static string Format(in LogEntry entry)
    {
        string level = entry.Level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        return string.Create(CultureInfo.InvariantCulture, $"{entry.RealTime,9:0.000} {level} {entry.Message}");
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _writer.Dispose();
        }
    }
}
