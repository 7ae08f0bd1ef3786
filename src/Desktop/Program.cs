using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;

namespace WordWheel.Desktop;

public static class Program
{
    public const int ExitBadOptions = 2;
    public const int ExitAlreadyRunning = 4;
    public const string DataDirVariable = "WORDWHEEL_DATADIR";
    public static string VersionLine => $"{WordWheel.Game.GameInfo.Title} {BuildInfo.Version}";

    const int AttachParentProcess = -1;

    [System.Runtime.InteropServices.DllImport("kernel32.dll")]
    static extern bool AttachConsole(int processId);

    public static int Main(string[] args)
    {
        // The Windows release is a window program, which has no console of its own: started from a
        // console (for --version, --help or a bad option), it writes to that one.
        if (OperatingSystem.IsWindows() && args.Length > 0) AttachConsole(AttachParentProcess);
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitBadOptions;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine(VersionLine);
            return 0;
        }
        if (options.SettingsPath != null && !File.Exists(options.SettingsPath))
        {
            Console.Error.WriteLine($"Settings file not found: {options.SettingsPath}");
            return ExitBadOptions;
        }
        bool dataDirFromEnvironment = false;
        if (!options.DataDirGiven && Environment.GetEnvironmentVariable(DataDirVariable) is { Length: > 0 } fromEnv)
        {
            options = options with { DataDir = fromEnv };
            dataDirFromEnvironment = true;
        }
        try
        {
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Data folder cannot be created: {options.DataDir}: {e.Message}");
            return ExitBadOptions;
        }

        using var log = new FileLog(Path.Combine(options.DataDir, "wordwheel.log"));
        Log.Sink = log.Write;
        // One copy per data folder: a second one would write stale values over the first one's.
        using var folderLock = DataFolderLock.TryTake(options.DataDir);
        if (folderLock == null)
        {
            Log.Line($"WordWheel is already running with this data folder; this copy exits: {options.DataDir}");
            Console.Error.WriteLine($"WordWheel is already running with the data folder {options.DataDir}. Switch to that window, or close it first.");
            Log.Sink = null;
            // Started from an icon there is no console to read: say it in a window too.
            AlreadyRunningNotice.Show(options.Frames);
            return ExitAlreadyRunning;
        }
        try
        {
            Log.Line($"{VersionLine} starting; data in {options.DataDir}" + (dataDirFromEnvironment ? $" (from {DataDirVariable})" : ""));
            // Read on a worker while the save opens: both come before the window, and the first JSON read is slow.
            var settings = Task.Run(() => SettingsLoader.Load(options.SettingsPath ?? SettingsLoader.BesideExecutable, Environment.GetEnvironmentVariables()));
            return new DesktopHost(options).Run(settings);
        }
        catch (Exception e)
        {
            // Last resort: the log gets the whole story, the user a short line.
            Log.Line($"WordWheel stopped on an error: {e}");
            Console.Error.WriteLine($"WordWheel stopped on an error: {e.GetType().Name}: {e.Message}. See {Path.Combine(options.DataDir, "wordwheel.log")}");
            return DesktopHost.ExitFailed;
        }
        finally
        {
            Log.Sink = null;
        }
    }
}
