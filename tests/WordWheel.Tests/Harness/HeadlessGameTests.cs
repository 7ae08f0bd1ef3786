using System.Numerics;
using WordWheel.Headless;
using WordWheel.Platform.Core;

namespace WordWheel.Tests.Harness;

public sealed class HeadlessGameTests
{
    // The autoplayer plans a move only when its queue runs dry, and waits where its last gesture left the pointer.
    [Fact]
    public void Queued_input_is_fed_a_frame_at_a_time_and_asks_for_more_only_when_it_runs_out()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Width = 540, Height = 960 });
        var at = new Vector2(100, 200);
        int asked = 0;
        game.NeedsInput = () =>
        {
            asked++;
            game.QueueTap(at);
            game.QueueKey(Key.A);
            game.QueueWait(2);
        };
        var seen = new List<(Vector2, bool, bool)>();
        for (int f = 0; f < 6; f++)
        {
            game.Step();
            seen.Add((game.Scene.Input.PointerPosition, game.Scene.Input.PointerHeld, game.PendingInput == 0));
        }
        // Press, release, a key that leaves the pointer alone, two frames of rest, then the next plan's press.
        Assert.Equal([(at, true, false), (at, false, false), (at, false, false), (at, false, false), (at, false, true), (at, true, false)], seen);
        Assert.Equal(2, asked);
        Assert.Equal(at, game.QueuedPointer);
    }
}
