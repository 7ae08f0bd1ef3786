namespace ArtMaker;

/// <summary>Signed distance to a shape in design units: negative inside, positive outside.</summary>
delegate float Sdf(float x, float y);

/// <summary>Shape builders and combinators. Distances stay exact where it is cheap, which is what keeps edges crisp.</summary>
static class S
{
    public static Sdf Circle(float cx, float cy, float r) => (x, y) => Len(x - cx, y - cy) - r;

    /// <summary>Approximate, good for gentle aspect ratios.</summary>
    public static Sdf Ellipse(float cx, float cy, float rx, float ry) =>
        (x, y) => (Len((x - cx) / rx, (y - cy) / ry) - 1) * MathF.Min(rx, ry);

    public static Sdf RoundRect(float cx, float cy, float w, float h, float r) => (x, y) =>
    {
        float qx = MathF.Abs(x - cx) - w / 2 + r, qy = MathF.Abs(y - cy) - h / 2 + r;
        return Len(MathF.Max(qx, 0), MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    };

    /// <summary>A line segment with round ends, thickness 2r.</summary>
    public static Sdf Capsule(float ax, float ay, float bx, float by, float r) => (x, y) =>
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float h = Math.Clamp((px * dx + py * dy) / (dx * dx + dy * dy), 0, 1);
        return Len(px - dx * h, py - dy * h) - r;
    };

    /// <summary>Exact distance to a closed polygon (any winding, may be concave).</summary>
    public static Sdf Polygon(params (float X, float Y)[] v) => (x, y) =>
    {
        float d = float.MaxValue, sign = 1;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            float ex = v[j].X - v[i].X, ey = v[j].Y - v[i].Y, wx = x - v[i].X, wy = y - v[i].Y;
            float h = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0, 1);
            float bx = wx - ex * h, by = wy - ey * h;
            d = MathF.Min(d, bx * bx + by * by);
            bool c1 = y >= v[i].Y, c2 = y < v[j].Y, c3 = ex * wy > ey * wx;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    };

    /// <summary>Star with n points; the first points straight up, offset by rotation (degrees).</summary>
    public static Sdf Star(float cx, float cy, int n, float outer, float inner, float rotation = 0)
    {
        var pts = new (float, float)[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            float a = (rotation - 90 + i * 180f / n) * MathF.PI / 180, r = i % 2 == 0 ? outer : inner;
            pts[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    public static Sdf RegularPolygon(float cx, float cy, int n, float r, float rotation = 0)
    {
        var pts = new (float, float)[n];
        for (int i = 0; i < n; i++)
        {
            float a = (rotation - 90 + i * 360f / n) * MathF.PI / 180;
            pts[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>Part of a ring of radius r and thickness w from angle a0 to a1 (degrees, clockwise from east, y down), round ends.</summary>
    public static Sdf Arc(float cx, float cy, float r, float w, float a0, float a1) => (x, y) =>
    {
        float px = x - cx, py = y - cy;
        float a = MathF.Atan2(py, px) * 180 / MathF.PI;
        float span = a1 - a0, rel = ((a - a0) % 360 + 360) % 360;
        if (rel <= span) return MathF.Abs(Len(px, py) - r) - w / 2;
        float e0x = r * Cos(a0), e0y = r * Sin(a0), e1x = r * Cos(a1), e1y = r * Sin(a1);
        return MathF.Min(Len(px - e0x, py - e0y), Len(px - e1x, py - e1y)) - w / 2;
    };

    public static Sdf Union(params Sdf[] s) => (x, y) =>
    {
        float d = float.MaxValue;
        foreach (var f in s) d = MathF.Min(d, f(x, y));
        return d;
    };

    /// <summary>Union that melts the shapes together over a distance k (for clouds and blobs).</summary>
    public static Sdf SmoothUnion(float k, params Sdf[] s) => (x, y) =>
    {
        float d = s[0](x, y);
        for (int i = 1; i < s.Length; i++)
        {
            float e = s[i](x, y), h = Math.Clamp(0.5f + 0.5f * (e - d) / k, 0, 1);
            d = e + (d - e) * h - k * h * (1 - h);
        }
        return d;
    };

    public static Sdf Intersect(Sdf a, Sdf b) => (x, y) => MathF.Max(a(x, y), b(x, y));
    public static Sdf Subtract(Sdf a, Sdf b) => (x, y) => MathF.Max(a(x, y), -b(x, y));
    public static Sdf Grow(Sdf a, float r) => (x, y) => a(x, y) - r;
    public static Sdf Outline(Sdf a, float w) => (x, y) => MathF.Abs(a(x, y)) - w / 2;
    public static Sdf Move(Sdf a, float dx, float dy) => (x, y) => a(x - dx, y - dy);

    /// <summary>Rotates a shape by degrees (clockwise on screen) about (cx, cy).</summary>
    public static Sdf Rotate(Sdf a, float degrees, float cx, float cy)
    {
        float c = Cos(-degrees), s = Sin(-degrees);
        return (x, y) =>
        {
            float px = x - cx, py = y - cy;
            return a(cx + px * c - py * s, cy + px * s + py * c);
        };
    }

    static float Len(float x, float y) => MathF.Sqrt(x * x + y * y);
    static float Cos(float deg) => MathF.Cos(deg * MathF.PI / 180);
    static float Sin(float deg) => MathF.Sin(deg * MathF.PI / 180);
}
