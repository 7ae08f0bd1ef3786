namespace ArtMaker;

/// <summary>
/// A premultiplied RGBA float picture. Shapes are given in design units (the size the sprite is shown at
/// on the reference canvas); <see cref="Unit"/> pixels make one design unit, so sprites are drawn at 2x.
/// </summary>
sealed class Canvas
{
    readonly float[] px;

    public Canvas(int width, int height, float unit = 2)
    {
        Width = width;
        Height = height;
        Unit = unit;
        px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public float Unit { get; }
    /// <summary>Size in design units.</summary>
    public float W => Width / Unit;
    public float H => Height / Unit;

    /// <summary>Paints inside the shape. A blur (design units) widens the edge into a soft falloff.</summary>
    /// Small shapes on big canvases pass a box (design units) so only that part is visited.
    public void Fill(Sdf shape, Paint paint, float opacity = 1, float blur = 0, Box? box = null) =>
        Apply(shape, paint, opacity, blur, erase: false, box);

    public void Fill(Sdf shape, Rgba color, float opacity = 1, float blur = 0, Box? box = null) =>
        Fill(shape, Paints.Solid(color), opacity, blur, box);

    /// <summary>Removes alpha inside the shape (cuts holes through what is already painted).</summary>
    public void Erase(Sdf shape, float blur = 0) => Apply(shape, Paints.Solid(Rgba.Black), 1, blur, erase: true, null);

    /// <summary>A soft shadow of the shape, moved by (dx, dy).</summary>
    public void Shadow(Sdf shape, float dx, float dy, float blur, Rgba color, float opacity) =>
        Fill(S.Move(S.Grow(shape, blur * 0.3f), dx, dy), color, opacity, blur);

    void Apply(Sdf shape, Paint paint, float opacity, float blur, bool erase, Box? box)
    {
        float unit = Unit, soft = blur * unit;
        var b = box ?? new Box(0, 0, W, H);
        int xa = Math.Max(0, (int)(b.X0 * unit)), xb = Math.Min(Width, (int)MathF.Ceiling(b.X1 * unit));
        int ya = Math.Max(0, (int)(b.Y0 * unit)), yb = Math.Min(Height, (int)MathF.Ceiling(b.Y1 * unit));
        if (xa >= xb || ya >= yb) return;
        Parallel.For(ya, yb, py =>
        {
            float y = (py + 0.5f) / unit;
            for (int x0 = xa; x0 < xb; x0++)
            {
                float x = (x0 + 0.5f) / unit;
                float d = shape(x, y) * unit;
                float cov = soft > 0 ? SmoothStep(soft, -soft, d) : Math.Clamp(0.5f - d, 0, 1);
                if (cov <= 0) continue;
                int i = (py * Width + x0) * 4;
                if (erase)
                {
                    float keep = 1 - cov * opacity;
                    for (int k = 0; k < 4; k++) px[i + k] *= keep;
                    continue;
                }
                var c = paint(x, y);
                float a = c.A * cov * opacity, inv = 1 - a;
                px[i] = c.R * a + px[i] * inv;
                px[i + 1] = c.G * a + px[i + 1] * inv;
                px[i + 2] = c.B * a + px[i + 2] * inv;
                px[i + 3] = a + px[i + 3] * inv;
            }
        });
    }

    /// <summary>Draws another canvas over this one, scaled to fit the box at (x, y) of size (w, h) pixels (box filter).</summary>
    public void Blit(Canvas src, int x, int y, int w, int h)
    {
        float sx = (float)src.Width / w, sy = (float)src.Height / h;
        for (int ty = 0; ty < h; ty++)
            for (int tx = 0; tx < w; tx++)
            {
                int dx = x + tx, dy = y + ty;
                if (dx < 0 || dy < 0 || dx >= Width || dy >= Height) continue;
                int ax = (int)(tx * sx), bx = Math.Max(ax + 1, (int)((tx + 1) * sx));
                int ay = (int)(ty * sy), by = Math.Max(ay + 1, (int)((ty + 1) * sy));
                float r = 0, g = 0, b = 0, a = 0;
                int n = 0;
                for (int yy = ay; yy < by && yy < src.Height; yy++)
                    for (int xx = ax; xx < bx && xx < src.Width; xx++)
                    {
                        int i = (yy * src.Width + xx) * 4;
                        r += src.px[i]; g += src.px[i + 1]; b += src.px[i + 2]; a += src.px[i + 3];
                        n++;
                    }
                if (n == 0) continue;
                r /= n; g /= n; b /= n; a /= n;
                int j = (dy * Width + dx) * 4;
                px[j] = r + px[j] * (1 - a);
                px[j + 1] = g + px[j + 1] * (1 - a);
                px[j + 2] = b + px[j + 2] * (1 - a);
                px[j + 3] = a + px[j + 3] * (1 - a);
            }
    }

    /// <summary>Straight 8-bit RGBA, rounded; fully transparent pixels are black so they compress well.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            float a = Math.Clamp(px[i + 3], 0, 1);
            byte a8 = (byte)MathF.Round(a * 255);
            if (a8 == 0) continue;
            for (int k = 0; k < 3; k++) bytes[i + k] = (byte)MathF.Round(Math.Clamp(px[i + k] / a, 0, 1) * 255);
            bytes[i + 3] = a8;
        }
        return bytes;
    }

    static float SmoothStep(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0, 1);
        return t * t * (3 - 2 * t);
    }
}

/// <summary>An axis-aligned area in design units.</summary>
readonly record struct Box(float X0, float Y0, float X1, float Y1)
{
    public static Box Around(float cx, float cy, float r) => new(cx - r, cy - r, cx + r, cy + r);
}
