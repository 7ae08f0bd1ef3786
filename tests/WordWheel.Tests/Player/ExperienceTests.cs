/*
 * Checks how correct answers turn into player experience and levels, and how reward rows are
 * rolled. The experience tests put a PlayerFixture on a level, call AddLvExp and then read the
 * result from the player state, the store and the recorded events. CheckNewLevel has to run first,
 * because answers pay only on the furthest level reached. The reward tests instead set the Cash
 * and Gold balances and a seeded Rand, then compare the returned row with the config tables.
 */
using WordWheel.Platform.Core;

namespace WordWheel.Tests.Player;

public class ExperienceTests
{
    /// <summary>
    /// With an empty store Init leaves both the chosen and the furthest level at 0,0,0, so
    /// CheckNewLevel finds them equal and answers pay. Init also records one StartRoutine call,
    /// which is why tests of the exact event list start with Skip(1).
    /// </summary>
    static PlayerFixture OnFurthestLevel()
    {
        var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.Data.Init();
        f.Data.CheckNewLevel();
        return f;
    }

    [Fact]
    public void Two_new_answers_on_level_zero_raise_the_player_level()
    {
        using var f = OnFurthestLevel();
        f.Data.AddLvExp("CAT");
        Assert.Equal((1, 0), (f.Data.LvExp, f.Data.Lv));
        Assert.Equal(new[] { "ShowMergeWordReward" }, f.Events.Calls.Skip(1));
        Assert.Equal("CAT", f.Store.GetString("MaxLevelWord"));

        // The second answer brings the experience to 2, which meets the first threshold: the level
        // goes to 1 and the experience back to 0. The lower-case word is stored in upper case.
        f.Data.AddLvExp("act");
        Assert.Equal((0, 1), (f.Data.LvExp, f.Data.Lv));
        Assert.Equal(new[] { "ShowMergeWordReward", "ShowMergeWordReward", "ShowUpgradePanel" }, f.Events.Calls.Skip(1));
        Assert.Equal("CAT,ACT", f.Store.GetString("MaxLevelWord"));
    }

    [Fact]
    public void An_answer_pays_once_even_after_a_restart()
    {
        using var f = OnFurthestLevel();
        f.Data.AddLvExp("CAT");
        // The new player state shares the store, so it knows CAT from MaxLevelWord, and "cat"
        // matches it despite its case. The event list also outlives the restart, so the count of 1
        // covers both runs.
        var d = f.Restart();
        d.Init();
        d.CheckNewLevel();
        d.AddLvExp("cat");
        Assert.Equal(1, d.LvExp);
        Assert.Equal(1, f.Events.Count("ShowMergeWordReward"));
    }

    [Fact]
    public void Answers_on_an_older_level_earn_nothing()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.Store.SetString("MaxProgress", "0,0,4");
        f.Data.Init();
        f.Data.ChosenLevelIndex = 2;
        f.Data.CheckNewLevel();
        f.Data.AddLvExp("CAT");
        Assert.Equal(0, f.Data.LvExp);
        Assert.DoesNotContain("ShowMergeWordReward", f.Events.Calls);
    }

    /// <summary>
    /// Each answer adds 1 before the threshold is checked: 34 becomes 35 and lifts level 28 to 29,
    /// while at 29 no experience raises the level. In the last row 1 becomes 2, which meets the
    /// first threshold, and the climb counts from 0, giving 1 and not -2.
    /// </summary>
    [Theory]
    [InlineData(28, 34, 29, true)]      // the last reachable step
    [InlineData(29, 99999998, 29, false)]
    [InlineData(40, 99999998, 40, false)] // a stored level past the table reads the last threshold
    [InlineData(-3, 1, 1, true)]          // a corrupt negative level reads the first threshold and climbs from 0
    public void The_player_level_never_runs_past_the_table(int lv, int exp, int lvAfter, bool panel)
    {
        using var f = OnFurthestLevel();
        f.Data.Lv = lv;
        f.Data.LvExp = exp;
        f.Data.AddLvExp("CAT");
        Assert.Equal(lvAfter, f.Data.Lv);
        Assert.Equal(panel, f.Events.Calls.Contains("ShowUpgradePanel"));
    }

    [Fact]
    public void A_reachable_last_threshold_stops_at_the_top_level()
    {
        using var f = OnFurthestLevel();
        // With the last threshold lowered to 1, each answer meets it at the top level. The
        // experience then drops to 0, but the level stays at 29 and no panel is shown.
        f.Data.TableConfig.LvExpList[29] = 1;
        f.Data.Lv = 29;
        f.Data.AddLvExp("CAT");
        f.Data.AddLvExp("ACT");
        Assert.Equal((29, 0), (f.Data.Lv, f.Data.LvExp));
        Assert.DoesNotContain("ShowUpgradePanel", f.Events.Calls);
    }

    /// <summary>A seed whose first draw from 0-9 is the given number.</summary>
    static Rand Drawing(int first)
    {
        // Seeds are tried upwards from 0. The match is built anew, because the probe has already
        // used up its first draw. The loop has no other end, so a number outside 0-9 would never
        // return.
        for (var seed = 0; ; seed++)
            if (new Rand(seed).Range(0, 10) == first) return new Rand(seed);
    }

    /// <summary>
    /// The same draw can land on different rows as balances grow: draw 6 gives row 3 at 97000 Cash
    /// but row 4 at 200000. Draw 9 at 60000 Cash gives row 2 in the merge list and row 1 in the
    /// extra list. Rows with a fixed amount have equal min and max.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, int> Rolls => new()
    {
        // list, cash, gold, draw, row, min num, max num
        { "merge", 12000, 0, 7, 0, 800, 999 },
        { "merge", 60000, 0, 9, 2, 50, 149 },
        { "extra", 60000, 0, 9, 1, 1000, 1000 },
        { "merge", 12000, 500000, 5, 4, 10000, 10000 },
        { "extra", 12000, 500000, 5, 4, 50000, 50000 },
        { "gift", 12000, 500000, 5, 4, 30000, 30000 },
        { "merge", 98000, 0, 9, 4, 10000, 10000 },          // from 98000 Cash, never a Cash row
        { "merge", 97000, 2000000, 0, 7, 100, 100 },
        { "extra", 97000, 2000000, 0, 7, 2000, 2000 },
        { "gift", 97000, 2000000, 0, 7, 2000, 2000 },
        { "merge", 99000, 1200000, 9, 5, 3000, 3000 },
        { "merge", 97000, 0, 6, 3, 10, 10 },
        { "merge", 200000, 0, 6, 4, 10000, 10000 },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void Reward_rolls_pick_the_row_by_balance_and_draw(string list, int cash, int gold, int draw, int row, int min, int max)
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        var d = f.Data;
        (d.Cash, d.Gold) = (cash, gold);
        for (var i = 0; i < 20; i++)
        {
            // Seeding again on each pass makes the draw that picks the row come out the same every
            // time.
            d.Random = Drawing(draw);
            var reward = list switch { "merge" => d.GetMergeWordReward(), "extra" => d.GetExtraWordReward(), _ => d.GetGiftReward() };
            var table = list switch { "merge" => d.TableConfig.MergeWordReward, "extra" => d.TableConfig.ExtraWordReward, _ => d.TableConfig.AdBoxReward };
            // The reward is the table's own row object, not a copy, so two rolls of one row return
            // the same instance.
            Assert.Same(table[row], reward);
            Assert.InRange(reward.Num, min, max);
        }
        Assert.Equal((cash, gold), (d.Cash, d.Gold));   // rolling credits nothing
    }

    [Fact]
    public void Ranged_rows_cover_their_range_and_never_reach_max()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        var d = f.Data;
        d.Cash = 12000;
        // A fixed seed makes the 5000 rolls repeatable, and they are enough to meet both ends of
        // the 200 values from 800 to 999.
        d.Random = new Rand(1);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            var r = d.GetMergeWordReward();
            // Num changes from roll to roll on this one shared row, so it is read before the next
            // roll.
            if (r == d.TableConfig.MergeWordReward[0]) seen.Add(r.Num);
        }
        Assert.Equal(800, seen.Min());
        Assert.Equal(999, seen.Max());
    }
}
