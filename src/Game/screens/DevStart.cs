using WordWheel.Game.Player;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>
/// Developer shortcut of the desktop host: opens the game on a deeper screen (for screenshots), going
/// through the same panel manager operations a player's taps would.
/// </summary>
public static class DevStart
{
    public static readonly string[] Screens = ["home", "select", "world", "game", "settings", "help", "gameover", "praise", "toast", "popup", "hintad", "upgrade", "extrabox", "gift", "giftready", "stepbox", "recover", "cashtip", "stats", "daily"];

    public static bool Go(UIManager m, string screen)
    {
        var d = UIPlayerData.GetInstance();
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
            case "cashtip": m.ShowSelectLevelPanel(); m.ShowCashMachinePanel(); m.ShowCashMachineTipPanel(); return true;
            case "recover": m.ShowSelectLevelPanel(); m.ShowRecoverPanel(); return true;
            case "stats": m.ShowStatsPanel(); return true;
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
}
