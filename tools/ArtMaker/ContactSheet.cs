using WordWheel.Game.Scene;

namespace ArtMaker;

/// <summary>All sprites on one sheet over the sky colour, to look at them together. Not shipped.</summary>
static class ContactSheet
{
    const int Cell = 200, Columns = 10;

    public static void Write(string path, List<(SpriteDef Def, Canvas Canvas)> sprites)
    {
        int rows = (sprites.Count + Columns - 1) / Columns;
        var sheet = new Canvas(Columns * Cell, rows * Cell, 1);
        sheet.Fill((_, _) => -1, Paints.Vertical(0, sheet.H, Palette.SkyTop, Palette.SkyBottom));
        for (int i = 0; i < sprites.Count; i++)
        {
            var (_, c) = sprites[i];
            int x = i % Columns * Cell, y = i / Columns * Cell;
            sheet.Fill(S.Outline(S.RoundRect(x + Cell / 2f, y + Cell / 2f, Cell - 6, Cell - 6, 8), 1), Rgba.White.WithAlpha(0.12f));
            float k = MathF.Min(1, (Cell - 16f) / MathF.Max(c.Width, c.Height));
            int w = Math.Max(1, (int)(c.Width * k)), h = Math.Max(1, (int)(c.Height * k));
            sheet.Blit(c, x + (Cell - w) / 2, y + (Cell - h) / 2, w, h);
        }
        File.WriteAllBytes(path, Png.Encode(sheet.Width, sheet.Height, sheet.ToRgba8()));
        Console.WriteLine($"contact sheet: {path}");
    }
}
