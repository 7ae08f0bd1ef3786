/*
 * Builds paints as closures: a gradient turns each point into a position t along its stops, and
 * Sample turns t into a colour.
 */
namespace ArtMaker;

/// <summary>The colour at a point, in design units.</summary>
delegate Rgba Paint(float x, float y);

static class Paints
{
    public static Paint Solid(Rgba c) => (_, _) => c;

    /// <summary>Gradient along the line from (x0, y0) to (x1, y1), clamped at both ends.</summary>
    public static Paint Linear(float x0, float y0, float x1, float y1, params (float At, Rgba Color)[] stops)
    {
        float dx = x1 - x0, dy = y1 - y0, len2 = dx * dx + dy * dy;
        return (x, y) => Sample(stops, ((x - x0) * dx + (y - y0) * dy) / len2);
    }

    public static Paint Vertical(float y0, float y1, Rgba top, Rgba bottom) => Linear(0, y0, 0, y1, (0, top), (1, bottom));

    public static Paint Radial(float cx, float cy, float r, params (float At, Rgba Color)[] stops) =>
        (x, y) => Sample(stops, MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r);

    /// <summary>
    /// Stops must be non-empty and in ascending order. Outside them the end colours hold.
    /// </summary>
    static Rgba Sample((float At, Rgba Color)[] stops, float t)
    {
        if (t <= stops[0].At) return stops[0].Color;
        for (int i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].At)
            {
                var (a, ca) = stops[i - 1];
                var (b, cb) = stops[i];
                // t is already past a, so b - a is above zero even if two stops coincide.
                float u = (t - a) / (b - a);
                // Smoothstep eases each span: u = 0.25 gives about 0.16.
                return Rgba.Lerp(ca, cb, u * u * (3 - 2 * u));
            }
        }
        return stops[^1].Color;
    }
}
