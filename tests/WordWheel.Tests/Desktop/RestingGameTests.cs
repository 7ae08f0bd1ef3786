using System.Numerics;
using WordWheel.Desktop;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Desktop;

/// <summary>
/// The frame pacer on the real game: each frame is judged the way the window's loop judges it (the
/// player's input before the step, the scene's motion after it), on a clock of 1/60 s frames.
/// </summary>
public sealed class RestingGameTests : IDisposable
{
    readonly GameHarness h = new();
    readonly FramePacer pacer = new();
    double now;
    Vector2 pointer;

    public RestingGameTests()
    {
        h.OpenLevel(0, 0, 1);
    }

    public void Dispose() => h.Dispose();

    Pace Frame()
    {
        bool acted = FramePacer.Acted(h.Scene.Input, pointer);
        pointer = h.Scene.Input.PointerPosition;
        h.Step();
        now += GameHarness.Frame;
        return pacer.Update(now, acted || h.Scene.IsAnimating, focused: true, minimised: false);
    }

    /// <summary>Frames until the pacer rests (at most <paramref name="limit"/> seconds); the seconds it took.</summary>
    double UntilResting(double limit = 6)
    {
        double from = now;
        while (now - from < limit)
            if (Frame() == Pace.Resting) return now - from;
        return double.PositiveInfinity;
    }

    Pace[] Paces(int frames) => Enumerable.Range(0, frames).Select(_ => Frame()).ToArray();

    [Fact]
    public void The_play_screen_left_alone_rests_after_a_moment_and_stays_resting()
    {
        // The drift of the clouds and the gift's rays go on; they have no end, so they do not keep it awake.
        double took = UntilResting();
        Assert.InRange(took, FramePacer.RestAfter, FramePacer.RestAfter + 1.0);
        Assert.All(Paces(600), p => Assert.Equal(Pace.Resting, p));
    }

    [Fact]
    public void Moving_the_pointer_wakes_it_on_that_frame_and_it_rests_again_after_the_pause()
    {
        UntilResting();
        h.Scene.Input.SetPointer(pointer + new Vector2(30, 20), false);
        Assert.Equal(Pace.Active, Frame());
        double took = UntilResting();
        Assert.InRange(took, FramePacer.RestAfter - 0.05, FramePacer.RestAfter + 0.1);
    }

    [Fact]
    public void A_right_answer_keeps_it_at_full_speed_while_the_letters_fly_and_fill_the_board()
    {
        UntilResting();
        var tiles = h.TilesFor(h.Data.Answers[0]);
        foreach (var t in tiles)
        {
            h.Scene.Input.SetPointer(h.TilePixel(t), true);
            Assert.Equal(Pace.Active, Frame());
        }
        h.Scene.Input.SetPointer(h.TilePixel(tiles[^1]), false);
        Assert.Equal(Pace.Active, Frame());
        // The pointer rests from here on: only the flights and the board's tweens can keep it awake.
        int moving = 0;
        while (h.Scene.IsAnimating && moving < 600) { Assert.Equal(Pace.Active, Frame()); moving++; }
        Assert.InRange(moving, 10, 599);
        Assert.Contains(h.Board(), row => !row.Contains('_'));
        Assert.All(Paces((int)(FramePacer.RestAfter * 60) - 2), p => Assert.Equal(Pace.Active, p));
        Assert.InRange(UntilResting(), 0, 0.1);
    }

    [Fact]
    public void A_pop_up_opening_and_closing_is_motion_and_the_pop_up_left_open_rests()
    {
        UntilResting();
        h.Manager.ShowSettingPanel();
        Assert.Equal(Pace.Active, Frame());
        Assert.True(h.Scene.IsAnimating, "the pop-in is under way");
        double took = UntilResting();
        Assert.InRange(took, FramePacer.RestAfter, FramePacer.RestAfter + 1.0);
        h.Manager.HideSettingPanel();
        Assert.Equal(Pace.Active, Frame());
        Assert.True(h.Scene.IsAnimating, "the pop-out is under way");
        Assert.InRange(UntilResting(), FramePacer.RestAfter, FramePacer.RestAfter + 1.0);
    }
}
