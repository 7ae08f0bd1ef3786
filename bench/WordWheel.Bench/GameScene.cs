using System.Numerics;
using WordWheel.Game;
using WordWheel.Game.Play;
using WordWheel.Game.Player;
using WordWheel.Game.Scenes;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Net;
using WordWheel.Platform.Sdk;
using WordWheel.Platform.Storage;

namespace WordWheel.Bench;

/// <summary>The real game scene, headless, built the way the test harness builds it: scripted ads and device, a memory store, a manual clock.</summary>
public sealed class GameScene
{
    public const float Frame = 1f / 60f;

    public Scene Scene { get; }
    public SceneRoot Root { get; }
    public ScriptedAdNetwork Ads { get; }

    /// <param name="store">The store to play on (the real SQLite one for its scenario); a memory store by default.</param>
    public GameScene(int seed = 1, bool drawList = true, IKeyValueStore? store = null, int width = 1080, int height = 1920)
    {
        Log.Sink = _ => { };
        Prefs.Store = store ?? new MemoryStore();
        AssetStore.Current = new AssetStore(AssetStore.DefaultRoot());
        ProcessState.Reset();
        var clock = new ManualClock(new DateTime(2025, 6, 1, 12, 0, 0));
        Scene = new Scene(seed, clock) { BuildDrawList = drawList };
        Scene.Screen.Set(width, height);
        Ads = new ScriptedAdNetwork(Scene);
        var outbox = Path.Combine(Path.GetTempPath(), "wordwheel-bench-" + Environment.ProcessId, "outbox.jsonl");
        Root = GameBoot.Build(Scene, new PlatformServices
        {
            Device = new ScriptedDevice(),
            AdNetwork = Ads,
            Attribution = new LocalAttributionSdk(outbox, Scene.Clock),
            Poster = new HttpFormPoster(Scene.MainThread),
            Audio = new SilentAudioBackend(),
        });
        Step();
    }

    public UIPlayerData Data => UIPlayerData.GetInstance();
    public UIGamePanel Panel => Scene.FindAll<UIGamePanel>()[0];
    public UIGamePan Wheel => Scene.FindAll<UIGamePan>()[0];

    public void Step() => Scene.Step(Frame);

    /// <summary>Opens a level as a level button would, closes the help pop-up, and waits until the wheel is laid out.</summary>
    public void OpenLevel(int theme, int chapter, int level)
    {
        var d = Data;
        (d.ChosenThemeIndex, d.ChosenChapterIndex, d.ChosenLevelIndex) = (theme, chapter, level);
        d.FormatChosenWord();
        Root.Manager.ShowGamePanel();
        for (int i = 0; i < 120 && !(Panel.IsBoardReady && Wheel.Transform.ChildCount == d.Word.Length); i++) Step();
        for (int i = 0; i < 60; i++) Step();
        if (Root.Manager.HowPlayPanel.ActiveSelf) Root.Manager.HideHowPlayPanel();
        for (int i = 0; i < 60; i++) Step();
    }

    public Vector2 TilePixel(int index) => Scene.Camera.WorldToScreen(Wheel.Transform.GetChild(index).Position);

    public void Pointer(Vector2 pixel, bool held)
    {
        Scene.Input.SetPointer(pixel, held);
        Step();
    }

    /// <summary>Tiles spelling <paramref name="word"/>, each letter taking the next unused tile.</summary>
    public int[] TilesFor(string word)
    {
        var letters = Data.Word.ToUpperInvariant();
        var used = new List<int>();
        foreach (var ch in word.ToUpperInvariant())
            for (int i = 0; i < letters.Length; i++)
                if (letters[i] == ch && !used.Contains(i)) { used.Add(i); break; }
        return used.ToArray();
    }
}
