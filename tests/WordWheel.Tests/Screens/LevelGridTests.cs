/*
 * Exercises the level grid: which levels are open, how a button places its letters, what a tap
 * does, and how repeat visits and bad level records are handled. Grid chooses a theme and chapter,
 * shows the panel, lets it build and returns the buttons in child order, so index 0 is the first
 * level. Tests that need particular records write them with TinyWorld and pass its Assets to the
 * fixture. The world is declared before the fixture because using variables are disposed in
 * reverse order, which keeps the folder in place until the fixture has ended.
 */
using System.Numerics;
using System.Text.Json;
using WordWheel.Game.Content;
using WordWheel.Game.Screens;
using WordWheel.Platform.Assets;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Screens;

public sealed class LevelGridTests
{
    static UILevelItem[] Grid(ScreensFixture f, int theme, int chapter)
    {
        f.Frame();
        // The choice must be made before the panel is shown, since the grid is built from it
        // shortly afterwards. The 0.2 s that follow cover the 0.1 s delay before building; without
        // them the children could be missing or those of the last visit.
        f.Data.ChosenThemeIndex = theme;
        f.Data.ChosenChapterIndex = chapter;
        f.M.ShowSelectWorldPanel();
        f.Seconds(0.2f);
        var content = f.M.SelectWorldPanel.GetComponent<UISelectWorldPanel>()!.Content;
        return content.Children.Select(c => c.GameObject.GetComponent<UILevelItem>()!).ToArray();
    }

    /// <summary>
    /// A chapter before the furthest one is fully open, the furthest is open up to and including
    /// its level, and later ones are shut. With the maximum at (0, 1, 4), chapter 1 has 4 + 1 = 5
    /// open levels, chapter 0 has 30 and chapter 2 has none. With (1, 0, 9), chapter 4 of theme 0
    /// has all 30, because reaching theme 1 puts theme 0 behind the player.
    /// </summary>
    [Theory]
    // max theme, chapter, level; chosen theme, chapter; number of open levels
    [InlineData(0, 1, 4, 0, 1, 5)]
    [InlineData(0, 1, 4, 0, 0, 30)]
    [InlineData(0, 0, 0, 0, 0, 1)]
    [InlineData(0, 1, 4, 0, 2, 0)]
    [InlineData(1, 0, 9, 0, 4, 30)]
    [InlineData(1, 2, 0, 1, 2, 1)]
    public void Levels_are_open_up_to_the_furthest_one(int mt, int mc, int ml, int t, int c, int open)
    {
        using var f = new ScreensFixture();
        f.SetMax(mt, mc, ml);
        var items = Grid(f, t, c);
        Assert.Equal(30, items.Length);
        Assert.Equal(open, items.Count(i => !i.IsInvalid));
        // The count above would also pass with the wrong buttons open. Splitting the list at the
        // same number proves that the open ones come first and that each toggle agrees.
        Assert.All(items.Take(open), i => Assert.True(i.GetComponent<Toggle>()!.Interactable));
        Assert.All(items.Skip(open), i => Assert.False(i.GetComponent<Toggle>()!.Interactable));
        // Labels count from 1 while level indexes count from 0.
        Assert.Equal(Enumerable.Range(1, 30).Select(n => n.ToString()), items.Select(i => i.Label.Value));
    }

    [Fact]
    public void A_four_letter_level_shows_its_letters_below_right_above_and_left_in_order_and_upper_case()
    {
        using var f = new ScreensFixture();
        var item = Grid(f, 0, 0)[0]; // "etas"
        var letters = item.pos.Children.Select(c => (c.GameObject.GetComponent<Text>()!.Value, c.LocalPosition)).ToArray();
        Assert.Equal(new[] { "E", "T", "A", "S" }, letters.Select(l => l.Value));
        var r = item.radius;
        // Local y grows upward, so (0, -r) is below. The letters then run counter-clockwise, 360 /
        // 4 = 90 degrees apart, and are compared to whole units because computed positions are
        // seldom exact.
        var expected = new[] { new Vector2(0, -r), new Vector2(r, 0), new Vector2(0, r), new Vector2(-r, 0) };
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, letters[i].LocalPosition.X, 0);
            Assert.Equal(expected[i].Y, letters[i].LocalPosition.Y, 0);
        }
    }

    [Fact]
    public void Seven_letters_stand_fifty_one_degrees_apart()
    {
        using var world = new TinyWorld(("abcdefg", "bad|cab", ""));
        using var f = new ScreensFixture(assets: world.Assets);
        var item = Grid(f, 0, 0)[0];
        f.Frame(10);
        var p = item.pos.Children.Select(c => c.LocalPosition).ToArray();
        Assert.Equal(7, p.Length);
        for (int i = 1; i < 7; i++)
        {
            float a0 = MathF.Atan2(p[i - 1].Y, p[i - 1].X), a1 = MathF.Atan2(p[i].Y, p[i].X);
            // Atan2 jumps from 180 to -180 degrees, so a raw difference can come out negative:
            // from 165 to -144 it is -309, and adding 360 gives 51. The remainder brings steps
            // that were already positive back below 360. Seven letters share 360 / 7, about 51.4
            // degrees, which matches 51 at zero decimals.
            Assert.Equal(51f, ((a1 - a0) * 180f / MathF.PI + 360f) % 360f, 0);
        }
    }

    [Fact]
    public void Choosing_a_level_plays_the_click_loads_it_and_opens_the_play_screen()
    {
        using var f = new ScreensFixture();
        // Opens levels 0 to 5; on a fresh game only the first is open and the button tapped below
        // would be shut.
        f.SetMax(0, 0, 5);
        var items = Grid(f, 0, 0);
        f.Tap(items[3].GameObject);
        Assert.Equal(3, f.Data.ChosenLevelIndex);
        Assert.NotEmpty(f.Data.Word);
        Assert.Equal(new[] { "GamePanel", "LineDrawer" }, f.On());
        Assert.Contains("button", f.Played);
    }

    [Fact]
    public void The_grid_follows_the_progress_on_every_visit()
    {
        using var f = new ScreensFixture();
        Assert.Equal(1, Grid(f, 0, 0).Count(i => !i.IsInvalid));
        // Hidden first so that the next Grid call is a new visit and not a second show of a panel
        // already up.
        f.M.HideSelectWorldPanel();
        f.SetMax(0, 0, 1);
        Assert.Equal(2, Grid(f, 0, 0).Count(i => !i.IsInvalid));
    }

    [Fact]
    public void Later_visits_reuse_the_buttons_and_show_the_progress_and_letters_of_that_visit()
    {
        using var f = new ScreensFixture();
        f.SetMax(0, 1, 4);
        var first = Grid(f, 0, 1);
        string Letters(UILevelItem i) => string.Concat(i.pos.Children.Select(c => c.GameObject.GetComponent<Text>()!.Value));
        var chapterOne = first.Select(Letters).ToArray();
        f.M.HideSelectWorldPanel();
        f.SetMax(0, 1, 9);
        var again = Grid(f, 0, 1);
        // Compares the components themselves, in order: the second visit must hand back the same
        // buttons, not equal-looking new ones.
        Assert.Equal(first, again);
        Assert.Equal(10, again.Count(i => !i.IsInvalid));
        Assert.Equal(chapterOne, again.Select(Letters));
        f.M.HideSelectWorldPanel();
        var other = Grid(f, 0, 0);
        f.Frame(10);
        Assert.Equal(first, other);
        Assert.All(other, i => Assert.False(i.IsInvalid));
        // The first chapter's own letters, not those the buttons showed last time.
        Assert.Equal(other.Select(i => i.word.ToUpperInvariant()), other.Select(Letters));
        Assert.NotEqual(chapterOne, other.Select(Letters));
        // Words differ in length between levels, so a reused button must also drop letters it no
        // longer needs, or the count would be too high.
        Assert.All(other, i => Assert.Equal(i.word.Length, i.pos.ChildCount));
        Assert.All(other, i => Assert.False(i.GetComponent<Toggle>()!.IsOn));
    }

    [Fact]
    public void A_level_whose_record_is_missing_keeps_the_player_on_the_grid_with_a_toast()
    {
        // With no records the world still lists two levels, so the grid has a button to tap but no
        // file behind it.
        using var world = new TinyWorld();
        using var f = new ScreensFixture(assets: world.Assets);
        var items = Grid(f, 0, 0);
        f.Tap(items[0].GameObject);
        Assert.Equal(new[] { "SelectWorldPanel" }, f.On());
        var toast = ToasPanel.instance!;
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal("This level could not be loaded", toast.text.Value);
    }

    [Fact]
    public void A_level_that_could_never_be_finished_keeps_the_player_on_the_grid_with_a_toast()
    {
        // Its only answer needs a letter the tiles do not have.
        using var world = new TinyWorld(("tca", "dog", ""));
        using var f = new ScreensFixture(assets: world.Assets);
        var items = Grid(f, 0, 0);
        f.Tap(items[0].GameObject);
        Assert.Equal(new[] { "SelectWorldPanel" }, f.On());
        Assert.Equal("This level could not be loaded", ToasPanel.instance!.text.Value);
        // The log line has to name the theme, chapter, level and offending answer, so that a bad
        // record can be found.
        Assert.Contains(f.Lines, l => l.StartsWith("Level record broken: theme 0, chapter 0, level 0: answer \"dog\" cannot be spelled"));
    }

    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a link to /dev/zero")]
    [InlineData("a folder")]
    public async Task A_level_file_that_is_not_a_plain_file_is_never_read_and_the_player_stays_on_the_grid(string what)
    {
        // Windows has neither mkfifo nor /dev/zero, so there the cases pass without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        using var world = new TinyWorld(("tac", "cat|act", ""));
        var file = Path.Combine(world.Assets.Root, "Level", "World_0", "SubWorld_0", "Level_0.json");
        // The plain file must go first, because none of the three replacements can be created over
        // an existing path.
        File.Delete(file);
        switch (what)
        {
            case "a FIFO":
                // Waiting for mkfifo to exit makes sure the FIFO exists before the game looks for
                // it.
                using (var mk = System.Diagnostics.Process.Start("mkfifo", file)) mk.WaitForExit();
                break;
            case "a link to /dev/zero": File.CreateSymbolicLink(file, "/dev/zero"); break;
            case "a folder": Directory.CreateDirectory(file); break;
        }
        using var f = new ScreensFixture(assets: world.Assets);
        // Reading a FIFO would block for ever and /dev/zero never ends: the grid and the tap must come back.
        var tap = Task.Run(() => f.Tap(Grid(f, 0, 0)[0].GameObject));
        Assert.True(await Task.WhenAny(tap, Task.Delay(TimeSpan.FromMinutes(1))) == tap, $"opening a level that is {what} hung");
        // WhenAny also finishes when the tap has failed; awaiting it again rethrows its exception
        // instead of hiding it behind the asserts below.
        await tap;
        Assert.Equal(new[] { "SelectWorldPanel" }, f.On());
        Assert.Equal("This level could not be loaded", ToasPanel.instance!.text.Value);
        Assert.Contains(f.Lines, l => l.StartsWith("Asset unreadable (") && l.Contains("Level_0.json"));
    }
}

/// <summary>
/// A one-chapter world in a temporary folder with the given level records (and none beyond them), and the
/// game's own sounds, pictures and fonts.
/// </summary>
sealed class TinyWorld : IDisposable
{
    /// <summary>
    /// The random part keeps worlds apart when tests run side by side.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "ww-world-" + Guid.NewGuid().ToString("N"));

    public TinyWorld(params (string Word, string Answers, string Valid)[] levels)
    {
        Directory.CreateDirectory(dir);
        foreach (var shared in new[] { "Audio", "Fonts", "Sprites" })
            Directory.CreateSymbolicLink(Path.Combine(dir, shared), Path.Combine(AssetStore.DefaultRoot(), shared));
        var root = new DataConfig();
        // ListNum is one more than the number of records and at least 2: no records or one give 2,
        // three give 4. The last listed level therefore has no record.
        root.Configs.Add(new ThemeConfig { ThemeName = "T", ChaptersList = { new ChaptersConfig { ChaptersName = "C", ListNum = Math.Max(2, levels.Length + 1) } } });
        Write("Config/DataConfig.json", JsonSerializer.Serialize(root, AssetStore.Json));
        for (int i = 0; i < levels.Length; i++)
            Write($"Level/World_0/SubWorld_0/Level_{i}.json",
                JsonSerializer.Serialize(new GameLevel { word = levels[i].Word, answers = levels[i].Answers, validWords = levels[i].Valid }, AssetStore.Json));
        // The store is made last, once the configuration and records are on disk.
        Assets = new AssetStore(dir);
    }

    public AssetStore Assets { get; }

    /// <summary>Ships these meanings (the game's Definitions.tsv lines) with the world.</summary>
    public TinyWorld Define(params string[] lines)
    {
        Write(WordDefinitions.DefaultPath, string.Join("\n", lines) + "\n");
        return this;
    }

    void Write(string rel, string text)
    {
        var path = Path.Combine(dir, rel);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        // Deleting a link without the recursive flag removes the link alone. An IOException, such
        // as one from a file in use or a folder already gone, is swallowed, so cleaning up does
        // not fail a test that passed.
        try
        {
            // The links go first, so the delete can never reach the shipped folders behind them.
            foreach (var shared in new[] { "Audio", "Fonts", "Sprites" })
                if (Directory.Exists(Path.Combine(dir, shared))) Directory.Delete(Path.Combine(dir, shared));
            Directory.Delete(dir, true);
        }
        catch (IOException) { }
    }
}
