namespace WordWheel.Platform.Device;

/// <summary>Receives the advertising identifier: identifier (may be empty), tracking enabled, error text.</summary>
public delegate void AdvertisingIdCallback(string advertisingId, bool trackingEnabled, string errorMsg);

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>Generated once and kept, so it is the same on every launch.</summary>
    string UniqueId { get; }
    string Model { get; }
    string AppVersion { get; }
    string PackageId { get; }
    /// <summary>Reachable over some network right now.</summary>
    bool IsReachable { get; }
    /// <summary>Name of the store that installed the app.</summary>
    string InstallerName { get; }
    /// <summary>Asks for the advertising identifier; the answer comes on the main thread, perhaps later.</summary>
    void RequestAdvertisingId(AdvertisingIdCallback callback);
    /// <summary>Opens a mailto: or https: address in the user's programs; false (and a log line) otherwise.</summary>
    bool OpenUrl(string url);
}
