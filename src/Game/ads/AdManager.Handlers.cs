using WordWheel.Game.Net;
using WordWheel.Platform.Sdk;

namespace WordWheel.Game.Ads;

// The ad network's events. The unit id and the payloads are not used.
public sealed partial class AdManager
{
    void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo) => retryAttempt = 0;

    void OnRewardedAdFailedEvent(string adUnitId, AdError errorInfo)
    {
        retryAttempt++;
        LoadAfter(RetryDelay(retryAttempt), LoadRewardedAd);
    }

    void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo) { }

    void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo) { }

    void OnRewardedAdDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        IsShowingAd = false;
        GuardAfterAd();
        RunOnce(ref RewardedCallBack);
        LoadRewardedAd();
    }

    void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError errorInfo, AdInfo adInfo)
    {
        IsShowingAd = false;
        RunOnce(ref RewardedCallBack);
        PopNoAdReporter();
        LoadRewardedAd();
    }

    void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo) =>
        AttributionEventManager.Instance?.SendWatchADSEvent(adDesciption ?? "", 1);

    void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo) => retryInterstitialAttempt = 0;

    void OnInterstitialFailedEvent(string adUnitId, AdError errorInfo)
    {
        retryInterstitialAttempt++;
        LoadAfter(RetryDelay(retryInterstitialAttempt), LoadInterstitial);
    }

    void OnInterstitialDisplayedEvent(string adUnitId, AdInfo adInfo) { }

    void OnInterstitialClickedEvent(string adUnitId, AdInfo adInfo) { }

    void OnInterstitialDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        IsShowingAd = false;
        GuardAfterAd();
        RunOnce(ref InterstitialCallBack);
        AttributionEventManager.Instance?.SendWatchADSEvent(adDesciption ?? "", 0);
        BeginInterstitialCD();
        LoadInterstitial();
    }

    void OnInterstitialAdFailedToDisplayEvent(string adUnitId, AdError errorInfo, AdInfo adInfo)
    {
        IsShowingAd = false;
        RunOnce(ref InterstitialCallBack);
        PopNoAdReporter();
        LoadInterstitial();
    }

    /// <summary>Clears the callback before running it, so a callback that asks for a new ad keeps the new one.</summary>
    static void RunOnce(ref Action? callback)
    {
        var cb = callback;
        callback = null;
        cb?.Invoke();
    }

    // The ad's Close sits in a corner where the screen beneath has buttons of its own (Back, settings):
    // a second click on Close must not land on them, so the screen takes no press for a moment.
    static void GuardAfterAd() => Screens.UIManager.Instance?.ShowLockPanel();
}
