/*
 * Starts the attribution SDK when the component wakes and passes the game's marketing moments to
 * it as events. The host sets Sdk and Device first; Awake checks both, publishes the component
 * through Instance and starts the SDK, then Start asks the device for the advertising id. The
 * public Send methods all end in the private Send, which tracks one event or, without a token,
 * logs and drops it. The instance and the advertising id live in the ambient scene services.
 */
using System.Globalization;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Sdk;

namespace WordWheel.Game.Net;

/// <summary>
/// Reports the game's marketing events to the attribution SDK. Fire-and-forget: nothing waits for a
/// result. The tokens are settings (by these names in the settings' event-token table) and never logged.
/// </summary>
public sealed class AttributionEventManager : Component
{
    public static string APP_TOKEN => AppSettings.Current.AttributionAppToken;
    public static string open_TOKEN => Token(nameof(open_TOKEN));
    public static string ad_TOKEN => Token(nameof(ad_TOKEN));
    public static string noad_TOKEN => Token(nameof(noad_TOKEN));
    public static string PASS => Token(nameof(PASS));
    public static string PROPA => Token(nameof(PROPA));
    public static string PROPB => Token(nameof(PROPB));
    public static string BOX => Token(nameof(BOX));

    public static AttributionEventManager? Instance
    {
        get => SceneServices.Current.Find<AttributionEventManager>();
        set => SceneServices.Current.Put(value);
    }
    public string AppName = "";
    /// <summary>The advertising id, once the device has given it with tracking allowed; one per game.</summary>
#pragma warning disable IDE1006 // the name its callers use
    public static string ifa
    {
        get => SceneServices.Current.Obtain<AdvertisingId>().Value;
        set => SceneServices.Current.Obtain<AdvertisingId>().Value = value;
    }
#pragma warning restore IDE1006

    /// <summary>
    /// Obtain finds an object by its type, so the string gets a private class of its own.
    /// </summary>
    sealed class AdvertisingId
    {
        public string Value = "";
    }

    // Handed over by the host through the scene builder, before the scene loads.
    public IAttributionSdk? Sdk;
    public IDevice? Device;

    /// <summary>
    /// Add returns false for a name already in the set, which keeps the log to one line per event
    /// name.
    /// </summary>
    readonly HashSet<string> warnedMissing = new();

    /// <summary>
    /// A name absent from the table and a null value both come back as an empty string, which Send
    /// takes as not set.
    /// </summary>
    static string Token(string name) =>
        AppSettings.Current.AttributionEventTokens.TryGetValue(name, out var t) ? t ?? "" : "";

    protected override void Awake()
    {
        Instance = this;
        if (Sdk == null || Device == null)
            throw new InvalidOperationException("AttributionEventManager woke without its SDK and device; wire them before it wakes");
        AppName = Device.InstallerName;
        var config = new AttributionConfig(APP_TOKEN, AttributionEnvironment.Production)
        {
            SendInBackground = true,
            EventBuffering = true,
            LaunchDeferredDeeplink = true,
            LogLevel = "info",
            AttributionChanged = OnAttributionChangedCallback,
        };
        Sdk.Start(config);
    }

    protected override void Start() => GetAdID();

    protected override void OnDestroy()
    {
        // Clears the slot only while it still holds this component, so destroying an old one does
        // not unregister its replacement.
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// The answer comes through a callback; without tracking permission ifa keeps its earlier
    /// value, which is empty until an id is stored.
    /// </summary>
    void GetAdID() => Device?.RequestAdvertisingId((id, tracking, _) =>
    {
        if (tracking) ifa = id;
    });

    static void OnAttributionChangedCallback(AttributionInfo attribution) =>
        Log.Line("Attribution network: " + attribution.Network);

    public void SendOpenGameEvent() => Send(nameof(open_TOKEN), open_TOKEN);

    public void SendWatchADSEvent(string adDetails, int adType) => Send(nameof(ad_TOKEN), ad_TOKEN, adType);

    public void SendNoADSEvent(string adDetails, int adType) => Send(nameof(noad_TOKEN), noad_TOKEN, adType);

    public void SendPASSEvent() => Send(nameof(PASS), PASS);

    public void SendPROPAEvent() => Send(nameof(PROPA), PROPA);

    public void SendPROPBEvent() => Send(nameof(PROPB), PROPB);

    public void SendBOXEvent() => Send(nameof(BOX), BOX);

    /// <summary>
    /// The name serves the log, the token goes to the SDK. With adType 2 the event carries "type" =
    /// "2"; 0 is sent as well, and only null leaves the parameter out.
    /// </summary>
    void Send(string name, string token, int? adType = null)
    {
        if (Sdk == null) return;
        if (string.IsNullOrEmpty(token))
        {
            // The name is safe to log; the token is not.
            if (warnedMissing.Add(name)) Log.Line($"Attribution: no token set for {name}; event not sent");
            return;
        }
        var e = new AttributionEvent(token);
        if (adType is { } t) e.AddCallbackParameter("type", t.ToString(CultureInfo.InvariantCulture));
        Sdk.TrackEvent(e);
    }
}
