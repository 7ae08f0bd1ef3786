namespace WordWheel.Game.Play;

/// <summary>What a spelled word turned out to be on the current board.</summary>
public enum WordKind
{
    /// <summary>Not a word of this level (nor too short to be one).</summary>
    NotAWord,
    /// <summary>Shorter than any word could be, and not a word of this level.</summary>
    TooShort,
    /// <summary>An answer found just now.</summary>
    Answer,
    /// <summary>An answer that was already found (by a word or by hints).</summary>
    RepeatAnswer,
    /// <summary>An extra word found just now.</summary>
    Extra,
    /// <summary>An extra word found earlier on this level.</summary>
    RepeatExtra,
}

/// <summary>The verdict on one word; <see cref="Answer"/> is the row of an answer, -1 otherwise.</summary>
public readonly record struct WordCheck(WordKind Kind, int Answer = -1)
{
    public bool IsNew => Kind is WordKind.Answer or WordKind.Extra;
    public bool IsRepeat => Kind is WordKind.RepeatAnswer or WordKind.RepeatExtra;
    public bool IsMiss => Kind is WordKind.NotAWord or WordKind.TooShort;
}

/// <summary>
/// The answer board as data: the level's answers and extra words, which answers are found, which cells
/// show their letter, and the verdict on each spelled word. It knows nothing of widgets, so the play screen
/// draws it and the hint asks it, never the other way round. Words are compared in lower case.
/// </summary>
public sealed class AnswerBoard
{
    /// <summary>Words shorter than this that are no word of the level are "too short" rather than wrong.</summary>
    public const int MinWordLength = 3;

    readonly List<string> answers;
    readonly HashSet<string> validWords;
    readonly List<string> found;
    readonly List<string> extras;
    readonly bool[][] shown;

    /// <param name="answers">The level's answers; row k is answer k.</param>
    /// <param name="validWords">The level's extra words.</param>
    /// <param name="foundAnswers">Answers already found; also where new finds are recorded, in order.</param>
    /// <param name="foundExtras">Extra words already found; also where new ones are recorded, in order.</param>
    public AnswerBoard(IEnumerable<string> answers, IEnumerable<string> validWords,
        List<string>? foundAnswers = null, List<string>? foundExtras = null)
    {
        this.answers = answers.Select(a => (a ?? "").ToLowerInvariant()).ToList();
        this.validWords = new HashSet<string>(validWords.Select(w => (w ?? "").ToLowerInvariant()), StringComparer.Ordinal);
        found = foundAnswers ?? new List<string>();
        extras = foundExtras ?? new List<string>();
        shown = this.answers.Select(a => new bool[a.Length]).ToArray();
        // Keep only finds that are answers of this board, once each, in lower case.
        var kept = found.Select(w => w.ToLowerInvariant()).Where(this.answers.Contains).Distinct().ToList();
        found.Clear();
        foreach (var w in kept) MarkFound(this.answers.IndexOf(w));
        for (int i = 0; i < extras.Count; i++) extras[i] = extras[i].ToLowerInvariant();
    }

    public IReadOnlyList<string> Answers => answers;
    /// <summary>Found answers, lower case, in the order found.</summary>
    public IReadOnlyList<string> FoundAnswers => found;
    /// <summary>Found extra words of this level, lower case, in the order found.</summary>
    public IReadOnlyList<string> FoundExtras => extras;
    public int RowCount => answers.Count;
    public bool IsComplete => answers.Count > 0 && found.Count == answers.Count;

    /// <summary>True when answer <paramref name="k"/> counts as found.</summary>
    public bool IsFound(int k) => k >= 0 && k < answers.Count && found.Contains(answers[k]);

    /// <summary>True when cell <paramref name="cell"/> of row <paramref name="row"/> shows its letter.</summary>
    public bool IsRevealed(int row, int cell) =>
        row >= 0 && row < shown.Length && cell >= 0 && cell < shown[row].Length && shown[row][cell];

    /// <summary>True when every cell of the row shows its letter (found, or spelled out by hints).</summary>
    public bool IsRowRevealed(int row) => row >= 0 && row < shown.Length && Array.TrueForAll(shown[row], s => s);

    /// <summary>The letter of a cell, upper case; '\0' outside the board.</summary>
    public char Letter(int row, int cell) =>
        row >= 0 && row < answers.Count && cell >= 0 && cell < answers[row].Length ? char.ToUpperInvariant(answers[row][cell]) : '\0';

    /// <summary>What <paramref name="word"/> would be, without recording anything. An answer wins over an extra word.</summary>
    public WordCheck Peek(string word)
    {
        var w = (word ?? "").ToLowerInvariant();
        int k = answers.IndexOf(w);
        if (w.Length > 0 && k >= 0) return new WordCheck(found.Contains(w) ? WordKind.RepeatAnswer : WordKind.Answer, k);
        if (w.Length > 0 && validWords.Contains(w)) return new WordCheck(extras.Contains(w) ? WordKind.RepeatExtra : WordKind.Extra);
        return new WordCheck(w.Length < MinWordLength ? WordKind.TooShort : WordKind.NotAWord);
    }

    /// <summary>Judges a spelled word and records a new find: a new answer is found (its row shown), a new extra word is kept.</summary>
    public WordCheck Check(string word)
    {
        var result = Peek(word);
        if (result.Kind == WordKind.Answer) MarkFound(result.Answer);
        else if (result.Kind == WordKind.Extra) extras.Add((word ?? "").ToLowerInvariant());
        return result;
    }

    /// <summary>Counts answer <paramref name="k"/> as found and shows its row; false when it already was (or is no row).</summary>
    public bool MarkFound(int k)
    {
        if (k < 0 || k >= answers.Count || found.Contains(answers[k])) return false;
        found.Add(answers[k]);
        Array.Fill(shown[k], true);
        return true;
    }

    /// <summary>Shows one cell's letter; false when it already showed (or is no cell).</summary>
    public bool Reveal(int row, int cell)
    {
        if (row < 0 || row >= shown.Length || cell < 0 || cell >= shown[row].Length || shown[row][cell]) return false;
        shown[row][cell] = true;
        return true;
    }

    /// <summary>The leftmost hidden cell of the first row, in answer order, that is not fully shown; false when none is.</summary>
    public bool NextHiddenCell(out int row, out int cell)
    {
        for (row = 0; row < shown.Length; row++)
            for (cell = 0; cell < shown[row].Length; cell++)
                if (!shown[row][cell]) return true;
        row = cell = -1;
        return false;
    }
}
