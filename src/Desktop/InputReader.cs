using Raylib_cs;
using WordWheel.Platform.Core;

namespace WordWheel.Desktop;

/// <summary>
/// Feeds one frame of raylib input into the scene: the left mouse button as the pointer, the wheel,
/// modifiers, keys, typed letters. F11 and Alt+Enter belong to the window, not the game.
/// </summary>
static class InputReader
{
    /// <summary>Returns true when the player asked to toggle fullscreen this frame.</summary>
    public static bool Read(InputState input)
    {
        bool fullscreen = false;
        input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.PointerInWindow = Raylib.IsCursorOnScreen();
        input.ScrollDelta = Raylib.GetMouseWheelMove();
        input.ShiftHeld = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        input.AltHeld = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        input.CtrlHeld = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        // Letters come from typed characters, so the keyboard layout is respected; the rest from key codes.
        for (int ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
        {
            int upper = char.ToUpperInvariant((char)ch);
            if (upper >= 'A' && upper <= 'Z') input.PressKey(Key.A + (upper - 'A'));
        }
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (k == KeyboardKey.F11 || (input.AltHeld && k is KeyboardKey.Enter or KeyboardKey.KpEnter))
            {
                fullscreen = true;
                continue;
            }
            var key = Map(k);
            if (key != Key.None) input.PressKey(key);
        }
        return fullscreen;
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
