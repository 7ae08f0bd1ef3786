using WordWheel.Platform.Core;

namespace WordWheel.Platform.Sdk;

/// <summary>
/// The ad network we ship on the desktop: no real ads. A load fills after the load delay with the
/// configured fill rate; a shown ad is a full-window overlay marked as simulated, with a count-down
/// and a close button. A rewarded ad earns its reward only when its count-down has run out.
/// </summary>
public sealed class SimulatedAdNetwork : AdNetworkBase
{
    readonly Random random;
    readonly ISimulatedAdSettings settings;
    SimulatedAdOverlay? overlay;

    /// <param name="settings">Fill rate, load delay, length, off; by default the game's settings as the scene keeps them.</param>
    public SimulatedAdNetwork(Scene scene, ISimulatedAdSettings? settings = null, int? seed = null)
        : base(scene, "SimulatedAdNetwork")
    {
        this.settings = settings ?? scene.Services.SettingAs<ISimulatedAdSettings>() ?? new DefaultAdSettings();
        random = seed is { } s ? new Random(s) : new Random();
    }

    /// <summary>
    /// The player switched ads off: no load fills and an ad already loaded is dropped, so nothing is
    /// ever ready to show.
    /// </summary>
    public bool SwitchedOff
    {
        get => switchedOff;
        set
        {
            switchedOff = value;
            if (!value) return;
            foreach (var slot in new[] { RewardedSlot, InterstitialSlot })
                if (slot.State == AdSlotState.Ready) slot.State = AdSlotState.Empty;
        }
    }
    bool switchedOff;

    /// <summary>Share of shows that fail to display (0..1); for trying the game's fallbacks by hand.</summary>
    public float DisplayFailRate { get; set; }

    /// <summary>Name of the overlay's root object; its button is "Close".</summary>
    public const string OverlayName = SimulatedAdOverlay.RootName;

    public AdKind? Showing { get; private set; }
    /// <summary>Seconds left on the shown ad's count-down.</summary>
    public float SecondsLeft { get; private set; }
    public bool CountdownDone => Showing != null && SecondsLeft <= 0f;

    protected override void Load(AdKind kind, string unit)
    {
        var slot = Slot(kind);
        if (slot.State is AdSlotState.Ready or AdSlotState.Showing or AdSlotState.Loading) return;
        slot.State = AdSlotState.Loading;
        After(Math.Max(0f, settings.AdLoadDelay), () =>
        {
            if (slot.State != AdSlotState.Loading) return;
            if (settings.AdsOff) FailLoad(slot, unit, new AdError(-1, "ads are off"));
            else if (switchedOff) FailLoad(slot, unit, new AdError(-1, "ads switched off by the player"));
            else if (random.NextDouble() < Math.Clamp(settings.AdFillRate, 0f, 1f)) Fill(slot, unit);
            else FailLoad(slot, unit, new AdError(204, "no fill"));
        });
    }

    protected override void Show(AdKind kind, string unit)
    {
        var slot = Slot(kind);
        if (!slot.IsReady(unit)) { FailDisplay(slot, unit, new AdError(-2, "no ad loaded")); return; }
        if (Showing != null) { FailDisplay(slot, unit, new AdError(-3, "another ad is showing")); return; }
        if (random.NextDouble() < DisplayFailRate) { FailDisplay(slot, unit, new AdError(-4, "display failed")); return; }
        slot.State = AdSlotState.Showing;
        Showing = kind;
        SecondsLeft = Math.Max(0f, settings.AdLength);
        overlay ??= new SimulatedAdOverlay(Scene, Close);
        overlay.Open(kind, SecondsLeft);
        Deliver(() => Events(kind).RaiseDisplayed(unit, Info(unit)));
        if (SecondsLeft <= 0f) CountdownEnded(kind, unit);
    }

    protected override void Tick()
    {
        base.Tick();
        if (Showing is not { } kind || SecondsLeft <= 0f) return;
        SecondsLeft = Math.Max(0f, SecondsLeft - Scene.Time.UnscaledDeltaTime);
        overlay?.SetSecondsLeft(SecondsLeft);
        if (SecondsLeft <= 0f) CountdownEnded(kind, Slot(kind).UnitId);
    }

    void CountdownEnded(AdKind kind, string unit)
    {
        if (kind == AdKind.Rewarded)
            Deliver(() => Rewarded.RaiseRewardReceived(unit, new AdReward("reward", 1), Info(unit)));
    }

    /// <summary>The close button. Closing before the count-down ends forfeits the reward event.</summary>
    public void Close()
    {
        if (Showing is not { } kind) return;
        var slot = Slot(kind);
        var unit = slot.UnitId;
        slot.State = AdSlotState.Empty;
        Showing = null;
        SecondsLeft = 0f;
        overlay?.Hide();
        Deliver(() => Events(kind).RaiseHidden(unit, Info(unit)));
    }
}
