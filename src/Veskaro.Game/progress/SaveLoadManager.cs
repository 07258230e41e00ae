using System.Globalization;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Serialization;

namespace Veskaro.Game.progress;

/// <summary>
/// Writes the player's record to the file "Saved GameData" in the data folder and reads it back.
/// Saves replace the file atomically; a file that cannot be read is moved aside, never overwritten.
/// </summary>
public static class SaveLoadManager
{
    public const string FileName = "Saved GameData";

    /// <summary>Where a damaged save file is kept: the save's name, this, then a UTC time stamp.</summary>
    public const string DamagedSuffix = ".damaged-";

    [ThreadStatic] private static GameDataWriter? _writer;

    /// <summary>The last save failed (a read-only disk, a full one): the screen says so until a save works again.</summary>
    public static bool SaveFailing { get; private set; }

    [ResetsPerRun]
    private static void ResetFailing() => SaveFailing = false;

    public static string SavePath => Application.PersistentDataPath + "/" + FileName;

    /// <summary>Writes the whole record to the save file, replacing it only once the new file is safely on disk.</summary>
    public static void SaveData(GameData data) => SaveData(data, static stream => stream);

    /// <summary>
    /// Saves from inside play, where a failing disk must not stop the game: a save that cannot be
    /// written is logged, the old file stays whole, the record stays in memory and the next save writes it.
    /// </summary>
    public static bool TrySaveData(GameData data)
    {
        try
        {
            SaveData(data);
            if (SaveFailing) Log.Info($"The progress is saved to '{SavePath}' again.");
            SaveFailing = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // One line while it keeps failing: a read-only folder fails every save the same way.
            if (!SaveFailing)
                Log.Error($"The progress could not be saved to '{SavePath}' ({ex.Message}); it is kept in memory and the next save writes it.");
            SaveFailing = true;
            return false;
        }
    }

    /// <summary>Saving through <paramref name="through"/>, a stream wrapper: tests break a save part way with it.</summary>
    internal static void SaveData(GameData data, Func<Stream, Stream> through)
    {
        var encoded = (_writer ??= new GameDataWriter()).Encode(data);
        AtomicFile.Write(SavePath, stream => encoded.WriteTo(through(stream)));
    }

    /// <summary>
    /// The stored record, or null when there is no save file. A file that is not a readable record
    /// (damaged, truncated, from something else) is moved aside and logged, and null comes back.
    /// </summary>
    public static GameData? LoadData()
    {
        var path = SavePath;
        if (!File.Exists(path)) return null;
        byte[] bytes;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            if (file.Length > GameDataReader.MaxFileBytes)
            {
                KeepAside(path, $"it is {file.Length} bytes long, more than the {GameDataReader.MaxFileBytes} a save can be");
                return null;
            }
            bytes = new byte[file.Length];
            file.ReadExactly(bytes);
        }
        try
        {
            return GameDataReader.Read(bytes);
        }
        catch (NrbfPayloadException ex)
        {
            KeepAside(path, ex.Message);
            return null;
        }
    }

    /// <summary>On a first start (no save file) resets the guns and achievements of <paramref name="data"/> and saves it; otherwise does nothing.</summary>
    public static void SaveDefualtData(GameData data)
    {
        if (File.Exists(SavePath)) return;
        data.InitializeCarNames();
        TrySaveData(data);
    }

    private static void KeepAside(string path, string reason)
    {
        var stamp = Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + DamagedSuffix + stamp;
        for (int n = 2; File.Exists(aside); n++) aside = path + DamagedSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
            Log.Error($"The save file '{path}' cannot be read ({reason}); it is kept as '{Path.GetFileName(aside)}' and the game goes on with a new record.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file '{path}' cannot be read ({reason}) nor moved aside ({ex.Message}); the game goes on with a new record and the next save replaces the file.");
        }
    }
}
