using WordWheel.Game.Content;
using WordWheel.Game.Util;

namespace WordWheel.Game.Player;

// Experience for answers found on the furthest level, and the reward rolls.
public sealed partial class UIPlayerData
{
    /// <summary>One point of experience and a found-word reward for a first find on the furthest level.</summary>
    public void AddLvExp(string word)
    {
        // A daily puzzle's answers earn no experience; the board reports each one once, and it counts once.
        if (DailyDate != null) { Stats.WordFound(word, extra: false); return; }
        if (!IsNewLevel) return;
        var upper = word.ToUpperInvariant();
        if (MaxLevelWordList.Contains(upper)) return;
        MaxLevelWordList.Add(upper);
        WriteMaxLevelWord();
        Stats.WordFound(upper, extra: false);
        LvExp = Saturating.Add(LvExp, 1);
        Events.ShowMergeWordReward();

        if (LvExp < LvExpTarget) return;
        LvExp = 0;
        // The last entry is the top level: stepping past it would leave no threshold to read.
        if (Lv < TableConfig.LvExpList.Count - 1)
        {
            Lv = Math.Max(Lv, 0) + 1;
            Events.ShowUpgradePanel();
        }
    }

    /// <summary>Experience needed to leave the current player level; a stored level outside the table reads its nearest end.</summary>
    public int LvExpTarget
    {
        get
        {
            var list = TableConfig.LvExpList;
            return list.Count == 0 ? int.MaxValue : list[Math.Clamp(Lv, 0, list.Count - 1)];
        }
    }

    public Reward GetMergeWordReward() => CalculateRewardNum(GetReward(TableConfig.MergeWordReward));
    public Reward GetExtraWordReward() => CalculateRewardNum(GetReward(TableConfig.ExtraWordReward));
    public Reward GetGiftReward() => CalculateRewardNum(GetReward(TableConfig.AdBoxReward));

    /// <summary>Cash (4 in 10, by the Cash balance) or Gold (by the Gold balance); always Gold from the Cash threshold on.</summary>
    Reward GetReward(List<Reward> list)
    {
        var cashRow = Cash < TableConfig.LvCashThreshold && Random.Range(0, 10) > 5;
        if (cashRow)
        {
            for (var i = 0; i < 4 && i < list.Count; i++)
                if (list[i].Threshold >= Cash) return list[i];
            return list[^1];
        }
        if (list.Count < 5) return list[^1];
        for (var i = 4; i < list.Count; i++)
            if (list[i].Threshold >= Gold) return list[i];
        return list[^1];
    }

    Reward CalculateRewardNum(Reward row)
    {
        row.Num = row.Min == row.Max ? row.Min : Random.Range(row.Min, row.Max);
        return row;
    }
}
