namespace WordWheel.Game.Content;

/// <summary>The root configuration record ("Config/DataConfig"): board templates, starting charges, energy, the world.</summary>
public sealed class DataConfig
{
    /// <summary>Name of the code-built template of one board row.</summary>
    public string? GridHor;
    /// <summary>Name of the code-built template of one letter cell (children "Text" and "Effect").</summary>
    public string? GridItem;
    /// <summary>Name of a wheel tile template; the wheel uses its own.</summary>
    public string? PanItem;
    public int HP = 30;
    public int HPTickets = 1;
    public int HPTime = 300;
    public int HPAD = 5;
    public int SwapPosition = 3;
    public int Remind = 3;
    public string LevelPath = "Level/World_{0}/SubWorld_{1}/Level_{2}";
    public List<ThemeConfig> Configs = new();

    /// <summary>Levels in the whole world.</summary>
    public int LevelCount()
    {
        var n = 0;
        foreach (var theme in Configs)
            foreach (var chapter in theme.ChaptersList)
                n += Math.Max(chapter.ListNum, 0);
        return n;
    }
}

/// <summary>A theme (world): its title and chapters in play order.</summary>
public sealed class ThemeConfig
{
    public string ThemeName = "";
    public List<ChaptersConfig> ChaptersList = new();
}

/// <summary>A chapter: its name and number of levels.</summary>
public sealed class ChaptersConfig
{
    public string ChaptersName = "";
    public int ListNum;
}
