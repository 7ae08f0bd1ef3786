/*
 * Pins the fixed economy numbers that a new TableConfig carries and the text form of cash amounts.
 * Cash is held as whole thousandths, and CashText turns it into a decimal string without trailing
 * zeros. The economy test checks the shape shared by the three reward lists, and the row test
 * samples single entries by list name and index. Every test builds its own TableConfig, so no
 * state passes between them.
 */
using WordWheel.Game.Content;

namespace WordWheel.Tests.Content;

public class TableConfigTests
{
    /// <summary>
    /// The last case shows the rounding: floats near 123 million are 8 apart, so 123456789 becomes
    /// 123456792 before it is scaled to 123456.792.
    /// </summary>
    [Theory]
    [InlineData(100000, "100")]
    [InlineData(12345, "12.345")]
    [InlineData(100, "0.1")]
    [InlineData(0, "0")]
    [InlineData(1000, "1")]
    [InlineData(98000, "98")]
    [InlineData(10, "0.01")]
    [InlineData(-2500, "-2.5")]
    [InlineData(123456789, "123456.792")]   // through single precision first
    public void Cash_text_form(int cash, string text) => Assert.Equal(text, TableConfig.CashText(cash));

    [Fact]
    public void A_new_table_has_the_fixed_economy()
    {
        var t = new TableConfig();
        Assert.Equal((60, 100000, 2000000, 98000, 1000, 1000),
            (t.GiftPackTime, t.CashMachineCash, t.CashMachineGold, t.LvCashThreshold, t.LvRewardGold, t.LvRewardCash));
        Assert.Equal(30, t.LvExpList.Count);
        Assert.Equal(new[] { 2, 3, 4, 5, 7 }, t.LvExpList.Take(5));
        Assert.Equal(99999999, t.LvExpList[29]);
        foreach (var list in new[] { t.MergeWordReward, t.ExtraWordReward, t.AdBoxReward })
        {
            Assert.Equal(8, list.Count);
            Assert.All(list.Take(4), r => Assert.Equal("Cash", r.Type));
            Assert.All(list.Skip(4), r => Assert.Equal("Gold", r.Type));
            Assert.All(list, r => Assert.Equal(0, r.Num));
            // The last row has threshold -1, where the sampled rows before it carry positive
            // limits.
            Assert.Equal(-1, list[7].Threshold);
        }
    }

    /// <summary>
    /// Columns are list name, row index, Min, Max, Threshold and Num, in the order Reward_rows
    /// takes them.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int> Rows => new()
    {
        { "merge", 0, 800, 1000, 15000, 0 }, { "merge", 2, 50, 150, 75000, 0 }, { "merge", 3, 10, 10, 98000, 0 },
        { "merge", 4, 10000, 10000, 1000000, 0 }, { "merge", 7, 100, 100, -1, 0 },
        { "extra", 0, 2000, 2000, 50000, 0 }, { "extra", 2, 100, 100, 95000, 0 }, { "extra", 4, 50000, 50000, 1000000, 0 },
        { "extra", 6, 6000, 6000, 1800000, 0 },
        { "adbox", 4, 30000, 30000, 1000000, 0 }, { "adbox", 5, 15000, 15000, 1500000, 0 }, { "adbox", 7, 2000, 2000, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Reward_rows(string list, int row, int min, int max, int threshold, int num)
    {
        var t = new TableConfig();
        // "adbox" is matched by the default arm, so a misspelled list name here would be compared
        // with AdBoxReward.
        var r = (list switch { "merge" => t.MergeWordReward, "extra" => t.ExtraWordReward, _ => t.AdBoxReward })[row];
        Assert.Equal((min, max, threshold, num), (r.Min, r.Max, r.Threshold, r.Num));
    }
}
