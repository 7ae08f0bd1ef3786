using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Platform.UI;

/// <summary>
/// A run of text in a rectangle. Sizes are in layout units; lines break only at '\n'.
/// With <see cref="BestFit"/> the font shrinks (down to <see cref="MinFontSize"/>) until the text fits its rectangle.
/// </summary>
public sealed class Text : Graphic
{
    public string Value = "";
    public Font? Font;
    public float FontSize = 40f;
    public TextAlign Alignment = TextAlign.MiddleCenter;
    public Color OutlineColor = Color.Clear;
    /// <summary>Outline thickness in layout units; 0 draws none.</summary>
    public float OutlineWidth;
    /// <summary>Multiplies the font's own line height.</summary>
    public float LineSpacing = 1f;
    public bool BestFit;
    public float MinFontSize = 10f;

    public float PreferredWidth => MeasureWidest(FontSize);
    public float PreferredHeight => LineCount * LineHeight(FontSize);

    public int LineCount
    {
        get
        {
            int n = 1;
            foreach (var ch in Value) if (ch == '\n') n++;
            return n;
        }
    }

    public float LineHeight(float size) => (Font?.LineHeight(size) ?? size * 1.2f) * LineSpacing;

    /// <summary>Widest line at <paramref name="size"/>.</summary>
    public float MeasureWidest(float size)
    {
        float widest = 0f;
        var rest = Value.AsSpan();
        while (true)
        {
            int nl = rest.IndexOf('\n');
            var line = nl < 0 ? rest : rest[..nl];
            widest = MathF.Max(widest, MeasureLine(line, size));
            if (nl < 0) return widest;
            rest = rest[(nl + 1)..];
        }
    }

    public float MeasureLine(ReadOnlySpan<char> line, float size) => Font?.MeasureWidth(line, size) ?? line.Length * size * 0.55f;

    /// <summary>
    /// The font size drawn in a rectangle of <paramref name="box"/> layout units: <see cref="FontSize"/> times the
    /// scene's text scale, or smaller to fit: with best fit down to <see cref="MinFontSize"/>, without it never
    /// below <see cref="FontSize"/> (a larger text size grows a text only as far as its rectangle allows).
    /// </summary>
    public float FittedFontSize(Vector2 box)
    {
        float wanted = FontSize * Math.Max(0.5f, Scene.TextScale);
        if (Value.Length == 0 || (!BestFit && wanted <= FontSize)) return BestFit ? FontSize : wanted;
        float w = MeasureWidest(wanted), h = LineCount * LineHeight(wanted);
        float scale = 1f;
        if (w > box.X && w > 0) scale = box.X / w;
        if (h * scale > box.Y && h > 0) scale = box.Y / h;
        float fit = MathF.Floor(wanted * scale + 1e-3f);
        return BestFit ? MathF.Max(MathF.Min(wanted, MinFontSize), fit) : MathF.Max(FontSize, fit);
    }
}
