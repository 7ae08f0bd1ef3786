using WordWheel.Desktop.Rendering;

namespace WordWheel.Tests.Desktop;

/// <summary>Mip levels built on the CPU: sizes as OpenGL expects them, each a box average of the level above.</summary>
public sealed class MipmapsTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(1080, 1920, 11)]
    [InlineData(5, 1, 3)]
    public void The_chain_runs_down_to_one_by_one(int w, int h, int levels) => Assert.Equal(levels, Mipmaps.LevelCount(w, h));

    [Fact]
    public void A_level_averages_two_by_two_pixels_and_leaves_an_odd_column_out()
    {
        // 5x2 RGBA, red rising, the fifth column far off so including it would show.
        byte[] red = [0, 40, 80, 120, 200, 10, 50, 90, 130, 250];
        var src = new byte[5 * 2 * 4];
        for (int i = 0; i < 10; i++) { src[i * 4] = red[i]; src[i * 4 + 3] = 255; }
        var level1 = new byte[2 * 1 * 4];
        Mipmaps.Halve(src, 5, 2, level1, 2, 1);
        Assert.Equal(new byte[] { (0 + 40 + 10 + 50 + 2) / 4, 0, 0, 255, (80 + 120 + 90 + 130 + 2) / 4, 0, 0, 255 }, level1);

        var level2 = new byte[4];
        Mipmaps.Halve(level1, 2, 1, level2, 1, 1);
        Assert.Equal((level1[0] + level1[4] + 1) / 2, level2[0]);
    }
}
