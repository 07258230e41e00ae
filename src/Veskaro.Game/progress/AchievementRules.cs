using System.Globalization;

namespace Veskaro.Game.progress;

/// <summary>
/// When each of the six achievements is reached, and the progress suffix and bar its entry shows.
/// Counts from a damaged or hand-edited record (below zero, far past the goal) are held to the
/// range the entry can show, so they never break the panel.
/// </summary>
public static class AchievementRules
{
    public const int Count = 6;

    /// <summary>Achievement 1: the best Survival time reaches this many seconds.</summary>
    public const float SurvivalGoalSeconds = 120f;

    /// <summary>Achievement 5: the best Hunter game reaches this many kills.</summary>
    public const int HunterGoalKills = 25;

    /// <summary>Whether achievement <paramref name="k"/>'s condition holds for the record now.</summary>
    public static bool IsReached(GameData data, int k) => k switch
    {
        0 => data.levelsUnlocked > 4,
        1 => Finite(data.survivalRecord) >= SurvivalGoalSeconds,
        2 => OwnsEveryGun(data),
        3 => data.levelsUnlocked > 9,
        4 => data.balance > 4999,
        5 => Finite(data.huntingRecord) >= HunterGoalKills,
        _ => false,
    };

    /// <summary>Some achievement is reached (stored or by the record now) and not yet claimed.</summary>
    public static bool AnyToClaim(GameData data)
    {
        if (data.achievements is null) return false;
        for (int k = 0; k < Count && k < data.achievements.Length; k++)
            if (data.achievements[k] is { claimed: false } entry && (entry.unlocked || IsReached(data, k))) return true;
        return false;
    }

    /// <summary>The text appended to the entry's description.</summary>
    public static string Suffix(GameData data, int k, bool reached) => k switch
    {
        0 => Of(Math.Min(data.levelsUnlocked, 5), 5),
        1 => "",
        2 or 5 => reached ? "(1/1)" : "(0/1)",
        3 => Of(Math.Min(data.levelsUnlocked, 10), 10),
        4 => reached ? "(5000/5000)" : Of(Math.Min(data.balance, 5000), 5000),
        _ => "",
    };

    /// <summary>The bar's fill, 0 to 1.</summary>
    public static float Fill(GameData data, int k, bool reached) => Math.Clamp(k switch
    {
        0 => data.levelsUnlocked / 5f,
        3 => data.levelsUnlocked / 10f,
        _ when reached => 1f,
        1 => Finite(data.survivalRecord) / SurvivalGoalSeconds,
        2 => OwnedGuns(data) / (float)Math.Max(1, data.carData?.Length ?? 1),
        4 => data.balance / 5000f,
        5 => Finite(data.huntingRecord) / HunterGoalKills,
        _ => 0f,
    }, 0f, 1f);

    private static string Of(int n, int goal) =>
        "(" + Math.Max(0, n).ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture) + ")";

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    private static int OwnedGuns(GameData data)
    {
        int n = 0;
        if (data.carData is null) return 0;
        foreach (var gun in data.carData)
            if (gun is { unlocked: true }) n++;
        return n;
    }

    private static bool OwnsEveryGun(GameData data) => data.carData is { Length: > 0 } guns && OwnedGuns(data) == guns.Length;
}
