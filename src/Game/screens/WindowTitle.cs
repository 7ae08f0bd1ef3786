/*
 * Builds the title from the active panel, tested in the order play screen, level grid, chapter
 * list, and falls back to the bare game name. It keeps no state: each call reads the panels and
 * the player data afresh.
 */
using WordWheel.Game.Player;

namespace WordWheel.Game.Screens;

/// <summary>The window's title: the game's name, and the chapter or the level on show.</summary>
public static class WindowTitle
{
    public static string For(UIManager? m)
    {
        if (m == null) return GameInfo.Title;
        var d = UIPlayerData.GetInstance();
        if (m.GamePanel.ActiveSelf)
        {
            var chapter = ChapterName(d, d.ChosenThemeIndex, d.ChosenChapterIndex);
            // The index counts from 0 and the title from 1, so index 4 shows as level 5.
            return chapter.Length > 0
                ? $"{GameInfo.Title} - {chapter}, level {d.ChosenLevelIndex + 1}"
                : $"{GameInfo.Title} - level {d.ChosenLevelIndex + 1}";
        }
        if (m.SelectWorldPanel.ActiveSelf)
        {
            var chapter = ChapterName(d, d.ChosenThemeIndex, d.ChosenChapterIndex);
            return chapter.Length > 0 ? $"{GameInfo.Title} - {chapter}" : $"{GameInfo.Title} - levels";
        }
        if (m.SelectLevelPanel.ActiveSelf) return $"{GameInfo.Title} - chapters";
        return GameInfo.Title;
    }

    /// <summary>
    /// Gives an empty string when either index is outside its list, which makes the caller drop the
    /// chapter from the title.
    /// </summary>
    static string ChapterName(UIPlayerData d, int theme, int chapter)
    {
        var world = d.World;
        if (theme < 0 || theme >= world.Count) return "";
        var chapters = world[theme].ChaptersList;
        return chapter >= 0 && chapter < chapters.Count ? chapters[chapter].ChaptersName : "";
    }
}
