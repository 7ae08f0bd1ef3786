/*
 * Draws the daily puzzle's calendar and play button from the player data, and hands playing and
 * closing to UIManager. Switching the panel on returns it to the current month and runs Refresh,
 * which redraws the grid, the month arrow, the streaks and, through RefreshButton, the play
 * button. Update then repeats only RefreshButton once a second, and starts again from OnEnable
 * when the time of day drops. The month arrows move Month and call Refresh themselves. Month stays
 * on the first day of a month, which the grid arithmetic and the comparisons with the current
 * month rely on.
 */
using System.Globalization;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// The daily puzzle pop-up: a month calendar with the days done marked and today ringed, the streaks,
/// today's reward, and the button that plays today's puzzle (or says when the next one comes).
/// </summary>
public sealed class UIDailyPanel : Component
{
    /// <summary>
    /// Enough for the longest case: a 31-day month starting on Sunday has 6 blank cells before it
    /// and ends in cell 36, counting from 0.
    /// </summary>
    public const int Cells = 42;
    public const string NoReward = "No reward: your clock is behind a day already done";

    public Text MonthText = null!;
    /// <summary>Per calendar cell, Monday first, six weeks.</summary>
    public GameObject[] Cell = Array.Empty<GameObject>();
    /// <summary>
    /// Runs parallel to Cell, as do the two arrays below: Refresh uses one index for them all but
    /// checks only Cell's length, so none may be shorter.
    /// </summary>
    public Text[] CellText = Array.Empty<Text>();
    public GameObject[] DoneMark = Array.Empty<GameObject>();
    public GameObject[] TodayRing = Array.Empty<GameObject>();
    public Text StreakText = null!;
    public Text RewardText = null!;
    public Button PlayBtn = null!;
    public Text PlayLabel = null!;
    public Button NextMonthBtn = null!;

    /// <summary>The first day of the month shown.</summary>
    public DateOnly Month { get; private set; }

    /// <summary>
    /// The second of the day last drawn. It starts below any real second, so the first Update is
    /// not taken for a new day.
    /// </summary>
    int shownSecond = -1;

    static UIPlayerData Data => UIPlayerData.GetInstance();

    protected override void OnEnable()
    {
        var today = Data.Today;
        Month = new DateOnly(today.Year, today.Month, 1);
        Refresh();
    }

    // Once a second, so the wait for the next puzzle counts down and midnight opens it.
    protected override void Update()
    {
        int second = (int)(Data.Clock.Now.TimeOfDay.TotalSeconds);
        if (second == shownSecond) return;
        // The second of the day grows until midnight, so 86399 followed by 0 means a new day. A
        // clock set back within the day also lands here and redraws everything.
        bool newDay = second < shownSecond;
        shownSecond = second;
        if (newDay) OnEnable();
        else RefreshButton();
    }

    public void Refresh()
    {
        var data = Data;
        var today = data.Today;
        var done = data.DailyRecord.DaysDone;
        MonthText.Value = Month.ToString("MMMM yyyy", CultureInfo.InvariantCulture);
        // DayOfWeek counts from Sunday as 0; the shift makes Monday 0. A month starting on
        // Wednesday gives (3 + 6) % 7 = 2, so day 1 goes into cell 2.
        int lead = ((int)Month.DayOfWeek + 6) % 7;
        int days = DateTime.DaysInMonth(Month.Year, Month.Month);
        for (int i = 0; i < Cells && i < Cell.Length; i++)
        {
            int day = i - lead + 1;
            bool inMonth = day >= 1 && day <= days;
            Cell[i].SetActive(inMonth);
            // Skips before the date is built, since DateOnly throws on a day outside the month.
            if (!inMonth) continue;
            var date = new DateOnly(Month.Year, Month.Month, day);
            CellText[i].Value = day.ToString(CultureInfo.InvariantCulture);
            DoneMark[i].SetActive(done.Contains(date));
            TodayRing[i].SetActive(date == today);
            CellText[i].Color = date > today ? Scenes.Palette.Muted : Scenes.Palette.Ink;
        }
        NextMonthBtn.Interactable = Month < new DateOnly(today.Year, today.Month, 1);
        // No month after the current one: the arrow fades.
        float alpha = NextMonthBtn.Interactable ? 1f : 0.35f;
        foreach (var img in new[] { NextMonthBtn.TargetGraphic as Image, NextMonthBtn.GameObject.Find("Icon")?.GetComponent<Image>() })
            if (img != null) img.Color = Color.White.WithAlpha(alpha);
        var record = data.DailyRecord;
        StreakText.Value = $"Streak {N(record.CurrentStreak(today))}   ·   Best {N(record.BestStreak)}   ·   Days done {N(done.Count)}";
        RefreshButton();
    }

    void RefreshButton()
    {
        var data = Data;
        var today = data.Today;
        bool doneToday = data.DailyRecord.IsDone(today);
        bool playable = data.DailyPool.Count > 0;
        // Set before Dim, which picks the plate from this value.
        PlayBtn.Interactable = playable && !doneToday;
        Dim(PlayBtn, Scenes.SpriteNames.BtnPrimary);
        if (!playable)
        {
            PlayLabel.Value = "No puzzle today";
            RewardText.Value = "The daily puzzles could not be loaded";
        }
        else if (doneToday)
        {
            var left = data.Clock.Now.Date.AddDays(1) - data.Clock.Now;
            PlayLabel.Value = "Solved today";
            RewardText.Value = "Next puzzle in " + Wait(left);
        }
        else
        {
            PlayLabel.Value = data.HasDailyProgress(today) ? "Continue today's puzzle" : "Play today's puzzle";
            // A clock behind the last day done gets a puzzle but no promise of a reward.
            RewardText.Value = data.DailyRecord.WouldPay(today)
                ? $"Today's reward: {N(GoldPrices.DailyReward(data.TableConfig, data.Gold))} Gold"
                : NoReward;
        }
    }

    // A button that cannot be pressed looks it: the grey plate.
    static void Dim(Button b, string sprite)
    {
        if (b.TargetGraphic is Image img)
            img.Sprite = Scenes.Ui.Sprite(b.Interactable ? sprite : Scenes.SpriteNames.BtnDisabled);
    }

    static string Wait(TimeSpan left)
    {
        // Rounds up and stays at one minute or more, so the wait never reads 0 min: 59.2 minutes
        // gives 60, shown as 1 h 00 min, and 125.5 gives 2 h 06 min.
        int m = Math.Max(1, (int)Math.Ceiling(left.TotalMinutes));
        return m >= 60 ? $"{m / 60} h {m % 60:00} min" : $"{m} min";
    }

    static string N(int n) => n.ToString("N0", CultureInfo.InvariantCulture);

    public void OnPrevMonthBtn()
    {
        UIManager.PlayButton();
        Month = Month.AddMonths(-1);
        Refresh();
    }

    public void OnNextMonthBtn()
    {
        UIManager.PlayButton();
        var today = Data.Today;
        // Repeats the arrow's own test, so Month cannot pass the current month even if the arrow's
        // state is out of date.
        if (Month >= new DateOnly(today.Year, today.Month, 1)) return;
        Month = Month.AddMonths(1);
        Refresh();
    }

    public void OnPlayBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.PlayDaily();
    }

    public void OnCloseBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.HideDailyPanel();
    }
}
