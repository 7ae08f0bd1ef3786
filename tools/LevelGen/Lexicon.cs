namespace WordWheel.LevelGen;

/// <summary>The two word pools: everyday answers, and the larger dictionary of accepted extra words.</summary>
sealed class Lexicon
{
    public const int CommonRank = 20000;

    public readonly SortedSet<string> Answers = new(StringComparer.Ordinal);
    public readonly SortedSet<string> Dictionary = new(StringComparer.Ordinal);
    public readonly Dictionary<string, int> Rank;
    public WordNet WordNet => sources.WordNet;
    readonly WordSources sources;

    public Lexicon(WordSources sources)
    {
        this.sources = sources;
        Rank = sources.Rank;
        foreach (var (tier, words) in sources.Tiers)
            foreach (var w in words)
            {
                if (!IsCleanWord(w)) continue;
                // Rare three-letter words ending in s are mostly letter or abbreviation plurals.
                if (tier > 20 && w.Length == 3 && w[2] == 's') continue;
                Dictionary.Add(w);
                if (tier <= 20 && w.Length <= 7 && Rank.TryGetValue(w, out var r) && r < CommonRank) Answers.Add(w);
            }
    }

    public int RankOf(string w) => Rank.TryGetValue(w, out var r) ? r : int.MaxValue;

    /// <summary>Plain lower-case letters, at least three, with a vowel, and nothing offensive.</summary>
    public bool IsCleanWord(string w) =>
        w.Length >= 3 && w.All(char.IsAsciiLetterLower) && w.IndexOfAny("aeiouy".ToCharArray()) >= 0 && !IsOffensive(w);

    public bool IsOffensive(string w)
    {
        if (sources.BadWords.Contains(w) || Excluded.Contains(w)) return true;
        foreach (var stem in Stems(w))
            if (sources.BadWords.Contains(stem)) return true;
        foreach (var root in sources.SlurRoots)
            if (w.Contains(root, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The word with a common ending taken off, so inflected forms of a bad word are caught too.</summary>
    static IEnumerable<string> Stems(string w)
    {
        foreach (var end in new[] { "s", "es", "ed", "d", "ing", "er", "ers", "y", "ies", "ish" })
            if (w.Length > end.Length + 2 && w.EndsWith(end, StringComparison.Ordinal))
                yield return w[..^end.Length];
    }
}
