namespace WordWheel.LevelGen;

/// <summary>One generated level.</summary>
sealed record Level(int Ordinal, string Word, IReadOnlyList<string> Answers, IReadOnlyList<string> Extras);
