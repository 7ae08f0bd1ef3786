using System.Numerics;
using WordWheel.Game;
using WordWheel.Game.Scenes;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Net;
using WordWheel.Platform.Sdk;
using WordWheel.Platform.Storage;
using WordWheel.Platform.UI;

namespace WordWheel.Headless;

/// <summary>
/// The real game without a window. Builds the scene through <see cref="GameBoot.Build"/> on a fresh scene
/// (seeded random, <see cref="ManualClock"/>, silent audio), with scripted ads and device, a store
/// (a fresh <see cref="MemoryStore"/> unless given one) and the repository's assets, set on the ambient
/// <see cref="SceneServices"/> after its per-game values are forgotten; gives them back on Dispose.
///
/// Each <see cref="Step"/> is a fixed 1/60 s frame that first feeds one frame of queued input. The
/// gestures (<see cref="Click"/>, <see cref="DragWord"/>, <see cref="Type"/>...) queue their input and
/// step until all of it is fed, so they return right after the frame that took the last of it.
/// </summary>
public class HeadlessGame : GameDriver, IDisposable
{
    public const float Frame = 1f / 60f;

    readonly Previous previous;
    readonly HttpFormPoster poster;

    public HeadlessGame(HeadlessOptions? options = null) : this(Build(options ?? new HeadlessOptions())) { }

    HeadlessGame(Built b) : base(b.Scene, b.Root.Manager)
    {
        (Root, Clock, Store, Audio, AdNetwork, Device, OutboxPath, poster, previous) = (b.Root, b.Clock, b.Store, b.Audio, b.AdNetwork, b.Device, b.OutboxPath, b.Poster, b.Previous);
        Step();
    }

    public SceneRoot Root { get; }
    public ManualClock Clock { get; }
    public IKeyValueStore Store { get; }
    public SilentAudioBackend Audio { get; }
    public IAdNetwork AdNetwork { get; }
    /// <summary>The scripted ad network: fills at once; <c>Ads.FinishAd()</c> ends the ad that is showing.</summary>
    public ScriptedAdNetwork Ads => AdNetwork as ScriptedAdNetwork
        ?? throw new InvalidOperationException($"this game plays on {AdNetwork.GetType().Name}; see AdNetwork");
    public ScriptedDevice Device { get; }
    /// <summary>Where the attribution events of this run are kept, one JSON line each.</summary>
    public string OutboxPath { get; }

    // The ambient services the game was built in, and what it changed on them.
    sealed record Previous(SceneServices Services, AssetStore Assets, IKeyValueStore Store, Action<string>? Sink, AppSettings? Settings);

    sealed record Built(Scene Scene, SceneRoot Root, ManualClock Clock, IKeyValueStore Store, SilentAudioBackend Audio,
        IAdNetwork AdNetwork, ScriptedDevice Device, string OutboxPath, HttpFormPoster Poster, Previous Previous);

    static Built Build(HeadlessOptions o)
    {
        // The scene takes these from the ambient services; settings a test put there beforehand are kept.
        var ambient = SceneServices.Current;
        var previous = new Previous(ambient, ambient.Assets, ambient.Store, ambient.LogSink, o.Settings != null ? AppSettings.Current : null);
        ambient.LogSink = o.Log ?? (_ => { });
        var store = o.Store ?? new MemoryStore();
        ambient.Store = store;
        ambient.Assets = o.Assets ?? new AssetStore(AssetStore.DefaultRoot());
        if (o.Settings != null) ambient.SetSetting(o.Settings);
        ProcessState.Reset();
        var clock = new ManualClock(o.Now);
        var scene = new Scene(o.Seed, clock) { BuildDrawList = o.DrawList };
        var audio = new SilentAudioBackend();
        scene.Screen.Set(o.Width, o.Height);
        var ads = o.AdNetwork?.Invoke(scene) ?? new ScriptedAdNetwork(scene);
        var device = new ScriptedDevice();
        var outbox = Path.Combine(Path.GetTempPath(), "wordwheel-headless-" + Guid.NewGuid().ToString("N"), "outbox.jsonl");
        // Real HTTP as in the window; with no event-server hosts set nothing is sent.
        var poster = new HttpFormPoster(scene.MainThread);
        var root = GameBoot.Build(scene, new PlatformServices
        {
            Device = device,
            AdNetwork = ads,
            Attribution = new LocalAttributionSdk(outbox, clock),
            Poster = poster,
            Audio = audio,
        });
        return new Built(scene, root, clock, store, audio, ads, device, outbox, poster, previous);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            FeedInput();
            Scene.Step(Frame);
        }
    }

    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / Frame - 1e-3f)));

    /// <summary>Steps until every frame of queued input has been fed.</summary>
    public void StepThroughInput()
    {
        while (PendingInput > 0) Step();
    }

    /// <summary>One frame with the pointer at <paramref name="pixel"/>.</summary>
    public void Pointer(Vector2 pixel, bool held)
    {
        QueuePointer(pixel, held);
        StepThroughInput();
    }

    /// <summary>Presses and releases on the active object of this name. False (and nothing pressed) when there is none.</summary>
    public bool Click(string name)
    {
        var go = FindActive(name);
        if (go == null) return false;
        QueueTap(Pixel(go));
        StepThroughInput();
        return true;
    }

    /// <summary>Presses on the first tile of the word, moves over each next one (a frame each), and releases on the last.</summary>
    public void DragWord(string letters)
    {
        var tiles = TilesFor(letters);
        if (tiles.Length == 0 || Array.IndexOf(tiles, -1) >= 0) throw new ArgumentException($"\"{letters}\" cannot be spelled from {Data.Word}");
        DragTiles(tiles);
    }

    public void DragTiles(params int[] tiles)
    {
        QueueDrag(tiles);
        StepThroughInput();
    }

    /// <summary>Presses the keys of <paramref name="text"/> in one frame each; letters only.</summary>
    public void Type(string text)
    {
        foreach (var ch in text.ToUpperInvariant())
            if (ch >= 'A' && ch <= 'Z') QueueKey(Key.A + (ch - 'A'));
        StepThroughInput();
    }

    public void PressKey(Key key)
    {
        QueueKey(key);
        StepThroughInput();
    }

    /// <summary>Chooses a level, loads its record and shows the play screen as a level button would; waits until the wheel is laid out.</summary>
    public void OpenLevel(int theme, int chapter, int level, bool dismissHelp = true)
    {
        var d = Data;
        (d.ChosenThemeIndex, d.ChosenChapterIndex, d.ChosenLevelIndex) = (theme, chapter, level);
        d.FormatChosenWord();
        Manager.ShowGamePanel();
        WaitForWheel();
        if (dismissHelp) CloseHowPlay();
    }

    /// <summary>Steps until the board is built and the wheel holds one position per letter (at most 2 s).</summary>
    public void WaitForWheel()
    {
        for (int i = 0; i < 120; i++)
        {
            Step();
            if (Panel.IsBoardReady && Drawer.letterPositions.Count == Data.Word.Length && Wheel.Transform.ChildCount == Data.Word.Length) { Step(); return; }
        }
    }

    /// <summary>Closes the how-to-play pop-up if it is up and waits for its fade-out.</summary>
    public void CloseHowPlay()
    {
        // It may wait its turn behind a pop-up that is closing.
        for (int i = 0; i < 60 && Manager.Popups.IsWaiting(Manager.HowPlayPanel); i++) Step();
        if (!Manager.HowPlayPanel.ActiveSelf) return;
        // Let the pop-in finish first; closing during it would race the two transitions.
        StepSeconds(0.6f);
        Manager.HideHowPlayPanel();
        for (int i = 0; i < 120 && Manager.HowPlayPanel.ActiveSelf; i++) Step();
    }

    /// <summary>The board as text, one string per row: shown letters, "_" for hidden ones.</summary>
    public List<string> Board()
    {
        var rows = new List<string>();
        var box = Panel.Box;
        if (box == null) return rows;
        foreach (var row in box.Children)
        {
            if (row.GameObject.IsDestroyed) continue;
            var chars = new char[row.ChildCount];
            for (int i = 0; i < row.ChildCount; i++)
            {
                var v = row.GetChild(i).Find("Text")?.GameObject.GetComponent<Text>()?.Value ?? "";
                chars[i] = v.Length > 0 ? v[0] : '_';
            }
            rows.Add(new string(chars));
        }
        return rows;
    }

    /// <summary>Names of the clips played so far ("match", "button", "main_1", ...), in order.</summary>
    public List<string> Played() => Audio.Plays.Select(p => Path.GetFileNameWithoutExtension(p.File)).ToList();

    public void Dispose()
    {
        poster.Dispose();
        try { Directory.Delete(Path.GetDirectoryName(OutboxPath)!, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        // The scene's per-game values are the ambient services' too: forgetting them there forgets the game.
        var ambient = previous.Services;
        SceneServices.Current = ambient;
        ProcessState.Reset();
        (ambient.Assets, ambient.Store, ambient.LogSink) = (previous.Assets, previous.Store, previous.Sink);
        if (previous.Settings != null) ambient.SetSetting(previous.Settings);
    }
}
