/*
 * Parses its options, opens a window, loads the sprites and one font at two sizes, then draws
 * until the window closes or a frame or time limit is met. Positions are written in units of a
 * 1080-wide screen; s, computed once from the width, turns them into pixels for Sprite and the
 * text calls alike. Loading needs the graphics context that InitWindow creates, so the order of
 * flags, window, textures and fonts, loop must hold. SideBySide launches this program and reads
 * the first-frame time from its output.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The yardstick for the game's window figures: a plain Raylib-cs loop that draws about what the play
// screen draws (sky, drifting clouds, the board, the wheel, the bars and their texts) from the game's
// own sprites and fonts, with the same window flags, and nothing else.
// Usage: BareLoop --assets DIR [--size WxH] [--seconds S | --frames N] [--msaa]
string assets = "assets";
int width = 540, height = 960, frames = 0;
double seconds = 0;
bool msaa = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // Options with a value take it through ++i, so the loop resumes at the option after that
        // value.
        case "--assets": assets = args[++i]; break;
        case "--size":
            var p = args[++i].Split('x');
            width = int.Parse(p[0], CultureInfo.InvariantCulture);
            height = int.Parse(p[1], CultureInfo.InvariantCulture);
            break;
        case "--seconds": seconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--msaa": msaa = true; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var flags = ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow;
if (msaa) flags |= ConfigFlags.Msaa4xHint;
// Must precede InitWindow: multisampling is settled when the window is created.
Raylib.SetConfigFlags(flags);
Raylib.InitWindow(width, height, "Bare loop");
Raylib.SetTargetFPS(60);

Texture2D Tex(string name)
{
    // Mip levels made on the CPU, as the game makes them, not by a driver pass.
    var image = Raylib.LoadImage(Path.Combine(assets, "Sprites", name + ".png"));
    Raylib.ImageMipmaps(ref image);
    var t = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
    // Trilinear filtering blends between mip levels, so it relies on those generated before the
    // upload.
    Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
    return t;
}

var bg = Tex("bg_main");
var vignette = Tex("bg_vignette");
var cloud = Tex("cloud_0");
var leaf = Tex("leaf");
var plate = Tex("board_plate");
var cell = Tex("cell_filled");
var wheel = Tex("wheel_plate");
var tile = Tex("tile");
var pill = Tex("progress_track");
var round = Tex("btn_round_violet");
var icon = Tex("icon_settings");
var coin = Tex("coin");
// Code points 32 to 126 and 160 to 255: printable ASCII and upper Latin-1, skipping the control
// codes between.
var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();
string fontFile = Path.Combine(assets, "Fonts", "Display.ttf");
// Width alone sets the scale: 540 gives 0.5, so 1920 units of height come to 960 pixels.
float s = width / 1080f;
// Glyphs are rasterised at about the size they are drawn, 55 pixels at scale 0.5, so the text
// calls hardly rescale them.
var big = Raylib.LoadFontEx(fontFile, (int)(110 * s), codepoints, codepoints.Length);
var small = Raylib.LoadFontEx(fontFile, (int)(48 * s), codepoints, codepoints.Length);
Raylib.SetTextureFilter(big.Texture, TextureFilter.Bilinear);
Raylib.SetTextureFilter(small.Texture, TextureFilter.Bilinear);

// The origin is half the drawn size, which makes cx, cy the sprite's centre.
void Sprite(Texture2D t, float cx, float cy, float w, float h, Color c) =>
    Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(cx * s, cy * s, w * s, h * s), new Vector2(w * s / 2, h * s / 2), 0, c);

// Started after loading, so --seconds counts loop time only.
var sw = Stopwatch.StartNew();
int frame = 0;
// Board and wheel both index 0 to 3, so four letters are drawn.
string letters = "TEAMS";
while (!Raylib.WindowShouldClose())
{
    frame++;
    float t = (float)sw.Elapsed.TotalSeconds;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(30, 20, 60, 255));
    Sprite(bg, 540, 960, 1080, 1920, Color.White);
    Sprite(vignette, 540, 960, 1080, 1920, Color.White);
    // x wraps from 1240 back to -160: at t = 60 cloud 0 is at 1040 and cloud 1, past the wrap, at
    // -60.
    for (int i = 0; i < 4; i++) Sprite(cloud, (t * 20 + i * 300) % 1400 - 160, 300 + i * 350, 450, 225, new Color(255, 255, 255, 120));
    for (int i = 0; i < 3; i++) Sprite(leaf, 200 + i * 300, (t * 60 + i * 500) % 1920, 90, 90, Color.White);
    // Top bar.
    for (int i = 0; i < 3; i++) { Sprite(pill, 250 + i * 260, 100, 230, 80, Color.White); Sprite(coin, 170 + i * 260, 100, 80, 80, Color.White); }
    Sprite(round, 990, 100, 110, 110, Color.White);
    Sprite(icon, 990, 100, 70, 70, Color.White);
    Raylib.DrawTextEx(small, "Level", new Vector2(230 * s, 80 * s), 48 * s, 0, Color.White);
    Raylib.DrawTextEx(small, "20000", new Vector2(490 * s, 80 * s), 48 * s, 0, Color.White);
    Raylib.DrawTextEx(small, "$1.836", new Vector2(750 * s, 80 * s), 48 * s, 0, Color.White);
    // Board: three rows of cells with letters.
    Sprite(plate, 540, 430, 1000, 620, Color.White);
    for (int r = 0; r < 3; r++)
        for (int c = 0; c < 4; c++)
        {
            Sprite(cell, 330 + c * 140, 200 + r * 200, 120, 120, Color.White);
            // Text is placed by its top-left corner, hence 25 left of and 50 above the cell's
            // centre.
            Raylib.DrawTextEx(big, letters[c].ToString(), new Vector2((305 + c * 140) * s, (150 + r * 200) * s), 110 * s, 0, new Color(40, 30, 80, 255));
        }
    // Wheel with its tiles and the side buttons.
    Sprite(wheel, 540, 1480, 680, 680, new Color(255, 255, 255, 160));
    for (int i = 0; i < 4; i++)
    {
        // Quarter turns, clockwise because y grows downwards: i = 0 lands at (790, 1480), i = 1 at
        // (540, 1730).
        float a = i * MathF.PI / 2;
        float x = 540 + MathF.Cos(a) * 250, y = 1480 + MathF.Sin(a) * 250;
        Sprite(tile, x, y, 150, 150, Color.White);
        Raylib.DrawTextEx(big, letters[i].ToString(), new Vector2((x - 30) * s, (y - 55) * s), 110 * s, 0, new Color(40, 30, 80, 255));
    }
    for (int i = 0; i < 4; i++) Sprite(round, i < 2 ? 70 : 1010, i % 2 == 0 ? 1000 : 1750, 110, 110, Color.White);
    Raylib.DrawTextEx(small, "00:52", new Vector2(20 * s, 1060 * s), 48 * s, 0, Color.White);
    Raylib.EndDrawing();
    if (frame == 1)
    {
        using var self = Process.GetCurrentProcess();
        // Counts from process start, so runtime start-up and loading are included. SideBySide
        // matches this wording and its whole number by regex; change both together.
        Console.WriteLine($"First frame after {(DateTime.Now - self.StartTime).TotalMilliseconds:F0} ms");
    }
    // Zero means no limit; checked after drawing, so --frames 2 draws exactly two.
    if (frames > 0 && frame >= frames) break;
    if (seconds > 0 && sw.Elapsed.TotalSeconds >= seconds) break;
}
Raylib.CloseWindow();
return 0;
