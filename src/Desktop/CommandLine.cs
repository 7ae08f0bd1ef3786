/*
 * Turns the argument list into an immutable options record, or into one error message for the
 * user. TryParse walks the arguments once from left to right, swaps the record for a changed copy
 * at each recognised option, and stops at the first problem. Numbers are read with the invariant
 * culture, so the same command line means the same on every machine. Nothing is acted on here: the
 * window and its frame loop read the record later.
 */
using System.Globalization;

namespace WordWheel.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Worked out for each new record, before any option is read. DataDirGiven is therefore the
    /// only sign that the user typed the folder, even when the typed path equals this default.
    /// </summary>
    public string DataDir { get; init; } = DefaultDataDir();
    /// <summary>True when --data-dir was given; otherwise WORDWHEEL_DATADIR may choose the folder.</summary>
    public bool DataDirGiven { get; init; }
    /// <summary>
    /// Used when --size is absent and the save remembers no window rectangle; a remembered one
    /// replaces both numbers.
    /// </summary>
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>True when --size was given: the window then opens at that size, not at the remembered one.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; init; }
    /// <summary>Quit after this many seconds of running; 0 runs until the window closes.</summary>
    public double Seconds { get; init; }
    /// <summary>
    /// Null means no picture is wanted; otherwise the host writes it after the frame loop has
    /// ended.
    /// </summary>
    public string? ScreenshotPath { get; init; }
    public string? SettingsPath { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>Developer option: open on this screen instead of home (for screenshots).</summary>
    public string? StartScreen { get; init; }
    /// <summary>Developer option: a scripted player with this seed plays in place of mouse and keyboard.</summary>
    public int? AutoplaySeed { get; init; }

    /// <summary>The user's data folder: $XDG_DATA_HOME or ~/.local/share on Linux, AppData\Local on Windows.</summary>
    public static string DefaultDataDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "WordWheel");
}

public static class CommandLine
{
    /// <summary>
    /// Built at run time because the screen names are joined in, so it cannot be a const. The
    /// option names and defaults are typed by hand and must be kept in step with TryParse and
    /// DesktopOptions.
    /// </summary>
    public static readonly string Usage =
        $"""
        Usage: WordWheel [options]
          --data-dir DIR       where the save, log and outbox live (default: $WORDWHEEL_DATADIR, else the user's data folder)
          --size WxH           window size in pixels (default 540x960)
          --frames N           quit after N frames
          --seconds S          quit after S seconds
          --screenshot PATH    write the last frame as a PNG
          --settings FILE      read settings from FILE instead of settings.json beside the executable
          --start-screen NAME  developer: open on one of
                               {string.Join(", ", WordWheel.Game.Screens.DevStart.Screens)}
          --autoplay SEED      developer: a scripted player plays through the real input (logs what it saved)
          --version            show the version
          --help               show this text

        Exit codes: 0 done, 1 stopped on an error (see the log), 2 bad command line, 3 no display,
        4 already running with this data folder.
        """;

    /// <summary>
    /// Inclusive limits for --size only. GameWindow holds a larger minimum of its own, so 200x200
    /// parses but opens at 270x480.
    /// </summary>
    public const int MinWidth = 200, MinHeight = 200, MaxSide = 16384;

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        // On failure this keeps whatever was read before the bad argument: "--frames 5 --bogus"
        // returns false with Frames at 5.
        options = new DesktopOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg, value = "";
            bool inline = false;
            int eq = arg.IndexOf('=');
            // Only the first = splits, so --data-dir=a=b gives the value "a=b". In "--=x" the = is
            // at index 2, so the text stays whole and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { name = arg[..eq]; value = arg[(eq + 1)..]; inline = true; }

            if (name is "--help" or "-h")
            {
                options = options with { Help = true };
                continue;
            }
            if (name is "--version")
            {
                options = options with { Version = true };
                continue;
            }
            // Keep this list equal to the cases below: the switch has no default, so a name added
            // only here would be accepted and its value dropped.
            if (name is not ("--data-dir" or "--size" or "--frames" or "--seconds" or "--screenshot" or "--settings" or "--start-screen" or "--autoplay"))
            {
                error = $"Unknown option: {arg}";
                return false;
            }
            if (!inline)
            {
                // "--screenshot --frames 3" reports a missing value instead of taking "--frames"
                // as the path. A value that really starts with -- can be given with =.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"Option {name} needs a value";
                    return false;
                }
                value = args[++i];
            }
            // Reached by "--size=" or by an empty quoted argument.
            if (value.Length == 0)
            {
                error = $"Option {name} needs a value";
                return false;
            }
            switch (name)
            {
                case "--data-dir": options = options with { DataDir = value, DataDirGiven = true }; break;
                case "--screenshot": options = options with { ScreenshotPath = value }; break;
                case "--settings": options = options with { SettingsPath = value }; break;
                case "--start-screen": options = options with { StartScreen = value }; break;
                case "--autoplay":
                    // NumberStyles.None takes digits alone, so signs, spaces and numbers above
                    // int.MaxValue fail. Seed 0 is valid, since null is what means no autoplay.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = $"--autoplay wants a whole number (the seed), not '{value}'";
                        return false;
                    }
                    options = options with { AutoplaySeed = seed };
                    break;
                case "--frames":
                    // 0 is refused because Frames uses it for "no limit".
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                    {
                        error = $"--frames wants a whole number of at least 1, not '{value}'";
                        return false;
                    }
                    options = options with { Frames = n };
                    break;
                case "--seconds":
                    // "1.5" passes; "1e3", "-1" and "1,5" do not. NaN compares false with
                    // everything, so !(sec > 0) stops it where sec <= 0 would not.
                    if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double sec) || !(sec > 0) || sec > 1e6)
                    {
                        error = $"--seconds wants a number of seconds above 0, not '{value}'";
                        return false;
                    }
                    options = options with { Seconds = sec };
                    break;
                case "--size":
                    if (!TryParseSize(value, out int w, out int h))
                    {
                        error = $"--size wants WIDTHxHEIGHT between {MinWidth}x{MinHeight} and {MaxSide}x{MaxSide}, not '{value}'";
                        return false;
                    }
                    // SizeGiven also makes the window ignore its remembered place and fullscreen
                    // state.
                    options = options with { Width = w, Height = h, SizeGiven = true };
                    break;
            }
        }
        return true;
    }

    static bool TryParseSize(string text, out int w, out int h)
    {
        // Both need a value up front, because the && chain can stop before either parse runs.
        w = h = 0;
        // Lower-casing lets 800X600 through; "800" gives one part and "8x6x2" three, so both fail.
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w >= MinWidth && h >= MinHeight && w <= MaxSide && h <= MaxSide;
    }
}
