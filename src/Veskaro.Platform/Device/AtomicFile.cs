namespace Veskaro.Platform.Device;

/// <summary>Replaces a file whole: write a temporary file beside it, flush it to disk, then move it over the old one.</summary>
public static class AtomicFile
{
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
        }
        catch
        {
            TryDelete(temp);
            throw;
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

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
