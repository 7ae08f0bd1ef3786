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
    const double WarmBudgetMs = 3;
    const long BigPicture = 1_000_000;

    // Opened after the first frame is shown; the scene plays into a stand-in until then.
    readonly TaskCompletionSource<IAudioBackend> sound = new(TaskCreationOptions.RunContinuationsAsynchronously);
    bool soundStarted;

    /// <param name="settings">The settings being read; waited for once the save is open.</param>
    public int Run(Task<AppSettings> settings)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return NoDisplay("DISPLAY is not set");

        // The save opens first: it remembers the window's size and place.
        var store = SavedGame.Open(options.DataDir);
        AppSettings.Current = settings.GetAwaiter().GetResult();
        Prefs.Store = store;
        var window = new GameWindow();
        var (width, height) = GameWindow.OpeningSize(options);
        var assetsRoot = Path.Combine(AppFiles.Folder, "assets");

        var scene = new Scene();
        AssetStore.Current = new AssetStore(assetsRoot);
        scene.Screen.Set(width, height);
        var renderer = new RaylibRenderer(AssetStore.Current);
        // The scene, its first step and the first screens' pictures are made on other threads while the
        // window system opens the window; nothing there touches the window.
        Task pictures = Task.CompletedTask;
        var big = new List<Task>();
        // The largest pictures (the sky, the wheel) take longest to decode: they start as soon as the scene names them.
        AssetStore.Current.SpriteNamed = s => { if ((long)s.Width * s.Height >= BigPicture) lock (big) big.Add(renderer.Prefetch([s.Path])); };
        PlatformServices? services = null;
        var built = Task.Run(() =>
        {
            services = DesktopServices.Create(scene, store, AppSettings.Current, options.DataDir, new DeferredAudioBackend(sound.Task));
            var root = GameBoot.Build(scene, services);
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
        Raylib.InitWindow(width, height, GameInfo.Title);
        bool ready = Raylib.IsWindowReady();
        if (ready)
        {
            window.Open(options, assetsRoot);
            // The loop paces itself (see WaitForNextFrame) so that it can poll input while it waits.
            Raylib.SetTargetFPS(0);
            // Escape belongs to the game (back), not to raylib's quit.
            Raylib.SetExitKey(KeyboardKey.Null);
            ButtonCallbackHook.TryInstall();
        }

        int code = ExitOk;
        try
        {
            var (root, warm) = built.GetAwaiter().GetResult();
            if (!ready) return NoDisplay("the window system refused the window");
            SavedGame.TellProblem(store);
            var autoplayer = options.AutoplaySeed is int seed ? new Autoplayer(scene, root.Manager, seed) : null;
            Loop(scene, renderer, autoplayer, window, root.Manager, warm);
            if (options.ScreenshotPath != null && !Screenshot(scene, renderer, options.ScreenshotPath)) code = ExitFailed;
        }
        finally
        {
            // Workers may still be decoding pictures the renderer would free.
            try { built.Wait(); pictures.Wait(); lock (big) Task.WaitAll([.. big]); } catch (AggregateException) { }
            if (ready)
            {
                window.Close();
                renderer.Dispose();
                CloseSound();
            }
            (services?.Poster as IDisposable)?.Dispose();
            store.Dispose();
            if (ready) Raylib.CloseWindow();
        }
        return code;
    }

    void Loop(Scene scene, RaylibRenderer renderer, Autoplayer? autoplayer, GameWindow window, WordWheel.Game.Screens.UIManager manager, Warmup warm)
    {
        int frame = 0;
        var pacer = new FramePacer();
        var clock = Stopwatch.StartNew();
        var pointer = scene.Input.PointerPosition;
        double frameStart = Raylib.GetTime();
        // Exit on the home screen and Ctrl+Q end the loop as closing the window does, so they save the same way.
        while (!Raylib.WindowShouldClose() && WordWheel.Game.Screens.UIManager.Instance?.QuitRequested != true)
        {
            frame++;
            // Compared each frame rather than asked: the extra polls between frames clear raylib's resized flag.
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            bool acted = w != scene.Screen.Width || h != scene.Screen.Height;
            scene.Screen.Set(w, h);
            float dt = Raylib.GetFrameTime();
            var input = scene.Input;
            // The first frame was stepped while the window opened.
            if (frame > 1)
            {
                if (autoplayer != null) autoplayer.Feed();
                else if (InputReader.Read(input)) window.ToggleFullscreen();
                acted |= FramePacer.Acted(input, pointer);
                pointer = input.PointerPosition;
                scene.Step(dt);
            }
            window.Tick();
            window.Show(scene, manager);
            autoplayer?.AfterStep();
            scene.Audio.Update(dt);
            pacer.Update(clock.Elapsed.TotalSeconds, acted || scene.IsAnimating, Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
            Raylib.BeginDrawing();
            if (pacer.Draws) renderer.Draw(scene.DrawList);
            // Behind the loading bar: a few milliseconds a frame of the first level's pictures and text sizes.
            if (!warm.Done && frame > 1) warm.Step(renderer, WarmBudgetMs);
            Raylib.EndDrawing();
            if (frame == 1)
            {
                Log.Line($"First frame after {SinceProcessStart():F0} ms");
                OpenSound();
                Prejit.Start(typeof(GameBoot).Assembly, typeof(Scene).Assembly, typeof(DesktopHost).Assembly);
            }
            if (options.Frames > 0 && frame >= options.Frames) break;
            if (options.Seconds > 0 && clock.Elapsed.TotalSeconds >= options.Seconds) break;
            WaitForNextFrame(scene, frameStart, 1.0 / pacer.TargetFps, autoplayer == null);
            frameStart = Raylib.GetTime();
        }
    }

    /// <summary>
    /// Waits out the rest of the frame, polling the window's events about once a millisecond, so that a
    /// click shorter than a frame keeps both its edges and a press keeps the point where it happened.
    /// A press while the game rests ends the wait at once.
    /// </summary>
    static void WaitForNextFrame(Scene scene, double frameStart, double frameSeconds, bool readInput)
    {
        if (readInput) InputReader.Collect(scene.Input);
        while (true)
        {
            double left = frameStart + frameSeconds - Raylib.GetTime();
            if (left <= 0) return;
            if (left > 0.0015) Thread.Sleep(1);
            else Thread.SpinWait(64);
            Raylib.PollInputEvents();
            if (readInput) InputReader.Collect(scene.Input);
            if (frameSeconds > FramePacer.ActiveFrameSeconds && Raylib.GetTime() - frameStart >= FramePacer.ActiveFrameSeconds && InputArrived(scene.Input)) return;
        }
    }

    static bool InputArrived(InputState input) =>
        input.PointerEdges.Count > 0 || input.KeysPressed.Count > 0 || input.ScrollDelta != 0f || Raylib.GetMouseDelta() != System.Numerics.Vector2.Zero;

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
