/*
 * Covers the life of components in a Scene: the order of their hooks, activation through parents,
 * cloning, and a hook that throws. Probe writes each hook call to a list, and the tests compare
 * that list after driving the scene with Step, SetActive and Destroy. Hooks wait for the first
 * Step, which loads the scene. After that SetActive runs hooks at once, while Destroy takes effect
 * at the end of the next frame.
 */
using WordWheel.Platform.Core;

namespace WordWheel.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Tag and Log can be replaced before the first step, so that several probes can write into one
    /// shared, labelled list.
    /// </summary>
    sealed class Probe : Component
    {
        public List<string> Log = new();
        public string Tag = "";
        protected internal override void Awake() => Log.Add(Tag + "Awake");
        protected internal override void OnEnable() => Log.Add(Tag + "OnEnable");
        protected internal override void Start() => Log.Add(Tag + "Start");
        protected internal override void Update() => Log.Add(Tag + "Update");
        protected internal override void OnDisable() => Log.Add(Tag + "OnDisable");
        protected internal override void OnDestroy() => Log.Add(Tag + "OnDestroy");
    }

    [Fact]
    public void Hooks_run_in_order_across_show_hide_and_destroy()
    {
        var scene = new Scene(1);
        var go = new GameObject("a", scene);
        var p = go.AddComponent<Probe>();
        Assert.Empty(p.Log); // nothing before the scene loads
        scene.Step(0.1f);
        scene.Step(0.1f);
        go.SetActive(false);
        go.SetActive(true);
        scene.Destroy(go);
        Assert.False(go.IsDestroyed); // deferred to the end of the frame
        scene.Step(0.1f);
        // The first two steps give the entries up to the second Update. Hiding and showing adds
        // only OnDisable and OnEnable, since Awake and Start run once. The last step still updates
        // the object before it is disabled and destroyed.
        Assert.Equal(new[]
        {
            "Awake", "OnEnable", "Start", "Update", "Update", "OnDisable", "OnEnable", "Update", "OnDisable", "OnDestroy",
        }, p.Log);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Object_that_starts_inactive_gets_no_awake_until_switched_on()
    {
        var scene = new Scene(1);
        var parent = new GameObject("parent", scene);
        var child = new GameObject("child", parent.Transform);
        var p = child.AddComponent<Probe>();
        // Switched off before the first step, so the load passes over this child.
        child.SetActive(false);
        scene.Step(0.1f);
        Assert.Empty(p.Log);
        parent.SetActive(false);
        child.SetActive(true);
        Assert.Empty(p.Log); // still hidden by its parent
        parent.SetActive(true);
        // Awake and OnEnable ran inside SetActive on the parent; Start waits for the next step.
        Assert.Equal(new[] { "Awake", "OnEnable" }, p.Log);
        scene.Step(0.1f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, p.Log);
    }

    [Fact]
    public void Every_awake_of_the_load_comes_before_any_start()
    {
        var scene = new Scene(1);
        var shared = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var p = new GameObject("o" + i, scene).AddComponent<Probe>();
            p.Tag = i.ToString();
            p.Log = shared;
        }
        scene.Step(0.1f);
        // Comparing the last Awake with the first Start covers all three objects without fixing
        // the order among them.
        int lastAwake = shared.FindLastIndex(s => s.EndsWith("Awake"));
        int firstStart = shared.FindIndex(s => s.EndsWith("Start"));
        Assert.True(lastAwake < firstStart);
    }

    [Fact]
    public void Clone_remaps_references_inside_the_template_and_keeps_outside_ones()
    {
        var scene = new Scene(1);
        var outside = new GameObject("outside", scene);
        var template = new GameObject("row", scene);
        var cell = new GameObject("cell", template.Transform);
        var holder = template.AddComponent<Holder>();
        holder.Inner = cell;
        holder.Outer = outside;
        holder.Cells.Add(cell.Transform);
        // The template is hidden before copying, and the copy is expected to be hidden as well.
        template.SetActive(false);
        var copy = scene.Instantiate(template, outside.Transform);
        var h2 = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder, h2);
        // Inner pointed into the template, so the copy must point at its own cell; otherwise a
        // change to the copy would alter the template.
        Assert.Same(copy.Transform.GetChild(0).GameObject, h2.Inner);
        Assert.Same(outside, h2.Outer);
        // The list itself must be a new one, or adding a cell to one object would add it to the
        // other.
        Assert.NotSame(holder.Cells, h2.Cells);
        Assert.Same(copy.Transform.GetChild(0), h2.Cells[0]);
        Assert.False(copy.ActiveSelf);
    }

    /// <summary>
    /// Has no cloning code of its own, so the remapping of fields and list items is the work of
    /// Instantiate.
    /// </summary>
    sealed class Holder : Component
    {
        public GameObject? Inner;
        public GameObject? Outer;
        public List<Transform> Cells = new();
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_frame_goes_on()
    {
        var lines = new List<string>();
        // Set before the scene is built, because a scene takes over the log in force when it is
        // created.
        Log.Sink = lines.Add;
        try
        {
            var scene = new Scene(1);
            new GameObject("bad", scene).AddComponent<Thrower>();
            var p = new GameObject("good", scene).AddComponent<Probe>();
            scene.Step(0.1f);
            // The throwing component was created first, and the other one must still get its
            // Update in the same step.
            Assert.Contains("Update", p.Log);
            Assert.Contains(lines, l => l.Contains("Update of Thrower"));
        }
        finally
        {
            // Cleared even when an assertion fails, so that later log lines do not go to this
            // test's list.
            Log.Sink = null;
        }
    }

    sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
