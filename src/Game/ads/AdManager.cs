using WordWheel.Game.Net;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Sdk;

namespace WordWheel.Game.Ads;

/// <summary>
/// Keeps one rewarded and one interstitial ad loaded and shows them for the screens. A bonus never
/// depends on an ad being available while online: when no ad can be shown in time, the caller's
/// callback still runs.
/// </summary>
public sealed partial class AdManager : Component
{
    public static AdManager? Instance
    {
        get => SceneServices.Current.Find<AdManager>();
        set => SceneServices.Current.Put(value);
    }

    /// <summary>Pending no-ad reporters: each show request pushes one, a display failure pops the newest.</summary>
    public readonly List<Action> mNoADSEventList = new();
    public float InterstitialDelay = 30f;
    public bool CanShowInterstitialVideo = true;

    public static string RVKey => AppSettings.Current.RewardedAdUnitId;
    public static string IVKey => AppSettings.Current.InterstitialAdUnitId;

    public int retryInterstitialAttempt;
    public int retryAttempt;
    public string? adDesciption;
    public Action? adTimeOutCallBack;
    public Action? InterstitialCallBack;
    public Action? RewardedCallBack;
    public bool isWaiting;

    /// <summary>True from showing an ad until the network reports it hidden or failed.</summary>
    public bool IsShowingAd { get; private set; }

    // Handed over by the host through the scene builder, before the scene loads.
    public IAdNetwork? Network;
    public IAdHost? Host;
    public IDevice? Device;

    /// <summary>Oldest reporters are dropped beyond this; only the newest is ever used.</summary>
    const int MaxNoAdReporters = 64;

    bool subscribed;

    protected override void Awake()
    {
        Instance = this;
        if (Network == null || Host == null || Device == null)
            throw new InvalidOperationException("AdManager woke without its network, host and device; wire them before it wakes");
        Network.Initialized += OnSdkInitialized;
        Network.SetSdkKey(Scene.Services.Settings.AdSdkKey);
        Network.Initialize(null);
        ApplyAdsChoice();
        InitAdEvent();
    }

    /// <summary>
    /// Tells the simulated network whether the player wants ads (the settings' switch). Off, it never
    /// has an ad ready: interstitials are skipped at once and rewarded requests end by their time-out.
    /// </summary>
    public void ApplyAdsChoice()
    {
        bool on = Game.Player.UIPlayerData.GetInstance().IsAdsOn;
        if (Network is SimulatedAdNetwork simulated) simulated.SwitchedOff = !on;
        // Switched back on: start loading again rather than wait for a retry.
        if (on && subscribed) { LoadRewardedAd(); LoadInterstitial(); }
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (Network != null) Network.Initialized -= OnSdkInitialized;
        if (Instance == this) Instance = null;
    }

    static void OnSdkInitialized() { }

    /// <summary>Subscribes the handlers and loads both ads. Safe to call again: handlers are never doubled.</summary>
    public void InitAdEvent()
    {
        Unsubscribe();
        var r = Network!.Rewarded;
        r.Loaded += OnRewardedAdLoadedEvent;
        r.LoadFailed += OnRewardedAdFailedEvent;
        r.Displayed += OnRewardedAdDisplayedEvent;
        r.Clicked += OnRewardedAdClickedEvent;
        r.Hidden += OnRewardedAdDismissedEvent;
        r.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        r.RewardReceived += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
        var i = Network.Interstitial;
        i.Loaded += OnInterstitialLoadedEvent;
        i.LoadFailed += OnInterstitialFailedEvent;
        i.Displayed += OnInterstitialDisplayedEvent;
        i.Clicked += OnInterstitialClickedEvent;
        i.Hidden += OnInterstitialDismissedEvent;
        i.DisplayFailed += OnInterstitialAdFailedToDisplayEvent;
        LoadInterstitial();
        subscribed = true;
    }

    void Unsubscribe()
    {
        if (!subscribed || Network == null) return;
        subscribed = false;
        var r = Network.Rewarded;
        r.Loaded -= OnRewardedAdLoadedEvent;
        r.LoadFailed -= OnRewardedAdFailedEvent;
        r.Displayed -= OnRewardedAdDisplayedEvent;
        r.Clicked -= OnRewardedAdClickedEvent;
        r.Hidden -= OnRewardedAdDismissedEvent;
        r.DisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        r.RewardReceived -= OnRewardedAdReceivedRewardEvent;
        var i = Network.Interstitial;
        i.Loaded -= OnInterstitialLoadedEvent;
        i.LoadFailed -= OnInterstitialFailedEvent;
        i.Displayed -= OnInterstitialDisplayedEvent;
        i.Clicked -= OnInterstitialClickedEvent;
        i.Hidden -= OnInterstitialDismissedEvent;
        i.DisplayFailed -= OnInterstitialAdFailedToDisplayEvent;
    }

    void LoadRewardedAd() => Network?.LoadRewardedAd(RVKey);
    void LoadInterstitial() => Network?.LoadInterstitial(IVKey);

    public void ShowRewardedAd(string adDes, Action? OnAdCompleted) => ShowRewardedAd(adDes, OnAdCompleted, OnAdCompleted);

    public void ShowRewardedAd(string adDes, Action? OnAdCompleted, Action? OnAdTimeOut)
    {
        if (isWaiting) return;
        adDesciption = adDes;
        isWaiting = true;
        RewardedCallBack = Guard(OnAdCompleted);
        adTimeOutCallBack = Guard(OnAdTimeOut);
        PushNoAdReporter(SendNoRewardedADS);
        if (Network != null && Network.IsRewardedAdReady(RVKey))
        {
            IsShowingAd = true;
            Network.ShowRewardedAd(RVKey);
            isWaiting = false;
            return;
        }
        if (IsActiveAndEnabled) StartCoroutine(WaitAd(adDes, RewardedCallBack, adTimeOutCallBack));
        else
        {
            // A hidden manager cannot wait; give the time-out answer now rather than block every later request.
            isWaiting = false;
            adTimeOutCallBack();
        }
    }

    public void ShowInterstitialAd(string adDes, Action? OnAdCompleted)
    {
        adDesciption = adDes;
        InterstitialCallBack = OnAdCompleted;
        PushNoAdReporter(SendNoADS);
        if (Network != null && Network.IsInterstitialReady(IVKey) && CanShowInterstitialVideo)
        {
            IsShowingAd = true;
            Network.ShowInterstitial(IVKey);
            return;
        }
        OnAdCompleted?.Invoke();
    }

    public void BeginInterstitialCD()
    {
        if (IsActiveAndEnabled) StartCoroutine(InterstitialCD());
    }

    /// <summary>Runs <paramref name="callback"/> only if it is set and the device is online when the guard runs.</summary>
    Action Guard(Action? callback) => () =>
    {
        if (callback != null && Device!.IsReachable) callback();
    };

    IEnumerator<object?> WaitAd(string adDes, Action OnAdCompleted, Action OnAdTimeOut)
    {
        // Said plainly when the player switched ads off: the bonus still comes, without an ad.
        Host!.ShowToast(Game.Player.UIPlayerData.GetInstance().IsAdsOn ? "Ad not ready" : "Ads are off", 2f);
        int timeOut = 3;
        while (true)
        {
            yield return new WaitForSeconds(Time.TimeScale);
            if (Network != null && Network.IsRewardedAdReady(RVKey))
            {
                isWaiting = false;
                ShowRewardedAd(adDes, OnAdCompleted, OnAdCompleted);
                yield break;
            }
            timeOut--;
            if (timeOut <= 0)
            {
                isWaiting = false;
                OnAdTimeOut?.Invoke();
                yield break;
            }
        }
    }

    IEnumerator<object?> InterstitialCD()
    {
        CanShowInterstitialVideo = false;
        yield return new WaitForSeconds(InterstitialDelay);
        CanShowInterstitialVideo = true;
    }

    /// <summary>Runs a load after <paramref name="seconds"/>; a one-shot timer that ends with the manager.</summary>
    void LoadAfter(float seconds, Action load)
    {
        if (IsActiveAndEnabled) StartCoroutine(Delayed(seconds, load));
        else load();
    }

    static IEnumerator<object?> Delayed(float seconds, Action load)
    {
        yield return new WaitForSeconds(seconds);
        load();
    }

    /// <summary>Seconds before the next load after the n-th failure in a row: 2, 4, ... 64, then 64.</summary>
    public static float RetryDelay(int attempt) => (float)Math.Pow(2, Math.Min(6, attempt));

    void PushNoAdReporter(Action reporter)
    {
        mNoADSEventList.Add(reporter);
        if (mNoADSEventList.Count > MaxNoAdReporters) mNoADSEventList.RemoveAt(0);
    }

    void PopNoAdReporter()
    {
        if (mNoADSEventList.Count == 0) return;
        var last = mNoADSEventList[^1];
        mNoADSEventList.RemoveAt(mNoADSEventList.Count - 1);
        last();
    }

    void SendNoADS() => AttributionEventManager.Instance?.SendNoADSEvent("观看广告失败，无法" + adDesciption, 0);
    void SendNoRewardedADS() => AttributionEventManager.Instance?.SendNoADSEvent("观看广告失败，无法" + adDesciption, 1);
}
