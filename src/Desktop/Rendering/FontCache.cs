using Raylib_cs;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;

namespace WordWheel.Desktop.Rendering;

/// <summary>
/// Raylib fonts rasterised at the exact pixel size they are drawn at, so text stays crisp; one per
/// (file, rounded size). Text with no font, or a font that will not load, uses the first TTF in
/// assets/Fonts, else raylib's built-in font.
/// </summary>
public sealed class FontCache(AssetStore assets) : IDisposable
{
    public const int MinSize = 4, MaxSize = 512;

    readonly Dictionary<(string, int), Raylib_cs.Font> fonts = new();
    readonly HashSet<string> broken = new();
    readonly Dictionary<string, float> heights = new();
    readonly int[] codepoints = BuildCodepoints();
    string? fallbackPath;
    bool fallbackSearched;

    /// <summary>
    /// The font for em size <paramref name="em"/> pixels, and the size to draw it at: raylib sizes a font
    /// by its ascent-to-descent height, the draw list by its em.
    /// </summary>
    public Raylib_cs.Font Get(string? assetPath, float em, out float drawSize)
    {
        var path = assetPath != null && !broken.Contains(assetPath) ? assetPath : Fallback();
        drawSize = em;
        if (path == null) return Raylib.GetFontDefault();
        var full = assets.FullPath(path);
        if (!heights.TryGetValue(path, out float ratio))
            heights[path] = ratio = full != null && TrueTypeHeight.TryRead(full, out float r) ? r : 1f;
        drawSize = em * ratio;
        int px = Math.Clamp((int)MathF.Round(drawSize), MinSize, MaxSize);
        if (fonts.TryGetValue((path, px), out var hit)) return hit;
        Raylib_cs.Font f = default;
        if (full != null && File.Exists(full)) f = Raylib.LoadFontEx(full, px, codepoints, codepoints.Length);
        if (f.Texture.Id == 0 || f.GlyphCount == 0)
        {
            Log.Line($"Font unusable, drawing with a fallback: {path}");
            broken.Add(path);
            drawSize = em;
            return path == fallbackPath ? Raylib.GetFontDefault() : Get(null, em, out drawSize);
        }
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        fonts[(path, px)] = f;
        return f;
    }

    string? Fallback()
    {
        if (!fallbackSearched)
        {
            fallbackSearched = true;
            var dir = assets.FullPath("Fonts");
            if (dir != null && Directory.Exists(dir))
            {
                var file = Directory.GetFiles(dir, "*.ttf").Order(StringComparer.Ordinal).FirstOrDefault();
                if (file != null) fallbackPath = "Fonts/" + Path.GetFileName(file);
            }
        }
        return fallbackPath != null && !broken.Contains(fallbackPath) ? fallbackPath : null;
    }

    /// <summary>Printable ASCII, Latin-1 and the few typographic marks game texts use.</summary>
    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2018, 0x2019, 0x201C, 0x201D, 0x2013, 0x2014, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713 });
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var f in fonts.Values) Raylib.UnloadFont(f);
        fonts.Clear();
    }
}
