/*
 * Checks the display options on the running game's screens: high contrast recolours cells and
 * tiles, reduced motion stills effects and shortens flights, and large text grows fonts within
 * their boxes. Each test writes the options to the player data, calls UIDisplayOptions.Apply and
 * reads the result off live scene objects. The first two tests switch an option on and off in
 * mid-game, so objects already built must follow both ways. The third sets the size before opening
 * the screen.
 */
using WordWheel.Game.Play;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Screens;

public sealed class AccessibilityTests : IDisposable
{
    readonly ScreensFixture f = new();
    public void Dispose() => f.Dispose();

    /// <summary>
    /// Sets both options on each call, so passing false also turns off what an earlier call turned
    /// on.
    /// </summary>
    void Switch(bool highContrast, bool reduceMotion)
    {
        f.Data.IsHighContrast = highContrast;
        f.Data.IsReduceMotion = reduceMotion;
        UIDisplayOptions.Instance!.Apply();
        f.Frame(2);
    }

    Transform Cell(int row, int cell) => f.H.Panel.Row(row)!.GetChild(cell);
    static Image Plate(Transform cell) => cell.GameObject.GetComponent<Image>()!;
    static Image Effect(Transform cell) => cell.Find("Effect")!.GameObject.GetComponent<Image>()!;
    static Text Letter(Transform cell) => cell.Find("Text")!.GameObject.GetComponent<Text>()!;
    static bool Marked(Transform cell) => cell.Find("HintMark")!.GameObject.ActiveSelf;

    [Fact]
    public void High_contrast_tells_hidden_hint_and_found_cells_apart_by_brightness_and_shape_and_switches_back()
    {
        f.StartGame();
        var answers = f.Data.Answers;
        // Finding the first answer fills row 0, which is why Cell(0, 0) serves as the found cell
        // below.
        f.H.DragWord(answers[0]);
        f.Seconds(1.5f);
        Assert.True(f.H.Panel.ToRemindBtn());
        f.Seconds(1.5f);
        Switch(highContrast: true, reduceMotion: false);

        // The hint lands in the first row that is not found.
        int hintRow = Enumerable.Range(0, answers.Count).First(r => !f.H.Panel.Board.IsFound(r));
        var found = Cell(0, 0);
        // The hint opens only the first cell of its row, so the next cell in the same row is still
        // hidden and can be compared with it.
        var hint = Cell(hintRow, 0);
        var hidden = Cell(hintRow, 1);
        Assert.Equal(UIHighContrast.FoundCell, Effect(found).Color);
        Assert.Equal(UIHighContrast.Letter, Letter(found).Color);
        Assert.Equal(UIHighContrast.HintCell, Effect(hint).Color);
        Assert.Equal(UIHighContrast.HintLetter, Letter(hint).Color);
        Assert.Equal(UIHighContrast.Hidden, Plate(hidden).Color);
        // Shape: only the hint carries the bar.
        Assert.True(Marked(hint));
        Assert.False(Marked(found) || Marked(hidden));
        // Brightness alone orders the three: found brightest, hidden between, hint darkest.
        static float Luma(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
        // Two gaps of more than 0.3 put the found cell over 0.6 above the hint, so the order can
        // be seen without telling hues apart.
        Assert.True(Luma(UIHighContrast.FoundCell) > Luma(UIHighContrast.Hidden) + 0.3f);
        Assert.True(Luma(UIHighContrast.Hidden) > Luma(UIHighContrast.HintCell) + 0.3f);

        // A selected tile turns dark with a light letter.
        f.H.Pointer(f.H.TilePixel(0), true);
        f.Frame();
        var tile = f.H.Wheel.Transform.GetChild(0).GameObject;
        Assert.Equal(UIHighContrast.SelectedTile, tile.GetComponent<Image>()!.Color);
        f.H.Pointer(f.H.TilePixel(0), false);
        f.Frame();
        Assert.Equal(Color.White, tile.GetComponent<Image>()!.Color);

        Switch(highContrast: false, reduceMotion: false);
        // The normal colours must come back exactly; a cell that kept its contrast colour would
        // fail here.
        Assert.Equal(Color.White, Effect(hint).Color);
        Assert.Equal(Color.White, Plate(hidden).Color);
        Assert.False(Marked(hint));
        Assert.Equal(Game.Scenes.Palette.CellLetter, Letter(found).Color);
    }

    [Fact]
    public void Reduced_motion_stills_the_shine_hides_the_rays_and_shortens_flights()
    {
        f.StartGame();
        var shines = f.Scene.FindAll<ShineEffect>().Where(s => s.IsActiveAndEnabled).ToList();
        Assert.NotEmpty(shines);
        bool swept = false;
        // Waits for a real sweep first, or the later check that nothing sweeps could pass on
        // shines that never run. The loop stops on a sweeping frame, so the option has to cut a
        // sweep short.
        for (int i = 0; i < 300 && !swept; i++)
        {
            f.Frame();
            swept = shines.Any(s => s.TryGetSweep(out _));
        }
        Assert.True(swept, "no shine swept in five seconds");
        Switch(highContrast: false, reduceMotion: true);
        for (int i = 0; i < 60; i++)
        {
            f.Frame();
            Assert.DoesNotContain(shines, s => s.TryGetSweep(out _));
        }
        var raySprite = Game.Scenes.Ui.Sprite(Game.Scenes.SpriteNames.Rays);
        var rays = f.Scene.FindAll<Image>().Where(i => i.Sprite == raySprite).ToList();
        Assert.NotEmpty(rays);
        // Looks at Enabled on the images, and the same list is checked again at the end, so the
        // rays must be switched off rather than removed.
        Assert.All(rays, r => Assert.False(r.Enabled));
        // This factor gives the short flight: 0.3 s x 0.4 = 0.12 s.
        Assert.Equal(0.4f, UIDisplayOptions.FlightTime(1f), 3);

        // Letters leave 0.2 s apart; each flight takes 0.12 s instead of 0.3 s, so the word is in its row
        // 0.2 s after its last letter left, where a normal flight still has that letter in the air.
        static float Landed(string w) => (w.Length - 1) * 0.2f + 0.2f;
        // For a five-letter word the check comes at 4 x 0.2 + 0.2 = 1.0 s. The last letter leaves
        // at 0.8 s and lands at 0.92 s with reduced motion, but at 1.1 s without it.
        var word = f.Data.Answers[0];
        f.H.DragWord(word);
        f.Seconds(Landed(word));
        Assert.Contains(word.ToUpperInvariant(), f.H.Board());

        Switch(highContrast: false, reduceMotion: false);
        // Must be another word, since the first is already on the board and would be found there
        // whatever the flight time.
        var other = f.Data.Answers.First(a => a != word);
        f.H.DragWord(other);
        f.Seconds(Landed(other));
        Assert.DoesNotContain(other.ToUpperInvariant(), f.H.Board());
        Assert.All(rays, r => Assert.True(r.Enabled));
        Assert.Equal(1f, UIDisplayOptions.FlightTime(1f));
    }

    [Theory]
    [InlineData("home")]
    [InlineData("select")]
    [InlineData("world")]
    [InlineData("game")]
    [InlineData("settings")]
    [InlineData("help")]
    [InlineData("gameover")]
    [InlineData("popup")]
    [InlineData("extrabox")]
    [InlineData("upgrade")]
    [InlineData("gift")]
    [InlineData("stepbox")]
    [InlineData("recover")]
    [InlineData("praise")]
    [InlineData("stats")]
    [InlineData("daily")]
    public void Large_text_grows_the_texts_of_every_screen_but_never_past_their_boxes(string screen)
    {
        f.Data.TextSize = Game.Player.eTextSize.Large;
        UIDisplayOptions.Instance!.Apply();
        DevStart.Go(f.M, screen);
        f.Seconds(screen == "home" ? 6f : 1f);
        int grown = 0;
        // Texts that are empty or switched off are left out, as they show nothing that could
        // overflow.
        foreach (var t in f.Scene.FindAll<Text>().Where(t => t.IsActiveAndEnabled && t.Value.Length > 0))
        {
            var box = t.RectTransform.Size;
            float size = t.FittedFontSize(box);
            float width = t.MeasureWidest(size), height = t.LineCount * t.LineHeight(size);
            // A text too big for its box even at its normal size is not held to the limit, so only
            // overflow caused by growing fails. The half unit allows for rounding in the
            // measurements.
            bool fitNormally = t.MeasureWidest(t.FontSize) <= box.X + 0.5f && t.LineCount * t.LineHeight(t.FontSize) <= box.Y + 0.5f;
            if (fitNormally)
                Assert.True(width <= box.X + 0.5f && height <= box.Y + 0.5f,
                    $"\"{t.Value}\" ({t.GameObject.Name}) at {size} is {width}x{height} in a {box.X}x{box.Y} box");
            if (size > t.FontSize) grown++;
        }
        // Without this the test would also pass if the option did nothing, since unchanged texts
        // stay within their boxes.
        Assert.True(grown > 0, "no text grew");
    }
}
