using System.Globalization;

namespace Veskaro.Platform.Device;

/// <summary>Replaces a file whole: write a temporary file beside it, flush it to disk, then move it over the old one.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Flushes a folder's entries to disk after a rename, so a power cut keeps the new name and not the
    /// old one. Set by the desktop host where the system needs it (a folder cannot be flushed from
    /// managed code alone); null leaves it to the system.
    /// </summary>
    public static Action<string>? FlushFolder { get; set; }

    /// <summary>
    /// Replaces a file with what <paramref name="write"/> puts into the stream it is given. If it
    /// throws, the old file stays as it was and the temporary file is removed.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        var temp = TempPathFor(path);
        try
        {
            using (var file = OpenTemp(temp))
            using (var stream = DataFolder.ThroughWriteFault(file, path))
            {
                write(stream);
                stream.Flush();
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            FlushFolder?.Invoke(Path.GetDirectoryName(temp)!);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files that writers killed mid-save left in <paramref name="folder"/>
    /// (".NAME.PID.tmp" of a process no longer running); returns how many went. The files they were
    /// to replace are whole, since the rename never happened.
    /// </summary>
    public static int RemoveStale(string folder)
    {
        int removed = 0;
        string[] found;
        try { found = Directory.GetFiles(folder, ".*.tmp"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
        foreach (var file in found)
        {
            var name = Path.GetFileName(file);
            var parts = name[..^".tmp".Length].Split('.');
            if (parts.Length < 3 || !int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) continue;
            if (pid == Environment.ProcessId || IsRunning(pid)) continue;
            if (TryDelete(file)) removed++;
        }
        return removed;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static string TempPathFor(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");
    }

    private static FileStream OpenTemp(string temp) =>
        new(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough);

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
