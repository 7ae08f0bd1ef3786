using System.Numerics;
using Raylib_cs;
using WordWheel.Game;

namespace WordWheel.Desktop;

/// <summary>
/// What a second copy on a held data folder shows before it exits: a small window saying the game is
/// already running, so a player who started it from an icon (and sees no console) knows why nothing
/// else opens. It goes on OK, Enter, Escape, its close box, or by itself after a few seconds.
/// </summary>
static class AlreadyRunningNotice
{
    const int Width = 480, Height = 210;
    const double ShownSeconds = 10;

    public static void Show(int frames)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, Height, $"{GameInfo.Title} is already running");
        if (!Raylib.IsWindowReady()) return;
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
        var fontFile = Path.Combine(WordWheel.Platform.Core.AppFiles.Folder, "assets", "Fonts", "Body.ttf");
        bool own = File.Exists(fontFile);
        var font = own ? Raylib.LoadFontEx(fontFile, 26, null!, 0) : Raylib.GetFontDefault();
        if (own) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var ok = new Rectangle(Width / 2f - 60, Height - 62, 120, 40);
        var start = Raylib.GetTime();
        for (int frame = 0; !Raylib.WindowShouldClose(); frame++)
        {
            if (frames > 0 && frame >= frames) break;
            if (Raylib.GetTime() - start > ShownSeconds) break;
            if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Space)) break;
            bool over = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), ok);
            if (over && (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left))) break;

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(38, 24, 74, 255));
            Centered(font, $"{GameInfo.Title} is already running", 40, 26, Color.White);
            Centered(font, "It uses this data folder in another window.", 82, 19, new Color(214, 206, 240, 255));
            Centered(font, "Switch to that window, or close it first.", 108, 19, new Color(214, 206, 240, 255));
            Raylib.DrawRectangleRounded(ok, 0.5f, 8, over ? new Color(255, 196, 72, 255) : new Color(246, 176, 52, 255));
            Centered(font, "OK", ok.Y + 9, 22, new Color(38, 24, 74, 255));
            Raylib.EndDrawing();
        }
        if (own) Raylib.UnloadFont(font);
        Raylib.CloseWindow();
    }

    static void Centered(Font font, string text, float y, float size, Color color)
    {
        var w = Raylib.MeasureTextEx(font, text, size, 0.5f).X;
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round((Width - w) / 2f), y), size, 0.5f, color);
    }
}
