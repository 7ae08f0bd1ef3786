/*
 * Checks how a stored level record becomes the player's Word, Answers and ValidWords, and how
 * found words are kept between runs. WriteLevel puts a record into the fixture's asset folder, and
 * FormatChosenWord or AddChosenLevelIndex loads the one at the chosen indices. The other tests
 * work on the store alone, through the per-level extra words and the MaxLevelWord list.
 */
namespace WordWheel.Tests.Player;

public class LevelWordTests
{
    [Fact]
    public void FormatChosenWord_publishes_the_chosen_record_as_new_lists()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        // Seven answers go in and the first six come out, so "cta" is dropped. The empty parts of
        // "||ta|at" are skipped, and the capital in "tcA" is kept.
        f.WriteLevel(0, 1, 2, "tcA", "cat|act|tac|at|ta|ca|cta", "||ta|at");
        var d = f.Data;
        d.Init();
        (d.ChosenChapterIndex, d.ChosenLevelIndex) = (1, 2);
        // Taken before the load to show that loading puts new lists in place. Code still holding
        // the old list sees no change.
        var oldAnswers = d.Answers;

        Assert.True(d.FormatChosenWord());
        Assert.False(d.LevelLoadFailed);
        Assert.Equal("tcA", d.Word);
        Assert.Equal(new[] { "cat", "act", "tac", "at", "ta", "ca" }, d.Answers);
        Assert.Equal(new[] { "ta", "at" }, d.ValidWords);
        Assert.NotSame(oldAnswers, d.Answers);
        Assert.Empty(oldAnswers);
    }

    [Fact]
    public void A_missing_record_is_reported_and_leaves_empty_words()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.WriteLevel(0, 0, 0, "god", "dog", "");
        var d = f.Data;
        d.Init();
        Assert.True(d.FormatChosenWord());
        // Level 5 exists in the chapter but has no file. The earlier good load matters: it leaves
        // words that the failed load must clear.
        d.ChosenLevelIndex = 5;
        Assert.False(d.FormatChosenWord());
        Assert.True(d.LevelLoadFailed);
        Assert.Equal("", d.Word);
        Assert.Empty(d.Answers);
        Assert.Empty(d.ValidWords);
        Assert.Contains(f.Lines, l => l.StartsWith("Level record missing"));
    }

    [Fact]
    public void Advancing_publishes_the_next_level()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.WriteLevel(0, 0, 1, "tca", "cat|act", "");
        f.Data.Init();
        f.Data.AddChosenLevelIndex();
        Assert.Equal("tca", f.Data.Word);
    }

    [Fact]
    public void Extra_words_are_kept_per_level()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        var d = f.Data;
        (d.ChosenThemeIndex, d.ChosenChapterIndex, d.ChosenLevelIndex) = (0, 2, 5);
        // Theme 0 of SmallWorld has only chapters 0 and 1, so these calls go by the indices alone
        // and do not check them against the world.
        Assert.Empty(d.ReadLevelExtraWord());
        d.WriteLevelExtraWord(new List<string> { "ta", "at" });
        Assert.Equal("ta,at", f.Store.GetString("LevelExtraWord_0_2_5"));
        Assert.Equal(new[] { "ta", "at" }, d.ReadLevelExtraWord());
        // Each read builds its own list, so changing one result does not affect another.
        Assert.NotSame(d.ReadLevelExtraWord(), d.ReadLevelExtraWord());
        d.ChosenLevelIndex = 6;
        Assert.Empty(d.ReadLevelExtraWord());
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("CAT", 1)]
    [InlineData("CAT,ACT", 2)]
    public void Rewarded_answers_are_read_at_start_up(string? stored, int count)
    {
        // An empty string must count as no answers, although a plain split on commas would yield
        // one empty entry.
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        if (stored != null) f.Store.SetString("MaxLevelWord", stored);
        f.Data.Init();
        Assert.Equal(count, f.Data.RewardedAnswers.Count);
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "CAT")]
    public void ClearMaxLevelWord_clears_only_on_the_furthest_level(bool onFurthest, string left)
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.Store.SetString("MaxProgress", "0,0,3");
        f.Store.SetString("MaxLevelWord", "CAT");
        var d = f.Data;
        d.Init();
        d.ChosenLevelIndex = onFurthest ? 3 : 1;
        // The comparison with the furthest level, 0,0,3, is made here, so it has to follow the
        // change of ChosenLevelIndex and precede the clearing.
        d.CheckNewLevel();
        d.ClearMaxLevelWord();
        Assert.Equal(left, f.Store.GetString("MaxLevelWord"));
    }
}
