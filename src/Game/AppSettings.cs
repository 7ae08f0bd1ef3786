using WordWheel.Platform.Device;
using WordWheel.Platform.Sdk;

// The namespace its callers have always named, though the schema is the game's.
namespace WordWheel.Platform.Core;

/// <summary>
/// Settings from the settings file beside the executable, overridable by the command line and the
/// environment. Secrets here (keys, tokens) are never written to the log.
/// </summary>
public sealed class AppSettings : ISimulatedAdSettings, IPackageSettings
{
    public string AdSdkKey = "";
    public string RewardedAdUnitId = "";
    public string InterstitialAdUnitId = "";
    /// <summary>Local simulated ad network: share of load requests that fill (0..1).</summary>
    public float AdFillRate = 1f;
    /// <summary>Seconds a simulated ad takes to load.</summary>
    public float AdLoadDelay = 1f;
    /// <summary>Seconds a simulated ad runs before it can be closed with its reward.</summary>
    public float AdLength = 5f;
    /// <summary>Switches the simulated ad network off: every load fails.</summary>
    public bool AdsOff;
    public string AttributionAppToken = "";
    /// <summary>Event name to token, for the attribution events.</summary>
    public Dictionary<string, string> AttributionEventTokens = new();
    /// <summary>Host names of the event servers (four main, one further); empty sends nothing.</summary>
    public List<string> EventServerHosts = new();
    public string FurtherEventServerHost = "";
    public string SupportAddress = "";
    public string StorePageUrl = "";
    public string PackageId = "com.wordwheel.desktop";
    /// <summary>4x multisampling of the window; edges are smooth without it, and it nearly doubles a frame's cost without a GPU.</summary>
    public bool Msaa;

    /// <summary>Where the save, the log and the outbox live. Set by the host from the command line, not read from the file.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string DataDir = Path.Combine(Path.GetTempPath(), "WordWheel");

    float ISimulatedAdSettings.AdFillRate => AdFillRate;
    float ISimulatedAdSettings.AdLoadDelay => AdLoadDelay;
    float ISimulatedAdSettings.AdLength => AdLength;
    bool ISimulatedAdSettings.AdsOff => AdsOff;
    string IPackageSettings.PackageId => PackageId;

    /// <summary>The ambient game's settings (<see cref="SceneServices.Current"/>); the host sets them at start-up.</summary>
    public static AppSettings Current
    {
        get => SceneServices.Current.Setting<AppSettings>();
        set => SceneServices.Current.SetSetting(value);
    }
}
