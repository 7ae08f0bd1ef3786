/*
 * Verifies the real shipped content: the world's shape, each level file, the daily pool, word
 * meanings and the level generator's own rules. The constructor points the shared AssetStore at
 * the shipped assets and resets the configuration singleton, and Dispose undoes both. The tests
 * walk themes, chapters and levels by index and gather faults as text, so one run lists many
 * problems at once. CheckLevel holds the per-level rules and leans on Key, Spellable and
 * ReadsAround.
 */
using WordWheel.Game.Content;
using WordWheel.Platform.Assets;

namespace WordWheel.Tests.Content;

/// <summary>Loads every shipped level through the game's own loader and re-checks the content rules.</summary>
public sealed class ShippedWorldTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the store that was current
    /// before the swap.
    /// </summary>
    readonly AssetStore oldAssets = AssetStore.Current;

    public ShippedWorldTests()
    {
        AssetStore.Current = new AssetStore(AssetStore.DefaultRoot());
        // The singleton caches the root record, so without a reset it could go on serving a world
        // loaded by an earlier test.
        UIGameDataConfig.ResetInstance();
    }

    public void Dispose()
    {
        AssetStore.Current = oldAssets;
        UIGameDataConfig.ResetInstance();
    }

    [Fact]
    public void The_world_has_ten_themes_of_six_or_seven_chapters_of_thirty_named_levels()
    {
        var root = UIGameDataConfig.GetInstance().GetDataConfig();
        Assert.False(UIGameDataConfig.GetInstance().RootMissing);
        Assert.Equal(10, root.Configs.Count);
        Assert.All(root.Configs, t =>
        {
            Assert.False(string.IsNullOrWhiteSpace(t.ThemeName));
            Assert.InRange(t.ChaptersList.Count, 6, 7);
            Assert.All(t.ChaptersList, c => Assert.False(string.IsNullOrWhiteSpace(c.ChaptersName)));
            Assert.All(t.ChaptersList, c => Assert.Equal(30, c.ListNum));
        });
        // Chapters have 30 levels, so this floor needs at least 67 of the 70 chapters that the
        // limits above allow: 67 × 30 is 2010, while 66 × 30 is only 1980.
        Assert.True(root.LevelCount() >= 2000);
        var names = root.Configs.Select(t => t.ThemeName).Concat(root.Configs.SelectMany(t => t.ChaptersList.Select(c => c.ChaptersName))).ToList();
        // Themes and chapters share one pool of names, so a chapter may not repeat a theme's name
        // either.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal("Level/World_{0}/SubWorld_{1}/Level_{2}", root.LevelPath);
        Assert.All(new[] { root.GridHor, root.GridItem, root.PanItem }, n => Assert.False(string.IsNullOrEmpty(n)));
    }

    [Fact]
    public void Every_shipped_level_file_passes_the_load_time_rules()
    {
        // Searches the disk instead of following the root record, so it also covers daily levels
        // and files that no chapter points to.
        var files = Directory.GetFiles(Path.Combine(AssetStore.DefaultRoot(), "Level"), "Level_*.json", SearchOption.AllDirectories);
        Assert.True(files.Length >= 600);
        var broken = new List<string>();
        foreach (var file in files)
        {
            var level = System.Text.Json.JsonSerializer.Deserialize<GameLevel>(File.ReadAllText(file), AssetStore.Json);
            if (level == null) broken.Add($"{file}: empty");
            else if (LevelRules.Broken(level) is { } rule) broken.Add($"{file}: {rule}");
        }
        Assert.Empty(broken);
    }

    [Fact]
    public void Every_level_follows_the_content_rules()
    {
        var config = UIGameDataConfig.GetInstance();
        var root = config.GetDataConfig();
        var faults = new List<string>();
        // Maps the sorted letters of a level to the place where they were first used; it is shared
        // over the whole walk so that repeats are found across chapters.
        var letterSets = new Dictionary<string, string>();
        // Position in the whole game, not in the chapter. It advances in the loop header, so a
        // missing level still takes up a number.
        var ordinal = 0;
        var tileCounts = new List<int>();
        for (var t = 0; t < root.Configs.Count; t++)
            for (var c = 0; c < root.Configs[t].ChaptersList.Count; c++)
                for (var l = 0; l < root.Configs[t].ChaptersList[c].ListNum; l++, ordinal++)
                {
                    var where = $"{t},{c},{l}";
                    var level = config.GetLevelConfig(t, c, l);
                    if (level == null) { faults.Add(where + ": missing"); continue; }
                    CheckLevel(level, where, letterSets, faults);
                    var answers = level.AnswerList();
                    var tiles = level.word.ToLowerInvariant();
                    tileCounts.Add(tiles.Length);
                    // The first 20 levels may have at most four tiles and three answers; a level
                    // breaking either limit is a fault.
                    if (ordinal < 20 && (tiles.Length > 4 || answers.Count > 3)) faults.Add($"{where}: too hard for an opening level");
                }
        Assert.Empty(faults);
        Assert.True(ordinal >= 2000);
        // The last 60 levels are the final two chapters of 30, and they must use six or seven
        // tiles.
        Assert.All(tileCounts.TakeLast(60), n => Assert.InRange(n, 6, 7));
        // Tiles never drop as the game goes on.
        Assert.Equal(tileCounts.Order(), tileCounts);
    }

    [Fact]
    public void The_daily_pool_has_four_hundred_levels_of_six_or_seven_tiles_none_from_the_world()
    {
        var config = UIGameDataConfig.GetInstance();
        var root = config.GetDataConfig();
        var faults = new List<string>();
        var worldSets = new Dictionary<string, string>();
        for (var t = 0; t < root.Configs.Count; t++)
            for (var c = 0; c < root.Configs[t].ChaptersList.Count; c++)
                for (var l = 0; l < root.Configs[t].ChaptersList[c].ListNum; l++)
                    CheckLevel(config.GetLevelConfig(t, c, l)!, $"{t},{c},{l}", worldSets, new List<string>());

        var dailySets = new Dictionary<string, string>();
        var n = 0;
        // Counts up until a record is missing, so the pool must be numbered from 0 without gaps. A
        // hole at 250 would end the loop with n at 250 and fail the check for 400.
        for (; ; n++)
        {
            var level = AssetStore.Current.LoadRecord<GameLevel>($"Level/Daily/Level_{n}");
            if (level == null) break;
            var where = "daily " + n;
            CheckLevel(level, where, dailySets, faults);
            if (level.word.Length is < 6 or > 7) faults.Add($"{where}: {level.word.Length} tiles");
            // The daily pool has its own letter sets, so a clash with the world needs this
            // separate lookup. Sorted letters are compared, which means that a reordered wheel
            // still counts as the same.
            if (worldSets.TryGetValue(Key(level.word), out var world)) faults.Add($"{where}: same letters as world level {world}");
        }
        Assert.Empty(faults);
        Assert.True(n >= 400, $"{n} daily levels");
    }

    [Fact]
    public void Shipped_meanings_load_and_read_as_one_line()
    {
        var defs = UIGameDataConfig.GetInstance().Definitions;
        Assert.True(defs.Count > 1000);
        // Pairs a word with its expected base form. Year checks that case is ignored, edits a
        // regular ending, and went and are irregular forms.
        foreach (var (word, lemma) in new[] { ("Year", "year"), ("edits", "edit"), ("went", "go"), ("are", "be") })
        {
            Assert.True(defs.TryGet(word, out var meaning), word);
            Assert.InRange(meaning.Length, 3, 300);
            Assert.DoesNotContain('\n', meaning);
            Assert.Equal(lemma, defs.LemmaOf(word));
        }
    }

    [Fact]
    public void Nearly_every_shipped_word_has_a_meaning()
    {
        var config = UIGameDataConfig.GetInstance();
        var root = config.GetDataConfig();
        var levels = new List<GameLevel>();
        for (var t = 0; t < root.Configs.Count; t++)
            for (var c = 0; c < root.Configs[t].ChaptersList.Count; c++)
                for (var l = 0; l < root.Configs[t].ChaptersList[c].ListNum; l++)
                    levels.Add(config.GetLevelConfig(t, c, l)!);
        for (var n = 0; AssetStore.Current.LoadRecord<GameLevel>($"Level/Daily/Level_{n}") is { } daily; n++) levels.Add(daily);

        var answers = levels.SelectMany(l => l.AnswerList()).ToHashSet();
        // A word that is an answer in any level is left out here, so it is judged only by the
        // stricter limit for answers.
        var extras = levels.SelectMany(l => l.ValidWordList()).Where(w => !answers.Contains(w)).ToHashSet();
        var defs = config.Definitions;
        var answersMissing = answers.Where(w => !defs.TryGet(w, out _)).ToList();
        var extrasMissing = extras.Where(w => !defs.TryGet(w, out _)).ToList();
        // Up to 2% of distinct answers may lack a meaning, against 10% of the extra words: 20 in
        // 1000 compared with 100 in 1000. The message names up to 40 of them.
        Assert.True(answersMissing.Count <= answers.Count * 0.02, $"{answersMissing.Count} of {answers.Count} answers have no meaning: {string.Join(", ", answersMissing.Take(40))}");
        Assert.True(extrasMissing.Count <= extras.Count * 0.10, $"{extrasMissing.Count} of {extras.Count} extra words have no meaning: {string.Join(", ", extrasMissing.Take(40))}");
        Assert.True(defs.TryGet("Year", out var year) && year.Length is > 5 and < 200 && !year.Contains('\n'));
    }

    [Fact]
    public void The_generator_rules_hold_over_the_shipped_files()
    {
        var config = UIGameDataConfig.GetInstance();
        var root = config.GetDataConfig();
        var chapters = new List<IReadOnlyList<LevelGen.Level>>();
        // Runs on across chapters, so the rules see each level's place in the whole world; daily
        // levels are numbered from 0 separately.
        var ordinal = 0;
        for (var t = 0; t < root.Configs.Count; t++)
            for (var c = 0; c < root.Configs[t].ChaptersList.Count; c++)
            {
                var chapter = new List<LevelGen.Level>();
                for (var l = 0; l < root.Configs[t].ChaptersList[c].ListNum; l++)
                    chapter.Add(ToLevel(config.GetLevelConfig(t, c, l)!, ordinal++));
                chapters.Add(chapter);
            }
        var daily = new List<LevelGen.Level>();
        for (var n = 0; AssetStore.Current.LoadRecord<GameLevel>($"Level/Daily/Level_{n}") is { } d; n++) daily.Add(ToLevel(d, n));

        // Each answer's spoken frequency, as the generator wrote it beside its code.
        var zipf = new Dictionary<string, double>();
        // Each data line holds a word, a tab and a number; blank lines and lines starting with #
        // are skipped. The file is read from the repository, so the test needs the source tree.
        foreach (var line in File.ReadLines(Path.Combine(Desktop.Repo.Root, "tools", "LevelGen", "AnswerZipf.tsv")).Where(l => l.Length > 0 && l[0] != '#'))
        {
            var f = line.Split('\t');
            // The invariant culture keeps the decimal point from being misread on a machine that
            // uses a comma.
            zipf[f[0]] = double.Parse(f[1], System.Globalization.CultureInfo.InvariantCulture);
        }
        var world = chapters.SelectMany(c => c).ToList();
        // Must come before the rule checks: GetValueOrDefault turns an unknown word into frequency
        // 0, which would look like a real value to the rules.
        Assert.All(world.Concat(daily).SelectMany(l => l.Answers), a => Assert.True(zipf.ContainsKey(a), a));

        var faults = LevelGen.Rules.CheckWorld(chapters, w => zipf.GetValueOrDefault(w));
        faults.AddRange(LevelGen.Rules.CheckDaily(daily, w => zipf.GetValueOrDefault(w)));
        // World and daily levels go in as one list, with labels, so that a letter set shared
        // between the two is seen as well.
        faults.AddRange(LevelGen.Rules.CheckLetterSets(world.Select(l => ($"level {l.Ordinal}", l.Word)).Concat(daily.Select(d => ($"daily {d.Ordinal}", d.Word)))));
        Assert.Empty(faults);

        // The rules see what they claim to: a copy with a repeated answer run, a flat chapter and an s-pair fails.
        var broken = chapters.Select(c => (IReadOnlyList<LevelGen.Level>)c.ToList()).ToList();
        var first = broken[0][0];
        // Chapter 1 becomes a repeat of chapter 0 with its ordinals moved on by the chapter's
        // length, so numbering stays continuous. The answers then recur within 100 levels and the
        // difficulty does not rise.
        broken[1] = broken[0].Select((l, i) => l with { Ordinal = l.Ordinal + broken[0].Count }).ToList();
        var bad = LevelGen.Rules.CheckWorld(broken, w => zipf.GetValueOrDefault(w));
        Assert.Contains(bad, f => f.Contains("rise by only"));
        Assert.Contains(bad, f => f.Contains("new to the last 100 levels"));
        // Two neighbouring levels differ only by an added s, as tca and tcas would, which the
        // nesting rule must report.
        var sPair = LevelGen.Rules.CheckNesting(new[] { first, first with { Ordinal = 1, Word = first.Word + "s" } }, "level");
        Assert.Contains(sPair, f => f.Contains("plus an s"));
    }

    static LevelGen.Level ToLevel(GameLevel g, int ordinal) => new(ordinal, g.word, g.AnswerList(), g.ValidWordList());

    /// <summary>
    /// Lower-cases and sorts the letters, so tca and cat both give act and count as one letter set.
    /// </summary>
    static string Key(string word) => new(word.ToLowerInvariant().OrderBy(ch => ch).ToArray());

    /// <summary>
    /// Adds each broken rule to faults and also records the level's letters in letterSets, so the
    /// caller's choice of dictionary decides which levels are compared for repeats.
    /// </summary>
    static void CheckLevel(GameLevel level, string where, Dictionary<string, string> letterSets, List<string> faults)
    {
        var answers = level.AnswerList();
        var extras = level.ValidWordList();
        var tiles = level.word.ToLowerInvariant();

        if (answers.Count is < 1 or > 6) faults.Add($"{where}: {answers.Count} answers");
        // AnswerList reads only the first six fields, so the raw text is split here to catch a
        // seventh that would otherwise vanish unnoticed.
        if (level.answers.Split('|').Length > 6) faults.Add($"{where}: more than six answer fields");
        if (!letterSets.TryAdd(Key(tiles), where)) faults.Add($"{where}: letter set repeated");
        foreach (var w in answers.Concat(extras))
        {
            if (w.Length < 3) faults.Add($"{where}: \"{w}\" too short");
            if (w != w.ToLowerInvariant() || !w.All(char.IsAsciiLetterLower)) faults.Add($"{where}: \"{w}\" not plain lower case");
            if (!Spellable(w, tiles)) faults.Add($"{where}: \"{w}\" cannot be spelled from {tiles}");
        }
        foreach (var e in extras.Where(answers.Contains)) faults.Add($"{where}: extra \"{e}\" is an answer");
        // Max throws on an empty list, hence the zero for a level without answers, which has
        // already been reported above.
        var longest = answers.Count == 0 ? 0 : answers.Max(a => a.Length);
        // Only answers of the greatest length are tested; shorter ones may lie side by side on the
        // wheel.
        foreach (var a in answers.Where(a => a.Length == longest && ReadsAround(tiles, a)))
            faults.Add($"{where}: \"{a}\" reads around the wheel");
    }

    /// <summary>
    /// Uses up one tile per letter from a private copy. For taca on tca, the letters t, a and c are
    /// taken and the second a finds nothing left, so the result is false.
    /// </summary>
    static bool Spellable(string word, string tiles)
    {
        var left = tiles.ToList();
        foreach (var ch in word)
            if (!left.Remove(ch)) return false;
        return true;
    }

    /// <summary>
    /// The wheel is a ring, so it is written twice to let a word run over the join, then reversed
    /// for the other direction. For tsop the doubled text is tsoptsop and its reverse postpost, so
    /// post reads around the wheel but stop does not.
    /// </summary>
    static bool ReadsAround(string wheel, string word)
    {
        var doubled = wheel + wheel;
        var reversed = new string(doubled.Reverse().ToArray());
        return doubled.Contains(word, StringComparison.Ordinal) || reversed.Contains(word, StringComparison.Ordinal);
    }
}
