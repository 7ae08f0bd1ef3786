using WordWheel.Game;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Net;
using WordWheel.Platform.Sdk;
using WordWheel.Platform.Storage;

namespace WordWheel.Desktop;

/// <summary>The one place that chooses what the game runs on when it ships: this machine, the simulated ad network, the outbox in the data folder, real HTTP.</summary>
public static class DesktopServices
{
    /// <param name="audio">The sound output; the window opens the device only after its first frame.</param>
    public static PlatformServices Create(Scene scene, IKeyValueStore store, AppSettings settings, string dataDir, IAudioBackend audio) => new()
    {
        Device = new DesktopDevice(store),
        AdNetwork = new SimulatedAdNetwork(scene, settings),
        Attribution = LocalAttributionSdk.InDataFolder(dataDir, scene.Clock),
        Poster = new HttpFormPoster(scene.MainThread),
        Audio = audio,
    };
}
