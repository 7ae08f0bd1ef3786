using System.Numerics;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Game.Util;

namespace WordWheel.Game.Screens;

// Pop-ups, the pop-up query and the reward flights.
public sealed partial class UIManager
{
    static UIEffect? Effect => UIEffect.Instance;

    void Pop(GameObject panel)
    {
        Raise(panel);
        Effect?.OpenPanel(panel, eUIEffectShowType.Scale);
    }

    /// <summary>
    /// Draws a pop-up over the ones already open, still under the lock panel, toast and banner, so the
    /// one the player opened last is the one on top (the cash-out tip over the cash machine).
    /// </summary>
    void Raise(GameObject panel)
    {
        if (LockPanel == null || panel.Transform.Parent != LockPanel.Transform.Parent) return;
        int lockIndex = LockPanel.Transform.GetSiblingIndex();
        int index = panel.Transform.GetSiblingIndex();
        if (index < lockIndex) panel.Transform.SetSiblingIndex(lockIndex - 1);
    }
    void Unpop(GameObject panel) => Effect?.ClosePanel(panel, true);

    public void ShowGameOverPanel() => Pop(GameOverPanel);
    public void HideGameOverPanel() => Unpop(GameOverPanel);
    public void ShowHowPlayPanel() => Pop(HowPlayPanel);
    public void HideHowPlayPanel() => Unpop(HowPlayPanel);
    public void ShowPraisePanel() => Pop(PraisePanel);
    public void HidePraisePanel() => Unpop(PraisePanel);
    public void ShowExtraWordBoxPanel() => Pop(ExtraWordBoxPanel);
    public void HideExtraWordBoxPanel() => Unpop(ExtraWordBoxPanel);
    public void ShowStepBoxPanel() => Pop(StepBoxPanel);
    public void HideStepBoxPanel() => Unpop(StepBoxPanel);
    public void ShowRecoverPanel() => Pop(RecoverPanel);
    public void HideRecoverPanel() => Unpop(RecoverPanel);
    public void ShowGiftPanel() => Pop(GiftPanel);
    public void HideGiftPanel() => Unpop(GiftPanel);
    public void ShowCashMachinePanel() => Pop(CashMachinePanel);
    public void HideCashMachinePanel() => Unpop(CashMachinePanel);
    public void ShowCashMachineTipPanel() => Pop(CashMachineTipPanel);
    public void HideCashMachineTipPanel() => Unpop(CashMachineTipPanel);

    public void ShowSettingPanel()
    {
        Raise(SettingPanel);
        SettingPanel.SetActive(true);
        SettingPanel.GetComponent<UISettingPanel>()?.SetSettingPanelShow();
    }

    /// <summary>Plays the closing animation; the panel switches itself off at its end.</summary>
    public void HideSettingPanel() => SettingPanel.GetComponent<UISettingPanel>()?.SetSettingPanelClose();

    public void ShowUpgradePanel()
    {
        Raise(UpgradePanel);
        UpgradePanel.SetActive(true);
    }
    public void HideUpgradePanel() => UpgradePanel.SetActive(false);

    /// <summary>The lock panel switches itself off after half a second.</summary>
    public void ShowLockPanel()
    {
        LockPanel.GetComponent<UILockPanel>()?.Restart();
        LockPanel.SetActive(true);
    }

    public void HideLockPanel() { }

    /// <summary>True while any pop-up other than the lock panel is on, fading out included.</summary>
    public bool HasPopPanel =>
        GameOverPanel.ActiveSelf || HowPlayPanel.ActiveSelf || SettingPanel.ActiveSelf || ExtraWordBoxPanel.ActiveSelf
        || StepBoxPanel.ActiveSelf || PraisePanel.ActiveSelf || RecoverPanel.ActiveSelf || GiftPanel.ActiveSelf
        || CashMachinePanel.ActiveSelf || CashMachineTipPanel.ActiveSelf || UpgradePanel.ActiveSelf || HasFeaturePopup;

    /// <summary>Pays the row at once (Cash for "Cash", Gold for anything else) and flies 5 icons to its display.</summary>
    public void ShowReward(Reward reward, Vector3 startPos)
    {
        Sound.PlaySound("AllCoin");
        var data = UIPlayerData.GetInstance();
        bool cash = reward.Type == TableConfig.Cash;
        if (cash) data.Cash = Saturating.Add(data.Cash, reward.Num);
        else data.Gold = Saturating.Add(data.Gold, reward.Num);
        Fly(cash, 5, startPos);
    }

    /// <summary>Flies 10 icons of the currency; the caller has already paid.</summary>
    public void ShowReward(string type, Vector3 startPos)
    {
        Sound.PlaySound("AllCoin");
        Fly(type == TableConfig.Cash, 10, startPos);
    }

    void Fly(bool cash, int count, Vector3 startPos)
    {
        var bar = UITopBar.Instance;
        var target = bar == null ? null : cash ? bar.CashButton : bar.CoinButton;
        if (target == null) { Log.Line("Reward flight skipped: no top bar"); return; }
        Flight.ItemsFly(cash ? CashObject : GoldObject, count, startPos, target.Transform, null);
    }
}
