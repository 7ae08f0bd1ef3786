/*
 * Draws clouds, a leaf, light effects, a ribbon and the two parts of a progress bar. All gives
 * their sizes in pixels, while the drawing code works in design units of two pixels each. The
 * drawing methods build shapes first, then paint them from back to front, so the order of the
 * fills matters.
 */
using WordWheel.Game.Scenes;

namespace ArtMaker;

/// <summary>Ambient and celebratory bits: clouds, leaf, light rays, glow, sparkle, ribbon, progress bar.</summary>
static class Decor
{
    public static IEnumerable<SpriteDef> All()
    {
        yield return new("cloud_0", 480, 240, c => Cloud(c, [(70, 82, 34), (118, 62, 44), (166, 80, 32)]));
        yield return new("cloud_1", 480, 240, c => Cloud(c, [(60, 86, 26), (100, 70, 36), (148, 58, 40), (190, 84, 26)]));
        yield return new("cloud_2", 360, 200, c => Cloud(c, [(58, 66, 26), (96, 50, 32), (128, 68, 24)]));
        yield return new("leaf", 128, 128, Leaf);
        yield return new("rays", 1024, 1024, Rays);
        yield return new("glow", 256, 256, c => c.Fill(S.Circle(64, 64, 40), ((Rgba)Palette.Gold).WithAlpha(0.85f), 1, 24));
        yield return new("sparkle", 96, 96, c =>
        {
            c.Fill(S.Circle(24, 24, 10), Rgba.White.WithAlpha(0.5f), 1, 8);
            c.Fill(Look.Sparkle(24, 24, 21), Rgba.White);
        });
        // The side borders are 60 units wide and take in the tails and folds, which end at 52, so
        // only the plain band stretches sideways.
        yield return new("ribbon", 640, 200, Ribbon, [120, 40, 120, 40]);
        yield return new("progress_track", 96, 56, Track, [26, 26, 26, 26]);
        yield return new("progress_fill", 96, 56, Fill, [26, 26, 26, 26]);
    }

    static void Cloud(Canvas c, (float X, float Y, float R)[] puffs)
    {
        // The flat base lies 18 units below the lowest puff centre: 82 + 18 = 100 for cloud_0.
        float bottom = puffs.Max(p => p.Y) + 18;
        var parts = puffs.Select(p => S.Circle(p.X, p.Y, p.R)).ToList();
        parts.Add(S.RoundRect(c.W / 2, bottom - 14, c.W - 60, 28, 14));
        // The bar melts into the puffs, then the intersection cuts off what hangs below the base:
        // cloud_0's first puff would reach 116.
        var cloud = S.Intersect(S.SmoothUnion(10, parts.ToArray()), (_, y) => y - bottom);
        c.Fill(S.Move(cloud, 0, 4), ((Rgba)Palette.Violet).WithAlpha(0.35f), 1, 3);
        c.Fill(cloud, Paints.Vertical(20, bottom, Rgba.White.WithAlpha(0.95f), ((Rgba)Palette.TextDim).WithAlpha(0.95f)));
    }

    static void Leaf(Canvas c)
    {
        // Two circles of radius 40 with centres 60 apart overlap in a lens about 53 long and 20
        // thick, which is then turned so its right end points up.
        var blade = S.Rotate(S.Intersect(S.Circle(32, 62, 40), S.Circle(32, 2, 40)), -40, 32, 32);
        Look.DropShadow(c, blade, 2, 3, 0.35f);
        // Painted before the blade, which covers the stem's upper end.
        c.Fill(S.Capsule(5, 57, 14, 48, 1.6f), Palette.MintDeep);
        c.Fill(blade, Paints.Linear(12, 52, 52, 12, (0, Palette.MintDeep), (1, ((Rgba)Palette.Mint).Shade(0.2f))));
        // The shrunken blade keeps the vein 3 units clear of the leaf's edge.
        c.Fill(S.Intersect(S.Capsule(12, 50, 52, 14, 1.1f), S.Grow(blade, -3)), ((Rgba)Palette.MintDeep).Shade(-0.2f).WithAlpha(0.7f));
        Look.Gloss(c, blade, 14, 50, 0.2f);
    }

    static void Rays(Canvas c)
    {
        float m = c.W / 2;
        const int n = 18;
        Sdf wedges = (x, y) =>
        {
            // Angle counted in rays. As n is whole, both sides of the jump from 180 to -180
            // degrees give the same f, so no seam shows.
            float a = MathF.Atan2(y - m, x - m) / (2 * MathF.PI) * n;
            float f = MathF.Abs(a - MathF.Round(a));           // 0 at a ray's centre, 0.5 between rays
            float r = MathF.Sqrt((x - m) * (x - m) + (y - m) * (y - m));
            // Inside means within 0.2 of a centre, so each ray fills 8 of its 20 degrees. The arc
            // length per ray turns that fraction into a distance, which keeps edges equally sharp
            // at any radius.
            return (f - 0.2f) * r * 2 * MathF.PI / n;
        };
        c.Fill(wedges, Paints.Radial(m, m, m, (0, ((Rgba)Palette.Gold).WithAlpha(0.9f)),
            (0.45f, ((Rgba)Palette.Gold).WithAlpha(0.35f)), (1, ((Rgba)Palette.Gold).WithAlpha(0))));
        c.Fill(S.Circle(m, m, m * 0.25f), Rgba.White.WithAlpha(0.5f), 1, m * 0.2f);
    }

    static void Ribbon(Canvas c)
    {
        Rgba band = Palette.Coral, back = ((Rgba)Palette.CoralDeep).Shade(-0.1f);
        float top = 22, bottom = 78, w = c.W;
        // Tails behind, folded under the band's ends.
        var left = S.Polygon((4, 38), (52, 38), (52, 92), (4, 92), (22, 65));
        var right = S.Polygon((w - 4, 38), (w - 52, 38), (w - 52, 92), (w - 4, 92), (w - 22, 65));
        Look.DropShadow(c, S.Union(left, right), 2, 3, 0.35f);
        c.Fill(S.Union(left, right), back);
        // Dark folds link the band's lower corners to the tails' inner ones. They go over the
        // tails but under the band.
        c.Fill(S.Union(S.Polygon((40, 78), (52, 92), (52, 78)), S.Polygon((w - 40, 78), (w - 52, 92), (w - 52, 78))), ((Rgba)Palette.CoralDeep).Shade(-0.4f));
        var body = S.RoundRect(w / 2, (top + bottom) / 2, w - 80, bottom - top, 6);
        Look.DropShadow(c, body, 2, 3, 0.3f);
        c.Fill(body, Paints.Vertical(top, bottom, band.Shade(0.15f), band.Shade(-0.05f)));
        c.Fill(S.Outline(S.RoundRect(w / 2, (top + bottom) / 2, w - 92, bottom - top - 12, 3), 1.5f), Rgba.White.WithAlpha(0.35f));
        Look.Gloss(c, body, top, bottom, 0.25f);
    }

    static void Track(Canvas c)
    {
        var pill = S.RoundRect(c.W / 2, c.H / 2, c.W - 4, c.H - 4, 12);
        c.Fill(pill, ((Rgba)Palette.Night).WithAlpha(0.55f));
        c.Fill(S.Subtract(pill, S.Move(pill, 0, 2.5f)), ((Rgba)Palette.Night).WithAlpha(0.5f));
        c.Fill(S.Outline(S.Grow(pill, -0.5f), 1), Rgba.White.WithAlpha(0.12f));
    }

    /// <summary>
    /// On a canvas the same size as the track's, the fill's edge sits 2 units inside the track's.
    /// </summary>
    static void Fill(Canvas c)
    {
        var pill = S.RoundRect(c.W / 2, c.H / 2, c.W - 8, c.H - 8, 10);
        c.Fill(pill, Paints.Vertical(4, c.H - 4, ((Rgba)Palette.Gold).Shade(0.25f), Palette.Amber));
        Look.Gloss(c, pill, 4, c.H - 4, 0.45f);
    }
}
