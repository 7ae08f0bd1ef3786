namespace WordWheel.Platform.Core;

public enum RoutineState { Running, Complete, Cancelled }

/// <summary>
/// A timed routine: an iterator that yields waits. Allowed yields:
/// - null or <see cref="Wait.NextFrame"/>: resume next frame, in the routine phase;
/// - <see cref="WaitForSeconds"/>: after that many seconds of scaled game time;
/// - <see cref="WaitForSecondsRealtime"/>: after that many unscaled seconds;
/// - <see cref="WaitForEndOfFrame"/>: in this frame's end-of-frame phase (the next one if already there);
/// - <see cref="WaitUntil"/> / <see cref="WaitWhile"/>: checked once a frame in the routine phase;
/// - another iterator: runs as a nested routine, then this one goes on;
/// - a <see cref="Routine"/>: waits until that one ends.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<object?>> stack = new();
    object? wait;
    float waited;
    int yieldFrame;

    internal Routine(Component owner, IEnumerator<object?> steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public Component Owner { get; }
    public RoutineState State { get; private set; } = RoutineState.Running;
    public bool IsDone => State != RoutineState.Running;

    public void Cancel()
    {
        if (State != RoutineState.Running) return;
        State = RoutineState.Cancelled;
        stack.Clear();
        wait = null;
    }

    internal bool ResumesNextFrame => State == RoutineState.Running && wait is null;

    internal bool WaitsForEndOfFrame => State == RoutineState.Running && wait is WaitForEndOfFrame;

    /// <summary>Resumes if its wait is over. Returns false once finished.</summary>
    internal void Tick(GameTime time, bool endOfFramePhase)
    {
        if (State != RoutineState.Running) return;
        if (time.FrameCount <= yieldFrame && wait is not WaitForEndOfFrame) return;
        switch (wait)
        {
            case WaitForEndOfFrame:
                if (!endOfFramePhase) return;
                if (time.FrameCount < yieldFrame) return;
                break;
            case WaitForSeconds s:
                if (endOfFramePhase) return;
                waited += time.DeltaTime;
                if (waited + 1e-5f < s.Seconds) return;
                break;
            case WaitForSecondsRealtime rs:
                if (endOfFramePhase) return;
                waited += time.UnscaledDeltaTime;
                if (waited + 1e-5f < rs.Seconds) return;
                break;
            case WaitUntil u:
                if (endOfFramePhase || !u.Condition()) return;
                break;
            case WaitWhile w:
                if (endOfFramePhase || w.Condition()) return;
                break;
            case Routine other:
                if (endOfFramePhase || !other.IsDone) return;
                break;
            default:
                if (endOfFramePhase) return;
                break;
        }
        MoveNext(time.FrameCount, endOfFramePhase);
    }

    internal void MoveNext(int frame, bool inEndOfFrame = false)
    {
        while (State == RoutineState.Running)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Line($"Routine on {Owner} failed: {e}");
                Cancel();
                return;
            }
            if (State != RoutineState.Running) return; // cancelled from inside
            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    State = RoutineState.Complete;
                    wait = null;
                    return;
                }
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator<object?> nested)
            {
                stack.Push(nested);
                continue;
            }
            wait = y;
            waited = 0f;
            // An end-of-frame wait yielded during the end-of-frame phase means the next frame's.
            yieldFrame = y is WaitForEndOfFrame ? (inEndOfFrame ? frame + 1 : frame) : frame;
            return;
        }
    }
}

public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitForEndOfFrame
{
}

public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Shared, allocation-free waits.</summary>
public static class Wait
{
    public static readonly object? NextFrame = null;
    public static readonly WaitForEndOfFrame EndOfFrame = new();
}
