/*
 * Drives AdManager against the simulated network, from showing an ad to granting hint charges,
 * with ads on and with ads off. Each test builds a scene with a manual clock, attaches the
 * managers to one game object and advances time in 0.05 s frames through a local Run. Network,
 * Host and Device are assigned before the first frame. The static manager instances and the
 * player's IsAdsOn flag are shared state outside the scene.
 */
using WordWheel.Game.Ads;
using WordWheel.Game.Net;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Sdk;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Ads;

/// <summary>The hint button's road with no charges left, on the network the desktop ships.</summary>
public class SimulatedAdFlowTests
{
    /// <summary>
    /// The ad is 5 s long, so 5.3 s passes the countdown and sends one tkadw1 event, while 1.0 s
    /// sends none. Both cases still grant two charges, because the grant follows the close and not
    /// the countdown.
    /// </summary>
    [Theory]
    [InlineData(5.3, 1)]
    [InlineData(1.0, 0)]
    public void AHintAdOnTheSimulatedNetworkGrantsTwoChargesWhenClosed(double watchFor, int watchEvents)
    {
        using var f = new ProcessServicesFixture();
        f.Settings.AdLoadDelay = 1f;
        f.Settings.AdLength = 5f;
        var scene = new Scene(4, new ManualClock(new DateTime(2024, 6, 1)));
        var network = new SimulatedAdNetwork(scene, f.Settings, seed: 1);
        var sdk = new RecordingAttributionSdk();
        var go = new GameObject("Managers", scene);
        var attribution = go.AddComponent<AttributionEventManager>();
        attribution.Sdk = sdk;
        attribution.Device = new ScriptedDevice();
        var ads = go.AddComponent<AdManager>();
        ads.Network = network;
        ads.Host = new RecordingAdHost();
        ads.Device = new ScriptedDevice();
        // Subtracting 1e-6 absorbs rounding in the summed 0.05 steps, so Run(1.2) makes 24 frames
        // and not a stray 25th.
        void Run(double s) { for (double t = 0; t < s - 1e-6; t += 0.05) scene.Step(0.05f); }
        try
        {
            // The load delay is 1 s, so 1.2 s leaves an ad ready before the show call.
            Run(1.2);
            int charges = 0;
            ads.ShowRewardedAd("继续进行游戏", () => charges += 2);

            var overlay = scene.Find("SimulatedAdOverlay")!;
            Assert.True(overlay.ActiveInHierarchy);
            Assert.Equal("Simulated advertisement", overlay.Transform.Find("Title")!.GameObject.GetComponent<Text>()!.Value);
            Run(watchFor);
            // Still zero even in the 5.3 s case, where the countdown has ended: the callback waits
            // for the ad to be hidden.
            Assert.Equal(0, charges);
            network.Close();
            // Closing only queues the events; a further frame has to run before the manager hears
            // of it and calls back.
            Run(0.1);

            Assert.Equal(2, charges);
            Assert.False(overlay.ActiveSelf);
            Assert.Equal(watchEvents, sdk.Sent.Count(e => e == ("tkadw1", "1")));
            // The next ad is on its way.
            Run(1.1);
            Assert.True(network.IsRewardedAdReady(f.Settings.RewardedAdUnitId));
        }
        finally
        {
            AdManager.Instance = null;
            AttributionEventManager.Instance = null;
        }
    }
}

/// <summary>The settings' Ads switch: off, the simulated network never has an ad ready and the no-ad paths run.</summary>
public class AdsSwitchTests
{
    [Fact]
    public void Switched_off_no_ad_is_ever_ready_interstitials_skip_and_rewards_come_by_the_time_out_then_on_again_ads_return()
    {
        using var f = new ProcessServicesFixture();
        f.Settings.AdLoadDelay = 1f;
        f.Settings.AdLength = 5f;
        var scene = new Scene(4, new ManualClock(new DateTime(2024, 6, 1)));
        var network = new SimulatedAdNetwork(scene, f.Settings, seed: 1);
        var go = new GameObject("Managers", scene);
        var ads = go.AddComponent<AdManager>();
        ads.Network = network;
        var host = new RecordingAdHost();
        ads.Host = host;
        ads.Device = new ScriptedDevice();
        void Run(double s) { for (double t = 0; t < s - 1e-6; t += 0.05) scene.Step(0.05f); }
        try
        {
            // An ad loaded while ads were on is dropped the moment they go off.
            Run(1.2);
            Assert.True(network.IsRewardedAdReady(f.Settings.RewardedAdUnitId));
            // The flag alone is not what the test relies on: ApplyAdsChoice is called after it to
            // carry the new choice to the network.
            WordWheel.Game.Player.UIPlayerData.GetInstance().IsAdsOn = false;
            ads.ApplyAdsChoice();
            Assert.False(network.IsRewardedAdReady(f.Settings.RewardedAdUnitId));
            Assert.False(network.IsInterstitialReady(f.Settings.InterstitialAdUnitId));

            // Seventy load delays pass here, so a repeated load request would have had ample time
            // to produce an ad.
            Run(70);
            Assert.False(network.IsRewardedAdReady(f.Settings.RewardedAdUnitId));
            bool skipped = false;
            ads.ShowInterstitialAd("next", () => skipped = true);
            // With no ad to show, the interstitial callback runs inside the call itself, with no
            // frame in between.
            Assert.True(skipped);
            int charges = 0;
            ads.ShowRewardedAd("继续进行游戏", () => charges += 2);
            Assert.Null(network.Showing);
            // The reward comes from a wait, not an ad: nothing after 2 s, two charges by 3.5 s.
            // The time-out therefore has to fall between those two points.
            Run(2);
            Assert.Equal(0, charges);
            Run(1.5);
            Assert.Equal(2, charges);
            Assert.Null(network.Showing);
            Assert.Equal("Ads are off", host.Toasts.Last().Text);
            // An overlay that was never created counts as closed, hence the fallback to false.
            Assert.False(scene.Find("SimulatedAdOverlay")?.ActiveInHierarchy ?? false);

            WordWheel.Game.Player.UIPlayerData.GetInstance().IsAdsOn = true;
            ads.ApplyAdsChoice();
            Run(1.2);
            Assert.True(network.IsRewardedAdReady(f.Settings.RewardedAdUnitId));
        }
        finally
        {
            AdManager.Instance = null;
        }
    }
}
