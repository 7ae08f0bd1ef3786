namespace WordWheel.LevelGen;

/// <summary>
/// The word pools. The dictionary is every word accepted as an extra word; answers are the everyday,
/// defined, content words among them. "Common" is an outside yardstick (the spoken top 30,000 that a
/// general word list also knows) used only to measure how many everyday words the dictionary refuses.
/// </summary>
sealed class Lexicon
{
    public const double AnswerZipf = 3.5;
    public const int CommonTop = 30000;
    public const int MaxTier = 50;
    // SCOWL past size 55 is mostly rare words and words that are names too (lar, dor, sal).
    public const int CommonTier = 55;

    // SUBTLEX-US: 51 million words in 74,286 types; Zipf = log10(count per million words) + 3.
    const double CorpusMillions = 51.0 + 0.074286;

    public readonly SortedSet<string> Dictionary = new(StringComparer.Ordinal);
    public readonly SortedSet<string> Answers = new(StringComparer.Ordinal);
    public readonly HashSet<string> Common = new(StringComparer.Ordinal);
    /// <summary>Smallest SCOWL tier of each word.</summary>
    public readonly Dictionary<string, int> Tier = new(StringComparer.Ordinal);
    readonly WordSources sources;

    public Lexicon(WordSources sources)
    {
        this.sources = sources;
        foreach (var (tier, words) in sources.Tiers)
            foreach (var w in words) Tier.TryAdd(w, tier);
        // The spoken top 30,000 that are dictionary words (the general list and SCOWL both know them; SCOWL's
        // lower-case lists up to size 55 hold no names).
        foreach (var w in sources.SpokenOrder.Take(CommonTop))
            if (w.Length >= 3 && w.All(char.IsAsciiLetterLower) && sources.General.Contains(w) && Tier.GetValueOrDefault(w, 99) <= CommonTier) Common.Add(w);

        foreach (var (w, tier) in Tier)
        {
            // Past the size-50 lists only what is said every day: retro, ooh.
            if (tier > MaxTier && !Common.Contains(w)) continue;
            if (Refusal(w) == null) Dictionary.Add(w);
        }
        foreach (var w in WordLists.Interjections)
            if (Refusal(w) == null) Dictionary.Add(w);

        foreach (var w in Dictionary)
            if (AnswerRefusal(w) == null) Answers.Add(w);
    }

    public WordNet WordNet => sources.WordNet;

    /// <summary>How often the word is said: Zipf scale, 1 for never seen, 3 is once per million words, 6 is "the".</summary>
    public double Zipf(string w)
    {
        if (WordLists.ContractionParts.Contains(w)) return 0; // "don" counts the don of "don't"
        return Math.Log10((sources.Spoken.GetValueOrDefault(w) + 1) / CorpusMillions) + 3;
    }

    /// <summary>Why a word is no extra word, or null when it is one.</summary>
    public string? Refusal(string w)
    {
        if (w.Length < 3 || !w.All(char.IsAsciiLetterLower)) return "not plain letters";
        if (IsOffensive(w)) return "offensive";
        if (WordLists.Excluded.Contains(w)) return "excluded";
        if (WordLists.Interjections.Contains(w)) return null;
        if (w.IndexOfAny("aeiouy".ToCharArray()) < 0) return "no vowel (an abbreviation)";
        // Short words that neither the general list nor WordNet knows are abbreviations ("etc", "inc").
        if (w.Length <= 4 && !sources.General.Contains(w) && WordNet.Define(w) == null) return "abbreviation";
        // A rare word cut from a much longer one, found only in the largest list, is classroom or trade
        // jargon (trig, strep); everyday clippings (memo, recap, veg) and spelling variants (dialog) stay.
        if (Tier.GetValueOrDefault(w, 99) >= MaxTier && Zipf(w) < 3 && WordNet.FullFormOf(w) is { } full && full.Length >= w.Length + 7)
            return "rare clipped form";
        // Rare three-letter words ending in s are mostly letter plurals ("bis", "kas").
        if (w.Length == 3 && w[2] == 's' && Tier.GetValueOrDefault(w, 99) > 20 && !Common.Contains(w)) return "letter plural";
        return null;
    }

    /// <summary>Why an accepted word is never asked as an answer, or null when it can be.</summary>
    public string? AnswerRefusal(string w)
    {
        if (w.Length > 7) return "too long";
        if (WordLists.FunctionWords.Contains(w)) return "function word";
        if (WordLists.Interjections.Contains(w)) return "interjection";
        if (WordLists.Informal.Contains(w)) return "informal";
        if (WordLists.Grim.Contains(w)) return "grim";
        if (Zipf(w) < AnswerZipf) return "not everyday";
        if (Tier.GetValueOrDefault(w, 99) > CommonTier) return "outside the main lists";
        if (WordNet.Define(w) == null) return "no meaning";
        return null;
    }

    /// <summary>A listed bad word, or one of its inflections; never a word that merely contains one.</summary>
    public bool IsOffensive(string w) => OffensiveMatch(w) != null;

    /// <summary>The listed bad word that the word is, or is an inflection of; null when none.</summary>
    public string? OffensiveMatch(string w)
    {
        if (WordLists.Innocent.Contains(w)) return null;
        if (sources.BadWords.Contains(w)) return w;
        foreach (var stem in Stems(w))
            // The stem must be a word itself: "cunning" is no form of "cunn", nor "spacing" of "spac".
            if (sources.BadWords.Contains(stem) && !WordLists.Innocent.Contains(stem) && (Tier.ContainsKey(stem) || sources.General.Contains(stem))) return stem;
        return null;
    }

    /// <summary>
    /// The words this one can be an inflection of, by English spelling: plural, past, -ing, -er, -y, -ish.
    /// Only real endings count ("flood" is no past of "floo", "hives" no plural of "hiv").
    /// </summary>
    static IEnumerable<string> Stems(string w)
    {
        static bool Sibilant(string s) => s.EndsWith('s') || s.EndsWith('x') || s.EndsWith('z') || s.EndsWith("ch") || s.EndsWith("sh") || s.EndsWith('o');
        string Cut(int n) => w[..^n];
        bool Ends(string end) => w.Length > end.Length + 2 && w.EndsWith(end, StringComparison.Ordinal);
        if (Ends("ies")) yield return Cut(3) + "y";
        if (Ends("es") && Sibilant(Cut(2))) yield return Cut(2);
        if (Ends("s") && !Cut(1).EndsWith('s')) yield return Cut(1);
        if (Ends("d") && Cut(1).EndsWith('e')) yield return Cut(1);
        foreach (var end in new[] { "ed", "ing", "er", "ers", "y", "ish" })
            if (Ends(end))
            {
                var stem = Cut(end.Length);
                yield return stem;
                if (end != "y") yield return stem + "e"; // hated -> hate is "d"; hating -> hate
                // running -> run; not a doubled s (assessed is no form of "asses")
                if (stem[^1] == stem[^2] && stem[^1] != 's') yield return stem[..^1];
            }
    }
}
