using System.Numerics;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Game.Scenes;

/// <summary>How to play: drag across letters, extra words, hints and shuffle, each with a small picture.</summary>
public static class HelpBuilder
{
    public static GameObject Build(SceneRoot root)
    {
        var panel = Ui.Popup(root.Canvas, "HowPlayPanel", 920, 1400, "How to play");
        var help = panel.AddComponent<UIHowPlayPanel>();
        var body = panel.Find("Root")!;
        var b = body.Transform;
        Ui.CloseButton(body, help.OnCloseBtn);

        // 1. Swipe: a small wheel with a line through three tiles, and the word it spells.
        var swipe = Ui.Rect(b, "Swipe", -240, 420, 320, 320).Transform;
        Ui.Image(swipe, "Plate", SpriteNames.WheelPlate, 0, 0, 300, 300);
        const string letters = "TEA";
        var spots = new[] { new Vector2(0, 80), new Vector2(80, -55), new Vector2(-80, -55) };
        for (int i = 0; i < spots.Length - 1; i++) Segment(swipe, spots[i], spots[i + 1]);
        for (int i = 0; i < letters.Length; i++)
        {
            var tile = Ui.Image(swipe, "Tile" + i, SpriteNames.TileSelected, spots[i].X, spots[i].Y, 100, 100);
            Ui.Text(tile.GameObject, letters[i].ToString(), 60, Palette.TileLetterSelected);
        }
        Ui.Image(swipe, "Finger", SpriteNames.Sparkle, spots[2].X - 10, spots[2].Y - 30, 80, 80, Palette.Gold);
        Line(b, "SwipeText", "Hold the mouse button and\ndrag across the letters to\nspell a word; let go to try it.", 160, 420);

        // 2. Answers fill the board.
        var row = Ui.Rect(b, "Board", -240, 170, 320, 120).Transform;
        for (int i = 0; i < 3; i++)
        {
            var cell = Ui.Image(row, "Cell" + i, SpriteNames.CellFilled, -90 + i * 90, 0, 84, 84);
            Ui.Text(cell.GameObject, letters[i].ToString(), 52, Palette.CellLetter);
        }
        Line(b, "BoardText", "Each answer fills a row\nof the board. Find them\nall to finish the level.", 160, 170);

        // 3. Extra words.
        Ui.IconButton(b, "Extra", SpriteNames.IconExtra, -240, -60, 150, null, SpriteNames.BtnRoundViolet).Interactable = false;
        Line(b, "ExtraText", "Other real words are\nextra words. Five of them\nfill the box with a reward.", 160, -60);

        // 4. Hint and shuffle.
        Ui.IconButton(b, "Hint", SpriteNames.IconHint, -310, -280, 130, null).Interactable = false;
        Ui.IconButton(b, "Shuffle", SpriteNames.IconShuffle, -170, -280, 130, null, SpriteNames.BtnRoundViolet).Interactable = false;
        Line(b, "HintText", "Stuck? A hint shows one\nletter; shuffle turns the\nwheel for a fresh look.", 160, -280);

        // 5. The keyboard.
        var keys = Ui.Text(b, "KeysText", KeysHelp, 0, -462, 820, 170, 40, Palette.InkSoft, TextAlign.MiddleCenter, bold: false);
        keys.BestFit = true;

        Ui.Button(b, "OkBtn", "Got it!", 0, -610, 460, 140, help.OnCloseBtn);
        return panel;
    }

    public const string KeysHelp = "Or type the word and press Enter; Esc goes back.\nSpace shuffle, 1 hint, 2 extra words, 3 settings.\nTab or arrows move, Enter presses, F11 fullscreen.";

    static void Line(Transform parent, string name, string text, float x, float y)
    {
        var t = Ui.Text(parent, name, text, x, y, 520, 210, 42, Palette.Ink, TextAlign.MiddleLeft, bold: false);
        t.BestFit = true;
    }

    /// <summary>The amber drag line between two tiles, drawn as a thin rotated bar.</summary>
    static void Segment(Transform parent, Vector2 a, Vector2 b)
    {
        var mid = (a + b) / 2;
        var d = b - a;
        var bar = Ui.Image(parent, "Line", SpriteNames.White, mid.X, mid.Y, d.Length(), 22, Palette.DragLine);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
    }
}
