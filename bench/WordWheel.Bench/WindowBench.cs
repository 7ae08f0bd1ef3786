using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using WordWheel.Desktop.Rendering;
using WordWheel.Headless;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;

namespace WordWheel.Bench;

/// <summary>
/// The real renderer in a real window (under Xvfb on a machine without a display): the player-visible
/// events and the steady play screen, timing logic plus draw submission (the scene step and the
/// renderer's calls, up to the swap) and, apart, the whole frame with the rasteriser's work and the swap;
/// then memory over many window sizes (every text at a new size each time). The first screens' pictures
/// and text sizes are made ready behind the loading bar, and its code compiled, as the game does it. No frame limiter and no
/// vsync, so nothing waits.
/// </summary>
public static class WindowBench
{
    public static void Run(int width, int height)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"window {width}x{height}: skipped, no display (run under xvfb-run -a)");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "WordWheel bench");
        Raylib.SetTargetFPS(0);
        using var game = new HeadlessGame(PlayBench.Play() with { Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight() });
        var renderer = new RaylibRenderer(AssetStore.Current);
        var warm = new Warmup();
        var scene = game.Scene;
        GameObject?[] next = [game.Root.Manager.GamePanel, scene.Find("PlayTemplates")];
        warm.Collect(scene, scene.Roots, next, texts: false);
        renderer.Prefetch(warm.SpritePaths).Wait();
        warm.Collect(scene, scene.Roots, next, texts: true);
        // As the game does after its first frame.
        WordWheel.Desktop.Prejit.Start(typeof(WordWheel.Game.GameBoot).Assembly, typeof(Scene).Assembly, typeof(RaylibRenderer).Assembly);
        var sw = new Stopwatch();
        double lastWhole = 0;
        double Frame()
        {
            sw.Restart();
            scene.Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            game.Step();
            Raylib.BeginDrawing();
            renderer.Draw(scene.DrawList);
            if (!warm.Done) warm.Step(renderer, 3);
            double submit = sw.Elapsed.TotalMicroseconds;
            Raylib.EndDrawing();
            lastWhole = sw.Elapsed.TotalMicroseconds;
            return submit;
        }
        try
        {
            EventsBench.Print($"window {width}x{height}: player-visible events (logic + draw submission)", EventsBench.Run(game, Frame));
            PlayBench.Open(game, 3);
            Steady($"window {width}x{height}: play, idle", Frame, () => { }, () => lastWhole);
            var path = DragPath(game);
            int i = 0;
            Steady($"window {width}x{height}: play, dragging", Frame, () => game.QueuePointer(path[i++ % path.Count], true), () => lastWhole);
            game.QueuePointer(path[0], false);
            Console.WriteLine($"window {width}x{height}: font atlases held {renderer.FontAtlases}, {renderer.FontAtlasBytes / 1048576.0:F1} MiB; resident {Resident():F0} MiB");
            Resizes(width, height, renderer, () => Frame());
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The play screen at 40 window sizes, twice over: memory must level off, not grow with each size drawn.</summary>
    static void Resizes(int width, int height, RaylibRenderer renderer, Action frame)
    {
        var sizes = Enumerable.Range(0, 40).Select(k => (W: 400 + k * 37, H: (int)((400 + k * 37) * (k % 2 == 0 ? 16f / 9f : 4f / 3f)))).ToArray();
        for (int pass = 1; pass <= 2; pass++)
        {
            foreach (var (w, h) in sizes)
            {
                Raylib.SetWindowSize(w, h);
                for (int f = 0; f < 20; f++) frame();
            }
            GC.Collect();
            Console.WriteLine($"window: {pass * sizes.Length} sizes from {sizes[0].W}x{sizes[0].H} to {sizes[^1].W}x{sizes[^1].H}: font atlases held {renderer.FontAtlases}, " +
                              $"{renderer.FontAtlasBytes / 1048576.0:F1} MiB; resident {Resident():F0} MiB, peak {Peak():F0} MiB");
        }
        Raylib.SetWindowSize(width, height);
    }

    static double Resident()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / 1048576.0;
    }

    static double Peak()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / 1048576.0;
    }

    static void Steady(string name, Func<double> frame, Action input, Func<double> whole)
    {
        Tiering.Settle(() => { input(); frame(); });
        var submit = new Sampler();
        var full = new Sampler();
        for (int f = 0; f < 600; f++)
        {
            input();
            submit.Add(frame());
            full.Add(whole());
        }
        FrameBench.Print(submit.Result(name + ", logic + submission"));
        FrameBench.Print(full.Result(name + ", whole frame"));
    }

    static List<Vector2> DragPath(HeadlessGame game)
    {
        var path = new List<Vector2>();
        int n = game.Wheel.Transform.ChildCount;
        var order = Enumerable.Range(0, n).Concat(Enumerable.Range(0, n - 1).Reverse()).ToArray();
        for (int k = 0; k + 1 < order.Length; k++)
            for (int s = 0; s < 6; s++) path.Add(Vector2.Lerp(game.TilePixel(order[k]), game.TilePixel(order[k + 1]), s / 6f));
        return path;
    }
}
