using WordWheel.Bench;

// Frame-time and allocation figures for the budgets; run with: dotnet run --project bench/WordWheel.Bench -c Release
if (args.Contains("--alloc-types"))
{
    // Where the steady frames allocate: long runs of each scenario, allocation ticks by type.
    using var types = new AllocationTypes();
    PlayBench.Idle(false, 200_000); types.Print("idle");
    PlayBench.Dragging(false, 100_000); types.Print("dragging");
    PlayBench.Flights(false, 2_000); types.Print("flights (with release frames and rebuilds)");
    return;
}
Console.WriteLine("WordWheel benchmarks (headless, fixed 1/60 s steps)");
Console.WriteLine($"start-up: scene build + first step   cold {PlayBench.StartUp(),7:F1} ms   warm {PlayBench.StartUp(),7:F1} ms");
foreach (var drawList in new[] { false, true })
{
    FrameBench.Print(PlayBench.Idle(drawList));
    FrameBench.Print(PlayBench.Dragging(drawList));
    var (flights, launch) = PlayBench.Flights(drawList);
    FrameBench.Print(flights);
    FrameBench.Print(launch);
}
var platform = PlatformScene.Build(400);
FrameBench.Print(FrameBench.Run("platform: 400 objects + tweens", () => platform.Step(1f / 60f)));
var ui = UiScene.Build(300);
FrameBench.Print(FrameBench.Run("ui: 300 cells, layout + draw list", () => ui.Step(1f / 60f)));
