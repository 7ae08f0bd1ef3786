/*
 * Draws seven badges on a 300 by 180 unit canvas, with the level from 0 to 6 deciding how much
 * decoration is added. Draw works from back to front: rays, burst, word band, corner stars,
 * sparkles, confetti. Most features are switched on by a threshold and stay on at higher levels,
 * while sizes and counts grow with the level. Random positions come from fixed seeds, so a badge
 * looks the same each time it is drawn.
 */
using WordWheel.Game.Scenes;

namespace ArtMaker;

/// <summary>
/// Seven praise badges of rising excitement, one per compliment from "three in a row" to "awesome".
/// The centre band is kept calm: the scene writes the praise word over it in the game's font.
/// </summary>
static class Praise
{
    /// <summary>
    /// The centre of the 600 by 360 pixel canvas in drawing units. Rays, burst, band and scattered
    /// pieces are placed round it.
    /// </summary>
    const float Cx = 150, Cy = 90;

    public static IEnumerable<SpriteDef> All()
    {
        for (int i = 0; i < 7; i++)
        {
            // The delegate may run after the loop has moved on. Capturing i itself would share one
            // variable, which ends at 7 and is out of range for Bands; the copy keeps each badge's
            // own level.
            int level = i;
            yield return new($"praise_{level}", 600, 360, c => Draw(c, level));
        }
    }

    /// <summary>
    /// Indexed by level, so it needs one entry for each badge that All yields.
    /// </summary>
    static readonly Rgba[] Bands =
        [Palette.Teal, Palette.Mint, Palette.Violet, Palette.Coral, Palette.Amber, Palette.Gold, Palette.Pink];

    static void Draw(Canvas c, int level)
    {
        Rgba band = Bands[level], burst = level >= 5 ? Palette.Amber : ((Rgba)Palette.Gold);
        if (level >= 3) Rays(c, 8 + level * 2, 70 + level * 6, level >= 6 ? Palette.Gold : Palette.Cream);
        if (level >= 2)
        {
            // The radius runs from 62 at level 2 to 82 at level 6. With the 2 units of growth that
            // is 84, still inside the 90 between the centre and the top edge.
            float r = 52 + level * 5;
            int points = 8 + level * 2;
            var star = S.Grow(S.Star(Cx, Cy, points, r, r * 0.78f, 180f / points), 2);
            c.Fill(S.Circle(Cx, Cy, r), burst.WithAlpha(0.5f), 1, 14);
            Look.DropShadow(c, star, 3, 5, 0.4f);
            c.Fill(star, Paints.Radial(Cx, Cy - 10, r, (0, burst.Shade(0.45f)), (1, burst.Shade(-0.05f))));
            if (level >= 5) c.Fill(S.Outline(S.Circle(Cx, Cy, r * 0.72f), 2.5f), Rgba.White.WithAlpha(0.6f));
            if (level >= 6) c.Fill(S.Outline(S.Circle(Cx, Cy, r * 0.62f), 1.5f), Rgba.White.WithAlpha(0.45f));
        }
        // The band the word sits on.
        float w = 196 + level * 10, h = 58;
        // A corner radius of half the height gives fully round ends.
        var pill = S.RoundRect(Cx, Cy, w, h, h / 2);
        if (level >= 1) c.Fill(S.Grow(pill, 4), ((Rgba)Palette.Cream).Shade(0.4f));
        if (level >= 4) c.Fill(S.Outline(S.Grow(pill, 4), 2.5f), Palette.GoldDeep);
        Look.Raised(c, pill, band, Cy - h / 2, Cy + h / 2, lip: 4, shadow: level >= 1 ? 1 : 0.8f);
        if (level >= 6) Stars(c);
        Sparkles(c, level);
        if (level >= 6) Confetti(c);
    }

    static void Rays(Canvas c, int n, float length, Rgba color)
    {
        Sdf wedges = (x, y) =>
        {
            // Turns the angle into ray units, so whole numbers are ray centres and f is the
            // distance to the nearest one, from 0 to 0.5. The jump in Atan2 does not show, as both
            // sides differ by n, a whole number.
            float a = MathF.Atan2(y - Cy, x - Cx) / (2 * MathF.PI) * n, f = MathF.Abs(a - MathF.Round(a));
            float r = MathF.Sqrt((x - Cx) * (x - Cx) + (y - Cy) * (y - Cy));
            // Negative where f is under 0.16, so a ray fills 0.32 of its share of the circle. The
            // factor is the arc length of one share at radius r, which turns the result into
            // canvas units.
            return (f - 0.16f) * r * 2 * MathF.PI / n;
        };
        var radial = Paints.Radial(Cx, Cy, length * 1.2f, (0.3f, color.WithAlpha(0.65f)), (1, color.WithAlpha(0)));
        // Fade out before the top and bottom edges so no ray is cut off.
        c.Fill(wedges, (x, y) =>
        {
            var p = radial(x, y);
            // Full strength up to 56 units above or below the centre, then falling to nothing at
            // 86, just short of the edge at 90.
            return p.WithAlpha(p.A * Math.Clamp((Cy - 4 - MathF.Abs(y - Cy)) / 30, 0, 1));
        });
    }

    static void Stars(Canvas c)
    {
        foreach (var (x, y, r, rot) in new[] { (42f, 46f, 16f, -15f), (258f, 44f, 18f, 12f), (60f, 146f, 11f, 20f), (242f, 140f, 13f, -10f) })
        {
            var star = S.Grow(S.Star(x, y, 5, r, r * 0.45f, rot), 1.5f);
            Look.Raised(c, star, Palette.Gold, y - r, y + r, lip: 2, shadow: 0.7f);
        }
    }

    static void Sparkles(Canvas c, int level)
    {
        // Each level has its own seed and so its own pattern. Adding or removing a random draw in
        // the loop shifts the positions that follow.
        var rng = new Random(100 + level);
        var at = new List<(float, float, float)>();
        // Gives no sparkles at level 0 and twelve at level 6. They lie on an oval round the band,
        // pushed out by a factor of 1.05 to 1.35.
        for (int i = 0; i < level * 2; i++)
        {
            float a = (float)(rng.NextDouble() * Math.PI * 2), d = 1.05f + (float)rng.NextDouble() * 0.3f;
            at.Add((Cx + MathF.Cos(a) * (110 + level * 4) * d, Cy + MathF.Sin(a) * 62 * d, 5 + (float)rng.NextDouble() * (4 + level)));
        }
        Machines.Sparkles(c, at.ToArray());
    }

    static void Confetti(Canvas c)
    {
        Rgba[] colors = [Palette.Teal, Palette.Mint, Palette.Coral, Palette.Violet, Palette.Gold];
        var rng = new Random(42);
        for (int i = 0; i < 26; i++)
        {
            float x = 12 + (float)rng.NextDouble() * 276, y = 8 + (float)rng.NextDouble() * 164;
            // Confetti is drawn last, so pieces that would land on the word are skipped. This
            // leaves fewer than 26 if any fall there; a skipped piece still uses up its place in
            // the colour cycle.
            if (MathF.Abs(y - Cy) < 36 && MathF.Abs(x - Cx) < 130) continue;
            var bit = S.Rotate(S.RoundRect(x, y, 9, 4.5f, 1.5f), (float)rng.NextDouble() * 180, x, y);
            c.Fill(bit, colors[i % colors.Length], 1, 0, Box.Around(x, y, 8));
        }
    }
}
