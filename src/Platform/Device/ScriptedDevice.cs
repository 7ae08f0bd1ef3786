using WordWheel.Platform.Core;

namespace WordWheel.Platform.Device;

/// <summary>A device that tests and the headless harness set up by hand.</summary>
public sealed class ScriptedDevice : IDevice
{
    readonly List<AdvertisingIdCallback> waiting = new();

    public string UniqueId { get; set; } = "0123456789abcdef0123456789abcdef";
    public string Model { get; set; } = "Test Device";
    public string AppVersion { get; set; } = BuildInfo.Version;
    public string PackageId { get; set; } = "com.wordwheel.test";
    public bool IsReachable { get; set; } = true;
    public string InstallerName { get; set; } = "test";
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Answer given at once when set; otherwise requests wait for <see cref="AnswerAdvertisingId"/>.</summary>
    public (string Id, bool Tracking, string Error)? ImmediateAdvertisingId { get; set; }

    public int PendingAdvertisingIdRequests => waiting.Count;

    public void RequestAdvertisingId(AdvertisingIdCallback callback)
    {
        if (ImmediateAdvertisingId is { } a) callback(a.Id, a.Tracking, a.Error);
        else waiting.Add(callback);
    }

    public void AnswerAdvertisingId(string id, bool tracking = true, string error = "")
    {
        var list = waiting.ToArray();
        waiting.Clear();
        foreach (var cb in list) cb(id, tracking, error);
    }

    /// <summary>True: every link fails as on a machine with no mail program or browser.</summary>
    public bool LinksFail { get; set; }

    public bool OpenUrl(string url)
    {
        if (UrlPolicy.Check(url, out _) == null || LinksFail) return false;
        OpenedUrls.Add(url);
        return true;
    }
}
