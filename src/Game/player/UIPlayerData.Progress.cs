using WordWheel.Platform.Core;

namespace WordWheel.Game.Player;

// The chosen and the furthest level: restoring, advancing and saving them.
public sealed partial class UIPlayerData
{
    /// <summary>Restores the furthest level from "MaxProgress"; a corrupt or outdated value counts as absent.</summary>
    public void ReadMaxProgress()
    {
        var stored = MaxProgress;
        MaxThemeIndex = MaxChapterIndex = MaxLevelIndex = 0;
        if (!string.IsNullOrEmpty(stored))
        {
            if (LevelTriple.TryParse(stored, Configs, out var max))
                (MaxThemeIndex, MaxChapterIndex, MaxLevelIndex) = (max.Theme, max.Chapter, max.Level);
            else
                Log.Line($"MaxProgress unreadable or beyond the world: \"{stored}\"; starting from the first level");
        }
        LevelIndex = Ordinal(MaxThemeIndex, MaxChapterIndex, MaxLevelIndex);
        Log.Line("LevelIndex: " + LevelIndex);
    }

    /// <summary>Restores the chosen level from "Progress"; a corrupt or outdated value counts as absent.</summary>
    public void ReadLastProgress()
    {
        var stored = Progress;
        ChosenThemeIndex = ChosenChapterIndex = ChosenLevelIndex = 0;
        if (string.IsNullOrEmpty(stored)) return;
        if (LevelTriple.TryParse(stored, Configs, out var last))
            (ChosenThemeIndex, ChosenChapterIndex, ChosenLevelIndex) = (last.Theme, last.Chapter, last.Level);
        else
            Log.Line($"Progress unreadable or beyond the world: \"{stored}\"; choosing the first level");
    }

    public void SaveProgress()
    {
        Progress = new LevelTriple(ChosenThemeIndex, ChosenChapterIndex, ChosenLevelIndex).ToString();
        SaveMaxProgress();
    }

    /// <summary>Moves the furthest level up to the (already advanced) chosen level if it is further.</summary>
    public void SaveMaxProgress()
    {
        IsUpgrade = false;
        if (ChosenThemeIndex > MaxThemeIndex)
        {
            MaxThemeIndex = ChosenThemeIndex;
            MaxChapterIndex = 0;
            MaxLevelIndex = 0;
            IsUpgrade = true;
        }
        else if (ChosenThemeIndex == MaxThemeIndex && ChosenChapterIndex > MaxChapterIndex)
        {
            MaxChapterIndex = ChosenChapterIndex;
            MaxLevelIndex = 0;
            IsUpgrade = true;
        }
        else if (ChosenThemeIndex == MaxThemeIndex && ChosenChapterIndex == MaxChapterIndex && ChosenLevelIndex > MaxLevelIndex)
        {
            MaxLevelIndex = ChosenLevelIndex;
            IsUpgrade = true;
        }
        MaxProgress = new LevelTriple(MaxThemeIndex, MaxChapterIndex, MaxLevelIndex).ToString();

        if (!IsUpgrade) return;
        Stats.LevelFinished();
        LevelIndex++;
        if (LevelIndex % 3 == 0) Events.SendPASSEvent();
        if (IsNewLevel)
        {
            MaxLevelWordList = new List<string>();
            MaxLevelWord = "";
        }
    }

    /// <summary>
    /// Moves the chosen level to the next one in play order (after the very last, back to the first),
    /// saves progress and publishes the new level's words.
    /// </summary>
    public void AddChosenLevelIndex()
    {
        var chosen = new LevelTriple(ChosenThemeIndex, ChosenChapterIndex, ChosenLevelIndex);
        if (Configs.Count == 0)
        {
            Log.Line("No levels in the world; cannot advance");
            return;
        }
        if (!chosen.IsIn(Configs))
        {
            Log.Line($"Chosen level {chosen} is not in the world; continuing from the first level");
            (ChosenThemeIndex, ChosenChapterIndex, ChosenLevelIndex) = (0, 0, 0);
        }
        else
        {
            var (t, c, l) = (chosen.Theme, chosen.Chapter, chosen.Level);
            var chapters = Configs[t].ChaptersList;
            if (l + 1 < chapters[c].ListNum) ChosenLevelIndex = l + 1;
            else if (c + 1 < chapters.Count) (ChosenChapterIndex, ChosenLevelIndex) = (c + 1, 0);
            else (ChosenThemeIndex, ChosenChapterIndex, ChosenLevelIndex) = (t + 1 < Configs.Count ? t + 1 : 0, 0, 0);
        }
        SaveProgress();
        FormatChosenWord();
    }

    public void RefreshLastRecord()
    {
        LastThemeIndex = ChosenThemeIndex;
        LastChapterIndex = ChosenChapterIndex;
        LastLevelIndex = ChosenLevelIndex;
    }

    public void CheckNewLevel()
    {
        IsNewLevel = DailyDate == null && ChosenThemeIndex == MaxThemeIndex && ChosenChapterIndex == MaxChapterIndex && ChosenLevelIndex == MaxLevelIndex;
    }

    /// <summary>Ordinal of a level over the whole game, in play order.</summary>
    public int Ordinal(int theme, int chapter, int level)
    {
        var n = level;
        for (var t = 0; t < theme && t < Configs.Count; t++)
            foreach (var ch in Configs[t].ChaptersList) n += ch.ListNum;
        if (theme >= 0 && theme < Configs.Count)
        {
            var chapters = Configs[theme].ChaptersList;
            for (var c = 0; c < chapter && c < chapters.Count; c++) n += chapters[c].ListNum;
        }
        return n;
    }
}
