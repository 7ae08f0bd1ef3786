using System.Diagnostics;
using Raylib_cs;
using WordWheel.Desktop.Audio;
using WordWheel.Desktop.Rendering;
using WordWheel.Game;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;

namespace WordWheel.Desktop;

/// <summary>The window and its frame loop: input in, one scene step, the draw list out.</summary>
public sealed class DesktopHost(DesktopOptions options)
{
    public const int ExitOk = 0, ExitFailed = 1, ExitNoDisplay = 3;

    // Opened after the first frame is shown; the scene plays into a stand-in until then.
    readonly TaskCompletionSource<IAudioBackend> sound = new(TaskCreationOptions.RunContinuationsAsynchronously);
    bool soundStarted;

    public int Run()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return NoDisplay("DISPLAY is not set");

        // The save opens first: it remembers the window's size and place.
        AppSettings.Current.DataDir = options.DataDir;
        var store = SavedGame.Open(options.DataDir);
        Prefs.Store = store;
        var window = new GameWindow();
        var (width, height) = GameWindow.OpeningSize(options);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, GameInfo.Title);
        if (!Raylib.IsWindowReady())
        {
            store.Dispose();
            return NoDisplay("the window system refused the window");
        }
        var assetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");
        window.Open(options, assetsRoot);
        // The loop paces itself (see WaitForNextFrame) so that it can poll input while it waits.
        Raylib.SetTargetFPS(0);
        // Escape belongs to the game (back), not to raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        ButtonCallbackHook.TryInstall();

        var scene = new Scene();
        scene.Audio = new AudioSystem(new DeferredAudioBackend(sound.Task));
        AssetStore.Current = new AssetStore(assetsRoot);
        scene.Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        int code = ExitOk;
        var renderer = new RaylibRenderer(AssetStore.Current);
        try
        {
            var root = GameBoot.Build(scene);
            if (options.StartScreen != null) WordWheel.Game.Screens.DevStart.Go(root.Manager, options.StartScreen);
            SavedGame.TellProblem(store);
            var autoplayer = options.AutoplaySeed is int seed ? new Autoplayer(scene, root.Manager, seed) : null;
            Loop(scene, renderer, autoplayer, window, root.Manager);
            if (options.ScreenshotPath != null && !Screenshot(scene, renderer, options.ScreenshotPath)) code = ExitFailed;
        }
        finally
        {
            window.Close();
            renderer.Dispose();
            CloseSound();
            store.Dispose();
            Raylib.CloseWindow();
        }
        return code;
    }

    void Loop(Scene scene, RaylibRenderer renderer, Autoplayer? autoplayer, GameWindow window, WordWheel.Game.Screens.UIManager manager)
    {
        int frame = 0;
        double frameStart = Raylib.GetTime();
        while (!Raylib.WindowShouldClose())
        {
            frame++;
            // Compared each frame rather than asked: the extra polls between frames clear raylib's resized flag.
            scene.Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // The first frame time includes start-up; step it as one ordinary frame.
            float dt = frame == 1 ? 1f / 60f : Raylib.GetFrameTime();
            if (autoplayer != null) autoplayer.Feed(scene.Input);
            else if (InputReader.Read(scene.Input)) window.ToggleFullscreen();
            scene.Step(dt);
            window.Tick();
            window.Show(scene, manager);
            autoplayer?.AfterStep();
            scene.Audio.Update(dt);
            Raylib.BeginDrawing();
            renderer.Draw(scene.DrawList);
            Raylib.EndDrawing();
            if (frame == 1)
            {
                Log.Line($"First frame after {SinceProcessStart():F0} ms");
                OpenSound();
            }
            if (options.Frames > 0 && frame >= options.Frames) break;
            WaitForNextFrame(scene, frameStart, autoplayer == null);
            frameStart = Raylib.GetTime();
        }
    }

    const double FrameSeconds = 1.0 / 60.0;

    /// <summary>
    /// Waits out the rest of a 60 Hz frame, polling the window's events about once a millisecond, so that a
    /// click shorter than a frame keeps both its edges and a press keeps the point where it happened.
    /// </summary>
    static void WaitForNextFrame(Scene scene, double frameStart, bool readInput)
    {
        if (readInput) InputReader.Collect(scene.Input);
        while (true)
        {
            double left = frameStart + FrameSeconds - Raylib.GetTime();
            if (left <= 0) return;
            if (left > 0.0015) Thread.Sleep(1);
            else Thread.SpinWait(64);
            Raylib.PollInputEvents();
            if (readInput) InputReader.Collect(scene.Input);
        }
    }

    void OpenSound()
    {
        soundStarted = true;
        Task.Run(() =>
        {
            try { sound.SetResult(RaylibAudioBackend.TryCreate() is { } b ? b : new SilentAudioBackend()); }
            catch (Exception e)
            {
                Log.Line($"Sound unavailable ({e.GetType().Name}: {e.Message}); playing silently");
                sound.SetResult(new SilentAudioBackend());
            }
        });
    }

    /// <summary>Waits for a device still opening, so it is closed before the window.</summary>
    void CloseSound()
    {
        if (soundStarted && sound.Task.Result is IDisposable d) d.Dispose();
    }

    /// <summary>Draws the last frame's list again and reads it back before it is shown, so the pixels are the frame's.</summary>
    static bool Screenshot(Scene scene, RaylibRenderer renderer, string path)
    {
        Raylib.BeginDrawing();
        renderer.Draw(scene.DrawList);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool ok = Raylib.ExportImage(image, path);
            Log.Line(ok ? $"Screenshot written: {path}" : $"Screenshot could not be written: {path}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Screenshot could not be written: {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static int NoDisplay(string why)
    {
        Console.Error.WriteLine($"No display could be opened ({why}). WordWheel needs a window; on a headless Linux machine run it under Xvfb, e.g. xvfb-run -a.");
        Log.Line($"No display could be opened: {why}");
        return ExitNoDisplay;
    }

    static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
