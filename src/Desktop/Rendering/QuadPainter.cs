using System.Numerics;
using Raylib_cs;
using WordWheel.Platform.Rendering;

namespace WordWheel.Desktop.Rendering;

/// <summary>
/// Draws quads: plain or textured, rotated about their centre, nine-sliced, filled (horizontal,
/// vertical, radial). Works in the quad's local frame (origin at its centre, y down) and cuts every
/// piece against the fill rectangle, so nine-slice and fill combine.
/// </summary>
public sealed class QuadPainter(TextureCache textures)
{
    readonly record struct Box(float X0, float Y0, float X1, float Y1)
    {
        public float W => X1 - X0;
        public float H => Y1 - Y0;
    }

    public void Draw(in DrawCommand c)
    {
        var color = RenderColor.From(c.Color);
        if (color.A == 0 || c.Size.X <= 0 || c.Size.Y <= 0) return;
        var tex = TextureCache.White;
        bool textured = c.Sprite != null && textures.TryGet(c.Sprite.Path, out tex);
        if (!textured) tex = TextureCache.White;

        // The builder has already fitted the size to the sprite's aspect when it preserves it.
        var size = c.Size;
        var box = new Box(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);
        var full = new Box(0, 0, tex.Width, tex.Height);

        if (c.Fill == FillKind.Radial360)
        {
            Radial(tex, full, box, c, color);
            return;
        }
        var keep = FillBox(box, c);
        if (keep.W <= 0 || keep.H <= 0) return;

        if (textured && c.Sprite!.HasBorder && c.BorderScale > 0f) NineSlice(tex, box, keep, c, color);
        else Piece(tex, full, box, keep, c.Center, c.Rotation, color);
    }

    static Box FillBox(Box b, in DrawCommand c)
    {
        float a = Math.Clamp(c.FillAmount, 0f, 1f);
        return c.Fill switch
        {
            FillKind.Horizontal => c.FillOrigin == 1 ? b with { X0 = b.X1 - b.W * a } : b with { X1 = b.X0 + b.W * a },
            // Origin 0 is the bottom edge; local y grows downwards.
            FillKind.Vertical => c.FillOrigin == 1 ? b with { Y1 = b.Y0 + b.H * a } : b with { Y0 = b.Y1 - b.H * a },
            _ => b,
        };
    }

    void NineSlice(Texture2D tex, Box box, Box keep, in DrawCommand c, Color color)
    {
        var sp = c.Sprite!;
        float texScale = sp.Width > 0 ? tex.Width / (float)sp.Width : 1f;
        float bs = c.BorderScale;
        // Border: left, bottom, right, top (sprite pixels).
        float l = sp.Border.X * bs, b = sp.Border.Y * bs, r = sp.Border.Z * bs, t = sp.Border.W * bs;
        // Borders wider than the box shrink together so the corners still meet.
        float sx = l + r > box.W ? box.W / (l + r) : 1f, sy = t + b > box.H ? box.H / (t + b) : 1f;
        l *= sx; r *= sx; t *= sy; b *= sy;
        Span<float> dx = stackalloc float[] { box.X0, box.X0 + l, box.X1 - r, box.X1 };
        Span<float> dy = stackalloc float[] { box.Y0, box.Y0 + t, box.Y1 - b, box.Y1 };
        Span<float> ux = stackalloc float[] { 0, sp.Border.X * texScale, tex.Width - sp.Border.Z * texScale, tex.Width };
        Span<float> uy = stackalloc float[] { 0, sp.Border.W * texScale, tex.Height - sp.Border.Y * texScale, tex.Height };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var dst = new Box(dx[i], dy[j], dx[i + 1], dy[j + 1]);
                if (dst.W <= 0 || dst.H <= 0) continue;
                Piece(tex, new Box(ux[i], uy[j], ux[i + 1], uy[j + 1]), dst, keep, c.Center, c.Rotation, color);
            }
    }

    /// <summary>Draws texture region <paramref name="src"/> into local box <paramref name="dst"/>, cut to <paramref name="keep"/>.</summary>
    static void Piece(Texture2D tex, Box src, Box dst, Box keep, Vector2 center, float rotation, Color color)
    {
        var cut = new Box(MathF.Max(dst.X0, keep.X0), MathF.Max(dst.Y0, keep.Y0), MathF.Min(dst.X1, keep.X1), MathF.Min(dst.Y1, keep.Y1));
        if (cut.W <= 0 || cut.H <= 0) return;
        float su = src.W / dst.W, sv = src.H / dst.H;
        var s = new Rectangle(src.X0 + (cut.X0 - dst.X0) * su, src.Y0 + (cut.Y0 - dst.Y0) * sv, cut.W * su, cut.H * sv);
        // Rotating about the quad's centre: place the origin there and offset the piece from it.
        Raylib.DrawTexturePro(tex, s, new Rectangle(center.X, center.Y, cut.W, cut.H), new Vector2(-cut.X0, -cut.Y0), rotation, color);
    }

    static void Radial(Texture2D tex, Box src, Box box, in DrawCommand c, Color color)
    {
        float amount = Math.Clamp(c.FillAmount, 0f, 1f);
        if (amount <= 0f) return;
        // Screen angles, y down: 0 = right, 90 = down; growing angles turn clockwise on screen.
        float start = c.FillOrigin switch { 1 => 0f, 2 => 270f, 3 => 180f, _ => 90f };
        float sweep = 360f * amount * (c.FillClockwise ? 1f : -1f);
        Span<float> angles = stackalloc float[8];
        int n = 0;
        angles[n++] = start;
        float hw = box.W / 2, hh = box.H / 2;
        float corner = MathF.Atan2(hh, hw) * 180f / MathF.PI;
        Span<float> corners = stackalloc float[] { corner, 180f - corner, 180f + corner, 360f - corner };
        // Corners passed by the sweep keep the polygon exact on the straight edges.
        float step = c.FillClockwise ? 1f : -1f;
        foreach (var cr in corners)
        {
            float d = ((cr - start) * step % 360f + 360f) % 360f;
            if (d > 0f && d < MathF.Abs(sweep)) angles[n++] = start + d * step;
        }
        SortAlongSweep(angles[1..n], start);
        angles[n++] = start + sweep;

        var rot = c.Rotation * MathF.PI / 180f;
        float cos = MathF.Cos(rot), sin = MathF.Sin(rot);
        var center = c.Center;
        Vector2 ToScreen(Vector2 p) => center + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        Vector2 Uv(Vector2 p) => new((src.X0 + (p.X - box.X0) / box.W * src.W) / tex.Width, (src.Y0 + (p.Y - box.Y0) / box.H * src.H) / tex.Height);
        Vector2 Edge(float deg)
        {
            float a = deg * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float t = MathF.Min(MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue);
            return d * t;
        }

        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 1 < n; i++)
        {
            Vector2 a = Vector2.Zero, b = Edge(angles[i]), e = Edge(angles[i + 1]);
            // raylib culls back faces: keep every triangle wound the same way on screen.
            if ((b.X - a.X) * (e.Y - a.Y) - (b.Y - a.Y) * (e.X - a.X) > 0) (b, e) = (e, b);
            Vertex(ToScreen(a), Uv(a));
            Vertex(ToScreen(b), Uv(b));
            Vertex(ToScreen(e), Uv(e));
            Vertex(ToScreen(e), Uv(e));
        }
        if (amount < 1f)
        {
            // The two cut edges fade out over about a pixel, as the sprite's own edges do.
            float dir = c.FillClockwise ? 1f : -1f;
            var clear = color with { A = 0 };
            void Soft(float deg, float outward)
            {
                float a = deg * MathF.PI / 180f;
                var o = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (outward * LinePainter.Feather);
                Vector2 p0 = Vector2.Zero, p1 = Edge(deg), q1 = p1 + o, q0 = o;
                if ((p1.X - p0.X) * (q1.Y - p0.Y) - (p1.Y - p0.Y) * (q1.X - p0.X) > 0) { (p0, p1) = (p1, p0); (q0, q1) = (q1, q0); }
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Vertex(ToScreen(p0), Uv(p0));
                Vertex(ToScreen(p1), Uv(p1));
                Rlgl.Color4ub(clear.R, clear.G, clear.B, clear.A);
                Vertex(ToScreen(q1), Uv(q1));
                Vertex(ToScreen(q0), Uv(q0));
            }
            Soft(start, -dir);
            Soft(start + sweep, dir);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void SortAlongSweep(Span<float> mid, float start)
    {
        for (int i = 1; i < mid.Length; i++)
            for (int j = i; j > 0 && MathF.Abs(mid[j] - start) < MathF.Abs(mid[j - 1] - start); j--)
                (mid[j], mid[j - 1]) = (mid[j - 1], mid[j]);
    }

    static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
