namespace WordWheel.Game.Player;

// Which chapter ends have been celebrated, and how many words a finished chapter or theme holds.
public sealed partial class UIPlayerData
{
    /// <summary>The play-order number of the furthest chapter whose end has been celebrated; -1 before any.</summary>
    public int CelebratedChapter
    {
        get => Store.GetInt(PlayerKeys.CelebratedChapter, -1);
        set => Store.SetInt(PlayerKeys.CelebratedChapter, value);
    }

    /// <summary>A chapter's number over the whole game, in play order.</summary>
    public int ChapterOrdinal(int theme, int chapter)
    {
        int n = chapter;
        for (int t = 0; t < theme && t < Configs.Count; t++) n += Configs[t].ChaptersList.Count;
        return n;
    }

    /// <summary>
    /// Words found in a finished chapter, or in a whole theme when <paramref name="chapter"/> is -1: every
    /// answer of its levels and the extra words found in them. A level whose record is missing counts none.
    /// </summary>
    public int WordsFoundIn(int theme, int chapter = -1)
    {
        if (theme < 0 || theme >= Configs.Count) return 0;
        var chapters = Configs[theme].ChaptersList;
        int count = 0;
        for (int c = 0; c < chapters.Count; c++)
        {
            if (chapter >= 0 && c != chapter) continue;
            for (int l = 0; l < chapters[c].ListNum; l++)
            {
                var record = Content.UIGameDataConfig.GetInstance().GetLevelConfig(theme, c, l);
                if (record != null) count += record.AnswerList().Count;
                var key = PlayerKeys.LevelExtraWord(theme, c, l);
                count += SplitWords(ReadText(key), key).Count;
            }
        }
        return count;
    }
}
