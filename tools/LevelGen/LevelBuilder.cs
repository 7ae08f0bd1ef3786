namespace WordWheel.LevelGen;

/// <summary>The answers of the levels so far in one sequence (the world, or the daily pool), for the variety rules.</summary>
sealed class History
{
    public const int Window = 100;
    public const int MaxUses = 3;
    readonly List<IReadOnlyList<string>> levels = new();
    readonly Dictionary<string, int> inWindow = new(StringComparer.Ordinal);

    public int Count => levels.Count;

    /// <summary>The letter sets of this sequence, and each with one letter taken away, so no two of its levels nest.</summary>
    public readonly HashSet<string> Keys = new(StringComparer.Ordinal);
    public readonly Dictionary<string, int> KeysLessOne = new(StringComparer.Ordinal);
    /// <summary>Pairs of this sequence's levels whose letter sets differ by one added letter (allowed only when nothing else is left).</summary>
    public int NestedPairs;

    /// <summary>Uses of the word in the last <see cref="Window"/> levels.</summary>
    public int Uses(string w) => inWindow.GetValueOrDefault(w);

    public void Add(IReadOnlyList<string> answers)
    {
        levels.Add(answers);
        foreach (var a in answers) inWindow[a] = Uses(a) + 1;
        if (levels.Count > Window)
            foreach (var a in levels[^(Window + 1)])
                if (--inWindow[a] == 0) inWindow.Remove(a);
    }
}

/// <summary>
/// Builds levels in play order. A level's tiles are the letters of an everyday base word; its answers are
/// the base and other everyday words those tiles spell, chosen for freshness and to follow the curve;
/// every other dictionary word they spell is an accepted extra word.
/// </summary>
sealed class LevelBuilder
{
    const int Sample = 80;  // feasible bases weighed per level
    readonly Lexicon lex;
    readonly Random random;
    // Letter sets used by any sequence: the daily pool never repeats a world level.
    readonly HashSet<string> usedKeys = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<string>> dictionaryByKey = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<string>> answersByKey = new(StringComparer.Ordinal);
    readonly Dictionary<int, List<string>> basesByLength = new();
    readonly Dictionary<string, double> zipf = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<string>> spelledAnswers = new(StringComparer.Ordinal);

    public LevelBuilder(Lexicon lex, int seed)
    {
        this.lex = lex;
        random = new Random(seed);
        foreach (var w in lex.Dictionary) Add(dictionaryByKey, Letters.Key(w), w);
        foreach (var w in lex.Answers)
        {
            Add(answersByKey, Letters.Key(w), w);
            zipf[w] = lex.Zipf(w);
        }
        foreach (var g in lex.Answers.GroupBy(w => w.Length))
            basesByLength[g.Key] = g.OrderByDescending(w => zipf[w]).ThenBy(w => w, StringComparer.Ordinal).ToList();
    }

    static void Add(Dictionary<string, List<string>> map, string key, string w)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<string>();
        list.Add(w);
    }

    /// <summary>How many bases of each length spell at least n other answers.</summary>
    public string Supply()
    {
        var sb = new System.Text.StringBuilder();
        foreach (var (len, bases) in basesByLength.OrderBy(p => p.Key))
        {
            var others = bases.Select(b => Spelled(answersByKey, b).Count(w => w != b && !Letters.IsInflectionOf(b, w))).ToList();
            var keys = bases.Select(Letters.Key).Distinct().Count();
            sb.AppendLine($"{len} letters: {bases.Count} bases ({keys} letter sets); with >=3 others {others.Count(n => n >= 3)}, >=4 {others.Count(n => n >= 4)}, >=5 {others.Count(n => n >= 5)}, >=8 {others.Count(n => n >= 8)}");
        }
        return sb.ToString();
    }

    public double Zipf(string w) => zipf.TryGetValue(w, out var z) ? z : lex.Zipf(w);

    /// <summary>
    /// The next level of a sequence. <paramref name="needLetters"/> and <paramref name="needRarity"/> are
    /// what this level should bring so that its chapter's means land on the plan.
    /// </summary>
    public Level Build(int ordinal, ChapterPlan plan, History history, double needLetters, double? needRarity) =>
        TryBuild(ordinal, plan, history, needLetters, needRarity)
        ?? throw new InvalidOperationException($"No base word left for level {ordinal} ({plan.Tiles} tiles, {plan.MinAnswers}-{plan.MaxAnswers} answers)");

    public Level? TryBuild(int ordinal, ChapterPlan plan, History history, double needLetters, double? needRarity)
    {
        var options = new List<(double Score, string Base, List<string> Answers)>();
        var bases = basesByLength.GetValueOrDefault(plan.Tiles) ?? new List<string>();
        // Walk the bases from a seeded start so each level weighs a different slice, the common ones first.
        var start = random.Next(Math.Max(1, Math.Min(bases.Count, 400)));
        var feasible = 0;
        // When every fresh letter set nests with a used one, a few nesting pairs are allowed (never by an s).
        for (var pass = 0; pass < 2 && options.Count == 0; pass++)
            for (var n = 0; n < bases.Count && feasible < Sample; n++)
            {
                var b = bases[(start + n) % bases.Count];
                var key = Letters.Key(b);
                if (history.Uses(b) >= History.MaxUses || !KeyFree(key, history, pass == 1)) continue;
                var found = false;
                foreach (var answers in Choices(b, plan, history, needRarity))
                {
                    found = true;
                    options.Add((Score(answers, history, plan, needLetters, needRarity) + random.NextDouble() * 0.01, b, answers));
                }
                if (found) feasible++;
            }

        foreach (var (_, b, answers) in options.OrderBy(o => o.Score).ThenBy(o => o.Base, StringComparer.Ordinal))
        {
            var wheel = Shuffle(b, answers);
            if (wheel == null) continue;
            UseKey(Letters.Key(b), history);
            history.Add(answers);
            var extras = Spelled(dictionaryByKey, b).Where(w => !answers.Contains(w))
                .OrderBy(w => w.Length).ThenBy(w => w, StringComparer.Ordinal).ToList();
            return new Level(ordinal, wheel, answers, extras);
        }
        return null;
    }

    // A new set equal to a used one less a letter, or one that is a used one plus a letter, nests.
    bool KeyFree(string key, History history, bool allowNesting)
    {
        if (usedKeys.Contains(key)) return false;
        var pairs = history.KeysLessOne.GetValueOrDefault(key);
        foreach (var (less, removed) in LessOneWithLetter(key))
            if (history.Keys.Contains(less))
            {
                if (removed == 's') return false;
                pairs++;
            }
        if (pairs == 0) return true;
        if (!allowNesting || history.NestedPairs + pairs > MaxNestedPairs) return false;
        // key + s is a used set: an added s either way is never allowed.
        return !history.Keys.Contains(Letters.Key(key + "s"));
    }

    const int MaxNestedPairs = 10;

    void UseKey(string key, History history)
    {
        usedKeys.Add(key);
        history.NestedPairs += history.KeysLessOne.GetValueOrDefault(key) + LessOne(key).Count(history.Keys.Contains);
        history.Keys.Add(key);
        foreach (var less in LessOne(key)) history.KeysLessOne[less] = history.KeysLessOne.GetValueOrDefault(less) + 1;
    }

    static IEnumerable<(string Less, char Removed)> LessOneWithLetter(string key)
    {
        for (var i = 0; i < key.Length; i++)
            if (i == 0 || key[i] != key[i - 1]) yield return (key.Remove(i, 1), key[i]);
    }

    static IEnumerable<string> LessOne(string key)
    {
        for (var i = 0; i < key.Length; i++)
            if (i == 0 || key[i] != key[i - 1]) yield return key.Remove(i, 1);
    }

    List<string> Spelled(Dictionary<string, List<string>> map, string baseWord)
    {
        if (map == answersByKey)
        {
            if (!spelledAnswers.TryGetValue(baseWord, out var cached)) spelledAnswers[baseWord] = cached = Letters.Spelled(map, baseWord);
            return cached;
        }
        return Letters.Spelled(map, baseWord);
    }

    /// <summary>A few answer sets for a base that keep every variety rule: fresh, common, long and short leaning.</summary>
    IEnumerable<List<string>> Choices(string b, ChapterPlan plan, History history, double? needRarity)
    {
        var others = Spelled(answersByKey, b)
            .Where(w => w != b && history.Uses(w) < History.MaxUses && !Letters.IsInflectionOf(b, w))
            .ToList();
        if (others.Count + 1 < plan.MinAnswers) yield break;

        var fresh = others.Where(w => history.Uses(w) == 0).ToList();
        var orders = new List<List<string>>
        {
            fresh.OrderByDescending(Zipf).Concat(others.Where(w => !fresh.Contains(w)).OrderByDescending(Zipf)).ToList(),
            fresh.OrderByDescending(w => w.Length).ThenByDescending(Zipf).Concat(others.Where(w => !fresh.Contains(w)).OrderByDescending(Zipf)).ToList(),
            fresh.OrderBy(w => w.Length).ThenByDescending(Zipf).Concat(others.Where(w => !fresh.Contains(w)).OrderByDescending(Zipf)).ToList(),
            fresh.OrderBy(Zipf).Concat(others.Where(w => !fresh.Contains(w)).OrderBy(Zipf)).ToList(),
        };
        // Rarest answer just above the aim: the words at or above it, the rarest first.
        if (needRarity is { } r)
            orders.Add(fresh.Where(w => Zipf(w) >= r).OrderBy(Zipf).Concat(fresh.Where(w => Zipf(w) < r).OrderByDescending(Zipf))
                .Concat(others.Where(w => !fresh.Contains(w)).OrderByDescending(Zipf)).ToList());
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var order in orders)
            for (var count = plan.MinAnswers; count <= plan.MaxAnswers; count++)
            {
                var picked = Pick(b, order, count, history);
                if (picked == null) continue;
                if (seen.Add(string.Join("|", picked))) yield return picked;
            }
    }

    /// <summary>The base and the first words of the order that keep at most one plural pair; null when short or stale.</summary>
    static List<string>? Pick(string b, List<string> order, int count, History history)
    {
        var picked = new List<string> { b };
        var pairs = 0;
        foreach (var w in order)
        {
            if (picked.Count == count) break;
            // The full word is never a form of a shorter answer: hooks with hook, stated with state.
            if (picked.Any(p => (w.Length == b.Length && Letters.IsInflectionOf(w, p)) || (p.Length == b.Length && Letters.IsInflectionOf(p, w)))) continue;
            var makes = picked.Count(p => Letters.IsPluralOf(p, w) || Letters.IsPluralOf(w, p));
            if (pairs + makes > 1) continue;
            pairs += makes;
            picked.Add(w);
        }
        if (picked.Count < count) return null;
        var fresh = picked.Count(w => history.Uses(w) == 0);
        if (fresh * 2 < picked.Count) return null;
        picked.Sort((x, y) => x.Length != y.Length ? x.Length.CompareTo(y.Length) : string.CompareOrdinal(x, y));
        return picked;
    }

    double Score(List<string> answers, History history, ChapterPlan plan, double needLetters, double? needRarity)
    {
        var letters = answers.Sum(a => a.Length);
        var rarest = answers.Min(Zipf);
        double score;
        // At the ceiling the letters may hold, the rarest answer leads; before it the letters lead and
        // the most everyday words win ties.
        if (needRarity is { } r) score = 0.15 * Math.Abs(letters - needLetters) + 10 * Math.Abs(rarest - r);
        else score = Math.Abs(letters - needLetters) + 0.15 * Math.Max(0, 4.6 - rarest);
        score += 0.1 * answers.Count(a => history.Uses(a) > 0) + 0.3 * Rules.PluralPairs(answers);
        if (answers.Count < plan.MinAnswers || answers.Count > plan.MaxAnswers) score += 100;
        return score;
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
