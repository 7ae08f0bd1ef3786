using System.Diagnostics;
using Raylib_cs;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;

namespace WordWheel.Desktop.Rendering;

/// <summary>
/// Raylib fonts by (file, pixel size), chosen and let go by <see cref="AtlasPolicy"/>: text at rest is
/// crisp at its own size, animated sizes share a short ladder, and the cache stays under its caps
/// however many sizes a run has drawn. Rasterising is spread over frames: past a few milliseconds in a
/// frame, text is drawn scaled from the nearest atlas it already has. Text with no font, or a font
/// that will not load, uses the first TTF in assets/Fonts, else raylib's built-in font.
/// </summary>
public sealed class FontCache(AssetStore assets) : IDisposable
{
    public const int MinSize = AtlasPolicy.MinSize, MaxSize = AtlasPolicy.MaxSize;
    /// <summary>Milliseconds of rasterising a frame may spend before text falls back to atlases already made.</summary>
    public const double BuildBudgetMs = 3;

    readonly Dictionary<(string, int), Raylib_cs.Font> fonts = new();
    readonly AtlasPolicy policy = new();
    readonly HashSet<string> broken = new();
    readonly Dictionary<string, float> heights = new();
    readonly int[] codepoints = BuildCodepoints();
    readonly Stopwatch building = new();
    string? fallbackPath;
    bool fallbackSearched;

    public int AtlasCount => fonts.Count;
    public long AtlasBytes => policy.Bytes;

    /// <summary>Called before a frame's text is drawn: lets go of atlases over the caps.</summary>
    public void BeginFrame()
    {
        building.Reset();
        foreach (var key in policy.BeginFrame())
            if (fonts.Remove(key, out var f)) Raylib.UnloadFont(f);
    }

    /// <summary>
    /// The font for em size <paramref name="em"/> pixels, and the size to draw it at: raylib sizes a font
    /// by its ascent-to-descent height, the draw list by its em.
    /// </summary>
    public Raylib_cs.Font Get(string? assetPath, float em, out float drawSize)
    {
        var path = Resolve(assetPath, em, out drawSize, out var full);
        if (path == null || full == null) return Raylib.GetFontDefault();
        int want = policy.Choose(path, drawSize);
        if (fonts.TryGetValue((path, want), out var hit))
        {
            policy.Used(path, want);
            return hit;
        }
        int near = policy.Nearest(path, want);
        if (near != 0 && building.Elapsed.TotalMilliseconds >= BuildBudgetMs)
        {
            policy.Used(path, near);
            return fonts[(path, near)];
        }
        if (Build(path, full, want) is { } made) return made;
        drawSize = em;
        return path == fallbackPath ? Raylib.GetFontDefault() : Get(null, em, out drawSize);
    }

    /// <summary>Rasterises ahead of need the atlas that text of this font at <paramref name="em"/> pixels settles on.</summary>
    public void Warm(string? assetPath, float em)
    {
        var path = Resolve(assetPath, em, out float drawSize, out var full);
        if (path == null || full == null) return;
        int px = AtlasPolicy.Whole(drawSize);
        if (fonts.ContainsKey((path, px))) return;
        // Warmed atlases must not push out each other: stop at the caps.
        if (policy.Count >= policy.MaxAtlases - 4 || policy.Bytes >= policy.MaxBytes * 3 / 4) return;
        Build(path, full, px);
    }

    string? Resolve(string? assetPath, float em, out float drawSize, out string? full)
    {
        var path = assetPath != null && !broken.Contains(assetPath) ? assetPath : Fallback();
        drawSize = em;
        full = null;
        if (path == null) return null;
        full = assets.FullPath(path);
        if (!heights.TryGetValue(path, out float ratio))
            heights[path] = ratio = full != null && TrueTypeHeight.TryRead(full, out float r) ? r : 1f;
        drawSize = em * ratio;
        return path;
    }

    Raylib_cs.Font? Build(string path, string full, int px)
    {
        building.Start();
        Raylib_cs.Font f = default;
        if (File.Exists(full)) f = Raylib.LoadFontEx(full, px, codepoints, codepoints.Length);
        building.Stop();
        if (f.Texture.Id == 0 || f.GlyphCount == 0)
        {
            Log.Line($"Font unusable, drawing with a fallback: {path}");
            broken.Add(path);
            return null;
        }
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        DropGlyphImages(f);
        fonts[(path, px)] = f;
        // The atlas is grey and alpha, two bytes a pixel.
        policy.Added(path, px, (long)f.Texture.Width * f.Texture.Height * 2);
        return f;
    }

    /// <summary>Drawing reads only the atlas; raylib also keeps a copy of every glyph in memory, which goes here.</summary>
    static unsafe void DropGlyphImages(Raylib_cs.Font f)
    {
        for (int i = 0; i < f.GlyphCount; i++)
        {
            ref var glyph = ref f.Glyphs[i];
            if (glyph.Image.Data == null) continue;
            Raylib.UnloadImage(glyph.Image);
            glyph.Image = default;
        }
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
