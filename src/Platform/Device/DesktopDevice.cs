using System.Diagnostics;
using System.Runtime.InteropServices;
using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;

namespace WordWheel.Platform.Device;

/// <summary>The desktop's answers. There is no advertising identifier here, and no installing store.</summary>
public sealed class DesktopDevice : IDevice
{
    /// <summary>Store key of the generated id (platform data, not part of the saved game's meaning).</summary>
    public const string UniqueIdKey = "DeviceUniqueId";

    readonly IKeyValueStore store;
    readonly Func<string, IReadOnlyList<string>, bool> launch;

    /// <param name="store">Keeps the generated id.</param>
    /// <param name="launch">Starts a program with arguments (no shell); tests pass a recorder.</param>
    public DesktopDevice(IKeyValueStore store, Func<string, IReadOnlyList<string>, bool>? launch = null)
    {
        this.store = store;
        this.launch = launch ?? StartProcess;
    }

    public string UniqueId
    {
        get
        {
            var id = store.GetString(UniqueIdKey, "");
            if (IsValidId(id)) return id;
            id = Guid.NewGuid().ToString("N");
            store.SetString(UniqueIdKey, id);
            return id;
        }
    }

    public string Model => $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";

    public string AppVersion => BuildInfo.Version;

    public const string DefaultPackageId = "com.wordwheel.desktop";

    /// <summary>From the ambient game's settings.</summary>
    public string PackageId => SceneServices.Current.SettingAs<IPackageSettings>()?.PackageId ?? DefaultPackageId;

    /// <summary>Assumed true on the desktop; the host or a test may say otherwise.</summary>
    public bool Reachable { get; set; } = true;
    public bool IsReachable => Reachable;

    public string InstallerName => "desktop";

    public void RequestAdvertisingId(AdvertisingIdCallback callback) =>
        callback("", false, "no advertising identifier on the desktop");

    public bool OpenUrl(string url)
    {
        var safe = UrlPolicy.Check(url, out var reason);
        if (safe == null)
        {
            Log.Line($"OpenUrl refused: {reason}");
            return false;
        }
        var (program, args) = Opener(safe);
        var ok = launch(program, args);
        if (!ok) Log.Line($"OpenUrl: {program} could not be started");
        return ok;
    }

    /// <summary>The program and arguments that open <paramref name="url"/> on this system; the address is one argument.</summary>
    internal static (string Program, IReadOnlyList<string> Args) Opener(string url)
    {
        if (OperatingSystem.IsWindows()) return ("rundll32", new[] { "url.dll,FileProtocolHandler", url });
        if (OperatingSystem.IsMacOS()) return ("open", new[] { url });
        return ("xdg-open", new[] { url });
    }

    static bool StartProcess(string program, IReadOnlyList<string> args)
    {
        try
        {
            var info = new ProcessStartInfo(program) { UseShellExecute = false };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info);
            return p != null;
        }
        catch (Exception e)
        {
            Log.Line($"OpenUrl failed: {e.Message}");
            return false;
        }
    }

    static bool IsValidId(string id) => id.Length == 32 && id.All(Uri.IsHexDigit);
}
