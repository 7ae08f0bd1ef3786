namespace WordWheel.Platform.Sdk;

/// <summary>
/// An ad mediation network with one rewarded and one interstitial unit. Calls and events are on the
/// main thread. The SDK key is a secret: implementations never log it.
/// </summary>
public interface IAdNetwork
{
    event Action? Initialized;
    AdUnitEvents Rewarded { get; }
    AdUnitEvents Interstitial { get; }

    void SetSdkKey(string key);
    /// <summary>Starts the network; <paramref name="adUnitIds"/> may be null.</summary>
    void Initialize(IReadOnlyList<string>? adUnitIds = null);

    void LoadRewardedAd(string adUnitId);
    void LoadInterstitial(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    void ShowRewardedAd(string adUnitId);
    void ShowInterstitial(string adUnitId);
}
