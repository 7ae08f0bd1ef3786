using Raylib_cs;
using WordWheel.Platform.Core;

namespace WordWheel.Desktop;

/// <summary>Feeds one frame of raylib input into the scene: the left mouse button as the pointer, keys, typed letters.</summary>
static class InputReader
{
    public static void Read(InputState input)
    {
        input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        // Letters come from typed characters, so the keyboard layout is respected; the rest from key codes.
        for (int ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
        {
            int upper = char.ToUpperInvariant((char)ch);
            if (upper >= 'A' && upper <= 'Z') input.PressKey(Key.A + (upper - 'A'));
        }
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            var key = Map(k);
            if (key != Key.None) input.PressKey(key);
        }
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
        _ => Key.None,
    };
}
