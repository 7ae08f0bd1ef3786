using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace WordWheel.Bench;

/// <summary>
/// The game's executable against a bare Raylib-cs loop that draws a similar screen (bench/BareLoop),
/// each a process of its own, taken in turn (game, bare, game, bare ...) so drift on a shared machine
/// hits both: launch to first frame, CPU over 12 s resting on the play screen, CPU over 12 s of play
/// (the scripted player), and the peak resident memory, at each window size. Figures are medians; the
/// ratios are game over bare, pair by pair.
/// </summary>
public static partial class SideBySide
{
    const double From = 3, To = 15, Length = 16;

    /// <param name="gameExe">Another build of the game to measure (an older one, for a before-and-after); this tree's by default.</param>
    /// <param name="bareMsaa">Give the bare loop 4x multisampling (to match a game that has it on).</param>
    public static void Run(int pairs, string? gameExe, bool bareMsaa, params (int W, int H)[] sizes)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("side by side: skipped, no display (run under xvfb-run -a with a screen of 2160x3840 or more)");
            return;
        }
        var root = RepoRoot();
        var game = gameExe ?? Path.Combine(root, "src/Desktop/bin/Release/net10.0/WordWheel");
        var bare = Path.Combine(root, "bench/BareLoop/bin/Release/net10.0/BareLoop");
        var assets = Path.Combine(root, "assets");
        foreach (var exe in new[] { game, bare })
            if (!File.Exists(exe)) { Console.WriteLine($"side by side: skipped, {exe} not built (build the solution in Release)"); return; }
        var data = Directory.CreateTempSubdirectory("wordwheel-side-").FullName;
        var flags = bareMsaa ? new[] { "--msaa" } : [];
        try
        {
            foreach (var (w, h) in sizes)
            {
                string size = $"{w}x{h}";
                var dir = Path.Combine(data, size);
                // Warm the disk cache and make the save once; not counted.
                Launch(game, ["--data-dir", dir, "--size", size, "--frames", "2"]);
                Launch(bare, ["--assets", assets, "--size", size, "--frames", "2", .. flags]);
                var start = new List<(double, double)>();
                var idle = new List<(double, double)>();
                var play = new List<(double, double)>();
                var peak = new List<(double, double)>();
                for (int p = 0; p < pairs; p++)
                {
                    double g = FirstFrame(game, ["--data-dir", dir, "--size", size, "--frames", "2"], Path.Combine(dir, "wordwheel.log"));
                    double b = FirstFrame(bare, ["--assets", assets, "--size", size, "--frames", "2", .. flags], null);
                    start.Add((g, b));
                    var gi = Launch(game, ["--data-dir", dir, "--size", size, "--start-screen", "play", "--seconds", Num(Length)]);
                    var bi = Launch(bare, ["--assets", assets, "--size", size, "--seconds", Num(Length), .. flags]);
                    idle.Add((gi.Cpu, bi.Cpu));
                    var gp = Launch(game, ["--data-dir", dir + "-play" + p, "--size", size, "--autoplay", (p + 1).ToString(CultureInfo.InvariantCulture), "--seconds", Num(Length)], ads: false);
                    var bp = Launch(bare, ["--assets", assets, "--size", size, "--seconds", Num(Length), .. flags]);
                    play.Add((gp.Cpu, bp.Cpu));
                    peak.Add((Math.Max(gi.PeakMiB, gp.PeakMiB), Math.Max(bi.PeakMiB, bp.PeakMiB)));
                }
                Console.WriteLine($"side by side {size} ({pairs} pairs, medians; ratio = game / bare loop, pair by pair)");
                Row("launch to first frame", start, "ms", "F0");
                Row($"CPU resting on the play screen, {To - From:F0} s", idle, "core-s", "F2");
                Row($"CPU while playing, {To - From:F0} s", play, "core-s", "F2");
                Row("peak resident memory", peak, "MiB", "F0");
            }
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    static void Row(string name, List<(double Game, double Bare)> pairs, string unit, string format)
    {
        double g = Median(pairs.Select(p => p.Game)), b = Median(pairs.Select(p => p.Bare));
        double r = Median(pairs.Select(p => p.Bare > 0 ? p.Game / p.Bare : double.NaN));
        Console.WriteLine($"  {name,-40} game {g.ToString(format, CultureInfo.InvariantCulture),8} {unit,-6}  bare {b.ToString(format, CultureInfo.InvariantCulture),8} {unit,-6}  ratio {r,5:F2}");
    }

    static double Median(IEnumerable<double> values)
    {
        var v = values.Where(double.IsFinite).Order().ToArray();
        return v.Length == 0 ? double.NaN : v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }

    static string Num(double v) => v.ToString(CultureInfo.InvariantCulture);

    static double FirstFrame(string exe, string[] args, string? log)
    {
        long logStart = log != null && File.Exists(log) ? new FileInfo(log).Length : 0;
        var run = Launch(exe, args);
        var text = log != null ? ReadFrom(log, logStart) : run.Output;
        var m = FirstFrameLine().Match(text);
        return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    static string ReadFrom(string path, long offset)
    {
        using var f = File.OpenRead(path);
        f.Seek(offset, SeekOrigin.Begin);
        return new StreamReader(f).ReadToEnd();
    }

    readonly record struct Usage(double Cpu, double PeakMiB, string Output);

    /// <summary>Runs to the end; CPU is what the process used between <see cref="From"/> and <see cref="To"/> seconds after launch.</summary>
    static Usage Launch(string exe, string[] args, bool ads = true)
    {
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (!ads) psi.Environment["WORDWHEEL_ADSOFF"] = "1";
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        double? atFrom = null, atTo = null, peak = 0;
        while (!p.HasExited)
        {
            var (cpu, hwm) = Sample(p.Id);
            if (hwm > 0) peak = Math.Max(peak.Value, hwm);
            double t = clock.Elapsed.TotalSeconds;
            if (atFrom == null && t >= From && cpu >= 0) atFrom = cpu;
            if (atTo == null && t >= To && cpu >= 0) atTo = cpu;
            Thread.Sleep(20);
        }
        p.WaitForExit();
        double used = atFrom != null && atTo != null ? atTo.Value - atFrom.Value : double.NaN;
        return new Usage(used, peak!.Value, output.Result + errors.Result);
    }

    /// <summary>CPU seconds (user + system, all threads) and the peak resident set in MiB, from /proc.</summary>
    static (double Cpu, double PeakMiB) Sample(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            double cpu = (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
            double peak = 0;
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    peak = long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
            return (cpu, peak);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return (-1, 0);
        }
    }

    static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "WordWheel.slnx"))) return d.FullName;
        return Directory.GetCurrentDirectory();
    }

    [GeneratedRegex(@"First frame after (\d+) ms")]
    private static partial Regex FirstFrameLine();
}
