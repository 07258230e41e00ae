/*
 * Checks the desktop log file on a real temporary folder: rotation between runs, flushing of each
 * line, and calls made after closing. A run is played by opening the log, writing one warning and
 * disposing it.
 */
using Veskaro.Desktop.Logging;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.Desktop;

public class LogFileTests
{
    private static void RunWithLog(string folder, string line)
    {
        // Disposing closes the file before the next run has to move it aside.
        using var log = LogFile.Open(folder);
        log.Write(new LogEntry(LogLevel.Warning, line, 1.5));
    }

    [Fact]
    public void Each_run_starts_a_fresh_log_and_keeps_the_previous_one()
    {
        // The test does not create the data subfolder, so opening the log has to.
        var folder = Path.Combine(TempFolder.Create(), "data");

        RunWithLog(folder, "first run");
        Assert.Contains("first run", File.ReadAllText(Path.Combine(folder, LogFile.FileName)));
        Assert.False(File.Exists(Path.Combine(folder, LogFile.PreviousFileName)));

        // It takes a third run to show that one previous log is kept and the oldest is dropped.
        RunWithLog(folder, "second run");
        RunWithLog(folder, "third run");

        var current = File.ReadAllText(Path.Combine(folder, LogFile.FileName));
        var previous = File.ReadAllText(Path.Combine(folder, LogFile.PreviousFileName));
        Assert.Contains("third run", current);
        Assert.DoesNotContain("second run", current);
        Assert.Contains("second run", previous);
        Assert.DoesNotContain("first run", previous);
    }

    [Fact]
    public void Lines_are_on_disk_as_soon_as_they_are_logged()
    {
        var folder = TempFolder.Create();
        using var log = LogFile.Open(folder);

        log.Write(new LogEntry(LogLevel.Error, "the save file could not be read", 12.25));

        // The log is still open for writing, so the reader has to share write access or the open
        // can fail.
        using var reader = new FileStream(log.Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var text = new StreamReader(reader).ReadToEnd();
        // The time is padded to nine characters with three decimals.
        Assert.Equal("   12.250 ERROR the save file could not be read" + Environment.NewLine, text);
    }

    [Fact]
    public void Writing_after_the_log_closed_is_ignored()
    {
        var log = LogFile.Open(TempFolder.Create());
        log.Dispose();

        // There is nothing to assert: an exception from the late write or the second Dispose would
        // fail the test.
        log.Write(new LogEntry(LogLevel.Info, "late", 0));
        log.Dispose();
    }
}
