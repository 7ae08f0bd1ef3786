using WordWheel.Game.Scenes;

namespace ArtMaker;

/// <summary>The night sky behind every screen, its vignette, and the plain white sprite.</summary>
static class Backgrounds
{
    public static IEnumerable<SpriteDef> All()
    {
        // Soft art: drawn at the canvas's own size (1x), it is stretched full-screen anyway.
        yield return new("bg_main", 1080, 1920, Sky, Unit: 1);
        yield return new("bg_vignette", 270, 480, Vignette, Unit: 0.25f);
        yield return new("white", 8, 8, c => c.Fill((_, _) => -1, Rgba.White), Unit: 1);
    }

    static void Sky(Canvas c)
    {
        c.Fill((_, _) => -1, Paints.Linear(0, 0, 0, c.H,
            (0, Palette.SkyTop), (0.5f, Palette.SkyMid), (1, Palette.SkyBottom)));
        // A warm glow rising from below, where the wheel sits.
        c.Fill((_, _) => -1, Paints.Radial(c.W / 2, c.H * 1.05f, c.H * 0.55f,
            (0, ((Rgba)Palette.Coral).WithAlpha(0.22f)), (1, ((Rgba)Palette.Coral).WithAlpha(0))));
        var rng = new Random(7);
        for (int i = 0; i < 90; i++)
        {
            float x = (float)rng.NextDouble() * c.W, y = (float)Math.Pow(rng.NextDouble(), 1.4) * c.H * 0.8f;
            float r = 1 + (float)rng.NextDouble() * 2.2f, a = 0.25f + (float)rng.NextDouble() * 0.55f;
            var box = Box.Around(x, y, r * 8);
            if (i % 9 == 0)
            {
                c.Fill(S.Circle(x, y, r * 5), Rgba.White, a * 0.12f, r * 4, box);
                c.Fill(Look.Sparkle(x, y, r * 4), ((Rgba)Palette.Cream).WithAlpha(a), 1, 0, box);
            }
            else c.Fill(S.Circle(x, y, r), ((Rgba)Palette.Cream).WithAlpha(a), 1, 0, box);
        }
    }

    static void Vignette(Canvas c)
    {
        float cx = c.W / 2, cy = c.H / 2;
        c.Fill((_, _) => -1, (x, y) =>
        {
            float dx = (x - cx) / cx, dy = (y - cy) / cy, d = MathF.Sqrt(dx * dx + dy * dy);
            float t = Math.Clamp((d - 0.55f) / 0.9f, 0, 1);
            return ((Rgba)Palette.Night).WithAlpha(0.7f * t * t);
        });
    }
}
