/*
 * Moves one float, vector or color from the value its getter returns to an end value by writing
 * start + change × progress through its setter. Capture must run before Apply, since it fills the
 * start and change that Apply scales. The arithmetic comes from the TOps type argument, so one
 * tween class serves each value type.
 */
using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.Tweening;

/// <summary>Arithmetic a property tween needs, as static members so that no boxing or dispatch object exists.</summary>
public interface ITweenValue<T>
{
    static abstract T Add(T a, T b);
    static abstract T Sub(T a, T b);
    /// <summary>a + d × t.</summary>
    static abstract T Step(T a, T d, float t);
}

public readonly struct FloatValue : ITweenValue<float>
{
    public static float Add(float a, float b) => a + b;
    public static float Sub(float a, float b) => a - b;
    public static float Step(float a, float d, float t) => a + d * t;
}

public readonly struct Vector2Value : ITweenValue<Vector2>
{
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 Sub(Vector2 a, Vector2 b) => a - b;
    public static Vector2 Step(Vector2 a, Vector2 d, float t) => a + d * t;
}

public readonly struct Vector3Value : ITweenValue<Vector3>
{
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Vector3 Sub(Vector3 a, Vector3 b) => a - b;
    public static Vector3 Step(Vector3 a, Vector3 d, float t) => a + d * t;
}

public readonly struct ColorValue : ITweenValue<Color>
{
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    /// <summary>
    /// Step relies on the sign: fading alpha from 1 to 0.25 needs a change of -0.75.
    /// </summary>
    public static Color Sub(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color Step(Color a, Color d, float t) => new(a.R + d.R * t, a.G + d.G * t, a.B + d.B * t, a.A + d.A * t);
}

/// <summary>Tweens one value read by a getter and written by a setter (both made once, when the tween is created).</summary>
public class PropertyTween<T, TOps> : Tween where TOps : struct, ITweenValue<T>
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly T endValue;
    /// <summary>
    /// Rewind keeps this and Change, so a replay starts from the same value without calling the
    /// getter again.
    /// </summary>
    protected T StartValue = default!;
    protected T Change = default!;

    /// <summary>
    /// The base constructor queues the tween before these fields are set; that works because Add
    /// only stores the reference.
    /// </summary>
    public PropertyTween(TweenRunner? runner, Func<T> getter, Action<T> setter, T endValue, float duration) : base(runner, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
    }

    /// <summary>
    /// An offset, not the final value, when Relative is set.
    /// </summary>
    public T EndValue => endValue;

    protected override void Capture()
    {
        StartValue = getter();
        // From 2 with end value 10, the change is 8, or 10 when relative, which ends at 12.
        Change = Relative ? endValue : TOps.Sub(endValue, StartValue);
    }

    /// <summary>
    /// Whole loops add whole changes: start 2, change 8, increments 2 and eased 0.5 write 2 + 8 ×
    /// 2.5 = 22.
    /// </summary>
    protected override void Apply(float eased, int increments) =>
        setter(TOps.Step(StartValue, Change, increments + eased));
}
