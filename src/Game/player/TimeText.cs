using System.Globalization;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Player;

/// <summary>
/// The one text form of a stored wall-clock time: ISO 8601 round-trip, the same on every machine
/// whatever its language settings.
/// </summary>
public static class TimeText
{
    public static string Format(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    public static bool TryParse(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time);

    /// <summary>The stored time, or now (with a log line) when the text is unreadable.</summary>
    public static DateTime ParseOrNow(string? text, DateTime now, string what)
    {
        if (TryParse(text, out var t)) return t;
        Log.Line($"{what} unreadable: \"{text}\"; counting it as now");
        return now;
    }
}
