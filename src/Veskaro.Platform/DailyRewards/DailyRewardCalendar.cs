using System.Globalization;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.DailyRewards;

/// <summary>
/// A seven-day reward calendar on the device's clock. One claim per calendar day; claims on
/// following days walk the days 1 to 7 and start again at 1; a missed day starts again at 1.
/// The last claim is one preference value, "date/day", so it is never half written.
/// A clock set back never allows a claim before the recorded day has passed (not even after a claim
/// made on a clock set far ahead: any way out of that wait would let a clock set back claim twice).
/// A stored value that cannot be read is logged and replaced by "claimed today, nothing given": no
/// claim that day, day 1 the next. Neither way hands out a second claim.
/// </summary>
public sealed class DailyRewardCalendar
{
    public const int Days = 7;

    /// <summary>The preference key the last claim is stored under.</summary>
    public const string DefaultKey = "DailyReward";

    private readonly string _key;
    private readonly TimeZoneInfo _zone;

    /// <param name="zone">Where calendar days begin; null is the device's own time zone.</param>
    public DailyRewardCalendar(string key = DefaultKey, TimeZoneInfo? zone = null)
    {
        _key = key;
        _zone = zone ?? TimeZoneInfo.Local;
    }

    /// <summary>Today's calendar date on the device's clock.</summary>
    public DateOnly Today => DateOnly.FromDateTime(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(Clock.UtcNow, DateTimeKind.Utc), _zone));

    public DailyRewardStatus Status
    {
        get
        {
            var today = Today;
            var (last, day) = ReadRecord(today);
            if (last is not DateOnly claimedOn) return new DailyRewardStatus(true, 1, 0, today);
            int gap = today.DayNumber - claimedOn.DayNumber;
            int following = day % Days + 1;
            return gap switch
            {
                // Claimed today, or the clock stands before the claim: wait for the next day.
                <= 0 => new DailyRewardStatus(false, following, day, today),
                1 => new DailyRewardStatus(true, following, day, today),
                _ => new DailyRewardStatus(true, 1, day, today),
            };
        }
    }

    /// <summary>Records today's claim and returns its day (1 to 7); 0 when today has nothing to claim.</summary>
    public int Claim()
    {
        var status = Status;
        if (!status.CanClaim) return 0;
        Write(status.Today, status.NextDay);
        return status.NextDay;
    }

    private (DateOnly? Last, int Day) ReadRecord(DateOnly today)
    {
        if (!PlayerPrefs.HasKey(_key)) return (null, 0);
        var text = PlayerPrefs.GetString(_key, "\0");
        if (TryParse(text, out var last, out var day)) return (last, day);
        Log.Warn($"The stored daily reward '{_key}' cannot be read; it counts as claimed today.");
        Write(today, 0);
        return (today, 0);
    }

    private void Write(DateOnly date, int day) =>
        PlayerPrefs.SetString(_key, date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + "/" + day.ToString(CultureInfo.InvariantCulture));

    private static bool TryParse(string text, out DateOnly date, out int day)
    {
        date = default;
        day = 0;
        var slash = text.IndexOf('/');
        return slash == 10
            && DateOnly.TryParseExact(text.AsSpan(0, slash), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out date)
            && int.TryParse(text.AsSpan(slash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out day)
            && day is >= 0 and <= Days;
    }
}
