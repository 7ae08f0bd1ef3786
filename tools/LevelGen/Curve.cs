namespace WordWheel.LevelGen;

/// <summary>What one chapter asks: tiles, answers per level, and the mean it aims at.</summary>
sealed record ChapterPlan(int Chapter, int Tiles, int MinAnswers, int MaxAnswers, double Letters, double? Rarity)
{
    public bool AtCeiling => Rarity != null;
}

/// <summary>
/// The difficulty curve. Letters to find (the sum of a level's answer lengths) grow by a steady share per
/// chapter until levels reach seven tiles and six answers; past that ceiling the letters hold and the
/// answers get rarer instead: the mean spoken frequency of each level's rarest answer falls chapter by
/// chapter down to the everyday floor.
/// </summary>
static class Curve
{
    public const double FirstLetters = 8.0;
    public const double Growth = 1.025;
    /// <summary>The least rise a chapter aims at over the one before, whatever the plan: the rule's 2 % and a margin.</summary>
    public const double MinStep = 0.025;
    public static readonly int CeilingChapter = (int)Math.Ceiling(Math.Log(26.0 / FirstLetters) / Math.Log(Growth));
    public static readonly double CeilingLetters = FirstLetters * Math.Pow(Growth, CeilingChapter);
    public const double FirstRarity = 4.15;
    public const double LastRarity = 3.6;

    public static ChapterPlan For(int chapter, int chapters)
    {
        if (chapter >= CeilingChapter)
        {
            var span = Math.Max(1, chapters - 1 - CeilingChapter);
            var rarity = FirstRarity - (FirstRarity - LastRarity) * (chapter - CeilingChapter) / span;
            return new ChapterPlan(chapter, 7, 6, 6, CeilingLetters, rarity);
        }
        var letters = FirstLetters * Math.Pow(Growth, chapter);
        var tiles = letters < 9.5 ? 4 : letters < 12.5 ? 5 : letters < 23 ? 6 : 7;
        var (min, max) = tiles switch
        {
            4 => (2, 3),
            5 => (2, 5),
            6 => (3, 6),
            _ => (5, 6),
        };
        return new ChapterPlan(chapter, tiles, min, max, letters, null);
    }

    /// <summary>The daily puzzle: six tiles, every fourth day seven, four to six answers.</summary>
    public static ChapterPlan Daily(int n) => n % 4 == 3 ? Daily7 : Daily6;

    public static readonly ChapterPlan Daily6 = new(-1, 6, 4, 6, 21, null);
    public static readonly ChapterPlan Daily7 = new(-1, 7, 5, 6, 25, null);
}
