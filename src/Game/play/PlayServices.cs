using System.Numerics;
using WordWheel.Game.Ads;
using WordWheel.Game.Content;
using WordWheel.Game.Net;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Play;

/// <summary>
/// What the play screen asks of the rest of the game: the panel manager's pop-ups and queries, the
/// rewarded ad, the attribution reports, and an always-on object for routines that outlive the screen.
/// </summary>
public sealed class PlayServices(UIManager manager)
{
    /// <summary>Runs the gift-pack count-down: the panel manager, whose object is never switched off.</summary>
    public Component RoutineHost => manager;

    /// <summary>True while the play screen is shown; drag input is suspended otherwise.</summary>
    public bool IsGamePanelShown => manager.GamePanel != null && manager.GamePanel.ActiveSelf;

    /// <summary>True while a pop-up that pauses play is open.</summary>
    public bool HasPopPanel => manager.HasPopPanel;

    public void ShowHowPlayPanel() => manager.ShowHowPlayPanel();
    public void ShowLockPanel() => manager.ShowLockPanel();
    public void ShowGameOverPanel() => manager.ShowGameOverPanel();
    public void ShowGiftPanel() => manager.ShowGiftPanel();
    public void ShowExtraWordBoxPanel() => manager.ShowExtraWordBoxPanel();

    /// <summary>The moment at the end of a chapter (or of a whole theme).</summary>
    public void ShowCelebrationPanel(int theme, int chapter, bool wholeTheme) => manager.ShowCelebrationPanel(theme, chapter, wholeTheme);

    /// <summary>The daily board's day is over: off the board, to the calendar that holds the new day's puzzle.</summary>
    public void LeaveDailyBoard() => manager.LeaveDailyBoard();

    /// <summary>Pays a reward row and shows it flying from <paramref name="startPos"/>.</summary>
    public void ShowReward(Reward reward, Vector3 startPos) => manager.ShowReward(reward, startPos);

    /// <summary>A rewarded ad; <paramref name="callback"/> runs when it completes or times out, at once when no ad manager runs.</summary>
    public void ShowRewardedAd(string description, Action callback)
    {
        if (AdManager.Instance is { } ads) ads.ShowRewardedAd(description, callback);
        else callback();
    }

    /// <summary>Attribution: a shuffle charge was used.</summary>
    public void SendPROPAEvent() => AttributionEventManager.Instance?.SendPROPAEvent();

    /// <summary>Attribution: a hint charge was used.</summary>
    public void SendPROPBEvent() => AttributionEventManager.Instance?.SendPROPBEvent();
}
