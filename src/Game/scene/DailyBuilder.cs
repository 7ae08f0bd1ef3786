using System.Numerics;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>The daily puzzle pop-up: month switcher, a six-week calendar, streaks, reward and Play.</summary>
public static class DailyBuilder
{
    const float W = 940, H = 1480, Step = 112, CellSize = 100;

    public static GameObject Build(SceneRoot root)
    {
        var panel = Ui.Popup(root.Canvas, "DailyPanel", W, H, "Daily puzzle");
        var daily = panel.AddComponent<UIDailyPanel>();
        var body = panel.Find("Root")!;
        var b = body.Transform;
        Ui.CloseButton(body, daily.OnCloseBtn);

        float monthY = H / 2 - 175;
        Ui.IconButton(b, "PrevMonthBtn", SpriteNames.IconBack, -350, monthY, 100, daily.OnPrevMonthBtn, SpriteNames.BtnRoundViolet);
        daily.NextMonthBtn = Ui.IconButton(b, "NextMonthBtn", SpriteNames.IconBack, 350, monthY, 100, daily.OnNextMonthBtn, SpriteNames.BtnRoundViolet);
        daily.NextMonthBtn.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        daily.MonthText = Ui.Text(b, "Month", "", 0, monthY, 560, 100, 60, Palette.Ink);

        string[] weekdays = ["Mo", "Tu", "We", "Th", "Fr", "Sa", "Su"];
        float headY = monthY - 100;
        for (int c = 0; c < 7; c++)
            Ui.Text(b, "Weekday" + c, weekdays[c], (c - 3) * Step, headY, Step, 60, 38, Palette.InkSoft);

        var grid = Ui.Rect(b, "Calendar", 0, 0, 7 * Step, 6 * Step).Transform;
        daily.Cell = new GameObject[UIDailyPanel.Cells];
        daily.CellText = new Text[UIDailyPanel.Cells];
        daily.DoneMark = new GameObject[UIDailyPanel.Cells];
        daily.TodayRing = new GameObject[UIDailyPanel.Cells];
        float top = headY - 95;
        for (int i = 0; i < UIDailyPanel.Cells; i++)
        {
            int row = i / 7, col = i % 7;
            var cell = Ui.Rect(grid, "Day" + i, 0.5f, 0.5f, 0, 0, CellSize, CellSize);
            cell.RectTransform.AnchoredPosition = new Vector2((col - 3) * Step, top - row * Step);
            var ring = Ui.Image(cell.Transform, "Today", SpriteNames.TileSelected, 0, 0, CellSize + 14, CellSize + 14);
            Ui.Image(cell.Transform, "Plate", SpriteNames.CellEmpty, 0, 0, CellSize, CellSize);
            var done = Ui.Image(cell.Transform, "Done", SpriteNames.CellFilled, 0, 0, CellSize, CellSize);
            Ui.Image(done.Transform, "Check", SpriteNames.IconCheck, 26, -26, 48, 48, Palette.MintDeep);
            daily.CellText[i] = Ui.Text(cell.Transform, "Text", "", 0, 0, CellSize, CellSize, 44, Palette.Ink);
            daily.Cell[i] = cell;
            daily.DoneMark[i] = done.GameObject;
            daily.TodayRing[i] = ring.GameObject;
        }

        float below = top - 5 * Step - 110;
        daily.StreakText = Ui.Text(b, "Streak", "", 0, below, 820, 70, 42, Palette.Ink);
        daily.StreakText.BestFit = true;
        daily.RewardText = Ui.Text(b, "Reward", "", 0, below - 75, 820, 70, 42, Palette.GoldDeep);
        daily.RewardText.BestFit = true;
        daily.PlayBtn = Ui.Button(b, "PlayDailyBtn", "Play today's puzzle", 0, -H / 2 + 130, 640, 150, daily.OnPlayBtn, fontSize: 60);
        daily.PlayLabel = daily.PlayBtn.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        return panel;
    }
}
