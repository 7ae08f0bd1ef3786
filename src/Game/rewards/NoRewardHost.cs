/*
 * Lets reward panels run with no panel manager behind them, by answering each host call with a
 * null picture, a log line, an immediate callback or nothing. Only a dropped routine and an unpaid
 * reward row are logged, and no balance or charge changes here.
 */
using System.Numerics;
using WordWheel.Game.Content;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Game.Rewards;

/// <summary>The host before anything is connected: ads count as watched at once, the rest is logged.</summary>
public sealed class NoRewardHost : IRewardHost
{
    public Sprite? CashObject => null;
    public Sprite? GoldObject => null;
    public Sprite? RemindObject => null;
    public Sprite? SwapPositionObject => null;
    public void StartRoutine(IEnumerator<object?> routine) => Log.Line("Reward host: no panel manager; a long routine was dropped");
    public void ShowReward(Reward reward, Vector3 startPos) => Log.Line($"Reward host: no panel manager; {reward.Type} {reward.Num} unpaid");
    /// <summary>
    /// The caller has already paid by this overload's contract, so only the flight is lost.
    /// </summary>
    public void ShowReward(string type, Vector3 startPos) { }
    public void HideUpgradePanel() { }
    public void HideExtraWordBoxPanel() { }
    public void HideStepBoxPanel() { }
    public void HideGiftPanel() { }
    public void HideRecoverPanel() { }
    public void HideCashMachinePanel() { }
    public void ShowCashMachineTipPanel() { }
    public void HideCashMachineTipPanel() { }
    public void ShowPraisePanel() { }
    public void ClosePanel(GameObject panel, bool isPopFadeOut) { }
    public void PlaySound(string name) { }
    /// <summary>
    /// The callback runs before this method returns, so a caller must have its state ready first.
    /// </summary>
    public void ShowRewardedAd(string desc, Action callback) => callback();
    public void FlyGetGoods(string type, int count) { }
    public void SendBOXEvent() { }
    public void SendLevelPassEvent(string type, int level, bool isBoss, int score) { }
    public void ShowNotice() { }
}
