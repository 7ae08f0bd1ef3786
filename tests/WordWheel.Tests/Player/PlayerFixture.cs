/*
 * Gives each test its own player state by swapping the process-wide asset store, key-value store
 * and log sink for ones the test can inspect. The constructor writes the world to a temporary
 * folder, installs the services and calls Restart, which builds new singletons on them; Dispose
 * undoes this. Since the services and singletons are static, only one fixture can be in force at a
 * time. RecordingEvents stands in for the user interface and keeps the calls the player state
 * makes.
 */
using System.Text.Json;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;

namespace WordWheel.Tests.Player;

/// <summary>
/// A fresh player state on a memory store, over a small asset folder whose world has the given
/// chapter sizes per theme. Restores the process services when disposed.
/// </summary>
sealed class PlayerFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these three hold the services as they
    /// were before the swap.
    /// </summary>
    readonly AssetStore oldAssets = AssetStore.Current;
    readonly IKeyValueStore oldStore = Prefs.Store;
    readonly Action<string>? oldSink = Log.Sink;
    public readonly string Root = Path.Combine(Path.GetTempPath(), "ww-assets-" + Guid.NewGuid().ToString("N"));
    public readonly List<string> Lines = new();
    public readonly MemoryStore Store = new();
    public readonly RecordingEvents Events = new();
    public readonly ManualClock Clock = new(new DateTime(2025, 3, 1, 12, 0, 0));

    /// <summary>
    /// Without arguments no root record is written. A test can then run with no world, or write its
    /// own record before the first property needs it.
    /// </summary>
    public PlayerFixture(params int[][] world)
    {
        Directory.CreateDirectory(Root);
        if (world.Length > 0) WriteRoot(world);
        AssetStore.Current = new AssetStore(Root);
        Prefs.Store = Store;
        Log.Sink = Lines.Add;
        // Comes last, so that the new player state finds the memory store and the test's assets.
        Restart();
    }

    public UIPlayerData Data { get; private set; } = null!;

    /// <summary>The world used by most tests: theme 0 has chapters of 10 and 15 levels, theme 1 of 20 and 20.</summary>
    public static int[][] SmallWorld => new[] { new[] { 10, 15 }, new[] { 20, 20 } };

    /// <summary>As after a restart of the game: new singletons, the same store.</summary>
    public UIPlayerData Restart()
    {
        // Both singletons are dropped first, or GetInstance would hand back the old state. Store,
        // Events and Lines carry over, but a variable still holding the earlier Data refers to the
        // player before the restart.
        UIGameDataConfig.ResetInstance();
        UIPlayerData.ResetInstance();
        Data = UIPlayerData.GetInstance();
        Data.Events = Events;
        Data.Clock = Clock;
        return Data;
    }

    public void WriteRoot(int[][] world)
    {
        // The outer array is themes, the inner one the level count of each chapter: { 10, 15 }
        // becomes one theme with chapters of ListNum 10 and 15.
        var config = new DataConfig();
        for (var t = 0; t < world.Length; t++)
        {
            var theme = new ThemeConfig { ThemeName = "Theme " + t };
            foreach (var n in world[t]) theme.ChaptersList.Add(new ChaptersConfig { ChaptersName = "Chapter", ListNum = n });
            config.Configs.Add(theme);
        }
        Write("Config/DataConfig.json", JsonSerializer.Serialize(config, AssetStore.Json));
    }

    /// <summary>
    /// The indices are not checked against the world, and the words in answers and validWords are
    /// separated by "|".
    /// </summary>
    public void WriteLevel(int t, int c, int l, string word, string answers, string validWords) =>
        Write($"Level/World_{t}/SubWorld_{c}/Level_{l}.json",
            JsonSerializer.Serialize(new GameLevel { word = word, answers = answers, validWords = validWords }, AssetStore.Json));

    public void Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        // The singletons go before the services come back, so whoever asks next builds them on the
        // restored ones.
        UIGameDataConfig.ResetInstance();
        UIPlayerData.ResetInstance();
        AssetStore.Current = oldAssets;
        Prefs.Store = oldStore;
        Log.Sink = oldSink;
        // A temporary folder that cannot be removed because of an IOException is left behind and
        // does not fail the test.
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}

sealed class RecordingEvents : IPlayerEvents
{
    public readonly List<string> Calls = new();
    public IEnumerator<object?>? Routine;

    /// <summary>
    /// The routine is only kept, not run. A test advances it by hand or starts it on a scene.
    /// </summary>
    public void StartRoutine(IEnumerator<object?> routine)
    {
        Calls.Add(nameof(StartRoutine));
        Routine = routine;
    }

    public void ShowMergeWordReward() => Calls.Add(nameof(ShowMergeWordReward));
    public void ShowUpgradePanel() => Calls.Add(nameof(ShowUpgradePanel));
    public void SendPASSEvent() => Calls.Add(nameof(SendPASSEvent));

    public int Count(string name) => Calls.Count(c => c == name);
}
