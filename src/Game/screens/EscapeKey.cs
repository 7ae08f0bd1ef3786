using WordWheel.Game.Ads;
using WordWheel.Game.Rewards;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// Escape on the desktop: closes the topmost pop-up through its own close action (so it sounds and
/// follows up as its button would), else goes back like the top bar's Back. On the play screen a typed
/// word is cancelled by the drag input first; Escape with no word on the way leaves for the level grid.
/// </summary>
public sealed class EscapeKey : Component
{
    protected override void Update()
    {
        if (!Scene.Input.WasPressed(Key.Escape)) return;
        var m = UIManager.Instance;
        // An ad on screen owns the window; its own close button ends it.
        if (m == null || AdManager.Instance?.IsShowingAd == true) return;
        if (m.HasPopPanel)
        {
            CloseTopPopup(m);
            return;
        }
        if (m.SelectWorldPanel.ActiveSelf || m.SelectLevelPanel.ActiveSelf) UITopBar.Instance?.OnBackBtn();
        else if (m.GamePanel.ActiveSelf && !IsSpelling(m)) UITopBar.Instance?.OnBackBtn();
    }

    // Escape on a typed word cancels the word (the drag input's), on a meaning card closes the card and
    // on a cell being picked for a hint ends the picking: each its own, not the level.
    bool IsSpelling(UIManager m) =>
        m.LineDrawer.GetComponent<Play.UITouchLineDrawer>() is { IsSpelling: true } or { IsTyping: true }
        || Play.UIGamePanel.Instance?.Picker is { IsPicking: true }
        || Scene.FindAll<Play.DefinitionCard>().Any(c => c.IsShown);

    static void CloseTopPopup(UIManager m)
    {
        // Last drawn is on top: the reverse of the build order.
        (GameObject? Panel, Action Close)[] popups =
        [
            (m.CashMachineTipPanel, () => m.CashMachineTipPanel.GetComponent<UICashMachineTipPanel>()?.OnCloseBtn()),
            (m.CashMachinePanel, () => m.CashMachinePanel.GetComponent<UICashMachinePanel>()?.OnCloseBtn()),
            (m.RecoverPanel, () => m.RecoverPanel.GetComponent<UIRecoverPanel>()?.OnCloseBtn()),
            (m.GiftPanel, () => m.GiftPanel.GetComponent<UIGiftPanel>()?.OnCloseBtn()),
            (m.StepBoxPanel, () => m.StepBoxPanel.GetComponent<UIStepBoxPanel>()?.OnCloseBtn()),
            (m.ExtraWordBoxPanel, () =>
            {
                // A word's meaning card closes before the box does.
                if (m.ExtraWordBoxPanel.GetComponent<Play.ExtraWordMeanings>() is { IsShown: true } meanings) meanings.Hide();
                else m.ExtraWordBoxPanel.GetComponent<UIExtraWordBoxPanel>()?.OnCloseBtn();
            }),
            // The level-up panel's only way out is collecting its reward.
            (m.UpgradePanel, () => m.UpgradePanel.GetComponent<UIUpgradePanel>()?.OnGetBtn()),
            (m.PraisePanel, () => m.PraisePanel.GetComponent<PraisePanel>()?.OnNoBtn()),
            (m.StatsPanel, () => m.StatsPanel?.GetComponent<UIStatsPanel>()?.OnCloseBtn()),
            (m.DailyPanel, () => m.DailyPanel?.GetComponent<UIDailyPanel>()?.OnCloseBtn()),
            (m.SettingPanel, () => m.SettingPanel.GetComponent<UISettingPanel>()?.OnCloseBtn()),
            (m.HowPlayPanel, () => m.HowPlayPanel.GetComponent<UIHowPlayPanel>()?.OnCloseBtn()),
            // A finished board has no play left: Escape leaves it as the menu button does.
            (m.GameOverPanel, () =>
            {
                // The words page goes back to the first page before Escape leaves the board.
                if (m.GameOverPanel.GetComponent<UILevelWords>() is { IsOpen: true } words) words.OnBackBtn();
                else m.GameOverPanel.GetComponent<UIGameOverPanel>()?.OnSttingBtn();
            }),
        ];
        foreach (var (panel, close) in popups)
        {
            if (panel == null || !panel.ActiveSelf) continue;
            // A pop-up still fading in or out takes no key, as it takes no tap.
            var group = panel.GetComponent<CanvasGroup>();
            if (group == null || group.Interactable) close();
            return;
        }
    }
}
