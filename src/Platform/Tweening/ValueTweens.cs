using WordWheel.Platform.Core;

namespace WordWheel.Platform.Tweening;

/// <summary>Options of one value animation, for callers that prefer a record to a long argument list.</summary>
public readonly record struct ValueTweenArgs(
    float From,
    float To,
    float Duration,
    Action<float> OnUpdate,
    Ease Ease = Ease.OutSine,
    Action? OnComplete = null,
    float Delay = 0f,
    bool IgnoreTimeScale = false);

/// <summary>
/// The second library: value animations from a to b that call a step operation each frame, known
/// only by their owner object. Several may run on one owner; <see cref="Stop"/> ends all of them.
/// They keep running while the owner is hidden and end silently when it is destroyed.
///
/// No handle is handed out, so finished animations are recycled and starting one in a steady frame
/// allocates nothing (pass a cached step delegate). Each frame after the routines, each animation
/// adds the frame time, then calls its step with the eased value; the last step gets exactly
/// <c>To</c>, then the completion runs. One started during the advance first steps next frame.
/// </summary>
public sealed class ValueTweens(Scene scene)
{
    sealed class Animation
    {
        public GameObject? Owner;
        public ValueTweenArgs Args;
        public float Elapsed;
        public bool Stopped;
    }

    readonly List<Animation> running = new(16);
    readonly Stack<Animation> free = new();

    public Scene Scene { get; } = scene;

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var a in running) if (!a.Stopped) n++;
            return n;
        }
    }

    /// <summary>Starts a value animation on <paramref name="owner"/>; the default ease is out-sine.</summary>
    public void ValueTo(GameObject owner, float from, float to, float duration, Action<float> onUpdate,
        Ease ease = Ease.OutSine, Action? onComplete = null) =>
        ValueTo(owner, new ValueTweenArgs(from, to, duration, onUpdate, ease, onComplete));

    public void ValueTo(GameObject owner, in ValueTweenArgs args)
    {
        if (owner == null || args.OnUpdate == null)
        {
            Log.Line("Value animation ignored: no owner or no step operation");
            return;
        }
        if (owner.IsDestroyed) return;
        var a = free.Count > 0 ? free.Pop() : new Animation();
        a.Owner = owner;
        a.Args = args with
        {
            Duration = float.IsFinite(args.Duration) && args.Duration > 0f ? args.Duration : 0f,
            Delay = float.IsFinite(args.Delay) && args.Delay > 0f ? args.Delay : 0f,
        };
        a.Elapsed = 0f;
        a.Stopped = false;
        running.Add(a);
    }

    /// <summary>Stops every value animation of <paramref name="owner"/> without calling their completions. Returns how many.</summary>
    public int Stop(GameObject owner)
    {
        if (owner == null) return 0;
        int n = 0;
        foreach (var a in running)
        {
            if (a.Stopped || a.Owner != owner) continue;
            a.Stopped = true;
            n++;
        }
        return n;
    }

    public int CountOf(GameObject owner)
    {
        int n = 0;
        foreach (var a in running) if (!a.Stopped && a.Owner == owner) n++;
        return n;
    }

    internal void Advance(GameTime time)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var a = running[i];
            if (a.Stopped) continue;
            if (a.Owner!.IsDestroyed) { a.Stopped = true; continue; }
            a.Elapsed += a.Args.IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
            float t = a.Elapsed - a.Args.Delay;
            if (t + Tween.Epsilon < 0f) continue;
            bool done = a.Args.Duration <= 0f || t + Tween.Epsilon >= a.Args.Duration;
            float f = done ? 1f : Easing.Evaluate(a.Args.Ease, t / a.Args.Duration);
            float v = done ? a.Args.To : a.Args.From + (a.Args.To - a.Args.From) * f;
            Call(a.Args.OnUpdate, v);
            if (!done || a.Stopped) continue;
            a.Stopped = true;
            if (a.Args.OnComplete != null) Tween.Invoke(a.Args.OnComplete);
        }

        int keep = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var a = running[i];
            if (!a.Stopped) { running[keep++] = a; continue; }
            a.Owner = null;
            a.Args = default;
            free.Push(a);
        }
        running.RemoveRange(keep, running.Count - keep);
    }

    static void Call(Action<float> step, float value)
    {
        try { step(value); }
        catch (Exception e) { Log.Line($"Value animation step failed: {e}"); }
    }
}
