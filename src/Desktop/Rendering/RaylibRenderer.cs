/*
 * Replays a draw list through raylib, handing each command to the quad, text or line painter in
 * list order, so later commands cover earlier ones. Draw skips the commands before the index
 * FirstVisible returns, lets the backdrop take a further leading run, and loops over what remains.
 * The quad and text painters draw from the same texture and font caches that the warm and prefetch
 * methods fill ahead of need.
 */
using System.Numerics;
using Raylib_cs;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Rendering;

namespace WordWheel.Desktop.Rendering;

/// <summary>Draws a frame's draw list in order, switching the scissor rectangle only when it changes.</summary>
public sealed class RaylibRenderer : IDisposable
{
    readonly TextureCache textures;
    readonly FontCache fonts;
    readonly QuadPainter quads;
    readonly TextPainter texts;
    readonly Backdrop backdrop = new();

    public RaylibRenderer(AssetStore assets)
    {
        textures = new TextureCache(assets);
        fonts = new FontCache(assets);
        quads = new QuadPainter(textures);
        texts = new TextPainter(fonts);
    }

    /// <summary>Starts decoding these pictures on worker threads; safe to call before the window opens.</summary>
    public Task Prefetch(IEnumerable<string> spritePaths) => textures.Prefetch(spritePaths);

    /// <summary>
    /// Uploads at once, so unlike Prefetch it needs the open window; a failed load is remembered
    /// too and not retried.
    /// </summary>
    public void WarmTexture(string spritePath) => textures.TryGet(spritePath, out _);

    public void WarmFont(string? fontPath, float em) => fonts.Warm(fontPath, em);

    public int FontAtlases => fonts.AtlasCount;
    public long FontAtlasBytes => fonts.AtlasBytes;

    public void Draw(DrawList list)
    {
        fonts.BeginFrame();
        var points = list.Points;
        var commands = list.Commands;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        int first = Backdrop.FirstVisible(commands, new Vector2(width, height), textures.IsOpaque);
        commands = commands[first..];
        int merged = backdrop.Draw(commands, list.ClearColor, width, height, quads);
        commands = commands[merged..];
        Vector4 clip = default;
        foreach (ref readonly var c in commands)
        {
            // A clip without positive width and height means unclipped, and becomes default so
            // that it compares equal to the starting state.
            var want = c.Clip.Z > 0 && c.Clip.W > 0 ? c.Clip : default;
            if (want != clip)
            {
                if (clip != default) Raylib.EndScissorMode();
                if (want != default) Raylib.BeginScissorMode((int)MathF.Floor(want.X), (int)MathF.Floor(want.Y), (int)MathF.Ceiling(want.Z), (int)MathF.Ceiling(want.W));
                clip = want;
            }
            switch (c.Kind)
            {
                case DrawKind.Quad: quads.Draw(c); break;
                case DrawKind.Text: texts.Draw(c); break;
                case DrawKind.Line: LinePainter.Draw(points, c); break;
            }
        }
        // A scissor still open here would cut whatever is drawn after the list.
        if (clip != default) Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        backdrop.Dispose();
        textures.Dispose();
        fonts.Dispose();
    }
}
