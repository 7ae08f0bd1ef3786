/*
 * Compares whether each component should be live with its Live flag and calls the hooks that close
 * the gap. Refresh does this for one component and RefreshTree for a branch; going live also
 * queues the component for Start and, if it overrides Update, for updating. RunStarts has to come
 * before RunUpdates in a frame, because Update is held back until Started is set. Nothing is
 * delivered until the scene is loaded.
 */
using System.Reflection;

namespace WordWheel.Platform.Core;

/// <summary>Delivers Awake, OnEnable, Start, Update and OnDisable; keeps the list of components that update.</summary>
internal sealed class Lifecycle(Scene scene)
{
    /// <summary>
    /// Removed entries become null, so indexes stay valid while RunUpdates is looping.
    /// </summary>
    readonly List<Component?> updaters = new();
    readonly List<Component> pendingStart = new();
    readonly List<Component> startBatch = new();
    static readonly Dictionary<Type, bool> OverridesUpdate = new();

    public int UpdaterCount => updaters.Count;

    public void OnAdded(Component c) => Refresh(c);

    public void RefreshTree(GameObject root)
    {
        // Hooks may add components or move children, so both loops run over copies.
        foreach (var c in root.Components.ToArray()) Refresh(c);
        foreach (var child in root.Transform.ChildList.ToArray()) RefreshTree(child.GameObject);
    }

    public void Refresh(Component c)
    {
        if (!scene.IsLoaded) return;
        var go = c.GameObject;
        bool active = !c.Destroyed && go.ActiveInHierarchy;
        if (active && !c.Awoken)
        {
            // Set before the call, so a Refresh triggered from inside Awake does not run Awake
            // again.
            c.Awoken = true;
            Invoke(c, static x => x.Awake(), "Awake");
            // Awake may have hidden or destroyed its own object; then OnEnable must not follow.
            active = !c.Destroyed && go.ActiveInHierarchy;
        }
        bool live = active && c.Enabled;
        if (live == c.Live) return;
        if (live)
        {
            // Set before OnEnable, because StartCoroutine refuses a component that is not live.
            c.Live = true;
            if (!c.Started) pendingStart.Add(c);
            if (UpdatesEachFrame(c.GetType())) updaters.Add(c);
            Invoke(c, static x => x.OnEnable(), "OnEnable");
        }
        else
        {
            c.Live = false;
            c.StopAllCoroutines();
            int i = updaters.IndexOf(c);
            if (i >= 0) updaters[i] = null;
            Invoke(c, static x => x.OnDisable(), "OnDisable");
        }
    }

    public void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Starts run from a separate batch, so components that go live during a Start can queue
        // safely for the next call.
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var c in startBatch)
        {
            if (c.Started || c.Destroyed) continue;
            // Hidden before its Start, so it waits in the queue. Duplicates from switching off and
            // on are dropped by the Started check.
            if (!c.Live) { pendingStart.Add(c); continue; }
            c.Started = true;
            Invoke(c, static x => x.Start(), "Start");
        }
        startBatch.Clear();
    }

    public void RunUpdates()
    {
        // The count is fixed up front: a component added during this pass first updates in a later
        // one.
        int n = updaters.Count;
        for (int i = 0; i < n; i++)
        {
            var c = updaters[i];
            if (c == null || !c.Started || !c.Live) continue;
            Invoke(c, static x => x.Update(), "Update");
        }
        updaters.RemoveAll(static c => c == null);
    }

    static void Invoke(Component c, Action<Component> hook, string name)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            // One broken component must not take the frame down with it.
            Log.Line($"{name} of {c} failed: {e}");
        }
    }

    static bool UpdatesEachFrame(Type t)
    {
        lock (OverridesUpdate)
        {
            if (OverridesUpdate.TryGetValue(t, out var v)) return v;
            // Reflection finds the most derived Update; if Component itself declares it, there is
            // no override and the type is left out of updaters.
            var m = t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            v = m != null && m.DeclaringType != typeof(Component);
            OverridesUpdate[t] = v;
            return v;
        }
    }
}
