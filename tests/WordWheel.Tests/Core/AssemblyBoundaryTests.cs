namespace WordWheel.Tests.Core;

public sealed class AssemblyBoundaryTests
{
    // The engine stays reusable and testable without a window: it knows neither the game nor Raylib.
    [Fact]
    public void The_platform_assembly_references_neither_the_game_nor_the_window_library()
    {
        var platform = typeof(WordWheel.Platform.Core.Scene).Assembly;
        var names = platform.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
        Assert.Contains(names, n => n.StartsWith("System", StringComparison.Ordinal));
        Assert.DoesNotContain(names, n => n.StartsWith("WordWheel", StringComparison.Ordinal));
        Assert.DoesNotContain(names, n => n.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    // The game, and the headless host that tests, the benchmark and the autoplayer drive it with, run without a window.
    [Theory]
    [InlineData(typeof(WordWheel.Game.GameBoot))]
    [InlineData(typeof(WordWheel.Headless.HeadlessGame))]
    public void The_game_and_its_headless_host_do_not_reference_the_window_library(Type inAssembly)
    {
        var names = inAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
        Assert.Contains("WordWheel.Platform", names);
        Assert.DoesNotContain(names, n => n.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
