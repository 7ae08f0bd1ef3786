namespace WordWheel.Platform.Sdk;

public enum ScriptedLoad { Fill, Fail, Never }

/// <summary>How one kind of ad behaves in a scripted network, and what was asked of it.</summary>
public sealed class ScriptedAdUnit
{
    /// <summary>What a load leads to, after <see cref="LoadDelay"/> seconds.</summary>
    public ScriptedLoad Outcome = ScriptedLoad.Fill;
    public float LoadDelay;
    /// <summary>The next this-many loads fail whatever <see cref="Outcome"/> says.</summary>
    public int FailNextLoads;
    public bool DisplayFails;
    /// <summary>Real time of every load request.</summary>
    public List<double> LoadTimes { get; } = new();
    public int ShowCount { get; set; }
}

/// <summary>
/// A network whose behaviour tests write down: ready, never ready, ready after some seconds, failed
/// loads, failed displays. A shown ad stays up until <see cref="FinishAd"/>.
/// </summary>
public sealed class ScriptedAdNetwork : AdNetworkBase
{
    public ScriptedAdNetwork(Core.Scene scene) : base(scene, "ScriptedAdNetwork") { }

    public ScriptedAdUnit RewardedScript { get; } = new();
    public ScriptedAdUnit InterstitialScript { get; } = new();
    public AdKind? Showing { get; private set; }

    public ScriptedAdUnit Script(AdKind kind) => kind == AdKind.Rewarded ? RewardedScript : InterstitialScript;
    public AdSlotState StateOf(AdKind kind) => Slot(kind).State;

    /// <summary>Makes the ad of this kind ready after <paramref name="seconds"/>, whatever was loading.</summary>
    public void ReadyAfter(AdKind kind, double seconds, string unit)
    {
        var slot = Slot(kind);
        After(seconds, () => { if (slot.State != AdSlotState.Showing) Fill(slot, unit); });
    }

    protected override void Load(AdKind kind, string unit)
    {
        var script = Script(kind);
        script.LoadTimes.Add(Now);
        var slot = Slot(kind);
        if (slot.State is AdSlotState.Ready or AdSlotState.Showing) return;
        slot.State = AdSlotState.Loading;
        var outcome = script.Outcome;
        if (script.FailNextLoads > 0) { script.FailNextLoads--; outcome = ScriptedLoad.Fail; }
        if (outcome == ScriptedLoad.Never) return;
        After(script.LoadDelay, () =>
        {
            if (slot.State != AdSlotState.Loading) return;
            if (outcome == ScriptedLoad.Fill) Fill(slot, unit);
            else FailLoad(slot, unit, new AdError(204, "no fill"));
        });
    }

    protected override void Show(AdKind kind, string unit)
    {
        var script = Script(kind);
        script.ShowCount++;
        var slot = Slot(kind);
        if (!slot.IsReady(unit) || Showing != null || script.DisplayFails)
        {
            FailDisplay(slot, unit, new AdError(-1, "display failed"));
            return;
        }
        slot.State = AdSlotState.Showing;
        Showing = kind;
        Deliver(() => Events(kind).RaiseDisplayed(unit, Info(unit)));
    }

    /// <summary>Ends the ad on screen: the reward first if it was watched to the end, then hidden.</summary>
    public void FinishAd(bool watchedToEnd = true)
    {
        if (Showing is not { } kind) return;
        var slot = Slot(kind);
        var unit = slot.UnitId;
        slot.State = AdSlotState.Empty;
        Showing = null;
        if (kind == AdKind.Rewarded && watchedToEnd)
            Deliver(() => Rewarded.RaiseRewardReceived(unit, new AdReward("reward", 1), Info(unit)));
        Deliver(() => Events(kind).RaiseHidden(unit, Info(unit)));
    }
}
