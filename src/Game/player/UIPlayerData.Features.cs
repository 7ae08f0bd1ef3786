using WordWheel.Game.Content;
using WordWheel.Game.Util;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Player;

// Statistics and the daily puzzles.
public sealed partial class UIPlayerData
{
    public const string DailyBoardDateKey = "DailyBoardDate";
    public const string DailyExtraWordKey = "DailyExtraWord";
    public const string DailyFoundAnswerKey = "DailyFoundAnswer";

    PlayerStats? stats;
    DailyPool? dailyPool;

    /// <summary>Counts of how the player plays.</summary>
    public PlayerStats Stats => stats ??= new PlayerStats(() => Clock.Now);

    /// <summary>Daily puzzles done and the streaks.</summary>
    public DailyRecord DailyRecord { get; } = new();

    /// <summary>The daily puzzles of the current assets.</summary>
    public DailyPool DailyPool => dailyPool ??= new DailyPool(AssetStore.Current);

    /// <summary>The player's local date.</summary>
    public DateOnly Today => DateOnly.FromDateTime(Clock.Now);

    /// <summary>The date whose puzzle the play screen holds, or null while it plays the world's levels.</summary>
    public DateOnly? DailyDate { get; private set; }

    /// <summary>Pool index of the daily puzzle in play; -1 outside one.</summary>
    public int DailyIndex { get; private set; } = -1;

    /// <summary>Gold paid by the last daily puzzle completed in this run; 0 when it paid nothing.</summary>
    public int DailyPaid { get; private set; }

    public bool IsPlayingDaily => DailyDate != null;

    /// <summary>
    /// Publishes the puzzle of <paramref name="date"/> as the words to play, leaving the world's chosen
    /// level as it is. What was found in an earlier date's puzzle is forgotten: a day's work lasts until
    /// midnight. False (and nothing changed) when the pool has no playable puzzle.
    /// </summary>
    public bool StartDaily(DateOnly date)
    {
        var record = DailyPool.For(date, out int index);
        if (record == null)
        {
            Log.Line("No daily puzzle to play: the pool is empty or broken");
            return false;
        }
        var day = DailyRecord.Format(date);
        if (ReadText(DailyBoardDateKey) != day)
        {
            Store.SetString(DailyBoardDateKey, day);
            Store.SetString(DailyExtraWordKey, "");
            Store.SetString(DailyFoundAnswerKey, "");
        }
        DailyDate = date;
        DailyIndex = index;
        DailyPaid = 0;
        LevelLoadFailed = false;
        Word = record.word;
        Answers = record.AnswerList();
        ValidWords = record.ValidWordList();
        // A daily puzzle moves no world progress, so nothing after it may act as if it had.
        IsUpgrade = false;
        IsNewLevel = false;
        return true;
    }

    /// <summary>
    /// The daily puzzle in play is solved: its date is marked done and pays the daily reward in Gold,
    /// once, unless a later date is done already. Its half-solved state is cleared.
    /// </summary>
    public int CompleteDaily()
    {
        DailyPaid = 0;
        if (DailyDate is not { } date) return 0;
        Store.SetString(DailyExtraWordKey, "");
        Store.SetString(DailyFoundAnswerKey, "");
        if (!DailyRecord.Complete(date)) return 0;
        DailyPaid = GoldPrices.DailyReward(TableConfig, Gold);
        Gold = Saturating.Add(Gold, DailyPaid);
        Log.Line($"Daily puzzle of {DailyRecord.Format(date)} done; paid {DailyPaid} Gold");
        return DailyPaid;
    }

    /// <summary>Back to the world: republishes the chosen level's words.</summary>
    public void EndDaily()
    {
        if (DailyDate == null) return;
        FormatChosenWord();
    }

    string LevelExtraWordKey =>
        DailyDate != null ? DailyExtraWordKey : PlayerKeys.LevelExtraWord(ChosenThemeIndex, ChosenChapterIndex, ChosenLevelIndex);

    /// <summary>True when <paramref name="date"/>'s puzzle is half solved: something found, not yet done.</summary>
    public bool HasDailyProgress(DateOnly date) =>
        ReadText(DailyBoardDateKey) == DailyRecord.Format(date) && !DailyRecord.IsDone(date)
        && (!string.IsNullOrEmpty(ReadText(DailyFoundAnswerKey)) || !string.IsNullOrEmpty(ReadText(DailyExtraWordKey)));
}
