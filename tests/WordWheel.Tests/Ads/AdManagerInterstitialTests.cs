/*
 * Checks when an interstitial request shows an ad and when its callback runs: at the close if an
 * ad is shown, at once if the cool-down or a missing ad prevents it. Most tests start from
 * ReadyFixture, which steps the scene until the scripted network has an interstitial loaded. They
 * then request an ad, end it with FinishAd and move game time to see the reports, the reload and
 * the cool-down.
 */
using WordWheel.Platform.Sdk;

namespace WordWheel.Tests.Ads;

public class AdManagerInterstitialTests
{
    static AdFixture ReadyFixture(Action<ScriptedAdNetwork>? script = null)
    {
        var f = new AdFixture(script);
        Assert.True(f.RunUntil(() => f.Network.IsInterstitialReady(f.Settings.InterstitialAdUnitId)));
        return f;
    }

    [Fact]
    public void AClosedInterstitialRunsItsCallbackReportsItAndStartsTheCoolDown()
    {
        using var f = ReadyFixture();
        int calls = 0;
        f.Ads.ShowInterstitialAd("下一关", () => calls++);
        Assert.Equal(1, f.Network.InterstitialScript.ShowCount);
        Assert.Equal(0, calls);

        f.Network.FinishAd();
        f.Run(0.5);
        Assert.Equal(1, calls);
        // The interstitial is reported with type "0"; the same token carries "1" for a rewarded
        // ad.
        Assert.Equal(("tkadw1", "0"), f.Sdk.Sent.Single());
        Assert.False(f.Ads.CanShowInterstitialVideo);
        Assert.Equal(2, f.Network.InterstitialScript.LoadTimes.Count);
    }

    /// <summary>
    /// The cases bracket a cool-down of about 30 seconds, leaving room on both sides for frame
    /// steps.
    /// </summary>
    public static TheoryData<string, double, bool> CoolDownCases => new()
    {
        // case, seconds after the close, shown
        { "inside the cool-down", 10, false },
        { "just before it ends", 29.4, false },
        { "after it ends", 30.5, true },
    };

    [Theory]
    [MemberData(nameof(CoolDownCases))]
    public void ARequestInsideTheCoolDownRunsItsCallbackAtOnceAndShowsNothing(string name, double after, bool shown)
    {
        using var f = ReadyFixture();
        f.Ads.ShowInterstitialAd("下一关", () => { });
        f.Network.FinishAd();
        f.Run(after);

        // The reload must have finished, or a refused request could be blamed on a missing ad
        // instead of the cool-down.
        Assert.True(f.Network.IsInterstitialReady(f.Settings.InterstitialAdUnitId), name);
        int calls = 0;
        f.Ads.ShowInterstitialAd("后退", () => calls++);
        // A shown second ad raises the count to 2 and is still open, so its callback has not run;
        // a refused one leaves the count at 1 and calls back at once.
        Assert.Equal(shown ? 2 : 1, f.Network.InterstitialScript.ShowCount);
        Assert.Equal(shown ? 0 : 1, calls);
    }

    [Fact]
    public void ARequestWithNoInterstitialLoadedRunsItsCallbackAtOnceWithoutAToast()
    {
        using var f = new AdFixture(n => n.InterstitialScript.Outcome = ScriptedLoad.Never);
        f.Device.IsReachable = false;
        int calls = 0;
        f.Ads.ShowInterstitialAd("下一关", () => calls++);
        Assert.Equal(1, calls);
        Assert.Empty(f.Host.Toasts);
        Assert.Equal(0, f.Network.InterstitialScript.ShowCount);
    }

    [Fact]
    public void BeginInterstitialCDHoldsInterstitialsForTheDelay()
    {
        using var f = ReadyFixture();
        f.Ads.InterstitialDelay = 5;
        f.Ads.BeginInterstitialCD();
        Assert.False(f.Ads.CanShowInterstitialVideo);
        f.Run(5.1);
        Assert.True(f.Ads.CanShowInterstitialVideo);
    }

    /// <summary>
    /// The rewarded ad is left open while the interstitial fails to display, so two reporters are
    /// pending and only the newer one may run.
    /// </summary>
    [Fact]
    public void ADisplayFailureRunsTheNewestReporterWhateverItsKind()
    {
        using var f = ReadyFixture(n => n.InterstitialScript.DisplayFails = true);
        Assert.True(f.RunUntil(() => f.Network.IsRewardedAdReady(f.Settings.RewardedAdUnitId)));
        int rewarded = 0, inter = 0;
        f.Ads.ShowRewardedAd("继续进行游戏", () => rewarded++);
        f.Ads.ShowInterstitialAd("下一关", () => inter++);
        f.Run(0.5);

        Assert.Equal(1, inter);
        Assert.Equal(("tknoad", "0"), f.Sdk.Sent.Single());
        // The rewarded request's reporter stays; its ad is still on screen.
        Assert.Single(f.Ads.mNoADSEventList);
        Assert.Equal(0, rewarded);
    }
}
