/*
 * Checks CatmullRom.Smooth, which turns a few control points into a dense curve in a list the
 * caller supplies. The open and closed cases compare each output point with Expected, a separate
 * evaluation of the curve over an array that the test extends by one point at either end. The
 * other tests check the number of points, a straight line and input too short to smooth.
 */
using System.Numerics;
using WordWheel.Platform.Tweening;

namespace WordWheel.Tests.Tweening;

public class CatmullRomTests
{
    static Vector3 V(float x, float y) => new(x, y, 90);

    // Reference for one sample, written straight from the drag line's smoothing rule.
    static Vector3 Expected(Vector3[] ext, int sections, float t)
    {
        // At t = 1 with two sections the floor gives 2, one too many; the clamp makes it 1 with u
        // = 1, which is the end of the last section.
        int c = Math.Min((int)MathF.Floor(t * sections), sections - 1);
        float u = t * sections - c;
        Vector3 a = ext[c], b = ext[c + 1], cc = ext[c + 2], d = ext[c + 3];
        return 0.5f * ((-a + 3 * b - 3 * cc + d) * (u * u * u) + (2 * a - 5 * b + 4 * cc - d) * (u * u) + (-a + cc) * u + 2 * b);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void Gives_8_points_per_control_point_ending_on_the_last(int m)
    {
        var points = new List<Vector3>();
        for (int i = 0; i < m; i++) points.Add(V(i, i % 2));
        // The list starts with a stale point, so the count of 8 * m also shows that Smooth clears
        // it first.
        var into = new List<Vector3> { V(99, 99) };
        CatmullRom.Smooth(points, into);
        Assert.Equal(8 * m, into.Count);
        TweenFixture.Near(points[^1], into[^1]);
    }

    [Fact]
    public void Open_line_mirrors_its_end_points()
    {
        var p = new[] { V(0, 0), V(1, 0), V(1, 1) };
        // The outer points mirror the neighbour through the end: 2 * (0, 0) - (1, 0) = (-1, 0),
        // and 2 * (1, 1) - (1, 0) = (1, 2).
        var ext = new[] { V(-1, 0), p[0], p[1], p[2], V(1, 2) };
        var into = new List<Vector3>();
        CatmullRom.Smooth(p, into);
        int n = 24;
        for (int i = 1; i <= n; i++) TweenFixture.Near(Expected(ext, 2, (float)i / n), into[i - 1]);
        // One step past the first control point, not on it.
        Assert.NotEqual(p[0], into[0]);
        TweenFixture.Near(Expected(ext, 2, 1f / 24), into[0]);
    }

    [Fact]
    public void Equal_first_and_last_points_close_the_loop()
    {
        var p = new[] { V(0, 0), V(1, 0), V(1, 1), V(0, 0) };
        // In a loop the neighbours wrap round: the point before the start is p[2] and the one
        // after the end is p[1], skipping the repeated corner.
        var ext = new[] { p[2], p[0], p[1], p[2], p[3], p[1] };
        var into = new List<Vector3>();
        CatmullRom.Smooth(p, into);
        Assert.Equal(32, into.Count);
        for (int i = 1; i <= 32; i++) TweenFixture.Near(Expected(ext, 3, i / 32f), into[i - 1]);
    }

    [Fact]
    public void Straight_points_stay_on_the_line()
    {
        var into = new List<Vector3>();
        CatmullRom.Smooth(new[] { V(0, 0), V(1, 0), V(2, 0) }, into);
        Assert.All(into, q => Assert.Equal(0f, q.Y, 5));
        Assert.Equal(2f / 24 * 2, into[1].X, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Fewer_than_two_points_are_copied(int m)
    {
        var p = new Vector3[m];
        if (m == 1) p[0] = V(3, 4);
        var into = new List<Vector3> { V(9, 9) };
        CatmullRom.Smooth(p, into);
        Assert.Equal(p, into);
    }
}
