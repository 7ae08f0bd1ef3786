using WordWheel.Tests.Harness;
using Xunit;

namespace WordWheel.Tests.Screens;

public sealed class PopupStackingTests
{
    [Fact]
    public void The_pop_up_opened_last_draws_and_takes_taps_on_top_but_under_the_lock_panel()
    {
        using var h = new GameHarness();
        var m = h.Manager;
        m.ShowRecoverPanel();
        h.StepSeconds(0.5f);
        m.ShowCashMachinePanel();
        h.StepSeconds(0.5f);
        m.ShowCashMachineTipPanel();
        h.StepSeconds(0.5f);
        int Index(string name) => h.Find(name)!.Transform.GetSiblingIndex();
        Assert.True(Index("CashMachinePanel") > Index("RecoverPanel"));
        Assert.True(Index("CashMachineTipPanel") > Index("CashMachinePanel"));
        Assert.True(Index("LockPanel") > Index("CashMachineTipPanel"));

        // Opening an older pop-up again brings it back over the others.
        m.HideRecoverPanel();
        h.StepSeconds(0.5f);
        m.ShowRecoverPanel();
        h.StepSeconds(0.5f);
        Assert.True(Index("RecoverPanel") > Index("CashMachineTipPanel"));
        Assert.True(Index("LockPanel") > Index("RecoverPanel"));
    }
}
