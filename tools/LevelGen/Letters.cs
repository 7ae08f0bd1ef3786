namespace WordWheel.LevelGen;

/// <summary>Letter counts and the spelling test: can a word be spelled with the tiles, each used once.</summary>
static class Letters
{
    public static int[] Count(string w)
    {
        var c = new int[26];
        foreach (var ch in w) c[ch - 'a']++;
        return c;
    }

    public static bool Spellable(int[] word, int[] tiles)
    {
        for (var i = 0; i < 26; i++)
            if (word[i] > tiles[i]) return false;
        return true;
    }

    public static string Key(string letters) => new(letters.OrderBy(c => c).ToArray());

    /// <summary>True when the word reads around the wheel in order, either way, from any tile.</summary>
    public static bool ReadsAround(string wheel, string word)
    {
        var n = wheel.Length;
        if (word.Length > n) return false;
        for (var start = 0; start < n; start++)
            foreach (var step in new[] { 1, n - 1 })
            {
                var i = 0;
                while (i < word.Length && wheel[(start + i * step) % n] == word[i]) i++;
                if (i == word.Length) return true;
            }
        return false;
    }
}
