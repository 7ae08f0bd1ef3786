/*
 * Checks how WordDefinitions reads its tab-separated asset and answers lookups. A line holds a
 * word and its meaning, or an inflected form and ">" with its lemma, whose meaning it then shares.
 * Each test writes the asset through a PlayerFixture before the first lookup, because that lookup
 * triggers the one read. The fixture also collects log lines, which show whether a missing or
 * damaged asset was reported.
 */
using WordWheel.Game.Content;
using WordWheel.Tests.Player;

namespace WordWheel.Tests.Content;

public sealed class WordDefinitionsTests
{
    /// <summary>
    /// The "run" line ends in \r\n while the others end in \n, so the expected meaning also proves
    /// that the carriage return is dropped.
    /// </summary>
    const string Fixture =
        "# a comment line\n" +
        "edit\tprepare for publication\n" +
        "edits\t>edit\n" +
        "run\tmove fast by using one's feet\r\n" +
        "running\t>run\n" +
        "orphan\t>nothing\n" +
        "\n";

    [Theory]
    [InlineData("edit", true, "prepare for publication")]
    [InlineData("EDIT", true, "prepare for publication")]
    [InlineData(" Edits ", true, "prepare for publication")]
    [InlineData("running", true, "move fast by using one's feet")]
    [InlineData("Run", true, "move fast by using one's feet")]
    [InlineData("orphan", false, "")]   // its lemma has no line
    [InlineData("zebra", false, "")]
    [InlineData("", false, "")]
    [InlineData("# a comment line", false, "")]
    public void Words_are_looked_up_in_any_case_and_inflections_share_their_lemma(string word, bool found, string meaning)
    {
        using var f = new PlayerFixture();
        f.Write(WordDefinitions.DefaultPath, Fixture);
        var defs = new WordDefinitions();
        Assert.Equal(found, defs.TryGet(word, out var definition));
        Assert.Equal(meaning, definition);
        // Comments, blank lines and a form whose lemma is absent do not count as damage, so
        // nothing is logged for this text.
        Assert.Empty(f.Lines);
    }

    [Fact]
    public void The_asset_is_read_on_the_first_lookup_and_then_kept()
    {
        using var f = new PlayerFixture();
        f.Write(WordDefinitions.DefaultPath, Fixture);
        var defs = UIGameDataConfig.GetInstance().Definitions;
        Assert.False(defs.Loaded);
        Assert.True(defs.TryGet("edits", out _));
        Assert.True(defs.Loaded);
        Assert.Equal("edit", defs.LemmaOf("Edits"));
        // A word without an entry is its own lemma, in lower case.
        Assert.Equal("zebra", defs.LemmaOf("Zebra"));

        // Changing the file afterwards changes nothing: one read per process.
        f.Write(WordDefinitions.DefaultPath, "edit\tsomething else\n");
        Assert.True(defs.TryGet("edit", out var d));
        Assert.Equal("prepare for publication", d);
        Assert.Same(defs, UIGameDataConfig.GetInstance().Definitions);
    }

    /// <summary>
    /// In the second case five lines fail: no tab, an empty word, an empty meaning, "&gt;" with no
    /// lemma, and a third column. The sixth line is good and must still be defined.
    /// </summary>
    [Theory]
    [InlineData(null, "Definitions missing: Config/Definitions.tsv")]
    [InlineData("no tab here\n\tno word\nword\t\nform\t>\nbad\ttoo\tmany\ngood\tfine meaning\n", "Definitions broken: Config/Definitions.tsv: 5 unreadable lines skipped (first at line 1)")]
    [InlineData("\u0000\u0001\u00ff garbage", "Definitions broken: Config/Definitions.tsv: 1 unreadable lines skipped (first at line 1)")]
    public void A_missing_or_broken_asset_is_logged_once_and_defines_what_it_can(string? text, string line)
    {
        using var f = new PlayerFixture();
        if (text != null) f.Write(WordDefinitions.DefaultPath, text);
        var defs = new WordDefinitions();
        Assert.False(defs.TryGet("edit", out var d));
        Assert.Equal("", d);
        Assert.False(defs.TryGet("edit", out _));
        // With a null text the left side is null == true, which is false, so "good" is expected
        // only where the asset contains it.
        Assert.Equal(text?.Contains("good") == true, defs.TryGet("good", out _));
        // Three lookups have run by now, so a single line proves that a failed load is not tried
        // and reported again.
        Assert.Single(f.Lines, l => l.StartsWith("Definitions "));
        Assert.Contains(line, f.Lines.Single(l => l.StartsWith("Definitions ")));
    }
}
