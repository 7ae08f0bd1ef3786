/*
 * Starts the built WordWheel.dll as a child process and judges it by its exit code, its standard
 * error and the wordwheel.log it leaves in the data folder. Run removes the inherited data folder
 * variable, and the display variables unless asked to keep them, so the result depends on what the
 * test passes in. Each test works in its own temporary folder.
 */
using System.Diagnostics;
using WordWheel.Platform.Storage;

namespace WordWheel.Tests.Desktop;

/// <summary>Which data folder the executable uses, and that it keeps it to itself. No window needed: both are settled before one opens.</summary>
public sealed class DataFolderTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ww-folder").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WORDWHEEL_DATADIR_chooses_the_folder_unless_the_command_line_names_one(bool commandLine)
    {
        if (!OperatingSystem.IsLinux()) return;   // elsewhere a missing DISPLAY does not stop the window
        var fromEnv = Path.Combine(dir, "env");
        var fromArgs = Path.Combine(dir, "args");
        // The variable is set in both cases; only the arguments differ.
        var args = commandLine ? new[] { "--data-dir", fromArgs, "--frames", "1" } : new[] { "--frames", "1" };
        var (code, _) = Run(args, new() { ["WORDWHEEL_DATADIR"] = fromEnv });
        Assert.Equal(3, code);   // no display here: the log says so in the folder that was chosen
        var used = commandLine ? fromArgs : fromEnv;
        var log = File.ReadAllText(Path.Combine(used, "wordwheel.log"));
        Assert.Contains($"data in {used}", log);
        Assert.Equal(!commandLine, log.Contains("(from WORDWHEEL_DATADIR)"));
        // When the command line wins, the folder from the variable must not even be created.
        Assert.Equal(!commandLine, Directory.Exists(fromEnv));
    }

    [Fact]
    public void A_folder_in_use_by_a_running_copy_makes_a_second_one_exit_with_4()
    {
        // The test process holds the lock in place of a running game until the method ends. Exit
        // code 4 and not 3, with no display, shows that the lock is tried before the window.
        using var held = DataFolderLock.TryTake(dir);
        Assert.NotNull(held);
        var (code, errors) = Run(["--data-dir", dir, "--frames", "1"], new());
        Assert.Equal(4, code);
        Assert.Contains("already running", errors);
        Assert.Contains("this copy exits", File.ReadAllText(Path.Combine(dir, "wordwheel.log")));
    }

    [NeedsDisplayFact]
    public void A_log_and_an_outbox_that_are_FIFOs_do_not_hang_the_game()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Opening a FIFO for writing normally blocks until something reads it, and nothing does
        // here. A game that hung on it would be killed by Run after two minutes and fail the exit
        // code check.
        foreach (var name in new[] { "wordwheel.log", "attribution-outbox.jsonl" })
            using (var mk = Process.Start("mkfifo", Path.Combine(dir, name))) mk.WaitForExit();
        var (code, errors) = Run(["--data-dir", dir, "--frames", "30"], new() { ["WORDWHEEL_ADSOFF"] = "1" }, display: true);
        Assert.Equal(0, code);
        Assert.Contains("Log file is not a regular file, logging to the console only", errors);
        Assert.Contains("Attribution: outbox not writable", errors);
        // The FIFO must still be there, not replaced by an ordinary file.
        Assert.Equal(FileKind.Other, FileKinds.Of(Path.Combine(dir, "wordwheel.log")));
    }

    static (int Code, string Errors) Run(string[] args, Dictionary<string, string> env, bool display = false)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "WordWheel.dll");
        // The dotnet command line sets DOTNET_HOST_PATH for its children; without it, dotnet is
        // looked up on the PATH.
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(exe);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (!display)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        // Removed before the test's own values go in, so a value from the developer's shell cannot
        // leak through.
        psi.Environment.Remove("WORDWHEEL_DATADIR");
        foreach (var (k, v) in env) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the child runs, since a full pipe would block it and it
        // would never exit.
        var errors = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2))) p.Kill(entireProcessTree: true);
        // Kill does not wait for the process to end, and ExitCode throws until it has.
        p.WaitForExit();
        return (p.ExitCode, errors.Result);
    }
}
