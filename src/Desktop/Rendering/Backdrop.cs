using System.Numerics;
using Raylib_cs;
using WordWheel.Platform.Rendering;

namespace WordWheel.Desktop.Rendering;

/// <summary>
/// The full-window layers at the bottom of a frame (the sky and its vignette) drawn once into one
/// texture and then copied each frame, so the rasteriser fills the window once instead of once per
/// layer. Rebuilt only when the layers have looked the same for two frames in a row, so a resize in
/// progress draws them directly instead of making a texture per size; the one texture is replaced
/// when the window size changes, never kept beside another.
/// </summary>
public sealed class Backdrop : IDisposable
{
    RenderTexture2D target;
    int cachedKey, seenKey;
    bool cached;

    /// <summary>Counts the leading commands that cover the whole window without cut, turn or fill.</summary>
    public static int LayerCount(ReadOnlySpan<DrawCommand> commands, Vector2 screen)
    {
        int n = 0;
        foreach (ref readonly var c in commands)
        {
            bool covers = c.Kind == DrawKind.Quad && c.Rotation == 0f && c.Fill == FillKind.None && c.Clip.Z <= 0f
                && MathF.Abs(c.Center.X - screen.X / 2f) < 0.5f && MathF.Abs(c.Center.Y - screen.Y / 2f) < 0.5f
                && c.Size.X >= screen.X - 0.5f && c.Size.Y >= screen.Y - 0.5f;
            if (!covers) break;
            n++;
        }
        return n;
    }

    /// <summary>Draws the first <paramref name="layers"/> commands of the frame (with the clear colour under them).</summary>
    public void Draw(ReadOnlySpan<DrawCommand> commands, int layers, Vector4 clear, int width, int height, QuadPainter quads)
    {
        int key = Key(commands[..layers], clear, width, height);
        if (!cached || key != cachedKey)
        {
            if (key != seenKey)
            {
                seenKey = key;
                Direct(commands[..layers], clear, quads);
                return;
            }
            if (!Build(commands[..layers], clear, width, height, quads))
            {
                Direct(commands[..layers], clear, quads);
                return;
            }
            cachedKey = key;
        }
        // The texture is opaque; copying it without blending is cheaper and keeps its alpha out of the picture.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var t = target.Texture;
        Raylib.DrawTextureRec(t, new Rectangle(0, 0, t.Width, -t.Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    static void Direct(ReadOnlySpan<DrawCommand> layers, Vector4 clear, QuadPainter quads)
    {
        Raylib.ClearBackground(RenderColor.From(clear));
        foreach (ref readonly var c in layers) quads.Draw(c);
    }

    bool Build(ReadOnlySpan<DrawCommand> layers, Vector4 clear, int width, int height, QuadPainter quads)
    {
        if (cached && (target.Texture.Width != width || target.Texture.Height != height)) Release();
        if (!cached)
        {
            target = Raylib.LoadRenderTexture(width, height);
            if (target.Id == 0 || target.Texture.Id == 0) return false;
            cached = true;
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        Direct(layers, clear, quads);
        Raylib.EndTextureMode();
        return true;
    }

    static int Key(ReadOnlySpan<DrawCommand> layers, Vector4 clear, int width, int height)
    {
        var h = new HashCode();
        h.Add(clear);
        h.Add(width);
        h.Add(height);
        foreach (ref readonly var c in layers)
        {
            h.Add(c.Sprite);
            h.Add(c.Color);
            h.Add(c.Center);
            h.Add(c.Size);
            h.Add(c.BorderScale);
        }
        return h.ToHashCode();
    }

    void Release()
    {
        if (!cached) return;
        Raylib.UnloadRenderTexture(target);
        target = default;
        cached = false;
    }

    public void Dispose() => Release();
}
