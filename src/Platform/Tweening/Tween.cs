using WordWheel.Platform.Core;

namespace WordWheel.Platform.Tweening;

/// <summary>
/// A tween handle. Each handle is a fresh object that is never reused, so a stale handle can only
/// ever stop its own tween. Settings are made with the chain in <see cref="TweenSettings"/>.
///
/// Timing: a tween waits out its delay (state Waiting), then captures its start values, fires
/// OnStart and runs (Running) until its loops are done (Complete) or it is killed (Killed).
/// A zero duration applies the end value on the first advance after creation.
/// </summary>
public abstract class Tween
{
    // Float sums of frame steps drift; a tween this close to its end counts as done.
    internal const float Epsilon = 1e-5f;

    float delayElapsed;
    float elapsed;
    int renderedLoop;
    object? target;

    internal float DurationValue;
    internal float Delay;
    internal Ease Ease = Ease.OutQuad;
    internal int Loops = 1;
    internal LoopType LoopType = LoopType.Restart;
    internal bool Relative;
    internal bool Unscaled;
    internal bool Paused;
    internal Action? StartCallback, UpdateCallback, CompleteCallback;

    protected Tween(TweenRunner? runner, float duration)
    {
        DurationValue = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        runner?.Add(this);
    }

    public TweenState State { get; private set; } = TweenState.Waiting;
    /// <summary>Waiting or running: neither complete nor killed.</summary>
    public bool IsActive => State is TweenState.Waiting or TweenState.Running;
    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !Paused;
    /// <summary>Seconds of one loop.</summary>
    public float Duration => DurationValue;
    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => elapsed;
    public int CompletedLoops => DurationValue <= 0f ? (State == TweenState.Complete ? 1 : 0) : (int)((elapsed + Epsilon) / DurationValue);
    public object? Target { get => target; internal set => target = value; }
    /// <summary>The sequence this tween was placed in, if any; a nested tween is driven only by it.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and fires OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        else State = TweenState.Killed;
    }

    /// <summary>Jumps to the end value (of the last loop; of the current loop when endless) and fires OnComplete.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (State == TweenState.Waiting) Begin();
        if (!IsActive) return;
        int last = Loops < 0 ? renderedLoop : Math.Max(0, Loops - 1);
        if (last > renderedLoop) { Render(renderedLoop, 1f); LoopEnded(); }
        renderedLoop = last;
        Render(last, 1f);
        Finish();
    }

    /// <summary>True when the target object was destroyed; the tween then stops without callbacks.</summary>
    internal bool TargetGone() => target switch
    {
        Transform t => t.GameObject.IsDestroyed,
        Component c => c.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };

    /// <summary>One frame for a tween that runs by itself.</summary>
    internal void Tick(float dt)
    {
        if (!IsActive || Paused) return;
        if (TargetGone()) { State = TweenState.Killed; return; }
        if (State == TweenState.Waiting)
        {
            delayElapsed += dt;
            if (delayElapsed + Epsilon < Delay) return;
            dt = MathF.Max(0f, delayElapsed - Delay);
            Begin();
            if (!IsActive) return;
        }
        Seek(elapsed + dt);
    }

    /// <summary>Plays to <paramref name="time"/> seconds after the delay; used by sequences.</summary>
    internal void Seek(float time)
    {
        if (!IsActive) return;
        elapsed = time;
        int loops = EffectiveLoops;
        if (DurationValue <= 0f)
        {
            Render(0, 1f);
            Finish();
            return;
        }
        int loop = (int)((elapsed + Epsilon) / DurationValue);
        bool done = loops > 0 && loop >= loops;
        float u = done ? 1f : (elapsed - loop * DurationValue) / DurationValue;
        if (done) loop = loops - 1;
        if (loop > renderedLoop)
        {
            Render(renderedLoop, 1f);
            LoopEnded();
            renderedLoop = loop;
        }
        Render(loop, Math.Clamp(u, 0f, 1f));
        if (done) Finish();
    }

    /// <summary>Loops as played; a sequence plays its endless children once.</summary>
    internal int EffectiveLoops => Parent != null && Loops < 0 ? 1 : Loops == 0 ? 1 : Loops;

    /// <summary>Seconds from the start of the delay to the end of the last loop, as placed in a sequence.</summary>
    internal float Span => Delay + DurationValue * Math.Max(1, EffectiveLoops);

    internal void Begin()
    {
        State = TweenState.Running;
        Capture();
        Invoke(StartCallback);
    }

    /// <summary>Back to the start of the first loop, keeping the captured start values (sequence loops).</summary>
    internal void Rewind()
    {
        if (State == TweenState.Killed) return;
        if (State == TweenState.Complete) State = TweenState.Running;
        elapsed = 0f;
        renderedLoop = 0;
        Render(0, 0f);
    }

    internal bool HasBegun => State != TweenState.Waiting;

    void Render(int loop, float u)
    {
        float linear = LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - u : u;
        Apply(Easing.Evaluate(Ease, linear), LoopType == LoopType.Incremental ? loop : 0);
        Invoke(UpdateCallback);
    }

    void Finish()
    {
        if (!IsActive) return;
        State = TweenState.Complete;
        Invoke(CompleteCallback);
    }

    /// <summary>Reads the start values; called once when the delay is over.</summary>
    protected abstract void Capture();

    /// <summary>Sets the target to the eased fraction <paramref name="eased"/> of loop number <paramref name="increments"/> (always 0 unless incremental).</summary>
    protected abstract void Apply(float eased, int increments);

    /// <summary>Called between loops; sequences rewind their children here.</summary>
    protected virtual void LoopEnded() { }

    internal static void Invoke(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Log.Line($"Tween callback failed: {e}"); }
    }
}
