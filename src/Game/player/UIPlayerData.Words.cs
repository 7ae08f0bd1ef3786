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
