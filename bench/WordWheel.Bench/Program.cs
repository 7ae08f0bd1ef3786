using WordWheel.Bench;

// Frame-time and allocation figures for the budgets; run with: dotnet run --project bench/WordWheel.Bench -c Release
Console.WriteLine("WordWheel benchmarks (headless, fixed 1/60 s steps)");
var platform = PlatformScene.Build(400);
FrameBench.Print(FrameBench.Run("platform: 400 objects + tweens", () => platform.Step(1f / 60f)));
var ui = UiScene.Build(300);
FrameBench.Print(FrameBench.Run("ui: 300 cells, layout + draw list", () => ui.Step(1f / 60f)));
