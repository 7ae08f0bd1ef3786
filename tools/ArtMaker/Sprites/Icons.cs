/*
 * Pairs the shapes from Glyphs with sprite names and sizes. All yields definitions whose drawing
 * code is a delegate, so a canvas is touched only when that delegate is run. Plain icons use an
 * 80-unit canvas, 160 pixels across, and need no scaling; the badges and the repeat button have
 * other sizes and fit their glyph in with Scaled.
 */
using WordWheel.Game.Scenes;

namespace ArtMaker;

/// <summary>Cream glyphs to put on buttons (the scene may tint them), plus a few ready-made badges.</summary>
static class Icons
{
    public static IEnumerable<SpriteDef> All()
    {
        yield return Glyph("icon_hint", Glyphs.Bulb());
        yield return Glyph("icon_shuffle", Glyphs.Shuffle());
        yield return Glyph("icon_gift", Glyphs.Gift());
        yield return Glyph("icon_extra", Glyphs.Book());
        yield return Glyph("icon_settings", Glyphs.Gear());
        yield return Glyph("icon_back", Glyphs.Back());
        yield return Glyph("icon_close", Glyphs.Close());
        yield return Glyph("icon_play", Glyphs.Play());
        yield return Glyph("icon_check", Glyphs.Check());
        yield return Glyph("icon_lock", Glyphs.Lock());
        yield return Glyph("icon_music", Glyphs.Note());
        // The waves are designed round the grid's centre, so they are moved 6 to the right to
        // clear the speaker.
        yield return Glyph("icon_sound", S.Union(Glyphs.Speaker(), S.Move(Glyphs.Waves(), 6, 0)));
        yield return Glyph("icon_music_off", Glyphs.Note(), slashed: true);
        yield return Glyph("icon_sound_off", S.Union(Glyphs.Speaker(), Glyphs.Cross(56, 40, 8, 3.5f)));
        yield return new("icon_slash", 160, 160, c => SlashOver(c));
        yield return Badge("prop_hint", Palette.Amber, Glyphs.Bulb());
        yield return Badge("prop_shuffle", Palette.Violet, Glyphs.Shuffle());
        yield return new("repeat", 200, 200, Repeat);
    }

    static SpriteDef Glyph(string name, Sdf shape, bool slashed = false) => new(name, 160, 160, c =>
    {
        Look.Glyph(c, shape);
        // The slash must come after the glyph, because it erases part of what is already there.
        if (slashed) SlashOver(c);
    });

    // A coral slash with a dark edge, readable over any glyph.
    static void SlashOver(Canvas c)
    {
        var slash = Glyphs.Slash();
        // Clears a margin 3 units wider than the slash, which separates it from the glyph. Erasing
        // after the fill would remove the slash itself.
        c.Erase(S.Grow(slash, 3));
        c.Shadow(slash, 0, 1.5f, 1.5f, Look.ShadowColor, 0.4f);
        c.Fill(slash, Palette.Coral);
    }

    static SpriteDef Badge(string name, Rgba color, Sdf glyph) => new(name, 144, 144, c =>
    {
        var body = S.Circle(36, 34, 31);
        Look.Raised(c, body, color, 3, 65, lip: 3);
        // Scaled maps a canvas point back to the 80 grid, then multiplies the distance by k so
        // that it is in canvas units again and edges keep their softness. With k = 0.62, a point
        // 6.2 right of (36, 34) samples the glyph at (50, 40). A k of zero would divide by zero.
        Look.Glyph(c, Scaled(glyph, 36, 34, 0.62f));
    });

    static void Repeat(Canvas c)
    {
        var body = S.Circle(50, 48, 42);
        Look.Raised(c, body, Palette.Teal, 6, 90, lip: 4);
        Look.Glyph(c, Scaled(Glyphs.Repeat(), 50, 48, 0.95f));
    }

    /// <summary>An 80-grid glyph scaled by k and centred on (cx, cy).</summary>
    public static Sdf Scaled(Sdf glyph, float cx, float cy, float k) =>
        (x, y) => glyph((x - cx) / k + 40, (y - cy) / k + 40) * k;
}
