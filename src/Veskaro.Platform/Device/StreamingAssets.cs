using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Device;

/// <summary>
/// The streaming-assets folder: read-only files shipped with the game, in "StreamingAssets" beside
/// the executable (the build copies them there). Every host finds it through <see cref="Resolve"/>.
/// </summary>
public static class StreamingAssets
{
    public const string FolderName = "StreamingAssets";

    /// <summary>The folder from an explicit option, else "StreamingAssets" beside the program's assemblies.</summary>
    public static string Resolve(string? explicitFolder) =>
        Path.GetFullPath(string.IsNullOrWhiteSpace(explicitFolder) ? Path.Combine(AppContext.BaseDirectory, FolderName) : explicitFolder);

    /// <summary>
    /// The whole text of a file of the folder, by its path inside it ("creature.json"); null, with a
    /// logged reason, when the file is missing, unreadable, larger than <paramref name="maxBytes"/>, or
    /// the path leads outside the folder.
    /// </summary>
    public static string? ReadAllText(string relativePath, int maxBytes = 4 << 20)
    {
        var root = Application.StreamingAssetsPath;
        string full;
        try
        {
            full = Path.GetFullPath(Path.Combine(root, relativePath));
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.Error($"The streaming asset '{relativePath}' has no valid path: {ex.Message}");
            return null;
        }
        var inside = Path.GetRelativePath(root, full);
        if (Path.IsPathRooted(inside) || inside == ".." || inside.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error($"Refused to read '{relativePath}': it is outside the streaming-assets folder.");
            return null;
        }
        try
        {
            var info = new FileInfo(full);
            if (info.Exists && info.Length > maxBytes)
            {
                Log.Error($"The streaming asset '{relativePath}' is {info.Length} bytes long, more than the {maxBytes} it may be.");
                return null;
            }
            return File.ReadAllText(full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The streaming asset '{relativePath}' cannot be read: {ex.Message}");
            return null;
        }
    }
}
