/*
 * Checks small static helpers of GUtils and GameUtils: clock text, random picks and shuffles, and
 * overlap tests between rectangles. Most need no game at all; the overlap test builds a bare Scene
 * with two objects. Random helpers are given a seeded Rand or are judged only by what holds for
 * any order.
 */
using System.Numerics;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;

namespace WordWheel.Tests.Play;

/// <summary>The formatting, random and overlap helpers.</summary>
public sealed class HelperTests
{
    /// <summary>
    /// Seconds are rounded first, with halves going to the even number: 59.5 becomes 60 and shows
    /// "01:00", while 58.5 becomes 58. Hours appear from 3600 on, and whole days drop out: 90000 s
    /// is 25 hours and shows "01:00:00".
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(9f, "00:09")]
    [InlineData(59.4f, "00:59")]
    [InlineData(59.5f, "01:00")]
    [InlineData(58.5f, "00:58")]
    [InlineData(61f, "01:01")]
    [InlineData(3599f, "59:59")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(3725f, "01:02:05")]
    [InlineData(86399f, "23:59:59")]
    [InlineData(90000f, "01:00:00")]
    public void FormatTime_writes_clock_text(float seconds, string text)
    {
        Assert.Equal(text, GUtils.FormatTime(seconds));
        Assert.Equal(text, GameUtils.FormatTime(seconds));
    }

    /// <summary>
    /// The cycle runs from 1 to 13, so 13 is followed by 1, and 1 is preceded by 13.
    /// </summary>
    [Theory]
    [InlineData(13, 1, 12)]
    [InlineData(1, 2, 13)]
    [InlineData(7, 8, 6)]
    public void ContinuationValue_steps_to_a_neighbour_on_the_cycle(int n, int next, int previous)
    {
        var random = new Rand(3);
        var seen = new HashSet<int>();
        // Each draw gives one of the two neighbours; fifty draws from a fixed seed are enough to
        // see both.
        for (int i = 0; i < 50; i++) seen.Add(GUtils.ContinuationValue(n, random));
        Assert.Equal(new HashSet<int> { next, previous }, seen);
    }

    [Fact]
    public void GetRandomSequence_of_all_is_a_permutation()
    {
        var seq = GUtils.GetRandomSequence(5, 5, new Rand(7));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, seq.OrderBy(x => x));
        Assert.Equal(3, GUtils.GetRandomSequence(10, 3, new Rand(7)).Distinct().Count());
    }

    [Fact]
    public void Shuffle_keeps_the_elements_and_copes_with_tiny_lists()
    {
        var list = Enumerable.Range(0, 20).ToList();
        // The list is shuffled in place and returned, so the caller's own list changes.
        Assert.Same(list, GUtils.Shuffle(list));
        Assert.Equal(Enumerable.Range(0, 20), list.OrderBy(x => x));
        Assert.Single(GUtils.Shuffle(new List<int> { 1 }));
        Assert.Empty(GUtils.Shuffle(new List<int>()));
    }

    [Fact]
    public void Boxes_sharing_an_edge_do_not_overlap_but_touching_objects_intersect()
    {
        var scene = new Scene(1);
        var a = new GameObject("a", scene, rect: true).RectTransform;
        var b = new GameObject("b", scene, rect: true).RectTransform;
        a.SizeDelta = b.SizeDelta = new Vector2(2, 2);
        a.Position = Vector3.Zero;
        // Both boxes are 2 wide, so 2 apart they share just an edge; at 1.5 apart, below, they
        // overlap by 0.5.
        b.Position = new Vector3(2, 0, 0);
        Assert.False(GUtils.IsRectOverlap2(a, b));
        Assert.False(GUtils.IsRectOverlap(a, b));
        b.Position = new Vector3(1.5f, 0, 0);
        Assert.True(GUtils.IsRectOverlap2(a, b));
        Assert.True(GUtils.Overlaps(a, b));

        var lines = new List<string>();
        var old = Log.Sink;
        // The sink is static and shared with other code, so the finally block puts the old one
        // back even if an assertion fails.
        Log.Sink = lines.Add;
        try
        {
            b.Position = new Vector3(1, 0, 0);
            Assert.True(GUtils.IsIntersect(a, b));
            // IsIntersect is stricter than the overlap tests: at 1.01 apart it says no, although
            // the boxes still cover each other by 0.99. Each call also logs its verdict,
            // "intersects" or "does not intersect" in Chinese.
            b.Position = new Vector3(1.01f, 0, 0);
            Assert.False(GUtils.IsIntersect(a, b));
        }
        finally { Log.Sink = old; }
        Assert.Equal(new[] { "相交", "不相交" }, lines);
    }
}
