using System.Numerics;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Game.Screens;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Game.Rewards;

/// <summary>
/// The reward panels' host in the game: the panel manager, the transitions, the manager's sound, the
/// ad manager, the reporters and the notice banner. Without an ad manager an ad counts as watched at
/// once; without an event client a level pass is only logged.
/// </summary>
public sealed class ManagerRewardHost(UIManager manager) : IRewardHost
{
    public Sprite? CashObject => manager.CashObject;
    public Sprite? GoldObject => manager.GoldObject;
    public Sprite? RemindObject => manager.RemindObject;
    public Sprite? SwapPositionObject => manager.SwapPositionObject;

    public void StartRoutine(IEnumerator<object?> routine) => manager.StartLongRoutine(routine);
    public void ShowReward(Reward reward, Vector3 startPos) => manager.ShowReward(reward, startPos);
    public void ShowReward(string type, Vector3 startPos) => manager.ShowReward(type, startPos);
    public void HideUpgradePanel() => manager.HideUpgradePanel();
    public void HideExtraWordBoxPanel() => manager.HideExtraWordBoxPanel();
    public void HideStepBoxPanel() => manager.HideStepBoxPanel();
    public void HideGiftPanel() => manager.HideGiftPanel();
    public void HideRecoverPanel() => manager.HideRecoverPanel();
    public void HideCashMachinePanel() => manager.HideCashMachinePanel();
    public void ShowCashMachineTipPanel() => manager.ShowCashMachineTipPanel();
    public void HideCashMachineTipPanel() => manager.HideCashMachineTipPanel();
    public void ShowPraisePanel() => manager.ShowPraisePanel();
    public void ClosePanel(GameObject panel, bool isPopFadeOut) => UIEffect.Instance?.ClosePanel(panel, isPopFadeOut);
    public void PlaySound(string name) => manager.Sound.PlaySound(name);

    public void ShowRewardedAd(string desc, Action callback)
    {
        if (Ads.AdManager.Instance is { } ads) ads.ShowRewardedAd(desc, callback);
        else callback();
    }

    // The play screen adds the charge and flies it; without it the charge is still added.
    public void FlyGetGoods(string type, int count)
    {
        var game = Play.UIGamePanel.Instance;
        if (game != null)
        {
            game.FlyGetGoods(type, count);
            return;
        }
        var data = UIPlayerData.GetInstance();
        if (type == UIGiftPanel.SwapPosition) data.SwapPosition = Saturating.Add(data.SwapPosition, count);
        else data.Remind = Saturating.Add(data.Remind, count);
    }

    public void SendBOXEvent() => Net.AttributionEventManager.Instance?.SendBOXEvent();

    public void SendLevelPassEvent(string type, int level, bool isBoss, int score)
    {
        if (NetAndNoti.NetworkManager.Agent is { } net) net.SendLevelPassEvent(type, level, isBoss, score);
        else Log.Line($"Level pass {type} {level} (no event client)");
    }

    public void ShowNotice() => NetAndNoti.NoticeHelper.Helper?.ShowNotice();
}

/// <summary>The panel manager's currency flight, played by <see cref="ShowItemsFly"/>.</summary>
public sealed class ItemsFlyFlight : IRewardFlight
{
    public void ItemsFly(Sprite? sprite, int count, Vector3 startPos, Transform target, Action? onCompleted)
    {
        if (ShowItemsFly.Instance == null)
        {
            Log.Line("Reward flight skipped: no flight layer");
            onCompleted?.Invoke();
            return;
        }
        ShowItemsFly.Instance.ItemsFly(sprite, count, startPos, target, onCompleted);
    }
}
