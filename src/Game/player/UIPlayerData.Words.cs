using WordWheel.Platform.Core;

namespace WordWheel.Game.Player;

// The chosen level's words, the rewarded answers of the furthest level, and each level's found extra words.
public sealed partial class UIPlayerData
{
    /// <summary>
    /// Loads the chosen level's record and publishes Word, Answers and ValidWords as new lists.
    /// Returns false (and sets <see cref="LevelLoadFailed"/>, with empty words) when the record is missing.
    /// </summary>
    public bool FormatChosenWord()
    {
        // Choosing a world level ends any daily puzzle.
        DailyDate = null;
        DailyIndex = -1;
        var record = Content.UIGameDataConfig.GetInstance().GetLevelConfig(ChosenThemeIndex, ChosenChapterIndex, ChosenLevelIndex);
        LevelLoadFailed = record == null;
        if (record == null)
        {
            Word = "";
            Answers = new List<string>();
            ValidWords = new List<string>();
            return false;
        }
        Word = record.word;
        Answers = record.AnswerList();
        ValidWords = record.ValidWordList();
        return true;
    }

    public void ReadMaxLevelWord() => MaxLevelWordList = SplitWords(MaxLevelWord, PlayerKeys.MaxLevelWord);

    public void WriteMaxLevelWord() => MaxLevelWord = string.Join(",", MaxLevelWordList);

    /// <summary>Forgets the rewarded answers, but only while on the furthest level.</summary>
    public void ClearMaxLevelWord()
    {
        if (!IsNewLevel) return;
        MaxLevelWord = "";
        MaxLevelWordList = new List<string>();
    }

    /// <summary>The extra words already found in the chosen level, as a new list.</summary>
    public List<string> ReadLevelExtraWord() => SplitWords(ReadText(LevelExtraWordKey), LevelExtraWordKey);

    /// <summary>Stores the chosen level's whole list of found extra words.</summary>
    public void WriteLevelExtraWord(List<string> words)
    {
        // Counted against the stored list, so a word is counted once however often the level is replayed.
        var before = ReadLevelExtraWord();
        foreach (var w in words)
            if (!before.Contains(w, StringComparer.OrdinalIgnoreCase)) Stats.WordFound(w, extra: true);
        Store.SetString(LevelExtraWordKey, string.Join(",", words));
    }

    /// <summary>The answers already found in the chosen level while it is unfinished, as a new list.</summary>
    public List<string> ReadLevelFoundAnswer()
    {
        var key = FoundAnswerKey;
        return SplitWords(ReadText(key), key);
    }

    /// <summary>Stores the answers found so far in the level at (theme, chapter, level); an empty list clears them.</summary>
    public void WriteLevelFoundAnswer(int theme, int chapter, int level, IEnumerable<string> answers) =>
        WriteFoundAnswer(PlayerKeys.LevelFoundAnswer(theme, chapter, level), answers);

    /// <summary>The key of the found answers of the board now chosen: the world level's, or the daily puzzle's.</summary>
    public string FoundAnswerKey =>
        DailyDate != null ? DailyFoundAnswerKey : PlayerKeys.LevelFoundAnswer(ChosenThemeIndex, ChosenChapterIndex, ChosenLevelIndex);

    /// <summary>Stores the answers found so far under <paramref name="key"/> (from <see cref="FoundAnswerKey"/>); an empty list clears them.</summary>
    public void WriteFoundAnswer(string key, IEnumerable<string> answers) => Store.SetString(key, string.Join(",", answers));

    /// <summary>The answers of the furthest level that already earned experience (upper case).</summary>
    public IReadOnlyList<string> RewardedAnswers => MaxLevelWordList;

    /// <summary>The comma-separated words of a stored list; entries that are not words are dropped with one line naming the key.</summary>
    static List<string> SplitWords(string? text, string key)
    {
        var words = new List<string>();
        if (string.IsNullOrEmpty(text)) return words;
        int dropped = 0;
        foreach (var w in text.Split(','))
            if (w.Length > 0 && w.All(char.IsLetter)) words.Add(w);
            else dropped++;
        if (dropped > 0) Log.Line($"{key} has {dropped} unusable entries; keeping {words.Count} words");
        return words;
    }
}
