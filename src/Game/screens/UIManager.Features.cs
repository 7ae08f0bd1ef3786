using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

// The statistics and daily-puzzle pop-ups.
public sealed partial class UIManager
{
    public GameObject? StatsPanel;

    public void ShowStatsPanel()
    {
        if (StatsPanel != null) Pop(StatsPanel);
    }

    public void HideStatsPanel()
    {
        if (StatsPanel != null) Unpop(StatsPanel);
    }

    /// <summary>True while one of these pop-ups is on, fading out included.</summary>
    bool HasFeaturePopup => StatsPanel is { ActiveSelf: true };
}
