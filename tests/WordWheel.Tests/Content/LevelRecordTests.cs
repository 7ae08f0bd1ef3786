using WordWheel.Game.Content;
using WordWheel.Tests.Player;

namespace WordWheel.Tests.Content;

public class LevelRecordTests
{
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

    [Theory]
    [InlineData("", 0)]
    [InlineData("ta", 1)]
    [InlineData("ta||at|", 2)]
    [InlineData("w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w|w", 40)]
    public void Valid_words_are_every_non_empty_field(string validWords, int count) =>
        Assert.Equal(count, new GameLevel { validWords = validWords }.ValidWordList().Count);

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
        f.WriteLevel(0, 1, 3, "god", "dog", "");
        Assert.Equal("god", config.GetLevelConfig(0, 1, 3)!.word);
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
        f.WriteRoot(new[] { new[] { 1 } });
        Assert.Same(a, UIGameDataConfig.GetInstance().GetDataConfig());
        Assert.Equal(2, a.Configs.Count);
        Assert.Equal(65, a.LevelCount());
    }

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
        f.Write("Config/DataConfig.json", """{ "Configs": [ null, { "ThemeName": null, "ChaptersList": null } ], "LevelPath": null }""");
        var root = UIGameDataConfig.GetInstance().GetDataConfig();
        var theme = Assert.Single(root.Configs);
        Assert.Empty(theme.ChaptersList);
        Assert.Equal("Level/World_{0}/SubWorld_{1}/Level_{2}", root.LevelPath);
    }

    sealed class Counted
    {
        public static int Made;
        public Counted() => Made++;
    }

    sealed class CountedSingleton : Singleton<Counted>;

    [Fact]
    public void Singleton_makes_one_instance()
    {
        CountedSingleton.ResetInstance();
        Counted.Made = 0;
        var a = CountedSingleton.GetInstance();
        var b = CountedSingleton.GetInstance();
        Assert.Same(a, b);
        Assert.Equal(1, Counted.Made);
        CountedSingleton.ResetInstance();
    }
}
