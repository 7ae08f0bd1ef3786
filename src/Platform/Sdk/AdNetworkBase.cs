using WordWheel.Platform.Core;

namespace WordWheel.Platform.Sdk;

/// <summary>
/// Shared plumbing of the networks we ship: one slot per kind of ad, timers on the scene's real
/// time, and events delivered on the main thread in a later frame than the call that caused them.
/// </summary>
public abstract class AdNetworkBase : IAdNetwork
{
    readonly List<(double At, Action Work)> timers = new();
    readonly List<(double At, Action Work)> due = new();

    protected AdNetworkBase(Scene scene, string driverName)
    {
        Scene = scene;
        var go = new GameObject(driverName, scene);
        go.AddComponent<AdNetworkDriver>().Network = this;
    }

    public Scene Scene { get; }
    public event Action? Initialized;
    public AdUnitEvents Rewarded { get; } = new();
    public AdUnitEvents Interstitial { get; } = new();
    public bool IsInitialized { get; private set; }
    protected bool HasSdkKey { get; private set; }

    protected AdSlot RewardedSlot { get; } = new(AdKind.Rewarded);
    protected AdSlot InterstitialSlot { get; } = new(AdKind.Interstitial);

    protected double Now => Scene.Time.RealtimeSinceStartup;

    protected AdSlot Slot(AdKind kind) => kind == AdKind.Rewarded ? RewardedSlot : InterstitialSlot;
    protected AdUnitEvents Events(AdKind kind) => kind == AdKind.Rewarded ? Rewarded : Interstitial;

    public void SetSdkKey(string key) => HasSdkKey = !string.IsNullOrEmpty(key);

    public void Initialize(IReadOnlyList<string>? adUnitIds = null)
    {
        IsInitialized = true;
        Deliver(() => Initialized?.Invoke());
    }

    public void LoadRewardedAd(string adUnitId) => Load(AdKind.Rewarded, adUnitId ?? "");
    public void LoadInterstitial(string adUnitId) => Load(AdKind.Interstitial, adUnitId ?? "");
    public bool IsRewardedAdReady(string adUnitId) => RewardedSlot.IsReady(adUnitId);
    public bool IsInterstitialReady(string adUnitId) => InterstitialSlot.IsReady(adUnitId);
    public void ShowRewardedAd(string adUnitId) => Show(AdKind.Rewarded, adUnitId ?? "");
    public void ShowInterstitial(string adUnitId) => Show(AdKind.Interstitial, adUnitId ?? "");

    protected abstract void Load(AdKind kind, string unit);
    protected abstract void Show(AdKind kind, string unit);

    /// <summary>Runs on the main thread at the start of the next frame.</summary>
    protected void Deliver(Action work) => Scene.MainThread.Post(work);

    /// <summary>Runs after <paramref name="seconds"/> of real time, in the update phase.</summary>
    protected void After(double seconds, Action work) => timers.Add((Now + Math.Max(0, seconds), work));

    protected void Fill(AdSlot slot, string unit)
    {
        slot.State = AdSlotState.Ready;
        slot.UnitId = unit;
        Deliver(() => Events(slot.Kind).RaiseLoaded(unit, Info(unit)));
    }

    protected void FailLoad(AdSlot slot, string unit, AdError error)
    {
        slot.State = AdSlotState.Empty;
        Deliver(() => Events(slot.Kind).RaiseLoadFailed(unit, error));
    }

    protected void FailDisplay(AdSlot slot, string unit, AdError error)
    {
        if (slot.State == AdSlotState.Ready) slot.State = AdSlotState.Empty;
        Deliver(() => Events(slot.Kind).RaiseDisplayFailed(unit, error, Info(unit)));
    }

    protected AdInfo Info(string unit) => new(unit, GetType().Name);

    /// <summary>Called once a frame by the driver.</summary>
    protected virtual void Tick()
    {
        if (timers.Count == 0) return;
        var now = Now + 1e-6;
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            if (timers[i].At > now) continue;
            due.Add(timers[i]);
            timers.RemoveAt(i);
        }
        due.Sort(static (a, b) => a.At.CompareTo(b.At));
        foreach (var t in due)
        {
            try { t.Work(); }
            catch (Exception e) { Log.Line($"Ad network timer failed: {e.Message}"); }
        }
        due.Clear();
    }

    internal void TickFromDriver() => Tick();
}

public enum AdSlotState { Empty, Loading, Ready, Showing }

/// <summary>The one ad of a kind that a network holds.</summary>
public sealed class AdSlot(AdKind kind)
{
    public AdKind Kind { get; } = kind;
    public AdSlotState State { get; set; }
    public string UnitId { get; set; } = "";
    public bool IsReady(string unit) => State == AdSlotState.Ready && UnitId == unit;
}

/// <summary>Gives a network its frame tick.</summary>
internal sealed class AdNetworkDriver : Component
{
    public AdNetworkBase? Network;

    protected internal override void Update() => Network?.TickFromDriver();
}
