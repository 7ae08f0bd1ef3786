using System.Numerics;
using WordWheel.Game;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Game.Scenes;
using WordWheel.Game.Screens;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.Storage;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Screens;

/// <summary>
/// The real scene from GameBoot on a memory store, a manual clock and the shipped assets, stepped at
/// 60 frames a second. Sound, flights, ads and links are recorded. Restores the process services when disposed.
/// </summary>
sealed class ScreensFixture : IDisposable
{
    public const float Dt = 1f / 60f;
    readonly AssetStore oldAssets = AssetStore.Current;
    readonly IKeyValueStore oldStore = Prefs.Store;
    readonly Action<string>? oldSink = Log.Sink;
    readonly AppSettings oldSettings = AppSettings.Current;
    public readonly List<string> Lines = new();
    public readonly MemoryStore Store = new();
    public readonly Scene Scene;
    public readonly SceneRoot Root;
    public readonly RecordingFlight Flight = new();
    public readonly RecordingAds Ads = new();
    public readonly RecordingLinks Links = new();

    public ScreensFixture(int width = 1080, int height = 1920, Action<MemoryStore>? seed = null, AssetStore? assets = null)
    {
        AssetStore.Current = assets ?? new AssetStore(AssetStore.DefaultRoot());
        Ui.Reset();
        Prefs.Store = Store;
        seed?.Invoke(Store);
        Log.Sink = Lines.Add;
        AppSettings.Current = new AppSettings { SupportAddress = "help@example.com", StorePageUrl = "https://store.example.com", PackageId = "com.wordwheel.test" };
        UIGameDataConfig.ResetInstance();
        UIPlayerData.ResetInstance();
        Scene = new Scene(seed: 7, clock: new ManualClock(new DateTime(2025, 3, 1, 12, 0, 0)));
        Scene.Screen.Set(width, height);
        Scene.BuildDrawList = false;
        Root = GameBoot.Build(Scene);
        M.Flight = Flight;
        M.Ads = Ads;
        M.Links = Links;
    }

    public UIManager M => Root.Manager;
    public UIPlayerData Data => UIPlayerData.GetInstance();
    public SceneSound Sound => (SceneSound)M.Sound;

    public void Frame(int n = 1)
    {
        for (int i = 0; i < n; i++) Scene.Step(Dt);
    }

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
        UIGameDataConfig.ResetInstance();
        UIPlayerData.ResetInstance();
        AssetStore.Current = oldAssets;
        Ui.Reset();
        Prefs.Store = oldStore;
        Log.Sink = oldSink;
        AppSettings.Current = oldSettings;
        UIManager.Instance = null;
        UIEffect.Instance = null;
        UITopBar.Instance = null;
        ToasPanel.instance = null;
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

sealed class RecordingAds : IInterstitialAds
{
    public readonly List<string> Asked = new();
    public void ShowInterstitialAd(string adDes, Action onAdCompleted)
    {
        Asked.Add(adDes);
        onAdCompleted();
    }
}

sealed class RecordingLinks : ILinkOpener
{
    public readonly List<string> Opened = new();
    public void OpenURL(string url) => Opened.Add(url);
}
