using System.Globalization;

namespace WordWheel.Game.Content;

/// <summary>Every number of the reward economy, fixed in code.</summary>
public sealed class TableConfig
{
    public const string Cash = "Cash";
    public const string Gold = "Gold";

    public int GiftPackTime = 60;
    public int CashMachineCash = 100000;
    public int CashMachineGold = 2000000;
    public int LvCashThreshold = 98000;
    public int LvRewardGold = 1000;
    public int LvRewardCash = 1000;

    /// <summary>Experience needed to leave each player level; the last is out of reach.</summary>
    public List<int> LvExpList = new()
    {
        2, 3, 4, 5, 7, 9, 11, 13, 14, 14, 14, 15, 15, 20, 20,
        25, 25, 25, 25, 30, 30, 30, 30, 35, 35, 35, 35, 35, 35, 99999999,
    };

    public List<Reward> MergeWordReward = new()
    {
        new(Cash, 800, 1000, 15000),
        new(Cash, 300, 800, 50000),
        new(Cash, 50, 150, 75000),
        new(Cash, 10, 10, 98000),
        new(Gold, 10000, 10000, 1000000),
        new(Gold, 3000, 3000, 1500000),
        new(Gold, 1000, 1000, 1800000),
        new(Gold, 100, 100, -1),
    };

    public List<Reward> ExtraWordReward = new()
    {
        new(Cash, 2000, 2000, 50000),
        new(Cash, 1000, 1000, 75000),
        new(Cash, 100, 100, 95000),
        new(Cash, 10, 10, 98000),
        new(Gold, 50000, 50000, 1000000),
        new(Gold, 20000, 20000, 1500000),
        new(Gold, 6000, 6000, 1800000),
        new(Gold, 2000, 2000, -1),
    };

    public List<Reward> AdBoxReward = new()
    {
        new(Cash, 2000, 2000, 50000),
        new(Cash, 1000, 1000, 75000),
        new(Cash, 100, 100, 95000),
        new(Cash, 10, 10, 98000),
        new(Gold, 30000, 30000, 1000000),
        new(Gold, 15000, 15000, 1500000),
        new(Gold, 6000, 6000, 1800000),
        new(Gold, 2000, 2000, -1),
    };

    /// <summary>
    /// A Cash amount (thousandths of a dollar) as the displays write it, without the "$":
    /// 100000 gives "100", 12345 gives "12.345", 100 gives "0.1".
    /// </summary>
    public static string CashText(int cash) =>
        ((double)(float)cash * 0.001).ToString("G15", CultureInfo.CurrentCulture);
}
