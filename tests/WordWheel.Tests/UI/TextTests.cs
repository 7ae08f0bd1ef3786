/*
 * Checks text measurement: raw advance widths, preferred size, best-fit sizing and the fallback
 * for an unreadable font. Expected numbers come from the display font's units, 1000 to the em,
 * scaled by font size. The font is loaded from the repository's assets folder, so these tests need
 * that file on disk.
 */
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.UI;

public class TextTests
{
    // Advance widths of Quicksand Bold (1000 units per em), read off its hmtx table.
    [Theory]
    [InlineData("WORD", 3104)]
    [InlineData("Hello, World", 5892)]
    [InlineData("A", 639)]
    [InlineData("", 0)]
    public void Width_is_the_sum_of_the_font_advances(string s, int units)
    {
        var font = UiFixture.DisplayFont();
        // A font without metrics still returns estimated widths, so this is checked first to show
        // that the real table is in use.
        Assert.True(font.HasMetrics);
        Assert.Equal(units * 60f / 1000f, font.MeasureWidth(s, 60f), 3);
    }

    [Fact]
    public void Preferred_size_takes_the_widest_line_and_counts_lines()
    {
        var f = new UiFixture();
        var t = UiFixture.Box(f.Root, "T", 0, 0, 10, 10).AddComponent<Text>();
        t.Font = UiFixture.DisplayFont();
        t.FontSize = 50;
        t.Value = "A\nWORD";
        // Only the wider line counts: WORD at size 50 is 155.2, while A is 31.95.
        Assert.Equal(3104 * 0.05f, t.PreferredWidth, 3);
        Assert.Equal(2 * t.Font.LineHeight(50), t.PreferredHeight, 3);
        // A line is 1.25 em high, 62.5 at size 50, so the two lines above take 125.
        Assert.Equal((1000 + 250) * 0.05f, t.Font.LineHeight(50), 3);
    }

    [Fact]
    public void Best_fit_shrinks_to_the_box_but_not_below_the_minimum()
    {
        var f = new UiFixture();
        var t = UiFixture.Box(f.Root, "T", 0, 0, 10, 10).AddComponent<Text>();
        t.Font = UiFixture.DisplayFont();
        t.FontSize = 100;
        t.Value = "WORD";
        t.BestFit = true;
        t.MinFontSize = 20;
        // WORD is 3.104 times the font size wide, so 155.2 allows exactly 50. A width of 10 would
        // need about 3 and stops at the minimum of 20; a width of 1000 would allow more than 300
        // but stops at FontSize. The height of 500 never limits it.
        Assert.Equal(50f, t.FittedFontSize(new System.Numerics.Vector2(155.2f, 500)));
        Assert.Equal(20f, t.FittedFontSize(new System.Numerics.Vector2(10, 500)));
        Assert.Equal(100f, t.FittedFontSize(new System.Numerics.Vector2(1000, 500)));
    }

    [Fact]
    public void Broken_font_file_logs_and_estimates()
    {
        var lines = new List<string>();
        // The sink is static, so it is put back in the finally block even when an assertion fails.
        var old = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            var path = Path.GetTempFileName();
            // Six bytes are too few to hold a font's tables, so parsing has to fail.
            File.WriteAllBytes(path, [0, 1, 0, 0, 0, 9]);
            var font = Font.FromFile("Fonts/Broken.ttf", path);
            Assert.False(font.HasMetrics);
            Assert.True(font.MeasureWidth("abc", 10) > 0);
            // The message carries the name passed in, not the path of the temporary file.
            Assert.Contains(lines, l => l.Contains("Font broken: Fonts/Broken.ttf"));
            File.Delete(path);
        }
        finally { Log.Sink = old; }
    }
}
