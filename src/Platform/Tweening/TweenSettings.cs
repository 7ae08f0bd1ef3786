using WordWheel.Platform.Core;

namespace WordWheel.Platform.Tweening;

/// <summary>
/// The settings chain: <c>t.DOMove(p, 1).SetEase(Ease.Linear).SetDelay(0.2f).OnComplete(done)</c>.
/// Settings that shape timing (delay, loops, relative) only take effect before the tween starts.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween { t.Ease = ease; return t; }

    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        if (Locked(t, nameof(SetDelay))) return t;
        t.Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        t.Parent?.Remeasure();
        return t;
    }

    /// <summary><paramref name="loops"/> -1 loops without end; 0 and 1 both play once.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (Locked(t, nameof(SetLoops))) return t;
        t.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.LoopType = type;
        t.Parent?.Remeasure();
        return t;
    }

    /// <summary>The end value is read as an offset from the start value.</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween
    {
        if (Locked(t, nameof(SetRelative))) return t;
        t.Relative = relative;
        return t;
    }

    /// <summary>True: run on unscaled time, ignoring the time scale. Only a tween that runs by itself reads this.</summary>
    public static T SetUpdate<T>(this T t, bool isIndependentUpdate) where T : Tween { t.Unscaled = isIndependentUpdate; return t; }

    /// <summary>The object that <see cref="TweenRunner.KillTarget"/> finds this tween by; its destruction stops the tween.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween { t.Target = target; return t; }

    public static T OnStart<T>(this T t, Action? action) where T : Tween { t.StartCallback = action; return t; }
    public static T OnUpdate<T>(this T t, Action? action) where T : Tween { t.UpdateCallback = action; return t; }
    public static T OnComplete<T>(this T t, Action? action) where T : Tween { t.CompleteCallback = action; return t; }

    public static T Pause<T>(this T t) where T : Tween { t.Paused = true; return t; }
    public static T Play<T>(this T t) where T : Tween { t.Paused = false; return t; }

    static bool Locked(Tween t, string what)
    {
        if (!t.HasBegun) return false;
        Log.Line($"Tween {what} ignored: the tween has already started");
        return true;
    }
}
