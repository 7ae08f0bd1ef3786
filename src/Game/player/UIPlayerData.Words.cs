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
    public List<string> ReadLevelExtraWord() =>
        SplitWords(ReadText(PlayerKeys.LevelExtraWord(ChosenThemeIndex, ChosenChapterIndex, ChosenLevelIndex)),
            PlayerKeys.LevelExtraWord(ChosenThemeIndex, ChosenChapterIndex, ChosenLevelIndex));

    /// <summary>Stores the chosen level's whole list of found extra words.</summary>
    public void WriteLevelExtraWord(List<string> words) =>
        Store.SetString(PlayerKeys.LevelExtraWord(ChosenThemeIndex, ChosenChapterIndex, ChosenLevelIndex), string.Join(",", words));

    /// <summary>The answers already found in the chosen level while it is unfinished, as a new list.</summary>
    public List<string> ReadLevelFoundAnswer()
    {
        var key = PlayerKeys.LevelFoundAnswer(ChosenThemeIndex, ChosenChapterIndex, ChosenLevelIndex);
        return SplitWords(ReadText(key), key);
    }

    /// <summary>Stores the answers found so far in the level at (theme, chapter, level); an empty list clears them.</summary>
    public void WriteLevelFoundAnswer(int theme, int chapter, int level, IEnumerable<string> answers) =>
        Store.SetString(PlayerKeys.LevelFoundAnswer(theme, chapter, level), string.Join(",", answers));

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
