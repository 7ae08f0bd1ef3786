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

    public RaylibRenderer(AssetStore assets)
    {
        textures = new TextureCache(assets);
        fonts = new FontCache(assets);
        quads = new QuadPainter(textures);
        texts = new TextPainter(fonts);
    }

    public void Draw(DrawList list)
    {
        Raylib.ClearBackground(RenderColor.From(list.ClearColor));
        var points = list.Points;
        Vector4 clip = default;
        foreach (ref readonly var c in list.Commands)
        {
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
                case DrawKind.Line: Polyline(points, c); break;
            }
        }
        if (clip != default) Raylib.EndScissorMode();
    }

    /// <summary>Thick polyline with round joins and caps.</summary>
    static void Polyline(ReadOnlySpan<Vector2> points, in DrawCommand c)
    {
        if (c.PointCount < 1 || c.LineWidth <= 0f || c.PointStart < 0 || c.PointStart + c.PointCount > points.Length) return;
        var color = RenderColor.From(c.Color);
        if (color.A == 0) return;
        var pts = points.Slice(c.PointStart, c.PointCount);
        float r = c.LineWidth / 2f;
        for (int i = 0; i + 1 < pts.Length; i++) Raylib.DrawLineEx(pts[i], pts[i + 1], c.LineWidth, color);
        foreach (var p in pts) Raylib.DrawCircleV(p, r, color);
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
