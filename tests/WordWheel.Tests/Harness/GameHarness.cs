using System.Numerics;
using WordWheel.Game;
using WordWheel.Game.Play;
using WordWheel.Game.Player;
using WordWheel.Game.Scenes;
using WordWheel.Game.Screens;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Net;
using WordWheel.Platform.Sdk;
using WordWheel.Platform.Storage;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Harness;

/// <summary>
/// The real game, headless. Builds the scene through <see cref="GameBoot.Build"/> on a fresh scene
/// (seeded random, <see cref="ManualClock"/>), with a fresh <see cref="MemoryStore"/> in Prefs.Store,
/// the repository's assets, and the data singletons and UI caches reset; restores all of that on Dispose.
///
/// Drive it with <see cref="Step"/> / <see cref="StepSeconds"/> (fixed 1/60 s frames); press things by
/// name with <see cref="Click"/> (a press and a release at the object's screen pixel, through the real
/// event system); spell on the wheel with <see cref="DragWord"/> (pointer over each tile, then release)
/// or <see cref="Type"/> (keys); open a level with <see cref="OpenLevel"/>. Read state through
/// <see cref="Data"/>, <see cref="Board"/>, <see cref="IsActive"/> and the log in <see cref="LogLines"/>.
/// Keep the surface small: add a helper here only when several tests need it.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly AssetStore oldAssets = AssetStore.Current;
    readonly IKeyValueStore oldStore = Prefs.Store;
    readonly Action<string>? oldSink = Log.Sink;
    // Real HTTP as in the window; with no event-server hosts set nothing is sent.
    readonly HttpFormPoster poster;

    public Scene Scene { get; }
    public ManualClock Clock { get; }
    public MemoryStore Store { get; }
    public SilentAudioBackend Audio { get; } = new();
    /// <summary>The ad network: fills at once; <c>Ads.FinishAd()</c> ends the ad that is showing.</summary>
    public ScriptedAdNetwork Ads { get; }
    public ScriptedDevice Device { get; } = new();
    /// <summary>Where the attribution events of this run are kept, one JSON line each.</summary>
    public string OutboxPath { get; } = Path.Combine(Path.GetTempPath(), "wordwheel-harness-" + Guid.NewGuid().ToString("N"), "outbox.jsonl");
    public List<string> LogLines { get; } = new();
    public SceneRoot Root { get; }

    /// <param name="store">A store to start from (a "restart" over saved data); a fresh one otherwise.</param>
    /// <param name="assets">Content to load instead of the repository's assets (a small made-up world).</param>
    public GameHarness(int seed = 1, int width = 1080, int height = 1920, MemoryStore? store = null, DateTime? now = null, AssetStore? assets = null)
    {
        Log.Sink = LogLines.Add;
        Store = store ?? new MemoryStore();
        Prefs.Store = Store;
        AssetStore.Current = assets ?? new AssetStore(AssetStore.DefaultRoot());
        ProcessState.Reset();
        Clock = new ManualClock(now ?? new DateTime(2025, 6, 1, 12, 0, 0));
        Scene = new Scene(seed, Clock) { BuildDrawList = false };
        Scene.Screen.Set(width, height);
        Ads = new ScriptedAdNetwork(Scene);
        poster = new HttpFormPoster(Scene.MainThread);
        Root = GameBoot.Build(Scene, new PlatformServices
        {
            Device = Device,
            AdNetwork = Ads,
            Attribution = new LocalAttributionSdk(OutboxPath, Scene.Clock),
            Poster = poster,
            Audio = Audio,
        });
        Step();
    }

    public UIPlayerData Data => UIPlayerData.GetInstance();
    public UIManager Manager => Root.Manager;
    public UIGamePanel Panel => Scene.FindAll<UIGamePanel>()[0];
    public UIGamePan Wheel => Scene.FindAll<UIGamePan>()[0];
    public UITouchLineDrawer Drawer => Scene.FindAll<UITouchLineDrawer>()[0];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Scene.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / Frame - 1e-3f)));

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

    public GameObject? Find(string name) => Scene.Find(name);

    /// <summary>The first object of this name that is active in the hierarchy.</summary>
    public GameObject? FindActive(string name)
    {
        foreach (var r in Scene.Roots)
        {
            var hit = FindActive(r.Transform, name);
            if (hit != null) return hit;
        }
        return null;
    }

    static GameObject? FindActive(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.Name == name) return t.GameObject;
        foreach (var c in t.Children)
        {
            var hit = FindActive(c, name);
            if (hit != null) return hit;
        }
        return null;
    }

    public bool IsActive(string name) => FindActive(name) != null;

    /// <summary>Screen pixel of a world point.</summary>
    public Vector2 Pixel(Vector3 world) => Scene.Camera.WorldToScreen(world);

    /// <summary>Screen pixel of the centre of an object's rectangle.</summary>
    public Vector2 Pixel(GameObject go)
    {
        if (go.Transform is not RectTransform rt) return Pixel(go.Transform.Position);
        var (min, size) = rt.Rect;
        return Pixel(rt.TransformPoint(new Vector3(min + size / 2f, 0f)));
    }

    /// <summary>Presses and releases on the active object of this name. False (and nothing pressed) when there is none.</summary>
    public bool Click(string name)
    {
        var go = FindActive(name);
        if (go == null) return false;
        var p = Pixel(go);
        Pointer(p, true);
        Pointer(p, false);
        return true;
    }

    /// <summary>One frame with the pointer at <paramref name="pixel"/>.</summary>
    public void Pointer(Vector2 pixel, bool held)
    {
        Scene.Input.SetPointer(pixel, held);
        Step();
    }

    /// <summary>Screen pixel of wheel tile <paramref name="index"/> (tile i shows letter i of the level).</summary>
    public Vector2 TilePixel(int index) => Pixel(Wheel.Transform.GetChild(index).Position);

    /// <summary>Tile indexes spelling <paramref name="letters"/>, each letter taking the next unused tile; -1 where none is left.</summary>
    public int[] TilesFor(string letters)
    {
        var word = Data.Word.ToUpperInvariant();
        var used = new List<int>();
        foreach (var ch in letters.ToUpperInvariant())
        {
            int k = -1;
            for (int i = 0; i < word.Length; i++)
                if (word[i] == ch && !used.Contains(i)) { k = i; break; }
            used.Add(k);
        }
        return used.ToArray();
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
        foreach (var t in tiles) Pointer(TilePixel(t), true);
        Pointer(TilePixel(tiles[^1]), false);
    }

    /// <summary>Presses the keys of <paramref name="text"/> in one frame each; letters only.</summary>
    public void Type(string text)
    {
        foreach (var ch in text.ToUpperInvariant())
            if (ch >= 'A' && ch <= 'Z') PressKey(Key.A + (ch - 'A'));
    }

    public void PressKey(Key key)
    {
        Scene.Input.PressKey(key);
        Step();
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
        ProcessState.Reset();
        AssetStore.Current = oldAssets;
        Prefs.Store = oldStore;
        Log.Sink = oldSink;
    }
}
