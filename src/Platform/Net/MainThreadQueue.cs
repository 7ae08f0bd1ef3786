using WordWheel.Platform.Core;

namespace WordWheel.Platform.Net;

/// <summary>
/// Work handed over from other threads (HTTP completions) to run on the main thread. The scene drains
/// it once a frame, right after time advances, so game code never sees state change mid-frame.
/// </summary>
public sealed class MainThreadQueue
{
    readonly object gate = new();
    List<Action> pending = new();
    List<Action> running = new();

    /// <summary>Safe from any thread.</summary>
    public void Post(Action work)
    {
        lock (gate) pending.Add(work);
    }

    public int PendingCount
    {
        get { lock (gate) return pending.Count; }
    }

    /// <summary>Runs everything posted so far; work posted while draining waits for the next frame.</summary>
    public void Drain()
    {
        lock (gate)
        {
            if (pending.Count == 0) return;
            (pending, running) = (running, pending);
        }
        foreach (var work in running)
        {
            try { work(); }
            catch (Exception e) { Log.Line($"Main-thread work failed: {e.Message}"); }
        }
        running.Clear();
    }
}
