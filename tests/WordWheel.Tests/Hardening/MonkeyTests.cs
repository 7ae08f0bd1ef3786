using WordWheel.Game.Player;
using WordWheel.Platform.Storage;
using WordWheel.Tests.Harness;
using Xunit.Abstractions;

namespace WordWheel.Tests.Hardening;

/// <summary>
/// Random input through the whole game, six seeds of 25,000 input events each. A failure names its
/// seed and event; replay it by running only that seed's case.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    public const int EventsPerSeed = 25_000;

    [Theory]
    [InlineData(11, null)]
    [InlineData(23, null)]
    [InlineData(37, null)]
    [InlineData(58, "2,1,3")]
    [InlineData(71, "4,0,0")]
    [InlineData(94, "5,4,5")]
    public void Random_play_breaks_nothing(int seed, string? furthest)
    {
        // Some runs start deep in the world, where boards are bigger.
        var store = new MemoryStore();
        if (furthest != null) store.SetString(PlayerKeys.MaxProgress, furthest);
        using var game = new GameHarness(seed, store: store);
        var monkey = new Monkey(game, seed);
        monkey.Run(EventsPerSeed);
        output.WriteLine($"seed {seed}: {monkey.Completions} boards completed, furthest level {monkey.FurthestLevel}, " +
                         $"peak {monkey.PeakObjects} objects / {monkey.PeakRoutines} routines");
        // Without real progress the run would only have poked at the home screen.
        Assert.True(monkey.Completions >= 5, $"seed {seed} completed only {monkey.Completions} boards");
    }
}
