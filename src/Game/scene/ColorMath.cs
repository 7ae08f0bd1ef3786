using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>Luminance and contrast the way the web's accessibility guidelines measure them, and hue turns that keep luminance.</summary>
public static class ColorMath
{
    /// <summary>Relative luminance of an opaque sRGB colour, 0 (black) to 1 (white).</summary>
    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    /// <summary>Contrast ratio of two opaque colours, 1 (same) to 21 (black on white); order does not matter.</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary><paramref name="top"/> laid over opaque <paramref name="under"/> at its own alpha.</summary>
    public static Color Over(Color top, Color under)
    {
        float a = Math.Clamp(top.A, 0f, 1f);
        return new Color(under.R + (top.R - under.R) * a, under.G + (top.G - under.G) * a, under.B + (top.B - under.B) * a, 1f);
    }

    static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// The colour with its hue turned by <paramref name="degrees"/>, then lightened or darkened until its
    /// luminance is the original's again, so a turned palette keeps every contrast it had.
    /// </summary>
    public static Color TurnHue(Color c, float degrees)
    {
        if (degrees == 0f) return c;
        var (h, s, l) = ToHsl(c);
        h = ((h + degrees / 360f) % 1f + 1f) % 1f;
        float target = Luminance(c), lo = 0f, hi = 1f;
        for (int i = 0; i < 24; i++)
        {
            float mid = (lo + hi) / 2f;
            if (Luminance(FromHsl(h, s, mid)) < target) lo = mid; else hi = mid;
        }
        return FromHsl(h, s, (lo + hi) / 2f).WithAlpha(c.A);
    }

    static (float H, float S, float L) ToHsl(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float l = (max + min) / 2f, d = max - min;
        if (d < 1e-6f) return (0f, 0f, l);
        float s = l > 0.5f ? d / (2f - max - min) : d / (max + min);
        float h = max == c.R ? (c.G - c.B) / d + (c.G < c.B ? 6f : 0f) : max == c.G ? (c.B - c.R) / d + 2f : (c.R - c.G) / d + 4f;
        return (h / 6f, s, l);
    }

    static Color FromHsl(float h, float s, float l)
    {
        if (s <= 0f) return new Color(l, l, l);
        float q = l < 0.5f ? l * (1f + s) : l + s - l * s, p = 2f * l - q;
        return new Color(Channel(p, q, h + 1f / 3f), Channel(p, q, h), Channel(p, q, h - 1f / 3f));
    }

    static float Channel(float p, float q, float t)
    {
        t = (t % 1f + 1f) % 1f;
        if (t < 1f / 6f) return p + (q - p) * 6f * t;
        if (t < 0.5f) return q;
        if (t < 2f / 3f) return p + (q - p) * (2f / 3f - t) * 6f;
        return p;
    }
}
