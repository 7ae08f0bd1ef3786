using System.Numerics;
using System.Runtime.InteropServices;

namespace WordWheel.Platform.Tweening;

/// <summary>
/// Uniform Catmull-Rom curves through a list of control points. The curve gets one extra point at
/// each end, mirrored through the end point; when the first and last points coincide the curve is
/// closed instead, borrowing the second-to-last point in front and the second point behind.
/// </summary>
public static class CatmullRom
{
    /// <summary>Samples per control point of <see cref="Smooth(ReadOnlySpan{Vector3}, List{Vector3})"/>.</summary>
    public const int SamplesPerPoint = 8;

    /// <summary>
    /// Writes 8 × m points of the curve through the m control points into <paramref name="into"/>
    /// (cleared first), at t = i / N for i = 1 … N over the whole curve, so the first sample lies one
    /// step past the first control point and the last one on the last control point. Allocates
    /// nothing once <paramref name="into"/> has grown. Fewer than two points are copied as they are.
    /// </summary>
    public static void Smooth(ReadOnlySpan<Vector3> points, List<Vector3> into)
    {
        into.Clear();
        int m = points.Length;
        if (m < 2)
        {
            foreach (var p in points) into.Add(p);
            return;
        }
        int sections = m - 1;
        int n = SamplesPerPoint * m;
        for (int i = 1; i <= n; i++)
        {
            float t = (float)i / n;
            int c = Math.Min((int)MathF.Floor(t * sections), sections - 1);
            float u = t * sections - c;
            into.Add(Point(Extended(points, c), Extended(points, c + 1), Extended(points, c + 2), Extended(points, c + 3), u));
        }
    }

    public static void Smooth(List<Vector3> points, List<Vector3> into) => Smooth(CollectionsMarshal.AsSpan(points), into);

    /// <summary>Point k of the control points with the extra end points: 0 is the front extra, m + 1 the back one.</summary>
    public static Vector3 Extended(ReadOnlySpan<Vector3> p, int k)
    {
        int m = p.Length;
        if (k >= 1 && k <= m) return p[k - 1];
        bool closed = p[0] == p[m - 1];
        if (k <= 0) return closed ? p[Math.Max(0, m - 2)] : p[0] + (p[0] - p[1]);
        return closed ? p[Math.Min(1, m - 1)] : p[m - 1] + (p[m - 1] - p[m - 2]);
    }

    /// <summary>The uniform Catmull-Rom segment from <paramref name="b"/> (u = 0) to <paramref name="c"/> (u = 1).</summary>
    public static Vector3 Point(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float u)
    {
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * ((-a + 3f * b - 3f * c + d) * u3 + (2f * a - 5f * b + 4f * c - d) * u2 + (-a + c) * u + 2f * b);
    }
}
