using Raylib_cs;
using WordWheel.Platform.Core;

namespace WordWheel.Desktop;

/// <summary>
/// Feeds raylib input into the scene: the left mouse button as the pointer, keys, typed letters.
/// <see cref="Collect"/> runs after every poll of the window's events (the frame loop polls between
/// frames too), so each press and release is recorded where and in the order it happened, even when
/// both fall between two frames; where the button's callback is heard (<see cref="ButtonCallbackHook"/>)
/// even a press and release inside one poll are both kept. F11 and Alt+Enter belong to the window, not the game.
/// </summary>
static class InputReader
{
    static bool held, ctrlSeen, fullscreenAsked;

    /// <summary>Takes what the last poll saw: a button edge at the pointer's point of that moment, and queued keys.</summary>
    public static void Collect(InputState input)
    {
        while (ButtonCallbackHook.TryTake(out var edge))
        {
            input.AddPointerEdge(edge.Down, edge.Position);
            held = edge.Down;
        }
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != held)
        {
            input.AddPointerEdge(down, Raylib.GetMousePosition());
            held = down;
        }

        // The wheel's notches count per poll, so they are added up over the frame.
        input.ScrollDelta += Raylib.GetMouseWheelMove();

        // Letters come from typed characters, so the keyboard layout is respected; the rest from key codes.
        for (int ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
        {
            int upper = char.ToUpperInvariant((char)ch);
            if (upper >= 'A' && upper <= 'Z') input.PressKey(Key.A + (upper - 'A'));
        }
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        // A quick Alt+Enter can press and release both keys within one poll: Alt is up again by the time
        // Enter is read, so an Alt pressed earlier in the same poll counts as held.
        bool alt = AltHeld;
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (k is KeyboardKey.LeftAlt or KeyboardKey.RightAlt) alt = true;
            if (k == KeyboardKey.F11 || (alt && k is KeyboardKey.Enter or KeyboardKey.KpEnter))
            {
                fullscreenAsked = true;
                continue;
            }
            // With Ctrl held no character is typed, so the shortcut's letter comes from its key code.
            var key = ctrl && k == KeyboardKey.Q ? Key.Q : Map(k);
            if (key != Key.None) input.PressKey(key);
        }
        ctrlSeen |= ctrl;
    }

    static bool AltHeld => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    /// <summary>
    /// Closes the frame's input: the last poll's edges and keys, modifiers, then the pointer as it is now.
    /// Returns true when the player asked to toggle fullscreen since the last frame.
    /// </summary>
    public static bool Read(InputState input)
    {
        Collect(input);
        input.SetPointer(Raylib.GetMousePosition(), held);
        input.HasHover = true;
        input.PointerInWindow = Raylib.IsCursorOnScreen();
        input.ShiftHeld = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        input.AltHeld = AltHeld;
        // Held now, or at any poll since the last frame (a quick Ctrl+Q can be over before the frame starts).
        input.CtrlHeld = ctrlSeen || Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        ctrlSeen = false;
        bool asked = fullscreenAsked;
        fullscreenAsked = false;
        return asked;
    }

    static Key Map(KeyboardKey k) => k switch
    {
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.F1 => Key.F1,
        KeyboardKey.F2 => Key.F2,
        KeyboardKey.F11 => Key.F11,
        KeyboardKey.F12 => Key.F12,
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.D0 + (k - KeyboardKey.Zero),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => Key.D0 + (k - KeyboardKey.Kp0),
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        KeyboardKey.PageUp => Key.PageUp,
        KeyboardKey.PageDown => Key.PageDown,
        _ => Key.None,
    };
}
