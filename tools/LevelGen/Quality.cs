/*
 * Measures levels against the installed word lists and reads shipped levels back from disk.
 * CheckWords returns faults, which stop a build from being written; Report only describes, and
 * counts refused words, answer frequency, repetition, nesting and the difficulty curve, first for
 * the world and then for the daily pool. Read rebuilds the levels from the files that Output.Write
 * lays out, so that Report can run on them too. Variety, letter pairs and the curve come from
 * Rules, so report and checks use the same figures.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace WordWheel.LevelGen;

/// <summary>The word-list rules (answers everyday, extras complete and clean) and the quality report.</summary>
static class Quality
{
    /// <summary>Checks that need the installed lists: every answer from the answer pool, every extra accepted, none missing.</summary>
    public static List<string> CheckWords(IEnumerable<Level> levels, Lexicon lex, string kind)
    {
        var faults = new List<string>();
        // The index is built once for the whole run of levels; Spelled then finds the words for
        // each level's tiles in it.
        var byKey = Letters.ByKey(lex.Dictionary);
        foreach (var level in levels)
        {
            void Fault(string what) => faults.Add($"{kind} {level.Ordinal} ({level.Word}): {what}");
            // Refusal is asked first, since a word the dictionary turns down cannot be an answer;
            // AnswerRefusal explains words that are good only as extras.
            foreach (var a in level.Answers.Where(a => !lex.Answers.Contains(a)))
                Fault($"answer \"{a}\" cannot be an answer ({lex.Refusal(a) ?? lex.AnswerRefusal(a)})");
            // Refusal can be null for a word that is still missing from the dictionary, because it
            // does not test the tier limit: a word past tier 50 that is not common is left out
            // without a refusal.
            foreach (var e in level.Extras.Where(e => !lex.Dictionary.Contains(e)))
                Fault($"extra \"{e}\" is refused ({lex.Refusal(e) ?? "not in the lists"})");
            // An accepted word must be either an answer or an extra. If the tiles are "stop" and
            // the dictionary has "post", a level listing it in neither place is at fault.
            var listed = level.Answers.Concat(level.Extras).ToHashSet(StringComparer.Ordinal);
            foreach (var w in Letters.Spelled(byKey, level.Word).Where(w => !listed.Contains(w)))
                Fault($"\"{w}\" is a word but not accepted");
        }
        return faults;
    }


    /// <summary>
    /// The world must hold at least one level, since Max and Min below throw on an empty sequence;
    /// an empty daily pool just drops its section, as null definitions do theirs.
    /// </summary>
    public static string Report(IReadOnlyList<IReadOnlyList<Level>> chapters, IReadOnlyList<Level> daily, Lexicon lex, Func<string, double> zipf, string? definitions)
    {
        var levels = chapters.SelectMany(c => c).ToList();
        var sb = new StringBuilder();
        void Line(string s) => sb.AppendLine(s);
        string Pct(double x) => (100 * x).ToString("0.0", CultureInfo.InvariantCulture) + " %";

        Line($"levels: {levels.Count} in {chapters.Count} chapters; daily puzzles: {daily.Count}");

        // Everyday words the tiles spell that the level refuses.
        var common = Letters.ByKey(lex.Common);
        // Cases count a word once per level, so a word refused in five levels adds five to refused
        // but one to the distinct words.
        int cases = 0, refused = 0;
        var refusedWords = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var l in levels)
        {
            var listed = l.Answers.Concat(l.Extras).ToHashSet(StringComparer.Ordinal);
            foreach (var w in Letters.Spelled(common, l.Word))
            {
                cases++;
                if (listed.Contains(w)) continue;
                refused++;
                refusedWords[w] = refusedWords.GetValueOrDefault(w) + 1;
            }
        }
        // The divisor is at least 1, so a world without such words shows 0.0 % instead of a
        // division by zero.
        Line($"common words spelled by a level's tiles: {cases} cases; refused: {refused} ({Pct((double)refused / Math.Max(1, cases))}), {refusedWords.Count} distinct words");
        if (refusedWords.Count > 0)
            Line("  refused: " + string.Join(", ", refusedWords.OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal)
                .Select(p => $"{p.Key} x{p.Value} ({lex.Refusal(p.Key) ?? "not in the lists"})")));

        // Answers.
        var uses = levels.SelectMany(l => l.Answers).ToList();
        // These are lower bounds of half-open ranges: a Zipf of 3.5 falls in 3.5-4.0, not in
        // 3.0-3.5. The loop starts at -1 for what lies below 3.0, and the last range has no upper
        // end.
        var buckets = new[] { 3.0, 3.5, 4.0, 4.5, 5.0, 5.5, 6.0 };
        var dist = new StringBuilder();
        for (var i = -1; i < buckets.Length; i++)
        {
            var lo = i < 0 ? double.NegativeInfinity : buckets[i];
            var hi = i + 1 < buckets.Length ? buckets[i + 1] : double.PositiveInfinity;
            var n = uses.Count(a => zipf(a) >= lo && zipf(a) < hi);
            if (n == 0) continue;
            dist.Append(i < 0 ? $"<{hi:0.0}" : double.IsPositiveInfinity(hi) ? $">={lo:0.0}" : $"{lo:0.0}-{hi:0.0}").Append(": ").Append(Pct((double)n / uses.Count)).Append("; ");
        }
        Line($"answer uses: {uses.Count}, distinct answers {uses.Distinct().Count()}; by Zipf: {dist.ToString().TrimEnd(' ', ';')}");
        Line($"answer uses that are function words: {Pct((double)uses.Count(WordLists.FunctionWords.Contains) / uses.Count)}; grim: {uses.Count(WordLists.Grim.Contains)}; median Zipf {Median(uses.Select(zipf)):0.00}");
        // Equal counts are put in ordinal order, so the same levels give the same line.
        Line("most used answers: " + string.Join(", ", uses.GroupBy(a => a).OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal).Take(12).Select(g => $"{g.Key} x{g.Count()}")));

        // Repetition.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // This adds up each level's own share, so levels weigh the same however many answers they
        // have: shares of 0 and 1/4 give 12.5 %. A level's answers join seen only after it is
        // counted, or it would repeat itself.
        var repeatShare = 0.0;
        foreach (var l in levels)
        {
            repeatShare += (double)l.Answers.Count(seen.Contains) / l.Answers.Count;
            foreach (var a in l.Answers) seen.Add(a);
        }
        // Variety is computed lazily, and the list keeps its window from being run again for the
        // second figure.
        var variety = Rules.Variety(levels).ToList();
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        // Levels with the same letters share one entry, so the pairs below are pairs of letter
        // sets.
        foreach (var l in levels) keys.TryAdd(Letters.Key(l.Word), l.Word);
        var pairs = Rules.OneLetterPairs(keys);
        Line($"answers already asked in an earlier level: {Pct(repeatShare / levels.Count)} of a level's answers");
        Line($"most uses of one answer in 100 levels: {variety.Max(v => v.Uses.Values.DefaultIfEmpty(0).Max())}; least share of answers new to the last 100 levels: {Pct(variety.Min(v => (double)v.Fresh / v.Level.Answers.Count))}");
        Line($"level pairs whose tiles differ by one letter: {pairs.Count} ({pairs.Count(p => p.Added == 's')} of them an s); levels with a word and its plural: {levels.Count(l => Rules.PluralPairs(l.Answers) > 0)} (most pairs in a level: {levels.Max(l => Rules.PluralPairs(l.Answers))})");
        // The longer word can be any answer that uses all the tiles, not only the level's own
        // word.
        Line($"full word a form of a shorter answer: {levels.Count(l => l.Answers.Any(f => f.Length == l.Word.Length && l.Answers.Any(a => Letters.IsInflectionOf(f, a))))} levels");

        // The daily pool, held to the same word and variety rules as the world.
        if (daily.Count > 0)
        {
            int dCases = 0, dRefused = 0;
            foreach (var l in daily)
            {
                var listed = l.Answers.Concat(l.Extras).ToHashSet(StringComparer.Ordinal);
                foreach (var w in Letters.Spelled(common, l.Word)) { dCases++; if (!listed.Contains(w)) dRefused++; }
            }
            var dUses = daily.SelectMany(l => l.Answers).ToList();
            var dVariety = Rules.Variety(daily).ToList();
            var dKeys = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var l in daily) dKeys.TryAdd(Letters.Key(l.Word), l.Word);
            // A letter set shared between world and daily pool is a fault in CheckLetterSets; here
            // it is only counted, so files already written can be judged as well.
            var worldKeys = levels.Select(l => Letters.Key(l.Word)).ToHashSet(StringComparer.Ordinal);
            Line($"daily pool: {daily.Count} puzzles ({daily.Count(l => l.Word.Length == 6)} of 6 tiles, {daily.Count(l => l.Word.Length == 7)} of 7); letter sets shared with the world: {daily.Count(l => worldKeys.Contains(Letters.Key(l.Word)))}");
            Line($"  common words refused: {dRefused} of {dCases} ({Pct((double)dRefused / Math.Max(1, dCases))}); answers below Zipf {Rules.MinZipf}: {dUses.Count(a => zipf(a) < Rules.MinZipf)}, never-answer words: {dUses.Count(Rules.NeverAnswer)}, median Zipf {Median(dUses.Select(zipf)):0.00}");
            Line($"  most uses of one answer in 100 puzzles: {dVariety.Max(v => v.Uses.Values.DefaultIfEmpty(0).Max())}; least share new to the last 100: {Pct(dVariety.Min(v => (double)v.Fresh / v.Level.Answers.Count))}; one-letter pairs: {Rules.OneLetterPairs(dKeys).Count}; puzzles with a word and its plural: {daily.Count(l => Rules.PluralPairs(l.Answers) > 0)}");
        }

        if (definitions != null)
        {
            // Distinct words are counted here, not uses, and a word that is an answer anywhere is
            // left out of the extras.
            var answers = levels.Concat(daily).SelectMany(l => l.Answers).ToHashSet(StringComparer.Ordinal);
            var extras = levels.Concat(daily).SelectMany(l => l.Extras).Where(w => !answers.Contains(w)).ToHashSet(StringComparer.Ordinal);
            Line($"definitions: answers {Pct(Definitions.Coverage(answers, definitions))} of {answers.Count}, extra words {Pct(Definitions.Coverage(extras, definitions))} of {extras.Count}");
        }
        Line("");
        Line(Rules.CurveTable(Rules.Curve(chapters, zipf)));
        return sb.ToString();
    }

    static double Median(IEnumerable<double> values)
    {
        // With an even count this takes the upper of the two middle values, not their mean: 3, 4,
        // 5, 6 gives 5.
        var v = values.Order().ToList();
        return v.Count == 0 ? 0 : v[v.Count / 2];
    }

    /// <summary>The world and daily pool as shipped in an assets folder, for reporting on levels made before.</summary>
    public static (List<IReadOnlyList<Level>> Chapters, List<Level> Daily) Read(string assets)
    {
        // The config decides what is read: positions in its arrays give the folder numbers, and
        // ListNum says how many level files each chapter must have. The ordinal runs on across
        // chapters, as it does in a build.
        using var root = JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, "Config", "DataConfig.json")));
        var chapters = new List<IReadOnlyList<Level>>();
        var ordinal = 0;
        var t = 0;
        foreach (var theme in root.RootElement.GetProperty("Configs").EnumerateArray())
        {
            var c = 0;
            foreach (var chapter in theme.GetProperty("ChaptersList").EnumerateArray())
            {
                var list = new List<Level>();
                for (var l = 0; l < chapter.GetProperty("ListNum").GetInt32(); l++)
                    list.Add(ReadLevel(Path.Combine(assets, "Level", $"World_{t}", $"SubWorld_{c}", $"Level_{l}.json"), ordinal++));
                chapters.Add(list);
                c++;
            }
            t++;
        }
        var daily = new List<Level>();
        // The config holds no daily count, so reading goes on until a number is missing; files
        // after a gap are not seen.
        for (var n = 0; File.Exists(Path.Combine(assets, "Level", "Daily", $"Level_{n}.json")); n++)
            daily.Add(ReadLevel(Path.Combine(assets, "Level", "Daily", $"Level_{n}.json"), n));
        return (chapters, daily);
    }

    public static Level ReadLevel(string path, int ordinal)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        string Field(string name) => doc.RootElement.GetProperty(name).GetString() ?? "";
        // Splitting "" would give one empty word, so empty entries are dropped.
        static List<string> Split(string s) => s.Split('|', StringSplitOptions.RemoveEmptyEntries).ToList();
        return new Level(ordinal, Field("word"), Split(Field("answers")), Split(Field("validWords")));
    }
}
