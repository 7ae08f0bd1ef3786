using WordWheel.Game.Player;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

// The statistics and daily-puzzle pop-ups, and playing the daily puzzle.
public sealed partial class UIManager
{
    public GameObject? StatsPanel;
    public GameObject? DailyPanel;

    public void ShowStatsPanel()
    {
        if (StatsPanel != null) AskPop(StatsPanel);
    }

    public void HideStatsPanel()
    {
        if (StatsPanel != null) Unpop(StatsPanel);
    }

    public void ShowDailyPanel()
    {
        if (DailyPanel != null) AskPop(DailyPanel);
    }

    public void HideDailyPanel()
    {
        if (DailyPanel != null) Unpop(DailyPanel);
    }

    /// <summary>Opens today's puzzle on the play screen, unless it is done; a toast when it cannot be loaded.</summary>
    public void PlayDaily()
    {
        var data = UIPlayerData.GetInstance();
        var today = data.Today;
        if (data.DailyRecord.IsDone(today)) return;
        if (!data.StartDaily(today))
        {
            ToasPanel.instance?.Show("Today's puzzle could not be loaded", 2f);
            return;
        }
        HideDailyPanel();
        // Switched off and on, so the board is built afresh for the daily words.
        if (GamePanel.ActiveSelf) GamePanel.SetActive(false);
        ShowGamePanel();
    }

    /// <summary>Leaves the daily puzzle's board for the calendar over the home screen.</summary>
    public void LeaveDailyBoard()
    {
        UIPlayerData.GetInstance().EndDaily();
        HideGameOverPanel();
        HideGamePanel();
        ShowHomePanel();
        ShowDailyPanel();
    }

    /// <summary>True while one of these pop-ups is on, fading out included.</summary>
    bool HasFeaturePopup => StatsPanel is { ActiveSelf: true } || DailyPanel is { ActiveSelf: true };
}
