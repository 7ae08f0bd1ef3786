using NetAndNoti;
using WordWheel.Game.Ads;
using WordWheel.Game.Net;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Sdk;

namespace WordWheel.Tests.Ads;

public class ReportingSetupTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheManagersRunOnTheServicesGivenWhetherOrNotTheSceneIsLoaded(bool loadedFirst)
    {
        using var f = new ProcessServicesFixture();
        var scene = new Scene(1, new ManualClock(new DateTime(2024, 1, 1)));
        if (loadedFirst) scene.Load();
        var network = new ScriptedAdNetwork(scene);
        var sdk = new RecordingAttributionSdk();
        var device = new ScriptedDevice();
        try
        {
            ReportingSetup.Build(scene, new ReportingServices { Device = device, AdNetwork = network, Attribution = sdk });
            scene.Step(0.05f);

            Assert.Same(network, AdManager.Instance!.Network);
            Assert.True(sdk.IsStarted);
            Assert.Equal(device.UniqueId, NetworkManager.Agent!.DeviceId);
            Assert.Single(network.RewardedScript.LoadTimes);
            AttributionEventManager.Instance!.SendOpenGameEvent();
            Assert.Equal("tkopen", sdk.Events.Single().Token);
            Assert.Single(f.LogLines, l => l.Contains("no hosts set"));
        }
        finally
        {
            AdManager.Instance = null;
            AttributionEventManager.Instance = null;
            NetworkManager.Agent = null;
        }
    }
}
