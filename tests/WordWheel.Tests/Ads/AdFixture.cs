/*
 * Gives ad tests an isolated world of known settings, an in-memory store, a captured log, a
 * scripted network and device, and recorders for toasts and attribution events.
 * ProcessServicesFixture swaps the process-wide settings, store and log sink for its own; disposal
 * restores the first two and clears the sink. AdFixture adds a scene on a manual clock, wires the
 * managers before loading it, and moves game time with Run and RunUntil. The swapped services are
 * static, so two live fixtures would overwrite each other's.
 */
using WordWheel.Game.Ads;
using WordWheel.Game.Net;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Sdk;
using WordWheel.Platform.Storage;

namespace WordWheel.Tests.Ads;

/// <summary>Records the toasts the ad manager asks for.</summary>
sealed class RecordingAdHost : IAdHost
{
    public List<(string Text, float Seconds, double At)> Toasts { get; } = new();
    public Scene? Scene;
    public void ShowToast(string text, float seconds) => Toasts.Add((text, seconds, Scene?.Time.Time ?? 0));
}

/// <summary>Keeps tracked attribution events in memory.</summary>
sealed class RecordingAttributionSdk : IAttributionSdk
{
    public bool IsStarted { get; private set; }
    public List<AttributionEvent> Events { get; } = new();
    public void Start(AttributionConfig config) => IsStarted = true;
    public void TrackEvent(AttributionEvent e) => Events.Add(e);

    /// <summary>
    /// Reduces an event to its token and its first "type" callback parameter, null when it has
    /// none, so tests can compare pairs such as ("tkadw1", "0").
    /// </summary>
    public List<(string Token, string? Type)> Sent =>
        Events.Select(e => (e.Token, e.CallbackParameters.Where(p => p.Key == "type").Select(p => p.Value).FirstOrDefault())).ToList();
}

/// <summary>Settings, store and log for one test; puts the process services back when disposed.</summary>
class ProcessServicesFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the services in place
    /// before the swap.
    /// </summary>
    readonly AppSettings previousSettings = AppSettings.Current;
    readonly IKeyValueStore previousStore = Prefs.Store;

    public ProcessServicesFixture()
    {
        Settings = new AppSettings
        {
            AdSdkKey = "sdk-key-SECRET-0001",
            RewardedAdUnitId = "0123456789abcdef",
            InterstitialAdUnitId = "fedcba9876543210",
            AttributionAppToken = "apptokensecr",
            AttributionEventTokens = new()
            {
                ["open_TOKEN"] = "tkopen",
                ["ad_TOKEN"] = "tkadw1",
                ["noad_TOKEN"] = "tknoad",
                ["PASS"] = "tkpass",
                ["PROPA"] = "tkprpa",
                ["PROPB"] = "tkprpb",
                ["BOX"] = "tkbox1",
            },
        };
        AppSettings.Current = Settings;
        Prefs.Store = Store;
        Log.Sink = line => { lock (LogLines) LogLines.Add(line); };
    }

    public AppSettings Settings { get; }
    public MemoryStore Store { get; } = new();
    public List<string> LogLines { get; } = new();

    public virtual void Dispose()
    {
        Log.Sink = null;
        AppSettings.Current = previousSettings;
        Prefs.Store = previousStore;
    }
}

/// <summary>A scene with the ad manager on a scripted network, a scripted device and recorded attribution.</summary>
sealed class AdFixture : ProcessServicesFixture
{
    public const float Frame = 0.05f;

    /// <summary>
    /// The script runs before the managers exist, and they get their doubles before Scene.Load, so
    /// the first load requests already meet the scripted outcomes.
    /// </summary>
    public AdFixture(Action<ScriptedAdNetwork>? script = null, bool load = true)
    {
        Scene = new Scene(7, new ManualClock(new DateTime(2024, 5, 1, 12, 0, 0)));
        Network = new ScriptedAdNetwork(Scene);
        script?.Invoke(Network);
        Host.Scene = Scene;
        var go = new GameObject("AdManager", Scene);
        Attribution = go.AddComponent<AttributionEventManager>();
        Attribution.Sdk = Sdk;
        Attribution.Device = Device;
        Ads = go.AddComponent<AdManager>();
        Ads.Network = Network;
        Ads.Host = Host;
        Ads.Device = Device;
        if (load) Scene.Load();
    }

    public Scene Scene { get; }
    public ScriptedAdNetwork Network { get; }
    public ScriptedDevice Device { get; } = new();
    public RecordingAdHost Host { get; } = new();
    public RecordingAttributionSdk Sdk { get; } = new();
    public AttributionEventManager Attribution { get; }
    public AdManager Ads { get; }

    public double Now => Scene.Time.Time;

    public void Run(double seconds)
    {
        // The tolerance keeps rounding in the summed frame times from costing an extra frame. Time
        // moves in whole frames: Run(0.5) takes ten steps of 0.05.
        var end = Scene.Time.Time + seconds - 1e-6;
        while (Scene.Time.Time < end) Scene.Step(Frame);
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="maxSeconds"/> of game time.</summary>
    public bool RunUntil(Func<bool> done, double maxSeconds = 10)
    {
        // The condition is tested before stepping, so one that already holds costs no time, and
        // once more after the limit, so the last frame counts too.
        var end = Scene.Time.Time + maxSeconds;
        while (!done() && Scene.Time.Time < end) Scene.Step(Frame);
        return done();
    }

    public override void Dispose()
    {
        // Clears a static instance only while it still points at this fixture's component, so
        // another owner's is left alone.
        if (AdManager.Instance == Ads) AdManager.Instance = null;
        if (AttributionEventManager.Instance == Attribution) AttributionEventManager.Instance = null;
        base.Dispose();
    }
}
