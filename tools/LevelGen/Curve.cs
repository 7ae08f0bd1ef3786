namespace WordWheel.LevelGen;

/// <summary>What one chapter asks: tiles, answers per level, and the means it aims at.</summary>
sealed record ChapterPlan(int Chapter, int Tiles, int MinAnswers, int MaxAnswers, double Letters, double? Rarity)
{
    public bool AtCeiling => Rarity != null;
}

/// <summary>
/// The difficulty curve, planned chapter by chapter from what the chapter before reached. Letters to
/// find (the sum of a level's answer lengths) grow by a steady share per chapter, the tiles following
/// them, until levels reach seven tiles and six answers; past that ceiling the letters hold and the
/// answers get rarer instead: the mean spoken frequency of each level's rarest answer falls chapter by
/// chapter towards the everyday floor.
/// </summary>
sealed class Curve
{
    public const double FirstLetters = 8.0;
    /// <summary>The rise each chapter aims at: the rule's 2 % and a margin for what the tiles allow.</summary>
    public const double Growth = 1.027;
    public const double CeilingLetters = 26.0;
    public const double FirstRarity = 4.15;
    public const double LastRarity = 3.72;
    const double RarityStep = 0.01;

    readonly int chapters;
    int? ceiling;
    double ceilingLetters;

    public Curve(int chapters) => this.chapters = chapters;

    /// <summary>The first chapter at the ceiling, once reached.</summary>
    public int? CeilingChapter => ceiling;

    /// <summary>The plan of chapter <paramref name="k"/>, given the chapter before's mean letters and rarest answer.</summary>
    public ChapterPlan Next(int k, double? beforeLetters, double? beforeRarity)
    {
        var letters = beforeLetters is { } b ? b * Growth : FirstLetters;
        if (ceiling == null && letters >= CeilingLetters)
        {
            ceiling = k;
            ceilingLetters = letters;
        }
        if (ceiling is { } c)
        {
            var span = Math.Max(1, chapters - 1 - c);
            var rarity = FirstRarity - (FirstRarity - LastRarity) * (k - c) / span;
            if (k > c && beforeRarity is { } r) rarity = Math.Min(rarity, r - RarityStep);
            return new ChapterPlan(k, 7, 6, 6, ceilingLetters, rarity);
        }
        // Four-tile sets with three fresh everyday answers give out after about six chapters, so five
        // tiles come a little before the letters would need them.
        var tiles = letters < 9.3 ? 4 : letters < 12 ? 5 : letters < 23 ? 6 : 7;
        var (min, max) = tiles switch
        {
            4 => (2, 3),
            5 => (2, 5),
            6 => (3, 6),
            _ => (5, 6),
        };
        return new ChapterPlan(k, tiles, min, max, letters, null);
    }

    /// <summary>The daily puzzle: six tiles, every fourth day seven, four to six answers.</summary>
    public static ChapterPlan Daily(int n) => n % 4 == 3 ? Daily7 : Daily6;

    public static readonly ChapterPlan Daily6 = new(-1, 6, 4, 6, 21, null);
    public static readonly ChapterPlan Daily7 = new(-1, 7, 5, 6, 25, null);
}
