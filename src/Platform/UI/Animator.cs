using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>
/// Named states that play for a length of time, each optionally driving the look through a callback
/// with the normalized time (0..1, the fraction of a loop for looping states). Triggers move between
/// states by a table (from a state, or from any state); a finished state with an exit state goes on to it.
/// Events fire when the state's time passes their time. Advanced in Update by game time.
/// Switching the object on again restarts the default state.
/// </summary>
public sealed class Animator : Component
{
    public sealed class State
    {
        internal State(string name) => Name = name;
        public string Name { get; }
        public float Length = 1f;
        public bool Loop;
        public Action<float>? Driver;
        /// <summary>State entered when a non-looping state ends, or null to hold the last pose.</summary>
        public string? ExitTo;
        internal readonly List<(float Time, Action Callback)> Events = new();
    }

    /// <summary>The "from" of a transition that applies in every state.</summary>
    public const string AnyState = "*";

    readonly List<State> states = new();
    readonly List<(string From, string Trigger, string To)> transitions = new();
    readonly List<string> triggers = new();
    State? current;
    float time;
    bool entered;
    public float Speed = 1f;
    /// <summary>Entered when the object is switched on; the first state added if not set.</summary>
    public string? DefaultState;

    public string? GetCurrentStateName() => current?.Name;
    public bool IsInState(string name) => current?.Name == name;
    /// <summary>Seconds into the current state.</summary>
    public float StateTime => time;
    public float NormalizedTime => current == null ? 0f : time / Math.Max(1e-4f, current.Length);

    public State AddState(string name, float length, Action<float>? driver = null, bool loop = false)
    {
        var s = FindState(name);
        if (s == null) { s = new State(name); states.Add(s); }
        s.Length = length;
        s.Driver = driver;
        s.Loop = loop;
        return s;
    }

    public void AddTransition(string from, string trigger, string to) => transitions.Add((from, trigger, to));

    /// <summary>Calls <paramref name="callback"/> when <paramref name="state"/> reaches <paramref name="atSeconds"/>.</summary>
    public void AddEvent(string state, float atSeconds, Action callback)
    {
        var s = FindState(state);
        if (s == null) { Log.Line($"Animator {Name}: no state {state} for event"); return; }
        s.Events.Add((atSeconds, callback));
    }

    public void Play(string state)
    {
        var s = FindState(state);
        if (s == null) { Log.Line($"Animator {Name}: no state {state}"); return; }
        Enter(s);
    }

    /// <summary>Sets a trigger; it is used by the next Update that finds a transition for it.</summary>
    public void SetTrigger(string name)
    {
        if (!triggers.Contains(name)) triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    protected internal override void OnEnable()
    {
        var s = DefaultState != null ? FindState(DefaultState) : states.Count > 0 ? states[0] : null;
        if (s != null) Enter(s);
        triggers.Clear();
    }

    protected internal override void OnDisable() => Scene.Playing.Remove(this);

    protected internal override void OnDestroy() => Scene.Playing.Remove(this);

    protected internal override void Update()
    {
        if (current == null && states.Count > 0) OnEnable();
        if (current == null) return;
        if (TakeTrigger()) return;
        // Events at time 0 fire on the first advance after entering.
        float before = entered ? -1f : time;
        entered = false;
        time += Time.DeltaTime * Speed;
        var s = current;
        float len = Math.Max(1e-4f, s.Length);
        if (s.Loop)
        {
            FireEvents(s, before, Math.Min(time, len));
            while (time >= len && current == s)
            {
                time -= len;
                FireEvents(s, -1f, time);
            }
            if (current == s) Drive(s, time / len);
            return;
        }
        FireEvents(s, before, Math.Min(time, len));
        if (current != s) return;
        if (time < len) { Drive(s, time / len); return; }
        Drive(s, 1f);
        var next = s.ExitTo != null ? FindState(s.ExitTo) : null;
        if (next != null) Enter(next);
        else
        {
            time = len;
            Scene.Playing.Remove(this);
        }
    }

    bool TakeTrigger()
    {
        for (int t = 0; t < triggers.Count; t++)
            foreach (var (from, trigger, to) in transitions)
            {
                if (trigger != triggers[t] || (from != AnyState && from != current!.Name)) continue;
                triggers.RemoveAt(t);
                var target = FindState(to);
                if (target != null) Enter(target);
                return true;
            }
        return false;
    }

    void Enter(State s)
    {
        current = s;
        time = 0f;
        entered = true;
        // A one-off state is motion with an end, which keeps the window at full speed; a loop is ambient.
        if (s.Loop || !IsActiveAndEnabled) Scene.Playing.Remove(this);
        else Scene.Playing.Add(this);
        Drive(s, 0f);
    }

    void FireEvents(State s, float after, float upTo)
    {
        foreach (var (at, callback) in s.Events)
        {
            if (at <= after || at > upTo) continue;
            try { callback(); }
            catch (Exception e) { Log.Line($"Animation event in {s.Name} failed: {e}"); }
            if (current != s) return;
        }
    }

    static void Drive(State s, float t)
    {
        try { s.Driver?.Invoke(t); }
        catch (Exception e) { Log.Line($"Animation {s.Name} failed: {e}"); }
    }

    State? FindState(string name)
    {
        foreach (var s in states) if (s.Name == name) return s;
        return null;
    }
}
