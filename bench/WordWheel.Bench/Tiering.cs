using System.Diagnostics;

namespace WordWheel.Bench;

/// <summary>
/// Warm-up that waits for the runtime's tiered compilation to finish: frames run until no method has
/// been compiled for a while, so what is measured is the optimised code a long session runs, not the
/// first quick compile (which read 4x slower in the first scenarios of a short warm-up).
/// </summary>
public static class Tiering
{
    public static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(600), Least = TimeSpan.FromSeconds(1), Most = TimeSpan.FromSeconds(20);

    /// <summary>Runs <paramref name="frame"/> until tiering has settled; returns how many frames that took.</summary>
    public static int Settle(Action frame)
    {
        var total = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        int frames = 0;
        while (total.Elapsed < Most)
        {
            frame();
            frames++;
            long now = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (now != compiled) { compiled = now; quiet.Restart(); }
            else if (quiet.Elapsed >= Quiet && total.Elapsed >= Least) break;
        }
        return frames;
    }
}
