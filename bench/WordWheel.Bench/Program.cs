using WordWheel.Bench;
using WordWheel.Headless;
using WordWheel.Platform.Storage;

// Frame-time, hitch, memory and CPU figures for the budgets; run with:
//   xvfb-run -a -s "-screen 0 2200x3900x24" dotnet run --project bench/WordWheel.Bench -c Release
// Parts: --headless, --window, --side-by-side (default: all three). Side by side: --pairs N (default 3);
// --game PATH measures another build of the game; --bare-msaa gives the bare loop 4x multisampling.
if (args.Contains("--alloc-types"))
{
    // Where the steady frames allocate: long runs of each scenario, allocation ticks by type.
    using var types = new AllocationTypes();
    PlayBench.Idle(false, 200_000); types.Print("idle");
    PlayBench.Dragging(false, 100_000); types.Print("dragging");
    PlayBench.Flights(false, 2_000); types.Print("flights (with release frames and rebuilds)");
    return;
}
bool all = !args.Contains("--headless") && !args.Contains("--window") && !args.Contains("--side-by-side");
int pairs = args.SkipWhile(a => a != "--pairs").Skip(1).Select(a => int.TryParse(a, out int n) ? n : 3).FirstOrDefault(3);
string? gameExe = args.SkipWhile(a => a != "--game").Skip(1).FirstOrDefault();

if (all || args.Contains("--headless"))
{
    Console.WriteLine("WordWheel benchmarks, headless (fixed 1/60 s steps; measured once tiering has settled)");
    Console.WriteLine($"start-up: scene build + first step   cold {PlayBench.StartUp(),7:F1} ms   warm {PlayBench.StartUp(),7:F1} ms");
    // First in the process: what a player meets the first time, compiled code and all.
    using (var events = new HeadlessGame(PlayBench.Play()))
        EventsBench.Print("player-visible events, headless with the draw list (logic only)", EventsBench.Run(events, EventsBench.Headless(events)));
    foreach (var drawList in new[] { false, true })
    {
        FrameBench.Print(PlayBench.Idle(drawList));
        FrameBench.Print(PlayBench.Dragging(drawList));
        var (flights, launch) = PlayBench.Flights(drawList);
        FrameBench.Print(flights);
        FrameBench.Print(launch);
    }
    var dir = Directory.CreateTempSubdirectory("wordwheel-bench-sqlite-").FullName;
    try
    {
        using var store = new SqliteStore(Path.Combine(dir, "save.db"));
        FrameBench.Print(PlayBench.Idle(true, store: store, name: "play: idle, real SQLite store (+draw list)"));
        var (flights, launch) = PlayBench.Flights(true, store: store, name: "real SQLite store");
        FrameBench.Print(flights);
        FrameBench.Print(launch);
    }
    finally
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
    var platform = PlatformScene.Build(400);
    FrameBench.Print(FrameBench.Run("platform: 400 objects + tweens", () => platform.Step(1f / 60f)));
    var ui = UiScene.Build(300);
    FrameBench.Print(FrameBench.Run("ui: 300 cells, layout + draw list", () => ui.Step(1f / 60f)));
}
if (all || args.Contains("--window")) WindowBench.Run(540, 960);
if (all || args.Contains("--side-by-side")) SideBySide.Run(pairs, gameExe, args.Contains("--bare-msaa"), (540, 960), (2160, 3840));
