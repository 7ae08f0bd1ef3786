using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Util;

/// <summary>
/// A leaf carried by the wind: it drifts along the wind's direction as seen on the screen (the wind
/// always has some downward pitch, so the leaf sinks), swings as it goes, and starts again above the
/// sky area when it has left it.
/// </summary>
public sealed class WindLeaf : Component
{
    /// <summary>The object whose rotation is the wind (a <see cref="WindZoneRandomDirection"/>).</summary>
    public Transform? wind;
    /// <summary>The area the leaf wanders in.</summary>
    public RectTransform? background;
    /// <summary>World units per second along the wind.</summary>
    public float speed = 0.35f;
    /// <summary>Bubbles and sparks: it drifts with the wind's sideways pull but rises instead of sinking.</summary>
    public bool rises;
    Vector2 velocity;
    float phase;

    protected override void Start() => phase = Scene.Random.Range(0f, 6.283f);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var along = Along();
        if (rises) along.Y = -along.Y;
        var target = along * speed;
        // The leaf catches the wind slowly, so a change of direction reads as a gust, not a jump.
        velocity = Vector2.Lerp(velocity, target, MathF.Min(1f, dt * 0.8f));
        phase += dt * 1.7f;
        float sway = MathF.Sin(phase) * 0.12f;
        var p = Transform.Position + new Vector3(velocity.X + sway * MathF.Cos(phase * 0.5f), velocity.Y, 0f) * dt;
        float heading = MathF.Atan2(velocity.Y, velocity.X) * 180f / MathF.PI;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, heading + 90f + MathF.Sin(phase) * 35f);
        Transform.Position = Wrap(p);
    }

    Vector2 Along()
    {
        if (wind == null) return new Vector2(0.3f, -0.6f);
        var f = Vector3.Transform(Vector3.UnitZ, Transform.EulerToQuaternion(wind.LocalEulerAngles));
        var d = new Vector2(f.X, f.Y);
        return d.LengthSquared() < 1e-4f ? new Vector2(0f, -1f) : Vector2.Normalize(d);
    }

    Vector3 Wrap(Vector3 p)
    {
        if (background == null) return p;
        var (min, size) = background.Rect;
        var lo = background.TransformPoint(new Vector3(min, 0f));
        var hi = background.TransformPoint(new Vector3(min + size, 0f));
        float margin = 0.4f;
        bool outside = p.Y < lo.Y - margin * (rises ? 2f : 1f) || p.X < lo.X - margin || p.X > hi.X + margin || p.Y > hi.Y + margin * (rises ? 1f : 2f);
        if (!outside) return p;
        var rand = Scene.Random;
        return new Vector3(rand.Range(lo.X, hi.X), rises ? lo.Y - margin : hi.Y + margin, p.Z);
    }
}
