/*
 * Checks the cash machine with its tip panel, and the level-up panel. Each test fills the
 * fixture's data first, builds the panel, steps once and then shows it, because the texts are
 * worked out from that data. Button handlers are called directly, and the fixture's host records
 * what they ask for as a list of strings in call order. Cash is held in thousandths, so 1000
 * stands for $1.
 */
using System.Globalization;
using WordWheel.Game.Rewards;
using WordWheel.Game.Scenes;

namespace WordWheel.Tests.Rewards;

public class CashMachineAndUpgradeTests
{
    /// <summary>Pins the number format ("," thousands, "." decimals) for the texts under test.</summary>
    sealed class Culture : IDisposable
    {
        /// <summary>
        /// The field initializer runs before the constructor body, so it saves the previous culture
        /// before that is replaced.
        /// </summary>
        readonly CultureInfo old = CultureInfo.CurrentCulture;
        public Culture() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        public void Dispose() => CultureInfo.CurrentCulture = old;
    }

    /// <summary>
    /// The tip is target minus balance: 100000 - 12345 = 87655, shown as $87.655. A balance above
    /// the target gives a negative figure, not zero, and a null type is treated as gold.
    /// </summary>
    [Theory]
    [InlineData("Cash", 12345, 0, "$100", "$87.655")]
    [InlineData("Gold", 0, 0, "2,000,000", "2,000,000")]
    [InlineData("Gold", 0, 2100000, "2,000,000", "-100,000")]
    [InlineData(null, 500, 1500000, "2,000,000", "500,000")]
    public void TheMachineShowsTheTargetAndTheTipWhatIsMissing(string? type, int cash, int gold, string machine, string tip)
    {
        using var culture = new Culture();
        using var f = new RewardFixture();
        f.Data.Cash = cash;
        f.Data.Gold = gold;
        f.Data.CashMachineType = type;
        var m = CashMachineBuilder.Build(f.Canvas, f.Host);
        var t = CashMachineBuilder.BuildTip(f.Canvas, f.Host);
        f.Step();
        var panel = f.Show<UICashMachinePanel>(m);
        var tipPanel = f.Show<UICashMachineTipPanel>(t);
        Assert.Equal(machine, panel.ValueText!.Value);
        Assert.Equal(tip, tipPanel.ValueText!.Value);
        bool isCash = type == "Cash";
        Assert.Equal(isCash, panel.CashIcon!.ActiveSelf);
        Assert.Equal(!isCash, panel.GoldIcon!.ActiveSelf);
        Assert.Equal(isCash, tipPanel.CashIcon!.ActiveSelf);

        panel.OnCashOutBtn();
        Assert.Equal(new[] { nameof(IRewardHost.HideCashMachinePanel), nameof(IRewardHost.ShowCashMachineTipPanel) }, f.Host.Calls);
        // Pressing cash out only switches panels; neither balance is touched.
        Assert.Equal((cash, gold), (f.Data.Cash, f.Data.Gold));
    }

    /// <summary>
    /// At 5000 the reward is $1, so cash becomes 6000; at 98000 cash stays put and 1000 gold is
    /// paid instead.
    /// </summary>
    [Theory]
    [InlineData(5000, "Cash", 6000, 0, "+$1")]
    [InlineData(98000, "Gold", 98000, 1000, "+1000")]
    public void TheLevelUpPaysOnceAndTheCurrencyDependsOnTheCashBalance(int cash, string type, int cashAfter, int goldAfter, string shown)
    {
        using var f = new RewardFixture();
        f.Data.Cash = cash;
        f.Data.Lv = 1;
        var panel = UpgradeBuilder.Build(f.Canvas, f.Host);
        f.Step();
        var up = f.Show<UIUpgradePanel>(panel);
        Assert.Equal("2", up.UpgradeText!.Value);
        Assert.Equal(shown, up.RewardText!.Value);
        up.OnGetBtn();
        // A second press must add no payment and no host call.
        up.OnGetBtn();
        Assert.Equal((cashAfter, goldAfter), (f.Data.Cash, f.Data.Gold));
        Assert.Equal(new[] { "sound button", "ShowReward " + type }, f.Host.Calls);
        // The panel must still be open at 0.45 s and be hidden exactly once by 0.55 s.
        f.StepSeconds(0.45f);
        Assert.Equal(0, f.Host.Count(nameof(IRewardHost.HideUpgradePanel)));
        f.StepSeconds(0.1f);
        Assert.Equal(1, f.Host.Count(nameof(IRewardHost.HideUpgradePanel)));
    }
}
