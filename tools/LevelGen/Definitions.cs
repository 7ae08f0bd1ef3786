/*
 * Turns the words of the levels into a sorted, tab-separated text of meanings and measures how
 * many words it covers. Build looks each word up in WordNet, stores an inflected form as a pointer
 * to its lemma, and reports the shares found. Coverage reads the same text back, so the tab and
 * the # comment mark must stay in step between the two.
 */
using System.Text;

namespace WordWheel.LevelGen;

/// <summary>The definitions asset: a meaning for every answer and extra word the levels use.</summary>
static class Definitions
{
    public static string Build(IEnumerable<Level> levels, WordNet wordNet, out string coverage)
    {
        var list = levels.ToList();
        var answers = list.SelectMany(l => l.Answers).ToHashSet(StringComparer.Ordinal);
        // A word that is an answer anywhere counts only there, so the two shares never overlap.
        var extras = list.SelectMany(l => l.Extras).Where(w => !answers.Contains(w)).ToHashSet(StringComparer.Ordinal);

        var lines = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var w in answers.Concat(extras))
        {
            var meaning = wordNet.Define(w);
            // A word without a meaning gets no line, even if Plainer lists it.
            if (string.IsNullOrEmpty(meaning)) continue;
            meaning = Plainer.GetValueOrDefault(w, meaning);
            var lemma = wordNet.LemmaOf(w)!;
            if (lemma == w || lemma.Contains('_')) lines[w] = meaning;
            else
            {
                // With lemma "cat", "cats" becomes ">cat" and "cat" gets its own line, so the
                // pointer has a target even when no level uses the lemma.
                lines[w] = ">" + lemma;
                lines[lemma] = meaning;
            }
        }

        // The divisor is at least 1, so an empty set reports 0 of 0 and 0 %.
        static string Share(HashSet<string> words, SortedDictionary<string, string> lines) =>
            $"{words.Count(lines.ContainsKey)} of {words.Count} ({100.0 * words.Count(lines.ContainsKey) / Math.Max(1, words.Count):0.0} %)";
        var sb = new StringBuilder();
        sb.Append("# First WordNet 3.1 sense of each level word, one line (see assets/LICENSES).\n");
        sb.Append("# word<TAB>definition, or word<TAB>>lemma for an inflected form. Made by tools/LevelGen.\n");
        foreach (var (w, text) in lines) sb.Append(w).Append('\t').Append(text).Append('\n');
        coverage = $"definitions: answers {Share(answers, lines)}, extra words {Share(extras, lines)}";
        return sb.ToString();
    }

    // A few first senses read like a dictionary's own jargon; a player gets everyday words.
    static readonly Dictionary<string, string> Plainer = new(StringComparer.Ordinal)
    {
        ["any"] = "one or some or every or all, no matter which",
    };

    /// <summary>Share of the words that have a meaning in the built asset.</summary>
    public static double Coverage(IEnumerable<string> words, string asset)
    {
        // Each line that is neither empty nor a comment needs a tab, or the slice throws.
        var defined = asset.Split('\n').Where(l => l.Length > 0 && l[0] != '#').Select(l => l[..l.IndexOf('\t')]).ToHashSet(StringComparer.Ordinal);
        var all = words.Distinct().ToList();
        return all.Count == 0 ? 1 : (double)all.Count(defined.Contains) / all.Count;
    }
}
