/*
 * Composes icon outlines as signed distance functions, which are negative inside a shape, with y
 * growing downwards. The methods only build and return an Sdf: nothing is drawn here and no state
 * is kept between calls. Icons turns the results into sprites, some at design size and some
 * through Icons.Scaled, which relies on (40, 40) being the centre. Coordinates are design units,
 * so the pixel size is settled by the sprite that draws the shape.
 */
namespace ArtMaker;

/// <summary>Icon shapes on an 80 x 80 design grid, centred on (40, 40).</summary>
static class Glyphs
{
    public static Sdf Bulb() => S.Union(
        S.Circle(40, 33, 17),
        S.Polygon((29, 40), (51, 40), (47, 54), (33, 54)),
        S.RoundRect(40, 59, 16, 5, 2.5f),
        S.RoundRect(40, 66, 12, 5, 2.5f),
        S.Capsule(40, 6, 40, 9, 2.2f),
        S.Capsule(16, 16, 18.5f, 18.5f, 2.2f),
        S.Capsule(64, 16, 61.5f, 18.5f, 2.2f),
        S.Capsule(9, 34, 12, 34, 2.2f),
        S.Capsule(71, 34, 68, 34, 2.2f));

    public static Sdf Shuffle()
    {
        const float w = 3.6f;
        var a = S.Union(S.Capsule(12, 27, 26, 27, w), S.Capsule(26, 27, 48, 53, w), S.Capsule(48, 53, 60, 53, w),
            S.Grow(S.Polygon((59, 45), (70, 53), (59, 61)), 1.5f));
        // The second strand is the first mirrored about y = 40: 27 swaps with 53, and the arrow
        // corner at 61 becomes 19. Edit both together to keep the crossing even.
        var b = S.Union(S.Capsule(12, 53, 26, 53, w), S.Capsule(26, 53, 48, 27, w), S.Capsule(48, 27, 60, 27, w),
            S.Grow(S.Polygon((59, 19), (70, 27), (59, 35)), 1.5f));
        return S.Union(a, b);
    }

    /// <summary>
    /// The ribbon and the slit under the lid are subtracted, so they are gaps and not a second
    /// colour. The bow loops are mirror images: 100 to 340 degrees becomes 200 to 440, running past
    /// 360 so that the end stays above the start.
    /// </summary>
    public static Sdf Gift() => S.Subtract(S.Union(
            S.RoundRect(40, 52, 44, 30, 4),
            S.RoundRect(40, 32, 52, 12, 3),
            S.Arc(31, 22, 7, 4.5f, 100, 340),
            S.Arc(49, 22, 7, 4.5f, 200, 440)),
        S.Union(S.RoundRect(40, 52, 8, 32, 0), S.RoundRect(40, 39, 48, 2.6f, 0), S.RoundRect(40, 32, 8, 14, 0)));

    public static Sdf Book() => S.Subtract(S.Union(
            S.Polygon((8, 22), (38, 26), (38, 64), (8, 60)),
            S.Polygon((72, 22), (42, 26), (42, 64), (72, 60))),
        S.Grow(S.Star(57, 41, 5, 9, 4), 0.5f));

    public static Sdf Gear()
    {
        var teeth = new List<Sdf> { S.Circle(40, 40, 21) };
        // The unturned tooth spans y 7 to 21 and the disc starts at y 19, so the 2 units of
        // overlap join them without a seam.
        for (int i = 0; i < 8; i++) teeth.Add(S.Rotate(S.RoundRect(40, 14, 11, 14, 2.5f), i * 45, 40, 40));
        return S.Subtract(S.Union(teeth.ToArray()), S.Circle(40, 40, 9));
    }

    public static Sdf Back() => S.Union(S.Capsule(20, 40, 62, 40, 5), S.Capsule(20, 40, 37, 23, 5), S.Capsule(20, 40, 37, 57, 5));
    public static Sdf Close() => S.Union(S.Capsule(22, 22, 58, 58, 5.5f), S.Capsule(58, 22, 22, 58, 5.5f));
    public static Sdf Play() => S.Grow(S.Polygon((28, 19), (62, 40), (28, 61)), 4);
    public static Sdf Check() => S.Union(S.Capsule(17, 42, 33, 57, 6), S.Capsule(33, 57, 63, 24, 6));

    /// <summary>
    /// The stems' outer edges, x 30 and 64, line up with the ends of the beam, and their lower ends
    /// stop at the height of the head centres.
    /// </summary>
    public static Sdf Note() => S.Union(
        S.Rotate(S.Ellipse(25, 58, 9, 6.5f), -20, 25, 58),
        S.Rotate(S.Ellipse(55, 52, 9, 6.5f), -20, 55, 52),
        S.RoundRect(32, 36, 4, 44, 1), S.RoundRect(62, 30, 4, 44, 1),
        S.Polygon((30, 14), (64, 8), (64, 17), (30, 23)));

    public static Sdf Speaker() => S.Union(
        S.RoundRect(17, 40, 12, 20, 2), S.Grow(S.Polygon((20, 32), (38, 18), (38, 62), (20, 48)), 1.5f));

    public static Sdf Waves() => S.Union(S.Arc(40, 40, 11, 4.5f, -45, 45), S.Arc(40, 40, 22, 4.5f, -50, 50));

    public static Sdf Cross(float cx, float cy, float r, float w) =>
        S.Union(S.Capsule(cx - r, cy - r, cx + r, cy + r, w), S.Capsule(cx + r, cy - r, cx - r, cy + r, w));

    /// <summary>
    /// The two square pieces span y 30 to 36, bridging the arc's ends at 32 and the body's top at
    /// 34.
    /// </summary>
    public static Sdf Lock() => S.Subtract(S.Union(
            S.RoundRect(40, 50, 42, 32, 6),
            S.Arc(40, 32, 13, 6, 180, 360),
            S.RoundRect(27, 33, 6, 6, 0), S.RoundRect(53, 33, 6, 6, 0)),
        S.Union(S.Circle(40, 47, 4.5f), S.Polygon((37.5f, 48), (42.5f, 48), (44, 58), (36, 58))));

    public static Sdf Slash() => S.Capsule(16, 16, 64, 64, 4.5f);

    /// <summary>Two arrows chasing round a circle.</summary>
    public static Sdf Repeat() => S.Union(
        S.Arc(40, 40, 22, 6, 200, 330), S.Grow(S.Polygon((53, 17), (67, 26), (52, 34)), 1),
        S.Arc(40, 40, 22, 6, 20, 150), S.Grow(S.Polygon((27, 63), (13, 54), (28, 46)), 1));
}
