using WordWheel.Platform.Rendering;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Platform.Core;

/// <summary>
/// Owns the objects of one game and runs its frames. One frame, in this order:
/// 1. advance time; 2. dispatch pointer events to the UI; 3. Start for new components; 4. Update;
/// 5. resume routines; 6. advance tweens and value animations; 7. layout pass; 8. build the draw list;
/// 9. end-of-frame routines; 10. deferred destroys.
/// </summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();
    readonly List<GameObject> destroyQueue = new();
    readonly List<(GameObject Target, double At)> delayedDestroys = new();
    int liveObjects;

    /// <summary>A scene on the ambient services' save, assets, log and settings, with its own clock and random numbers; its services become the ambient ones.</summary>
    public Scene(int? seed = null, IClock? clock = null)
    {
        Services = SceneServices.Current.ForScene(clock ?? new SystemClock(), new Rand(seed));
        Services.Enter();
        Camera = new Camera(Screen);
        Lifecycle = new Lifecycle(this);
        Tweens = new TweenRunner(this);
        Values = new ValueTweens(this);
        Events = new EventSystem(this);
        Layout = new LayoutSystem(this);
    }

    public GameTime Time { get; } = new();
    /// <summary>The save, assets, log, settings, clock and random numbers of this game.</summary>
    public SceneServices Services { get; }
    public Rand Random => Services.Random;
    public IClock Clock
    {
        get => Services.Clock;
        set => Services.Clock = value;
    }
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public Camera Camera { get; }
    public TweenRunner Tweens { get; }
    public ValueTweens Values { get; }
    public EventSystem Events { get; }
    public LayoutSystem Layout { get; }
    public DrawList DrawList { get; } = new();
    /// <summary>Work from other threads (HTTP completions, SDK events), run once a frame after time advances.</summary>
    public Net.MainThreadQueue MainThread { get; } = new();
    /// <summary>Where audio sources play; silent until the host gives it a real backend.</summary>
    public WordWheel.Platform.Audio.AudioSystem Audio { get; set; } = new(new WordWheel.Platform.Audio.SilentAudioBackend());
    /// <summary>False for the headless renderer: skip building the draw list.</summary>
    public bool BuildDrawList { get; set; } = true;
    /// <summary>Multiplies every text's font size, as far as the text still fits its rectangle (the player's text size).</summary>
    public float TextScale { get; set; } = 1f;
    /// <summary>The player asked for less motion: decorative sweeps stay still.</summary>
    public bool ReduceMotion { get; set; }
    public bool IsLoaded { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; } = new();

    public IReadOnlyList<GameObject> Roots => roots;
    /// <summary>Objects created and not yet destroyed (for leak checks).</summary>
    public int ObjectCount => liveObjects;
    public int RoutineCount => Routines.Count;
    public int UpdaterCount => Lifecycle.UpdaterCount;

    /// <summary>
    /// Something with an end is moving: a finite tween, a value animation, or a routine stepping every
    /// frame, an animator's one-off state (pop-up transitions). Endless ambient motion does not count.
    /// </summary>
    public bool IsAnimating => Tweens.HasMotion || Values.Count > 0 || Routines.AnyPerFrame || Playing.Count > 0;

    /// <summary>Components playing something with an end that is neither a tween nor a routine (an animator's one-off state).</summary>
    internal HashSet<Component> Playing { get; } = new();

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RegisterNew() => liveObjects++;

    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    /// <summary>Delivers Awake and OnEnable to everything built so far; later objects get them as they appear.</summary>
    public void Load()
    {
        if (IsLoaded) return;
        Services.Enter();
        IsLoaded = true;
        foreach (var r in roots.ToArray()) Lifecycle.RefreshTree(r);
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> unscaled seconds.</summary>
    public void Step(float seconds)
    {
        Services.Enter();
        if (!IsLoaded) Load();
        Time.Advance(seconds);
        MainThread.Drain();
        Events.Dispatch();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Resume(Time, endOfFrame: false);
        Tweens.Advance(Time);
        Values.Advance(Time);
        Layout.Run();
        if (BuildDrawList) DrawListBuilder.Build(this, DrawList);
        Routines.Resume(Time, endOfFrame: true);
        Input.EndFrame();
        RunDestroys();
    }

    /// <summary>Destroys the object at the end of this frame (or after <paramref name="delay"/> seconds of game time).</summary>
    public void Destroy(GameObject? go, float delay = 0f)
    {
        if (go == null || go.IsDestroyed || go.DestroyPending) return;
        if (delay > 0f) { delayedDestroys.Add((go, Time.Time + delay)); return; }
        go.DestroyPending = true;
        destroyQueue.Add(go);
    }

    public void Destroy(Component? c)
    {
        if (c == null || c.Destroyed) return;
        c.Destroyed = true;
        Lifecycle.Refresh(c);
        try { c.OnDestroy(); } catch (Exception e) { Log.Line($"OnDestroy of {c} failed: {e}"); }
        c.GameObject.Components.Remove(c);
    }

    /// <summary>Destroys at once, without waiting for the end of the frame. For tests and scene teardown.</summary>
    public void DestroyImmediate(GameObject go) => DestroyNow(go);

    void RunDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].At > Time.Time + 1e-6) continue;
            Destroy(delayedDestroys[i].Target);
            delayedDestroys.RemoveAt(i);
        }
        if (destroyQueue.Count == 0) return;
        var batch = destroyQueue.ToArray();
        destroyQueue.Clear();
        foreach (var go in batch) DestroyNow(go);
    }

    void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Hide first so every component gets OnDisable and its routines stop.
        go.Transform.SetParent(null, false);
        MarkDestroyed(go);
        roots.Remove(go);
    }

    void MarkDestroyed(GameObject go)
    {
        foreach (var child in go.Transform.ChildList.ToArray()) MarkDestroyed(child.GameObject);
        foreach (var c in go.Components.ToArray())
        {
            c.Destroyed = true;
            Lifecycle.Refresh(c);
            try { c.OnDestroy(); } catch (Exception e) { Log.Line($"OnDestroy of {c} failed: {e}"); }
        }
        go.IsDestroyed = true;
        Tweens.KillTarget(go.Transform, complete: false);
        liveObjects--;
    }

    /// <summary>Deep copy of <paramref name="template"/> under <paramref name="parent"/>; references inside the template point into the copy.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false)
    {
        var map = new CloneMap();
        var copy = CloneTree(template, parent ?? template.Transform.Parent, map);
        copy.Name = template.Name + "(Clone)";
        foreach (var (orig, c) in EnumeratePairs(template, copy))
        {
            map.FixFields(c);
        }
        foreach (var (_, c) in EnumeratePairs(template, copy)) c.OnCloned(map);
        if (worldPositionStays && parent != null) copy.Transform.Position = template.Transform.Position;
        Lifecycle.RefreshTree(copy);
        return copy;
    }

    GameObject CloneTree(GameObject src, Transform? parent, CloneMap map)
    {
        GameObject dst = parent != null
            ? new GameObject(src.Name, parent, src.Transform is RectTransform)
            : new GameObject(src.Name, this, src.Transform is RectTransform);
        // Switch off before copying components so nothing wakes up half-built.
        var wanted = src.ActiveSelf;
        dst.SetActiveSilently(false);
        dst.Transform.CopyLocalFrom(src.Transform);
        if (src.Transform is RectTransform sr && dst.Transform is RectTransform dr) dr.CopyRectFrom(sr);
        map.Add(src, dst);
        map.Add(src.Transform, dst.Transform);
        foreach (var c in src.Components)
        {
            var cc = c.MemberwiseCopy();
            cc.ResetForClone(dst);
            dst.Components.Add(cc);
            map.Add(c, cc);
        }
        foreach (var child in src.Transform.ChildList) CloneTree(child.GameObject, dst.Transform, map);
        dst.SetActiveSilently(wanted);
        return dst;
    }

    static IEnumerable<(Component, Component)> EnumeratePairs(GameObject a, GameObject b)
    {
        for (int i = 0; i < a.Components.Count && i < b.Components.Count; i++) yield return (a.Components[i], b.Components[i]);
        for (int i = 0; i < a.Transform.ChildCount && i < b.Transform.ChildCount; i++)
            foreach (var p in EnumeratePairs(a.Transform.GetChild(i).GameObject, b.Transform.GetChild(i).GameObject)) yield return p;
    }

    /// <summary>First object with this name anywhere in the scene, active or not.</summary>
    public GameObject? Find(string name)
    {
        foreach (var r in roots)
        {
            if (r.Name == name) return r;
            var t = r.Transform.FindDeep(name);
            if (t != null) return t.GameObject;
        }
        return null;
    }

    /// <summary>Every component of type T in the scene, active or not.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var r in roots) list.AddRange(r.GetComponentsInChildren<T>(includeInactive: true));
        return list;
    }
}
