using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using WordWheel.Tests.Desktop;
using Xunit.Abstractions;

namespace WordWheel.Tests.Hardening;

/// <summary>
/// The real executable with its scripted player (<c>--autoplay</c>), killed with SIGKILL at random
/// moments, again and again over one data folder. Each restart must open the save as it was: what a run
/// logged as saved (written and committed) is what the next one reads at start-up, or more.
/// </summary>
public sealed partial class DurabilityTests(ITestOutputHelper output) : IDisposable
{
    const int Kills = 10;
    readonly string dir = Directory.CreateTempSubdirectory("ww-kill").FullName;
    string Log => Path.Combine(dir, "wordwheel.log");

    public void Dispose() => Directory.Delete(dir, true);

    [GeneratedRegex(@"Autoplay (start: seed \d+;|saved:) furthest=(\S+) ordinal=(\d+) cash=(-?\d+) gold=(-?\d+)")]
    private static partial Regex Report();

    readonly record struct Values(bool Start, string Furthest, int Ordinal, int Cash, int Gold);

    [NeedsDisplayFact]
    public void Killed_mid_play_again_and_again_the_save_keeps_every_level_and_balance_it_had()
    {
        var rng = new Random(2024);
        for (int run = 0; run < Kills; run++)
        {
            using var p = Start(run, frames: 0);
            WaitForStarts(run + 1, p);
            // The first run also sits through the help pop-up; later ones need less to reach play.
            Thread.Sleep(TimeSpan.FromMilliseconds(rng.Next(run == 0 ? 4000 : 2000, run == 0 ? 9000 : 7000)));
            p.Kill();
            p.WaitForExit();
        }
        // One more run, quitting by itself, to read what the last kill left.
        using (var last = Start(Kills, frames: 30))
        {
            Assert.True(last.WaitForExit(TimeSpan.FromMinutes(1)), "the final run did not quit");
            Assert.Equal(0, last.ExitCode);
        }

        var lines = File.ReadAllLines(Log);
        Assert.DoesNotContain(lines, l => l.Contains("Saved game unreadable") || l.Contains("Saved game cannot be written") || l.Contains("write failed"));
        Assert.Empty(Directory.GetFiles(dir, "save.db.broken-*"));

        var runs = Runs(lines);
        Assert.Equal(Kills + 1, runs.Count);
        for (int i = 1; i < runs.Count; i++)
        {
            var before = runs[i - 1][^1];
            var after = runs[i][0];
            output.WriteLine($"run {i}: last saved {before} -> read at start {after}");
            Assert.True(after.Ordinal >= before.Ordinal, $"run {i} started at level {after.Ordinal} after {before.Ordinal} was saved");
            Assert.True(after.Cash >= before.Cash && after.Gold >= before.Gold, $"run {i} read {after} after {before} was saved");
            bool fresh = after.Furthest == "-" && after.Cash == 0 && after.Gold == 0;
            Assert.False(fresh && (before.Ordinal > 0 || before.Cash > 0 || before.Gold > 0), $"run {i} started from a fresh store");
        }
        // The scripted player got somewhere, so the kills hit a save that was being written.
        var end = runs[^1][0];
        Assert.True(end.Ordinal >= 2, $"only {end.Ordinal} levels were completed over {Kills} runs");
    }

    Process Start(int run, int frames)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "WordWheel.dll");
        Assert.True(File.Exists(exe), $"WordWheel.dll not found beside the tests: {exe}");
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        psi.ArgumentList.Add(exe);
        foreach (var a in new[] { "--data-dir", dir, "--autoplay", (run + 1).ToString(CultureInfo.InvariantCulture) }) psi.ArgumentList.Add(a);
        if (frames > 0) { psi.ArgumentList.Add("--frames"); psi.ArgumentList.Add(frames.ToString(CultureInfo.InvariantCulture)); }
        // No simulated ads: an interstitial would only hold the scripted player up.
        psi.Environment["WORDWHEEL_ADSOFF"] = "1";
        var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>Waits until the log holds <paramref name="count"/> start lines, so the kill lands while it plays.</summary>
    void WaitForStarts(int count, Process p)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < until)
        {
            if (File.Exists(Log) && Runs(ReadShared(Log)).Count >= count) return;
            if (p.HasExited) Assert.Fail($"the game exited with {p.ExitCode} before it started playing");
            Thread.Sleep(50);
        }
        p.Kill();
        Assert.Fail("the game did not start playing within a minute");
    }

    static string[] ReadShared(string file)
    {
        using var s = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var r = new StreamReader(s);
        return r.ReadToEnd().Split('\n');
    }

    /// <summary>The reports of each run: its start line, then every "saved" line.</summary>
    static List<List<Values>> Runs(IEnumerable<string> lines)
    {
        var runs = new List<List<Values>>();
        foreach (var line in lines)
        {
            var m = Report().Match(line);
            if (!m.Success) continue;
            var v = new Values(m.Groups[1].Value.StartsWith("start", StringComparison.Ordinal), m.Groups[2].Value,
                int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture),
                int.Parse(m.Groups[5].Value, CultureInfo.InvariantCulture));
            if (v.Start) runs.Add(new List<Values>());
            if (runs.Count > 0) runs[^1].Add(v);
        }
        return runs;
    }
}
