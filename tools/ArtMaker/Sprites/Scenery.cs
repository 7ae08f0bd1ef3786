/*
 * Draws the white background layers and the small drifting motes. Large layers use Unit: 1, so
 * their coordinates are pixels, while the motes keep the default of two pixels to a unit. Most
 * silhouettes follow one path: Wave gives a ground line, Below turns it into a solid, objects are
 * planted on it, and Wrap repeats the union across the side edges before it is filled. Random
 * layouts use fixed seeds, and their loops depend on the order of the draws, so an extra draw
 * rearranges what comes after it.
 */
namespace ArtMaker;

/// <summary>
/// Each theme family's world, in white: the game tints every layer with the theme's colours, so one
/// set of shapes serves any number of themes. Silhouettes are drawn at 1x, full canvas width, and sit on
/// the bottom edge; the sky is a white fade the game stacks in three tints. Silhouettes and the lit
/// windows wrap round (their right edge runs on into their left), so a wide window lays them side by side.
/// </summary>
static class Scenery
{
    public static IEnumerable<SpriteDef> All()
    {
        // Only 4 pixels wide, since the fade changes from top to bottom and not across.
        yield return new("sky_fade", 4, 256, Fade, Unit: 1);
        yield return new("sky_stars", 1080, 1100, Stars, Unit: 1);
        yield return new("scene_glow", 512, 512, Glow, Unit: 1);
        yield return new("scene_garden_far", 1080, 640, GardenFar, Unit: 1);
        yield return new("scene_garden_near", 1080, 400, GardenNear, Unit: 1);
        yield return new("scene_sea_far", 1080, 640, SeaFar, Unit: 1);
        yield return new("scene_sea_near", 1080, 340, SeaNear, Unit: 1);
        yield return new("scene_mountain_far", 1080, 800, MountainFar, Unit: 1);
        yield return new("scene_mountain_near", 1080, 460, c => Pines(c, 11, 200), Unit: 1);
        yield return new("scene_city_far", 1080, 820, CityFar, Unit: 1);
        // Both street sprites must keep the same canvas size, as the windows are placed to fit the
        // blocks of the other one.
        yield return new("scene_city_near", 1080, 480, c => CityNear(c, windows: false), Unit: 1);
        yield return new("scene_city_windows", 1080, 480, c => CityNear(c, windows: true), Unit: 1);
        yield return new("scene_desert_far", 1080, 640, DesertFar, Unit: 1);
        yield return new("scene_desert_near", 1080, 400, DesertNear, Unit: 1);
        yield return new("scene_aurora_far", 1080, 560, AuroraFar, Unit: 1);
        yield return new("scene_aurora_near", 1080, 460, c => Pines(c, 23, 170), Unit: 1);
        yield return new("scene_aurora_lights", 1080, 760, AuroraLights, Unit: 1);
        yield return new("mote_petal", 64, 64, Petal);
        yield return new("mote_bubble", 64, 64, Bubble);
        yield return new("mote_leaf", 64, 64, Leaf);
        yield return new("mote_spark", 64, 64, c => c.Fill(S.Circle(16, 16, 4), Rgba.White, 1, 9));
        yield return new("mote_sand", 32, 32, c => c.Fill(S.Circle(8, 8, 3.2f), Rgba.White, 1, 1.5f));
        yield return new("mote_snow", 64, 64, Snow);
    }

    static readonly Rgba W = Rgba.White;

    /// <summary>
    /// A constant -1 counts as inside everywhere, so the paint covers the whole canvas: solid white
    /// at the top, clear at the bottom.
    /// </summary>
    static void Fade(Canvas c) => c.Fill((_, _) => -1, Paints.Linear(0, 0, 0, c.H, (0, W), (1, W.WithAlpha(0))));

    static void Stars(Canvas c)
    {
        var rng = new Random(31);
        for (int i = 0; i < 130; i++)
        {
            // The power of 1.3 draws stars towards the top: a random 0.5 becomes about 0.41, or y
            // 447 of 1100.
            float x = (float)rng.NextDouble() * c.W, y = (float)Math.Pow(rng.NextDouble(), 1.3) * c.H;
            // The last factor dims stars as they get lower, from full strength at the top to 0.4
            // of it at the bottom.
            float r = 0.8f + (float)rng.NextDouble() * 1.8f, a = (0.3f + (float)rng.NextDouble() * 0.7f) * (1 - y / c.H * 0.6f);
            var box = Box.Around(x, y, r * 6);
            // Twelve of the 130 stars, those with i = 0, 11 and so on up to 121, are drawn as a
            // glint with a faint halo.
            if (i % 11 == 0)
            {
                c.Fill(S.Circle(x, y, r * 4), W, a * 0.15f, r * 3, box);
                c.Fill(Look.Sparkle(x, y, r * 3.5f), W.WithAlpha(a), 1, 0, box);
            }
            else c.Fill(S.Circle(x, y, r), W.WithAlpha(a), 1, 0, box);
        }
    }

    // A sun or moon: a bright disc in a wide soft halo.
    static void Glow(Canvas c)
    {
        float m = c.W / 2;
        // The circle's radius of 0.2 m and its softness of 0.8 m add up to m, and the gradient
        // reaches zero there too, so the halo ends at the canvas edge without a visible cut.
        c.Fill(S.Circle(m, m, m * 0.2f), Paints.Radial(m, m, m, (0, W.WithAlpha(0.55f)), (0.5f, W.WithAlpha(0.12f)), (1, W.WithAlpha(0))), 1, m * 0.8f);
        c.Fill(S.Circle(m, m, m * 0.3f), W);
    }

    /// <summary>Everything below the curve y = top(x).</summary>
    static Sdf Below(Func<float, float> top) => (x, y) =>
    {
        // The slope is measured across one unit centred on x. This means top is called three times
        // for each point and should be a plain function of x.
        float h = top(x), slope = (top(x + 0.5f) - top(x - 0.5f));
        // The height difference overstates the distance to a steep curve, so it is divided by the
        // length of the slope. Ten units below a 45 degree stretch gives -10 / 1.414, about -7.1,
        // and edges stay equally soft on slopes and flats.
        return (h - y) / MathF.Sqrt(1 + slope * slope);
    };

    /// <summary>The strip width every silhouette repeats over.</summary>
    const float Width = 1080;

    // A sum of sines; each length is rounded to a whole number of turns over the strip, so the curve wraps round.
    static float Wave(float x, params (float Amp, float Len, float Phase)[] parts)
    {
        float y = 0;
        foreach (var (a, l, p) in parts)
        {
            // Len is the wavelength divided by 2 pi. A Len of 170 gives 1080 / 1068 = 1.01, so one
            // turn; 71 gives 2.42, so two. The minimum of one keeps a long wave from rounding to
            // zero turns, which would flatten it into a constant. Len must not be zero.
            float turns = MathF.Max(1, MathF.Round(Width / (2 * MathF.PI * l)));
            // Since y grows downwards, a positive sum lowers the ground and a negative one raises
            // it.
            y += a * MathF.Sin(x * 2 * MathF.PI * turns / Width + p);
        }
        return y;
    }

    /// <summary>A shape and its copies a strip to the left and to the right, so what crosses one edge comes in at the other.</summary>
    static Sdf Wrap(Sdf s) => (x, y) => MathF.Min(s(x, y), MathF.Min(s(x - Width, y), s(x + Width, y)));

    static void GardenFar(Canvas c)
    {
        var hills = Below(x => 330 + Wave(x, (55, 170, 0.4f), (30, 71, 2.1f)));
        var rng = new Random(3);
        var parts = new List<Sdf> { hills };
        foreach (var tx in new[] { 90f, 250f, 420f, 700f, 880f, 1010f })
        {
            // Repeats the hill formula used above, so the two must be changed together or the
            // trees leave the ground. The extra 6 sinks the trunk a little, so that no gap shows
            // on a slope.
            float ground = 330 + Wave(tx, (55, 170, 0.4f), (30, 71, 2.1f)) + 6, r = 34 + (float)rng.NextDouble() * 30;
            parts.Add(S.Capsule(tx, ground, tx, ground - r * 1.3f, 5));
            // Three overlapping circles are blended into one crown. The tree at x 1010 can reach
            // past 1080 when its radius is large, and Wrap brings that part in at the left.
            parts.Add(S.SmoothUnion(8, S.Circle(tx, ground - r * 1.6f, r), S.Circle(tx - r * 0.6f, ground - r * 1.15f, r * 0.7f), S.Circle(tx + r * 0.6f, ground - r * 1.2f, r * 0.75f)));
        }
        c.Fill(Wrap(S.Union(parts.ToArray())), W);
    }

    static void GardenNear(Canvas c)
    {
        // Shared by the solid ground and the stems, so the flowers follow any change to the curve.
        float Ground(float x) => 250 + Wave(x, (18, 60, 0.3f), (9, 23, 1.7f));
        var parts = new List<Sdf> { Below(Ground) };
        var rng = new Random(5);
        // The gap to the next flower is drawn after the current one is finished, and lies between
        // 46 and 86.
        for (float x = 24; x < c.W; x += 46 + (float)rng.NextDouble() * 40)
        {
            float g = Ground(x) + 4, tall = 60 + (float)rng.NextDouble() * 110, lean = ((float)rng.NextDouble() - 0.5f) * 30;
            parts.Add(S.Capsule(x, g, x + lean, g - tall, 3));
            float hx = x + lean, hy = g - tall;
            // About one flower in three is an oval with a pointed top; the others are five round
            // petals set 72 degrees apart.
            if (rng.Next(3) == 0)
                parts.Add(S.Union(S.Ellipse(hx, hy - 8, 15, 22), S.Polygon((hx - 16, hy - 14), (hx - 9, hy - 36), (hx, hy - 20), (hx + 9, hy - 36), (hx + 16, hy - 14))));
            else
                for (int p = 0; p < 5; p++)
                {
                    float a = p * 72 * MathF.PI / 180;
                    parts.Add(S.Circle(hx + MathF.Cos(a) * 12, hy + MathF.Sin(a) * 12, 9));
                }
            // A leaf on the stem.
            parts.Add(S.Rotate(S.Ellipse(x + lean * 0.4f + 12, g - tall * 0.4f, 16, 6), -30, x + lean * 0.4f, g - tall * 0.4f));
        }
        c.Fill(Wrap(S.Union(parts.ToArray())), W);
    }

    static void SeaFar(Canvas c)
    {
        const float sea = 470;
        // The ellipse is kept only above sea + 4. The water's surface moves between sea - 2 and
        // sea + 2, so the flat cut stays hidden beneath it. The rock is cut in the same way.
        var island = S.Intersect(S.Ellipse(800, sea + 10, 240, 80), (x, y) => y - sea - 4);
        var tower = S.Polygon((752, sea - 40), (772, sea - 230), (798, sea - 230), (818, sea - 40));
        var lamp = S.Union(S.RoundRect(785, sea - 250, 44, 40, 6), S.Polygon((757, sea - 268), (785, sea - 300), (813, sea - 268)));
        var rock = S.Intersect(S.Ellipse(150, sea + 6, 120, 46), (x, y) => y - sea - 4);
        var water = Below(x => sea + Wave(x, (2, 40, 0)));
        c.Fill(Wrap(S.Union(island, tower, lamp, rock, water)), W);
        // The lamp's light and a path of moonlight on the water are cut out, so the sky shows through.
        c.Erase(S.RoundRect(785, sea - 250, 26, 22, 4));
        var rng = new Random(9);
        for (int i = 0; i < 26; i++)
        {
            // The strips get wider towards the viewer: 30 to 60 units for the first, 155 to 185
            // for the last. Each is centred within 30 units of x 540.
            float y = sea + 24 + i * 6.5f, w = 30 + i * 5 + (float)rng.NextDouble() * 30, x = 540 + ((float)rng.NextDouble() - 0.5f) * 60;
            c.Erase(S.Capsule(x - w / 2, y, x + w / 2, y, 1.2f), 0.8f);
        }
    }

    static void SeaNear(Canvas c)
    {
        // No Wrap is needed here: both layers are made of Wave alone, which already repeats over
        // the strip. The back one is partly transparent and the front one is solid on top of it.
        var back = Below(x => 120 + Wave(x, (22, 90, 0.2f), (12, 37, 2.0f)));
        c.Fill(back, W, 0.7f);
        c.Fill(Below(x => 200 + Wave(x, (26, 70, 1.4f), (10, 29, 0.5f))), W);
    }

    static void MountainFar(Canvas c)
    {
        var rng = new Random(12);
        // The outline starts at the bottom left corner, follows the ridge, and is closed through
        // the bottom right corner.
        var pts = new List<(float, float)> { (0, c.H) };
        float x = 0, first = 0;
        bool peak = true;
        // Ends on a valley at the height it began with, so the ridge runs on into the next strip.
        while (x < c.W - 60 || peak)
        {
            float y = peak ? 160 + (float)rng.NextDouble() * 240 : 420 + (float)rng.NextDouble() * 160;
            // True only for the first point, as each step adds at least 60 to x. The height is
            // kept for the closing point.
            if (x == 0) first = y;
            pts.Add((x, y));
            x += 60 + (float)rng.NextDouble() * 90;
            peak = !peak;
        }
        pts.Add((c.W, first));
        pts.Add((c.W, c.H));
        c.Fill(S.Polygon(pts.ToArray()), W);
    }

    /// <summary>
    /// Draws a row of pines on rolling ground about groundAt above the bottom edge. The seed sets
    /// the phases of the ground waves as well as the trees, so another seed changes both.
    /// </summary>
    static void Pines(Canvas c, int seed, float groundAt)
    {
        float Ground(float x) => c.H - groundAt + Wave(x, (26, 150, seed), (10, 47, seed * 0.7f));
        var parts = new List<Sdf> { Below(Ground) };
        var rng = new Random(seed);
        for (float x = 10; x < c.W - 40; x += 60 + (float)rng.NextDouble() * 70)
        {
            float g = Ground(x) + 10, h = 130 + (float)rng.NextDouble() * 150, w = h * 0.42f;
            parts.Add(S.RoundRect(x, g - 12, 14, 30, 3));
            for (int tier = 0; tier < 3; tier++)
            {
                // Tiers overlap from the top down. For h = 200 they span 200 to 104, 156 to 64 and
                // 112 to 24 above g, and each is wider than the one above it. The trunk shows
                // below the last.
                float top = g - h + tier * h * 0.22f, bottom = g - h * 0.12f - (2 - tier) * h * 0.2f, half = w * (0.55f + tier * 0.25f);
                parts.Add(S.Polygon((x, top), (x + half, bottom), (x - half, bottom)));
            }
        }
        c.Fill(Wrap(S.Union(parts.ToArray())), W);
    }

    static void CityFar(Canvas c)
    {
        var rng = new Random(21);
        var parts = new List<Sdf>();
        // The step is in the body because it depends on the random width. A block that crosses the
        // right edge is carried round by Wrap.
        for (float x = 0; x < c.W - 60;)
        {
            float w = 60 + (float)rng.NextDouble() * 80, h = 260 + (float)rng.NextDouble() * 420;
            parts.Add(S.RoundRect(x + w / 2, c.H - h / 2, w, h, 2));
            // Both chances are rolled for each block, so a tower may have a mast, a pitched roof,
            // both or neither. The roof starts 1 unit inside the wall to avoid a seam.
            if (rng.Next(4) == 0) parts.Add(S.Capsule(x + w / 2, c.H - h, x + w / 2, c.H - h - 70, 2.5f));
            if (rng.Next(5) == 0) parts.Add(S.Polygon((x + 4, c.H - h + 1), (x + w / 2, c.H - h - 50), (x + w - 4, c.H - h + 1)));
            x += w + 6 + (float)rng.NextDouble() * 14;
        }
        c.Fill(Wrap(S.Union(parts.ToArray())), W);
    }

    // The near street: lower blocks with roofs; with windows on, only their lit windows.
    static void CityNear(Canvas c, bool windows)
    {
        // The seed and the loop below are shared by both modes, which puts the windows on the
        // blocks of the other sprite. A random draw made here in only one mode would break that
        // match.
        var rng = new Random(27);
        var blocks = new List<(float X, float W, float H)>();
        for (float x = 0; x < c.W;)
        {
            float w = 110 + (float)rng.NextDouble() * 90, h = 200 + (float)rng.NextDouble() * 230;
            // The last block ends right where the first begins.
            if (x + w + 4 + 110 > c.W) w = c.W - 4 - x;
            blocks.Add((x, w, h));
            x += w + 4;
        }
        if (!windows)
        {
            var parts = new List<Sdf>();
            foreach (var (x, w, h) in blocks)
            {
                parts.Add(S.RoundRect(x + w / 2, c.H - h / 2, w, h, 3));
                // The roof slab is 5 units wider than the block on each side, more than the gap of
                // 4 between neighbours. Only blocks taller than 330 get the extra structure on
                // top.
                parts.Add(S.RoundRect(x + w / 2, c.H - h - 6, w + 10, 12, 3));
                if (h > 330) parts.Add(S.RoundRect(x + w * 0.7f, c.H - h - 36, 34, 50, 6));
            }
            c.Fill(Wrap(S.Union(parts.ToArray())), W);
            return;
        }
        // A separate generator picks the lit windows, so changing that choice leaves the blocks
        // alone.
        var lit = new Random(29);
        foreach (var (x, w, h) in blocks)
            for (float wy = c.H - h + 30; wy < c.H - 40; wy += 44)
                for (float wx = x + 18; wx < x + w - 24; wx += 34)
                    if (lit.Next(10) < 4) c.Fill(S.RoundRect(wx + 8, wy + 10, 16, 20, 2), W, 0.6f + 0.4f * (float)lit.NextDouble(), 0, Box.Around(wx + 8, wy + 10, 16));
    }

    static void DesertFar(Canvas c)
    {
        var ground = Below(x => 470 + Wave(x, (14, 120, 0.8f)));
        var mesaA = S.Polygon((60, 470), (130, 250), (390, 250), (470, 470));
        var mesaB = S.Polygon((640, 470), (700, 320), (760, 300), (900, 300), (960, 470));
        // The base runs to x 1090, so its last 10 units come back in at the left edge through
        // Wrap.
        var butte = S.Polygon((980, 470), (1010, 200), (1060, 200), (1090, 470));
        c.Fill(Wrap(S.Union(ground, mesaA, mesaB, butte)), W);
    }

    static void DesertNear(Canvas c)
    {
        var dunes = Below(x => 250 + Wave(x, (40, 160, 2.2f), (14, 55, 0.4f)));
        var parts = new List<Sdf> { dunes };
        foreach (var (x, h) in new[] { (170f, 190f), (820f, 240f), (980f, 130f) })
        {
            // The same curve as the dunes above, lowered by 10 to root the plant; change both
            // together.
            float g = 250 + Wave(x, (40, 160, 2.2f), (14, 55, 0.4f)) + 10;
            parts.Add(S.Capsule(x, g, x, g - h, 17));
            // An arm starts at the side of the trunk, 17 out from its middle, runs outwards, then
            // turns up at its far end. The two arms leave at different heights, both as shares of
            // h.
            parts.Add(S.Capsule(x - 17, g - h * 0.45f, x - 48, g - h * 0.45f, 11));
            parts.Add(S.Capsule(x - 48, g - h * 0.45f, x - 48, g - h * 0.75f, 11));
            parts.Add(S.Capsule(x + 17, g - h * 0.6f, x + 44, g - h * 0.6f, 10));
            parts.Add(S.Capsule(x + 44, g - h * 0.6f, x + 44, g - h * 0.85f, 10));
        }
        c.Fill(Wrap(S.Union(parts.ToArray())), W);
    }

    static void AuroraFar(Canvas c) =>
        c.Fill(Below(x => 300 + Wave(x, (60, 210, 1.1f), (24, 80, 0.2f))), W);

    // Curtains of light: bright along a wavy lower edge, fading upwards.
    static void AuroraLights(Canvas c)
    {
        foreach (var (baseY, amp, len, phase, height, alpha) in new[] { (520f, 70f, 190f, 0.3f, 380f, 0.9f), (420f, 50f, 140f, 2.0f, 300f, 0.55f) })
        {
            // The lower edge of a curtain: one broad wave with a smaller, quicker ripple on top.
            Func<float, float> edge = x => baseY + amp * MathF.Sin(x / len + phase) + 20 * MathF.Sin(x / 47 + phase * 2);
            // The larger of the two distances is negative only between the lower edge and a line
            // height units above it, which bounds the curtain.
            c.Fill((x, y) => MathF.Max(y - edge(x), edge(x) - height - y), (x, y) =>
            {
                // Runs from 0 at the lower edge to 1 at the top. Halfway up, the squared fade
                // leaves a quarter of the strength.
                float t = Math.Clamp((edge(x) - y) / height, 0, 1);
                // The product of two sines lies between -1 and 1, so the streaks vary from 0.3 to
                // 1 and never go negative.
                float streak = 0.65f + 0.35f * MathF.Sin(x / 9 + phase * 5) * MathF.Sin(x / 23);
                // The last factor is 1 until t passes five sixths, then takes the remaining light
                // smoothly down to zero.
                return W.WithAlpha(alpha * streak * (1 - t) * (1 - t) * MathF.Min(1, (1 - t) * 6));
            }, 1, 6);
        }
    }

    static void Petal(Canvas c) => c.Fill(S.Rotate(S.Union(S.Ellipse(16, 16, 11, 6), S.Circle(9, 16, 5)), 25, 16, 16), W);

    static void Bubble(Canvas c)
    {
        c.Fill(S.Circle(16, 16, 12), W, 0.25f);
        c.Fill(S.Outline(S.Circle(16, 16, 12), 1.8f), W);
        c.Fill(S.Arc(16, 16, 8, 2.4f, 200, 250), W);
    }

    static void Leaf(Canvas c)
    {
        // Two circles of radius 20 with centres 30 apart overlap in a pointed lens 10 thick and
        // about 26 long, centred on (16, 16). The stem below is placed by hand to meet one tip, so
        // it must move if the angle changes.
        var blade = S.Rotate(S.Intersect(S.Circle(16, 31, 20), S.Circle(16, 1, 20)), -40, 16, 16);
        c.Fill(blade, W);
        c.Fill(S.Capsule(3, 29, 8, 24, 1), W);
    }

    static void Snow(Canvas c)
    {
        var arms = new List<Sdf>();
        for (int i = 0; i < 3; i++)
        {
            // Three bars through the centre at 0, 60 and 120 degrees make the six arms.
            float a = i * 60 * MathF.PI / 180;
            arms.Add(S.Capsule(16 - MathF.Cos(a) * 11, 16 - MathF.Sin(a) * 11, 16 + MathF.Cos(a) * 11, 16 + MathF.Sin(a) * 11, 1.4f));
        }
        c.Fill(S.Circle(16, 16, 8), W, 0.3f, 5);
        c.Fill(S.Union(arms.ToArray()), W);
    }
}
