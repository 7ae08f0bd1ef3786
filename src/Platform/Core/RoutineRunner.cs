namespace WordWheel.Platform.Core;

/// <summary>Resumes the scene's routines: once in the routine phase, once at the end of the frame.</summary>
internal sealed class RoutineRunner
{
    readonly List<Routine> running = new();
    readonly List<Routine> batch = new();

    public int Count => running.Count;

    /// <summary>Routines that resume every frame (they yielded null): a scripted animation is running.</summary>
    public bool AnyPerFrame
    {
        get
        {
            foreach (var r in running) if (r.ResumesNextFrame) return true;
            return false;
        }
    }

    public void Add(Routine r) => running.Add(r);

    public void Resume(GameTime time, bool endOfFrame)
    {
        batch.AddRange(running);
        foreach (var r in batch)
        {
            if (r.IsDone) continue;
            if (endOfFrame && !r.WaitsForEndOfFrame) continue;
            r.Tick(time, endOfFrame);
        }
        batch.Clear();
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var r = running[i];
            if (!r.IsDone) continue;
            r.Owner.Routines?.Remove(r);
            running.RemoveAt(i);
        }
    }
}
