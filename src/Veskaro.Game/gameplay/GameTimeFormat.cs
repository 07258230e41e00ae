using System.Globalization;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>Durations as the HUD and the record panel show them: hh:mm:ss, with "d." in front from one day on.</summary>
public static class GameTimeFormat
{
    public static string Duration(double seconds)
    {
        if (double.IsNaN(seconds) || seconds < 0) seconds = 0;
        seconds = Math.Min(seconds, 9e11); // far beyond any game, still inside TimeSpan
        double whole = Math.Floor(seconds);
        // The running clock asks for a new second every second: the first hour is written once, so
        // a game in play makes no new text for it.
        if (whole < FirstHour) return (_firstHour ??= WriteFirstHour())[(int)whole];
        return Format(whole);
    }

    private const int FirstHour = 3600;

    private static string[]? _firstHour;

    private static string[] WriteFirstHour()
    {
        var all = new string[FirstHour];
        for (int i = 0; i < FirstHour; i++) all[i] = Format(i);
        return all;
    }

    private static string Format(double whole) => TimeSpan.FromSeconds(whole).ToString("c", CultureInfo.InvariantCulture);

    /// <summary>The texts are the same in every run; a new run writes them again only to hold no state across runs.</summary>
    [ResetsPerRun]
    internal static void Reset() => _firstHour = null;
}
