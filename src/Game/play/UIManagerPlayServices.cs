using System.Numerics;
using WordWheel.Game.Content;
using WordWheel.Game.Screens;

namespace WordWheel.Game.Play;

/// <summary>
/// The play screen's seam connected to the panel manager. Rewarded ads and the attribution reports stay
/// with the base (callback at once, nothing sent) until the ad manager and the reporter are in the game.
/// </summary>
public class UIManagerPlayServices(UIManager manager) : PlayServices(manager)
{
    public override bool IsGamePanelShown => manager.GamePanel != null && manager.GamePanel.ActiveSelf;
    public override bool HasPopPanel => manager.HasPopPanel;
    public override void ShowHowPlayPanel() => manager.ShowHowPlayPanel();
    public override void ShowLockPanel() => manager.ShowLockPanel();
    public override void ShowGameOverPanel() => manager.ShowGameOverPanel();
    public override void ShowGiftPanel() => manager.ShowGiftPanel();
    public override void ShowExtraWordBoxPanel() => manager.ShowExtraWordBoxPanel();
    public override void ShowCelebrationPanel(int theme, int chapter, bool wholeTheme) => manager.ShowCelebrationPanel(theme, chapter, wholeTheme);
    public override void LeaveDailyBoard() => manager.LeaveDailyBoard();
    public override void ShowReward(Reward reward, Vector3 startPos) => manager.ShowReward(reward, startPos);
}
