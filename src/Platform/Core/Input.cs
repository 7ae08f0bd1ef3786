using System.Numerics;

namespace WordWheel.Platform.Core;

public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Backspace, Enter, Escape, Space, Tab, Left, Right, Up, Down, F1, F2, F11, F12,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9, Home, End, PageUp, PageDown,
}

/// <summary>A press (<see cref="Down"/>) or release of the primary pointer, where it happened.</summary>
public readonly record struct PointerEdge(bool Down, Vector2 Position);

/// <summary>What the host read this frame: the primary pointer and keys. Set before <see cref="Scene.Step"/>.</summary>
public sealed class InputState
{
    readonly List<Key> pressed = new();
    readonly List<PointerEdge> edges = new();

    /// <summary>Pointer position in screen pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    /// <summary>The pointer went down at least once this frame.</summary>
    public bool PointerDown { get; private set; }
    /// <summary>Mouse wheel this frame in notches, positive away from the player (scroll up).</summary>
    public float ScrollDelta { get; set; }
    /// <summary>Modifier keys held this frame.</summary>
    public bool ShiftHeld { get; set; }
    public bool AltHeld { get; set; }
    public bool CtrlHeld { get; set; }
    /// <summary>True while the pointer is over the window (a host without a mouse leaves it on).</summary>
    public bool PointerInWindow { get; set; } = true;
    /// <summary>The pointer is a mouse that can rest over things (a touch screen's cannot); set by the host.</summary>
    public bool HasHover { get; set; }
    /// <summary>Set during the step when the pointer is over something it can press; the host shows a hand cursor.</summary>
    public bool HandCursor { get; set; }
    /// <summary>The pointer went up at least once this frame.</summary>
    public bool PointerUp { get; private set; }
    /// <summary>This frame's presses and releases in the order they happened, each where it happened.</summary>
    public IReadOnlyList<PointerEdge> PointerEdges => edges;
    /// <summary>Keys that went down this frame, in order.</summary>
    public IReadOnlyList<Key> KeysPressed => pressed;

    public bool WasPressed(Key k) => pressed.Contains(k);

    /// <summary>
    /// Records a press or release as the host saw it, before the frame's <see cref="SetPointer"/>, so that a
    /// click shorter than a frame, or a press followed by a quick move, keeps its order and its press point.
    /// </summary>
    public void AddPointerEdge(bool down, Vector2 position)
    {
        if (down == StateAfterEdges) return;
        edges.Add(new PointerEdge(down, position));
        if (down) PointerDown = true;
        else PointerUp = true;
    }

    /// <summary>
    /// Feeds the frame's pointer state. When it differs from where the recorded edges left the button (or
    /// none were recorded), the missing edge is added here, at <paramref name="position"/>.
    /// </summary>
    public void SetPointer(Vector2 position, bool held)
    {
        AddPointerEdge(held, position);
        PointerPosition = position;
        PointerHeld = held;
    }

    bool StateAfterEdges => edges.Count > 0 ? edges[^1].Down : PointerHeld;

    public void PressKey(Key k) => pressed.Add(k);

    /// <summary>Called by the scene at the end of a frame.</summary>
    internal void EndFrame()
    {
        pressed.Clear();
        edges.Clear();
        PointerDown = false;
        PointerUp = false;
        ScrollDelta = 0f;
    }
}
