using System.Numerics;

namespace WordWheel.Platform.Core;

public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Backspace, Enter, Escape, Space, Tab, Left, Right, Up, Down, F1, F2, F11, F12,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9, Home, End, PageUp, PageDown,
}

/// <summary>What the host read this frame: the primary pointer and keys. Set before <see cref="Scene.Step"/>.</summary>
public sealed class InputState
{
    readonly List<Key> pressed = new();

    /// <summary>Pointer position in screen pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDown { get; private set; }
    /// <summary>Mouse wheel this frame in notches, positive away from the player (scroll up).</summary>
    public float ScrollDelta { get; set; }
    /// <summary>Modifier keys held this frame.</summary>
    public bool ShiftHeld { get; set; }
    public bool AltHeld { get; set; }
    public bool CtrlHeld { get; set; }
    /// <summary>True while the pointer is over the window (a host without a mouse leaves it on).</summary>
    public bool PointerInWindow { get; set; } = true;
    /// <summary>Set during the step when the pointer is over something it can press; the host shows a hand cursor.</summary>
    public bool HandCursor { get; set; }
    public bool PointerUp { get; private set; }
    /// <summary>Keys that went down this frame, in order.</summary>
    public IReadOnlyList<Key> KeysPressed => pressed;

    public bool WasPressed(Key k) => pressed.Contains(k);

    /// <summary>Feeds one frame of pointer state; down and up edges are derived from the previous frame.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        PointerDown = held && !PointerHeld;
        PointerUp = !held && PointerHeld;
        PointerHeld = held;
    }

    public void PressKey(Key k) => pressed.Add(k);

    /// <summary>Called by the scene at the end of a frame.</summary>
    internal void EndFrame()
    {
        pressed.Clear();
        PointerDown = false;
        PointerUp = false;
        ScrollDelta = 0f;
    }
}
