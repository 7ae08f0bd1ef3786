namespace WordWheel.Platform.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>.
///
/// Execution order:
/// - Awake: once, the first time the object is active in the hierarchy (or at once when added to an
///   active object of a loaded scene). An object that starts inactive gets no Awake until switched on.
/// - OnEnable: each time the component becomes active and enabled, right after Awake the first time.
/// - Start: once, in the frame's start phase, before the component's first Update.
/// - Update: each frame while active and enabled (only for types that override it).
/// - OnDisable: each time it stops being active and enabled; its routines stop first.
/// - OnDestroy: once, when a deferred destroy takes effect at the end of the frame.
/// </summary>
public abstract class Component
{
    GameObject? gameObject;
    bool enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool Live;          // OnEnable delivered and OnDisable not yet
    internal bool Destroyed;
    internal List<Routine>? Routines;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached");
    public Transform Transform => GameObject.Transform;
    public RectTransform RectTransform => (RectTransform)GameObject.Transform;
    public Scene Scene => GameObject.Scene;
    public GameTime Time => GameObject.Scene.Time;
    public string Name => GameObject.Name;

    /// <summary>True once destroyed (or when its object is).</summary>
    public bool IsDestroyed => Destroyed;

    /// <summary>Active in hierarchy and enabled.</summary>
    public bool IsActiveAndEnabled => Live;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            gameObject?.Scene.Lifecycle.Refresh(this);
        }
    }

    internal Component MemberwiseCopy() => (Component)MemberwiseClone();

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Resets lifecycle state after a memberwise copy made by cloning.</summary>
    internal void ResetForClone(GameObject owner)
    {
        gameObject = owner;
        Awoken = Started = Live = Destroyed = false;
        Routines = null;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on the copy after a template was cloned, before its Awake; remap anything the generic copy cannot.</summary>
    protected internal virtual void OnCloned(CloneMap map) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Starts a routine; it runs at once up to its first wait. Stops when the object is hidden or destroyed.</summary>
    public Routine StartCoroutine(IEnumerator<object?> steps)
    {
        var r = new Routine(this, steps);
        if (!Live)
        {
            // Like the phone engine: a routine cannot start on a hidden object.
            Log.Line($"Routine not started: {Name} is inactive");
            r.Cancel();
            return r;
        }
        (Routines ??= new List<Routine>()).Add(r);
        Scene.Routines.Add(r);
        r.MoveNext(Scene.Time.FrameCount);
        return r;
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Cancel();
    }

    public void StopAllCoroutines()
    {
        if (Routines == null) return;
        foreach (var r in Routines) r.Cancel();
        Routines.Clear();
    }

    public override string ToString() => $"{GetType().Name} on {gameObject?.Name}";
}
