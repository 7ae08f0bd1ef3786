/*
 * Paints the large reward pictures from back to front, so the order of the calls decides what
 * hides what. All lists the sprites, and both gift boxes come from one method with a flag.
 * Positions are in units of two pixels, which makes the cash machine 240 by 280 units and the
 * others 200 by 200. Dollar and CashAt come from Items, while Sparkles is shared with Praise.
 */
using WordWheel.Game.Scenes;

namespace ArtMaker;

/// <summary>The big reward pictures: cash machine, step box (a treasure chest), gift box closed and open.</summary>
static class Machines
{
    public static IEnumerable<SpriteDef> All()
    {
        yield return new("atm", 480, 560, Atm);
        yield return new("step_box", 400, 400, Chest);
        yield return new("gift_closed", 400, 400, c => Gift(c, open: false));
        yield return new("gift_open", 400, 400, c => Gift(c, open: true));
    }

    static void Atm(Canvas c)
    {
        var body = S.RoundRect(120, 150, 200, 230, 22);
        // The 35 and 265 are the body's top and bottom, 150 plus and minus half of 230. The other
        // Raised and Vertical calls here pair up with their shapes in the same way.
        Look.Raised(c, body, Palette.VioletDeep, 35, 265, lip: 8);
        // Sign on top.
        var sign = S.RoundRect(120, 34, 150, 40, 14);
        Look.Raised(c, sign, Palette.Gold, 14, 54, lip: 4);
        c.Fill(Items.Dollar(120, 34, 1.3f), Palette.GoldDeep);
        // Screen.
        var screen = S.RoundRect(120, 104, 150, 70, 10);
        c.Fill(S.Grow(screen, 5), ((Rgba)Palette.Night).WithAlpha(0.7f));
        c.Fill(screen, Paints.Vertical(69, 139, ((Rgba)Palette.Teal).Shade(0.35f), Palette.Teal));
        // A slanted strip of glare. Intersecting it with the screen trims the corner that would
        // stick out past the rounded edge.
        c.Fill(S.Intersect(screen, S.Polygon((45, 139), (95, 69), (125, 69), (75, 139))), Rgba.White.WithAlpha(0.22f));
        // Keypad.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                // Keys are 18 by 13 on a 24 by 20 pitch, leaving gaps of 6 and 7. The three rows
                // span y 156.5 to 209.5.
                var key = S.RoundRect(74 + col * 24, 163 + row * 20, 18, 13, 4);
                c.Fill(S.Move(key, 0, 2), ((Rgba)Palette.Night).WithAlpha(0.6f));
                c.Fill(key, ((Rgba)Palette.Cream).Shade(-0.05f));
            }
        // Its height of 53 about y 183 matches the span of the three key rows exactly.
        var go = S.RoundRect(170, 183, 26, 53, 6);
        c.Fill(S.Move(go, 0, 2), ((Rgba)Palette.Night).WithAlpha(0.6f));
        c.Fill(go, Palette.Mint);
        // Slot with a bill coming out.
        Items.CashAt(c, 120, 253, 0.9f);
        // The slot is drawn after the bill and covers y 223 to 233. The bill's top edge is at
        // 230.5, so it is hidden and the bill seems to come out of the slot.
        c.Fill(S.RoundRect(120, 228, 130, 10, 5), Palette.Night);
    }

    static void Chest(Canvas c)
    {
        Rgba wood = Palette.CoralDeep, trim = Palette.Gold;
        var body = S.RoundRect(100, 134, 160, 82, 10);
        Look.DropShadow(c, body, 6, 8, 0.5f);
        c.Fill(body, Paints.Vertical(93, 175, wood.Shade(0.05f), wood.Shade(-0.25f)));
        // The second shape is a half plane, negative above y = 96. It cuts the rounded block flat,
        // leaving a domed lid.
        var lid = S.Intersect(S.RoundRect(100, 78, 168, 80, 40), (_, y) => y - 96);
        c.Fill(lid, Paints.Vertical(38, 96, wood.Shade(0.25f), wood));
        Look.Gloss(c, lid, 38, 96, 0.3f);
        // Gold bands and rim.
        c.Fill(S.RoundRect(100, 96, 172, 12, 5), Paints.Vertical(90, 102, trim.Shade(0.3f), Palette.GoldDeep));
        // The bands stand 56 either side of the middle. Their upper pieces are intersected with
        // the lid's outline, so they end along the dome and not above it.
        foreach (float x in new[] { 44f, 156f })
            c.Fill(S.Union(S.RoundRect(x, 136, 16, 80, 3), S.Intersect(S.RoundRect(x, 70, 16, 70, 3), S.RoundRect(100, 78, 168, 80, 40))),
                Paints.Vertical(40, 176, trim.Shade(0.2f), Palette.GoldDeep));
        // Lock plate.
        var plate = S.RoundRect(100, 110, 34, 40, 8);
        Look.Raised(c, plate, trim, 90, 130, lip: 3);
        c.Fill(S.Union(S.Circle(100, 107, 5), S.Polygon((97, 108), (103, 108), (105, 121), (95, 121))), ((Rgba)Palette.GoldDeep).Shade(-0.45f));
        Sparkles(c, [(34, 40, 12), (170, 34, 9), (182, 120, 7)]);
    }

    /// <summary>
    /// Draws the box closed, or open with light behind it and the lid in the air. The lid, its
    /// ribbon and the bow are placed from lx, ly and tilt, so they move as one piece.
    /// </summary>
    static void Gift(Canvas c, bool open)
    {
        Rgba box = Palette.Violet, ribbon = Palette.Gold;
        if (open)
        {
            // Glow, light and sparkles come before the box here, so that the box covers their
            // lower part and the light seems to rise from inside.
            c.Fill(S.Circle(100, 86, 70), ((Rgba)Palette.Gold).WithAlpha(0.45f), 1, 40);
            // Light pouring up out of the box.
            c.Fill(S.Polygon((42, 106), (158, 106), (196, 0), (4, 0)), Paints.Vertical(0, 106,
                ((Rgba)Palette.Gold).WithAlpha(0), ((Rgba)Palette.Cream).WithAlpha(0.75f)), 1, 6);
            Sparkles(c, [(40, 48, 12), (158, 40, 14), (100, 20, 10), (170, 100, 8)]);
        }
        var body = S.RoundRect(100, 140, 130, 76, 8);
        Look.DropShadow(c, body, 6, 8, 0.5f);
        c.Fill(body, Paints.Vertical(102, 178, box.Shade(0.05f), box.Shade(-0.3f)));
        c.Fill(S.RoundRect(100, 140, 24, 76, 0), Paints.Vertical(102, 178, ribbon.Shade(0.2f), Palette.GoldDeep));
        // A dark strip along the top edge stands for the open mouth; when closed, the lid is there
        // instead.
        if (open) c.Fill(S.RoundRect(100, 106, 126, 8, 3), ((Rgba)Palette.Night).WithAlpha(0.45f));
        // The lid sits on the box, or is thrown up and tilted.
        float lx = open ? 84 : 100, ly = open ? 54 : 96, tilt = open ? -18 : 0;
        var lid = S.Rotate(S.RoundRect(lx, ly, 150, 30, 8), tilt, lx, ly);
        Look.Raised(c, lid, box.Shade(0.08f), ly - 15, ly + 15, lip: 4, shadow: 0.6f);
        // The ribbon piece is 40 tall and the lid only 30, so the intersection trims it. It turns
        // about the same point as the lid, which keeps it centred at any tilt.
        c.Fill(S.Intersect(lid, S.Rotate(S.RoundRect(lx, ly, 26, 40, 0), tilt, lx, ly)), ribbon);
        // Bow on the lid.
        var bow = S.Rotate(S.Union(
            S.Rotate(S.Ellipse(lx - 18, ly - 26, 18, 10), -25, lx - 18, ly - 26),
            S.Rotate(S.Ellipse(lx + 18, ly - 26, 18, 10), 25, lx + 18, ly - 26),
            S.Circle(lx, ly - 20, 8)), tilt, lx, ly);
        Look.Raised(c, bow, ribbon, ly - 40, ly - 10, lip: 3, shadow: 0.5f);
        if (!open) Sparkles(c, [(30, 60, 10), (172, 70, 8)]);
    }

    /// <summary>
    /// Draws, for each entry, a soft halo with a sharp glint on top. The halo reaches about 1.1 r
    /// with its soft edge, inside the 2 r box it is given. An empty array draws nothing.
    /// </summary>
    public static void Sparkles(Canvas c, (float X, float Y, float R)[] at)
    {
        foreach (var (x, y, r) in at)
        {
            c.Fill(S.Circle(x, y, r * 0.6f), Rgba.White.WithAlpha(0.4f), 1, r * 0.5f, Box.Around(x, y, r * 2));
            c.Fill(Look.Sparkle(x, y, r), Rgba.White, 1, 0, Box.Around(x, y, r * 1.5f));
        }
    }
}
