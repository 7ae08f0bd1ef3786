using System.Diagnostics;
using WordWheel.Headless;

namespace WordWheel.Bench;

/// <summary>
/// What a player sees as a hitch: the frames right after opening the first level from the home screen,
/// the first answer's flights, the first pop-up, the chapter and level grids, each the first time in
/// the process and again. Reports the worst frame of each and the frames it took.
/// </summary>
public static class EventsBench
{
    /// <param name="frame">Runs one frame (the step with its input already set) and returns the microseconds to report for it.</param>
    public static List<(string Name, double WorstMs, int Frames)> Run(HeadlessGame game, Func<double> frame)
    {
        var results = new List<(string, double, int)>();
        var d = game.Data;
        var m = game.Root.Manager;
        void Event(string name, Action start, Func<bool>? done = null, int after = 30)
        {
            start();
            double worst = 0;
            int n = 0;
            for (; n < 240 && done != null && !done(); n++) worst = Math.Max(worst, frame());
            for (int i = 0; i < after; i++, n++) worst = Math.Max(worst, frame());
            results.Add((name, worst / 1000.0, n));
        }
        void Settle(int frames) { for (int i = 0; i < frames; i++) frame(); }

        Settle(240); // the home screen and its loading bar
        foreach (var pass in new[] { "first", "again" })
        {
            int level = pass == "first" ? 1 : 2;
            Event($"level build from home ({pass})", () =>
            {
                (d.ChosenThemeIndex, d.ChosenChapterIndex, d.ChosenLevelIndex) = (0, 0, level);
                d.FormatChosenWord();
                m.ShowGamePanel();
            }, () => game.Panel.IsBoardReady && game.Wheel.Transform.ChildCount == d.Word.Length);
            Settle(90);
            var answer = d.Answers[0];
            var tiles = game.TilesFor(answer);
            foreach (var t in tiles) { game.QueuePointer(game.TilePixel(t), true); frame(); }
            Event($"answer release and flights ({pass})", () => game.QueuePointer(game.TilePixel(tiles[^1]), false), after: 60);
            Event($"currency flight ({pass})", () => m.ShowReward("gold", game.Wheel.Transform.Position), after: 60);
            Event($"settings pop-up opens ({pass})", m.ShowSettingPanel, after: 40);
            Event($"settings pop-up closes ({pass})", m.HideSettingPanel, after: 40);
            Event($"chapter grid opens ({pass})", m.ShowSelectLevelPanel, after: 40);
            Event($"level grid opens ({pass})", m.ShowSelectWorldPanel, after: 40);
            Event($"home again ({pass})", m.ShowHomePanel, after: 40);
        }
        return results;
    }

    public static void Print(string title, List<(string Name, double WorstMs, int Frames)> results)
    {
        Console.WriteLine(title);
        foreach (var (name, worst, frames) in results)
            Console.WriteLine($"  {name,-44} worst frame {worst,7:F2} ms   over {frames,3} frames");
        Console.WriteLine($"  {"worst of all",-44} {results.Max(r => r.WorstMs),7:F2} ms");
    }

    /// <summary>A headless frame: the step and (if on) the draw list, timed.</summary>
    public static Func<double> Headless(HeadlessGame game)
    {
        var sw = new Stopwatch();
        return () =>
        {
            sw.Restart();
            game.Step();
            return sw.Elapsed.TotalMicroseconds;
        };
    }
}
