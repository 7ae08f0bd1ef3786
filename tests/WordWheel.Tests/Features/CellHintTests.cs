/*
 * Plays the chosen-cell hint in a full game on a pinned level with the answers EAR, HARE and HEAR,
 * one per board row. A test presses the hint button to start picking, then chooses a cell by
 * pointer or keyboard, and checks the board, the gold, the toast and the picker state. The
 * constructor gives 20,000 gold and opens the level, so the first letter costs 5,000. Board
 * strings show a hidden letter as an underscore, and rows and cells count from zero.
 */
using WordWheel.Game.Content;
using WordWheel.Game.Play;
using WordWheel.Game.Player;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Features;

/// <summary>The chosen-cell hint through the real scene: its price, picking, cancelling and refusals.</summary>
public sealed class CellHintTests : IDisposable
{
    readonly PinnedWorld world = new(PinnedWorld.Eahr);
    readonly GameHarness game;

    public CellHintTests()
    {
        game = new GameHarness(assets: world.Assets);
        game.Data.Gold = 20000;
        // eahr: EAR, HARE, HEAR.
        game.OpenLevel(0, 6, 19);
    }

    public void Dispose()
    {
        // The game goes first, because it was built on the assets that the world owns.
        game.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Read from the panel on each use, so no test holds on to an old picker.
    /// </summary>
    CellPicker Picker => game.Panel.Picker!;

    /// <summary>
    /// Presses and releases at the same spot, so the cell gets a click and not a drag.
    /// </summary>
    void PressCell(int row, int cell)
    {
        var p = game.Pixel(game.Panel.Row(row)!.GetChild(cell).GameObject);
        game.Pointer(p, true);
        game.Pointer(p, false);
    }

    /// <summary>
    /// A hidden toast reads as empty, so text left over from an earlier message cannot satisfy a
    /// test.
    /// </summary>
    string Toast => ToasPanel.instance!.GameObject.ActiveSelf ? ToasPanel.instance.text.Value : "";

    /// <summary>
    /// The cases sit on the edges of the balance bands. The upper edge is inclusive: 1,000,000
    /// still costs 5,000, and one more gold drops the price to 1,500.
    /// </summary>
    [Theory]
    [InlineData(0, 5000)]
    [InlineData(1000000, 5000)]
    [InlineData(1000001, 1500)]
    [InlineData(1500001, 500)]
    [InlineData(1800001, 50)]
    public void A_chosen_letter_costs_half_of_what_an_answer_pays_in_gold_at_the_balance(int gold, int price) =>
        Assert.Equal(price, GoldPrices.CellHint(new TableConfig(), gold));

    [Fact]
    public void Picking_a_hidden_cell_pays_the_price_and_shows_that_letter_only()
    {
        Assert.True(game.Click("CellHintBtn"));
        Assert.True(Picker.IsPicking);
        Assert.True(game.IsActive("CellHintBanner"));
        // The wheel takes no word while picking.
        game.DragWord("EAR");
        Assert.Equal("___", game.Board()[0]);

        PressCell(1, 2);
        // Row 1 is HARE and cell 2 is its R. The same letter in EAR and HEAR stays hidden.
        Assert.Equal(new[] { "___", "__R_", "____" }, game.Board());
        Assert.Equal(15000, game.Data.Gold);
        Assert.Equal(1, game.Data.Stats.CellHintsUsed);
        Assert.False(Picker.IsPicking);
        Assert.False(game.IsActive("CellHintBanner"));
        // Spelling works again, and the bought cell stays once its word is found.
        game.DragWord("HARE");
        game.StepSeconds(1.5f);
        Assert.Equal("HARE", game.Board()[1]);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("escape")]
    [InlineData("button")]
    public void Picking_can_be_cancelled_before_a_cell_is_chosen_and_costs_nothing(string how)
    {
        game.Click("CellHintBtn");
        Assert.True(Picker.IsPicking);
        if (how == "cancel") Assert.True(game.Click("CellHintCancelBtn"));
        if (how == "escape") game.PressKey(Key.Escape);
        // The button that starts picking also ends it when pressed again.
        if (how == "button") game.Click("CellHintBtn");
        Assert.False(Picker.IsPicking);
        Assert.False(game.IsActive("CellHintBanner"));
        // A press after cancelling must neither show a letter nor take gold.
        PressCell(0, 0);
        Assert.Equal(new[] { "___", "____", "____" }, game.Board());
        Assert.Equal(20000, game.Data.Gold);
        Assert.Equal(0, game.Data.Stats.CellHintsUsed);
    }

    [Fact]
    public void A_shown_cell_is_refused_for_free_and_picking_goes_on()
    {
        // The ordinary hint shows the first E and leaves the gold alone, so the drop to 15,000
        // below comes from the chosen cell only.
        game.Click("Remind");
        Assert.Equal("E__", game.Board()[0]);
        game.Click("CellHintBtn");
        PressCell(0, 0);
        Assert.Equal("That letter is already shown", Toast);
        Assert.Equal(20000, game.Data.Gold);
        Assert.True(Picker.IsPicking);
        PressCell(0, 1);
        Assert.Equal("EA_", game.Board()[0]);
        Assert.Equal(15000, game.Data.Gold);
    }

    [Fact]
    public void Without_the_gold_no_picking_starts_and_the_toast_names_the_price()
    {
        // One short of the price, so the check must refuse at 4,999 before picking starts.
        game.Data.Gold = 4999;
        game.Click("CellHintBtn");
        Assert.False(Picker.IsPicking);
        Assert.Equal("Not enough Gold: a chosen letter costs 5,000 Gold", Toast);
        Assert.Equal(4999, game.Data.Gold);
    }

    [Fact]
    public void The_keyboard_moves_over_hidden_cells_and_enter_buys_one()
    {
        game.Click("Remind");
        game.Click("CellHintBtn");
        // The cursor starts on the first hidden cell, skips shown ones, and Down keeps to the nearest column.
        Assert.Equal((0, 1), Picker.Cursor);
        game.PressKey(Key.Right);
        Assert.Equal((0, 2), Picker.Cursor);
        // The cursor is already on the last cell of the row, so Right neither wraps nor jumps to
        // the next row.
        game.PressKey(Key.Right);
        Assert.Equal((0, 2), Picker.Cursor);
        game.PressKey(Key.Down);
        Assert.Equal((1, 2), Picker.Cursor);
        game.PressKey(Key.Enter);
        Assert.Equal(new[] { "E__", "__R_", "____" }, game.Board());
        Assert.Equal(15000, game.Data.Gold);
    }

    [Fact]
    public void Buying_the_last_hidden_cell_of_the_board_finishes_the_level()
    {
        game.DragWord("EAR");
        game.StepSeconds(1.2f);
        // An answer can bring up the upgrade panel, which has to be closed before the next word is
        // drawn.
        if (game.Manager.UpgradePanel.ActiveSelf) game.Manager.HideUpgradePanel();
        game.DragWord("HEAR");
        game.StepSeconds(1.5f);
        if (game.Manager.UpgradePanel.ActiveSelf) game.Manager.HideUpgradePanel();
        game.StepSeconds(0.5f);
        // Set after the answers' own rewards, so every cell is priced at this balance.
        game.Data.Gold = 1000000;
        // With EAR and HEAR found, only HARE is open, and the fourth purchase completes the board.
        // The balance falls from 1,000,000 to 980,000 and stays in the 5,000 band.
        foreach (var c in new[] { 0, 1, 2, 3 })
        {
            Assert.True(game.Click("CellHintBtn"));
            PressCell(1, c);
        }
        game.StepSeconds(1.5f);
        Assert.Equal(new[] { "EAR", "HARE", "HEAR" }, game.Board());
        Assert.True(game.Panel.IsBoardCompleted);
        // Only the four prices are missing, so a word completed by bought letters adds no answer
        // reward.
        Assert.Equal(1000000 - 4 * 5000, game.Data.Gold);
    }
}
