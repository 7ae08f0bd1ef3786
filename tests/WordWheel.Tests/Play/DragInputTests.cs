/*
 * Feeds pointer positions and key presses into the game and watches how the wheel turns them into
 * a word. The selection lives in the drawer's currentIndexes as tile numbers in the order they
 * were picked; the preview text and the line follow from it. Letting go of the pointer or pressing
 * Enter submits the word, which shows up in the panel's UseAnswersList if it is an answer. The
 * constructor opens the same level for each test, with tiles 0 to 3 reading E, A, H, R.
 */
using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Play;

/// <summary>Drag selection, stepping back, the hit radius, suspension, and keyboard play, on level "eahr" (ear, hare, hear).</summary>
public sealed class DragInputTests : IDisposable
{
    readonly PinnedWorld world = new(PinnedWorld.Eahr);
    readonly GameHarness game;

    public DragInputTests()
    {
        game = new GameHarness(assets: world.Assets);
        game.OpenLevel(0, 6, 19);
    }

    public void Dispose()
    {
        game.Dispose();
        world.Dispose();
    }

    string Preview => game.Panel.textPreview!.GetText();
    List<int> Selected => game.Drawer.currentIndexes;

    /// <summary>
    /// Keeps the pointer pressed, so several calls in a row form one drag. The word is sent only by
    /// a later Pointer call with false.
    /// </summary>
    void Hold(int tile) => game.Pointer(game.TilePixel(tile), true);

    [Fact]
    public void Returning_to_the_previous_tile_steps_back_and_older_tiles_change_nothing()
    {
        Hold(0); Hold(1); Hold(2);
        Assert.Equal("EAH", Preview);
        Hold(1);
        Assert.Equal("EA", Preview);
        // From 0, 1 the drag takes tile 2 again; tile 0 is then neither new nor the previous one,
        // so nothing changes.
        Hold(2); Hold(0);
        Assert.Equal(new[] { 0, 1, 2 }, Selected);
        // Now each move goes to the tile just before the last: 0, 1, 2 becomes 0, 1 and then 0.
        Hold(1); Hold(0);
        Assert.Equal(new[] { 0 }, Selected);
        Assert.Equal("E", Preview);
    }

    [Fact]
    public void The_word_submitted_is_built_from_the_tiles_not_read_back_from_the_preview()
    {
        Hold(0); Hold(1); Hold(3);
        // Whatever the bubble shows, the tiles spelled E-A-R.
        game.Panel.textPreview!.SetText("HARE");
        game.Pointer(game.TilePixel(3), false);
        Assert.Equal(new[] { "ear" }, game.Panel.UseAnswersList);

        // The preview is overwritten in the middle of the word, and the E typed afterwards must
        // still extend H-A-R, not X-Y-Z.
        game.Type("HAR");
        game.Panel.textPreview!.SetText("XYZ");
        game.Type("E");
        game.PressKey(Key.Enter);
        Assert.Equal(new[] { "ear", "hare" }, game.Panel.UseAnswersList);
    }

    /// <summary>
    /// The limit is 0.35 world units from the tile's centre, and the limit itself is already
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(0.34f, true)]
    [InlineData(0.35f, false)]
    [InlineData(0.5f, false)]
    public void Only_a_pointer_strictly_within_the_radius_selects(float distance, bool selects)
    {
        var centre = game.Wheel.Transform.GetChild(0).Position;
        var pixel = game.Pixel(centre + new Vector3(-distance, 0, 0));
        game.Pointer(pixel, true);
        Assert.Equal(selects, Selected.Count == 1);
    }

    [Fact]
    public void The_line_runs_to_the_finger_from_one_tile_but_ends_on_the_last_of_two_while_resting_there()
    {
        Hold(0);
        // One tile plus the finger makes two points. Each point adds eight positions to the drawn
        // line, so 2 points give 16 here and 3 points give 24 below.
        Assert.Equal(2, game.Drawer.points.Count);
        Assert.Equal(16, game.Drawer.lineRenderer!.PositionCount);
        Hold(1);
        // The finger rests on the second tile, so it adds no point of its own; moving away from
        // the tile brings the third.
        Assert.Equal(2, game.Drawer.points.Count);
        var away = game.Pixel(game.Wheel.Transform.GetChild(1).Position + new Vector3(0, 0.6f, 0));
        game.Pointer(away, true);
        Assert.Equal(3, game.Drawer.points.Count);
        Assert.Equal(24, game.Drawer.lineRenderer.PositionCount);
    }

    [Fact]
    public void Selected_tiles_light_up_until_release()
    {
        Hold(2);
        Assert.Equal("Sprites/tile_selected", SpritePath(2));
        Assert.Equal("Sprites/tile", SpritePath(0));
        game.Pointer(game.TilePixel(2), false);
        Assert.Equal("Sprites/tile", SpritePath(2));
    }

    string? SpritePath(int tile) => game.Wheel.Transform.GetChild(tile).GameObject.GetComponent<WordWheel.Platform.UI.Image>()!.Sprite?.Path;

    [Fact]
    public void A_pop_up_during_a_drag_ends_it_without_submitting()
    {
        Hold(0); Hold(1); Hold(2);
        // Pop-ups asked for wait for the word; one that is up anyway still ends the drag.
        game.Manager.GiftPanel.SetActive(true);
        game.Step(2);
        Assert.Empty(Selected);
        Assert.Equal(0, game.Drawer.lineRenderer!.PositionCount);
        // The release comes after the drag has ended, so there is no word left for it to send.
        game.Pointer(game.TilePixel(2), false);
        game.StepSeconds(1f);
        Assert.Empty(game.Panel.UseAnswersList);
    }

    [Fact]
    public void A_pop_up_asked_for_while_a_word_is_spelled_waits_until_it_is_sent()
    {
        Hold(0); Hold(1);
        // ShowGiftPanel goes through the queue, unlike SetActive in the test above, so the panel
        // holds back while tiles are selected.
        game.Manager.ShowGiftPanel();
        game.Step(2);
        Assert.False(game.Manager.GiftPanel.ActiveSelf);
        Hold(3);
        game.Pointer(game.TilePixel(3), false);
        game.Step(2);
        Assert.Equal(new[] { "ear" }, game.Panel.UseAnswersList);
        Assert.True(game.Manager.GiftPanel.ActiveSelf);
        // Closed again so that the second half starts with the panel hidden and its next request
        // really has to wait.
        game.Manager.HideGiftPanel();
        game.StepSeconds(0.5f);

        // Typed letters are not lost either.
        game.Type("HE");
        game.Manager.ShowGiftPanel();
        game.Type("AR");
        Assert.False(game.Manager.GiftPanel.ActiveSelf);
        game.PressKey(Key.Enter);
        game.Step(2);
        Assert.Equal(new[] { "ear", "hear" }, game.Panel.UseAnswersList);
        Assert.True(game.Manager.GiftPanel.ActiveSelf);
    }

    [Fact]
    public void Releasing_after_nothing_or_one_letter_leaves_the_board_as_it_was()
    {
        // This corner of the screen has no tile under it, so the press selects nothing;
        // DragTiles(0) then covers the case of a single letter.
        game.Pointer(new Vector2(20, 20), true);
        game.Pointer(new Vector2(20, 20), false);
        game.DragTiles(0);
        game.StepSeconds(1f);
        Assert.Equal(new[] { "___", "____", "____" }, game.Board());
        Assert.DoesNotContain("match", game.Played());
    }

    [Fact]
    public void Typing_spells_with_the_next_unused_tiles_and_enter_submits()
    {
        game.Type("HARE");
        Assert.Equal("HARE", Preview);
        // H, A, R, E map to tiles 2, 1, 3, 0: typing picks by letter, wherever the tile sits on
        // the wheel.
        Assert.Equal(new[] { 2, 1, 3, 0 }, Selected);
        game.PressKey(Key.Backspace);
        Assert.Equal("HAR", Preview);
        game.Type("E");
        game.PressKey(Key.Enter);
        Assert.Empty(Selected);
        // The selection is empty at once, but the letters need time to fly before the row reads
        // HARE.
        game.StepSeconds(1.2f);
        Assert.Equal("HARE", game.Board()[1]);
    }

    [Fact]
    public void Letters_the_wheel_lacks_or_has_used_are_ignored_and_escape_cancels()
    {
        // The wheel has a single E, so the second one finds no unused tile, and there is no X at
        // all.
        game.Type("EEX");
        Assert.Equal("E", Preview);
        game.PressKey(Key.Escape);
        Assert.Empty(Selected);
        // After Escape there is nothing selected, so Enter must not send the dropped E.
        game.PressKey(Key.Enter);
        game.StepSeconds(1f);
        Assert.Equal("", Preview);
        Assert.Empty(game.Panel.UseAnswersList);
    }

    [Fact]
    public void Pressing_the_pointer_drops_a_typed_word_unsent()
    {
        game.Type("EA");
        Hold(3);
        // The typed tiles 0 and 1 are gone; the press starts a new word with its own tile.
        Assert.Equal(new[] { 3 }, Selected);
        Assert.Equal("R", Preview);
    }
}
