using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;
using WordWheel.Platform.Sdk;
using WordWheel.Platform.Storage;

namespace WordWheel.Headless;

/// <summary>How a <see cref="HeadlessGame"/> is built. The defaults are what most tests want.</summary>
public sealed record HeadlessOptions
{
    /// <summary>The scene's random seed.</summary>
    public int Seed { get; init; } = 1;
    public int Width { get; init; } = 1080;
    public int Height { get; init; } = 1920;
    /// <summary>The save to play on: one to restart over, or the real SQLite one; a fresh memory store when null.</summary>
    public IKeyValueStore? Store { get; init; }
    /// <summary>The date the scripted clock starts at.</summary>
    public DateTime Now { get; init; } = new(2025, 6, 1, 12, 0, 0);
    /// <summary>Content to load instead of the repository's assets (a small made-up world).</summary>
    public AssetStore? Assets { get; init; }
    /// <summary>Builds the draw list each frame, as a window needs it.</summary>
    public bool DrawList { get; init; }
    /// <summary>Where log lines go; dropped when null.</summary>
    public Action<string>? Log { get; init; }
    /// <summary>The ad network to play on; a <see cref="ScriptedAdNetwork"/> that fills at once when null.</summary>
    public Func<Scene, IAdNetwork>? AdNetwork { get; init; }
    /// <summary>Settings for this game, until it is disposed; the current ones are kept when null.</summary>
    public AppSettings? Settings { get; init; }
}
