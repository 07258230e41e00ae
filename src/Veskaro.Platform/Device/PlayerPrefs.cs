/*
 * Answers reads of the game's settings from a sorted map in memory and mirrors that map to disk
 * when it changes. Open has to run first: it fills the map from the file and sets _path, without
 * which Save does nothing. The setters go through Set, which skips an unchanged value; Set and the
 * deletions call Save, which writes out the whole map again. Values set before Open live only in
 * memory and are lost when Open clears the map.
 */
using System.Text.Json;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Device;

/// <summary>
/// The preference store: integer, float and text keys in one small JSON file in the data folder,
/// rewritten atomically after every change. A damaged file is logged and treated as empty.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "preferences.json";

    private enum Kind { Int, Float, Text }

    /// <summary>
    /// Kind tells which of the other fields holds the value; the rest stay at 0 or null. As a
    /// record struct it compares field by field, which Set relies on to spot an unchanged value.
    /// </summary>
    private readonly record struct Value(Kind Kind, long Int, double Float, string? Text);

    /// <summary>
    /// Ordinal order keeps the keys in the same sequence in the file whatever the culture, and keys
    /// that differ only in case are separate.
    /// </summary>
    private static readonly SortedDictionary<string, Value> Values = new(StringComparer.Ordinal);
    private static string? _path;

    /// <summary>Loads the store of a data folder; called by the host at boot.</summary>
    internal static void Open(string dataFolder)
    {
        Values.Clear();
        _path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(_path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(_path));
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                // An entry is an object with a "type" and a "value"; if a name occurs twice, the
                // later entry wins.
                var v = prop.Value;
                var kind = v.GetProperty("type").GetString();
                Values[prop.Name] = kind switch
                {
                    "int" => new Value(Kind.Int, v.GetProperty("value").GetInt32(), 0, null),
                    "float" => new Value(Kind.Float, 0, v.GetProperty("value").GetDouble(), null),
                    "string" => new Value(Kind.Text, 0, 0, v.GetProperty("value").GetString() ?? ""),
                    _ => throw new JsonException($"unknown type '{kind}' of key '{prop.Name}'"),
                };
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or IOException or UnauthorizedAccessException)
        {
            // Entries read before the failure go too, so the store is not left half loaded. The
            // file stays as it is until the next Save replaces it.
            Values.Clear();
            Log.Error($"The preference file {_path} cannot be read ({ex.Message}); starting with no preferences.");
        }
    }

    [ResetsPerRun]
    internal static void Close()
    {
        Values.Clear();
        _path = null;
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A key held as another kind counts as absent: after SetInt("volume", 1), GetFloat("volume",
    /// 0.5f) gives 0.5 although HasKey is true.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? (int)v.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? (float)v.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Kind == Kind.Text ? v.Text! : defaultValue;

    public static void SetInt(string key, int value) => Set(key, new Value(Kind.Int, value, 0, null));

    public static void SetFloat(string key, float value) => Set(key, new Value(Kind.Float, 0, value, null));

    /// <summary>
    /// Null becomes an empty text, so a Text entry holds a string, as GetString counts on.
    /// </summary>
    public static void SetString(string key, string value) => Set(key, new Value(Kind.Text, 0, 0, value ?? ""));

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) Save();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Save();
    }

    private static void Set(string key, Value value)
    {
        if (Values.TryGetValue(key, out var old) && old == value) return;
        Values[key] = value;
        Save();
    }

    /// <summary>Writes the store now; a failure is logged and the values stay in memory.</summary>
    public static void Save()
    {
        if (_path is null) return;
        try
        {
            using var buffer = new MemoryStream();
            // The writer must be disposed before the buffer is used, since that flushes its last
            // bytes.
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                foreach (var (key, v) in Values)
                {
                    w.WriteStartObject(key);
                    switch (v.Kind)
                    {
                        case Kind.Int: w.WriteString("type", "int"); w.WriteNumber("value", v.Int); break;
                        case Kind.Float:
                            w.WriteString("type", "float");
                            // JSON has no NaN or infinity and the writer throws on them, so the
                            // file gets 0 while memory keeps the value until the next Open.
                            if (double.IsFinite(v.Float)) w.WriteNumber("value", v.Float);
                            else w.WriteNumber("value", 0);
                            break;
                        default: w.WriteString("type", "string"); w.WriteString("value", v.Text); break;
                    }
                    w.WriteEndObject();
                }
                w.WriteEndObject();
            }
            AtomicFile.Write(_path, buffer.WriteTo);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved to {_path}: {ex.Message}");
        }
    }
}
