/*
 * Draws both button shapes through Look.Raised, so colour is what sets one button of a shape apart
 * from another.
 */
using WordWheel.Game.Scenes;

namespace ArtMaker;

/// <summary>Stretchable buttons in three moods and the round icon buttons.</summary>
static class Buttons
{
    public static IEnumerable<SpriteDef> All()
    {
        yield return Wide("btn_primary", Palette.Amber);
        yield return Wide("btn_secondary", Palette.Violet);
        yield return Wide("btn_disabled", Palette.Muted);
        yield return new("btn_round", 240, 240, c => Round(c, Palette.Amber));
        yield return new("btn_round_violet", 240, 240, c => Round(c, Palette.Violet));
    }

    /// <summary>
    /// The body spans y 4 to 84 and the lip reaches 90 of 96. The 84-pixel bottom border takes in
    /// that lip and the lower corners.
    /// </summary>
    static SpriteDef Wide(string name, Rgba color) => new(name, 320, 192, c =>
    {
        var body = S.RoundRect(c.W / 2, 44, c.W - 12, 80, 28);
        Look.Raised(c, body, color, 4, 84, lip: 6);
    }, [72, 84, 72, 72]);

    static void Round(Canvas c, Rgba color)
    {
        float m = c.W / 2;
        var body = S.Circle(m, m - 3, 52);
        Look.Raised(c, body, color, m - 55, m + 49, lip: 5);
        // Radius 51 and width 2 put the ring's outer edge on the body's rim at 52.
        c.Fill(S.Outline(S.Circle(m, m - 3, 51), 2), color.Shade(0.45f).WithAlpha(0.7f));
    }
}
