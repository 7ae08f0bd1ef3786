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

    /// <summary>Every distinct sub-multiset of at least three of the tiles, as sorted keys.</summary>
    public static IEnumerable<string> SubKeys(string tiles)
    {
        var key = Key(tiles);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var chars = new char[key.Length];
        for (var mask = 1; mask < 1 << key.Length; mask++)
        {
            if (System.Numerics.BitOperations.PopCount((uint)mask) < 3) continue;
            var n = 0;
            for (var i = 0; i < key.Length; i++)
                if ((mask & (1 << i)) != 0) chars[n++] = key[i];
            var sub = new string(chars, 0, n);
            if (seen.Add(sub)) yield return sub;
        }
    }

    /// <summary>Words grouped by their sorted letters, to find what some tiles spell without trying every word.</summary>
    public static Dictionary<string, List<string>> ByKey(IEnumerable<string> words)
    {
        var map = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var w in words)
        {
            var k = Key(w);
            if (!map.TryGetValue(k, out var list)) map[k] = list = new List<string>();
            list.Add(w);
        }
        return map;
    }

    /// <summary>Every word of the map that the tiles spell.</summary>
    public static List<string> Spelled(Dictionary<string, List<string>> map, string tiles)
    {
        var found = new List<string>();
        foreach (var sub in SubKeys(tiles))
            if (map.TryGetValue(sub, out var words)) found.AddRange(words);
        return found;
    }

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

    /// <summary>True when <paramref name="longer"/> is <paramref name="shorter"/> with an -s, -es, -ies, -ed or -d ending.</summary>
    public static bool IsInflectionOf(string longer, string shorter)
    {
        if (longer.Length <= shorter.Length) return false;
        if (longer == shorter + "s" || longer == shorter + "es" || longer == shorter + "ed" || longer == shorter + "d") return true;
        if (shorter.EndsWith('y') && (longer == shorter[..^1] + "ies" || longer == shorter[..^1] + "ied")) return true;
        // stop -> stopped
        return shorter.Length >= 3 && longer == shorter + shorter[^1] + "ed";
    }

    /// <summary>A noun plural or third-person form: the word plus -s, -es or y -> -ies.</summary>
    public static bool IsPluralOf(string longer, string shorter) =>
        longer == shorter + "s" || longer == shorter + "es" || (shorter.EndsWith('y') && longer == shorter[..^1] + "ies");

    /// <summary>The letter a set has beyond another that is one letter smaller, or null when it is not such a superset.</summary>
    public static char? AddedLetter(string bigKey, string smallKey)
    {
        if (bigKey.Length != smallKey.Length + 1) return null;
        int i = 0, j = 0;
        char? extra = null;
        while (i < bigKey.Length)
        {
            if (j < smallKey.Length && bigKey[i] == smallKey[j]) { i++; j++; continue; }
            if (extra != null) return null;
            extra = bigKey[i++];
        }
        return extra;
    }
}
