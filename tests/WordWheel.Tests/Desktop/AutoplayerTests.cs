using WordWheel.Desktop;
using WordWheel.Game;
using WordWheel.Game.Player;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Net;
using WordWheel.Platform.Sdk;
using WordWheel.Platform.Storage;

namespace WordWheel.Tests.Desktop;

public class AutoplayerTests
{
    /// <summary>The shipped ad network, with short ads: the scripted player must close each one and play on.</summary>
    [Fact]
    public void Plays_on_through_the_simulated_ads()
    {
        var (oldStore, oldAssets, oldSink, oldSettings) = (Prefs.Store, AssetStore.Current, Log.Sink, AppSettings.Current);
        var dir = Path.Combine(Path.GetTempPath(), "wordwheel-autoplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            Log.Sink = _ => { };
            Prefs.Store = new MemoryStore();
            AssetStore.Current = new AssetStore(AssetStore.DefaultRoot());
            AppSettings.Current = new AppSettings { AdLoadDelay = 0.2f, AdLength = 1f };
            ProcessState.Reset();
            var clock = new ManualClock(new DateTime(2025, 6, 1, 12, 0, 0));
            var scene = new Scene(5, clock) { BuildDrawList = false };
            scene.Screen.Set(540, 960);
            var ads = new SimulatedAdNetwork(scene, AppSettings.Current, seed: 5);
            using var poster = new HttpFormPoster(scene.MainThread);
            var root = GameBoot.Build(scene, new PlatformServices
            {
                Device = new ScriptedDevice(),
                AdNetwork = ads,
                Attribution = new LocalAttributionSdk(Path.Combine(dir, "outbox.jsonl"), clock),
                Poster = poster,
                Audio = new SilentAudioBackend(),
            });
            var player = new Autoplayer(scene, root.Manager, 5);
            var d = UIPlayerData.GetInstance();
            int shown = 0, start = Furthest();
            bool wasShowing = false;
            // Until the second ad is gone and three more levels are done (two ads used to stop it for good).
            for (int frame = 0; frame < 60 * 300 && (shown < 2 || ads.Showing != null || Furthest() < start + 3); frame++)
            {
                player.Feed(scene.Input);
                scene.Step(1f / 60f);
                clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
                player.AfterStep();
                if (ads.Showing != null && !wasShowing) shown++;
                wasShowing = ads.Showing != null;
            }
            Assert.True(shown >= 2, $"only {shown} ads were shown");
            Assert.Null(ads.Showing);
            Assert.True(Furthest() >= start + 3, $"stopped at level {Furthest()} (from {start}) after {shown} ads");
            int Furthest() => d.Ordinal(d.MaxThemeIndex, d.MaxChapterIndex, d.MaxLevelIndex);
        }
        finally
        {
            ProcessState.Reset();
            (Prefs.Store, AssetStore.Current, Log.Sink, AppSettings.Current) = (oldStore, oldAssets, oldSink, oldSettings);
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
