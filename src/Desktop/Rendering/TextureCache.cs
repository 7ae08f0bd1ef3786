using Raylib_cs;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;

namespace WordWheel.Desktop.Rendering;

/// <summary>GPU textures by sprite path, loaded on first use with mipmaps. A missing file is logged once.</summary>
public sealed class TextureCache(AssetStore assets) : IDisposable
{
    readonly Dictionary<string, Texture2D?> textures = new();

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

    Texture2D? Load(string spritePath)
    {
        var full = assets.FullPath(spritePath + ".png");
        if (full == null || !File.Exists(full))
        {
            Log.Line($"Texture missing, drawing a plain rectangle: {spritePath}");
            return null;
        }
        var image = Raylib.LoadImage(full);
        Texture2D tex = default;
        if (image.Width > 0 && image.Height > 0)
        {
            // Mip levels made here rather than by the driver: its mipmap pass compiles shaders on first use, which
            // cost a software renderer tens of ms per texture kind on the first frame.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Mipmaps.Build(ref image);
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.UnloadImage(image);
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
    }
}
