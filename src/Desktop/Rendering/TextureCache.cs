using System.Collections.Concurrent;
using Raylib_cs;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;

namespace WordWheel.Desktop.Rendering;

/// <summary>
/// GPU textures by sprite path, loaded on first use with mipmaps. A missing file is logged once.
/// Pictures can be decoded ahead of need on worker threads (<see cref="Prefetch"/>); the upload, which
/// needs the window's context, stays on the main thread.
/// </summary>
public sealed class TextureCache(AssetStore assets) : IDisposable
{
    readonly Dictionary<string, Texture2D?> textures = new();
    readonly ConcurrentDictionary<string, Lazy<Image?>> decoded = new();
    // Pictures with no see-through pixel: a quad of one over the whole window hides what is under it.
    readonly ConcurrentDictionary<string, bool> opaque = new();

    /// <summary>The 1x1 white texture raylib draws plain shapes with.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public bool TryGet(string spritePath, out Texture2D texture)
    {
        if (!textures.TryGetValue(spritePath, out var hit))
        {
            hit = Load(spritePath);
            textures[spritePath] = hit;
        }
        texture = hit ?? default;
        return hit != null;
    }

    public bool IsLoaded(string spritePath) => textures.ContainsKey(spritePath);

    /// <summary>Whether the picture (loaded now if it is not yet) has no pixel that is not fully opaque.</summary>
    public bool IsOpaque(string spritePath) => TryGet(spritePath, out _) && opaque.TryGetValue(spritePath, out bool o) && o;

    /// <summary>Starts decoding these pictures (with their mip levels) on worker threads.</summary>
    public Task Prefetch(IEnumerable<string> spritePaths)
    {
        var todo = new List<Lazy<Image?>>();
        foreach (var path in spritePaths)
        {
            if (textures.ContainsKey(path)) continue;
            var lazy = decoded.GetOrAdd(path, p => new Lazy<Image?>(() => Decode(p), LazyThreadSafetyMode.ExecutionAndPublication));
            todo.Add(lazy);
        }
        return Task.Run(() => Parallel.ForEach(todo, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) }, l => _ = l.Value));
    }

    Image? Decode(string spritePath)
    {
        var full = assets.FullPath(spritePath + ".png");
        if (full == null || !File.Exists(full)) return null;
        var image = Raylib.LoadImage(full);
        if (image.Width <= 0 || image.Height <= 0)
        {
            Raylib.UnloadImage(image);
            return null;
        }
        // Mip levels made here rather than by the driver: its mipmap pass compiles shaders on first use, which
        // cost a software renderer tens of ms per texture kind on the first frame.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        opaque[spritePath] = AllOpaque(image);
        Mipmaps.Build(ref image);
        return image;
    }

    static unsafe bool AllOpaque(Image image)
    {
        var px = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        for (int i = 3; i < px.Length; i += 4) if (px[i] != 255) return false;
        return true;
    }

    Texture2D? Load(string spritePath)
    {
        var full = assets.FullPath(spritePath + ".png");
        if (full == null || !File.Exists(full))
        {
            Log.Line($"Texture missing, drawing a plain rectangle: {spritePath}");
            return null;
        }
        // A picture being decoded on a worker is waited for rather than decoded twice.
        var image = decoded.TryRemove(spritePath, out var lazy) ? lazy.Value : Decode(spritePath);
        Texture2D tex = default;
        if (image is { } img)
        {
            tex = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
        }
        if (tex.Id == 0)
        {
            Log.Line($"Texture unreadable, drawing a plain rectangle: {spritePath}");
            return null;
        }
        Raylib.SetTextureFilter(tex, tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) if (t is { } tex) Raylib.UnloadTexture(tex);
        textures.Clear();
        foreach (var lazy in decoded.Values)
            if (lazy.IsValueCreated && lazy.Value is { } img) Raylib.UnloadImage(img);
        decoded.Clear();
    }
}
