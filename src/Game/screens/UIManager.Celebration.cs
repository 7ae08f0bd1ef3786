using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

// The end of a chapter or a theme.
public sealed partial class UIManager
{
    public GameObject? CelebrationPanel;

    /// <summary>Queues the moment for a finished chapter (or theme) like any pop-up, so nothing else is up with it.</summary>
    public void ShowCelebrationPanel(int theme, int chapter, bool wholeTheme)
    {
        if (CelebrationPanel == null) return;
        var panel = CelebrationPanel;
        RequestPopup(panel, () =>
        {
            Raise(panel);
            panel.GetComponent<UICelebrationPanel>()?.Play(theme, chapter, wholeTheme);
        });
    }

    public void HideCelebrationPanel()
    {
        if (CelebrationPanel == null) return;
        popups.Drop(CelebrationPanel);
        CelebrationPanel.SetActive(false);
    }
}
