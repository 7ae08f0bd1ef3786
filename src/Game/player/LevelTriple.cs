using System.Globalization;
using WordWheel.Game.Content;

namespace WordWheel.Game.Player;

/// <summary>A level address stored as "theme,chapter,level".</summary>
public readonly record struct LevelTriple(int Theme, int Chapter, int Level)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Theme},{Chapter},{Level}");

    /// <summary>Parses the stored form; false for anything but three decimal indexes that address a level of the world.</summary>
    public static bool TryParse(string? text, IReadOnlyList<ThemeConfig> world, out LevelTriple triple)
    {
        triple = default;
        if (string.IsNullOrEmpty(text)) return false;
        var f = text.Split(',');
        if (f.Length != 3) return false;
        var n = new int[3];
        for (var i = 0; i < 3; i++)
            if (!int.TryParse(f[i], NumberStyles.None, CultureInfo.InvariantCulture, out n[i])) return false;
        triple = new LevelTriple(n[0], n[1], n[2]);
        return triple.IsIn(world);
    }

    public bool IsIn(IReadOnlyList<ThemeConfig> world) =>
        Theme >= 0 && Theme < world.Count
        && Chapter >= 0 && Chapter < world[Theme].ChaptersList.Count
        && Level >= 0 && Level < world[Theme].ChaptersList[Chapter].ListNum;
}
