using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;

namespace WordWheel.Game.Player;

/// <summary>
/// How the player plays, counted as it happens and written at once. Callers report only first finds
/// (an answer that earns experience, an extra word new to its level, a level that moves the furthest
/// level on), so a replayed level adds nothing.
/// </summary>
public sealed class PlayerStats
{
    public const string LevelsFinishedKey = "StatLevelsFinished";
    public const string AnswersFoundKey = "StatAnswersFound";
    public const string ExtrasFoundKey = "StatExtrasFound";
    public const string LongestWordKey = "StatLongestWord";
    public const string HintsUsedKey = "StatHintsUsed";
    public const string CellHintsUsedKey = "StatCellHintsUsed";
    public const string ShufflesUsedKey = "StatShufflesUsed";
    public const string DaysPlayedKey = "StatDaysPlayed";
    public const string LastPlayedDayKey = "StatLastPlayedDay";
    public const string SecondsPlayedKey = "StatSecondsPlayed";

    readonly Func<DateTime> now;

    public PlayerStats(Func<DateTime> now) => this.now = now;

    static IKeyValueStore Store => Prefs.Store;

    public int LevelsFinished => Count(LevelsFinishedKey);
    public int AnswersFound => Count(AnswersFoundKey);
    public int ExtrasFound => Count(ExtrasFoundKey);
    public int WordsFound => AnswersFound + ExtrasFound;
    public int HintsUsed => Count(HintsUsedKey);
    public int CellHintsUsed => Count(CellHintsUsedKey);
    public int ShufflesUsed => Count(ShufflesUsedKey);
    public int DaysPlayed => Count(DaysPlayedKey);
    public int SecondsPlayed => Count(SecondsPlayedKey);

    /// <summary>The longest word found so far, upper case; "" before the first.</summary>
    public string LongestWord
    {
        get
        {
            var w = Store.HasKey(LongestWordKey) ? Store.GetString(LongestWordKey, "") : "";
            if (w.All(char.IsLetter)) return w;
            Log.Line($"{LongestWordKey} holds no word; showing none");
            return "";
        }
    }

    public void LevelFinished() => Add(LevelsFinishedKey, 1);

    /// <summary>A word found for the first time: an answer, or an extra word.</summary>
    public void WordFound(string word, bool extra)
    {
        Add(extra ? ExtrasFoundKey : AnswersFoundKey, 1);
        var upper = word.ToUpperInvariant();
        if (upper.Length > LongestWord.Length && upper.All(char.IsLetter)) Store.SetString(LongestWordKey, upper);
        NotePlayedToday();
    }

    public void HintUsed() => Add(HintsUsedKey, 1);
    public void CellHintUsed() => Add(CellHintsUsedKey, 1);
    public void ShuffleUsed() => Add(ShufflesUsedKey, 1);

    /// <summary>Counts today as a day played, once; a clock turned back to an earlier day counts nothing.</summary>
    public void NotePlayedToday()
    {
        int today = DateOnly.FromDateTime(now()).DayNumber;
        if (today <= Store.ReadInt(LastPlayedDayKey, int.MinValue)) return;
        Store.SetInt(LastPlayedDayKey, today);
        Add(DaysPlayedKey, 1);
    }

    public void AddSecondsPlayed(int seconds)
    {
        if (seconds > 0) Add(SecondsPlayedKey, seconds);
    }

    static int Count(string key)
    {
        int v = Store.ReadInt(key, 0);
        if (v >= 0) return v;
        Log.Line($"{key} is negative ({v}); counting from 0");
        return 0;
    }

    static void Add(string key, int n)
    {
        long sum = (long)Count(key) + n;
        Store.SetInt(key, (int)Math.Min(sum, int.MaxValue));
    }
}
