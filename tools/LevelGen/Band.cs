namespace WordWheel.LevelGen;

/// <summary>A stretch of levels with one tile count and answer range; the bands rise through the game.</summary>
sealed record Band(int FirstLevel, int Tiles, int MinAnswers, int MaxAnswers)
{
    public static readonly Band[] All =
    {
        new(0, 4, 2, 3),
        new(60, 4, 3, 4),
        new(120, 5, 3, 4),
        new(210, 5, 4, 5),
        new(300, 6, 4, 5),
        new(390, 6, 5, 6),
        new(480, 7, 5, 6),
    };

    public static Band For(int ordinal) => All.Last(b => b.FirstLevel <= ordinal);

    /// <summary>The daily puzzle: six or seven tiles, taking turns, with the last band's answers.</summary>
    public static Band Daily(int n) => new(0, 6 + n % 2, 5, 6);
}
