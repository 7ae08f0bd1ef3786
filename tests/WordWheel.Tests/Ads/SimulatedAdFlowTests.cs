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
        void Run(double s) { for (double t = 0; t < s - 1e-6; t += 0.05) scene.Step(0.05f); }
        try
        {
            Run(1.2);
            int charges = 0;
            ads.ShowRewardedAd("继续进行游戏", () => charges += 2);

            var overlay = scene.Find("SimulatedAdOverlay")!;
            Assert.True(overlay.ActiveInHierarchy);
            Assert.Equal("Simulated advertisement", overlay.Transform.Find("Title")!.GameObject.GetComponent<Text>()!.Value);
            Run(watchFor);
            Assert.Equal(0, charges);
            network.Close();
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
