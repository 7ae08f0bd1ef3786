using System.Numerics;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Play;

/// <summary>
/// Presses and releases the window saw between two frames reach the game in order, each where it happened,
/// on level "eahr" (ear, hare, hear).
/// </summary>
public sealed class PointerEdgeTests : IDisposable
{
    readonly PinnedWorld world = new(PinnedWorld.Eahr);
    readonly GameHarness game;

    public PointerEdgeTests()
    {
        game = new GameHarness(assets: world.Assets);
        game.OpenLevel(0, 6, 19);
    }

    public void Dispose()
    {
        game.Dispose();
        world.Dispose();
    }

    Vector2 Button(string name) => game.Pixel(game.FindActive(name)!);

    [Fact]
    public void A_click_shorter_than_a_frame_presses_the_button()
    {
        game.Data.Remind = 3;
        var p = Button("Remind");
        game.Scene.Input.AddPointerEdge(true, p);
        game.Scene.Input.AddPointerEdge(false, p);
        game.Pointer(p, false);
        Assert.Equal(2, game.Data.Remind);
        Assert.Equal("E__", game.Board()[0]);
    }

    [Fact]
    public void A_press_that_moved_on_within_the_frame_keeps_its_first_letter()
    {
        game.Scene.Input.AddPointerEdge(true, game.TilePixel(0));
        game.Pointer(game.TilePixel(1), true);
        Assert.Equal("EA", game.Panel.textPreview!.GetText());
        game.Pointer(game.TilePixel(3), true);
        game.Pointer(game.TilePixel(3), false);
        game.StepSeconds(2f);
        Assert.Equal("EAR", game.Board()[0]);
    }

    [Fact]
    public void Two_quick_words_in_one_frame_are_both_tried_in_order()
    {
        // Press on E, release; press on A and move to H: the first is a one-letter try, the second still going.
        var input = game.Scene.Input;
        input.AddPointerEdge(true, game.TilePixel(0));
        input.AddPointerEdge(false, game.TilePixel(0));
        input.AddPointerEdge(true, game.TilePixel(1));
        game.Pointer(game.TilePixel(2), true);
        Assert.Equal(new[] { 1, 2 }, game.Drawer.currentIndexes);
        Assert.Equal("AH", game.Panel.textPreview!.GetText());
    }

    [Fact]
    public void The_frame_state_alone_still_gives_its_edges_and_repeated_edges_are_ignored()
    {
        var input = game.Scene.Input;
        var p = game.TilePixel(0);
        input.AddPointerEdge(false, p); // already up: nothing
        input.SetPointer(p, true);
        Assert.Single(input.PointerEdges);
        Assert.True(input.PointerDown);
        input.AddPointerEdge(true, p); // already down
        Assert.Single(input.PointerEdges);
        game.Step();
        Assert.Empty(input.PointerEdges);
        Assert.False(input.PointerDown);
        Assert.True(input.PointerHeld);
    }
}
