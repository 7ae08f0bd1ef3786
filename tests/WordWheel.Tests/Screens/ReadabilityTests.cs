/*
 * Measures text contrast in two ways: from the table of theme colours, and from the draw list of
 * real screens, theme by theme, with and without high contrast. The screen test walks one harness
 * through theme page, level grid, play, settings and celebration, and measures after each has
 * settled. Failures are gathered in a list and asserted at the end, so one run reports them for
 * every screen.
 */
using WordWheel.Game.Content;
using WordWheel.Game.Play;
using WordWheel.Game.Scenes;
using WordWheel.Game.Screens;
using WordWheel.Platform.Rendering;
using WordWheel.Tests.Harness;
using Xunit.Abstractions;

namespace WordWheel.Tests.Screens;

/// <summary>Every text reads against what is drawn behind it, on every theme's screens.</summary>
public class ReadabilityTests(ITestOutputHelper output)
{
    [Fact]
    public void The_palette_table_holds_for_every_theme_look()
    {
        // Distinct drops rows that read the same under several looks.
        var failing = ThemeLooks.Every.SelectMany(ContrastTable.Rows).Where(r => !r.Passes).Select(r => r.ToString()).Distinct().ToList();
        output.WriteLine($"lowest row: {ContrastTable.Lowest()}");
        Assert.True(failing.Count == 0, string.Join("\n", failing));
    }

    public static TheoryData<int, bool> ShippedThemes()
    {
        var data = new TheoryData<int, bool>();
        // The theme configs are read while a harness is alive. Only plain numbers go into the
        // data, so the rows outlast it.
        using var h = new GameHarness();
        for (int t = 0; t < UIGameDataConfig.GetInstance().GetDataConfig().Configs.Count; t++)
        {
            data.Add(t, false);
            data.Add(t, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedThemes))]
    public void Every_text_on_a_themes_screens_reads_against_what_is_drawn_behind_it(int theme, bool highContrast)
    {
        var look = ThemeLooks.For(theme);
        var failing = new List<string>();
        void Check(GameHarness h, string screen)
        {
            var list = new DrawList();
            DrawListBuilder.Build(h.Scene, list);
            var measured = new DrawnContrast(look, new System.Numerics.Vector2(h.Scene.Screen.Width, h.Scene.Screen.Height)).Measure(list);
            // An empty measurement would pass the loop below without having checked any text.
            Assert.NotEmpty(measured);
            foreach (var f in measured)
                if (f.Ratio < f.Minimum) failing.Add($"{screen}: {f}");
            // Texts have different minimums, so the worst is the lowest share of its own minimum:
            // 4.0 against 4.5 (0.89) is worse than 3.2 against 3.0 (1.07), though its ratio is
            // higher.
            var low = measured.MinBy(f => f.Ratio / f.Minimum);
            if (low.Ratio < low.Minimum) failing.Add($"what is drawn at the worst point:\n{DrawnContrast.Explain(list, low.At)}");
            output.WriteLine($"theme {theme}{(highContrast ? " high contrast" : "")} {screen}: lowest {low}");
        }

        using (var h = new GameHarness())
        {
            h.Data.IsHighContrast = highContrast;
            // Setting the flag alone does not change the look; Apply has to run before the screens
            // are drawn.
            UIDisplayOptions.Instance!.Apply();
            h.Manager.ShowSelectLevelPanel();
            h.StepSeconds(0.5f);
            var pages = h.Scene.FindAll<UISelectLevelPanel>()[0];
            // The pager is moved and the index switched separately; the second that follows lets
            // the glide end before measuring.
            pages.ScrollPageTool.SetPositionFromIndex(theme, true);
            pages.SwitchIndex(theme);
            h.StepSeconds(1f);
            Check(h, "theme page");

            (h.Data.ChosenThemeIndex, h.Data.ChosenChapterIndex) = (theme, 0);
            h.Manager.ShowSelectWorldPanel();
            h.StepSeconds(1f);
            Check(h, "level grid");

            h.OpenLevel(theme, 0, 0);
            h.StepSeconds(1f);
            h.DragWord(h.Data.Answers[0]);
            h.StepSeconds(2f);
            // A hint letter too: found, hinted and hidden cells and a selected tile are all on the board.
            Assert.True(UIGamePanel.Instance!.ToRemindBtn());
            h.StepSeconds(2f);
            // The pointer stays down during the measurement, because the tile is selected only
            // while it is held.
            h.Pointer(h.TilePixel(0), true);
            h.Step(3);
            Check(h, "play screen");
            h.Pointer(h.TilePixel(0), false);
            h.Step();

            h.Manager.ShowSettingPanel();
            h.StepSeconds(1f);
            Check(h, "settings over play");
            h.Manager.HideSettingPanel();
            h.StepSeconds(1f);

            h.Manager.ShowCelebrationPanel(theme, 0, wholeTheme: false);
            h.StepSeconds(1f);
            Assert.True(h.Manager.CelebrationPanel!.ActiveSelf);
            Check(h, "a chapter's end");
        }
        Assert.True(failing.Count == 0, string.Join("\n", failing.Distinct()));
    }
}
