using Veskaro.Platform.Engine;

namespace Veskaro.Game.progress;

/// <summary>
/// Keeps gun numbers and upgrade counts read from the record within what the shop can show. A damaged
/// or hand-edited record then shows the nearest valid gun or part instead of failing; each kind of
/// value out of range is logged once a run.
/// </summary>
public static class GunRecordCheck
{
    private static readonly HashSet<string> Logged = new();

    [ResetsPerRun]
    internal static void Reset() => Logged.Clear();

    /// <summary>A gun number within 0 .. count-1; any other is gun 0, which every player owns.</summary>
    public static int Gun(int value, int count, string field) => Within(value, count, field, "gun number", 0);

    /// <summary>A part variant within 0 .. variants-1 (a count past the last variant shows the last).</summary>
    public static int Variant(int count, int variants, string stat) =>
        Within(count, variants, stat + " upgrade count", "part variant", Math.Clamp(count, 0, Math.Max(0, variants - 1)));

    private static int Within(int value, int count, string field, string what, int kept)
    {
        if (count <= 0) return 0;
        if (value >= 0 && value < count) return value;
        if (Logged.Add(field))
            Log.Warn($"The player record's {field} is {value}, outside 0-{count - 1}; using {what} {kept}.");
        return kept;
    }
}
