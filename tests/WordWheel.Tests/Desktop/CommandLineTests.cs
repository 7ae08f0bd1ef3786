/*
 * Checks CommandLine.TryParse by splitting written command lines and reading back either the
 * options or the error text. It also ties the help text and README.md to DevStart.Screens, so a
 * developer screen added or renamed there must be changed in both.
 */
using WordWheel.Desktop;

namespace WordWheel.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// The empty line shows the defaults. Values may follow a space or an equals sign, and the x in
    /// a size may be either case. Frames of 0 means that no limit was given, since an explicit 0 is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("", 540, 960, 0, null, null)]
    [InlineData("--size 800x600", 800, 600, 0, null, null)]
    [InlineData("--size=1080X1920 --frames=5", 1080, 1920, 5, null, null)]
    [InlineData("--frames 60 --screenshot out/s.png", 540, 960, 60, "out/s.png", null)]
    [InlineData("--settings my.json --data-dir /tmp/ww", 540, 960, 0, null, "my.json")]
    public void Good_command_lines_give_their_options(string line, int w, int h, int frames, string? shot, string? settings)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var o, out var error), error);
        Assert.Equal((w, h, frames, shot, settings), (o.Width, o.Height, o.Frames, o.ScreenshotPath, o.SettingsPath));
    }

    [Theory]
    [InlineData("--seconds 12", 12.0)]
    [InlineData("--seconds=0.5 --frames 3", 0.5)]
    public void Seconds_bound_the_run(string line, double seconds)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var o, out var error), error);
        Assert.Equal(seconds, o.Seconds);
    }

    [Fact]
    public void The_help_text_and_the_readme_name_every_developer_screen_and_only_those()
    {
        var screens = WordWheel.Game.Screens.DevStart.Screens;
        // The names may start on the line after the description, but the capture ends at the next
        // line break, so the list itself has to stay on one line.
        var help = System.Text.RegularExpressions.Regex.Match(CommandLine.Usage, @"--start-screen NAME\s+developer: open on one of\s+([^\n]+)").Groups[1].Value;
        // Compares in sequence, so the order of the names counts as well.
        Assert.Equal(screens, help.Trim().Split(", "));

        // Single throws unless exactly one README line starts this way.
        var readme = File.ReadAllLines(Path.Combine(Repo.Root, "README.md")).Single(l => l.StartsWith("| `--start-screen NAME`"));
        // The row begins with a bar, so part 0 is empty, part 1 is the option and part 2 its
        // description. Any lower-case word in backticks there is taken for a screen name.
        var named = System.Text.RegularExpressions.Regex.Matches(readme.Split('|')[2], "`([a-z]+)`").Select(m => m.Groups[1].Value);
        Assert.Equal(screens, named);
    }

    [Fact]
    public void Data_dir_defaults_to_the_users_data_folder_and_takes_the_given_one()
    {
        Assert.True(CommandLine.TryParse([], out var d, out _));
        // Only the last folder name and rootedness are checked, because the parent folder depends
        // on the user and the system.
        Assert.Equal("WordWheel", Path.GetFileName(d.DataDir));
        Assert.True(Path.IsPathRooted(d.DataDir));
        Assert.True(CommandLine.TryParse(["--data-dir", "/tmp/ww"], out var o, out _));
        Assert.Equal("/tmp/ww", o.DataDir);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h --size 600x800")]
    public void Help_is_recognised(string line)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var o, out _));
        Assert.True(o.Help);
    }

    /// <summary>
    /// An option name such as --frames is not taken as the value of --size, while -3 or -5x960 is
    /// taken as a value and then refused for its range. NaN and 1e400, which double parsing turns
    /// into NaN and infinity, must be refused too, as must a frame count too large for an int.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option")]
    [InlineData("game.txt", "Unknown option")]
    [InlineData("--size", "needs a value")]
    [InlineData("--size --frames 3", "needs a value")]
    [InlineData("--data-dir=", "needs a value")]
    [InlineData("--size 540", "--size wants")]
    [InlineData("--size 540x", "--size wants")]
    [InlineData("--size -5x960", "--size wants")]
    [InlineData("--size 10x10", "--size wants")]
    [InlineData("--size 99999x960", "--size wants")]
    [InlineData("--frames 0", "--frames wants")]
    [InlineData("--frames -3", "--frames wants")]
    [InlineData("--frames ten", "--frames wants")]
    [InlineData("--frames 99999999999", "--frames wants")]
    [InlineData("--seconds 0", "--seconds wants")]
    [InlineData("--seconds -2", "--seconds wants")]
    [InlineData("--seconds NaN", "--seconds wants")]
    [InlineData("--seconds 1e400", "--seconds wants")]
    public void Bad_command_lines_say_what_is_wrong(string line, string message)
    {
        Assert.False(CommandLine.TryParse(Split(line), out _, out var error));
        Assert.Contains(message, error);
    }

    /// <summary>
    /// There is no quoting, so an argument with a space in it cannot be written this way. An empty
    /// line gives an empty array.
    /// </summary>
    static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
