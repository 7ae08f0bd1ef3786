using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>
/// A list of listeners for a control (a button's click). Listeners added during an invoke run from
/// the next invoke. A cloned template gets its own, empty list: listeners belong to the code that added them.
/// </summary>
public sealed class UIEvent : ICloneOnCopy
{
    readonly List<Action> listeners = new();
    Action[] snapshot = [];
    bool dirty;

    public int ListenerCount => listeners.Count;
    public void AddListener(Action a) { listeners.Add(a); dirty = true; }
    public void RemoveListener(Action a) { if (listeners.Remove(a)) dirty = true; }
    public void RemoveAllListeners() { listeners.Clear(); dirty = true; }

    public void Invoke()
    {
        if (dirty) { snapshot = listeners.ToArray(); dirty = false; }
        foreach (var a in snapshot)
        {
            try { a(); }
            catch (Exception e) { Log.Line($"Listener failed: {e}"); }
        }
    }

    object ICloneOnCopy.CloneFor(CloneMap map) => new UIEvent();
}

/// <summary>A list of listeners that take a value (a toggle's new state, a scroll position).</summary>
public sealed class UIEvent<T> : ICloneOnCopy
{
    readonly List<Action<T>> listeners = new();
    Action<T>[] snapshot = [];
    bool dirty;

    public int ListenerCount => listeners.Count;
    public void AddListener(Action<T> a) { listeners.Add(a); dirty = true; }
    public void RemoveListener(Action<T> a) { if (listeners.Remove(a)) dirty = true; }
    public void RemoveAllListeners() { listeners.Clear(); dirty = true; }

    public void Invoke(T value)
    {
        if (dirty) { snapshot = listeners.ToArray(); dirty = false; }
        foreach (var a in snapshot)
        {
            try { a(value); }
            catch (Exception e) { Log.Line($"Listener failed: {e}"); }
        }
    }

    object ICloneOnCopy.CloneFor(CloneMap map) => new UIEvent<T>();
}
