using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>One text role: its colour, the colour drawn right behind its letters, and the ratio it must reach.</summary>
public readonly record struct ContrastRow(string Role, Color Text, Color Behind, float Minimum)
{
    public float Ratio => ColorMath.Contrast(Text, Behind);
    public bool Passes => Ratio >= Minimum;
    public override string ToString() => $"{Role}: {Ratio:F2}:1 (needs {Minimum}:1)";
}

/// <summary>
/// Which text colour sits on which surface, for the palette's plates and for every theme's scenery. An
/// outlined text counts against its outline, which is what its letters touch. The sprites' surfaces are
/// painted from the same palette, so the rows hold for the art; a test also measures the drawn screens.
/// </summary>
public static class ContrastTable
{
    /// <summary>Any text or letter against what is behind it.</summary>
    public const float TextMinimum = 4.5f;
    /// <summary>Letters on tiles and board cells.</summary>
    public const float TileMinimum = 7f;

    /// <summary>
    /// How strong a shine of <paramref name="shine"/> may be on letters of <paramref name="ink"/> over
    /// <paramref name="paper"/>: the largest share of the highlight laid over the letter (in steps of
    /// 0.05) that still leaves the letter at <paramref name="minimum"/>, so the sweep brightens it
    /// without washing it into the tile.
    /// </summary>
    public static float ShineStrength(Color ink, Color paper, Color shine, float minimum)
    {
        float best = 0f;
        for (float a = 0.05f; a <= 1.0001f; a += 0.05f)
        {
            var mixed = ColorMath.Over(shine.WithAlpha(a), ink);
            if (ColorMath.Contrast(mixed, paper) < minimum) break;
            best = a;
        }
        return best;
    }

    /// <summary>The rows that do not depend on the theme.</summary>
    public static IEnumerable<ContrastRow> Plates()
    {
        yield return new("tile letter", Palette.TileLetter, Palette.Cream, TileMinimum);
        yield return new("selected tile letter", Palette.TileLetterSelected, Palette.Amber, TileMinimum);
        yield return new("board cell letter", Palette.CellLetter, Palette.Cream, TileMinimum);
        yield return new("text on a pop-up panel", Palette.Ink, Palette.Panel, TextMinimum);
        yield return new("quiet text on a pop-up panel", Palette.InkSoft, Palette.Panel, TextMinimum);
        yield return new("amount on a pop-up panel", Palette.GoldText, Palette.Panel, TextMinimum);
        yield return new("light text on a dark plate", Palette.TextLight, Palette.Toast, TextMinimum);
        yield return new("dim text on a dark plate", Palette.TextDim, Palette.Toast, TextMinimum);
        yield return new("gold text on a dark plate", Palette.Gold, Palette.Toast, TextMinimum);
        yield return new("outlined title", Palette.TextLight, Palette.TextOutline, TextMinimum);
        yield return new("button label", Palette.TextLight, Palette.ButtonOutline, TextMinimum);
        yield return new("locked card text", Palette.LockedInk, new Color(0.7f, 0.68f, 0.8f) with { R = 0.7f * Palette.Panel.R, G = 0.68f * Palette.Panel.G, B = 0.8f * Palette.Panel.B }, TextMinimum);
        yield return new("praise", Palette.PraiseText, Palette.PraiseOutline, TextMinimum);
    }

    /// <summary>The high-contrast palette's letters on their tiles and cells.</summary>
    public static IEnumerable<ContrastRow> HighContrast()
    {
        yield return new("high contrast: tile letter (the tile keeps its cream)", Play.UIHighContrast.Letter, Palette.Cream, TileMinimum);
        yield return new("high contrast: selected tile letter", Play.UIHighContrast.SelectedLetter, Play.UIHighContrast.SelectedTile, TileMinimum);
        yield return new("high contrast: hint letter", Play.UIHighContrast.HintLetter, Play.UIHighContrast.HintCell, TileMinimum);
        yield return new("high contrast: found letter", Play.UIHighContrast.Letter, Play.UIHighContrast.FoundCell, TileMinimum);
    }

    /// <summary>The rows for one theme's scenery: light text over the sky and the silhouettes, bare or under a cloud; the sun, lit windows and motes are too bright for bare text, so texts there need an outline or a plate.</summary>
    public static IEnumerable<ContrastRow> Scenery(ThemeLook look)
    {
        int i = 0;
        foreach (var behind in look.Ground())
            yield return new($"{look.Family} {look.Variant}: light text over scenery colour {i++}", Palette.TextLight, behind, TextMinimum);
    }

    /// <summary>Every row for one theme.</summary>
    public static IEnumerable<ContrastRow> Rows(ThemeLook look) => Plates().Concat(HighContrast()).Concat(Scenery(look));

    /// <summary>The lowest ratio over every theme look there is.</summary>
    public static ContrastRow Lowest() =>
        ThemeLooks.Every.SelectMany(Rows).MinBy(r => r.Ratio / r.Minimum);
}
