/*
 * Checks how the ad manager asks the network for ads: both kinds at start-up, again after a
 * failure with growing delays, and again after a rewarded ad closes. The tests script failures,
 * step game time and compare the gaps between the recorded load times.
 */
using WordWheel.Platform.Sdk;

namespace WordWheel.Tests.Ads;

public class AdManagerLoadTests
{
    /// <summary>
    /// Expected seconds between successive loads: 2 to the power of the failure count, capped at
    /// 64.
    /// </summary>
    static readonly double[] Ladder = { 2, 4, 8, 16, 32, 64, 64, 64 };

    [Theory]
    [InlineData(AdKind.Rewarded)]
    [InlineData(AdKind.Interstitial)]
    public void FailedLoadsAreRetriedAfterDoublingDelaysCappedAt64Seconds(AdKind kind)
    {
        using var f = new AdFixture(n => n.Script(kind).Outcome = ScriptedLoad.Fail);
        var loads = f.Network.Script(kind).LoadTimes;
        // Eight gaps need nine loads. The delays add up to 254 seconds, so 400 leaves room for the
        // frames between them.
        Assert.True(f.RunUntil(() => loads.Count > Ladder.Length, 400));

        for (int i = 0; i < Ladder.Length; i++)
        {
            var gap = loads[i + 1] - loads[i];
            // Each failure reaches the manager a frame or two after the load call.
            Assert.InRange(gap, Ladder[i], Ladder[i] + 0.2);
        }
        // The other kind loaded at its first try, so a second load there would mean the retries
        // are not kept apart.
        var other = f.Network.Script(kind == AdKind.Rewarded ? AdKind.Interstitial : AdKind.Rewarded);
        Assert.Single(other.LoadTimes);
    }

    [Fact]
    public void ASuccessfulLoadStartsTheLadderAgain()
    {
        using var f = new AdFixture(n => n.RewardedScript.FailNextLoads = 3);
        var loads = f.Network.RewardedScript.LoadTimes;
        Assert.True(f.RunUntil(() => f.Network.IsRewardedAdReady(f.Settings.RewardedAdUnitId), 30));
        // Three failures and a success make four loads; these extra frames let the manager handle
        // the success before its counter is read.
        f.Run(0.1);
        Assert.Equal(4, loads.Count);
        Assert.Equal(0, f.Ads.retryAttempt);

        // Watch and close it: the manager loads again; this load fails once.
        f.Network.RewardedScript.FailNextLoads = 1;
        f.Ads.ShowRewardedAd("继续进行游戏", () => { });
        f.Run(0.2);
        f.Network.FinishAd();
        // Load five follows the close and fails, and load six is its retry. A gap of 2 seconds
        // proves the counter was reset; carried on from three failures, it would be 16.
        Assert.True(f.RunUntil(() => loads.Count == 6, 10));
        Assert.InRange(loads[5] - loads[4], 2.0, 2.2);
    }

    [Fact]
    public void SubscribingAgainDoesNotDoubleTheHandlers()
    {
        using var f = new AdFixture(n => n.RewardedScript.Outcome = ScriptedLoad.Fail);
        int failures = 0;
        f.Network.Rewarded.LoadFailed += (_, _) => failures++;
        // Start-up has already subscribed once, so without protection these two calls would leave
        // three sets of handlers.
        f.Ads.InitAdEvent();
        f.Ads.InitAdEvent();
        f.Run(10);
        // Tripled handlers would count every failure three times.
        Assert.True(failures >= 2);
        Assert.Equal(failures, f.Ads.retryAttempt);
    }

    [Fact]
    public void TheManagerInitialisesTheNetworkWithTheKeyAndAsksForBothAdsAtOnce()
    {
        using var f = new AdFixture();
        Assert.Same(f.Ads, WordWheel.Game.Ads.AdManager.Instance);
        Assert.True(f.Network.IsInitialized);
        Assert.Single(f.Network.RewardedScript.LoadTimes);
        Assert.Single(f.Network.InterstitialScript.LoadTimes);
        Assert.DoesNotContain(f.LogLines, l => l.Contains(f.Settings.AdSdkKey));
    }
}
