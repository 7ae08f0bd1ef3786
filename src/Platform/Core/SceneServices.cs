using WordWheel.Platform.Assets;
using WordWheel.Platform.Storage;

namespace WordWheel.Platform.Core;

/// <summary>
/// What one game reaches outside its objects: the save, the assets, the log, the wall clock and the
/// random numbers, its settings, and its per-game values (the game's named instances and data
/// singletons). Each scene has one (<see cref="Scene.Services"/>).
///
/// The services of the game being set up, built or stepped are also the ambient ones
/// (<see cref="Current"/>), for code that has no scene at hand: the data singletons, the log, a
/// test's setup. The ambient value is held per async flow, so two games built on two test threads
/// never see each other's, and work started from a game (a task, an HTTP completion) sees that game's.
/// </summary>
public sealed class SceneServices
{
    static readonly AsyncLocal<SceneServices?> ambient = new();

    IKeyValueStore? store;
    AssetStore? assets;
    volatile Action<string>? logSink;
    // Shared with the scenes made from these services, so a value set up before a scene is built is the scene's too.
    readonly Slots settings;
    readonly Slots values;

    public SceneServices(IClock? clock = null, Rand? random = null)
        : this(clock ?? new SystemClock(), random ?? new Rand(), new Slots(), new Slots()) { }

    SceneServices(IClock clock, Rand random, Slots settings, Slots values)
    {
        Clock = clock;
        Random = random;
        this.settings = settings;
        this.values = values;
    }

    /// <summary>
    /// The ambient services of this flow; made on first use, with an empty in-memory save and the
    /// shipped assets. Setting it makes other services the ambient ones from here on in this flow.
    /// </summary>
    public static SceneServices Current
    {
        get => ambient.Value ?? (ambient.Value = new SceneServices());
        set => ambient.Value = value;
    }

    /// <summary>Makes these the ambient services of this flow (a scene does so when it is made and at each step).</summary>
    public void Enter()
    {
        if (!ReferenceEquals(ambient.Value, this)) ambient.Value = this;
    }

    /// <summary>New services for a scene: this save, these assets, log, settings and per-game values, its own clock and random numbers.</summary>
    public SceneServices ForScene(IClock clock, Rand random) =>
        new(clock, random, settings, values) { store = store, assets = assets, logSink = logSink };

    /// <summary>The saved-game store.</summary>
    public IKeyValueStore Store
    {
        get => store ??= new MemoryStore();
        set => store = value;
    }

    /// <summary>Where records, sprites, fonts and clips load from.</summary>
    public AssetStore Assets
    {
        get => assets ??= new AssetStore(AssetStore.DefaultRoot());
        set => assets = value;
    }

    /// <summary>Where log lines go. Null sends them to standard error.</summary>
    public Action<string>? LogSink
    {
        get => logSink;
        set => logSink = value;
    }

    public void Log(string line)
    {
        var sink = logSink;
        if (sink != null) sink(line);
        else Console.Error.WriteLine(line);
    }

    /// <summary>The wall clock. Game code asks this, never DateTime.Now, so tests can script the date.</summary>
    public IClock Clock { get; set; }

    public Rand Random { get; }

    /// <summary>The game's settings record of type T (one per type), made on first use. Kept by <see cref="ForgetValues"/>.</summary>
    public T Setting<T>() where T : class, new() => settings.Obtain<T>();

    public void SetSetting<T>(T value) where T : class => settings.Put(value);

    /// <summary>The first settings record kept that answers <typeparamref name="T"/> (a platform part's view of the game's settings), or null.</summary>
    public T? SettingAs<T>() where T : class => settings.FirstOf<T>();

    /// <summary>The per-game value of type T, or null. One value per type: a screen's instance, a data singleton.</summary>
    public T? Find<T>() where T : class => values.Find<T>();

    public void Put<T>(T? value) where T : class => values.Put(value);

    /// <summary>The per-game value of type T, made on first use.</summary>
    public T Obtain<T>() where T : class, new() => values.Obtain<T>();

    /// <summary>Forgets every per-game value, so a fresh game can be built on the same save and assets.</summary>
    public void ForgetValues() => values.Clear();

    /// <summary>Values by type, in an array indexed by a number each type gets once: a read is one array load.</summary>
    sealed class Slots
    {
        readonly object gate = new();
        volatile object?[] items = new object?[32];

        public T? Find<T>() where T : class
        {
            var a = items;
            var i = SlotIndex<T>.Value;
            return i < a.Length ? a[i] as T : null;
        }

        public void Put<T>(T? value) where T : class
        {
            var i = SlotIndex<T>.Value;
            lock (gate)
            {
                if (i >= items.Length)
                {
                    var grown = new object?[Math.Max(i + 1, items.Length * 2)];
                    Array.Copy(items, grown, items.Length);
                    grown[i] = value;
                    items = grown;
                }
                else items[i] = value;
            }
        }

        public T Obtain<T>() where T : class, new()
        {
            if (Find<T>() is { } hit) return hit;
            lock (gate)
            {
                if (Find<T>() is { } again) return again;
                var made = new T();
                Put(made);
                return made;
            }
        }

        public T? FirstOf<T>() where T : class
        {
            foreach (var item in items)
                if (item is T hit) return hit;
            return null;
        }

        public void Clear()
        {
            lock (gate) items = new object?[items.Length];
        }
    }

    static class SlotCount
    {
        internal static int Next = -1;
    }

    static class SlotIndex<T>
    {
        internal static readonly int Value = Interlocked.Increment(ref SlotCount.Next);
    }
}
