namespace WordWheel.Platform.Sdk;

public enum AttributionEnvironment { Sandbox, Production }

/// <summary>What the attribution service says about where the player came from.</summary>
public sealed record AttributionInfo(string Network, string Campaign = "");

/// <summary>How the attribution SDK is started. The app token is a secret: never logged.</summary>
public sealed class AttributionConfig(string appToken, AttributionEnvironment environment)
{
    public string AppToken { get; } = appToken ?? "";
    public AttributionEnvironment Environment { get; } = environment;
    public bool SendInBackground { get; set; }
    public bool EventBuffering { get; set; }
    public bool LaunchDeferredDeeplink { get; set; }
    public string LogLevel { get; set; } = "info";
    public Action<AttributionInfo>? AttributionChanged { get; set; }
}

/// <summary>One event: its token and callback parameters in the order added.</summary>
public sealed class AttributionEvent(string token)
{
    readonly List<KeyValuePair<string, string>> parameters = new();

    public string Token { get; } = token ?? "";
    public IReadOnlyList<KeyValuePair<string, string>> CallbackParameters => parameters;

    public void AddCallbackParameter(string key, string value) => parameters.Add(new(key ?? "", value ?? ""));
}

/// <summary>A mobile attribution service. Calls are on the main thread and never fail from the caller's side.</summary>
public interface IAttributionSdk
{
    bool IsStarted { get; }
    void Start(AttributionConfig config);
    void TrackEvent(AttributionEvent e);
}
