using System.Text;

namespace WordWheel.LevelGen;

/// <summary>
/// Short meanings from the WordNet database: the first sense of a word, one line. An inflected form
/// ("edits", "running", "went") is traced to its lemma through the exception lists and the usual
/// detachment rules; when both the form itself and a lemma are entries, the sense seen more often in
/// the tagged corpus wins.
/// </summary>
sealed class WordNet
{
    static readonly (char Pos, string File)[] Parts = { ('n', "noun"), ('v', "verb"), ('a', "adj"), ('r', "adv") };

    // Detachment rules per part of speech: ending to take off, ending to put back.
    static readonly Dictionary<char, (string Off, string On)[]> Rules = new()
    {
        ['n'] = new[] { ("s", ""), ("ses", "s"), ("xes", "x"), ("zes", "z"), ("ches", "ch"), ("shes", "sh"), ("men", "man"), ("ies", "y") },
        ['v'] = new[] { ("s", ""), ("ies", "y"), ("es", "e"), ("es", ""), ("ed", "e"), ("ed", ""), ("ing", "e"), ("ing", "") },
        ['a'] = new[] { ("er", ""), ("est", ""), ("er", "e"), ("est", "e") },
        ['r'] = Array.Empty<(string, string)>(),
    };

    sealed record Sense(char Pos, long Offset, int Tags);

    // lemma -> first sense per part of speech
    readonly Dictionary<string, List<Sense>> first = new(StringComparer.Ordinal);
    // inflected form -> lemmas, per part of speech
    readonly Dictionary<(char, string), List<string>> exceptions = new();
    readonly Dictionary<char, byte[]> data = new();

    public WordNet(string dictFolder, string exceptionFolder)
    {
        var tags = new Dictionary<(string, char, long), int>();
        foreach (var line in File.ReadLines(Path.Combine(dictFolder, "index.sense")))
        {
            var f = line.Split(' ');
            if (f.Length < 4) continue;
            var pct = f[0].IndexOf('%');
            if (pct <= 0) continue;
            var pos = f[0][pct + 1] switch { '1' => 'n', '2' => 'v', '3' or '5' => 'a', _ => 'r' };
            tags[(f[0][..pct], pos, long.Parse(f[1]))] = int.Parse(f[3]);
        }

        foreach (var (pos, file) in Parts)
        {
            data[pos] = File.ReadAllBytes(Path.Combine(dictFolder, "data." + file));
            foreach (var line in File.ReadLines(Path.Combine(dictFolder, "index." + file)))
            {
                if (line.StartsWith(' ')) continue; // licence header
                var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (f.Length < 6) continue;
                var pointers = int.Parse(f[3]);
                var offsetAt = 4 + pointers + 2;
                if (offsetAt >= f.Length) continue;
                var offset = long.Parse(f[offsetAt]);
                var lemma = f[0];
                if (!first.TryGetValue(lemma, out var list)) first[lemma] = list = new List<Sense>();
                list.Add(new Sense(pos, offset, tags.GetValueOrDefault((lemma, pos, offset))));
            }
            var exc = Path.Combine(exceptionFolder, file + ".exc");
            foreach (var line in File.ReadLines(exc))
            {
                var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (f.Length < 2) continue;
                if (!exceptions.TryGetValue((pos, f[0]), out var lemmas)) exceptions[(pos, f[0])] = lemmas = new List<string>();
                lemmas.AddRange(f.Skip(1));
            }
        }
    }

    /// <summary>The lemma whose first sense defines the word (the word itself when it is an entry), or null.</summary>
    public string? LemmaOf(string word) => Best(word)?.Lemma;

    /// <summary>The first sense's gloss of the word or its lemma, one line; null when WordNet has neither.</summary>
    public string? Define(string word)
    {
        var best = Best(word);
        return best == null ? null : Gloss(best.Value.Sense);
    }

    /// <summary>
    /// The head word of the word's first sense when it is a longer word that begins with this one: the
    /// full form of a clipped word (trigonometry for trig). Null when there is none.
    /// </summary>
    public string? FullFormOf(string word)
    {
        var best = Best(word);
        if (best == null) return null;
        var s = best.Value.Sense;
        var bytes = data[s.Pos];
        var end = Array.IndexOf(bytes, (byte)'\n', (int)s.Offset);
        // offset, file, type, word count, then the words with their lex ids; the first word heads the sense.
        var f = Encoding.UTF8.GetString(bytes, (int)s.Offset, (end < 0 ? bytes.Length : end) - (int)s.Offset).Split(' ', 6);
        if (f.Length < 5) return null;
        var head = f[4].ToLowerInvariant();
        return head.Length > word.Length && head.StartsWith(word, StringComparison.Ordinal) && head.All(char.IsAsciiLetterLower) ? head : null;
    }

    (string Lemma, Sense Sense)? Best(string word)
    {
        (string Lemma, Sense Sense)? best = null;
        void Consider(string lemma, Sense s)
        {
            // More tagged uses wins; on a tie the word's own entry, then nouns, verbs, adjectives, adverbs.
            if (best == null || s.Tags > best.Value.Sense.Tags) best = (lemma, s);
        }
        if (first.TryGetValue(word, out var own))
            foreach (var s in own) Consider(word, s);
        foreach (var (pos, _) in Parts)
        {
            foreach (var lemma in Lemmas(word, pos))
                if (first.TryGetValue(lemma, out var senses))
                    foreach (var s in senses.Where(s => s.Pos == pos)) Consider(lemma, s);
        }
        return best;
    }

    IEnumerable<string> Lemmas(string word, char pos)
    {
        if (exceptions.TryGetValue((pos, word), out var listed))
            foreach (var l in listed) yield return l;
        foreach (var (off, on) in Rules[pos])
            if (word.Length > off.Length + 1 && word.EndsWith(off, StringComparison.Ordinal))
            {
                var stem = word[..^off.Length];
                yield return stem + on;
                // running -> run, stopped -> stop: the doubled consonant goes too.
                if (on.Length == 0 && (off == "ing" || off == "ed" || off == "er" || off == "est")
                    && stem.Length >= 3 && stem[^1] == stem[^2] && !"aeiou".Contains(stem[^1]))
                    yield return stem[..^1];
            }
    }

    string Gloss(Sense s)
    {
        var bytes = data[s.Pos];
        var end = Array.IndexOf(bytes, (byte)'\n', (int)s.Offset);
        var line = Encoding.UTF8.GetString(bytes, (int)s.Offset, (end < 0 ? bytes.Length : end) - (int)s.Offset);
        var bar = line.IndexOf(" | ", StringComparison.Ordinal);
        if (bar < 0) return "";
        return FirstDefinition(line[(bar + 3)..]);
    }

    /// <summary>The gloss up to its first top-level ";" (examples and further senses follow it), tidied.</summary>
    public static string FirstDefinition(string gloss)
    {
        var depth = 0;
        var cut = gloss.Length;
        for (var i = 0; i < gloss.Length; i++)
        {
            var ch = gloss[i];
            if (ch == '(') depth++;
            else if (ch == ')') depth = Math.Max(0, depth - 1);
            else if ((ch == ';' && depth == 0) || ch == '"') { cut = i; break; }
        }
        var text = gloss[..cut].Replace('`', '\'').Replace('\t', ' ').Trim();
        while (text.Contains("  ", StringComparison.Ordinal)) text = text.Replace("  ", " ", StringComparison.Ordinal);
        return text.TrimEnd(' ', ':', ',');
    }
}
