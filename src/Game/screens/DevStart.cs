using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>
/// Developer shortcut of the desktop host: opens the game on a deeper screen (for screenshots), going
/// through the same panel manager operations a player's taps would.
/// </summary>
public static class DevStart
{
    public static readonly string[] Screens = ["home", "select", "world", "game", "play", "settings", "help", "gameover", "praise", "toast", "popup", "hintad", "upgrade", "extrabox", "gift", "giftready", "stepbox", "recover", "cashtip", "stats", "daily", "cellhint", "words", "contrast", "focus", "celebrate"];

    /// <param name="screen">A name of <see cref="Screens"/>, optionally with "@N" to open theme N's first chapter (select, world, game).</param>
    public static bool Go(UIManager m, string screen)
    {
        var d = UIPlayerData.GetInstance();
        int at = screen.IndexOf('@');
        if (at >= 0)
        {
            if (int.TryParse(screen[(at + 1)..], out int theme) && theme >= 0 && theme < UIGameDataConfig.GetInstance().GetDataConfig().Configs.Count)
            {
                (d.ChosenThemeIndex, d.ChosenChapterIndex, d.ChosenLevelIndex) = (theme, 0, 0);
                m.SelectLevelPanel.GetComponent<UISelectLevelPanel>()?.ShowPage(theme);
            }
            else Log.Line($"No theme '{screen[(at + 1)..]}' for the start screen; using the first");
            screen = screen[..at];
            if (screen == "game")
            {
                d.FormatChosenWord();
                m.ShowGamePanel();
                return true;
            }
        }
        switch (screen)
        {
            case "home": return true;
            case "select": m.ShowSelectLevelPanel(); return true;
            case "world": m.ShowSelectWorldPanel(); return true;
            case "game" or "settings" or "help" or "gameover" or "hintad":
                // The first level brings up its help page, which would cover the other screens' pictures.
                d.ChosenLevelIndex = screen is "game" or "help" ? Math.Min(d.MaxLevelIndex, 0) : 1;
                d.FormatChosenWord();
                m.ShowGamePanel();
                if (screen == "settings") m.ShowSettingPanel();
                if (screen == "help") m.ShowHowPlayPanel();
                if (screen == "gameover") m.ShowGameOverPanel();
                if (screen == "hintad")
                {
                    // No hints left: the hint button asks for the rewarded ad.
                    d.Remind = 0;
                    Play.UIGamePanel.Instance?.OnRemindBtn();
                }
                return true;
            case "praise": m.ShowSelectWorldPanel(); m.ShowPraisePanel(); return true;
            case "toast": m.ShowSelectWorldPanel(); ToasPanel.instance?.Show("This level could not be loaded", -1); return true;
            case "popup": m.ShowSelectLevelPanel(); m.ShowCashMachinePanel(); return true;
            case "cashtip": m.ShowSelectLevelPanel(); m.ShowCashMachineTipPanel(); return true;
            case "recover": m.ShowSelectLevelPanel(); m.ShowRecoverPanel(); return true;
            case "play":
                // The play screen with nothing over it (the first level would bring up its help page).
                d.ChosenLevelIndex = 1;
                d.FormatChosenWord();
                m.ShowGamePanel();
                return true;
            case "contrast":
                // High contrast and large text (kept in this data folder), one answer found and one hint shown.
                d.IsHighContrast = true;
                d.TextSize = eTextSize.Large;
                UIDisplayOptions.Instance?.Apply();
                d.ChosenLevelIndex = 1;
                d.FormatChosenWord();
                d.WriteLevelFoundAnswer(d.ChosenThemeIndex, d.ChosenChapterIndex, d.ChosenLevelIndex, [d.Answers[0]]);
                m.ShowGamePanel();
                m.StartLongRoutine(HintOnceReady());
                return true;
            case "focus":
                // The settings with the keyboard focus ring on a switch, as after a few presses of Tab.
                d.ChosenLevelIndex = 1;
                d.FormatChosenWord();
                m.ShowGamePanel();
                m.ShowSettingPanel();
                m.StartLongRoutine(FocusOnceOpen(m));
                return true;
            case "stats": m.ShowStatsPanel(); return true;
            case "celebrate":
                // The end of the chosen theme's first chapter, over its play screen.
                d.ChosenLevelIndex = 1;
                d.FormatChosenWord();
                m.ShowGamePanel();
                m.ShowCelebrationPanel(d.ChosenThemeIndex, d.ChosenChapterIndex, wholeTheme: false);
                return true;
            case "words":
                d.ChosenLevelIndex = 1;
                d.FormatChosenWord();
                m.ShowGamePanel();
                m.StartLongRoutine(PressWhenReady(() =>
                {
                    m.ShowGameOverPanel();
                    m.StartLongRoutine(PressWhenReady(() => m.GameOverPanel.GetComponent<UILevelWords>()?.Open(), 30));
                }));
                return true;
            case "cellhint":
                // Picking a cell: pressed once the board is built.
                d.ChosenLevelIndex = 1;
                d.FormatChosenWord();
                m.ShowGamePanel();
                m.StartLongRoutine(PressWhenReady(() => Play.UIGamePanel.Instance?.Picker?.OnCellHintBtn()));
                return true;
            case "daily": m.ShowDailyPanel(); return true;
            case "upgrade" or "extrabox" or "gift" or "giftready" or "stepbox":
                d.ChosenLevelIndex = 1;
                d.FormatChosenWord();
                m.ShowGamePanel();
                if (screen == "upgrade") m.ShowUpgradePanel();
                if (screen == "extrabox") m.ShowExtraWordBoxPanel();
                if (screen == "giftready") d.NextCoinGiftParticleCountdown = 0; // the gift's ready look
                if (screen is "gift" or "giftready") m.ShowGiftPanel();
                if (screen == "stepbox") m.ShowStepBoxPanel();
                return true;
            default:
                Log.Line($"Unknown start screen '{screen}'; starting at home");
                return false;
        }
    }

    static IEnumerator<object?> PressWhenReady(Action press, int frames = 0)
    {
        for (int i = 0; i < 300 && Play.UIGamePanel.Instance is not { IsBoardReady: true }; i++) yield return null;
        for (int i = 0; i < frames; i++) yield return null;
        press();
    }

    static IEnumerator<object?> HintOnceReady()
    {
        yield return new WaitForSeconds(1.5f);
        Play.UIGamePanel.Instance?.ToRemindBtn();
    }

    static IEnumerator<object?> FocusOnceOpen(UIManager m)
    {
        yield return new WaitForSeconds(0.8f);
        var target = m.SettingPanel.Transform.FindDeep("HighContrastBtn")?.GameObject.GetComponent<Platform.UI.Selectable>();
        if (target != null) m.Scene.Events.Focus.Focus(target);
    }
}
