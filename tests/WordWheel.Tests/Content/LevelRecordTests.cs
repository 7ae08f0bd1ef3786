/*
 * Checks how level records and the root configuration are read, validated and defaulted, and how
 * the singleton base behaves. Most tests write JSON through PlayerFixture, read it back through
 * UIGameDataConfig and look at both the returned object and the logged lines. Level records are
 * read from disk on each request, whereas the root record is cached after its first load. Bad
 * content is logged and answered with null or defaults, not with an exception.
 */
using WordWheel.Game.Content;
using WordWheel.Tests.Player;

namespace WordWheel.Tests.Content;

public class LevelRecordTests
{
    /// <summary>
    /// The cut to six comes before empty fields are dropped. In a||b||c|d|e the first six fields
    /// are a, empty, b, empty, c and d, which leaves four answers; e is the seventh field and is
    /// lost.
    /// </summary>
    [Theory]
    [InlineData("cat|act|tac", "cat,act,tac")]
    [InlineData("a|b|c|d|e|f|g|h", "a,b,c,d,e,f")]
    [InlineData("a||b||c|d|e", "a,b,c,d")]
    [InlineData("cat|act|tac|at|ta|ca|cta", "cat,act,tac,at,ta,ca")]
    [InlineData("cat", "cat")]
    [InlineData("", "")]
    [InlineData("Cat|cat", "Cat,cat")]   // no case change, no de-duplication
    public void Answers_are_the_non_empty_fields_among_the_first_six(string answers, string expected)
    {
        var level = new GameLevel { answers = answers };
        Assert.Equal(expected, string.Join(",", level.AnswerList()));
    }

    /// <summary>
    /// Unlike answers, extra words have no limit on their number: all 40 fields in the last case
    /// are kept, repeats included.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("ta", 1)]
    [InlineData("ta||at|", 2)]
    [InlineData("w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w", 40)]
    public void Valid_words_are_every_non_empty_field(string validWords, int count) =>
        Assert.Equal(count, new GameLevel { validWords = validWords }.ValidWordList().Count);

    /// <summary>
    /// Indexes go into the path zero-based and without padding, in the order theme, chapter, level.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0, "Level/World_0/SubWorld_2/Level_0")]
    [InlineData(1, 0, 12, "Level/World_1/SubWorld_0/Level_12")]
    public void Level_path_uses_plain_indexes(int t, int c, int l, string path)
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        Assert.Equal(path, UIGameDataConfig.GetInstance().LevelPath(t, c, l));
    }

    [Fact]
    public void A_level_record_loads_from_its_path_every_time()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.WriteLevel(0, 1, 3, "tca", "cat|act", "ta");
        var config = UIGameDataConfig.GetInstance();
        Assert.Equal("tca", config.GetLevelConfig(0, 1, 3)!.word);
        // Overwriting the same path between two reads shows that no level is cached: the second
        // read must give the new tiles.
        f.WriteLevel(0, 1, 3, "god", "dog", "");
        Assert.Equal("god", config.GetLevelConfig(0, 1, 3)!.word);
    }

    /// <summary>
    /// A null rule marks the one record that must be accepted. Each tile can be used once, so taca
    /// fails on tca for want of a second a. Extra words obey the same spelling and lower-case rules
    /// as answers. The expected text is matched as a prefix, so some cases give only the start of
    /// the message.
    /// </summary>
    [Theory]
    [InlineData("", "cat", "", "no tiles")]
    [InlineData("tca", "", "", "no answers")]
    [InlineData("tca", "||", "", "no answers")]
    [InlineData("tca", "cat|dog", "", "answer \"dog\" cannot be spelled from the tiles \"tca\"")]
    [InlineData("tca", "cat|cta|tac|act", "", null)]
    [InlineData("tca", "cat|Act", "", "answer \"Act\" is not all lower-case letters a-z")]
    [InlineData("tca", "ca t", "", "answer \"ca t\" is not all lower-case letters a-z")]
    [InlineData("tca", "cat|cat", "", "answer \"cat\" appears twice")]
    [InlineData("tca", "cat|taca", "", "answer \"taca\" cannot be spelled")]
    [InlineData("t ca", "cat", "", "tiles \"t ca\" are not all letters a-z")]
    [InlineData("tca", "cat", "at|dot", "extra word \"dot\" cannot be spelled")]
    [InlineData("tca", "cat", "at|A T", "extra word \"A T\" is not all lower-case letters a-z")]
    [InlineData("abcdefghijklm", "cab", "", "13 tiles, more than 12")]
    public void A_record_that_could_never_be_finished_is_logged_with_its_rule_and_treated_as_missing(string word, string answers, string valid, string? rule)
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.WriteLevel(0, 1, 3, word, answers, valid);
        var level = UIGameDataConfig.GetInstance().GetLevelConfig(0, 1, 3);
        if (rule == null)
        {
            Assert.NotNull(level);
            Assert.DoesNotContain(f.Lines, l => l.StartsWith("Level record broken"));
            return;
        }
        Assert.Null(level);
        // The log line must name the place and the rule and end by saying that the level is
        // treated as missing, so a content author can find the file.
        Assert.Contains(f.Lines, l => l.StartsWith("Level record broken: theme 0, chapter 1, level 3: " + rule) && l.EndsWith("treated as missing"));
    }

    [Fact]
    public void A_1500_letter_record_is_refused_at_load()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        // 1500 tiles is far over the limit of 12, so the loader gives null. The player data must
        // then report failure and keep an empty word instead of trying to lay the level out.
        f.WriteLevel(0, 0, 0, new string('e', 1500), "eee", "");
        var d = f.Data;
        d.Init();
        Assert.False(d.FormatChosenWord());
        Assert.Equal("", d.Word);
    }

    [Fact]
    public void A_missing_level_record_is_logged_and_gives_null()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        Assert.Null(UIGameDataConfig.GetInstance().GetLevelConfig(0, 0, 99));
        Assert.Contains(f.Lines, l => l.StartsWith("Level record missing: theme 0, chapter 0, level 99"));
    }

    [Fact]
    public void Root_record_is_loaded_once_and_cached()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        var a = UIGameDataConfig.GetInstance().GetDataConfig();
        // The file changes underneath the loader, yet the same object comes back, still with its
        // two themes and 65 levels.
        f.WriteRoot(new[] { new[] { 1 } });
        Assert.Same(a, UIGameDataConfig.GetInstance().GetDataConfig());
        Assert.Equal(2, a.Configs.Count);
        Assert.Equal(65, a.LevelCount());
    }

    /// <summary>
    /// Null means that no file is written. The other two cases are text that does not parse and
    /// valid JSON of the wrong shape; all three must end in the same defaults.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    public void A_missing_or_broken_root_record_gives_defaults_and_no_levels(string? content)
    {
        using var f = new PlayerFixture();
        if (content != null) f.Write("Config/DataConfig.json", content);
        var config = UIGameDataConfig.GetInstance();
        var root = config.GetDataConfig();
        Assert.True(config.RootMissing);
        Assert.Empty(root.Configs);
        Assert.Equal((30, 300, 3, 3, 5), (root.HP, root.HPTime, root.Remind, root.SwapPosition, root.HPAD));
        Assert.Contains(f.Lines, l => l.StartsWith("Root configuration missing or broken"));
    }

    [Fact]
    public void A_root_record_with_nulls_is_made_safe()
    {
        using var f = new PlayerFixture();
        // The null theme is dropped, the theme with a null chapter list stays with an empty one,
        // and the null path falls back to the default pattern. Callers can then loop over the
        // lists without null checks.
        f.Write("Config/DataConfig.json", """{ "Configs": [ null, { "ThemeName": null, "ChaptersList": null } ], "LevelPath": null }""");
        var root = UIGameDataConfig.GetInstance().GetDataConfig();
        var theme = Assert.Single(root.Configs);
        Assert.Empty(theme.ChaptersList);
        Assert.Equal("Level/World_{0}/SubWorld_{1}/Level_{2}", root.LevelPath);
    }

    /// <summary>
    /// Counts constructor calls, so the test can tell one shared instance from several.
    /// </summary>
    sealed class Counted
    {
        public static int Made;
        public Counted() => Made++;
    }

    sealed class CountedSingleton : Singleton<Counted>;

    [Fact]
    public void Singleton_makes_one_instance()
    {
        // The instance is cleared before the counter, so the count covers only what the two
        // GetInstance calls create. The reset at the end leaves no instance behind.
        CountedSingleton.ResetInstance();
        Counted.Made = 0;
        var a = CountedSingleton.GetInstance();
        var b = CountedSingleton.GetInstance();
        Assert.Same(a, b);
        Assert.Equal(1, Counted.Made);
        CountedSingleton.ResetInstance();
    }
}
