/*
 * Checks which top bar buttons show on which screen, how level, gold and cash are written, and how
 * reward icons fly to the displays. The text tests change the game data directly without calling
 * the bar, so it has to pick the change up by itself within 0.1 s. The reward tests read the
 * flights and sounds that the fixture records.
 */
using WordWheel.Game.Screens;

namespace WordWheel.Tests.Screens;

public sealed class TopBarTests : IDisposable
{
    readonly ScreensFixture f = new();
    public void Dispose() => f.Dispose();
    UITopBar Bar => UITopBar.Instance!;

    [Theory]
    // screen; back, settings, the three displays
    [InlineData("home", false, false, false)]
    [InlineData("select", true, false, true)]
    [InlineData("world", true, false, true)]
    [InlineData("game", true, true, true)]
    public void Each_screen_shows_its_own_buttons(string screen, bool back, bool settings, bool displays)
    {
        f.Frame();
        DevStart.Go(f.M, screen);
        f.Seconds(0.15f);
        Assert.Equal((back, settings), (Bar.BackBtn.ActiveSelf, Bar.SettingBtn.ActiveSelf));
        Assert.All(new[] { Bar.LvButton, Bar.CoinButton, Bar.CashButton }, b => Assert.Equal(displays, b.ActiveSelf));
    }

    [Theory]
    [InlineData(0, "$0")]
    [InlineData(1, "$0.001")]
    [InlineData(1000, "$1")]
    [InlineData(12345, "$12.345")]
    [InlineData(12300, "$12.3")]
    public void Cash_shows_in_dollars_within_a_tenth_of_a_second(int cash, string text)
    {
        f.Frame();
        // Cash counts thousandths of a dollar and trailing zeros are dropped: 12345 reads $12.345
        // and 12300 reads $12.3.
        f.Data.Cash = cash;
        f.Data.Gold = 42;
        f.Seconds(0.1f);
        Assert.Equal(text, Bar.CashText.Value);
        Assert.Equal("42", Bar.CoinText.Value);
    }

    [Theory]
    [InlineData(0, 0, 1, "1")]
    [InlineData(2, 0, 1, "3")]
    [InlineData(500, 0, 1, "501")] // past the level table: full, and the refresh goes on
    public void The_level_and_its_bar(int lv, int exp, float fullFrom, string label)
    {
        f.Frame();
        f.Data.Lv = lv;
        f.Data.LvExp = exp;
        f.Seconds(0.1f);
        Assert.Equal(label, Bar.LvText.Value);
        // fullFrom is used only past the end of the table, where the bar must be full; inside it,
        // zero experience means an empty bar. The label is lv + 1 in both cases.
        if (lv >= f.Data.TableConfig.LvExpList.Count) Assert.Equal(fullFrom, Bar.LvImg.FillAmount);
        else Assert.Equal(0f, Bar.LvImg.FillAmount);
        // A second change shows that the refresh still runs after a level the table does not
        // cover.
        f.Data.Gold = 7;
        f.Seconds(0.1f);
        Assert.Equal("7", Bar.CoinText.Value);
    }

    [Theory]
    [InlineData("CoinButton", "Gold")]
    [InlineData("CashButton", "Cash")]
    public void The_displays_open_the_cash_machine_for_their_currency(string display, string type)
    {
        // The home screen hides the displays, so the test moves to a screen where they can be
        // tapped.
        DevStart.Go(f.M, "select");
        f.Seconds(0.2f);
        f.Tap("TopBar/" + display);
        Assert.Equal(type, f.Data.CashMachineType);
        f.Frame();
        Assert.True(f.M.CashMachinePanel.ActiveSelf);
    }

    [Fact]
    public void Rewards_pay_at_once_and_fly_five_icons_to_their_display()
    {
        f.Frame();
        f.M.ShowReward(new Game.Content.Reward("Cash", 0, 0, 0) { Num = 500 }, default);
        f.M.ShowReward(new Game.Content.Reward("Gold", 0, 0, 0) { Num = 30 }, default);
        f.M.ShowReward(new Game.Content.Reward("cash", 0, 0, 0) { Num = 4 }, default); // not "Cash": paid in Gold
        // Checked before another frame runs: payment does not wait for the icons. The lower-case
        // name fails the exact match, so gold is 30 + 4 = 34.
        Assert.Equal((500, 34), (f.Data.Cash, f.Data.Gold));
        // The icon count is five whatever the amount, here 500, 30 and 4.
        Assert.Equal(new[] { (f.M.CashObject, 5, "CashButton"), (f.M.GoldObject, 5, "CoinButton"), (f.M.GoldObject, 5, "CoinButton") }, f.Flight.Flights);
        Assert.Equal(3, f.Played.Count(p => p == "AllCoin"));
    }

    [Fact]
    public void The_currency_only_form_flies_ten_icons_and_pays_nothing()
    {
        f.Frame();
        // This overload takes no amount, so it plays the icons and leaves both balances at 0.
        f.M.ShowReward("Cash", default);
        f.M.ShowReward("Gold", default);
        Assert.Equal((0, 0), (f.Data.Cash, f.Data.Gold));
        Assert.Equal(new[] { (f.M.CashObject, 10, "CashButton"), (f.M.GoldObject, 10, "CoinButton") }, f.Flight.Flights);
    }
}
