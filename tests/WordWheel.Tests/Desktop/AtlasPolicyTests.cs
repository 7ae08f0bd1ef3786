/*
 * Tests AtlasPolicy, which picks the pixel size of the font atlas for a text and decides which
 * atlases to drop. Sizes go up to a rung of a fixed ladder unless the text holds still or a held
 * atlas is close enough. A caller opens each frame with BeginFrame, which returns the evicted
 * keys, then reports atlases through Added and Used.
 */
using WordWheel.Desktop.Rendering;

namespace WordWheel.Tests.Desktop;

public class AtlasPolicyTests
{
    const string Font = "Fonts/Display.ttf";

    /// <summary>
    /// 37 is itself a rung, so 38 moves up to 47. Sizes beyond the top of the ladder get 512.
    /// </summary>
    [Theory]
    [InlineData(4f, 4)]
    [InlineData(4.2f, 5)]
    [InlineData(37f, 37)]
    [InlineData(38f, 47)]
    [InlineData(100f, 114)]
    [InlineData(9000f, 512)]
    public void Ladder_rounds_up_to_the_next_rung(float px, int rung) => Assert.Equal(rung, AtlasPolicy.Rung(px));

    [Fact]
    public void Ladder_steps_stay_near_a_quarter()
    {
        // A ratio below 1 would mean enlarging a smaller atlas; the upper limit bounds how much
        // larger than needed it may be.
        for (float px = 8; px < 500; px += 0.5f)
            Assert.InRange(AtlasPolicy.Rung(px) / px, 1f, 1.3f);
    }

    [Fact]
    public void Text_held_at_one_size_goes_crisp_animated_text_stays_on_the_ladder()
    {
        var p = new AtlasPolicy();
        int first = 0, settled = 0;
        for (int f = 0; f < 20; f++)
        {
            p.BeginFrame();
            int got = p.Choose(Font, 41f);
            if (f == 0) first = got;
            // Ends as the choice of the last frame: 41 starts on rung 47 and gets its exact size
            // within 20 frames.
            settled = got;
            // A pop-in beside it: a new size every frame.
            Assert.Equal(AtlasPolicy.Rung(20f + f * 1.7f), p.Choose(Font, 20f + f * 1.7f));
        }
        Assert.Equal(47, first);
        Assert.Equal(41, settled);
    }

    [Fact]
    public void Animated_sizes_reuse_a_held_atlas_up_to_one_step_larger()
    {
        var p = new AtlasPolicy();
        p.BeginFrame();
        p.Added(Font, 50, 1000);
        // 50 is about 1.14 times 44 and 1.23 times 40.5, close enough to reuse. For 38 it would be
        // 1.32 times, too large, and for 52 it is too small. Another font cannot use it at all.
        Assert.Equal(50, p.Choose(Font, 44f));
        Assert.Equal(50, p.Choose(Font, 40.5f));
        Assert.Equal(AtlasPolicy.Rung(38f), p.Choose(Font, 38f));
        Assert.Equal(AtlasPolicy.Rung(52f), p.Choose(Font, 52f));
        Assert.Equal(AtlasPolicy.Rung(44f), p.Choose("Fonts/Body.ttf", 44f));
    }

    /// <summary>
    /// The first case is limited by count and the second by bytes. With 1000 bytes for each atlas,
    /// both leave room for three.
    /// </summary>
    [Theory]
    [InlineData(3, 1L << 40)]
    [InlineData(100, 3000L)]
    public void The_least_recently_drawn_go_first_above_either_cap(int maxAtlases, long maxBytes)
    {
        var p = new AtlasPolicy(maxAtlases, maxBytes);
        var gone = new List<int>();
        for (int size = 10; size <= 60; size += 10)
        {
            gone.AddRange(p.BeginFrame().Select(k => k.Px));
            // 10 is drawn every frame, so it stays.
            p.Used(Font, 10);
            p.Added(Font, size, 1000);
        }
        gone.AddRange(p.BeginFrame().Select(k => k.Px));
        // Over the caps, but all drawn a moment ago: they stay until they are out of use for a while.
        Assert.Empty(gone);
        // Only 10, 50 and 60 stay in use, so the other three grow old enough to be dropped, the
        // one drawn longest ago first.
        for (int f = 0; f < AtlasPolicy.KeepFrames; f++)
        {
            gone.AddRange(p.BeginFrame().Select(k => k.Px));
            p.Used(Font, 10);
            p.Used(Font, 50);
            p.Used(Font, 60);
        }
        Assert.Equal([20, 30, 40], gone);
        Assert.True(p.Holds(Font, 10) && p.Holds(Font, 50) && p.Holds(Font, 60));
        Assert.Equal(3000L, p.Bytes);
    }
}
