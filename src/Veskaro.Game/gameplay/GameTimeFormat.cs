using System.Globalization;

namespace Veskaro.Game.gameplay;

/// <summary>Durations as the HUD and the record panel show them: hh:mm:ss, with "d." in front from one day on.</summary>
public static class GameTimeFormat
{
    public static string Duration(double seconds)
    {
        if (double.IsNaN(seconds) || seconds < 0) seconds = 0;
        seconds = Math.Min(seconds, 9e11); // far beyond any game, still inside TimeSpan
        var span = TimeSpan.FromSeconds(Math.Floor(seconds));
        return span.ToString("c", CultureInfo.InvariantCulture);
    }
}
