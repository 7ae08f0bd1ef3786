/*
 * Checks the life of a rewarded request: shown at once when an ad is ready, otherwise a toast and
 * a wait of about three seconds during which readiness is checked again. The callback runs when
 * the ad closes; if the wait runs out or the display fails, it runs only when the device is
 * online. The tests script the network's outcome, step game time past these moments and count the
 * grants. They also read the manager's waiting flag and its list of pending reporters, which
 * outlives a timed-out wait.
 */
using WordWheel.Platform.Sdk;

namespace WordWheel.Tests.Ads;

public class AdManagerRewardedTests
{
    const string Desc = "继续进行游戏";

    static AdFixture ReadyFixture()
    {
        var f = new AdFixture();
        Assert.True(f.RunUntil(() => f.Network.IsRewardedAdReady(f.Settings.RewardedAdUnitId)));
        return f;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AReadyAdIsShownAtOnceAndTheCallbackRunsOnceWhenItCloses(bool watchedToEnd, int watchEvents)
    {
        using var f = ReadyFixture();
        int granted = 0;
        f.Ads.ShowRewardedAd(Desc, () => granted++);

        Assert.Equal(1, f.Network.RewardedScript.ShowCount);
        Assert.False(f.Ads.isWaiting);
        Assert.Empty(f.Host.Toasts);
        // The ad stays open for this second, so a grant here would come from the show and not from
        // the close.
        f.Run(1);
        Assert.Equal(0, granted);

        f.Network.FinishAd(watchedToEnd);
        f.Run(1);
        // The reward follows the close, not the reward event; that event only reports.
        Assert.Equal(1, granted);
        Assert.Equal(watchEvents, f.Sdk.Sent.Count(e => e == ("tkadw1", "1")));
        Assert.Null(f.Ads.RewardedCallBack);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void WithNoAdTheToastShowsAndTheTimeOutGrantsOnlyWhenOnline(bool online, int expected)
    {
        using var f = new AdFixture(n => n.RewardedScript.Outcome = ScriptedLoad.Never);
        f.Device.IsReachable = online;
        int granted = 0;
        f.Ads.ShowRewardedAd(Desc, () => granted++);

        Assert.Equal(("Ad not ready", 2f), (f.Host.Toasts.Single().Text, f.Host.Toasts.Single().Seconds));
        Assert.True(f.Ads.isWaiting);
        // The two runs bracket the time-out: nothing at 2.9 seconds, settled by 3.2.
        f.Run(2.9);
        Assert.Equal(0, granted);
        f.Run(0.3);
        Assert.Equal(expected, granted);
        Assert.False(f.Ads.isWaiting);
        Assert.Equal(0, f.Network.RewardedScript.ShowCount);

        // The wait is over either way: a new request is taken.
        f.Ads.ShowRewardedAd(Desc, () => granted++);
        Assert.Equal(2, f.Host.Toasts.Count);
        // A time-out does not remove its reporter, so the first request's is still listed beside
        // the new one.
        Assert.Equal(2, f.Ads.mNoADSEventList.Count);
    }

    [Fact]
    public void TheThreeArgumentFormRunsTheTimeOutCallbackNotTheSuccessOne()
    {
        using var f = new AdFixture(n => n.RewardedScript.Outcome = ScriptedLoad.Never);
        int done = 0, timedOut = 0;
        f.Ads.ShowRewardedAd(Desc, () => done++, () => timedOut++);
        f.Run(3.5);
        Assert.Equal((0, 1), (done, timedOut));
    }

    /// <summary>
    /// Readiness is polled and not signalled: an ad ready at 1.5 seconds waits for the check near
    /// 2.
    /// </summary>
    [Fact]
    public void AnAdReadyAfterOneAndAHalfSecondsIsShownAtTheTwoSecondCheck()
    {
        using var f = new AdFixture(n => n.RewardedScript.Outcome = ScriptedLoad.Never);
        int granted = 0;
        var askedAt = f.Now;
        f.Ads.ShowRewardedAd(Desc, () => granted++);
        f.Network.ReadyAfter(AdKind.Rewarded, 1.5, f.Settings.RewardedAdUnitId);

        Assert.True(f.RunUntil(() => f.Network.RewardedScript.ShowCount > 0, 5));
        Assert.InRange(f.Now - askedAt, 1.95, 2.1);
        Assert.False(f.Ads.isWaiting);
        // Four more seconds pass the original time-out while the ad is open; a grant here would
        // mean that showing the ad had not ended the wait.
        f.Run(4);
        Assert.Equal(0, granted);
        f.Network.FinishAd();
        f.Run(0.2);
        Assert.Equal(1, granted);
    }

    /// <summary>
    /// The second request comes 1.2 seconds into the first one's wait. It must leave no trace: no
    /// callback, toast or reporter, and the first description stays.
    /// </summary>
    [Fact]
    public void ASecondRequestDuringTheWaitIsDroppedWithoutAReporter()
    {
        using var f = new AdFixture(n => n.RewardedScript.Outcome = ScriptedLoad.Never);
        int first = 0, second = 0;
        f.Ads.ShowRewardedAd(Desc, () => first++);
        f.Run(1.2);
        f.Ads.ShowRewardedAd("开启宝盒", () => second++);
        f.Run(3);

        Assert.Equal((1, 0), (first, second));
        Assert.Single(f.Ads.mNoADSEventList);
        Assert.Single(f.Host.Toasts);
        Assert.Equal(Desc, f.Ads.adDesciption);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ADisplayFailureGrantsWhenOnlineReportsTheMissAndLoadsAgain(bool online, int expected)
    {
        using var f = new AdFixture(n => n.RewardedScript.DisplayFails = true);
        Assert.True(f.RunUntil(() => f.Network.IsRewardedAdReady(f.Settings.RewardedAdUnitId)));
        // Connectivity changes only after the ad is ready, so it affects the handling of the
        // failure and not the load.
        f.Device.IsReachable = online;
        int granted = 0;
        f.Ads.ShowRewardedAd(Desc, () => granted++);
        f.Run(0.5);

        Assert.Equal(expected, granted);
        Assert.Equal(("tknoad", "1"), f.Sdk.Sent.Single());
        // Unlike a time-out, a display failure uses up the reporter, which sends the "tknoad"
        // event.
        Assert.Empty(f.Ads.mNoADSEventList);
        Assert.Equal(2, f.Network.RewardedScript.LoadTimes.Count);
    }
}
