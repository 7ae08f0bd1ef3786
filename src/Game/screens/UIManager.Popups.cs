using System.Numerics;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;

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

    void Unpop(GameObject panel)
    {
        popups.Drop(panel);
        Effect?.ClosePanel(panel, true);
    }

    /// <summary>A popped pop-up, through the queue.</summary>
    void AskPop(GameObject panel) => RequestPopup(panel, () => Pop(panel));

    public void ShowGameOverPanel() => AskPop(GameOverPanel);
    public void HideGameOverPanel() => Unpop(GameOverPanel);
    public void ShowHowPlayPanel() => AskPop(HowPlayPanel);
    public void HideHowPlayPanel() => Unpop(HowPlayPanel);
    public void ShowPraisePanel() => AskPop(PraisePanel);
    public void HidePraisePanel() => Unpop(PraisePanel);
    public void ShowExtraWordBoxPanel() => AskPop(ExtraWordBoxPanel);
    public void HideExtraWordBoxPanel() => Unpop(ExtraWordBoxPanel);
    public void ShowStepBoxPanel() => AskPop(StepBoxPanel);
    public void HideStepBoxPanel() => Unpop(StepBoxPanel);
    public void ShowRecoverPanel() => AskPop(RecoverPanel);
    public void HideRecoverPanel() => Unpop(RecoverPanel);
    public void ShowGiftPanel() => AskPop(GiftPanel);
    public void HideGiftPanel() => Unpop(GiftPanel);
    public void ShowCashMachinePanel() => AskPop(CashMachinePanel);
    public void HideCashMachinePanel() => Unpop(CashMachinePanel);
    public void ShowCashMachineTipPanel() => AskPop(CashMachineTipPanel);
    public void HideCashMachineTipPanel() => Unpop(CashMachineTipPanel);

    public void ShowSettingPanel() => RequestPopup(SettingPanel, () =>
    {
        Raise(SettingPanel);
        SettingPanel.SetActive(true);
        SettingPanel.GetComponent<UISettingPanel>()?.SetSettingPanelShow();
    });

    /// <summary>Plays the closing animation; the panel switches itself off at its end.</summary>
    public void HideSettingPanel()
    {
        popups.Drop(SettingPanel);
        if (SettingPanel.ActiveSelf) SettingPanel.GetComponent<UISettingPanel>()?.SetSettingPanelClose();
    }

    public void ShowUpgradePanel() => RequestPopup(UpgradePanel, () =>
    {
        Raise(UpgradePanel);
        UpgradePanel.SetActive(true);
    });
    public void HideUpgradePanel()
    {
        popups.Drop(UpgradePanel);
        UpgradePanel.SetActive(false);
    }

    /// <summary>
    /// Every pop-up opens through here: now when nothing is in the way, otherwise once the pop-up before
    /// it has closed, the word being spelled was sent and the finished board has handed over. Pop-ups of
    /// other parts of the game register with <see cref="RegisterModal"/> first.
    /// </summary>
    public void RequestPopup(GameObject panel, Action open)
    {
        if (!modals.Contains(panel)) RegisterModal(panel);
        // Asked again while it is the one up: it pops again in place, there is still only one.
        if (IsUp(panel) && !popups.IsWaiting(panel))
        {
            bool othersUp = false;
            foreach (var p in modals)
                if (p != panel && IsUp(p)) othersUp = true;
            if (!othersUp) { open(); return; }
        }
        popups.Ask(panel, open);
    }

    /// <summary>Makes <paramref name="panel"/> a modal: it pauses play, waits its turn and ignores presses at first.</summary>
    public void RegisterModal(GameObject panel)
    {
        if (modals.Contains(panel)) return;
        modals.Add(panel);
        if (panel.GetComponent<PressGuard>() == null) panel.AddComponent<PressGuard>();
    }

    /// <summary>Pop-ups asked for that wait their turn.</summary>
    public PopupQueue Popups => popups;

    /// <summary>True while a modal is on screen or on its way (its opening starts at the end of the frame).</summary>
    public bool IsModalUp
    {
        get
        {
            foreach (var p in modals)
                if (IsUp(p)) return true;
            return false;
        }
    }

    static bool IsUp(GameObject panel) => panel.ActiveSelf || (Effect != null && Effect.IsOpen(panel));

    bool PopupsMustWait()
    {
        if (IsModalUp) return true;
        // The ad cover and its count-down are not queued, but nothing opens under them.
        if (Game.Ads.AdManager.Instance is { IsShowingAd: true }) return true;
        if (Game.Ads.WaitInterstitialPanel.instance is { isRun: true }) return true;
        if (!GamePanel.ActiveSelf) return false;
        var drawer = Play.UITouchLineDrawer.instance;
        if (drawer != null && drawer.IsSpelling) return true;
        var play = Play.UIGamePanel.Instance;
        return play != null && play.IsCompleting;
    }

    /// <summary>The lock panel switches itself off after half a second.</summary>
    public void ShowLockPanel()
    {
        LockPanel.GetComponent<UILockPanel>()?.Restart();
        LockPanel.SetActive(true);
    }

    public void HideLockPanel() { }

    /// <summary>Set once the player asked to leave (Exit on the home screen, Ctrl+Q); the host then closes the window.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to save and close, as closing the window does. Every value is already on disk.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Line("Quit asked for: saving and closing the window");
    }

    /// <summary>True while any pop-up other than the lock panel is on, fading out included.</summary>
    public bool HasPopPanel
    {
        get
        {
            foreach (var p in modals)
                if (p.ActiveSelf) return true;
            return HasFeaturePopup;
        }
    }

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
