/*
 * Shrinks already rendered canvases into a grid of square cells, row by row in list order, and
 * saves the grid as one PNG.
 */
using WordWheel.Game.Scenes;

namespace ArtMaker;

/// <summary>All sprites on one sheet over the sky colour, to look at them together. Not shipped.</summary>
static class ContactSheet
{
    const int Columns = 10;

    public static void Write(string path, List<(SpriteDef Def, Canvas Canvas)> sprites, int cell = 200)
    {
        // Rounds the row count up: 23 sprites give 10 columns and (23 + 9) / 10 = 3 rows.
        int columns = Math.Min(Columns, sprites.Count), rows = (sprites.Count + columns - 1) / columns;
        // One pixel per design unit, so the shapes below can be placed in pixels.
        var sheet = new Canvas(columns * cell, rows * cell, 1);
        sheet.Fill((_, _) => -1, Paints.Vertical(0, sheet.H, Palette.SkyTop, Palette.SkyBottom));
        for (int i = 0; i < sprites.Count; i++)
        {
            var (_, c) = sprites[i];
            int x = i % columns * cell, y = i / columns * cell;
            sheet.Fill(S.Outline(S.RoundRect(x + cell / 2f, y + cell / 2f, cell - 6, cell - 6, 8), 1), Rgba.White.WithAlpha(0.12f));
            // Capped at 1, so small sprites are never enlarged.
            float k = MathF.Min(1, (cell - 16f) / MathF.Max(c.Width, c.Height));
            int w = Math.Max(1, (int)(c.Width * k)), h = Math.Max(1, (int)(c.Height * k));
            sheet.Blit(c, x + (cell - w) / 2, y + (cell - h) / 2, w, h);
        }
        File.WriteAllBytes(path, Png.Encode(sheet.Width, sheet.Height, sheet.ToRgba8()));
        Console.WriteLine($"contact sheet: {path}");
    }
}
