/*
 * Plays words and hints on a pinned three-answer level and follows them from the wheel to the
 * board, the saved data and the end of the level. The constructor opens the level anew for each
 * test, and DragWord or Click starts the action. Some effects, such as the match sound and the
 * used-answer list, are checked right after the drag, while row letters and banked words are
 * checked only after time has been stepped.
 */
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Play;

/// <summary>The whole road of a word on the real scene, on a three-answer level ("atpe": eat, tea, tape).</summary>
public sealed class RoadOfAWordTests : IDisposable
{
    readonly PinnedWorld world = new(PinnedWorld.Atpe);
    readonly GameHarness game;

    public RoadOfAWordTests()
    {
        game = new GameHarness(assets: world.Assets);
        // The furthest level so far, where answers earn experience.
        (game.Data.MaxThemeIndex, game.Data.MaxChapterIndex, game.Data.MaxLevelIndex) = (0, 1, 8);
        // Opens the same level that the Max indexes were just set to; they have to be in place
        // first, or the experience checks below would not be testing the furthest level.
        game.OpenLevel(0, 1, 8);
    }

    public void Dispose()
    {
        game.Dispose();
        world.Dispose();
    }

    [Fact]
    public void A_level_is_laid_out_with_one_hidden_row_per_answer_and_one_tile_per_letter()
    {
        Assert.Equal(new[] { "___", "___", "____" }, game.Board());
        Assert.Equal("atpe".Length, game.Wheel.Transform.ChildCount);
        Assert.Equal(4, game.Drawer.letterPositions.Count);
    }

    [Fact]
    public void An_answer_flies_into_its_row_and_earns_experience_once()
    {
        game.DragWord("TEA");
        // The answer is recorded and its sound played as soon as the drag ends; the letters reach
        // row 1, the place of TEA in the answer order, only after the flight.
        Assert.Contains("tea", game.Panel.UseAnswersList);
        Assert.Contains("match", game.Played());
        game.StepSeconds(1f);
        Assert.Equal(new[] { "___", "TEA", "____" }, game.Board());
        Assert.Equal(1, game.Data.LvExp);

        // A second TEA must change nothing that counts: experience stays at 1 and "match" has
        // still been played once.
        game.DragWord("TEA");
        game.StepSeconds(1f);
        Assert.Equal(1, game.Data.LvExp);
        Assert.Single(game.Played(), n => n == "match");
    }

    [Fact]
    public void An_extra_word_is_banked_once_and_stored_with_the_level()
    {
        game.DragWord("PAT");
        game.StepSeconds(1.5f);
        Assert.Equal(1, game.Data.ExtraWords);
        Assert.Equal(new[] { "pat" }, game.Data.ReadLevelExtraWord());
        Assert.Equal(new[] { "___", "___", "____" }, game.Board());

        game.DragWord("PAT");
        game.StepSeconds(0.2f);
        // The marker is read early, 0.2 seconds after the repeat; the longer wait that follows
        // gives a wrong second banking time to show.
        Assert.True(game.Panel.RepeatImage!.GameObject.ActiveSelf);
        game.StepSeconds(1.5f);
        Assert.Equal(1, game.Data.ExtraWords);
    }

    [Fact]
    public void Finding_every_answer_completes_the_level_once_and_publishes_the_next()
    {
        game.DragWord("EAT");
        game.DragWord("TEA");
        // Two points of experience reach the first player level; its panel pauses the wheel until closed.
        Assert.True(game.Manager.UpgradePanel.ActiveSelf);
        game.Manager.HideUpgradePanel();
        game.Step();
        game.DragWord("TAPE");
        game.StepSeconds(1.2f);
        Assert.Equal(new[] { "EAT", "TEA", "TAPE" }, game.Board());
        Assert.Equal((0, 1, 8), (game.Data.LastThemeIndex, game.Data.LastChapterIndex, game.Data.LastLevelIndex));
        // Completion moves the choice on from level 8 to 9 and loads the next level's letters into
        // Data.Word, while the board still shows the finished rows.
        Assert.Equal(9, game.Data.ChosenLevelIndex);
        Assert.Equal(WordWheel.Game.Content.UIGameDataConfig.GetInstance().GetLevelConfig(0, 1, 9)!.word, game.Data.Word);
        Assert.True(game.Panel.IsBoardCompleted);
        game.StepSeconds(1f);
        Assert.True(game.Manager.GameOverPanel.ActiveSelf);
        // Checked again once the game-over panel is open, because a second advance at that point
        // would give 10.
        Assert.Equal(9, game.Data.ChosenLevelIndex);
    }

    [Fact]
    public void Hints_reveal_letters_in_answer_order_and_a_hinted_row_counts_as_found()
    {
        int before = game.Data.Remind;
        Assert.True(game.Click("Remind"));
        Assert.Equal(new[] { "E__", "___", "____" }, game.Board());
        game.Click("Remind");
        game.Click("Remind");
        Assert.Equal(before - 3, game.Data.Remind);
        Assert.Equal("EAT", game.Board()[0]);
        // A row filled by hints is recorded with a delay, and hints pressed during it are ignored,
        // so the wait must come before the next click.
        game.StepSeconds(0.6f);
        Assert.Contains("eat", game.Panel.UseAnswersList);
        // With EAT complete, the single remaining charge must go to the first letter of row 1.
        game.Data.Remind = 1;
        game.Click("Remind");
        Assert.Equal("T__", game.Board()[1]);
    }
}
