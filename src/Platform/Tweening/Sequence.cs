using WordWheel.Platform.Core;

namespace WordWheel.Platform.Tweening;

/// <summary>
/// Tweens and callbacks placed on one time line. A placed tween is driven only by its sequence: it
/// captures its start values when the play head first reaches it, its delay counts as part of its
/// place, and an endless child plays one loop. Sequences default to linear easing. When the sequence
/// loops, its children are rewound to the start values they captured. Incremental loops play as restart.
/// The time line is built before the sequence starts; later changes are logged and ignored.
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Entry(float at, Tween? tween, Action? callback)
    {
        public float At = at;
        public readonly Tween? Tween = tween;
        public readonly Action? Callback = callback;
        public bool Fired;
        public float End => At + (Tween?.Span ?? 0f);
    }

    readonly List<Entry> entries = new();
    float cursor;
    float lastStart;
    float played = -1f;
    Entry? lastAppended;

    internal Sequence(TweenRunner? runner) : base(runner, 0f) => Ease = Ease.Linear;

    public Sequence Append(Tween tween)
    {
        if (!Adopt(tween)) return this;
        lastStart = cursor;
        lastAppended = new Entry(cursor, tween, null);
        entries.Add(lastAppended);
        Remeasure();
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> together with the last appended or joined one.</summary>
    public Sequence Join(Tween tween)
    {
        if (!Adopt(tween)) return this;
        entries.Add(new Entry(lastStart, tween, null));
        cursor = MathF.Max(cursor, lastStart + tween.Span);
        Remeasure();
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        if (!Adopt(tween)) return this;
        entries.Add(new Entry(Clean(time), tween, null));
        Remeasure();
        return this;
    }

    /// <summary>Puts <paramref name="tween"/> at the front and moves everything else back by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!Adopt(tween)) return this;
        Shift(tween.Span);
        entries.Insert(0, new Entry(0f, tween, null));
        lastStart = 0f;
        Remeasure();
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (Building(nameof(AppendInterval))) cursor += Clean(seconds);
        Remeasure();
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (Building(nameof(PrependInterval))) Shift(Clean(seconds));
        Remeasure();
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Building(nameof(AppendCallback))) entries.Add(new Entry(cursor, null, callback));
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        if (Building(nameof(InsertCallback))) entries.Add(new Entry(Clean(time), null, callback));
        Remeasure();
        return this;
    }

    internal void Remeasure()
    {
        // A child's settings may change after it was placed; what follows it moves back with it.
        if (lastAppended != null) cursor = MathF.Max(cursor, lastAppended.End);
        float end = cursor;
        foreach (var e in entries) end = MathF.Max(end, e.End);
        DurationValue = end;
    }

    void Shift(float by)
    {
        foreach (var e in entries) e.At += by;
        cursor += by;
        lastStart += by;
    }

    static float Clean(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;

    bool Building(string what)
    {
        if (!HasBegun && IsActive) return true;
        Log.Line($"Sequence {what} ignored: the sequence has already started");
        return false;
    }

    bool Adopt(Tween tween)
    {
        if (!Building("add")) return false;
        if (tween == this || tween.Parent != null || tween.HasBegun)
        {
            Log.Line("Sequence add ignored: the tween already runs or belongs to a sequence");
            return false;
        }
        tween.Parent = this;
        return true;
    }

    protected override void Capture() { }

    protected override void Apply(float eased, int increments)
    {
        float time = eased * DurationValue;
        if (time >= played) Forward(time);
        else Backward(time);
        played = time;
    }

    void Forward(float time)
    {
        for (int i = 0; i < entries.Count && IsActive; i++)
        {
            var e = entries[i];
            if (time + Epsilon < e.At) continue;
            if (e.Callback != null)
            {
                if (!e.Fired) { e.Fired = true; Invoke(e.Callback); }
                continue;
            }
            var t = e.Tween!;
            if (!t.IsActive) continue;
            if (t.TargetGone()) { t.Kill(); continue; }
            float local = time - e.At - t.Delay;
            if (local + Epsilon < 0f) continue;
            if (!t.HasBegun) t.Begin();
            t.Seek(MathF.Max(0f, local));
        }
    }

    // Only yoyo sequences play backwards: children are put back, callbacks stay quiet.
    void Backward(float time)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var t = entries[i].Tween;
            if (t == null || !t.HasBegun || t.State == TweenState.Killed || t.TargetGone()) continue;
            if (t.State == TweenState.Complete) t.Rewind();
            t.Seek(Math.Clamp(time - entries[i].At - t.Delay, 0f, t.Span - t.Delay));
        }
    }

    protected override void LoopEnded()
    {
        if (LoopType == LoopType.Yoyo) return;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            e.Fired = false;
            if (e.Tween is { } t && t.HasBegun && !t.TargetGone()) t.Rewind();
        }
        played = 0f;
    }
}
