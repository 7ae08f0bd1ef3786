/*
 * Joins a name, an active flag and a list of components to a transform, which holds the tree:
 * searches climb through Transform.Parent or descend through Transform.Children. Constructors
 * register the object with its scene before it can be used. Changes to the active flag and added
 * components are passed to the scene's Lifecycle, which decides what hooks run. Component searches
 * skip destroyed components.
 */
namespace WordWheel.Platform.Core;

/// <summary>A node of the scene: a name, an own active flag, a transform and components.</summary>
public sealed class GameObject
{
    /// <summary>
    /// Kept in the order added, which decides which match GetComponent returns.
    /// </summary>
    internal readonly List<Component> Components = new();
    bool activeSelf = true;

    /// <summary>Creates an object at the root of <paramref name="scene"/>.</summary>
    public GameObject(string name, Scene scene, bool rect = false)
    {
        Name = name;
        Scene = scene;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        scene.AddRoot(this);
        scene.RegisterNew();
    }

    /// <summary>Creates an object under <paramref name="parent"/>; a UI parent gives a UI child.</summary>
    public GameObject(string name, Transform parent, bool? rect = null)
    {
        Name = name;
        Scene = parent.GameObject.Scene;
        // A null rect follows the parent's kind; true or false overrides it.
        Transform = (rect ?? parent is RectTransform) ? new RectTransform(this) : new Transform(this);
        Scene.AddRoot(this);
        Scene.RegisterNew();
        Transform.SetParent(parent, false);
    }

    public string Name { get; set; }
    public Scene Scene { get; }
    public Transform Transform { get; }
    /// <summary>
    /// Throws InvalidCastException on an object built with a plain Transform.
    /// </summary>
    public RectTransform RectTransform => (RectTransform)Transform;
    public bool ActiveSelf => activeSelf;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        // Computed by climbing to the root on each call, so the cost grows with depth and no
        // cached value can go stale.
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        // The flag must change before the refresh, because Refresh reads ActiveInHierarchy to
        // choose between OnEnable and OnDisable.
        activeSelf = value;
        Scene.Lifecycle.RefreshTree(this);
    }

    /// <summary>Sets the flag without lifecycle calls; used while cloning.</summary>
    internal void SetActiveSilently(bool value) => activeSelf = value;

    /// <summary>
    /// On an active object of a loaded scene, Awake and OnEnable have already run when this
    /// returns. To set fields before Awake, build the component first and use the other overload.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public void AddComponent(Component c)
    {
        // Attaching comes first because the lifecycle reads the component's GameObject; listing it
        // before OnAdded lets its own Awake find it through GetComponent.
        c.Attach(this);
        Components.Add(c);
        Scene.Lifecycle.OnAdded(c);
    }

    /// <summary>
    /// T may be an interface or base class. Disabled components count as matches.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>
    /// Hands out the list itself, not a copy, so adding a component while enumerating it throws.
    /// </summary>
    public IReadOnlyList<Component> GetComponents() => Components;

    /// <summary>
    /// Searches depth first: a match deep under the first child wins over one directly on the
    /// second child.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active.
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in Components)
            if (c is T t && !c.Destroyed) into.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>
    /// Starts at this object itself, and inactive ancestors count too.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by a "/"-separated path of child names.</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    public override string ToString() => Name;
}
