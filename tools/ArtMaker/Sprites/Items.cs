/*
 * Paints the currency and status sprites by layering fills from back to front. All lists them with
 * their pixel sizes, at two pixels to a drawing unit, so the 144-pixel coin is drawn on a 72-unit
 * canvas. CoinAt, CashAt and Dollar take a position and a size so that other pictures can reuse
 * them, as the cash machine does with the last two. The top and bottom passed to the gradients and
 * to Look are worked out by hand from the shape, so moving a shape means changing them too.
 */
using WordWheel.Game.Scenes;

namespace ArtMaker;

/// <summary>Currency and status icons in full colour: Gold, Cash, experience, the level badge, the ad badge.</summary>
static class Items
{
    public static IEnumerable<SpriteDef> All()
    {
        yield return new("coin", 144, 144, Coin);
        yield return new("cash", 192, 144, Cash);
        yield return new("star_xp", 144, 144, Star);
        yield return new("level_badge", 192, 192, LevelBadge);
        yield return new("ad_badge", 128, 80, AdBadge);
        yield return new("dot_on", 48, 48, c => Dot(c, Palette.Gold, 1));
        yield return new("dot_off", 48, 48, c => Dot(c, Palette.TextDim, 0.45f));
    }

    public static void Coin(Canvas c) => CoinAt(c, 36, 35, 31);

    /// <summary>
    /// Draws a coin of radius r centred on (cx, cy). The sizes follow r, apart from the drop
    /// shadow's fixed settings.
    /// </summary>
    public static void CoinAt(Canvas c, float cx, float cy, float r)
    {
        Look.DropShadow(c, S.Circle(cx, cy + r * 0.1f, r), 2, 3, 0.4f);
        // The same disc, lowered by a tenth of the radius, shows below the face as the coin's
        // thickness: 3.1 units at r = 31. The face has to be drawn after it.
        c.Fill(S.Circle(cx, cy + r * 0.1f, r), Palette.GoldDeep);
        c.Fill(S.Circle(cx, cy, r), Paints.Vertical(cy - r, cy + r, ((Rgba)Palette.Gold).Shade(0.3f), Palette.Amber));
        c.Fill(S.Outline(S.Circle(cx, cy, r * 0.78f), r * 0.07f), ((Rgba)Palette.GoldDeep).WithAlpha(0.6f));
        var star = S.Grow(S.Star(cx, cy, 5, r * 0.46f, r * 0.2f), r * 0.04f);
        // A darker copy, slightly lower, goes under the star to make it look embossed.
        c.Fill(S.Move(star, 0, r * 0.05f), ((Rgba)Palette.GoldDeep).WithAlpha(0.8f));
        c.Fill(star, ((Rgba)Palette.Gold).Shade(0.45f));
        Look.Gloss(c, S.Circle(cx, cy, r), cy - r, cy + r, 0.4f);
    }

    public static void Cash(Canvas c) => CashAt(c, 48, 35, 1);

    /// <summary>
    /// Draws a bill of 84 by 50 units times k, centred on (cx, cy); a darker copy 3k lower forms
    /// its bottom edge. The drop shadow does not scale with k.
    /// </summary>
    public static void CashAt(Canvas c, float cx, float cy, float k)
    {
        var bill = S.RoundRect(cx, cy, 84 * k, 50 * k, 7 * k);
        Look.DropShadow(c, bill, 2, 3, 0.4f);
        c.Fill(S.Move(bill, 0, 3 * k), Palette.MintDeep);
        c.Fill(bill, Paints.Vertical(cy - 25 * k, cy + 25 * k, ((Rgba)Palette.Mint).Shade(0.25f), Palette.Mint));
        c.Fill(S.Outline(S.RoundRect(cx, cy, 72 * k, 38 * k, 4 * k), 2 * k), ((Rgba)Palette.MintDeep).WithAlpha(0.7f));
        c.Fill(S.Circle(cx, cy, 14 * k), ((Rgba)Palette.MintDeep).WithAlpha(0.85f));
        c.Fill(Dollar(cx, cy, k), ((Rgba)Palette.Cream).Shade(0.3f));
        c.Fill(S.Circle(cx - 28 * k, cy, 3 * k), ((Rgba)Palette.MintDeep).WithAlpha(0.6f));
        c.Fill(S.Circle(cx + 28 * k, cy, 3 * k), ((Rgba)Palette.MintDeep).WithAlpha(0.6f));
    }

    /// <summary>A dollar sign about 20k tall.</summary>
    public static Sdf Dollar(float cx, float cy, float k) => S.Union(
        S.Arc(cx, cy - 4.5f * k, 5 * k, 3 * k, 90, 330),
        S.Arc(cx, cy + 4.5f * k, 5 * k, 3 * k, 270, 510),
        S.Capsule(cx, cy - 12 * k, cx, cy + 12 * k, 1.4f * k));

    static void Star(Canvas c)
    {
        // The centre is at 37 because the upper tip reaches 30 + 3 above it, to y 4, which is the
        // top given to Look.Raised.
        var star = S.Grow(S.Star(36, 37, 5, 30, 13), 3);
        Look.Raised(c, star, Palette.Gold, 4, 68, lip: 3);
    }

    static void LevelBadge(Canvas c)
    {
        var outer = S.Grow(S.RegularPolygon(48, 47, 6, 38, 30), 5);
        // The limits are the centre plus and minus the grown radius: 47 - 43 = 4 and 47 + 43 = 90.
        // The inner plate has radius 34, hence 13 and 81.
        Look.Raised(c, outer, Palette.Gold, 4, 90, lip: 4);
        var inner = S.Grow(S.RegularPolygon(48, 47, 6, 30, 30), 4);
        c.Fill(inner, Paints.Vertical(13, 81, ((Rgba)Palette.Violet).Shade(0.1f), Palette.VioletDeep));
        Look.Gloss(c, inner, 13, 81, 0.22f);
    }

    static void AdBadge(Canvas c)
    {
        var body = S.RoundRect(32, 19, 58, 32, 10);
        Look.Raised(c, body, Palette.Coral, 3, 35, lip: 3);
        var cam = S.Union(S.RoundRect(27, 19, 22, 16, 3.5f), S.Grow(S.Polygon((38, 19), (47, 12), (47, 26)), 1.2f));
        Look.Glyph(c, cam, Palette.TextLight);
        // This triangle is painted in the badge's own colour to look like a hole in the camera, so
        // it must change whenever the body colour does.
        c.Fill(S.Grow(S.Polygon((24, 14), (31, 19), (24, 24)), 0.6f), Palette.Coral);
    }

    static void Dot(Canvas c, Rgba color, float alpha)
    {
        // Only a fully opaque dot gets the soft halo, which sets dot_on apart from dot_off by more
        // than colour.
        if (alpha >= 1) c.Fill(S.Circle(12, 12, 10), color.WithAlpha(0.4f), 1, 3);
        c.Fill(S.Circle(12, 12, 7), color.WithAlpha(alpha));
    }
}
