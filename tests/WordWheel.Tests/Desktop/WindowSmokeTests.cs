/*
 * Starts the built game as a separate process and judges it by its exit code, console output, log
 * file and screenshot. The tests share Run, which starts the program, collects both output streams
 * and stops it if it takes too long. Tests that need a window carry NeedsDisplayFact and are
 * skipped on a Linux machine without a display, while those about options and the missing display
 * run anywhere. Each test has its own data folder, deleted afterwards.
 */
using System.Diagnostics;

namespace WordWheel.Tests.Desktop;

/// <summary>Runs only where a window can open; says why otherwise.</summary>
public sealed class NeedsDisplayFactAttribute : FactAttribute
{
    /// <summary>
    /// A Skip text makes xUnit report the test as skipped with that reason. On Linux either
    /// variable is enough to run it, and other systems are not checked.
    /// </summary>
    public NeedsDisplayFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "No DISPLAY: the window smoke test needs an X display (run the tests through tools/test.sh, which uses Xvfb)";
    }
}

/// <summary>The real executable, started as its own process.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ww-smoke").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [NeedsDisplayFact]
    public void The_game_opens_a_window_draws_frames_and_writes_the_screenshot()
    {
        var shot = Path.Combine(dir, "s.png");
        var run = Run(["--data-dir", dir, "--frames", "60", "--screenshot", shot, "--size", "540x960"]);

        Assert.True(run.Code == 0, $"exit {run.Code}: {run.Errors}");
        var png = PngImage.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // A window that was only cleared would give one colour, so more than 16 shows that
        // something was drawn.
        Assert.True(png.Pixels.Distinct().Count() > 16, "the screenshot is (nearly) one flat colour");
        var log = File.ReadAllText(Path.Combine(dir, "wordwheel.log"));
        Assert.Contains("First frame after", log);
    }

    [NeedsDisplayFact]
    public void The_console_gets_the_games_own_lines_and_no_sound_library_chatter()
    {
        var run = Run(["--data-dir", dir, "--frames", "30"]);
        Assert.True(run.Code == 0, $"exit {run.Code}: {run.Errors}");
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // These lines are printed by native sound libraries straight to the console, so they would
        // not pass through the game's own log.
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib") || l.Contains("AUDIO:") || l.StartsWith("Cannot connect to server"));
        // Where no device opens, that is said once.
        Assert.True(lines.Count(l => l.Contains("sound", StringComparison.OrdinalIgnoreCase)) <= 1, run.Errors);
    }

    [Fact]
    public void The_version_option_prints_the_name_and_version_and_opens_no_window()
    {
        var run = Run(["--version"], withoutDisplay: true);
        Assert.Equal((0, $"WordWheel {WordWheel.Platform.Core.BuildInfo.Version}"), (run.Code, run.Errors.Trim()));
    }

    [Theory]
    [InlineData("--frames nope", 2, "--frames wants")]
    [InlineData("--what", 2, "Unknown option")]
    [InlineData("--settings /nonexistent/settings.json", 2, "Settings file not found")]
    public void Bad_command_lines_exit_with_2_and_a_message(string line, int code, string message)
    {
        // The line is split at each space, so an argument in these cases cannot contain one.
        var run = Run(line.Split(' '));
        Assert.Equal(code, run.Code);
        Assert.Contains(message, run.Errors);
    }

    [Fact]
    public void Without_a_display_it_exits_with_3_and_says_so()
    {
        // Elsewhere a window does not depend on these two variables, so the case passes there
        // without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var run = Run(["--data-dir", dir, "--frames", "1"], withoutDisplay: true);
        Assert.Equal(3, run.Code);
        Assert.Contains("No display could be opened", run.Errors);
        Assert.DoesNotContain("Unhandled exception", run.Errors);
    }

    /// <summary>
    /// Runs the game to its end and returns the exit code with the text of both streams, standard
    /// error first. WindowStateTests uses it too.
    /// </summary>
    internal static (int Code, string Errors) Run(string[] args, bool withoutDisplay = false)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "WordWheel.dll");
        Assert.True(File.Exists(exe), $"WordWheel.dll not found beside the tests: {exe}");
        // The dotnet command line sets DOTNET_HOST_PATH, so the game runs on the same host as the
        // tests. Otherwise dotnet is looked up on the PATH.
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(exe);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The child gets a copy of the environment, so removing the variables here leaves the test
        // process as it was.
        if (withoutDisplay)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var p = Process.Start(psi)!;
        // Both streams are read while the game runs. If one were left unread, its pipe could fill
        // and block the game until the time limit.
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // Killing the whole tree also ends child processes that could hold the folder or the
            // pipes open.
            p.Kill(entireProcessTree: true);
            Assert.Fail("the game did not quit after its frames");
        }
        p.WaitForExit();
        return (p.ExitCode, errors.Result + output.Result);
    }
}
