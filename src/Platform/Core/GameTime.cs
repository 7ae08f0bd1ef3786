namespace WordWheel.Platform.Core;

/// <summary>Frame timing of one scene. Advanced once per frame by <see cref="Scene.Step"/>.</summary>
public sealed class GameTime
{
    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Seconds of the current frame regardless of <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Scaled seconds since the scene started.</summary>
    public double Time { get; private set; }
    /// <summary>Unscaled seconds since launch.</summary>
    public double RealtimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }

    internal void Advance(float unscaledSeconds)
    {
        if (!(unscaledSeconds >= 0f) || float.IsInfinity(unscaledSeconds)) unscaledSeconds = 0f;
        // A stall (debugger, window drag) must not fast-forward every animation at once.
        if (unscaledSeconds > 0.25f) unscaledSeconds = 0.25f;
        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = unscaledSeconds * TimeScale;
        Time += DeltaTime;
        RealtimeSinceStartup += unscaledSeconds;
        FrameCount++;
    }
}
