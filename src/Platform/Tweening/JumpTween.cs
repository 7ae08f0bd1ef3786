/*
 * Works out the position afresh from the captured start on every step, so hops build up no drift.
 * Capture sets the start and the travel that Apply relies on.
 */
using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.Tweening;

/// <summary>Moves to an end point while hopping: each hop is a parabola that peaks <c>power</c> above the straight line.</summary>
public sealed class JumpTween : Tween
{
    readonly Transform transform;
    readonly Vector3 endValue;
    readonly float power;
    readonly int jumps;
    readonly bool world;
    Vector3 start, change;

    internal JumpTween(TweenRunner runner, Transform t, Vector3 end, float power, int jumps, float duration, bool world) : base(runner, duration)
    {
        transform = t;
        endValue = end;
        this.power = float.IsFinite(power) ? power : 0f;
        this.jumps = Math.Max(1, jumps);
        this.world = world;
    }

    protected override void Capture()
    {
        start = world ? transform.Position : transform.LocalPosition;
        change = Relative ? endValue : endValue - start;
    }

    protected override void Apply(float eased, int increments)
    {
        float hop = eased * jumps;
        float p = hop - MathF.Floor(hop);
        // An ease that overshoots past 1 would otherwise begin another hop; zero keeps the object
        // on the straight line.
        if (eased >= 1f) p = 0f;
        var v = start + change * (increments + eased);
        // With 2 jumps, eased 0.25 gives hop 0.5 and p 0.5, so the lift is power * 4 * 0.25, the
        // full power.
        v.Y += power * 4f * p * (1f - p);
        if (world) transform.Position = v;
        else transform.LocalPosition = v;
    }
}
