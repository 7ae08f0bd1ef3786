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

    [Fact]
    public void The_game_assembly_does_not_reference_the_window_library()
    {
        var game = typeof(WordWheel.Game.GameBoot).Assembly;
        var names = game.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
        Assert.Contains("WordWheel.Platform", names);
        Assert.DoesNotContain(names, n => n.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
