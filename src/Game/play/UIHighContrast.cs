using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Play;

/// <summary>
/// The high-contrast look of the play screen, told apart by brightness and shape rather than hue, so it
/// also serves colour-blind players: hidden cells are mid-grey and empty, hint letters are yellow on black
/// with a bar under them, found answers are black on white; tiles are white with black letters and
/// turn black with white letters while selected. Off, every part gets back its normal colours.
/// </summary>
public sealed class UIHighContrast : Component
{
    public static readonly Color Hidden = Color.Hex("#6A6A6A");
    public static readonly Color HintCell = Color.Hex("#0A0A0A");
    public static readonly Color HintLetter = Color.Hex("#FFE000");
    public static readonly Color FoundCell = Color.Hex("#FFFFFF");
    public static readonly Color Letter = Color.Hex("#000000");
    public static readonly Color SelectedTile = Color.Hex("#141414");
    public static readonly Color SelectedLetter = Color.Hex("#FFFFFF");

    public UIGamePanel? Panel;
    public UIGamePan? Wheel;
    Color normalLetter, normalSelected, normalCellLetter;
    bool captured, wasOn;
    Platform.Rendering.Sprite? emptySprite, filledSprite;

    public enum CellState { Hidden, Hint, Found }

    protected override void Update()
    {
        if (Panel == null || Wheel == null) return;
        if (!captured)
        {
            normalLetter = Wheel.LetterColor;
            normalSelected = Wheel.LetterSelectedColor;
            normalCellLetter = Scenes.Palette.CellLetter;
            captured = true;
        }
        bool on = UIDisplayOptions.IsHighContrast;
        if (!on && !wasOn) return;
        // Switching off: one pass puts the normal look back.
        wasOn = on;
        Wheel.LetterColor = on ? Letter : normalLetter;
        Wheel.LetterSelectedColor = on ? SelectedLetter : normalSelected;
        Tiles(on);
        Cells(on);
    }

    void Tiles(bool on)
    {
        var t = Wheel!.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var tile = t.GetChild(i).GameObject;
            var img = tile.GetComponent<Image>();
            if (img == null) continue;
            bool selected = img.Sprite != null && img.Sprite == Wheel.TileSelectedSprite;
            img.Color = on && selected ? SelectedTile : Color.White;
            var text = tile.Transform.Find("Text")?.GameObject.GetComponent<Text>();
            if (text != null) text.Color = selected ? Wheel.LetterSelectedColor : Wheel.LetterColor;
        }
    }

    void Cells(bool on)
    {
        var board = Panel!.Board;
        for (int row = 0; ; row++)
        {
            var r = Panel.Row(row);
            if (r == null) break;
            bool found = board.IsFound(row);
            for (int c = 0; c < r.ChildCount; c++)
            {
                var cell = r.GetChild(c);
                var text = cell.Find("Text")?.GameObject.GetComponent<Text>();
                bool shown = text != null && text.Value.Length > 0;
                var state = found && shown ? CellState.Found : shown ? CellState.Hint : CellState.Hidden;
                Look(cell, on ? state : null, text);
            }
        }
    }

    /// <summary>Puts one cell in its high-contrast state, or back to normal with null.</summary>
    public void Look(Transform cell, CellState? state, Text? text)
    {
        var plate = cell.GameObject.GetComponent<Image>();
        var effect = cell.Find("Effect")?.GameObject.GetComponent<Image>();
        var mark = cell.Find("HintMark")?.GameObject;
        if (plate != null)
        {
            // A solid grey square instead of the see-through one, so empty cells stand out from the board.
            emptySprite ??= plate.Sprite;
            filledSprite ??= effect?.Sprite;
            plate.Sprite = state == null || filledSprite == null ? emptySprite : filledSprite;
            plate.Color = state == null ? Color.White : Hidden;
        }
        if (effect != null) effect.Color = state == CellState.Hint ? HintCell : state == CellState.Found ? FoundCell : Color.White;
        if (text != null) text.Color = state == CellState.Hint ? HintLetter : state == CellState.Found ? Letter : normalCellLetter;
        bool showMark = state == CellState.Hint;
        if (mark != null && mark.ActiveSelf != showMark) mark.SetActive(showMark);
    }
}
