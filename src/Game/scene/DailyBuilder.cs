/*
 * Builds the pop-up in one pass, from the frame and its UIDailyPanel down to the Play button. The
 * month row hangs from the top edge, and the weekday heads, day cells and fact lines are each
 * offset from the row above, so moving the month row moves them too; Play alone is measured from
 * the bottom edge. Build hands the objects it creates to the panel's fields and wires the buttons
 * to the panel's handlers.
 */
using System.Numerics;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>The daily puzzle pop-up: month switcher, a six-week calendar, streaks, reward and Play.</summary>
public static class DailyBuilder
{
    const float W = 940, H = 1480, Step = 112, CellSize = 100;
    /// <summary>
    /// Odd, so the integer Days / 2 is the middle column, 3, and the columns lie evenly about the
    /// centre: day 0 at -336, day 3 at 0, day 6 at 336.
    /// </summary>
    const int Days = 7;

    // The centre of a weekday's column, Monday to Sunday.
    static float Column(int day) => (day - Days / 2) * Step;

    public static GameObject Build(SceneRoot root)
    {
        var panel = Ui.Popup(root.Canvas, "DailyPanel", W, H, "Daily puzzle");
        var daily = panel.AddComponent<UIDailyPanel>();
        var body = panel.Find("Root")!;
        var b = body.Transform;
        Ui.CloseButton(body, daily.OnCloseBtn);

        float monthY = H / 2 - 175;
        const float arrowX = 350, arrowSide = 100;
        Ui.IconButton(b, "PrevMonthBtn", SpriteNames.IconBack, -arrowX, monthY, arrowSide, daily.OnPrevMonthBtn, SpriteNames.BtnRoundViolet);
        daily.NextMonthBtn = Ui.IconButton(b, "NextMonthBtn", SpriteNames.IconBack, arrowX, monthY, arrowSide, daily.OnNextMonthBtn, SpriteNames.BtnRoundViolet);
        // The back arrow serves both ways; half a turn makes it point right.
        daily.NextMonthBtn.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        daily.MonthText = Ui.Text(b, "Month", "", Place.At(0, monthY, 560, 100), TypeScale.Heading, Palette.Ink);

        string[] weekdays = ["Mo", "Tu", "We", "Th", "Fr", "Sa", "Su"];
        float headY = monthY - 100;
        for (int c = 0; c < Days; c++)
            Ui.Text(b, "Weekday" + c, weekdays[c], Place.At(Column(c), headY, Step, 60), 38, Palette.InkSoft);

        var grid = Ui.Rect(b, "Calendar", Place.At(0, 0, Days * Step, 6 * Step)).Transform;
        // The four arrays share one index, so entry i of each belongs to the same day square.
        daily.Cell = new GameObject[UIDailyPanel.Cells];
        daily.CellText = new Text[UIDailyPanel.Cells];
        daily.DoneMark = new GameObject[UIDailyPanel.Cells];
        daily.TodayRing = new GameObject[UIDailyPanel.Cells];
        float top = headY - 95;
        for (int i = 0; i < UIDailyPanel.Cells; i++)
        {
            int row = i / Days, col = i % Days;
            var cell = Ui.Rect(grid, "Day" + i, Place.Square(0, 0, CellSize));
            cell.RectTransform.AnchoredPosition = new Vector2(Column(col), top - row * Step);
            // Drawing order matters: the ring is 14 wider than the plate laid over it, so a rim of
            // 7 shows, the done mark covers the plate, and the text comes last to stay readable.
            var ring = Ui.Image(cell.Transform, "Today", SpriteNames.TileSelected, Place.Square(0, 0, CellSize + 14));
            Ui.Image(cell.Transform, "Plate", SpriteNames.CellEmpty, Place.Square(0, 0, CellSize));
            var done = Ui.Image(cell.Transform, "Done", SpriteNames.CellFilled, Place.Square(0, 0, CellSize));
            Ui.Image(done.Transform, "Check", SpriteNames.IconCheck, Place.Square(26, -26, 48), Palette.MintDeep);
            daily.CellText[i] = Ui.Text(cell.Transform, "Text", "", Place.Square(0, 0, CellSize), TypeScale.Label, Palette.Ink);
            daily.Cell[i] = cell;
            daily.DoneMark[i] = done.GameObject;
            daily.TodayRing[i] = ring.GameObject;
        }

        // Five steps down from the first row is the sixth, at 370 - 560 = -190, so the facts start
        // at -300. More than 42 cells would run into them.
        float below = top - 5 * Step - 110;
        const float factSize = 42;
        daily.StreakText = Ui.Text(b, "Streak", "", Place.At(0, below, 820, 70), factSize, Palette.Ink);
        daily.StreakText.BestFit = true;
        daily.RewardText = Ui.Text(b, "Reward", "", Place.At(0, below - 75, 820, 70), factSize, Palette.GoldDeep);
        daily.RewardText.BestFit = true;
        daily.PlayBtn = Ui.Button(b, "PlayDailyBtn", "Play today's puzzle", Place.At(0, -H / 2 + 130, 640, Metrics.MainButton.Y), daily.OnPlayBtn,
            fontSize: TypeScale.Heading);
        daily.PlayLabel = daily.PlayBtn.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        return panel;
    }
}
