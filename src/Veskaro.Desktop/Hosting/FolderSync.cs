using System.Runtime.InteropServices;

namespace Veskaro.Desktop.Hosting;

/// <summary>
/// Flushes a folder's entries to disk, so the rename that completes a save survives a power cut. On
/// Windows and macOS the rename itself is durable enough for a game's save; Linux wants the folder synced.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;
    private const int Directory = 0x10000; // O_DIRECTORY on Linux

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        int fd = open(folder, ReadOnly | Directory);
        if (fd < 0) return;
        fsync(fd);
        close(fd);
    }

    [DllImport("libc", SetLastError = true)] private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    [DllImport("libc", SetLastError = true)] private static extern int fsync(int fd);
    [DllImport("libc")] private static extern int close(int fd);
}
