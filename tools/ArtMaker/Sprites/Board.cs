/*
 * Draws the board's cells and plates, plus the panel, toast and bubble, as layers painted from
 * back to front. All pairs each name with a pixel size and a drawing method, which runs only when
 * the sprite is rendered. Drawing is in design units, two pixels each here, while the borders are
 * in pixels.
 */
using WordWheel.Game.Scenes;

namespace ArtMaker;

/// <summary>The answer board: cells and the plate behind the rows, and the other flat plates.</summary>
static class Board
{
    public static IEnumerable<SpriteDef> All()
    {
        yield return new("cell_empty", 192, 192, CellEmpty);
        yield return new("cell_filled", 192, 192, CellFilled);
        // Borders must clear the rounded corners: 8 units of margin plus a radius of 32 is 40
        // units, or 80 pixels.
        yield return new("board_plate", 240, 240, BoardPlate, [80, 80, 80, 80]);
        yield return new("panel", 320, 320, Panel, [100, 110, 100, 100]);
        yield return new("toast", 200, 128, c => Pill(c, Palette.Toast, 0.85f, Rgba.White.WithAlpha(0.12f)), [56, 56, 56, 56]);
        yield return new("bubble", 200, 128, Bubble, [56, 56, 56, 56]);
        yield return new("bubble_tail", 48, 32, BubbleTail);
    }

    /// <summary>
    /// Shared by both cells so they line up. It spans y 4 to 88 of 96, leaving room below for the
    /// filled cell's lip.
    /// </summary>
    static Sdf CellShape(Canvas c) => S.RoundRect(c.W / 2, c.H / 2 - 2, 84, 84, 18);

    static void CellEmpty(Canvas c)
    {
        var cell = CellShape(c);
        c.Fill(cell, ((Rgba)Palette.Night).WithAlpha(0.42f));
        // Inner shadow along the top edge makes it read as a slot.
        c.Fill(S.Subtract(cell, S.Move(cell, 0, 4)), ((Rgba)Palette.Night).WithAlpha(0.35f), 1, 1.5f);
        // Insetting by half the line width puts the line's outer edge on the cell's edge.
        c.Fill(S.Outline(S.Grow(cell, -0.75f), 1.5f), Rgba.White.WithAlpha(0.14f));
    }

    static void CellFilled(Canvas c)
    {
        var cell = CellShape(c);
        Look.Raised(c, cell, Palette.Cream, c.H / 2 - 44, c.H / 2 + 40, lip: 4);
    }

    static void BoardPlate(Canvas c)
    {
        var plate = S.RoundRect(c.W / 2, c.H / 2, c.W - 16, c.H - 16, 32);
        c.Fill(plate, ((Rgba)Palette.Night).WithAlpha(0.30f));
        c.Fill(S.Outline(S.Grow(plate, -1), 2), Rgba.White.WithAlpha(0.10f));
    }

    static void Panel(Canvas c)
    {
        var panel = S.RoundRect(c.W / 2, c.H / 2 - 4, c.W - 24, c.H - 32, 36);
        Look.DropShadow(c, S.Move(panel, 0, 4), 6, 10, 0.55f);
        c.Fill(S.Move(panel, 0, 5), Palette.PanelEdge);
        c.Fill(panel, Paints.Vertical(12, c.H - 20, ((Rgba)Palette.Panel).Shade(0.3f), Palette.Panel));
        c.Fill(S.Outline(S.Grow(panel, -5), 2), ((Rgba)Palette.PanelEdge).WithAlpha(0.6f));
    }

    static void Pill(Canvas c, Rgba color, float alpha, Rgba rim)
    {
        var pill = S.RoundRect(c.W / 2, c.H / 2, c.W - 8, c.H - 8, 24);
        c.Fill(pill, color.WithAlpha(alpha));
        c.Fill(S.Outline(S.Grow(pill, -1), 2), rim);
    }

    static void Bubble(Canvas c)
    {
        var pill = S.RoundRect(c.W / 2, c.H / 2 - 1, c.W - 8, c.H - 10, 24);
        c.Fill(S.Move(pill, 0, 3), ((Rgba)Palette.Preview).Shade(-0.35f));
        c.Fill(pill, Paints.Vertical(4, c.H - 6, ((Rgba)Palette.Preview).Shade(0.25f), Palette.Preview));
    }

    static void BubbleTail(Canvas c)
    {
        // Growing rounds the corners and pushes the top edge above the canvas, so the tail's top
        // is cut flat.
        var tail = S.Grow(S.Polygon((4, 0), (20, 0), (12, 11)), 1.5f);
        c.Fill(S.Move(tail, 0, 2), ((Rgba)Palette.Preview).Shade(-0.35f));
        c.Fill(tail, Palette.Preview);
    }
}
