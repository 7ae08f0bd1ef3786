using System.Numerics;
using Raylib_cs;
using WordWheel.Platform.Rendering;

namespace WordWheel.Desktop.Rendering;

/// <summary>
/// Draws a text command: lines split at '\n', aligned inside the command's box, rotated about the box
/// centre, with the outline drawn as offset copies underneath.
/// </summary>
public sealed class TextPainter(FontCache fonts)
{
    static readonly Vector2[] OutlineDirections =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    public void Draw(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f) return;
        var color = RenderColor.From(c.Color);
        var outline = RenderColor.From(c.OutlineColor);
        bool hasOutline = c.OutlineWidth > 0f && outline.A > 0;
        if (color.A == 0 && !hasOutline) return;

        var font = fonts.Get(c.Font?.Path, c.FontSize, out float size);
        // raylib's built-in bitmap font has no gaps of its own.
        float spacing = font.Texture.Id == Raylib.GetFontDefault().Texture.Id ? size / 10f : 0f;
        float lineHeight = c.Font?.LineHeight(c.FontSize) ?? c.FontSize * 1.2f;
        var text = c.Text;
        int lines = 1;
        foreach (var ch in text) if (ch == '\n') lines++;

        float top = -c.Size.Y / 2, bottom = c.Size.Y / 2, height = lines * lineHeight;
        float y = Row(c.Align) switch { 0 => top, 2 => bottom - height, _ => -height / 2 };
        // Glyphs run from ascent to descent, as tall as the draw size; the line gap is shared above and below.
        y += (lineHeight - size) / 2;

        int from = 0;
        for (int li = 0; li < lines; li++)
        {
            int end = text.IndexOf('\n', from);
            if (end < 0) end = text.Length;
            var line = lines == 1 ? text : text[from..end];
            from = end + 1;
            if (line.Length > 0)
            {
                float w = Raylib.MeasureTextEx(font, line, size, spacing).X;
                float x = Column(c.Align) switch { 0 => -c.Size.X / 2, 2 => c.Size.X / 2 - w, _ => -w / 2 };
                var local = new Vector2(x, y);
                if (hasOutline)
                    foreach (var d in OutlineDirections)
                        Line(font, line, local + d * c.OutlineWidth, c.Center, c.Rotation, size, spacing, outline);
                if (color.A > 0) Line(font, line, local, c.Center, c.Rotation, size, spacing, color);
            }
            y += lineHeight;
        }
    }

    static void Line(Raylib_cs.Font font, string line, Vector2 local, Vector2 center, float rotation, float size, float spacing, Color color)
    {
        if (rotation == 0f) Raylib.DrawTextEx(font, line, center + local, size, spacing, color);
        else Raylib.DrawTextPro(font, line, center, -local, rotation, size, spacing, color);
    }

    static int Row(TextAlign a) => (int)a / 3;
    static int Column(TextAlign a) => (int)a % 3;
}
