using Veskaro.Platform.Engine;

namespace Veskaro.Desktop.Logging;

/// <summary>Log lines on the standard error stream, for whoever started the game from a terminal.</summary>
public sealed class StderrLog : ILogSink
{
    private readonly TextWriter _error;

    public StderrLog(TextWriter? error = null) => _error = error ?? Console.Error;

    public void Write(in LogEntry entry) => _error.WriteLine(LogFile.Format(entry));
}
