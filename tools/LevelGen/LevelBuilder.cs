namespace WordWheel.LevelGen;

/// <summary>
/// Builds levels in play order. Each level's tiles are the letters of an everyday base word; its answers
/// are the most common everyday words those tiles spell, and every other dictionary word they spell is
/// an accepted extra word.
/// </summary>
sealed class LevelBuilder
{
    const int Pick = 30;  // choose among the most common unused bases, for variety
    readonly Lexicon lex;
    readonly Random random;
    readonly HashSet<string> usedKeys = new(StringComparer.Ordinal);
    readonly HashSet<string> usedBases = new(StringComparer.Ordinal);
    readonly List<(string Word, int[] Count)> answerPool;
    readonly List<(string Word, int[] Count)> dictionary;
    readonly Dictionary<int, List<string>> basesByLength = new();
    readonly Dictionary<string, List<string>> spellableCache = new(StringComparer.Ordinal);

    public LevelBuilder(Lexicon lex, int seed)
    {
        this.lex = lex;
        random = new Random(seed);
        answerPool = lex.Answers.Select(w => (w, Letters.Count(w))).ToList();
        dictionary = lex.Dictionary.Select(w => (w, Letters.Count(w))).ToList();
        foreach (var g in lex.Answers.GroupBy(w => w.Length))
            basesByLength[g.Key] = g.OrderBy(lex.RankOf).ThenBy(w => w, StringComparer.Ordinal).ToList();
    }

    public Level Build(int ordinal) => Build(ordinal, Band.For(ordinal));

    public Level Build(int ordinal, Band band)
    {
        var candidates = new List<(string Base, List<string> Answers)>();
        foreach (var w in basesByLength.GetValueOrDefault(band.Tiles) ?? new List<string>())
        {
            if (usedBases.Contains(w) || usedKeys.Contains(Letters.Key(w))) continue;
            var answers = ChooseAnswers(w, band);
            if (answers == null) continue;
            candidates.Add((w, answers));
            if (candidates.Count == Pick) break;
        }
        if (candidates.Count == 0)
            throw new InvalidOperationException($"No base word left for level {ordinal} ({band.Tiles} tiles, {band.MinAnswers}-{band.MaxAnswers} answers)");

        // Try candidates in a seeded order until one can be shuffled so its longest answer is hidden.
        foreach (var (b, answers) in candidates.OrderBy(_ => random.Next()))
        {
            var wheel = Shuffle(b, answers);
            if (wheel == null) continue;
            usedBases.Add(b);
            usedKeys.Add(Letters.Key(b));
            var tiles = Letters.Count(b);
            var extras = dictionary
                .Where(d => Letters.Spellable(d.Count, tiles) && !answers.Contains(d.Word))
                .Select(d => d.Word)
                .OrderBy(w => w.Length).ThenBy(w => w, StringComparer.Ordinal)
                .ToList();
            return new Level(ordinal, wheel, answers, extras);
        }
        throw new InvalidOperationException($"No base word for level {ordinal} can be shuffled to hide its longest answer");
    }

    /// <summary>The base word and the most common other answers, within the band's range; null if too few.</summary>
    List<string>? ChooseAnswers(string baseWord, Band band)
    {
        if (!spellableCache.TryGetValue(baseWord, out var spellable))
        {
            var tiles = Letters.Count(baseWord);
            spellable = answerPool.Where(a => a.Word != baseWord && Letters.Spellable(a.Count, tiles))
                .Select(a => a.Word).OrderBy(lex.RankOf).ThenBy(w => w, StringComparer.Ordinal).ToList();
            spellableCache[baseWord] = spellable;
        }
        if (spellable.Count + 1 < band.MinAnswers) return null;
        var take = Math.Min(band.MaxAnswers - 1, spellable.Count);
        return spellable.Take(take).Append(baseWord)
            .OrderBy(w => w.Length).ThenBy(w => w, StringComparer.Ordinal).ToList();
    }

    string? Shuffle(string baseWord, List<string> answers)
    {
        var longest = answers.Max(a => a.Length);
        var hide = answers.Where(a => a.Length == longest).ToList();
        var letters = baseWord.ToCharArray();
        for (var attempt = 0; attempt < 50; attempt++)
        {
            random.Shuffle(letters);
            var wheel = new string(letters);
            if (!hide.Any(a => Letters.ReadsAround(wheel, a))) return wheel;
        }
        return null;
    }
}
