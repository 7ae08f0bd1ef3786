using WordWheel.Platform.Core;

namespace WordWheel.Platform.Rendering;

/// <summary>
/// A TTF font: its path for the host, and glyph metrics read from the file for measuring text.
/// Sizes are em sizes in pixels (the phone engine's font size): a glyph's advance is
/// advance / unitsPerEm × size. Renderers that size a font by its ascent-to-descent height
/// (stb_truetype's ScaleForPixelHeight, as raylib does) load it at <see cref="PixelHeight"/>.
/// For widths that match <see cref="MeasureWidth"/> exactly, place glyphs by <see cref="Advance"/>.
/// </summary>
public sealed class Font
{
    readonly TrueTypeReader.Metrics? metrics;

    /// <summary>A font without metrics: widths are estimated (used when the file is missing or broken).</summary>
    public Font(string path) => Path = path;

    Font(string path, TrueTypeReader.Metrics m)
    {
        Path = path;
        metrics = m;
    }

    /// <summary>Reads the glyph metrics of the TTF at <paramref name="file"/>; a broken file gives an estimating font and a log line.</summary>
    public static Font FromFile(string path, string file)
    {
        try
        {
            return new Font(path, TrueTypeReader.Read(File.ReadAllBytes(file)));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Line($"Font broken: {path}: {e.Message}");
            return new Font(path);
        }
    }

    /// <summary>Parses TTF bytes (tests, embedded fonts).</summary>
    public static Font FromBytes(string path, byte[] data) => new(path, TrueTypeReader.Read(data));

    /// <summary>Asset path with extension, e.g. "Fonts/Display.ttf".</summary>
    public string Path { get; }
    public bool HasMetrics => metrics != null;
    public int UnitsPerEm => metrics?.UnitsPerEm ?? 1000;
    /// <summary>hhea ascent, descent (negative) and line gap in font units.</summary>
    public int Ascent => metrics?.Ascent ?? 800;
    public int Descent => metrics?.Descent ?? -200;
    public int LineGap => metrics?.LineGap ?? 0;

    /// <summary>Advance of one character at em size <paramref name="size"/>; a character the font lacks uses glyph 0.</summary>
    public float Advance(int codepoint, float size)
    {
        if (metrics == null) return size * 0.55f;
        metrics.GlyphOf.TryGetValue(codepoint, out int g);
        var adv = metrics.Advances;
        return (g < adv.Length ? adv[g] : adv[^1]) * size / metrics.UnitsPerEm;
    }

    /// <summary>Kerning adjustment between two characters (from a kern table; most modern fonts have none).</summary>
    public float Kerning(int left, int right, float size)
    {
        if (metrics == null || metrics.Kerning.Count == 0) return 0f;
        if (!metrics.GlyphOf.TryGetValue(left, out int a) || !metrics.GlyphOf.TryGetValue(right, out int b)) return 0f;
        return metrics.Kerning.TryGetValue((uint)(a << 16 | b), out var k) ? k * size / metrics.UnitsPerEm : 0f;
    }

    /// <summary>Width of a single line of <paramref name="text"/> at em size <paramref name="size"/>.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        float w = 0f;
        int prev = -1;
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                c = char.ConvertToUtf32(text[i], text[++i]);
            if (prev >= 0) w += Kerning(prev, c, size);
            w += Advance(c, size);
            prev = c;
        }
        return w;
    }

    /// <summary>Distance between baselines of consecutive lines.</summary>
    public float LineHeight(float size) => (Ascent - Descent + LineGap) * size / UnitsPerEm;

    /// <summary>Ascent-to-descent height of text at em size <paramref name="size"/>.</summary>
    public float PixelHeight(float size) => (Ascent - Descent) * size / UnitsPerEm;

    public override string ToString() => Path;
}
