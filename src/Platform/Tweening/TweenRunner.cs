using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.Tweening;

/// <summary>
/// Advances the scene's tweens and sequences once a frame, after the routines.
///
/// A tween created before the tween phase gets that frame's time; one created during the phase (in a
/// callback of another tween) starts with the next frame. Kills during the phase take effect at once;
/// finished tweens are dropped at the end of the phase. Nothing here allocates in a steady frame.
/// </summary>
public sealed class TweenRunner(Scene scene)
{
    readonly List<Tween> active = new(64);
    readonly List<Tween> pending = new(16);

    public Scene Scene { get; } = scene;

    /// <summary>Tweens that run by themselves and are not finished (sequences count once).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in active) if (t.IsActive && t.Parent == null) n++;
            foreach (var t in pending) if (t.IsActive && t.Parent == null) n++;
            return n;
        }
    }

    /// <summary>
    /// True while a tween that will end is playing (a flight, a slide, a fade); endless loops such as a
    /// pulse or a spin are ambient and do not count. The host slows its frame rate when nothing moves.
    /// </summary>
    public bool HasMotion
    {
        get
        {
            foreach (var t in active) if (t.Parent == null && t.IsPlaying && t.Loops >= 0) return true;
            foreach (var t in pending) if (t.Parent == null && t.IsPlaying && t.Loops >= 0) return true;
            return false;
        }
    }

    internal void Add(Tween t) => pending.Add(t);

    internal void Advance(GameTime time)
    {
        foreach (var t in pending)
            if (t.IsActive && t.Parent == null) active.Add(t);
        pending.Clear();

        int n = active.Count;
        for (int i = 0; i < n; i++)
        {
            var t = active[i];
            if (t.Parent != null) continue;
            t.Tick(t.Unscaled ? time.UnscaledDeltaTime : time.DeltaTime);
        }

        int keep = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.IsActive && t.Parent == null) active[keep++] = t;
        }
        active.RemoveRange(keep, active.Count - keep);
    }

    /// <summary>
    /// Stops every tween on <paramref name="target"/>, optionally jumping it to its end first. Returns how many.
    /// Tweens placed in a sequence belong to it and are left alone; they stop by themselves if their target is destroyed.
    /// </summary>
    public int KillTarget(object target, bool complete = false)
    {
        if (target == null) return 0;
        int n = Kill(active, target, complete);
        return n + Kill(pending, target, complete);
    }

    static int Kill(List<Tween> list, object target, bool complete)
    {
        int n = 0;
        // A completion callback may add tweens; those are not ours to kill.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.Parent != null || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public Sequence Sequence() => new(this);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/>; kill the handle to cancel it.</summary>
    public Tween DelayedCall(float seconds, Action callback, bool ignoreTimeScale = false) =>
        new IntervalTween(this, seconds).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale).OnComplete(callback);

    public PropertyTween<float, FloatValue> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(this, getter, setter, endValue, duration);

    public PropertyTween<Vector2, Vector2Value> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(this, getter, setter, endValue, duration);

    public PropertyTween<Vector3, Vector3Value> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(this, getter, setter, endValue, duration);

    public PropertyTween<Color, ColorValue> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(this, getter, setter, endValue, duration);
}

/// <summary>A tween that changes nothing: delayed calls and pauses.</summary>
internal sealed class IntervalTween(TweenRunner? runner, float duration) : Tween(runner, duration)
{
    protected override void Capture() { }
    protected override void Apply(float eased, int increments) { }
}
