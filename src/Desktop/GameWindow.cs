using Raylib_cs;
using WordWheel.Game.Player;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;

namespace WordWheel.Desktop;

/// <summary>
/// The window around the game: its remembered size, place and fullscreen state (kept in the save), the
/// borderless fullscreen toggle, the minimum size, icon, title and cursor.
/// </summary>
sealed class GameWindow
{
    public const int MinWidth = 270, MinHeight = 480;
    const int SaveAfterFrames = 30, TitleEveryFrames = 15;

    (int X, int Y, int W, int H) savedRect, pendingRect;
    int pendingFrames, titleFrames;
    string title = "";
    bool handCursor;

    /// <summary>The size to open at: the one asked for on the command line, else the remembered one, never below the minimum.</summary>
    public static (int W, int H) OpeningSize(DesktopOptions options)
    {
        int w = options.Width, h = options.Height;
        if (!options.SizeGiven && UIPlayerData.GetInstance().WindowRect is { } r) (w, h) = (r.W, r.H);
        if (w < MinWidth || h < MinHeight)
        {
            Log.Line($"Window size {w}x{h} is below the minimum {MinWidth}x{MinHeight}; opening at {Math.Max(w, MinWidth)}x{Math.Max(h, MinHeight)}");
            (w, h) = (Math.Max(w, MinWidth), Math.Max(h, MinHeight));
        }
        return (w, h);
    }

    /// <summary>After the window opened: minimum size, icon, remembered place and fullscreen.</summary>
    public void Open(DesktopOptions options, string assetsRoot)
    {
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        SetIcon(Path.Combine(assetsRoot, "Sprites", "app_icon.png"));
        var data = UIPlayerData.GetInstance();
        if (!options.SizeGiven && data.WindowRect is { } r && OnSomeMonitor(r)) Raylib.SetWindowPosition(r.X, r.Y);
        savedRect = pendingRect = CurrentRect();
        if (!options.SizeGiven && data.IsFullscreen && !IsFullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
            Log.Line($"Fullscreen on at {MonitorSize()}, as it was left");
        }
    }

    static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    public void ToggleFullscreen()
    {
        // Leaving fullscreen, the window gets back the size and place it had.
        Raylib.ToggleBorderlessWindowed();
        bool on = IsFullscreen;
        UIPlayerData.GetInstance().IsFullscreen = on;
        Log.Line(on ? $"Fullscreen on at {MonitorSize()}" : "Fullscreen off");
    }

    static string MonitorSize()
    {
        int m = Raylib.GetCurrentMonitor();
        return $"{Raylib.GetMonitorWidth(m)}x{Raylib.GetMonitorHeight(m)}";
    }

    /// <summary>Once a frame: keeps the minimum size, and stores the windowed size and place once they have settled.</summary>
    public void Tick()
    {
        if (IsFullscreen) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // Some window managers ignore the declared minimum; the game holds it itself.
        if (w < MinWidth || h < MinHeight)
        {
            Raylib.SetWindowSize(Math.Max(w, MinWidth), Math.Max(h, MinHeight));
            return;
        }
        var now = CurrentRect();
        if (now != pendingRect) { pendingRect = now; pendingFrames = 0; return; }
        if (now == savedRect || ++pendingFrames < SaveAfterFrames) return;
        Remember(now);
    }

    /// <summary>At exit: whatever has not been stored yet.</summary>
    public void Close()
    {
        if (IsFullscreen) return;
        var now = CurrentRect();
        if (now != savedRect) Remember(now);
    }

    void Remember((int X, int Y, int W, int H) rect)
    {
        savedRect = rect;
        UIPlayerData.GetInstance().WindowRect = rect;
    }

    static (int X, int Y, int W, int H) CurrentRect()
    {
        var p = Raylib.GetWindowPosition();
        return ((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Whether the title bar of a remembered window would land on a monitor now attached.</summary>
    static bool OnSomeMonitor((int X, int Y, int W, int H) r)
    {
        for (int i = 0, n = Raylib.GetMonitorCount(); i < n; i++)
        {
            var m = Raylib.GetMonitorPosition(i);
            int mw = Raylib.GetMonitorWidth(i), mh = Raylib.GetMonitorHeight(i);
            if (r.X + r.W > m.X + 40 && r.X < m.X + mw - 40 && r.Y >= m.Y - 10 && r.Y < m.Y + mh - 40) return true;
        }
        Log.Line($"The remembered window place {r.X},{r.Y} is off every monitor; leaving the window where the system put it");
        return false;
    }

    static void SetIcon(string path)
    {
        if (!File.Exists(path))
        {
            Log.Line($"Window icon not found: {path}");
            return;
        }
        var image = Raylib.LoadImage(path);
        unsafe
        {
            if (image.Data == null)
            {
                Log.Line($"Window icon could not be read: {path}");
                return;
            }
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>After each step: the title names what is on show; the cursor is a hand over what can be pressed.</summary>
    public void Show(Scene scene, UIManager? manager)
    {
        if (--titleFrames <= 0)
        {
            titleFrames = TitleEveryFrames;
            var t = WindowTitle.For(manager);
            if (t != title) Raylib.SetWindowTitle(title = t);
        }
        bool hand = scene.Input.HandCursor;
        if (hand != handCursor) Raylib.SetMouseCursor((handCursor = hand) ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
