using System.Numerics;
using Raylib_cs;
using WordWheel.Platform.Rendering;

namespace WordWheel.Desktop.Rendering;

/// <summary>
/// Thick polylines with round joins and caps whose edges fade out over about a pixel, so they look
/// smooth without multisampling: a solid core, and a band on each side that runs from the colour to
/// transparent.
/// </summary>
public static class LinePainter
{
    /// <summary>Width in pixels of the soft band across an edge.</summary>
    public const float Feather = 1.2f;

    public static void Draw(ReadOnlySpan<Vector2> points, in DrawCommand c)
    {
        if (c.PointCount < 1 || !(c.LineWidth > 0f) || c.PointStart < 0 || c.PointStart + c.PointCount > points.Length) return;
        var color = RenderColor.From(c.Color);
        if (color.A == 0) return;
        var pts = points.Slice(c.PointStart, c.PointCount);
        float r = c.LineWidth / 2f;
        float inner = MathF.Max(0f, r - Feather / 2f), outer = r + Feather / 2f;
        var clear = color with { A = 0 };

        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i + 1 < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[i + 1];
            var d = b - a;
            float len = d.Length();
            if (len < 1e-4f) continue;
            var n = new Vector2(-d.Y, d.X) / len;
            Quad(a + n * inner, b + n * inner, b - n * inner, a - n * inner, color, color);
            Quad(a + n * outer, b + n * outer, b + n * inner, a + n * inner, clear, color);
            Quad(a - n * inner, b - n * inner, b - n * outer, a - n * outer, color, clear);
        }
        foreach (var p in pts) Disc(p, inner, outer, color, clear);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A solid disc of radius <paramref name="inner"/> with a ring fading out to <paramref name="outer"/>.</summary>
    static void Disc(Vector2 center, float inner, float outer, Color color, Color clear)
    {
        // About a segment per two pixels of rim, so the rim stays round at any size.
        int segments = Math.Clamp((int)(outer * MathF.PI), 12, 96);
        float step = MathF.Tau / segments;
        var prev = new Vector2(1f, 0f);
        for (int i = 1; i <= segments; i++)
        {
            var next = new Vector2(MathF.Cos(i * step), MathF.Sin(i * step));
            Triangle(center, color, center + prev * inner, color, center + next * inner, color);
            Quad(center + prev * outer, center + next * outer, center + next * inner, center + prev * inner, clear, color);
            prev = next;
        }
    }

    /// <summary>Quad a-b-c-d where a-b takes <paramref name="ab"/> and c-d takes <paramref name="cd"/>.</summary>
    static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ab, Color cd)
    {
        Triangle(a, ab, b, ab, c, cd);
        Triangle(a, ab, c, cd, d, cd);
    }

    static void Triangle(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        // raylib culls back faces: keep every triangle wound the same way on screen.
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0) (b, cb, c, cc) = (c, cc, b, cb);
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
    }

    static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
