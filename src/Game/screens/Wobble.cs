using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>
/// A short "no" of a locked button: it rocks a few degrees each way and settles. Rotation, not
/// position, so a layout group that places the button does not fight it.
/// </summary>
public sealed class Wobble : Component
{
    public const float Seconds = 0.4f, Degrees = 7f;

    float left;

    public bool IsWobbling => left > 0f;

    public void Play() => left = Seconds;

    protected override void Update()
    {
        if (left <= 0f) return;
        left = MathF.Max(0f, left - Time.UnscaledDeltaTime);
        float t = Seconds - left;
        float z = left <= 0f ? 0f : MathF.Sin(t * 40f) * Degrees * (left / Seconds);
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, z);
    }

    protected override void OnDisable()
    {
        left = 0f;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, 0f);
    }
}
