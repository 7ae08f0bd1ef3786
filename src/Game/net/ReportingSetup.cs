using NetAndNoti;
using WordWheel.Game.Ads;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Net;

/// <summary>Builds the managers' object: attribution first, so the ad manager can report from its first event.</summary>
public static class ReportingSetup
{
    public static GameObject Build(Scene scene, PlatformServices services, IAdHost adHost)
    {
        var go = new GameObject("AdsAndReporting", scene);
        // Off while wiring: on a loaded scene, Awake would otherwise run before the fields are set.
        go.SetActive(false);
        var attribution = go.AddComponent<AttributionEventManager>();
        attribution.Sdk = services.Attribution;
        attribution.Device = services.Device;
        var ads = go.AddComponent<AdManager>();
        ads.Network = services.AdNetwork;
        ads.Host = adHost;
        ads.Device = services.Device;
        var net = go.AddComponent<NetworkManager>();
        net.Device = services.Device;
        net.Poster = services.Poster;
        go.SetActive(true);
        return go;
    }
}
