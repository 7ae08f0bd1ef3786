/*
 * Drives AnswerBoard on its own, with no scene or player data behind it. Each test builds a fresh
 * board, most through Meta, then either calls Check, which judges a word and records a find, or
 * Peek, which gives the verdict and records nothing. What was recorded is read back from the found
 * lists, the revealed cells and IsComplete. Revealed and found are separate states: finding a word
 * reveals its row, but revealing a row does not find its word.
 */
using WordWheel.Game.Play;

namespace WordWheel.Tests.Play;

/// <summary>The answer board as data, on "meta": answers met, meat, team; extra words tea, eat, mate.</summary>
public sealed class AnswerBoardTests
{
    /// <summary>
    /// "meat" stands in both lists on purpose, so a test can see which one wins. Leaving out found
    /// or extras starts the board with no finds.
    /// </summary>
    static AnswerBoard Meta(List<string>? found = null, List<string>? extras = null) =>
        new(new[] { "met", "meat", "team" }, new[] { "tea", "eat", "mate", "meat" }, found, extras);

    [Fact]
    public void Each_word_gets_its_verdict_and_a_second_try_is_a_repeat()
    {
        // One board serves the whole table, so the order of the cases matters: "meat" is a repeat
        // only because "MEAT" was recorded just before it.
        var board = Meta();
        var cases = new (string word, WordKind kind, int answer)[]
        {
            ("MEAT", WordKind.Answer, 1),          // an answer wins over the same extra word
            ("meat", WordKind.RepeatAnswer, 1),
            ("TEA", WordKind.Extra, -1),
            ("tea", WordKind.RepeatExtra, -1),
            ("MATE", WordKind.Extra, -1),
            ("TAME", WordKind.NotAWord, -1),
            ("ME", WordKind.TooShort, -1),
            ("M", WordKind.TooShort, -1),
            ("", WordKind.TooShort, -1),
            ("TEAM", WordKind.Answer, 2),
        };
        foreach (var (word, kind, answer) in cases)
            Assert.Equal(new WordCheck(kind, answer), board.Check(word));
        Assert.Equal(new[] { "meat", "team" }, board.FoundAnswers);
        Assert.Equal(new[] { "tea", "mate" }, board.FoundExtras);
        // Two of three answers are in; only "met" is missing, and the extra words do not count
        // towards completion.
        Assert.False(board.IsComplete);
        Assert.Equal(WordKind.Answer, board.Check("met").Kind);
        Assert.True(board.IsComplete);
    }

    [Fact]
    public void Peek_judges_without_recording()
    {
        var board = Meta();
        Assert.Equal(WordKind.Answer, board.Peek("met").Kind);
        Assert.Equal(WordKind.Extra, board.Peek("eat").Kind);
        Assert.Empty(board.FoundAnswers);
        Assert.Empty(board.FoundExtras);
        Assert.False(board.IsRevealed(0, 0));
    }

    [Fact]
    public void A_found_answer_shows_its_row_and_hints_walk_the_hidden_cells_in_answer_order()
    {
        var board = Meta();
        board.Check("meat");
        Assert.True(board.IsRowRevealed(1));
        var revealed = new List<(int, int)>();
        // The loop ends because each revealed cell drops out of NextHiddenCell.
        while (board.NextHiddenCell(out int r, out int c))
        {
            revealed.Add((r, c));
            Assert.True(board.Reveal(r, c));
            Assert.False(board.Reveal(r, c));
        }
        // Row 1 was found, so the hints skip it; a row spelled out by hints is shown but not yet found.
        Assert.Equal(new[] { (0, 0), (0, 1), (0, 2), (2, 0), (2, 1), (2, 2), (2, 3) }, revealed);
        Assert.True(board.IsRowRevealed(0));
        Assert.False(board.IsFound(0));
        Assert.Equal(WordKind.Answer, board.Peek("met").Kind);
        Assert.True(board.MarkFound(0));
        Assert.False(board.MarkFound(0));
        Assert.Equal('T', board.Letter(2, 0));
        // There are three rows, 0 to 2, so a row past the end gives '\0' here and false from
        // Reveal below, not an exception.
        Assert.Equal('\0', board.Letter(3, 0));
        Assert.False(board.Reveal(5, 0));
    }

    [Fact]
    public void Earlier_finds_are_restored_once_each_and_strangers_are_dropped()
    {
        var found = new List<string> { "TEAM", "team", "cat" };
        var extras = new List<string> { "Tea" };
        var board = Meta(found, extras);
        Assert.Same(found, board.FoundAnswers);
        // The list handed in is cleaned in place: "TEAM" becomes "team", its duplicate goes, and
        // "cat" is no answer of this board.
        Assert.Equal(new[] { "team" }, found);
        Assert.True(board.IsRowRevealed(2));
        Assert.Equal(WordKind.RepeatAnswer, board.Check("team").Kind);
        Assert.Equal(WordKind.RepeatExtra, board.Check("tea").Kind);
        // The lists handed in are where new finds go, so the play screen's lists follow the board.
        board.Check("met");
        Assert.Equal(new[] { "team", "met" }, found);
    }

    [Fact]
    public void A_board_without_answers_never_completes()
    {
        var board = new AnswerBoard(Array.Empty<string>(), Array.Empty<string>());
        // Zero found out of zero answers must not count as a finished board.
        Assert.False(board.IsComplete);
        Assert.False(board.NextHiddenCell(out _, out _));
        Assert.Equal(WordKind.NotAWord, board.Check("word").Kind);
    }
}
