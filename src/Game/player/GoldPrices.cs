using WordWheel.Game.Content;

namespace WordWheel.Game.Player;

/// <summary>
/// Gold amounts of the chosen-cell hint and the daily reward, tied to what play pays at the player's
/// Gold balance so they keep their weight as the found-word rewards shrink: a chosen cell costs half
/// of what one found answer pays in Gold; the daily puzzle pays as much as a full extra-word box.
/// </summary>
public static class GoldPrices
{
    /// <summary>Half the Gold row of the found-word reward for <paramref name="gold"/>; at least 1.</summary>
    public static int CellHint(TableConfig table, int gold) => Math.Max(1, GoldRow(table.MergeWordReward, gold) / 2);

    /// <summary>The Gold row of the extra-word box for <paramref name="gold"/>.</summary>
    public static int DailyReward(TableConfig table, int gold) => Math.Max(1, GoldRow(table.ExtraWordReward, gold));

    /// <summary>The amount of the first Gold row (rows 4 on) whose threshold holds the balance; the last row catches all.</summary>
    static int GoldRow(List<Reward> list, int gold)
    {
        if (list.Count == 0) return 0;
        for (int i = 4; i < list.Count; i++)
            if (list[i].Threshold >= gold && list[i].Threshold >= 0) return list[i].Min;
        return list[^1].Min;
    }
}
