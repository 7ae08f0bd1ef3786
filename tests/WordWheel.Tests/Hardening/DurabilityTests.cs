using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using WordWheel.Tests.Desktop;
using Xunit.Abstractions;

namespace WordWheel.Tests.Hardening;

/// <summary>
/// The real executable with its scripted player (<c>--autoplay</c>), killed with SIGKILL at random
/// moments, again and again over one data folder. Each restart must open the save as it was: what a run
/// logged as saved (written and committed) is what the next one reads at start-up, or more. Also a
/// second copy started on the same folder, a save that another program holds locked at start, and one
/// it locks in the middle of play.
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
            // Once this run has written something, kill it at a random moment of the next few seconds:
            // a plain sleep from start-up lets a slow (loaded) machine kill every run before it plays.
            WaitForFirstSave(run + 1, p);
            Thread.Sleep(TimeSpan.FromMilliseconds(rng.Next(0, run == 0 ? 5000 : 4000)));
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

    [NeedsDisplayFact]
    public void A_second_copy_and_a_save_locked_elsewhere_cost_the_player_nothing()
    {
        // A plays until it has saved something.
        using var a = Start(0, frames: 0);
        WaitForStarts(1, a);
        var until = DateTime.UtcNow.AddSeconds(60);
        while (Runs(ReadShared(Log))[0].Count < 2 && DateTime.UtcNow < until) Thread.Sleep(100);
        Assert.True(Runs(ReadShared(Log))[0].Count >= 2, "the first copy saved nothing within a minute");

        // B, on the same folder, says so and leaves.
        var errors = new System.Text.StringBuilder();
        using (var b = Start(1, frames: 30, errors))
        {
            Assert.True(b.WaitForExit(TimeSpan.FromMinutes(1)), "the second copy did not exit");
            b.WaitForExit();   // and its output is all read
            Assert.Equal(4, b.ExitCode);
        }
        Assert.Contains("already running", errors.ToString());
        Assert.False(a.HasExited, "the first copy stopped when the second one started");
        a.Kill();
        a.WaitForExit();
        var saved = Runs(ReadShared(Log))[0][^1];

        // Another program holds the save locked: C plays in memory and leaves the file alone.
        using (var holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(dir, "save.db")};Pooling=false"))
        {
            holder.Open();
            using (var cmd = holder.CreateCommand())
            {
                cmd.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE kv SET ivalue = ivalue;";
                cmd.ExecuteNonQuery();
            }
            using var c = Start(2, frames: 120);
            Assert.True(c.WaitForExit(TimeSpan.FromMinutes(1)), "the run over a locked save did not quit");
            Assert.Equal(0, c.ExitCode);
        }
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        var lines = ReadShared(Log);
        Assert.Contains(lines, l => l.Contains("Saved game is locked by another program"));

        // D, with the lock gone, reads the real save again.
        using (var d = Start(3, frames: 30))
        {
            Assert.True(d.WaitForExit(TimeSpan.FromMinutes(1)), "the last run did not quit");
            Assert.Equal(0, d.ExitCode);
        }
        Assert.Empty(Directory.GetFiles(dir, "save.db.broken-*"));
        var after = Runs(ReadShared(Log))[^1][0];
        output.WriteLine($"saved {saved} -> read after the lock {after}");
        Assert.True(after.Ordinal >= saved.Ordinal && after.Cash >= saved.Cash && after.Gold >= saved.Gold, $"read {after} after {saved} was saved");
    }

    [NeedsDisplayFact]
    public void A_lock_taken_on_the_save_mid_play_lets_play_go_on_and_everything_is_written_when_it_goes()
    {
        using var p = Start(0, frames: 0);
        WaitForStarts(1, p);
        WaitForFirstSave(1, p);
        var save = Path.Combine(dir, "save.db");
        using (var holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={save};Pooling=false"))
        {
            holder.Open();
            using (var cmd = holder.CreateCommand())
            {
                cmd.CommandText = "BEGIN IMMEDIATE";
                cmd.ExecuteNonQuery();
            }
            // Play goes on while the lock is held: the scripted player keeps finding words, in memory.
            var until = DateTime.UtcNow.AddSeconds(60);
            while (ReadShared(Log).Count(l => l.Contains("Autoplay unsaved (store in memory)")) < 3 && DateTime.UtcNow < until)
            {
                Assert.False(p.HasExited, "the game stopped while the save was locked");
                Thread.Sleep(100);
            }
            Assert.True(ReadShared(Log).Count(l => l.Contains("Autoplay unsaved (store in memory)")) >= 3, "play stood still while the save was locked");
        }
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        var back = DateTime.UtcNow.AddSeconds(60);
        while (!ReadShared(Log).Any(l => l.Contains("Saved game writable again")) && DateTime.UtcNow < back) Thread.Sleep(100);
        p.Kill();
        p.WaitForExit();
        var lines = ReadShared(Log);
        Assert.Contains(lines, l => l.Contains("Saved game writable again; wrote all"));

        // What was earned under the lock is on disk: the next start reads at least the last values played.
        var last = lines.Select(l => Played().Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value).Last();
        var lastCash = int.Parse(Regex.Match(last, @"cash=(-?\d+)").Groups[1].Value, CultureInfo.InvariantCulture);
        var lastOrdinal = int.Parse(Regex.Match(last, @"ordinal=(\d+)").Groups[1].Value, CultureInfo.InvariantCulture);
        using (var next = Start(1, frames: 30))
        {
            Assert.True(next.WaitForExit(TimeSpan.FromMinutes(1)), "the next run did not quit");
            Assert.Equal(0, next.ExitCode);
        }
        var start = Runs(ReadShared(Log))[^1][0];
        output.WriteLine($"last played {last} -> read at the next start {start}");
        Assert.True(start.Cash >= lastCash && start.Ordinal >= lastOrdinal, $"read {start} after {last} was played");
        Assert.Empty(Directory.GetFiles(dir, "save.db.broken-*"));
    }

    [GeneratedRegex(@"Autoplay (?:saved|unsaved \(store in memory\)): (.*)$")]
    private static partial Regex Played();

    Process Start(int run, int frames, System.Text.StringBuilder? errors = null)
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
        p.ErrorDataReceived += (_, e) => { if (errors != null && e.Data != null) lock (errors) errors.AppendLine(e.Data); };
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

    /// <summary>Waits until run number <paramref name="count"/> has logged a save of its own.</summary>
    void WaitForFirstSave(int count, Process p)
    {
        var until = DateTime.UtcNow.AddSeconds(90);
        while (DateTime.UtcNow < until)
        {
            var runs = Runs(ReadShared(Log));
            if (runs.Count >= count && runs[count - 1].Count >= 2) return;
            if (p.HasExited) Assert.Fail($"the game exited with {p.ExitCode} before it saved anything");
            Thread.Sleep(50);
        }
        p.Kill();
        Assert.Fail("the game saved nothing within 90 s of play");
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
