/*
 * Works out the contrast of drawn text from a frame's draw commands, without reading back a
 * rendered image. Measure takes each text in draw order, picks points with SamplePoints, and for
 * each point asks Behind which colours may lie there. Behind walks the earlier quads, using Covers
 * to test the shape and Sample to read the sprite colour, and blends them from back to front. The
 * lowest ratio for each text is returned along with the minimum it needs, and the caller decides
 * what counts as a failure. Coordinates are screen pixels with y growing downwards.
 */
using System.Numerics;
using WordWheel.Game.Scenes;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Tests.Desktop;

namespace WordWheel.Tests.Screens;

/// <summary>
/// Measures a frame's draw list the way the window paints it: for each text, points inside its letters'
/// lines are composited from every quad drawn before it (sprite pixels, tint, nine-slice, fill, clip),
/// and the text's colour is compared with the result. Where drifting scenery (clouds, motes) is under a
/// point, every colour the theme's scenery can show there is tried, since it moves. An outline at least
/// 1.5 px wide is what the letters touch, so it is laid over the backdrop before comparing.
/// </summary>
sealed class DrawnContrast
{
    /// <summary>
    /// Carries the required minimum beside the measured ratio. Measure returns passing texts too,
    /// so callers must compare the two.
    /// </summary>
    public readonly record struct Finding(string Text, float Ratio, float Minimum, Vector2 At)
    {
        public override string ToString() => $"\"{Text}\" {Ratio:F2}:1 (needs {Minimum}) at {At.X:F0},{At.Y:F0}";
    }

    /// <summary>
    /// Decoded images shared by all instances, keyed by sprite path without the extension. A null
    /// value records that no file was found, so the disk is not searched again.
    /// </summary>
    static readonly Dictionary<string, PngImage?> Pixels = new();
    /// <summary>
    /// When null, clouds and motes are not treated as moving; they are blended where they were
    /// drawn, like any other quad.
    /// </summary>
    readonly ThemeLook? look;

    readonly Vector2 screen;

    public DrawnContrast(ThemeLook? look, Vector2 screen)
    {
        this.look = look;
        this.screen = screen;
    }

    /// <summary>The worst point of every visible text in the list.</summary>
    public List<Finding> Measure(DrawList list)
    {
        var found = new List<Finding>();
        var cmds = list.Commands;
        // Alpha is forced to 1 so that blending starts from an opaque colour.
        var clear = new Color(list.ClearColor.X, list.ClearColor.Y, list.ClearColor.Z, 1f);
        for (int i = 0; i < cmds.Length; i++)
        {
            ref readonly var t = ref cmds[i];
            // Text below 5% opacity is passed over as not visible, as during a fade; blank text
            // and text without a font have no letters to sample.
            if (t.Kind != DrawKind.Text || string.IsNullOrWhiteSpace(t.Text) || t.Color.W < 0.05f || t.Font == null) continue;
            // A copy laid right over the text before it is that text's highlight sweep, not a text of its own.
            if (i > 0 && cmds[i - 1].Kind == DrawKind.Text && cmds[i - 1].Text == t.Text && cmds[i - 1].Center == t.Center) continue;
            float minimum = IsTileLetter(cmds, i) ? ContrastTable.TileMinimum : ContrastTable.TextMinimum;
            Finding? worst = null;
            foreach (var p in SamplePoints(t))
            {
                // Points off the screen are ignored. A text with no point on the screen yields no
                // finding at all.
                if (p.X < 0 || p.Y < 0 || p.X >= screen.X || p.Y >= screen.Y) continue;
                foreach (var behind in Behind(cmds, i, p, clear))
                {
                    var under = behind;
                    if (t.OutlineWidth >= 1.5f && t.OutlineColor.W > 0f) under = ColorMath.Over(ToColor(t.OutlineColor), under);
                    // The text colour is blended over its backdrop first, so half-transparent text
                    // is judged by the weaker colour that reaches the eye.
                    var ink = ColorMath.Over(ToColor(t.Color), under);
                    float ratio = ColorMath.Contrast(ink, under);
                    if (worst == null || ratio < worst.Value.Ratio) worst = new Finding(t.Text!, ratio, minimum, p);
                }
            }
            if (worst != null) found.Add(worst.Value);
        }
        return found;
    }

    /// <summary>
    /// Lists the quads covering a point and the texts centred within 80 px of it, in draw order, to
    /// show what a poor ratio is made of.
    /// </summary>
    public static string Explain(DrawList list, Vector2 p)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var q in list.Commands)
            if ((q.Kind == DrawKind.Quad && Covers(q, p)) || (q.Kind == DrawKind.Text && Vector2.Distance(q.Center, p) < 80))
                sb.AppendLine($"{q.Kind} {q.Sprite?.Path} {q.Text} c={q.Center} s={q.Size} col={q.Color} px={(q.Kind == DrawKind.Quad ? Sample(q, p) : default)} fill={q.Fill} bs={q.BorderScale}");
        return sb.ToString();
    }

    // A single letter on a tile or a board cell sprite.
    static bool IsTileLetter(ReadOnlySpan<DrawCommand> cmds, int i)
    {
        var t = cmds[i];
        if (t.Text!.Trim().Length != 1 || !char.IsLetter(t.Text.Trim()[0])) return false;
        // Searches backwards for the nearest sprite under the text's centre and lets that one
        // decide. Plain coloured quads are passed over, but another sprite lying between the
        // letter and its tile makes the answer false.
        for (int j = i - 1; j >= 0; j--)
        {
            var q = cmds[j];
            if (q.Kind != DrawKind.Quad || q.Sprite == null) continue;
            if (!Covers(q, t.Center)) continue;
            var name = Path.GetFileName(q.Sprite.Path);
            return name.StartsWith("tile") || name.StartsWith("cell_");
        }
        return false;
    }

    // Points on the middle band of each line's letters.
    static IEnumerable<Vector2> SamplePoints(DrawCommand t)
    {
        var lines = t.Text!.Split('\n');
        float lineHeight = t.Font!.LineHeight(t.FontSize);
        float top = -t.Size.Y / 2, bottom = t.Size.Y / 2, height = lines.Length * lineHeight;
        // Align counts the nine anchors row by row, so 5 gives row 1 and column 2: middle height,
        // right edge.
        int row = (int)t.Align / 3, col = (int)t.Align % 3;
        // The second term centres the font size within the line height. For one middle-aligned
        // line of height 60 at font size 50, y is -30 + 5 = -25, and the three sample heights fall
        // at -7.5, 2.5 and 12.5 from the centre.
        float y = row switch { 0 => top, 2 => bottom - height, _ => -height / 2 } + (lineHeight - t.FontSize) / 2;
        var rot = t.Rotation * MathF.PI / 180f;
        float cos = MathF.Cos(rot), sin = MathF.Sin(rot);
        foreach (var line in lines)
        {
            float w = t.Font.MeasureWidth(line, t.FontSize);
            float x = col switch { 0 => -t.Size.X / 2, 2 => t.Size.X / 2 - w, _ => -w / 2 };
            if (line.Trim().Length > 0)
                foreach (var fx in new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f })
                    foreach (var fy in new[] { 0.35f, 0.55f, 0.75f })
                    {
                        // The point is laid out in the text's own unrotated frame, then turned
                        // about the text's centre to reach the screen.
                        var local = new Vector2(x + w * fx, y + t.FontSize * fy);
                        yield return t.Center + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
                    }
            // Blank lines give no points but still take up their height, so the lines after them
            // stay in place.
            y += lineHeight;
        }
    }

    // Every colour the point can have under text i; more than one where drifting scenery is below.
    List<Color> Behind(ReadOnlySpan<DrawCommand> cmds, int upTo, Vector2 p, Color clear)
    {
        // Holds one candidate colour per possible backdrop. If the scenery offers 3 colours, a
        // cloud over the clear colour makes 4 candidates, and a half-transparent panel drawn later
        // is blended over all 4. An opaque panel makes them all equal, so scenery hidden behind it
        // stops mattering.
        var colors = new List<Color> { clear };
        for (int j = 0; j < upTo; j++)
        {
            ref readonly var q = ref cmds[j];
            if (q.Kind != DrawKind.Quad || q.Color.W <= 0f || !Covers(q, p)) continue;
            if (look != null && Drifts(q))
            {
                // It may be anywhere: the backdrop may be any colour of the scenery, or what was there.
                colors.AddRange(look.Behind());
                continue;
            }
            var c = Sample(q, p);
            if (c.A <= 0.001f) continue;
            for (int k = 0; k < colors.Count; k++) colors[k] = ColorMath.Over(c, colors[k]);
        }
        return colors;
    }

    static bool Drifts(in DrawCommand q)
    {
        // Drifting scenery is recognised by its sprite's file name alone; a new moving sprite with
        // another name would be measured only where it was drawn.
        if (q.Sprite == null) return false;
        var name = Path.GetFileName(q.Sprite.Path);
        return name.StartsWith("cloud_") || name.StartsWith("mote_") || name == "leaf";
    }

    static Vector2 Local(in DrawCommand q, Vector2 p)
    {
        // Turning by the negative angle undoes the quad's rotation, so the callers can test
        // against an upright rectangle centred on zero.
        var d = p - q.Center;
        var rot = -q.Rotation * MathF.PI / 180f;
        return new Vector2(d.X * MathF.Cos(rot) - d.Y * MathF.Sin(rot), d.X * MathF.Sin(rot) + d.Y * MathF.Cos(rot));
    }

    static bool Covers(in DrawCommand q, Vector2 p)
    {
        // Clip is x, y, width and height in screen space, so it is tested before the point is
        // turned. A width or height of zero means no clipping.
        if (q.Clip.Z > 0 && q.Clip.W > 0 && (p.X < q.Clip.X || p.Y < q.Clip.Y || p.X > q.Clip.X + q.Clip.Z || p.Y > q.Clip.Y + q.Clip.W)) return false;
        var l = Local(q, p);
        float hw = q.Size.X / 2, hh = q.Size.Y / 2;
        if (l.X < -hw || l.X > hw || l.Y < -hh || l.Y > hh) return false;
        float a = Math.Clamp(q.FillAmount, 0f, 1f);
        switch (q.Fill)
        {
            case FillKind.Horizontal:
                // Origin 1 fills from the right, any other from the left. A quad 100 wide at 0.3
                // filled from the left covers local x from -50 to -20.
                return q.FillOrigin == 1 ? l.X >= hw - q.Size.X * a : l.X <= -hw + q.Size.X * a;
            case FillKind.Vertical:
                // With y growing downwards, origin 1 keeps the top part and any other origin the
                // bottom part.
                return q.FillOrigin == 1 ? l.Y <= -hh + q.Size.Y * a : l.Y >= hh - q.Size.Y * a;
            case FillKind.Radial360:
                if (a >= 1f) return true;
                // With y downwards, 90 degrees points to the bottom, 180 to the left and 270 to
                // the top, and growing angles run clockwise.
                float start = q.FillOrigin switch { 1 => 0f, 2 => 270f, 3 => 180f, _ => 90f };
                float ang = MathF.Atan2(l.Y, l.X) * 180f / MathF.PI;
                // Gives the sweep from the start angle as 0 to 360; adding 360 before the second
                // remainder removes negative values. Clockwise from the bottom, a point on the
                // left is 90 degrees in and is covered from a fill of 0.25, while one on the right
                // is 270 degrees in and needs 0.75.
                float d = (((ang - start) * (q.FillClockwise ? 1f : -1f)) % 360f + 360f) % 360f;
                return d <= 360f * a;
        }
        return true;
    }

    static Color Sample(in DrawCommand q, Vector2 p)
    {
        var tint = ToColor(q.Color);
        if (q.Sprite == null) return tint;
        var img = Load(q.Sprite.Path);
        // A sprite without a file gives a fully transparent colour, which Behind skips.
        if (img == null) return Color.Clear;
        var l = Local(q, p);
        float x = l.X + q.Size.X / 2, y = l.Y + q.Size.Y / 2;
        float sx, sy;
        var s = q.Sprite;
        if (s.HasBorder && q.BorderScale > 0f)
        {
            float bs = q.BorderScale;
            float bl = s.Border.X * bs, bb = s.Border.Y * bs, br = s.Border.Z * bs, bt = s.Border.W * bs;
            // Borders wider than the quad are shrunk together to fit: left and right of 30 on a
            // quad 40 wide are scaled by 40/60 to 20 each.
            float kx = bl + br > q.Size.X ? q.Size.X / (bl + br) : 1f, ky = bt + bb > q.Size.Y ? q.Size.Y / (bt + bb) : 1f;
            bl *= kx; br *= kx; bt *= ky; bb *= ky;
            sx = Slice(x, q.Size.X, bl, br, s.Border.X, s.Border.Z, img.Width);
            // Rows count from the top, so the top border (W) is passed as the low side and the
            // bottom border (Y) as the high side.
            sy = Slice(y, q.Size.Y, bt, bb, s.Border.W, s.Border.Y, img.Height);
        }
        else
        {
            sx = x / q.Size.X * img.Width;
            sy = y / q.Size.Y * img.Height;
        }
        // The clamp is needed at the far edge, where x equals the width and would index one pixel
        // past the row.
        int ix = Math.Clamp((int)sx, 0, img.Width - 1), iy = Math.Clamp((int)sy, 0, img.Height - 1);
        uint px = img.Pixels[iy * img.Width + ix];
        // Pixels are packed with red in the highest byte and alpha in the lowest.
        var c = new Color((px >> 24) / 255f, ((px >> 16) & 0xFF) / 255f, ((px >> 8) & 0xFF) / 255f, (px & 0xFF) / 255f);
        return new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
    }

    static float Slice(float x, float size, float lo, float hi, float srcLo, float srcHi, int srcSize)
    {
        // Maps a position on the quad to one in the image, keeping both borders unstretched by the
        // middle. With size 200, borders of 40 drawn from 20 source pixels and an image of 60, x =
        // 20 gives 10, x = 100 gives 30 and x = 180 gives 50.
        if (x < lo) return lo > 0 ? x / lo * srcLo : 0;
        if (x > size - hi) return srcSize - (size - x) / MathF.Max(hi, 1e-3f) * srcHi;
        float mid = size - lo - hi;
        return srcLo + (mid > 0 ? (x - lo) / mid : 0.5f) * (srcSize - srcLo - srcHi);
    }

    static PngImage? Load(string path)
    {
        // The lock spans the lookup and the read, so threads sharing the cache never decode the
        // same image twice or change the dictionary together.
        lock (Pixels)
        {
            if (Pixels.TryGetValue(path, out var hit)) return hit;
            var file = AssetStore.Current.FullPath(path + ".png");
            var img = file != null && File.Exists(file) ? PngImage.Read(file) : null;
            Pixels[path] = img;
            return img;
        }
    }

    static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
