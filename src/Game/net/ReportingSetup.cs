using NetAndNoti;
using WordWheel.Game.Ads;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Sdk;
using WordWheel.Platform.Storage;

namespace WordWheel.Game.Net;

/// <summary>The platform services the ad and reporting managers run on.</summary>
public sealed class ReportingServices
{
    public required IDevice Device { get; init; }
    public required IAdNetwork AdNetwork { get; init; }
    public required IAttributionSdk Attribution { get; init; }
    public IAdHost AdHost { get; init; } = new LogAdHost();

    /// <summary>What the desktop ships: its device, the simulated ad network, the outbox in the data folder.</summary>
    public static ReportingServices Desktop(Scene scene, string dataDir, IAdHost? host = null) => new()
    {
        Device = new DesktopDevice(Prefs.Store),
        AdNetwork = new SimulatedAdNetwork(scene),
        Attribution = LocalAttributionSdk.InDataFolder(dataDir, scene.Clock),
        AdHost = host ?? new LogAdHost(),
    };

    /// <summary>For headless runs: the given scripted network and device, the outbox at <paramref name="outboxPath"/>.</summary>
    public static ReportingServices Scripted(Scene scene, ScriptedAdNetwork ads, IDevice device, string outboxPath) => new()
    {
        Device = device,
        AdNetwork = ads,
        Attribution = new LocalAttributionSdk(outboxPath, scene.Clock),
    };
}

/// <summary>Builds the managers' object: attribution first, so the ad manager can report from its first event.</summary>
public static class ReportingSetup
{
    public static GameObject Build(Scene scene, ReportingServices services)
    {
        var go = new GameObject("AdsAndReporting", scene);
        // Off while wiring: on a loaded scene, Awake would otherwise run before the fields are set.
        go.SetActive(false);
        var attribution = go.AddComponent<AttributionEventManager>();
        attribution.Sdk = services.Attribution;
        attribution.Device = services.Device;
        var ads = go.AddComponent<AdManager>();
        ads.Network = services.AdNetwork;
        ads.Host = services.AdHost;
        ads.Device = services.Device;
        var net = go.AddComponent<NetworkManager>();
        net.Device = services.Device;
        go.SetActive(true);
        return go;
    }
}
