/*
 * Checks Backdrop on hand-built arrays of draw commands, listed from the bottom of the frame to
 * the top. FirstVisible gives the index of the first command that still has to be drawn, and
 * StableRun gives how many bottom layers can be merged because they match the frame before. Quad
 * and Full build the commands, and Run passes both frames through Layers and then into StableRun.
 */
using System.Numerics;
using WordWheel.Desktop.Rendering;
using WordWheel.Platform.Rendering;

namespace WordWheel.Tests.Desktop;

/// <summary>Which layers at the bottom of a frame are skipped, and which are drawn once into the merged texture.</summary>
public class BackdropTests
{
    /// <summary>
    /// Full has the centre and size of this window written out as numbers, so the two must change
    /// together.
    /// </summary>
    static readonly Vector2 Screen = new(540, 960);
    static readonly Sprite Sky = new("Sprites/sky", 8, 8), Cloud = new("Sprites/cloud", 64, 32), Vignette = new("Sprites/vignette", 64, 64);
    // Only the sky's picture has no see-through pixel.
    static bool Opaque(string path) => path == Sky.Path;

    /// <summary>
    /// x and y are the centre, not a corner: 270, 480 with size 540 by 960 spans exactly 0 to 540
    /// and 0 to 960.
    /// </summary>
    static DrawCommand Quad(Sprite? sprite, float x, float y, float w, float h, float alpha = 1f) => new()
    {
        Kind = DrawKind.Quad,
        Sprite = sprite,
        Center = new Vector2(x, y),
        Size = new Vector2(w, h),
        Color = new Vector4(1, 1, 1, alpha),
    };

    static DrawCommand Full(Sprite? sprite, float alpha = 1f) => Quad(sprite, 270, 480, 540, 960, alpha);

    /// <summary>
    /// Rows expecting false take a cover that would hide and spoil one thing about it. The clip row
    /// uses a rectangle as large as the window, so having a clip at all is enough to disqualify a
    /// quad.
    /// </summary>
    public static TheoryData<string, DrawCommand, bool> Covers => new()
    {
        { "an opaque picture over the window", Full(Sky), true },
        { "a plain opaque rectangle", Full(null), true },
        { "larger than the window", Quad(Sky, 270, 480, 700, 1200), true },
        { "a picture with see-through pixels", Full(Vignette), false },
        { "translucent", Full(Sky, 0.95f), false },
        { "short of the bottom edge", Quad(Sky, 270, 470, 540, 940), false },
        { "turned", Full(Sky) with { Rotation = 10f }, false },
        { "cut by a clip", Full(Sky) with { Clip = new Vector4(0, 0, 540, 960) }, false },
        { "filled part way", Full(Sky) with { Fill = FillKind.Vertical, FillAmount = 0.5f }, false },
        { "a text", Full(Sky) with { Kind = DrawKind.Text, Text = "A" }, false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_an_opaque_unturned_uncut_quad_over_the_whole_window_hides_what_is_under_it(string name, DrawCommand cover, bool hides)
    {
        // The cover sits at index 2, so hiding gives 2. Otherwise the sky at index 0 is the last
        // cover and the answer is 0.
        DrawCommand[] frame = [Full(Sky), Quad(Cloud, 100, 100, 200, 100), cover, Quad(Cloud, 300, 300, 200, 100)];
        Assert.True(Backdrop.FirstVisible(frame, Screen, Opaque) == (hides ? 2 : 0), name);
    }

    [Fact]
    public void The_last_cover_wins()
    {
        // Indexes 0, 1 and 3 cover the window. The vignette at 4 is as large but has see-through
        // pixels, so 3 wins.
        DrawCommand[] frame = [Full(Sky), Full(null), Quad(Cloud, 100, 100, 200, 100), Full(Sky), Full(Vignette)];
        Assert.Equal(3, Backdrop.FirstVisible(frame, Screen, Opaque));
    }

    /// <summary>
    /// Layers fills a span and returns how many entries it used, and only that slice is passed on.
    /// StableRun takes the current frame's layers before the earlier ones.
    /// </summary>
    static int Run(DrawCommand[] before, DrawCommand[] now)
    {
        Span<int> a = stackalloc int[Backdrop.MaxLayers], b = stackalloc int[Backdrop.MaxLayers];
        int na = Backdrop.Layers(before, a), nb = Backdrop.Layers(now, b);
        return Backdrop.StableRun(now, b[..nb], a[..na], Screen);
    }

    [Fact]
    public void Layers_that_stayed_put_are_merged_up_to_the_first_that_moved()
    {
        DrawCommand[] before = [Full(Sky), Full(Vignette), Quad(Cloud, 100, 100, 200, 100), Full(Vignette), Quad(Cloud, 300, 300, 200, 100)];
        // The copy lets one frame change while the other stays as it was.
        var now = before.ToArray();
        Assert.Equal(5, Run(before, now));
        // The cloud at index 2 moves by one pixel, which leaves the two layers under it.
        now[2].Center.X += 1;
        Assert.Equal(2, Run(before, now));
        // A changed colour or picture is a change too.
        now = before.ToArray();
        // Only the sky below is unchanged, and a single layer is not worth merging, so the result
        // is 0 and not 1.
        now[1].Color.W = 0.5f;
        Assert.Equal(0, Run(before, now));
    }

    [Fact]
    public void Runs_too_small_to_pay_for_a_full_window_copy_are_drawn_directly()
    {
        // One layer, or small ones, fill less than the copy would cost.
        DrawCommand[] one = [Full(Sky), Quad(Cloud, 100, 100, 200, 100, 0.5f) with { Rotation = 5f }];
        one[1].Center.Y += 3;
        Assert.Equal(0, Run([Full(Sky), Quad(Cloud, 100, 100, 200, 100, 0.5f) with { Rotation = 5f }], one));
        // Nothing moves here, but the quads fill 40,000 + 20,000 + 20,000 = 80,000 pixels of a
        // window of 518,400.
        DrawCommand[] small = [Quad(Sky, 100, 100, 200, 200), Quad(Cloud, 100, 100, 200, 100), Quad(Cloud, 300, 300, 200, 100)];
        Assert.Equal(0, Run(small, small));
    }

    [Fact]
    public void The_run_stops_at_text_lines_and_clipped_quads()
    {
        // The same array serves as both frames, so it is the text that ends the run. The unchanged
        // vignette above it does not count, because a run has no gaps.
        DrawCommand[] frame = [Full(Sky), Full(Vignette), Quad(Cloud, 1, 1, 5, 5) with { Kind = DrawKind.Text, Text = "A" }, Full(Vignette)];
        Assert.Equal(2, Run(frame, frame));
        frame[2] = Full(Vignette) with { Clip = new Vector4(0, 0, 100, 100) };
        Assert.Equal(2, Run(frame, frame));
    }
}
