using System.Diagnostics;
using System.Numerics;
using WordWheel.Headless;
using WordWheel.Platform.Storage;

namespace WordWheel.Bench;

/// <summary>The play screen of the real game: idle, a held drag over the wheel, and the letter flights after an answer.</summary>
public static class PlayBench
{
    /// <summary>Build and first step of a fresh scene, in milliseconds; the first call includes loading and JIT.</summary>
    public static double StartUp()
    {
        var sw = Stopwatch.StartNew();
        using var game = new HeadlessGame(Play());
        return sw.Elapsed.TotalMilliseconds;
    }

    public static FrameBench.Result Idle(bool drawList, int frames = 3000, IKeyValueStore? store = null, string? name = null)
    {
        using var game = new HeadlessGame(Play(drawList, store));
        Open(game, 1);
        return FrameBench.Run(name ?? (drawList ? "play: idle (+draw list)" : "play: idle"), () => game.Step(), frames: frames);
    }

    /// <summary>The pointer stays down and glides tile to tile, out to the last and back again, so tiles join and leave the word.</summary>
    public static FrameBench.Result Dragging(bool drawList, int frames = 3000)
    {
        using var game = new HeadlessGame(Play(drawList));
        Open(game, 1);
        var path = new List<Vector2>();
        int n = game.Wheel.Transform.ChildCount;
        var order = Enumerable.Range(0, n).Concat(Enumerable.Range(0, n - 1).Reverse()).ToArray();
        const int between = 6;
        for (int k = 0; k + 1 < order.Length; k++)
        {
            var a = game.TilePixel(order[k]);
            var b = game.TilePixel(order[k + 1]);
            for (int s = 0; s < between; s++) path.Add(Vector2.Lerp(a, b, s / (float)between));
        }
        int i = 0;
        return FrameBench.Run(drawList ? "play: dragging (+draw list)" : "play: dragging", () => game.Pointer(path[i++ % path.Count], true), frames: frames);
    }

    /// <summary>
    /// Spells an answer, then measures the frames while its letters fly to the board; the release frame
    /// (where the flights are launched) and the board rebuild between rounds are measured apart or not at all.
    /// </summary>
    public static (FrameBench.Result Flights, FrameBench.Result Launch) Flights(bool drawList, int rounds = 120, IKeyValueStore? store = null, string? name = null)
    {
        using var game = new HeadlessGame(Play(drawList, store));
        Open(game, 1);
        var flights = new Sampler();
        var launch = new Sampler();
        for (int r = 0; r < rounds; r++)
        {
            var answer = game.Data.Answers[r % game.Data.Answers.Count];
            var tiles = game.TilesFor(answer);
            foreach (var t in tiles) game.Pointer(game.TilePixel(t), true);
            var last = game.TilePixel(tiles[^1]);
            launch.Frame(() => game.Pointer(last, false));
            // Flights take well under a second; leave the first few rounds out as warm-up.
            for (int f = 0; f < 40; f++)
                if (r >= 5) flights.Frame(() => game.Step());
                else game.Step();
            game.Panel.UpdateLevel();
            game.Step(30);
        }
        var suffix = (name != null ? ", " + name : "") + (drawList ? " (+draw list)" : "");
        return (flights.Result("play: letter flights" + suffix), launch.Result("play: answer release frame" + suffix));
    }

    /// <summary>
    /// Opens a level of the first chapter for a scenario: the help pop-up stays up a second, closes, and a
    /// second passes, so the measured frames start from the same state in every run.
    /// </summary>
    public static void Open(HeadlessGame game, int level)
    {
        game.OpenLevel(0, 0, level, dismissHelp: false);
        game.Step(60);
        if (game.Manager.HowPlayPanel.ActiveSelf) game.Manager.HideHowPlayPanel();
        game.Step(60);
    }

    /// <summary>The game as every scenario plays it: the scripted services of the tests, on a memory store unless given one.</summary>
    public static HeadlessOptions Play(bool drawList = true, IKeyValueStore? store = null) => new() { DrawList = drawList, Store = store };
}
