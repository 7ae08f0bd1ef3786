/*
 * Builds the how-to-play pop-up as rows of a picture on the left and a short text on the right,
 * followed by the keyboard help and an OK button. Build creates the panel and its UIHowPlayPanel
 * first, because the close button and OK both call that component's OnCloseBtn. Line places each
 * row's text and Segment draws the strokes between the sample tiles. The pictures are static:
 * nothing in them reacts to a press.
 */
using System.Numerics;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Game.Scenes;

/// <summary>How to play: drag across letters, extra words, hints and shuffle, each with a small picture.</summary>
public static class HelpBuilder
{
    // Each step: its picture in the left column, its words in the right one, on one height.
    const float PictureX = -240, WordsX = 160;
    /// <summary>
    /// Row centres, from the top down. A text box is 210 tall and the closest rows, ExtraY and
    /// HintY, are 220 apart, so neighbouring texts keep at least 10 units between them.
    /// </summary>
    const float SwipeY = 420, BoardY = 170, ExtraY = -60, HintY = -280;

    public static GameObject Build(SceneRoot root)
    {
        var panel = Ui.Popup(root.Canvas, "HowPlayPanel", 920, 1400, "How to play");
        var help = panel.AddComponent<UIHowPlayPanel>();
        var body = panel.Find("Root")!;
        var b = body.Transform;
        Ui.CloseButton(body, help.OnCloseBtn);

        // 1. Swipe: a small wheel with a line through three tiles, and the word it spells.
        var swipe = Ui.Rect(b, "Swipe", Place.Square(PictureX, SwipeY, 320)).Transform;
        Ui.Image(swipe, "Plate", SpriteNames.WheelPlate, Place.Square(0, 0, 300));
        const string letters = "TEA";
        // One spot for each letter, in swipe order: T on top, E lower right, A lower left. Keep
        // the two the same length, as the tile loop runs over letters but indexes spots.
        var spots = new[] { new Vector2(0, 80), new Vector2(80, -55), new Vector2(-80, -55) };
        // Three spots give two segments, 0 to 1 and 1 to 2. They are made before the tiles so that
        // the tiles cover their ends.
        for (int i = 0; i < spots.Length - 1; i++) Segment(swipe, spots[i], spots[i + 1]);
        for (int i = 0; i < letters.Length; i++)
        {
            var tile = Ui.Image(swipe, "Tile" + i, SpriteNames.TileSelected, Place.Square(spots[i].X, spots[i].Y, 100));
            Ui.Text(tile.GameObject, letters[i].ToString(), TypeScale.Heading, Palette.TileLetterSelected);
        }
        Ui.Image(swipe, "Finger", SpriteNames.Sparkle, Place.Square(spots[2].X - 10, spots[2].Y - 30, 80), Palette.Gold);
        Line(b, "SwipeText", "Hold the mouse button and\ndrag across the letters to\nspell a word; let go to try it.", SwipeY);

        // 2. Answers fill the board.
        var row = Ui.Rect(b, "Board", Place.At(PictureX, BoardY, 320, 120)).Transform;
        // Cells of 84 at steps of 90 leave gaps of 6. The (i - 1) factor centres exactly three
        // cells, at -90, 0 and 90; another word length needs another offset.
        const float cellStep = 90;
        for (int i = 0; i < letters.Length; i++)
        {
            var cell = Ui.Image(row, "Cell" + i, SpriteNames.CellFilled, Place.Square((i - 1) * cellStep, 0, 84));
            Ui.Text(cell.GameObject, letters[i].ToString(), 52, Palette.CellLetter);
        }
        Line(b, "BoardText", "Each answer fills a row\nof the board. Find them\nall to finish the level.", BoardY);

        // 3. Extra words.
        Ui.IconButton(b, "Extra", SpriteNames.IconExtra, PictureX, ExtraY, 150, null, SpriteNames.BtnRoundViolet).Interactable = false;
        // A picture of the button only: it has no click handler and is not interactable. The hint
        // and shuffle below are made the same way.
        Line(b, "ExtraText", "Other real words are\nextra words. Five of them\nfill the box with a reward.", ExtraY);

        // 4. Hint and shuffle.
        const float pairGap = 70, pairSide = 130;
        // The pair sits 70 to either side of the picture column, so the centres are 140 apart and
        // the 130-unit buttons leave a gap of 10.
        Ui.IconButton(b, "Hint", SpriteNames.IconHint, PictureX - pairGap, HintY, pairSide, null).Interactable = false;
        Ui.IconButton(b, "Shuffle", SpriteNames.IconShuffle, PictureX + pairGap, HintY, pairSide, null, SpriteNames.BtnRoundViolet).Interactable = false;
        Line(b, "HintText", "Stuck? A hint shows one\nletter; shuffle turns the\nwheel for a fresh look.", HintY);

        // 5. The keyboard.
        var keys = Ui.Text(b, "KeysText", KeysHelp, Place.At(0, -455, 820, 160), TypeScale.Note, Palette.InkSoft, TextAlign.MiddleCenter, bold: false);
        keys.BestFit = true;

        Ui.Button(b, "OkBtn", "Got it!", Place.At(0, -610, Metrics.MainButton.X, Metrics.OkButton.Y), help.OnCloseBtn);
        return panel;
    }

    /// <summary>
    /// The keys are written out by hand, so a changed shortcut must be changed here too. The text
    /// has four lines, and BestFit shrinks them to the label's 160 units of height.
    /// </summary>
    public const string KeysHelp = "Or type the word and press Enter; Esc goes back.\nPress a found word to see what it means.\nSpace shuffle, 1 hint, 2 extra words, 3 settings, 4 chosen letter.\nTab or arrows move, Enter presses, F11 fullscreen.";

    static void Line(Transform parent, string name, string text, float y)
    {
        var t = Ui.Text(parent, name, text, Place.At(WordsX, y, 520, 210), 42, Palette.Ink, TextAlign.MiddleLeft, bold: false);
        t.BestFit = true;
    }

    /// <summary>The amber drag line between two tiles, drawn as a thin rotated bar.</summary>
    static void Segment(Transform parent, Vector2 a, Vector2 b)
    {
        // The bar is centred on the midpoint, as long as the distance, then turned. From (0, 80)
        // to (80, -55) the midpoint is (40, 12.5), the length about 157 and the angle about -59
        // degrees.
        var mid = (a + b) / 2;
        var d = b - a;
        var bar = Ui.Image(parent, "Line", SpriteNames.White, mid.X, mid.Y, d.Length(), 22, Palette.DragLine);
        // Atan2 copes with a vertical line and keeps the direction's sign; its radians are turned
        // into the degrees that Euler angles use.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
    }
}
