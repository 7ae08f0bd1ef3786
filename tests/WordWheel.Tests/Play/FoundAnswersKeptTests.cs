/*
 * Checks that the answers found in a level are written to the player's store and read back when
 * the level is laid out again. A restart is played by building a second GameHarness on the same
 * MemoryStore, so only what was saved can carry over. The saved value is a comma-separated list of
 * lower-case words under a key made from theme, chapter and level, and finishing the level empties
 * it.
 */
using WordWheel.Game.Player;
using WordWheel.Platform.Storage;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Play;

/// <summary>Answers found in an unfinished level survive a restart, on "eahr" (ear, hare, hear).</summary>
public sealed class FoundAnswersKeptTests : IDisposable
{
    readonly PinnedWorld world = new(PinnedWorld.Eahr);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The caller owns the returned game and disposes it; the store outlives it and is what links
    /// one session to the next.
    /// </summary>
    GameHarness Restart(MemoryStore store)
    {
        var game = new GameHarness(store: store, assets: world.Assets);
        game.OpenLevel(0, 6, 19);
        return game;
    }

    [Fact]
    public void Answers_found_before_a_restart_are_shown_found_and_pay_nothing_again()
    {
        var store = new MemoryStore();
        using (var first = Restart(store))
        {
            first.DragWord("EAR");
            // Four hints are needed for the four letters of "hare". They go to row 1 because EAR
            // has already filled row 0.
            first.Data.Remind = 5;
            // Spell "hare" out with hints: a row completed by hints counts as found too.
            for (int i = 0; i < 4; i++) { first.Click("Remind"); first.Step(); }
            first.StepSeconds(1.2f);
            Assert.Equal(new[] { "EAR", "HARE", "____" }, first.Board());
        }
        Assert.Equal("ear,hare", store.GetString(PlayerKeys.LevelFoundAnswer(0, 6, 19)));

        using var game = Restart(store);
        Assert.Equal(new[] { "EAR", "HARE", "____" }, game.Board());
        Assert.Equal(new[] { "ear", "hare" }, game.Panel.UseAnswersList);
        // Noted before the repeat, so any experience paid for EAR a second time would show.
        int exp = game.Data.LvExp;
        game.DragWord("EAR");
        game.StepSeconds(1f);
        Assert.DoesNotContain("match", game.Played());
        Assert.Equal(exp, game.Data.LvExp);

        // Finishing the level clears the list, so playing it again starts from an empty board.
        game.DragWord("HEAR");
        game.StepSeconds(1.5f);
        Assert.True(game.Panel.IsBoardCompleted);
        Assert.Equal("", store.GetString(PlayerKeys.LevelFoundAnswer(0, 6, 19)));
        var d = game.Data;
        (d.ChosenThemeIndex, d.ChosenChapterIndex, d.ChosenLevelIndex) = (0, 6, 19);
        // Completion moved the choice on to the next level, so the old level is chosen again and
        // its word rebuilt before UpdateLevel lays it out.
        d.FormatChosenWord();
        game.Panel.UpdateLevel();
        game.WaitForWheel();
        Assert.Equal(new[] { "___", "____", "____" }, game.Board());
    }

    [Fact]
    public void A_level_whose_answers_were_all_found_before_the_game_closed_completes_when_laid_out()
    {
        var store = new MemoryStore();
        // All three answers are stored, in another order than the board's rows, so no word is left
        // that could trigger the completion.
        store.SetString(PlayerKeys.LevelFoundAnswer(0, 6, 19), "hear,ear,hare");
        using var game = Restart(store);
        game.StepSeconds(0.7f);
        Assert.True(game.Panel.IsBoardCompleted);
        Assert.Equal(20, game.Data.ChosenLevelIndex);
        Assert.True(game.Manager.GameOverPanel.ActiveSelf);
    }

    [Fact]
    public void Stored_words_that_are_no_answers_of_the_level_are_ignored()
    {
        var store = new MemoryStore();
        // "cat" is dropped, "HARE" matches whatever its case, and the second "hare" adds nothing,
        // leaving one row of three filled.
        store.SetString(PlayerKeys.LevelFoundAnswer(0, 6, 19), "cat,HARE,hare");
        using var game = Restart(store);
        Assert.Equal(new[] { "___", "HARE", "____" }, game.Board());
        Assert.False(game.Panel.IsBoardCompleted);
    }
}
