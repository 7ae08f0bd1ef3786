using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.Tweening;

/// <summary>
/// Shakes or punches a local scale around its start value and always ends on it. A shake visits
/// vibrato × duration random offsets (at least two), each turned about half a circle from the last
/// give or take <c>randomness</c> degrees, shrinking to nothing when fading out. A punch swings
/// along the punch vector, <c>vibrato</c> half-swings, the back-swings scaled by the elasticity.
/// </summary>
public sealed class ShakeTween : Tween
{
    readonly Transform transform;
    readonly Vector3[] offsets;
    readonly float strength;
    readonly float randomness;
    readonly bool fadeOut;
    readonly bool punch;
    readonly Vector3 punchVector;
    readonly int vibrato;
    readonly float elasticity;
    Vector3 start;

    internal ShakeTween(TweenRunner runner, Transform t, float duration, float strength, int vibrato, float randomness, bool fadeOut, bool punch)
        : base(runner, duration)
    {
        transform = t;
        this.strength = strength;
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.fadeOut = fadeOut;
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        offsets = new Vector3[Math.Max(2, (int)MathF.Round(this.vibrato * Duration))];
    }

    internal ShakeTween(TweenRunner runner, Transform t, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(runner, duration)
    {
        transform = t;
        this.punch = true;
        punchVector = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        offsets = [];
    }

    protected override void Capture()
    {
        start = transform.LocalScale;
        if (punch) return;
        var rand = transform.GameObject.Scene.Random;
        int k = offsets.Length;
        float angle = rand.Range(0f, 360f);
        for (int i = 0; i < k - 1; i++)
        {
            if (i > 0) angle += 180f + rand.Range(-randomness, randomness);
            float size = fadeOut ? strength * (k - 1 - i) / (k - 1) : strength;
            float r = angle * MathF.PI / 180f;
            offsets[i] = new Vector3(MathF.Cos(r) * size, MathF.Sin(r) * size, 0f);
        }
        offsets[k - 1] = Vector3.Zero;
    }

    protected override void Apply(float eased, int increments)
    {
        transform.LocalScale = start + (punch ? PunchAt(eased) : ShakeAt(eased));
    }

    Vector3 PunchAt(float e)
    {
        float swing = MathF.Sin(e * vibrato * MathF.PI);
        if (swing < 0f) swing *= elasticity;
        return punchVector * (swing * (1f - e));
    }

    Vector3 ShakeAt(float e)
    {
        if (e >= 1f) return Vector3.Zero;
        int k = offsets.Length;
        float pos = e * k;
        int i = Math.Min((int)pos, k - 1);
        var from = i == 0 ? Vector3.Zero : offsets[i - 1];
        return Vector3.Lerp(from, offsets[i], pos - i);
    }
}
