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
    const int MinWindowWidth = 270, MinWindowHeight = 480;
    const double WarmBudgetMs = 3;
    const long BigPicture = 1_000_000;

    // Opened after the first frame is shown; the scene plays into a stand-in until then.
    readonly TaskCompletionSource<IAudioBackend> sound = new(TaskCreationOptions.RunContinuationsAsynchronously);
    bool soundStarted;

    public int Run()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return NoDisplay("DISPLAY is not set");

        var scene = new Scene();
        scene.Audio = new AudioSystem(new DeferredAudioBackend(sound.Task));
        AppSettings.Current.DataDir = options.DataDir;
        AssetStore.Current = new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets"));
        scene.Screen.Set(options.Width, options.Height);
        var renderer = new RaylibRenderer(AssetStore.Current);
        // The save, the scene and the first screens' pictures are made on other threads while the window
        // system opens the window; nothing there touches the window.
        SqliteStore? store = null;
        Task pictures = Task.CompletedTask;
        var big = new List<Task>();
        // The largest pictures (the sky, the wheel) take longest to decode: they start as soon as the scene names them.
        AssetStore.Current.SpriteNamed = s => { if ((long)s.Width * s.Height >= BigPicture) lock (big) big.Add(renderer.Prefetch([s.Path])); };
        var built = Task.Run(() =>
        {
            store = new SqliteStore(Path.Combine(options.DataDir, "save.db"));
            Prefs.Store = store;
            var root = GameBoot.Build(scene);
            if (options.StartScreen != null) WordWheel.Game.Screens.DevStart.Go(root.Manager, options.StartScreen);
            AssetStore.Current.SpriteNamed = null;
            var warm = new Warmup();
            GameObject?[] next = [root.Manager.GamePanel, scene.Find("PlayTemplates")];
            warm.Collect(scene, scene.Roots, next, texts: false);
            pictures = renderer.Prefetch(warm.SpritePaths);
            // The first frame's step is one ordinary 1/60 s step; taking it here keeps it off the window's path.
            scene.Step(1f / 60f);
            // After the step, so the canvas has its scale and the sizes are the ones to be drawn.
            warm.Collect(scene, scene.Roots, next, texts: true);
            return (root, warm);
        });

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Edges are feathered by the renderer; 4x multisampling nearly doubles a frame's cost on a software rasteriser.
        var flags = ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow;
        if (AppSettings.Current.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, GameInfo.Title);
        bool ready = Raylib.IsWindowReady();
        if (ready)
        {
            Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
            Raylib.SetTargetFPS(FramePacer.ActiveFps);
            // Escape belongs to the game (back), not to raylib's quit.
            Raylib.SetExitKey(KeyboardKey.Null);
        }

        int code = ExitOk;
        try
        {
            var (root, warm) = built.GetAwaiter().GetResult();
            if (!ready) return NoDisplay("the window system refused the window");
            if (Raylib.GetScreenWidth() != options.Width || Raylib.GetScreenHeight() != options.Height)
                scene.Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var autoplayer = options.AutoplaySeed is int seed ? new Autoplayer(scene, root.Manager, seed) : null;
            Loop(scene, renderer, autoplayer, warm);
            if (options.ScreenshotPath != null && !Screenshot(scene, renderer, options.ScreenshotPath)) code = ExitFailed;
        }
        finally
        {
            // Workers may still be decoding pictures the renderer would free.
            try { built.Wait(); pictures.Wait(); lock (big) Task.WaitAll([.. big]); } catch (AggregateException) { }
            if (ready)
            {
                renderer.Dispose();
                CloseSound();
            }
            store?.Dispose();
            if (ready) Raylib.CloseWindow();
        }
        return code;
    }

    void Loop(Scene scene, RaylibRenderer renderer, Autoplayer? autoplayer, Warmup warm)
    {
        int frame = 0, fps = FramePacer.ActiveFps;
        var pacer = new FramePacer();
        var clock = Stopwatch.StartNew();
        var pointer = scene.Input.PointerPosition;
        while (!Raylib.WindowShouldClose())
        {
            frame++;
            bool resized = Raylib.IsWindowResized();
            if (resized) scene.Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            float dt = Raylib.GetFrameTime();
            var input = scene.Input;
            bool acted = resized;
            // The first frame was stepped while the window opened.
            if (frame > 1)
            {
                if (autoplayer != null) autoplayer.Feed(input);
                else InputReader.Read(input);
                acted |= input.PointerHeld || input.PointerDown || input.PointerUp || input.KeysPressed.Count > 0
                    || input.PointerPosition != pointer || Raylib.GetMouseWheelMove() != 0f;
                pointer = input.PointerPosition;
                scene.Step(dt);
            }
            autoplayer?.AfterStep();
            scene.Audio.Update(dt);
            pacer.Update(clock.Elapsed.TotalSeconds, acted || scene.IsAnimating, Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
            if (pacer.TargetFps != fps) Raylib.SetTargetFPS(fps = pacer.TargetFps);
            Raylib.BeginDrawing();
            if (pacer.Draws) renderer.Draw(scene.DrawList);
            // Behind the loading bar: a few milliseconds a frame of the first level's pictures and text sizes.
            if (!warm.Done && frame > 1) warm.Step(renderer, WarmBudgetMs);
            Raylib.EndDrawing();
            if (frame == 1)
            {
                Log.Line($"First frame after {SinceProcessStart():F0} ms");
                OpenSound();
            }
            if (options.Frames > 0 && frame >= options.Frames) break;
            if (options.Seconds > 0 && clock.Elapsed.TotalSeconds >= options.Seconds) break;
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
