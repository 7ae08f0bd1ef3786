/*
 * Builds the ad, attribution and network managers through ReportingSetup and checks that they run
 * on the supplied test doubles. The theory runs with the scene loaded before the build and
 * without, and expects the same result from both. One scene step follows the build, and the
 * assertions then go through the static manager instances, which the finally block clears.
 */
using NetAndNoti;
using WordWheel.Game;
using WordWheel.Game.Ads;
using WordWheel.Game.Net;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Sdk;
using WordWheel.Tests.Net;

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
        var poster = new RecordingPoster(scene);
        try
        {
            var services = new PlatformServices { Device = device, AdNetwork = network, Attribution = sdk, Poster = poster, Audio = new SilentAudioBackend() };
            ReportingSetup.Build(scene, services, new RecordingAdHost());
            // One 0.05 s frame is enough for the managers to start: the SDK is started and exactly
            // one rewarded load has been requested by the asserts below.
            scene.Step(0.05f);

            Assert.Same(network, AdManager.Instance!.Network);
            Assert.Same(poster, NetworkManager.Agent!.Poster);
            Assert.True(sdk.IsStarted);
            Assert.Equal(device.UniqueId, NetworkManager.Agent!.DeviceId);
            Assert.Single(network.RewardedScript.LoadTimes);
            AttributionEventManager.Instance!.SendOpenGameEvent();
            Assert.Equal("tkopen", sdk.Events.Single().Token);
            Assert.Single(f.LogLines, l => l.Contains("no hosts set"));
        }
        finally
        {
            // These are process-wide statics, so they are cleared even when an assertion fails;
            // otherwise a later test would find managers bound to this scene.
            AdManager.Instance = null;
            AttributionEventManager.Instance = null;
            NetworkManager.Agent = null;
        }
    }
}
