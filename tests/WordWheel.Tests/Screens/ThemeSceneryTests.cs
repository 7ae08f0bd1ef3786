/*
 * Checks the scenery behind the screens at two levels: the lookup of a look by theme index with
 * its colour maths, and the live ThemeScenery in a running game. The live tests share one pattern:
 * build a harness, open a panel or level, step some frames so the scenery can follow, then read
 * what it shows. The last test does the same for the music track.
 */
using WordWheel.Game.Scenes;
using WordWheel.Game.Screens;
using WordWheel.Platform.UI;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Screens;

/// <summary>Each theme's world behind its screens, for any number of themes, and the music that goes with it.</summary>
public class ThemeSceneryTests
{
    static ThemeScenery Scenery(GameHarness h) => h.Scene.FindAll<ThemeScenery>()[0];

    [Fact]
    public void Neighbouring_themes_never_look_alike_and_any_index_has_a_look()
    {
        for (int i = 0; i < 200; i++)
        {
            var a = ThemeLooks.For(i);
            var b = ThemeLooks.For(i + 1);
            Assert.NotEqual(a.Family, b.Family);
            // Named themes have a listed order of their own; the plain cycle by remainder is
            // required only from NamedCount on.
            if (i >= ThemeLooks.NamedCount) Assert.Equal((SceneryFamily)(i % ThemeLooks.FamilyCount), a.Family);
        }
        // The shipped themes' places: rainforest, autumn woods, islands and the stars after the first six.
        Assert.Equal(
            new[] { SceneryFamily.Garden, SceneryFamily.Sea, SceneryFamily.Mountain, SceneryFamily.City, SceneryFamily.Desert, SceneryFamily.Aurora,
                SceneryFamily.Garden, SceneryFamily.Mountain, SceneryFamily.Sea, SceneryFamily.Aurora },
            Enumerable.Range(0, ThemeLooks.NamedCount).Select(i => ThemeLooks.For(i).Family));
        // A second visit to a family is a place of its own, not the first one again.
        Assert.NotEqual(ThemeLooks.For(0).SkyMid, ThemeLooks.For(6).SkyMid);
        // Past the named themes, a family's later rounds keep its shapes but not its colours.
        int past = ThemeLooks.FamilyCount * ThemeLooks.VariantCount;
        // past is a multiple of FamilyCount, so it drops out of the remainder and the index lands
        // on family 2, Mountain, for each v. Only the variant changes.
        var rounds = Enumerable.Range(0, ThemeLooks.VariantCount).Select(v => ThemeLooks.For(past + 2 + v * ThemeLooks.FamilyCount)).ToList();
        Assert.All(rounds, r => Assert.Equal(SceneryFamily.Mountain, r.Family));
        Assert.Equal(rounds.Count, rounds.Select(r => r.SkyMid).Distinct().Count());
        // An index below zero is treated as theme 0.
        Assert.Equal(ThemeLooks.For(0), ThemeLooks.For(-5));
        // Family and variant pairs make up the cycle, and the named themes beyond the first
        // FamilyCount add one look each.
        Assert.Equal(ThemeLooks.FamilyCount * ThemeLooks.VariantCount + ThemeLooks.NamedCount - ThemeLooks.FamilyCount, ThemeLooks.Every.Count);
    }

    [Fact]
    public void Turning_a_hue_keeps_the_luminance_so_contrasts_hold()
    {
        // Contrast is computed from luminance, so a hue turn that keeps luminance within 0.002
        // leaves text about as readable against the turned colour.
        foreach (var c in new[] { "#123C4A", "#7A4A64", "#FFB8CC", "#0A0A24", "#94462A" }.Select(WordWheel.Platform.Core.Color.Hex))
            foreach (var turn in new[] { 38f, -34f, 76f, 180f })
                Assert.InRange(ColorMath.Luminance(ColorMath.TurnHue(c, turn)), ColorMath.Luminance(c) - 0.002f, ColorMath.Luminance(c) + 0.002f);
        // Black against white is (1 + 0.05) / (0 + 0.05) = 21, the top of the contrast scale.
        Assert.Equal(21f, ColorMath.Contrast(WordWheel.Platform.Core.Color.Black, WordWheel.Platform.Core.Color.White), 2);
    }

    [Fact]
    public void Each_screen_shows_the_world_of_its_theme_and_home_keeps_the_night_sky()
    {
        using var h = new GameHarness();
        var scenery = Scenery(h);
        Assert.Equal(ThemeScenery.None, scenery.Shown);

        h.Manager.ShowSelectLevelPanel();
        h.Step(2);
        var pages = h.Scene.FindAll<UISelectLevelPanel>()[0];
        // The order jumps forward and back, so the scenery has to follow the page number itself
        // and not the number of changes.
        foreach (var page in new[] { 0, 3, 1 })
        {
            pages.ShowPage(page);
            h.Step(2);
            Assert.Equal(page, scenery.Shown);
        }

        (h.Data.ChosenThemeIndex, h.Data.ChosenChapterIndex) = (4, 1);
        // This panel takes its theme from the saved choice, set just before, and not from the last
        // page shown, which was 1.
        h.Manager.ShowSelectWorldPanel();
        h.Step(2);
        Assert.Equal(4, scenery.Shown);

        h.OpenLevel(2, 0, 0);
        Assert.Equal(2, scenery.Shown);
        Assert.NotNull(scenery.World!.Transform.Find("Far"));
        Assert.Equal(SpriteNames.SceneryLayer(SceneryFamily.Mountain, near: false), scenery.World.Transform.Find("Far")!.GetChild(0).GameObject.GetComponent<Image>()!.Sprite!.Path);

        h.Manager.ShowHomePanel();
        h.Step(2);
        Assert.Equal(ThemeScenery.None, scenery.Shown);
    }

    [Fact]
    public void A_wide_window_lays_the_silhouettes_side_by_side_at_about_their_drawn_width_and_relays_on_resize()
    {
        using var h = new GameHarness(width: 540, height: 960);
        h.OpenLevel(3, 0, 0);
        h.Step(2);
        var world = Scenery(h).World!.Transform;
        // Splits the strip evenly among its copies and requires their width to stay within a
        // factor of MaxStretch of the drawn width, wider or narrower. Switched-off and destroyed
        // children are left out of the count, so leftovers of an earlier layout do not matter.
        void Check(int copies)
        {
            foreach (var layer in new[] { "Far", "Near", "Windows" })
            {
                var strip = world.Find(layer)!.GameObject.GetComponent<WordWheel.Game.Util.SilhouetteStrip>()!;
                Assert.Equal(copies, strip.Copies);
                float each = strip.RectTransform.Width / copies;
                Assert.InRange(each / strip.DrawnWidth, 1f / WordWheel.Game.Util.SilhouetteStrip.MaxStretch, WordWheel.Game.Util.SilhouetteStrip.MaxStretch);
                Assert.Equal(copies, strip.Transform.Children.Count(c => c.GameObject.ActiveSelf && !c.GameObject.IsDestroyed));
            }
        }
        Check(1);
        h.Scene.Screen.Set(1280, 720);
        h.Step(3);
        Check(3);
        // Going back to the narrow window shows that surplus copies are taken away again.
        h.Scene.Screen.Set(540, 960);
        h.Step(3);
        Check(1);
    }

    [Fact]
    public void A_change_of_theme_fades_the_new_world_in_over_the_old_one()
    {
        using var h = new GameHarness();
        h.Manager.ShowSelectLevelPanel();
        // Gives World_0 time to settle before the change, so the fade measured below is that of
        // World_1.
        h.StepSeconds(1f);
        var pages = h.Scene.FindAll<UISelectLevelPanel>()[0];
        pages.ShowPage(1);
        h.Step(3);
        var worlds = Scenery(h).Transform.Children.Where(c => c.Name.StartsWith("World_")).ToList();
        // The order matters too: a later sibling is drawn on top, so the new world covers the old
        // one as it fades in.
        Assert.Equal(new[] { "World_0", "World_1" }, worlds.Select(w => w.Name));
        float incoming = worlds[1].GameObject.GetComponent<CanvasGroup>()!.Alpha;
        Assert.InRange(incoming, 0.01f, 0.5f);

        // Past the full fade the old world must be gone; the children are queried again because
        // the earlier list is a snapshot.
        h.StepSeconds(ThemeScenery.FadeSeconds + 0.1f);
        worlds = Scenery(h).Transform.Children.Where(c => c.Name.StartsWith("World_")).ToList();
        Assert.Equal(new[] { "World_1" }, worlds.Select(w => w.Name));
        Assert.Equal(1f, worlds[0].GameObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Theory]
    [InlineData(0, "main_0")]
    [InlineData(3, "main_3")]
    [InlineData(5, "main_5")]
    public void A_themes_levels_play_its_familys_track_and_the_menus_play_theirs(int theme, string track)
    {
        using var h = new GameHarness();
        h.OpenLevel(theme, 0, 0);
        Assert.Equal(track, WordWheel.Game.Audio.AudioSourceManager.Instance!.LastMusicName);
        // Leaving the level must change the music as well, so a level track that keeps playing
        // would fail here.
        h.Manager.ShowSelectWorldPanel();
        h.Step();
        Assert.Equal("music_menu", WordWheel.Game.Audio.AudioSourceManager.Instance!.LastMusicName);
    }
}
