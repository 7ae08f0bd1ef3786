/*
 * Feeds FramePacer made-up times and window states and checks the pace, the frame rate and whether
 * to draw. The pacer remembers the last activity between Update calls, so the steps of a run build
 * on each other and their times must rise. No real time passes.
 */
using WordWheel.Desktop;

namespace WordWheel.Tests.Desktop;

public class FramePacerTests
{
    // (seconds since launch, busy this frame, focused, minimised) in order, and the pace each gives.
    public static TheoryData<string, (double, bool, bool, bool, Pace)[]> Runs => new()
    {
        { "rests after a still moment", [(0.0, false, true, false, Pace.Active), (1.4, false, true, false, Pace.Active), (1.6, false, true, false, Pace.Resting), (9.0, false, true, false, Pace.Resting)] },
        { "wakes at once on input or motion", [(5.0, false, true, false, Pace.Resting), (5.05, true, true, false, Pace.Active), (6.5, false, true, false, Pace.Active), (6.6, false, true, false, Pace.Resting)] },
        { "held busy never rests", [(0.0, true, true, false, Pace.Active), (3.0, true, true, false, Pace.Active), (6.0, true, true, false, Pace.Active)] },
        { "behind another window", [(0.5, true, false, false, Pace.Background), (0.6, false, true, false, Pace.Active)] },
        { "minimised draws nothing", [(0.5, true, false, true, Pace.Hidden), (0.6, false, true, false, Pace.Active), (3.0, false, true, false, Pace.Resting)] },
    };

    /// <summary>
    /// The rows place the rest limit between 1.4 and 1.6 s of stillness. After activity at 5.05 s
    /// the pacer is still active at 6.5 (1.45 s later) and rests at 6.6 (1.55 s later). A first
    /// call at 5.0 s already rests, so stillness counts from launch and not from the first call.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void Pace_follows_input_motion_and_the_window(string name, (double, bool, bool, bool, Pace)[] run)
    {
        // A fresh pacer for each run, so that no activity carries over from another row.
        var pacer = new FramePacer();
        foreach (var (now, busy, focused, minimised, want) in run)
            Assert.True(pacer.Update(now, busy, focused, minimised) == want, $"{name}: at {now} s wanted {want}, got {pacer.Pace}");
    }

    [Fact]
    public void Rates_are_full_speed_resting_slow_and_hidden_not_drawn()
    {
        var pacer = new FramePacer();
        pacer.Update(0, true, true, false);
        Assert.Equal((60, true), (pacer.TargetFps, pacer.Draws));
        pacer.Update(2, false, true, false);
        // Ranges leave room to tune the slower rates without touching the test.
        Assert.InRange(pacer.TargetFps, 20, 30);
        pacer.Update(2.1, false, false, false);
        Assert.InRange(pacer.TargetFps, 1, 10);
        pacer.Update(2.2, false, false, true);
        Assert.False(pacer.Draws);
    }
}
