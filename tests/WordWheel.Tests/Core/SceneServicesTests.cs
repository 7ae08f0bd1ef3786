/*
 * Checks that save, assets, log, settings and per-game singletons belong to a scene's
 * SceneServices, although game code reaches them through statics such as Prefs.Store and
 * UIManager.Instance. Those statics resolve to the ambient services, which change when a scene is
 * created or stepped and follow work into tasks. The tests run games side by side, swap scenes and
 * compare what the statics return. The last test uses reflection to find game statics still
 * holding a value after ProcessState.Reset.
 */
using System.Reflection;
using WordWheel.Game;
using WordWheel.Game.Player;
using WordWheel.Game.Screens;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Sdk;
using WordWheel.Platform.Storage;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Core;

/// <summary>Each game keeps its save, assets, log, settings and per-game values with its own services.</summary>
public class SceneServicesTests
{
    /// <summary>
    /// Each thread stores a different cash value, 1001 and 1002, so a leak between games would show
    /// up as the wrong number.
    /// </summary>
    [Fact]
    public void Two_games_on_two_threads_at_once_never_see_each_others_state()
    {
        // Both games are built, then both step and read back, so their lives overlap.
        using var built = new Barrier(2);
        // Holds both threads until each has stepped and logged, so the reads below happen while
        // the other game is still alive.
        using var stepped = new Barrier(2);
        string[] Play(int seed)
        {
            using var h = new GameHarness(seed);
            h.Data.Cash = 1000 + seed;
            built.SignalAndWait();
            h.Step(5);
            Log.Line("from game " + seed);
            stepped.SignalAndWait();
            Assert.Same(h.Manager, UIManager.Instance);
            Assert.Same(h.Store, Prefs.Store);
            Assert.Same(h.Scene.Services, SceneServices.Current);
            Assert.Equal(1000 + seed, UIPlayerData.GetInstance().Cash);
            Assert.Equal(1000 + seed, h.Store.GetInt(PlayerKeys.Cash, 0));
            return h.LogLines.Where(l => l.StartsWith("from game", StringComparison.Ordinal)).ToArray();
        }

        var results = new string[2][];
        var errors = new Exception?[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            // An exception escaping a thread would end the test process, so it is kept for the
            // assertion after the joins. Leaving both barriers lets the other thread go on instead
            // of waiting forever.
            try { results[i] = Play(i + 1); }
            catch (Exception e) { errors[i] = e; built.RemoveParticipant(); stepped.RemoveParticipant(); }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Equal([null, null], errors);
        Assert.Equal(["from game 1"], results[0]);
        Assert.Equal(["from game 2"], results[1]);
    }

    [Fact]
    public void A_scene_takes_the_save_assets_log_and_settings_set_up_before_it_and_has_its_own_clock_and_random_numbers()
    {
        var store = new MemoryStore();
        var assets = new AssetStore(AssetStore.DefaultRoot());
        var lines = new List<string>();
        var settings = new AppSettings { SupportAddress = "help@example.com" };
        Prefs.Store = store;
        AssetStore.Current = assets;
        Log.Sink = lines.Add;
        AppSettings.Current = settings;
        // Only the first scene is handed a clock, and it must expose that same object both
        // directly and through its services.
        var clock = new ManualClock(new DateTime(2025, 1, 2));

        var first = new Scene(7, clock);
        var second = new Scene(8);

        foreach (var s in new[] { first.Services, second.Services })
        {
            Assert.Same(store, s.Store);
            Assert.Same(assets, s.Assets);
            Assert.Same(settings, s.Settings);
            s.Log("line");
        }
        // One line from each scene reaches the same list, since both took the sink set before
        // them.
        Assert.Equal(["line", "line"], lines);
        Assert.Same(clock, first.Clock);
        Assert.Same(clock, first.Services.Clock);
        Assert.NotSame(first.Random, second.Random);
        Assert.Same(first.Random, first.Services.Random);

        // The newest scene is the ambient one until another steps; what is set then goes to the one in front.
        Assert.Same(second.Services, SceneServices.Current);
        first.Step(0.1f);
        Assert.Same(first.Services, SceneServices.Current);
        var other = new MemoryStore();
        // The first scene stepped last, so the new store goes to it, and the second keeps the one
        // it was created with.
        Prefs.Store = other;
        Assert.Same(other, first.Services.Store);
        Assert.Same(store, second.Services.Store);
    }

    [Fact]
    public async Task Work_started_from_a_game_reaches_that_games_services()
    {
        using var h = new GameHarness();
        // The lambda runs on a pool thread, so an ambient value tied only to the test's own thread
        // would not be found there.
        var seen = await Task.Run(() =>
        {
            Log.Line("from a worker");
            return (SceneServices.Current, Prefs.Store, UIManager.Instance);
        });
        Assert.Same(h.Scene.Services, seen.Item1);
        Assert.Same(h.Store, seen.Item2);
        Assert.Same(h.Manager, seen.Item3);
        Assert.Contains("from a worker", h.LogLines);
    }

    [Fact]
    public void The_platform_reads_the_games_settings_through_the_scene_and_the_same_defaults_without_them()
    {
        var fresh = new SceneServices();
        // Services without settings give null here, and callers must then fall back to defaults.
        // The comparison below keeps those defaults equal to the ones in AppSettings, so both
        // paths behave alike.
        Assert.Null(fresh.SettingAs<ISimulatedAdSettings>());
        ISimulatedAdSettings defaults = new DefaultAdSettings(), settings = new AppSettings();
        Assert.Equal((defaults.AdFillRate, defaults.AdLoadDelay, defaults.AdLength, defaults.AdsOff), (settings.AdFillRate, settings.AdLoadDelay, settings.AdLength, settings.AdsOff));
        Assert.Equal(DesktopDevice.DefaultPackageId, new AppSettings().PackageId);

        AppSettings.Current = new AppSettings { AdsOff = true, AdLength = 2f, PackageId = "com.example.words" };
        var scene = new Scene(1);
        Assert.Same(AppSettings.Current, scene.Services.SettingAs<ISimulatedAdSettings>());
        // The device is given only a store, so it must find the package id through the ambient
        // scene.
        Assert.Equal("com.example.words", new DesktopDevice(new MemoryStore()).PackageId);
    }

    const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The game's writable statics that hold something (a named instance, an id): name and value.</summary>
    static List<string> HeldGameStatics()
    {
        var held = new List<string>();
        // Open generic types are skipped because their statics cannot be read without type
        // arguments.
        foreach (var t in typeof(GameBoot).Assembly.GetTypes().Where(t => !t.IsGenericTypeDefinition && !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))))
        {
            // GetSetMethod(true) also finds private setters. AppSettings properties are left out
            // because the reset keeps them. A value type counts only when it differs from its
            // default, so 0 or false is not held.
            foreach (var p in t.GetProperties(AnyStatic).Where(p => p.GetSetMethod(true) != null && p.PropertyType != typeof(AppSettings)))
                if (p.GetValue(null) is { } v && !Equals(v, "") && !(v.GetType().IsValueType && Equals(v, Activator.CreateInstance(v.GetType()))))
                    held.Add(t.Name + "." + p.Name);
            // Readonly and const fields cannot be reset. Backing fields of auto-properties are
            // skipped because the loop above has already covered their properties.
            foreach (var f in t.GetFields(AnyStatic).Where(f => !f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))))
                if (f.GetValue(null) is { } v && !Equals(v, "")) held.Add(t.Name + "." + f.Name);
        }
        return held;
    }

    [Fact]
    public void The_reset_forgets_every_per_game_value_and_keeps_the_save_assets_settings_and_log()
    {
        using var h = new GameHarness();
        h.Step(3);
        var settings = AppSettings.Current;
        var set = HeldGameStatics();
        // These three show that the scan finds real values before the reset; without them an empty
        // result afterwards would prove little.
        Assert.Contains("UIManager.Instance", set);
        Assert.Contains("ToasPanel.instance", set);
        Assert.Contains("UITopBar.Instance", set);
        var player = UIPlayerData.GetInstance();

        ProcessState.Reset();

        // Checked before the player is asked for again, as that call gives a new instance.
        Assert.Empty(HeldGameStatics());
        Assert.NotSame(player, UIPlayerData.GetInstance());
        Assert.Same(h.Store, Prefs.Store);
        Assert.Same(settings, AppSettings.Current);
        Log.Line("after the reset");
        Assert.Contains("after the reset", h.LogLines);
    }
}
