/*
 * Checks how the furthest and the last played level are restored, compared, advanced and saved.
 * Progress is stored as "theme,chapter,level" text under MaxProgress and Progress, and LevelIndex
 * is the furthest level's position counted across the whole world. A test seeds the store, calls
 * Init and then follows the order of play: CheckNewLevel decides whether the chosen level is the
 * furthest, and AddChosenLevelIndex moves on and saves.
 */
namespace WordWheel.Tests.Player;

public class ProgressTests
{
    [Fact]
    public void No_saved_progress_starts_at_the_first_level()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.Data.Init();
        Assert.Equal((0, 0, 0, 0), (f.Data.MaxThemeIndex, f.Data.MaxChapterIndex, f.Data.MaxLevelIndex, f.Data.LevelIndex));
        Assert.Contains("LevelIndex: 0", f.Lines);
    }

    /// <summary>
    /// The ordinal adds up all levels before the furthest one. For "1,1,3" that is 10 + 15 in theme
    /// 0, 20 in chapter 0 of theme 1 and 3 more, which makes 48. Any unusable field discards the
    /// whole value.
    /// </summary>
    [Theory]
    [InlineData("1,1,3", 1, 1, 3, 48)]
    [InlineData("0,1,14", 0, 1, 14, 24)]
    [InlineData("1,0,0", 1, 0, 0, 25)]
    [InlineData("", 0, 0, 0, 0)]
    [InlineData("1,1", 0, 0, 0, 0)]          // too few fields
    [InlineData("1,1,3,4", 0, 0, 0, 0)]      // too many
    [InlineData("a,b,c", 0, 0, 0, 0)]        // not numbers
    [InlineData("1, 1,3", 0, 0, 0, 0)]
    [InlineData("-1,0,0", 0, 0, 0, 0)]
    [InlineData("2,0,0", 0, 0, 0, 0)]        // the world has shrunk: no theme 2
    [InlineData("0,2,0", 0, 0, 0, 0)]
    [InlineData("0,0,10", 0, 0, 0, 0)]       // chapter 0 has 10 levels
    [InlineData("99999999999,0,0", 0, 0, 0, 0)]
    public void Max_progress_is_restored_and_unusable_values_count_as_absent(string stored, int t, int c, int l, int ordinal)
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.Store.SetString("MaxProgress", stored);
        f.Data.Init();
        Assert.Equal((t, c, l, ordinal), (f.Data.MaxThemeIndex, f.Data.MaxChapterIndex, f.Data.MaxLevelIndex, f.Data.LevelIndex));
        Assert.Contains("LevelIndex: " + ordinal, f.Lines);
        // Empty text counts as never saved and is not logged. The test takes ordinal 0 from
        // non-empty text as a sign of rejection, so a row with a valid "0,0,0" would not fit here.
        Assert.Equal(stored.Length > 0 && ordinal == 0, f.Lines.Any(x => x.StartsWith("MaxProgress unreadable")));
    }

    /// <summary>
    /// "1,3,0" is well formed, but theme 1 has only chapters 0 and 1, so the first level is chosen.
    /// </summary>
    [Theory]
    [InlineData("0,1,4", 0, 1, 4)]
    [InlineData("junk", 0, 0, 0)]
    [InlineData("1,3,0", 0, 0, 0)]
    public void Last_progress_restores_the_chosen_level(string stored, int t, int c, int l)
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.Store.SetString("Progress", stored);
        f.Data.Init();
        // Init does not touch the chosen level. Only ReadLastProgress applies the saved one.
        Assert.Equal((0, 0, 0), (f.Data.ChosenThemeIndex, f.Data.ChosenChapterIndex, f.Data.ChosenLevelIndex));
        f.Data.ReadLastProgress();
        Assert.Equal((t, c, l), (f.Data.ChosenThemeIndex, f.Data.ChosenChapterIndex, f.Data.ChosenLevelIndex));
    }

    /// <summary>
    /// LevelIndex follows the furthest level, not the chosen one: in the last row play goes on at
    /// 0,0,3 while the index stays 48. The final level of the world has index 25 + 40 - 1 = 64, and
    /// wrapping from it leaves the furthest level where it was.
    /// </summary>
    public static TheoryData<string, string, string, string, bool, int> Advances => new()
    {
        // furthest, chosen, next chosen, stored furthest, upgrade, LevelIndex after
        { "0,0,9", "0,0,9", "0,1,0", "0,1,0", true, 10 },
        { "0,0,3", "0,0,3", "0,0,4", "0,0,4", true, 4 },
        { "0,1,14", "0,1,14", "1,0,0", "1,0,0", true, 25 },
        { "1,0,19", "1,0,19", "1,1,0", "1,1,0", true, 45 },
        { "1,1,19", "1,1,19", "0,0,0", "1,1,19", false, 64 },   // last level of all wraps to the first
        { "1,1,3", "0,0,2", "0,0,3", "1,1,3", false, 48 },      // an older level
    };

    [Theory]
    [MemberData(nameof(Advances))]
    public void Completing_a_level_advances_and_saves(string max, string chosen, string next, string storedMax, bool upgrade, int ordinal)
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.Store.SetString("MaxProgress", max);
        f.Store.SetString("MaxLevelWord", "CAT");
        var d = f.Data;
        d.Init();
        var c = chosen.Split(',').Select(int.Parse).ToArray();
        (d.ChosenThemeIndex, d.ChosenChapterIndex, d.ChosenLevelIndex) = (c[0], c[1], c[2]);
        // The order matters. CheckNewLevel must see the level just finished, and RefreshLastRecord
        // must copy its indices before AddChosenLevelIndex overwrites them.
        d.CheckNewLevel();
        d.RefreshLastRecord();
        d.AddChosenLevelIndex();

        Assert.Equal(next, $"{d.ChosenThemeIndex},{d.ChosenChapterIndex},{d.ChosenLevelIndex}");
        Assert.Equal((c[0], c[1], c[2]), (d.LastThemeIndex, d.LastChapterIndex, d.LastLevelIndex));
        Assert.Equal(next, f.Store.GetString("Progress"));
        Assert.Equal(storedMax, f.Store.GetString("MaxProgress"));
        Assert.Equal(upgrade, d.IsUpgrade);
        Assert.Equal(ordinal, d.LevelIndex);
        // The rewarded answers belong to the furthest level, so they are emptied in the store and
        // in memory only when that level moves on.
        Assert.Equal(upgrade ? "" : "CAT", f.Store.GetString("MaxLevelWord"));
        Assert.Equal(upgrade ? 0 : 1, d.RewardedAnswers.Count);
    }

    [Fact]
    public void Every_third_furthest_level_sends_one_level_pass_event()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        var d = f.Data;
        d.Init();
        var sentAt = new List<int>();
        for (var i = 0; i < 9; i++)
        {
            // Repeated on each pass, because the chosen and the furthest level have both moved
            // since the last comparison.
            d.CheckNewLevel();
            var before = f.Events.Count("SendPASSEvent");
            d.AddChosenLevelIndex();
            // The event is sent during the advance, so LevelIndex already has its new value: the
            // third pass ends at 3.
            if (f.Events.Count("SendPASSEvent") > before) sentAt.Add(d.LevelIndex);
        }
        Assert.Equal(new[] { 3, 6, 9 }, sentAt);
    }

    [Fact]
    public void A_chosen_level_outside_the_world_restarts_from_the_first_level()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.Data.Init();
        (f.Data.ChosenThemeIndex, f.Data.ChosenChapterIndex, f.Data.ChosenLevelIndex) = (5, 0, 0);
        f.Data.AddChosenLevelIndex();
        Assert.Equal("0,0,0", f.Store.GetString("Progress"));
        Assert.Contains(f.Lines, l => l.Contains("not in the world"));
    }

    [Fact]
    public void With_no_world_advancing_does_nothing()
    {
        // No root record is written, so there are no themes to advance through and nothing is
        // saved.
        using var f = new PlayerFixture();
        f.Data.Init();
        f.Data.AddChosenLevelIndex();
        Assert.False(f.Store.HasKey("Progress"));
        Assert.Equal(0, f.Data.LevelIndex);
    }

    [Fact]
    public void CheckNewLevel_compares_chosen_with_furthest()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.Store.SetString("MaxProgress", "0,1,2");
        f.Data.Init();
        f.Data.CheckNewLevel();
        // The chosen level is still 0,0,0 here, while the furthest is 0,1,2. Theme 0 already
        // matches, so setting the chapter and the level is enough to make them equal.
        Assert.False(f.Data.IsOnNewLevel);
        (f.Data.ChosenChapterIndex, f.Data.ChosenLevelIndex) = (1, 2);
        f.Data.CheckNewLevel();
        Assert.True(f.Data.IsOnNewLevel);
    }
}
