using System.Text.RegularExpressions;
using WordWheel.Game;
using WordWheel.Game.Player;

namespace WordWheel.Tests.Desktop;

/// <summary>The real executable's window: the size it opens at, kept in the save, and the minimum it holds.</summary>
public sealed class WindowStateTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ww-window").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    void Seed(Action<WordWheel.Platform.Storage.SqliteStore> write)
    {
        using var store = SavedGame.Open(dir);
        write(store);
    }

    string? Stored(string key)
    {
        using var store = SavedGame.Open(dir);
        return store.HasKey(key) ? store.GetString(key) : null;
    }

    (int W, int H) Shot(params string[] extra)
    {
        var shot = Path.Combine(dir, "s.png");
        File.Delete(shot);
        var run = WindowSmokeTests.Run(["--data-dir", dir, "--frames", "20", "--screenshot", shot, .. extra]);
        Assert.True(run.Code == 0, $"exit {run.Code}: {run.Errors}");
        var png = PngImage.Read(shot);
        return (png.Width, png.Height);
    }

    string Log => File.ReadAllText(Path.Combine(dir, "wordwheel.log"));

    [NeedsDisplayFact]
    public void The_remembered_window_and_fullscreen_open_again_and_the_size_never_goes_below_the_minimum()
    {
        // A window the player left at 700x800 opens at that size; --size wins over it and is not stored.
        Seed(s => s.SetString(OptionKeys.WindowRect, "40,50,700,800"));
        Assert.Equal((700, 800), Shot());
        Assert.Equal((600, 900), Shot("--size", "600x900"));
        Assert.Equal("40,50,700,800", Stored(OptionKeys.WindowRect));

        // Fullscreen is remembered: it opens borderless at the monitor's size, and the windowed size stays kept for later.
        Seed(s => s.SetInt(OptionKeys.IsFullscreen, 1));
        var full = Shot();
        var m = Regex.Match(Log, @"Fullscreen on at (\d+)x(\d+)");
        Assert.True(m.Success, "no fullscreen line in the log");
        Assert.Equal((int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value)), full);
        Assert.NotEqual((700, 800), full);
        Assert.Equal("40,50,700,800", Stored(OptionKeys.WindowRect));
        Seed(s => s.SetInt(OptionKeys.IsFullscreen, 0));

        // Below the minimum, asked for or remembered, the window opens at the minimum and says so.
        Assert.Equal((270, 480), Shot("--size", "200x300"));
        Seed(s => s.SetString(OptionKeys.WindowRect, "40,50,100,900"));
        Assert.Equal((270, 900), Shot());
        Assert.Contains("below the minimum 270x480", Log);
        // The art tool's icon is found and read.
        Assert.DoesNotContain("Window icon", Log);
    }
}
