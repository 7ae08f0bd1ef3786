using System.Numerics;
using WordWheel.Game.Ads;
using WordWheel.Game.Player;
using WordWheel.Game.Scenes;
using WordWheel.Game.Screens;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.Sdk;
using WordWheel.Platform.Storage;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Screens;

/// <summary>
/// The screens' view of the shared <see cref="GameHarness"/>: the real, connected scene (scripted ad
/// network, scripted device, local outbox) with path look-ups, taps and the panel list. Reward flights
/// are recorded; sounds are read from the audio backend, so only what really started counts.
/// </summary>
sealed class ScreensFixture : IDisposable
{
    public const float Dt = GameHarness.Frame;
    readonly AppSettings oldSettings = AppSettings.Current;
    public readonly GameHarness H;
    public readonly RecordingFlight Flight = new();

    public ScreensFixture(int width = 1080, int height = 1920, Action<MemoryStore>? seed = null, AssetStore? assets = null)
    {
        AppSettings.Current = new AppSettings
        {
            SupportAddress = "help@example.com",
            StorePageUrl = "https://store.example.com",
            PackageId = "com.wordwheel.test",
            AttributionEventTokens = new() { ["open_TOKEN"] = "tkopen", ["PASS"] = "tkpass", ["ad_TOKEN"] = "tkadw1" },
        };
        var store = new MemoryStore();
        seed?.Invoke(store);
        H = new GameHarness(seed: 7, width: width, height: height, store: store, now: new DateTime(2025, 3, 1, 12, 0, 0), assets: assets);
        M.Flight = Flight;
    }

    public Scene Scene => H.Scene;
    public SceneRoot Root => H.Root;
    public MemoryStore Store => H.Store;
    public List<string> Lines => H.LogLines;
    public UIManager M => Root.Manager;
    public UIPlayerData Data => UIPlayerData.GetInstance();
    /// <summary>Links the game handed to the device to open.</summary>
    public List<string> Links => H.Device.OpenedUrls;

    /// <summary>Clips that started, in order: effects by name, music as "music:name".</summary>
    public List<string> Played => H.Audio.Plays.Select(p => (p.Loop ? "music:" : "") + Path.GetFileNameWithoutExtension(p.File)).ToList();

    /// <summary>Interstitials the network was asked to show, and the description of the last ad request.</summary>
    public int InterstitialsShown => H.Ads.InterstitialScript.ShowCount;
    public string? LastAdDescription => AdManager.Instance?.adDesciption;

    /// <summary>Tokens of the attribution events kept in the outbox, in order.</summary>
    public List<string> Events() => File.Exists(H.OutboxPath)
        ? LocalAttributionSdk.ReadOutbox(H.OutboxPath)
            .Where(d => d.RootElement.GetProperty("kind").GetString() == "event")
            .Select(d => d.RootElement.GetProperty("token").GetString() ?? "").ToList()
        : new();

    public void Frame(int n = 1) => H.Step(n);

    public void Seconds(float s) => Frame((int)MathF.Ceiling(s / Dt - 1e-3f));

    public GameObject Find(string path)
    {
        var parts = path.Split('/', 2);
        var top = Root.Canvas.Find(parts[0])?.GameObject ?? throw new InvalidOperationException("No " + parts[0]);
        return parts.Length == 1 ? top : top.Find(parts[1]) ?? top.Transform.FindDeep(parts[1])?.GameObject ?? throw new InvalidOperationException("No " + path);
    }

    /// <summary>Presses and releases the pointer on the middle of <paramref name="go"/>, as a finger would.</summary>
    public void Tap(GameObject go)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        go.RectTransform.GetWorldCorners(c);
        var pixel = Scene.Camera.WorldToScreen((c[0] + c[2]) / 2);
        Scene.Input.SetPointer(pixel, true);
        Frame();
        Scene.Input.SetPointer(pixel, false);
        Frame();
    }

    public void Tap(string path) => Tap(Find(path));

    /// <summary>Skips the home screen's loading bar (about 5.3 s).</summary>
    public void FinishLoading() => Seconds(5.5f);

    /// <summary>Opens the first level as the developer start does, and closes the help page that level 1 brings up.</summary>
    public void StartGame()
    {
        DevStart.Go(M, "game");
        H.WaitForWheel();
        H.CloseHowPlay();
    }

    /// <summary>Ends the interstitial on screen, as the player closing it would.</summary>
    public void CloseAd()
    {
        H.Ads.FinishAd();
        Frame(2);
    }

    /// <summary>The names of the panels that are on, in the panel manager's order.</summary>
    public string[] On() => Panels().Where(p => p.ActiveSelf).Select(p => p.Name).ToArray();

    public IEnumerable<GameObject> Panels() => new[]
    {
        M.LockPanel, M.HomePanel, M.SelectLevelPanel, M.SelectWorldPanel, M.GamePanel, M.LineDrawer, M.GameOverPanel, M.HowPlayPanel,
        M.SettingPanel, M.ExtraWordBoxPanel, M.StepBoxPanel, M.PraisePanel, M.RecoverPanel, M.GiftPanel, M.CashMachinePanel,
        M.CashMachineTipPanel, M.UpgradePanel,
    };

    public GameObject Panel(string name) => Panels().Single(p => p.Name == name);

    public void SetMax(int t, int c, int l) => (Data.MaxThemeIndex, Data.MaxChapterIndex, Data.MaxLevelIndex) = (t, c, l);

    public void Dispose()
    {
        H.Dispose();
        AppSettings.Current = oldSettings;
    }
}

sealed class RecordingFlight : IRewardFlight
{
    public readonly List<(Sprite? Sprite, int Count, string Target)> Flights = new();

    public void ItemsFly(Sprite? sprite, int count, Vector3 startPos, Transform target, Action? onCompleted)
    {
        Flights.Add((sprite, count, target.Name));
        onCompleted?.Invoke();
    }
}
