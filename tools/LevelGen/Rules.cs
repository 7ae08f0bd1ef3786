/*
 * Checks finished levels against the game's rules and returns the faults as messages, an empty
 * list meaning that none was found. CheckWorld and CheckDaily run the level, variety and nesting
 * checks on their own sequence, and CheckLetterSets compares letter sets across both. Variety,
 * OneLetterPairs, PluralPairs and Curve do the counting and also feed the quality report. Nothing
 * is stored between calls, but the order of the levels matters, because variety and the curve
 * compare a level or chapter with those before it.
 */
using System.Globalization;
using System.Text;

namespace WordWheel.LevelGen;

/// <summary>One chapter's row of the difficulty curve.</summary>
sealed record CurveRow(int Chapter, int Tiles, double Answers, double Letters, double Rise, double Rarest, bool AtCeiling);

/// <summary>
/// The rules a shipped level set keeps, checked from the level records and the answers' spoken frequency
/// alone (no word lists), so the tests can run the same checks over the shipped files.
/// </summary>
static class Rules
{
    /// <summary>
    /// This must agree with Lexicon.AnswerZipf, or the builder could pick answers that this check
    /// turns down. It stands here as well so that the rules need no lexicon.
    /// </summary>
    public const double MinZipf = 3.5;
    /// <summary>
    /// These are shares of the last chapter's mean: from 20 letters, the next chapter may go from
    /// 20.4 to 22.
    /// </summary>
    public const double MinRise = 0.02, MaxRise = 0.10;
    public const int MaxOneLetterPairs = 10;

    public static List<string> CheckWorld(IReadOnlyList<IReadOnlyList<Level>> chapters, Func<string, double> zipf)
    {
        var faults = new List<string>();
        var levels = chapters.SelectMany(c => c).ToList();
        foreach (var l in levels) CheckLevel(l, "level", zipf, faults);
        CheckVariety(levels, "level", faults);
        faults.AddRange(CheckNesting(levels, "level"));

        // The loop runs over the flat list, so it also compares the last level of a chapter with
        // the first of the next. Equal tile counts pass.
        for (var i = 1; i < levels.Count; i++)
            if (levels[i].Word.Length < levels[i - 1].Word.Length) faults.Add($"level {levels[i].Ordinal}: fewer tiles than the level before");
        foreach (var l in chapters.FirstOrDefault() ?? Array.Empty<Level>())
            if (l.Word.Length > 4 || l.Answers.Count > 3) faults.Add($"level {l.Ordinal}: too hard for the first chapter");

        var rows = Curve(chapters, zipf);
        // This is the first chapter where every level has seven tiles and six answers, or -1 if
        // there is none. Up to and including it the letters must rise by at least 2 %. After it
        // tiles and answers have no room to grow, so harder means rarer: with the ceiling at 5,
        // chapter 6 and later must each have a lower mean Zipf than the one before.
        var ceiling = rows.FindIndex(r => r.AtCeiling);
        for (var k = 1; k < rows.Count; k++)
        {
            var (prev, row) = (rows[k - 1], rows[k]);
            if (Math.Abs(row.Rise) > MaxRise) faults.Add($"chapter {k}: letters to find change by {row.Rise:P1}");
            if ((ceiling < 0 || k <= ceiling) && row.Rise < MinRise) faults.Add($"chapter {k}: letters to find rise by only {row.Rise:P1}");
            if (ceiling >= 0 && k > ceiling)
            {
                if (!row.AtCeiling) faults.Add($"chapter {k}: drops below seven tiles and six answers");
                // A lower Zipf is a rarer word, and an equal mean also fails.
                if (row.Rarest >= prev.Rarest) faults.Add($"chapter {k}: answers no rarer than the chapter before ({row.Rarest:0.000} >= {prev.Rarest:0.000})");
            }
        }
        return faults;
    }

    /// <summary>The daily pool: the level rules, its own variety, six or seven tiles.</summary>
    public static List<string> CheckDaily(IReadOnlyList<Level> daily, Func<string, double> zipf)
    {
        var faults = new List<string>();
        foreach (var l in daily)
        {
            CheckLevel(l, "daily", zipf, faults);
            if (l.Word.Length is < 6 or > 7) faults.Add($"daily {l.Ordinal}: {l.Word.Length} tiles");
        }
        CheckVariety(daily, "daily", faults);
        faults.AddRange(CheckNesting(daily, "daily"));
        return faults;
    }

    /// <summary>Across every level of the game (world and daily pool) letter sets never repeat.</summary>
    public static List<string> CheckLetterSets(IEnumerable<(string Where, string Word)> all)
    {
        var faults = new List<string>();
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        // The first level with a letter set keeps the entry, so later ones are reported against
        // it.
        foreach (var (where, word) in all)
            if (!keys.TryAdd(Letters.Key(word), where)) faults.Add($"{where} ({word}): same letters as {keys[Letters.Key(word)]}");
        return faults;
    }

    /// <summary>Within one sequence (the world, or the daily pool) letter sets seldom nest, and never by an added s.</summary>
    public static List<string> CheckNesting(IReadOnlyList<Level> levels, string kind)
    {
        var faults = new List<string>();
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var l in levels) keys.TryAdd(Letters.Key(l.Word), $"{kind} {l.Ordinal}");
        var pairs = OneLetterPairs(keys);
        // A pair that differs by an s is a fault by itself; it also counts towards the limit on
        // pairs below.
        foreach (var (big, small, added) in pairs.Where(p => p.Added == 's'))
            faults.Add($"{keys[big]}: the letters of {keys[small]} plus an s");
        if (pairs.Count > MaxOneLetterPairs) faults.Add($"{pairs.Count} pairs of levels differ by one letter (at most {MaxOneLetterPairs})");
        return faults;
    }

    /// <summary>
    /// Takes one letter at a time out of each key and looks up what is left, which avoids comparing
    /// every key with every other. Equal letters must stand together in the keys, in one fixed
    /// order, so that the shortened text can itself be a key: "aelst" without its s is "aelt".
    /// </summary>
    public static List<(string Big, string Small, char Added)> OneLetterPairs(IReadOnlyDictionary<string, string> keys)
    {
        var pairs = new List<(string, string, char)>();
        foreach (var key in keys.Keys)
            for (var i = 0; i < key.Length; i++)
            {
                // Removing either e of "eelst" leaves the same "elst", so only the first of a run
                // is tried and the pair is counted once.
                if (i > 0 && key[i] == key[i - 1]) continue;
                var less = key.Remove(i, 1);
                if (keys.ContainsKey(less)) pairs.Add((key, less, key[i]));
            }
        return pairs;
    }

    /// <summary>
    /// Goes through the tests without stopping at the first fault, so one bad level can add several
    /// messages.
    /// </summary>
    static void CheckLevel(Level level, string kind, Func<string, double> zipf, List<string> faults)
    {
        void Fault(string what) => faults.Add($"{kind} {level.Ordinal} ({level.Word}): {what}");
        var tiles = Letters.Count(level.Word);
        if (level.Word.Length is < 4 or > 7 || !level.Word.All(char.IsAsciiLetterLower)) Fault("tiles must be 4 to 7 lower-case letters");
        if (level.Answers.Count is < 2 or > 6) Fault($"{level.Answers.Count} answers");
        if (level.Answers.Distinct().Count() != level.Answers.Count) Fault("repeated answer");
        if (level.Extras.Distinct().Count() != level.Extras.Count) Fault("repeated extra word");
        // A word must be spelled from the tiles with its repeats: one with two e's needs two e
        // tiles.
        foreach (var w in level.Answers.Concat(level.Extras))
            if (w.Length < 3 || !w.All(char.IsAsciiLetterLower) || !Letters.Spellable(Letters.Count(w), tiles)) Fault($"\"{w}\" cannot be spelled");
        foreach (var e in level.Extras.Where(level.Answers.Contains)) Fault($"extra \"{e}\" is also an answer");
        foreach (var a in level.Answers.Where(a => zipf(a) < MinZipf)) Fault($"answer \"{a}\" is not an everyday word (Zipf {zipf(a):0.00})");
        foreach (var a in level.Answers.Where(NeverAnswer)) Fault($"answer \"{a}\" is filler, informal or grim");

        // Max throws on an empty sequence, so a level without answers gets 0 here and is reported
        // by the count test above.
        var longest = level.Answers.Count == 0 ? 0 : level.Answers.Max(a => a.Length);
        // Answers that tie for the longest are each tested; shorter ones may read around the
        // wheel.
        foreach (var a in level.Answers.Where(a => a.Length == longest && Letters.ReadsAround(level.Word, a))) Fault($"longest answer \"{a}\" reads around the wheel");
        var plurals = PluralPairs(level.Answers);
        // One pair is allowed, so only a second is a fault.
        if (plurals > 1) Fault($"{plurals} singular/plural pairs of answers");
        foreach (var full in level.Answers.Where(a => a.Length == level.Word.Length))
            foreach (var a in level.Answers.Where(a => Letters.IsInflectionOf(full, a)))
                Fault($"the full word \"{full}\" is a form of the answer \"{a}\"");
    }

    /// <summary>Words fine to find but never asked for: function words, interjections, informal spellings, grim words.</summary>
    public static bool NeverAnswer(string w) =>
        WordLists.FunctionWords.Contains(w) || WordLists.Interjections.Contains(w) || WordLists.Informal.Contains(w) || WordLists.Grim.Contains(w);

    /// <summary>
    /// Tries the answers against each other in both orders, with a as the plural and b as the
    /// singular: cat, cats, dog and dogs give 2.
    /// </summary>
    public static int PluralPairs(IReadOnlyList<string> answers) =>
        answers.Sum(a => answers.Count(b => Letters.IsPluralOf(a, b)));

    static void CheckVariety(IReadOnlyList<Level> levels, string kind, List<string> faults)
    {
        foreach (var (level, uses, fresh) in Variety(levels))
        {
            // Three uses within the window pass and the fourth is reported, at the level where it
            // occurs.
            foreach (var (w, n) in uses.Where(u => u.Value > 3)) faults.Add($"{kind} {level.Ordinal}: \"{w}\" used {n} times in 100 levels");
            // At least half must be new, tested in whole numbers: 3 of 6 passes, 2 of 5 fails
            // because 4 is less than 5.
            if (fresh * 2 < level.Answers.Count) faults.Add($"{kind} {level.Ordinal}: only {fresh} of {level.Answers.Count} answers new to the last 100 levels");
        }
    }

    /// <summary>For each level: its answers' uses in the 100 levels ending with it, and how many are new to the 100 before it.</summary>
    public static IEnumerable<(Level Level, Dictionary<string, int> Uses, int Fresh)> Variety(IReadOnlyList<Level> levels)
    {
        // Running counts of the answers in the current stretch of levels, changed step by step
        // instead of recounted for each level.
        var window = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < levels.Count; i++)
        {
            // The oldest level leaves before the new one is added: level 100 drops level 0, so its
            // uses cover levels 1 to 100. Counts may fall to zero and stay in the table, which the
            // test for new answers treats like a missing word.
            if (i >= 100)
                foreach (var a in levels[i - 100].Answers) window[a]--;
            // This must come before the level's own answers are added, or none of them would be
            // new.
            var fresh = levels[i].Answers.Count(a => window.GetValueOrDefault(a) == 0);
            foreach (var a in levels[i].Answers) window[a] = window.GetValueOrDefault(a) + 1;
            // The counts are copied out, because the window goes on changing after the yield. A
            // level's answers must be distinct, since ToDictionary throws on a repeated key.
            yield return (levels[i], levels[i].Answers.ToDictionary(a => a, a => window[a]), fresh);
        }
    }

    /// <summary>
    /// Makes one row per chapter that has levels; empty chapters are skipped and rows are numbered
    /// as they are added.
    /// </summary>
    public static List<CurveRow> Curve(IReadOnlyList<IReadOnlyList<Level>> chapters, Func<string, double> zipf)
    {
        var rows = new List<CurveRow>();
        foreach (var chapter in chapters.Where(c => c.Count > 0))
        {
            var letters = chapter.Average(l => l.Answers.Sum(a => a.Length));
            // The change is a share of the previous row: from 20 to 21 letters is 0.05. The first
            // row has nothing to compare with and gets 0.
            var rise = rows.Count == 0 ? 0 : letters / rows[^1].Letters - 1;
            // Tiles is the chapter's largest wheel, while the rarity is the mean over its levels
            // of each level's lowest Zipf. One level short of seven tiles or six answers keeps the
            // chapter off the ceiling.
            rows.Add(new CurveRow(rows.Count, chapter.Max(l => l.Word.Length), chapter.Average(l => l.Answers.Count), letters, rise,
                chapter.Average(l => l.Answers.Min(zipf)), chapter.All(l => l.Word.Length == 7 && l.Answers.Count == 6)));
        }
        return rows;
    }

    public static string CurveTable(IReadOnlyList<CurveRow> rows)
    {
        var sb = new StringBuilder();
        sb.AppendLine("chapter | tiles | answers | letters to find | rise | rarest answer (Zipf)");
        // Rise is stored as a share, so it is multiplied by 100 here; the two-part format shows a
        // plus sign for gains and for zero.
        foreach (var r in rows)
            sb.AppendLine(string.Format(CultureInfo.InvariantCulture, "{0,7} | {1,5} | {2,7:0.00} | {3,15:0.00} | {4,5:+0.0;-0.0}% | {5,6:0.000}{6}",
                r.Chapter, r.Tiles, r.Answers, r.Letters, r.Rise * 100, r.Rarest, r.AtCeiling ? "  (ceiling)" : ""));
        return sb.ToString();
    }
}
