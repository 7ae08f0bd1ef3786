using WordWheel.Headless;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Storage;

namespace WordWheel.Tests.Harness;

/// <summary>
/// The real game, headless, as the tests use it: a <see cref="HeadlessGame"/> on a <see cref="MemoryStore"/>
/// whose log lines are kept in <see cref="LogLines"/>.
///
/// Drive it with <see cref="HeadlessGame.Step"/> / <see cref="HeadlessGame.StepSeconds"/> (fixed 1/60 s frames);
/// press things by name with <see cref="HeadlessGame.Click"/> (a press and a release at the object's screen
/// pixel, through the real event system); spell on the wheel with <see cref="HeadlessGame.DragWord"/> (pointer
/// over each tile, then release) or <see cref="HeadlessGame.Type"/> (keys); open a level with
/// <see cref="HeadlessGame.OpenLevel"/>. Read state through <see cref="GameDriver.Data"/>,
/// <see cref="HeadlessGame.Board"/>, <see cref="GameDriver.IsActive"/> and the log. Keep the surface small:
/// add a helper to the headless game only when several tests need it.
/// </summary>
public sealed class GameHarness : HeadlessGame
{
    /// <param name="store">A store to start from (a "restart" over saved data); a fresh one otherwise.</param>
    /// <param name="assets">Content to load instead of the repository's assets (a small made-up world).</param>
    public GameHarness(int seed = 1, int width = 1080, int height = 1920, MemoryStore? store = null, DateTime? now = null, AssetStore? assets = null)
        : this(new List<string>(), seed, width, height, store ?? new MemoryStore(), now, assets) { }

    GameHarness(List<string> log, int seed, int width, int height, MemoryStore store, DateTime? now, AssetStore? assets)
        : base(new HeadlessOptions
        {
            Seed = seed,
            Width = width,
            Height = height,
            Store = store,
            Now = now ?? new HeadlessOptions().Now,
            Assets = assets,
            Log = log.Add,
        })
    {
        LogLines = log;
    }

    public List<string> LogLines { get; }

    public new MemoryStore Store => (MemoryStore)base.Store;
}
