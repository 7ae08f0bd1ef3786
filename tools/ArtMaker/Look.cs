using WordWheel.Game.Scenes;

namespace ArtMaker;

/// <summary>The house style in a few strokes: soft shadow, a darker lip below, a lit top, a gloss band.</summary>
static class Look
{
    public static readonly Rgba ShadowColor = Palette.Night;

    public static void DropShadow(Canvas c, Sdf shape, float dy = 3, float blur = 5, float opacity = 0.45f) =>
        c.Shadow(shape, 0, dy, blur, ShadowColor, opacity);

    /// <summary>A raised, friendly body: shadow, lip, vertical gradient face and a gloss band on top.</summary>
    public static void Raised(Canvas c, Sdf shape, Rgba color, float top, float bottom, float lip = 4, float shadow = 1)
    {
        if (shadow > 0) DropShadow(c, S.Move(shape, 0, lip), 3, 5, 0.45f * shadow);
        if (lip > 0) c.Fill(S.Move(shape, 0, lip), color.Shade(-0.38f));
        c.Fill(shape, Paints.Vertical(top, bottom, color.Shade(0.18f), color.Shade(-0.08f)));
        Gloss(c, shape, top, bottom);
    }

    /// <summary>A soft white band fading down from the top of a shape.</summary>
    public static void Gloss(Canvas c, Sdf shape, float top, float bottom, float strength = 0.35f)
    {
        float h = bottom - top, inset = MathF.Max(1.5f, h * 0.06f);
        c.Fill(S.Grow(shape, -inset), Paints.Linear(0, top, 0, top + h * 0.55f,
            (0, Rgba.White.WithAlpha(strength)), (1, Rgba.White.WithAlpha(0))));
    }

    /// <summary>A flat glyph in cream with a small shadow, to sit on coloured buttons.</summary>
    public static void Glyph(Canvas c, Sdf shape, Rgba? color = null)
    {
        c.Shadow(shape, 0, 1.6f, 1.8f, ShadowColor, 0.35f);
        c.Fill(shape, color ?? Palette.Cream);
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static Sdf Sparkle(float cx, float cy, float r) => S.Grow(S.Star(cx, cy, 4, r, r * 0.28f), r * 0.04f);
}
