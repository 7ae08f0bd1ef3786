/*
 * Checks how pop-ups share the screen: which one lies on top, in which order queued ones open, and
 * when a fresh one starts to take presses. Each test builds its own GameHarness, calls Show and
 * Hide methods on the manager, and steps the scene before it looks. The steps matter because a
 * Show call only asks for a panel; it opens in a later frame, and only when no other pop-up is up.
 */
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Screens;

public sealed class PopupStackingTests
{
    [Fact]
    public void The_pop_up_opened_last_draws_and_takes_taps_on_top_but_under_the_lock_panel()
    {
        using var h = new GameHarness();
        var m = h.Manager;
        // Stacking is read from the sibling index: a later sibling draws over an earlier one.
        int Index(string name) => h.Find(name)!.Transform.GetSiblingIndex();
        // Runs one pop-up through a full open and close, so the next one is not held back in the
        // queue. The sibling order it leaves behind is what gets compared.
        void Open(Action show, Action hide)
        {
            show();
            h.StepSeconds(0.5f);
            hide();
            h.StepSeconds(0.5f);
        }
        Open(m.ShowRecoverPanel, m.HideRecoverPanel);
        Open(m.ShowCashMachinePanel, m.HideCashMachinePanel);
        Open(m.ShowCashMachineTipPanel, m.HideCashMachineTipPanel);
        Assert.True(Index("CashMachinePanel") > Index("RecoverPanel"));
        Assert.True(Index("CashMachineTipPanel") > Index("CashMachinePanel"));
        Assert.True(Index("LockPanel") > Index("CashMachineTipPanel"));

        // Opening an older pop-up again brings it back over the others.
        Open(m.ShowRecoverPanel, () => { });
        Assert.True(Index("RecoverPanel") > Index("CashMachineTipPanel"));
        Assert.True(Index("LockPanel") > Index("RecoverPanel"));
    }

    [Fact]
    public void Pop_ups_asked_for_together_open_one_at_a_time_in_the_order_asked()
    {
        using var h = new GameHarness();
        var m = h.Manager;
        m.ShowRecoverPanel();
        m.ShowCashMachinePanel();
        m.ShowGiftPanel();
        m.ShowCashMachinePanel(); // asked again: keeps its place
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            h.StepSeconds(0.5f);
            var up = new[] { m.RecoverPanel, m.CashMachinePanel, m.GiftPanel }.Where(p => p.ActiveSelf).ToList();
            Assert.Single(up);
            seen.Add(up[0].Name);
            // The open panel has already left the line: with three distinct requests the count
            // reads 2, 1, 0. A second entry for the cash machine would make the first reading 3.
            Assert.Equal(2 - i, m.Popups.Count);
            Effect(m).ClosePanel(up[0], true);
        }
        Assert.Equal(new[] { "RecoverPanel", "CashMachinePanel", "GiftPanel" }, seen);
        h.StepSeconds(0.5f);
        Assert.False(m.HasPopPanel);

        // Closing one that has not opened yet takes it out of the line.
        m.ShowRecoverPanel();
        m.ShowGiftPanel();
        m.HideGiftPanel();
        // Only the recover panel opens here; the gift request was withdrawn while it waited, so
        // closing the recover panel must bring up nothing.
        h.StepSeconds(0.5f);
        m.HideRecoverPanel();
        h.StepSeconds(0.5f);
        Assert.False(m.HasPopPanel);
        Assert.Equal(0, m.Popups.Count);
    }

    static WordWheel.Game.Screens.UIEffect Effect(WordWheel.Game.Screens.UIManager m) => WordWheel.Game.Screens.UIEffect.Instance!;

    [Fact]
    public void A_pop_up_ignores_presses_for_its_first_three_tenths_of_a_second()
    {
        using var h = new GameHarness();
        h.Manager.ShowSelectLevelPanel();
        h.StepSeconds(0.5f);
        h.Manager.ShowCashMachinePanel();
        // Opens at the end of this frame; presses on its close button in the next 0.3 s are swallowed.
        h.Step(2);
        // Click returns true even though the press is swallowed, so the panel's own state has to
        // be checked as well.
        Assert.True(h.Click("CloseBtn"));
        Assert.True(h.Manager.CashMachinePanel.ActiveSelf);
        h.StepSeconds(0.1f);
        Assert.True(h.Click("CloseBtn"));
        h.StepSeconds(0.5f);
        Assert.True(h.Manager.CashMachinePanel.ActiveSelf);
        Assert.True(h.Click("CloseBtn"));
        h.StepSeconds(0.5f);
        Assert.False(h.Manager.CashMachinePanel.ActiveSelf);
    }
}
