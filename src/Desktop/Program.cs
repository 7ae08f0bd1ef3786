using WordWheel.Platform.Core;

namespace WordWheel.Desktop;

public static class Program
{
    public const int ExitBadOptions = 2;

    public static int Main(string[] args)
    {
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
        if (options.SettingsPath != null && !File.Exists(options.SettingsPath))
        {
            Console.Error.WriteLine($"Settings file not found: {options.SettingsPath}");
            return ExitBadOptions;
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
        try
        {
            Log.Line($"WordWheel starting; data in {options.DataDir}");
            AppSettings.Current = SettingsLoader.Load(options.SettingsPath ?? SettingsLoader.BesideExecutable, Environment.GetEnvironmentVariables());
            return new DesktopHost(options).Run();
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
