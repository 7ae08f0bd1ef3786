using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Content;

/// <summary>
/// Short meanings of the level words (first WordNet sense, one line), from the asset
/// "Config/Definitions.tsv". Callers get the game's instance from the data config:
/// <c>UIGameDataConfig.GetInstance().Definitions</c>, then ask <see cref="TryGet"/>.
/// <para>
/// The file has one word a line: <c>word TAB definition</c>, or <c>word TAB &gt;lemma</c> for an inflected
/// form that shares its lemma's meaning ("edits" -&gt; "edit"). Lines starting with "#" are comments.
/// It is read on the first lookup, not at start-up. A missing file, or lines that do not parse, give one
/// log line; what could not be read is simply not defined.
/// </para>
/// </summary>
public sealed class WordDefinitions
{
    public const string DefaultPath = "Config/Definitions.tsv";

    readonly string path;
    readonly object gate = new();
    Dictionary<string, string>? meanings;
    Dictionary<string, string>? lemmas;

    public WordDefinitions(string assetPath = DefaultPath) => path = assetPath;

    /// <summary>True once the asset has been read (or found missing).</summary>
    public bool Loaded => meanings != null;

    /// <summary>Words the asset defines directly, not counting inflected forms; loads the asset.</summary>
    public int Count
    {
        get
        {
            Load();
            return meanings!.Count;
        }
    }

    /// <summary>The meaning of a word in any letter case; false (and an empty string) when it has none.</summary>
    public bool TryGet(string word, out string definition)
    {
        definition = "";
        if (string.IsNullOrWhiteSpace(word)) return false;
        Load();
        var key = word.Trim();
        if (meanings!.TryGetValue(key, out var own))
        {
            definition = own;
            return true;
        }
        if (lemmas!.TryGetValue(key, out var lemma) && meanings.TryGetValue(lemma, out var shared))
        {
            definition = shared;
            return true;
        }
        return false;
    }

    /// <summary>The lemma an inflected form is defined by ("edits" gives "edit"); the word itself otherwise.</summary>
    public string LemmaOf(string word)
    {
        if (string.IsNullOrWhiteSpace(word)) return word ?? "";
        Load();
        var key = word.Trim();
        return lemmas!.TryGetValue(key, out var lemma) && meanings!.ContainsKey(lemma) ? lemma : key.ToLowerInvariant();
    }

    void Load()
    {
        if (meanings != null) return;
        lock (gate)
        {
            if (meanings != null) return;
            var own = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            var forms = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            string? text;
            try
            {
                text = AssetStore.Current.LoadText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Log.Line($"Definitions unreadable: {path}: {e.Message}");
                text = null;
            }
            if (text == null) Log.Line($"Definitions missing: {path}; no word has a meaning");
            else Parse(text, own, forms);
            lemmas = forms;
            meanings = own;
        }
    }

    void Parse(string text, Dictionary<string, string> own, Dictionary<string, string> forms)
    {
        var bad = 0;
        var firstBad = 0;
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            var tab = line.IndexOf('\t');
            var word = tab > 0 ? line[..tab].Trim() : "";
            var value = tab > 0 ? line[(tab + 1)..].Trim() : "";
            if (word.Length == 0 || value.Length == 0 || value.Contains('\t') || (value[0] == '>' && value.Length == 1))
            {
                if (bad++ == 0) firstBad = number;
                continue;
            }
            if (value[0] == '>') forms[word] = value[1..].Trim().ToLowerInvariant();
            else own[word] = value;
        }
        if (bad > 0) Log.Line($"Definitions broken: {path}: {bad} unreadable lines skipped (first at line {firstBad})");
    }
}
