using WordWheel.Game.Content;

namespace WordWheel.Game.Play;

/// <summary>What a word means, as the cards and lists show it.</summary>
public static class WordMeaning
{
    public const string None = "No definition found for this word.";

    /// <summary>The definition, with a capital first letter; <see cref="None"/> when the word has none.</summary>
    public static string Of(string word)
    {
        if (!UIGameDataConfig.GetInstance().Definitions.TryGet(word, out var d) || string.IsNullOrWhiteSpace(d)) return None;
        d = d.Trim();
        return char.ToUpperInvariant(d[0]) + d[1..];
    }
}
