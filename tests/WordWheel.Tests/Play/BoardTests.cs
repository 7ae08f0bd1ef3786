/*
 * Plays whole levels on the real game scene and checks the answer board that UIGamePanel lays out:
 * its spacing and scale, the repeat marker, and the path from a spelled word to the completed
 * level. Words enter by a drag or straight through CheckAnswer; their letters then fly to the
 * board, so results show only after simulated time has been stepped. Level data comes from a
 * PinnedWorld, which keeps the expected words and rows fixed.
 */
using WordWheel.Game.Play;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Play;

/// <summary>The answer board: spacing and scaling per level, repeats, and completion exactly once.</summary>
public sealed class BoardTests : IDisposable
{
    readonly PinnedWorld world = new(PinnedWorld.Eahr, PinnedWorld.Tpcehir);
    readonly GameHarness game;

    public BoardTests() => game = new GameHarness(assets: world.Assets);

    public void Dispose()
    {
        // The game runs on the world's assets, so it goes first.
        game.Dispose();
        world.Dispose();
    }

    [Theory]
    [InlineData(7, 10)]
    [InlineData(6, 10)]
    [InlineData(5, 40)]
    [InlineData(4, 80)]
    [InlineData(3, 120)]
    [InlineData(1, 120)]
    public void Rows_are_spaced_by_the_number_of_answers(int answers, float spacing) =>
        Assert.Equal(spacing, UIGamePanel.RowSpacing(answers));

    [Fact]
    public void A_board_too_big_for_its_area_shrinks_uniformly_and_a_later_small_one_keeps_that_scale()
    {
        // Six answers of up to seven letters: wider and taller than the board's area.
        game.OpenLevel(9, 5, 9);
        var box = game.Panel.Box!;
        var room = game.Panel.BoxSize!.Size;
        var size = box.Size;
        float s = box.LocalScale.X;
        // The smaller ratio makes both sides fit. With a room of 600 by 400 and a board of 800 by
        // 800, the ratios are 0.75 and 0.5, and 0.5 is used for both axes.
        Assert.Equal(MathF.Min(room.X / size.X, room.Y / size.Y), s, 3);
        Assert.Equal(s, box.LocalScale.Y);
        Assert.Equal(10f, box.GameObject.GetComponent<WordWheel.Platform.UI.VerticalLayoutGroup>()!.Spacing);

        // This level has only three short answers, yet the scale set by the big board stays.
        game.OpenLevel(0, 6, 19);
        Assert.Equal(s, game.Panel.Box!.LocalScale.X, 3);
    }

    [Fact]
    public void The_first_level_shows_how_to_play_by_itself_only_until_it_was_seen_once_and_settings_still_open_it()
    {
        game.OpenLevel(0, 0, 0, dismissHelp: false);
        Assert.True(game.Manager.HowPlayPanel.ActiveSelf);
        game.CloseHowPlay();
        // Laying the same level out again would be the moment for the help to return, so the test
        // looks for it both on screen and in the pop-up queue.
        game.Panel.UpdateLevel();
        game.StepSeconds(0.5f);
        Assert.False(game.Manager.HowPlayPanel.ActiveSelf);
        Assert.False(game.Manager.Popups.IsWaiting(game.Manager.HowPlayPanel));

        // Nor after a restart on the same save.
        using (var again = new GameHarness(store: game.Store))
        {
            // The second game shares only the store with the first, so what it knows about the
            // help must come from the save.
            again.OpenLevel(0, 0, 0, dismissHelp: false);
            again.StepSeconds(0.5f);
            Assert.False(again.Manager.HowPlayPanel.ActiveSelf);
            again.StepSeconds(0.2f);
            Assert.True(again.Click("SettingBtn"));
            again.StepSeconds(0.5f);
            Assert.True(again.Click("HelpBtn"));
            again.StepSeconds(0.5f);
            Assert.True(again.Manager.HowPlayPanel.ActiveSelf);
        }
    }

    [Fact]
    public void A_repeated_extra_word_from_an_earlier_session_shows_the_marker_for_about_two_seconds_and_banks_nothing()
    {
        game.OpenLevel(0, 6, 19);
        // The word has to be stored before UpdateLevel, which lays the level out again and picks
        // it up as already found.
        game.Data.WriteLevelExtraWord(new List<string> { "era" });
        game.Panel.UpdateLevel();
        game.WaitForWheel();
        var marker = game.Panel.RepeatImage!.GameObject;
        game.DragWord("ERA");
        game.StepSeconds(0.5f);
        Assert.True(marker.ActiveSelf);
        // The checks fall at 0.5, 2.0 and 2.6 seconds after the drag, so the marker must vanish
        // between the last two.
        game.StepSeconds(1.5f);
        Assert.True(marker.ActiveSelf);
        game.StepSeconds(0.6f);
        Assert.False(marker.ActiveSelf);
        Assert.Equal(0, game.Data.ExtraWords);
        Assert.DoesNotContain("match", game.Played());
    }

    [Fact]
    public void A_word_that_is_both_answer_and_extra_counts_only_as_an_answer()
    {
        game.OpenLevel(0, 6, 19);
        game.Panel.UseValidWordsList.Clear();
        // "hare" is an answer of this level; give it to the extra words too.
        game.Data.ValidWords.Add("hare");
        game.DragWord("HARE");
        game.StepSeconds(1.5f);
        // The answers are ear, hare, hear, so "hare" fills row 1, while the count of extra words
        // stays at zero.
        Assert.Equal("HARE", game.Board()[1]);
        Assert.Equal(0, game.Data.ExtraWords);
    }

    [Fact]
    public void Overlapping_last_flights_complete_the_level_once()
    {
        game.OpenLevel(0, 6, 19);
        // No time passes between the three calls, so the letters of all three words are in flight
        // together and each word's landing may find the board full.
        game.Panel.CheckAnswer("EAR");
        game.Panel.CheckAnswer("HARE");
        game.Panel.CheckAnswer("HEAR");
        game.StepSeconds(0.2f);
        // Both remaining checks come after the first one succeeded; the level advances by one only.
        game.Manager.HideUpgradePanel();
        game.StepSeconds(1.5f);
        Assert.True(game.Panel.IsBoardCompleted);
        // Level 19 was played, so one completion gives 20; a second one would have moved the index
        // further.
        Assert.Equal(20, game.Data.ChosenLevelIndex);
        Assert.Equal(19, game.Data.LastLevelIndex);
    }

    [Fact]
    public void Words_spelled_after_the_level_completed_belong_to_no_board()
    {
        game.OpenLevel(0, 6, 19);
        foreach (var w in new[] { "EAR", "HARE", "HEAR" }) game.Panel.CheckAnswer(w);
        // Long enough for the last letters to land, and the chosen level has already moved on when
        // the next word arrives.
        game.StepSeconds(1.2f);
        Assert.True(game.Panel.IsBoardCompleted);
        // The next level is "dola"; its answer must not land on the finished board.
        game.Panel.CheckAnswer("LOAD");
        game.StepSeconds(1f);
        Assert.Equal(new[] { "EAR", "HARE", "HEAR" }, game.Board());
        Assert.Equal(20, game.Data.ChosenLevelIndex);
    }

    [Fact]
    public void The_level_complete_panel_follows_half_a_second_after_the_completion()
    {
        game.OpenLevel(0, 6, 19);
        game.Panel.CheckAnswer("EAR");
        game.Panel.CheckAnswer("HARE");
        // EAR and HARE have landed after this wait, so the times below depend on HEAR alone.
        game.StepSeconds(1.5f);
        game.Panel.CheckAnswer("HEAR");
        // HEAR's last letter is launched at 0.6 s and lands 0.3 s later; the panel follows 0.5 s after that.
        game.StepSeconds(0.85f);
        // The landing is due at 0.9 s, between the checks at 0.85 s and 0.95 s.
        Assert.False(game.Panel.IsBoardCompleted);
        game.StepSeconds(0.1f);
        Assert.True(game.Panel.IsBoardCompleted);
        Assert.Equal("HEAR", game.Board()[2]);
        game.StepSeconds(0.4f);
        // The panel is due at 0.9 + 0.5 = 1.4 s, between the checks at 1.35 s and 1.5 s.
        Assert.False(game.Manager.GameOverPanel.ActiveSelf);
        game.StepSeconds(0.15f);
        Assert.True(game.Manager.GameOverPanel.ActiveSelf);
    }
}
