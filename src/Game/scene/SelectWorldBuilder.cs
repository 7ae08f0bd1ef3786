/*
 * Builds the level grid panel and hands its controls to UISelectWorldPanel. Build finds the
 * longest chapter in the game config, GridSize turns that count into columns, rows and a cell
 * size, and the cell size then drives both the grid layout and the LevelItem template. Below the
 * board come two pills, each a holder with its own component, a button and a label. The config has
 * to be available before Build runs, since the grid is sized once, here.
 */
using System.Numerics;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>
/// The level grid: the chapter name on a ribbon and a grid of level buttons with their letter rings,
/// 4 x 5 for chapters of up to 20 levels, 5 x 6 with smaller buttons for chapters of up to 30.
/// </summary>
public static class SelectWorldBuilder
{
    /// <summary>
    /// Both grids are 1000 wide, and 1250 or 1200 high, so they fit the 1040 x 1320 board. A
    /// chapter of 20 levels still gets 250 cells; 21 moves to 200.
    /// </summary>
    public static (int Columns, int Rows, float Cell) GridSize(int levelsPerChapter) =>
        levelsPerChapter <= 20 ? (4, 5, 250f) : (5, 6, 200f);

    public static GameObject Build(SceneRoot root)
    {
        // The longest chapter of all themes decides, so every chapter shares one cell size and one
        // template. With no themes the count stays 0 and the 4 x 5 grid is used.
        int most = 0;
        foreach (var theme in Content.UIGameDataConfig.GetInstance().GetDataConfig().Configs)
            foreach (var chapter in theme.ChaptersList) most = Math.Max(most, chapter.ListNum);
        var (columns, rows, cell) = GridSize(most);
        var panel = Ui.Fill(root.Canvas, "SelectWorldPanel");
        var grid = panel.AddComponent<UISelectWorldPanel>();
        var t = panel.Transform;

        grid.ChapterTitle = Ui.ScreenTitle(t);

        var board = Ui.Image(Ui.Rect(t, "Board", Place.At(0, -90, 1040, 1320)), SpriteNames.BoardPlate, Color.White.WithAlpha(0.9f));
        Ui.Backing(board.GameObject);
        var content = Ui.Rect(board.Transform, "Content", Place.At(0, 0, columns * cell, rows * cell));
        // Lets the group stand with no toggle on.
        content.AddComponent<ToggleGroup>().AllowSwitchOff = true;
        var layout = content.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(cell, cell);
        // Only the columns are fixed; the row count serves just to size the content, and the
        // layout adds rows as items come.
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = columns;
        layout.ChildAlignment = TextAlign.MiddleCenter;
        grid.Content = content.Transform;

        // Below the board: the energy pill (the way to the recover panel) and the chest pill (the step box).
        var pill = new Vector2(Metrics.MainButton.X, 120);
        // The pills mirror each other about the bottom centre, their centres 490 apart, so a pill
        // wider than that would overlap its neighbour.
        const float pillX = 245, pillY = 110;
        // The component goes on the holder first because the button made next takes its OnClick as
        // the handler.
        var energy = Ui.Rect(t, "EnergyBtn", Place.On(Place.Bottom, -pillX, pillY, pill)).AddComponent<UIEnergyButton>();
        var button = Ui.Button(energy.Transform, "Button", "", Place.At(0, 0, pill), energy.OnClick, SpriteNames.BtnPrimary);
        energy.Label = PillLabel(button);
        var chest = Ui.Rect(t, "StepBoxBtn", Place.On(Place.Bottom, pillX, pillY, pill)).AddComponent<UIStepBoxButton>();
        var chestButton = Ui.Button(chest.Transform, "Button", "", Place.At(0, 0, pill), chest.OnClick, SpriteNames.BtnSecondary);
        chest.Label = PillLabel(chestButton);

        var templates = Ui.Rect(t, "Templates", 0, 0, 0, 0);
        // Switching off the holder hides the template while leaving the item's own active flag on.
        templates.SetActive(false);
        grid.LevelItem = LevelItem(templates.Transform, cell);
        return panel;
    }

    static Text PillLabel(Button button)
    {
        const float ix = Metrics.LabelInsetX, iy = Metrics.LabelInsetY;
        var label = Ui.Text(Ui.Fill(button.Transform, "Text", ix, iy, ix, iy), "", 52, Palette.TextLight);
        label.BestFit = true;
        label.OutlineColor = Palette.ButtonOutline.WithAlpha(0.6f);
        label.OutlineWidth = 3;
        return label;
    }

    static UILevelItem LevelItem(Transform templates, float cell)
    {
        // Drawn for a 250 cell; smaller cells shrink everything alike.
        const float drawnCell = 250;
        // A 200 cell gives k = 0.8, so the 204 plate becomes 163.2 and the 76 label 60.8. Outline
        // widths are not multiplied by k and stay at 3.
        float k = cell / drawnCell;
        var go = Ui.Rect(templates, "LevelItem", Place.Square(0, 0, cell));
        var item = go.AddComponent<UILevelItem>();
        var g = go.Transform;
        var plate = Ui.Image(Ui.Rect(g, "Plate", Place.Square(0, 0, 204 * k)), SpriteNames.WheelPlate, Color.White, raycast: true);
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = plate;
        toggle.Transition = SelectableTransition.ColorTint;
        var current = Ui.Image(Ui.Rect(g, "Current", Place.Square(0, 0, drawnCell * k)), SpriteNames.Glow, Palette.Gold);
        // The glow is created after the plate but must draw behind it, so it moves to the front of
        // the child list.
        current.Transform.SetSiblingIndex(0);
        item.CurrentMark = current.GameObject;

        item.Label = Ui.Text(Ui.Rect(g, "Label", Place.At(0, 0, 130 * k, 110 * k)), "", 76 * k, Palette.Ink);
        item.Label.OutlineWidth = 3;
        item.pos = Ui.Rect(g, "pos", 0, 0, 0, 0).Transform;
        // Measured in the same scaled units as the plate: 80 in a 250 cell, 64 in a 200 one.
        item.radius = 80 * k;
        // Two sample letters that differ only in colours: solid ink on cream, and a dimmed,
        // see-through pair.
        item.ActivateText = Letter(g, "ActivateText", Palette.Ink, Palette.Cream, k);
        item.InvalidText = Letter(g, "InvalidText", Palette.TextDim.WithAlpha(0.8f), Palette.TextOutline.WithAlpha(0.6f), k);
        item.LockIcon = Ui.Image(Ui.Rect(g, "Lock", Place.Square(0, 0, 76 * k)), SpriteNames.IconLock, Color.White.WithAlpha(0.85f)).GameObject;
        // A finished level: a mint badge with a check on the ring's upper right.
        float badge = 72 * k;
        // Offset equally right and up, the badge's centre lies about 102 from the middle at full
        // size (72 times the root of 2), which is half the plate's 204 width, so it sits on the
        // rim.
        var done = Ui.Image(Ui.Rect(g, "Done", Place.Square(badge, badge, badge)), SpriteNames.DotOn, Palette.MintDeep);
        Ui.Image(Ui.Rect(done.Transform, "Check", Place.Square(0, 0, 48 * k)), SpriteNames.IconCheck, Color.White);
        done.GameObject.SetActive(false);
        item.DoneMark = done.GameObject;
        // Added last so that it lies over the plate and the other marks; a child added after it
        // would draw above it.
        item.LockedHit = SelectLevelBuilder.LockedHit(g);
        return item;
    }

    static Text Letter(Transform parent, string name, Color color, Color outline, float k)
    {
        var t = Ui.Text(Ui.Rect(parent, name, Place.Square(0, 0, 50 * k)), "A", 34 * k, color);
        t.OutlineColor = outline;
        t.OutlineWidth = 3;
        return t;
    }
}
