namespace Veskaro.Platform.Device;

/// <summary>Where the game keeps what it writes: the application's persistent data folder.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "VESKARO_DATA_DIR";

    /// <summary>The folder from an explicit option, else VESKARO_DATA_DIR, else the platform's per-user data folder.</summary>
    public static string Resolve(string? explicitFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Veskaro");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Veskaro");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrWhiteSpace(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(root, "Veskaro");
    }

    /// <summary>
    /// The fault on writes into the data folder, null for none; the host's tests set it. Every writer of
    /// the data folder (atomic file replacement, the preferences, the save file, analytics) goes through
    /// <see cref="ThroughWriteFault"/>, so one switch breaks them all alike.
    /// </summary>
    public static DataWriteFault? WriteFault
    {
        get => Application.State.WriteFault;
        set => Application.State.WriteFault = value;
    }

    /// <summary>
    /// The stream a writer of <paramref name="path"/> in the data folder writes through: the stream
    /// itself, or one that fails part way while the write fault matches the file.
    /// </summary>
    public static Stream ThroughWriteFault(Stream stream, string path)
    {
        var fault = WriteFault;
        return fault is not null && fault.Matches(path) ? new FaultingStream(stream, fault.AfterBytes, path) : stream;
    }
}
