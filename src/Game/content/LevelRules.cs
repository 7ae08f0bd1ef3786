namespace WordWheel.Game.Content;

/// <summary>
/// What a level record must be for the level to be finishable: letter tiles (any case: the wheel shows
/// them in capitals), at least one answer, every word plain lower-case letters that the tiles can spell,
/// no answer twice. Empty fields are skipped, as the loader skips them. Checked when a record is loaded.
/// </summary>
public static class LevelRules
{
    /// <summary>The wheel's limit: beyond it tiles overlap and a long drag chain costs whole frames.</summary>
    public const int MaxTiles = 12;

    /// <summary>The first rule the record breaks, in words for the log; null when it is playable.</summary>
    public static string? Broken(GameLevel level)
    {
        var tiles = level.word ?? "";
        if (tiles.Length == 0) return "no tiles";
        if (tiles.Length > MaxTiles) return $"{tiles.Length} tiles, more than {MaxTiles}";
        if (!IsPlain(tiles.ToLowerInvariant())) return $"tiles \"{Shown(tiles)}\" are not all letters a-z";
        tiles = tiles.ToLowerInvariant();

        var answers = level.AnswerList();
        if (answers.Count == 0) return "no answers";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var a in answers)
        {
            if (BadWord(a, tiles, "answer") is { } why) return why;
            if (!seen.Add(a)) return $"answer \"{a}\" appears twice";
        }

        foreach (var w in level.ValidWordList())
            if (BadWord(w, tiles, "extra word") is { } why) return why;
        return null;
    }

    static string? BadWord(string word, string tiles, string what)
    {
        if (!IsPlain(word)) return $"{what} \"{Shown(word)}\" is not all lower-case letters a-z";
        if (!Spellable(word, tiles)) return $"{what} \"{word}\" cannot be spelled from the tiles \"{tiles}\"";
        return null;
    }

    static bool IsPlain(string s)
    {
        foreach (var ch in s)
            if (ch is < 'a' or > 'z') return false;
        return true;
    }

    /// <summary>Each letter of the word takes one tile; a tile is used once.</summary>
    static bool Spellable(string word, string tiles)
    {
        if (word.Length > tiles.Length) return false;
        Span<int> counts = stackalloc int[26];
        foreach (var ch in tiles) counts[ch - 'a']++;
        foreach (var ch in word)
            if (--counts[ch - 'a'] < 0) return false;
        return true;
    }

    static string Shown(string s)
    {
        var cut = s.Length > 40 ? s[..40] + "..." : s;
        return string.Create(cut.Length, cut, static (span, src) =>
        {
            for (var i = 0; i < src.Length; i++) span[i] = char.IsControl(src[i]) ? ' ' : src[i];
        });
    }
}
