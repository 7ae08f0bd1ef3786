using WordWheel.Platform.Audio;
using WordWheel.Platform.Device;
using WordWheel.Platform.Net;
using WordWheel.Platform.Sdk;

namespace WordWheel.Game;

/// <summary>
/// What the host hands the game at boot: the machine, the ad network, the attribution SDK, the event
/// servers' poster and the sound output. The host chooses them (the window its real ones, tests and the
/// benchmark their scripted ones) and disposes what it made; the game only uses them.
/// </summary>
public sealed class PlatformServices
{
    public required IDevice Device { get; init; }
    public required IAdNetwork AdNetwork { get; init; }
    public required IAttributionSdk Attribution { get; init; }
    public required IFormPoster Poster { get; init; }
    public required IAudioBackend Audio { get; init; }
}
