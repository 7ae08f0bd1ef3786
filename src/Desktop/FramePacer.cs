using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Desktop;

public enum Pace { Active, Resting, Background, Hidden }

/// <summary>
/// Chooses the frame rate: full speed while the player acts or something with an end moves, a slower
/// rate once the game has been still for a moment (the ambient drift still looks smooth at it), a few
/// frames a second behind another window, and no drawing at all while minimised.
/// </summary>
public sealed class FramePacer
{
    public const int ActiveFps = 60, RestingFps = 20, BackgroundFps = 5, HiddenFps = 4;
    /// <summary>Seconds without input or motion before the game rests.</summary>
    public const double RestAfter = 1.5;
    public const double ActiveFrameSeconds = 1.0 / ActiveFps;

    double lastBusy;

    public Pace Pace { get; private set; } = Pace.Active;

    /// <summary>Frames per second to aim for at <see cref="Pace"/>.</summary>
    public int TargetFps => Pace switch
    {
        Pace.Resting => RestingFps,
        Pace.Background => BackgroundFps,
        Pace.Hidden => HiddenFps,
        _ => ActiveFps,
    };

    /// <summary>Whether this frame is drawn at all.</summary>
    public bool Draws => Pace != Pace.Hidden;

    /// <summary>
    /// Whether the player did anything this frame (before the step): a press, a release, a held button,
    /// a key, a wheel turn or a pointer that moved from <paramref name="lastPointer"/>.
    /// </summary>
    public static bool Acted(InputState input, Vector2 lastPointer) =>
        input.PointerHeld || input.PointerDown || input.PointerUp || input.PointerEdges.Count > 0
        || input.KeysPressed.Count > 0 || input.PointerPosition != lastPointer || input.ScrollDelta != 0f;

    /// <summary>Called once a frame, after the step, with the seconds since launch; returns the pace for the next frame.</summary>
    public Pace Update(double now, bool busy, bool focused, bool minimised)
    {
        if (busy) lastBusy = now;
        Pace = minimised ? Pace.Hidden
            : !focused ? Pace.Background
            : busy || now - lastBusy < RestAfter ? Pace.Active
            : Pace.Resting;
        return Pace;
    }
}
