/*
 * Supplies the letter wheel's art as sprite definitions, each pairing a name and size with a
 * drawing callback that paints its layers from back to front.
 */
using WordWheel.Game.Scenes;

namespace ArtMaker;

/// <summary>The letter wheel: its plate and the tiles.</summary>
static class Wheel
{
    public static IEnumerable<SpriteDef> All()
    {
        yield return new("wheel_plate", 1360, 1360, Plate);
        yield return new("tile", 280, 280, c => Tile(c, Palette.Cream, glow: false));
        yield return new("tile_selected", 280, 280, c => Tile(c, Palette.Amber, glow: true));
    }

    static void Plate(Canvas c)
    {
        float m = c.W / 2, r = m - 20;
        // Radius r + 6 equals m - 14, so the halo's circle ends 14 units short of the canvas edge.
        c.Fill(S.Circle(m, m, r + 6), ((Rgba)Palette.Violet).WithAlpha(0.25f), 1, 14);
        c.Fill(S.Circle(m, m, r), Paints.Radial(m, m * 0.7f, r * 1.3f,
            (0, Rgba.White.WithAlpha(0.16f)), (1, Rgba.White.WithAlpha(0.06f))));
        c.Fill(S.Outline(S.Circle(m, m, r - 2), 3), Rgba.White.WithAlpha(0.22f));
        c.Fill(S.Outline(S.Circle(m, m, r - 26), 1.5f), Rgba.White.WithAlpha(0.08f));
    }

    static void Tile(Canvas c, Rgba color, bool glow)
    {
        float m = c.W / 2, r = 56;
        // Drawn before the body, which then covers the middle and leaves the glow showing around
        // the rim.
        if (glow) c.Fill(S.Circle(m, m, r + 6), ((Rgba)Palette.Gold).WithAlpha(0.55f), 1, 10);
        var body = S.Circle(m, m - 2, r);
        // The disc's top and bottom follow its centre, which sits 2 above the canvas middle.
        Look.Raised(c, body, color, m - 2 - r, m - 2 + r, lip: 5);
        c.Fill(S.Outline(S.Circle(m, m - 2, r - 1), 2), color.Shade(0.5f).WithAlpha(0.6f));
    }
}
