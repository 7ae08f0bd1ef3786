using System.Globalization;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;

namespace WordWheel.Game.Player;

/// <summary>
/// The player's daily puzzles: the dates done, the current and best streak. A date is done, and paid,
/// once; a date at or before the last one done (a clock turned back) pays nothing and marks nothing.
/// </summary>
public sealed class DailyRecord
{
    public const string DaysDoneKey = "DailyDaysDone";
    public const string LastDoneKey = "DailyLastDone";
    public const string StreakKey = "DailyStreak";
    public const string BestStreakKey = "DailyBestStreak";
    const string DateFormat = "yyyy-MM-dd";

    static IKeyValueStore Store => Prefs.Store;

    /// <summary>The dates done, oldest first; unreadable entries are dropped with one log line.</summary>
    public SortedSet<DateOnly> DaysDone
    {
        get
        {
            var set = new SortedSet<DateOnly>();
            var text = Store.HasKey(DaysDoneKey) ? Store.GetString(DaysDoneKey, "") : "";
            if (text.Length == 0) return set;
            int bad = 0;
            foreach (var f in text.Split(','))
                if (TryParse(f, out var d)) set.Add(d);
                else bad++;
            if (bad > 0) Log.Line($"{DaysDoneKey} has {bad} unreadable dates; keeping {set.Count}");
            return set;
        }
    }

    public bool IsDone(DateOnly date) => DaysDone.Contains(date);

    /// <summary>True when finishing <paramref name="date"/>'s puzzle would pay: not done, and no later date done.</summary>
    public bool WouldPay(DateOnly date) => !IsDone(date) && (LastDone is not { } last || date > last);

    /// <summary>The last date done, or null before the first.</summary>
    public DateOnly? LastDone
    {
        get
        {
            if (!Store.HasKey(LastDoneKey)) return null;
            var text = Store.GetString(LastDoneKey, "");
            if (TryParse(text, out var d)) return d;
            Log.Line($"{LastDoneKey} unreadable: \"{text}\"; taking the latest date done");
            var done = DaysDone;
            return done.Count > 0 ? done.Max : null;
        }
    }

    public int BestStreak => Math.Max(0, Store.ReadInt(BestStreakKey, 0));

    /// <summary>The streak as of <paramref name="today"/>: it lives while the last date done is today or yesterday.</summary>
    public int CurrentStreak(DateOnly today)
    {
        var last = LastDone;
        if (last == null || today.DayNumber - last.Value.DayNumber > 1) return 0;
        return Math.Max(0, Store.ReadInt(StreakKey, 0));
    }

    /// <summary>
    /// Marks <paramref name="date"/>'s puzzle done. True when this is its first completion and no later
    /// date is done yet: the caller pays the reward then, and only then.
    /// </summary>
    public bool Complete(DateOnly date)
    {
        var last = LastDone;
        if (last != null && date <= last.Value)
        {
            if (date < last.Value) Log.Line($"Daily puzzle of {Format(date)} finished after {Format(last.Value)} was done: the clock went back; nothing paid");
            return false;
        }
        var done = DaysDone;
        if (!done.Add(date)) return false;
        int streak = last != null && date.DayNumber - last.Value.DayNumber == 1 ? Saturating.Add(CurrentStreakRaw, 1) : 1;
        Store.SetString(DaysDoneKey, string.Join(",", done.Select(Format)));
        Store.SetString(LastDoneKey, Format(date));
        Store.SetInt(StreakKey, streak);
        if (streak > BestStreak) Store.SetInt(BestStreakKey, streak);
        return true;
    }

    static int CurrentStreakRaw => Math.Max(0, Store.ReadInt(StreakKey, 0));

    public static string Format(DateOnly d) => d.ToString(DateFormat, CultureInfo.InvariantCulture);

    static bool TryParse(string text, out DateOnly d) =>
        DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out d);
}
