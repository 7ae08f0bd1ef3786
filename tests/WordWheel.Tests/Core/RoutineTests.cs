/*
 * Tests coroutines run by a Scene: when each kind of wait resumes, and when a routine is stopped.
 * Make builds a loaded scene with one Runner, and bodies leave marks in a list as they pass their
 * waits. StartCoroutine runs a body at once up to its first yield, and later parts run inside
 * Step. Steps of 0.1 seconds turn wait times into frame counts.
 */
using WordWheel.Platform.Core;

namespace WordWheel.Tests.Core;

public class RoutineTests
{
    sealed class Runner : Component
    {
        public readonly List<string> Marks = new();
    }

    /// <summary>
    /// The step loads the scene before any routine starts, so frame counts in the tests begin from
    /// a running object.
    /// </summary>
    static (Scene, Runner) Make()
    {
        var scene = new Scene(1);
        var r = new GameObject("r", scene).AddComponent<Runner>();
        scene.Step(0.1f);
        return (scene, r);
    }

    /// <summary>
    /// The second number is the wait divided by the 0.1 step, so 0.3 seconds take 3 frames. A null
    /// wait resumes on the next frame.
    /// </summary>
    public static IEnumerable<object[]> Waits =>
    [
        [new WaitForSeconds(0.3f), 3],
        [new WaitForSecondsRealtime(0.5f), 5],
        [null!, 1],
    ];

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_resume_after_the_right_number_of_frames(object? wait, int frames)
    {
        var (scene, r) = Make();
        scene.Time.TimeScale = 1f;
        IEnumerator<object?> Body()
        {
            r.Marks.Add("before");
            yield return wait;
            r.Marks.Add("after");
        }
        r.StartCoroutine(Body());
        Assert.Equal(new[] { "before" }, r.Marks); // runs at once up to its first wait
        // Runs one frame fewer than needed, to show that the wait does not end early. For a null
        // wait the loop does nothing.
        for (int i = 1; i < frames; i++) scene.Step(0.1f);
        Assert.Single(r.Marks);
        scene.Step(0.1f);
        Assert.Equal(2, r.Marks.Count);
    }

    [Fact]
    public void Realtime_wait_ignores_time_scale_and_scaled_wait_follows_it()
    {
        var (scene, r) = Make();
        // Each step now adds only 0.05 seconds of scaled time, so the scaled 0.2 takes four steps
        // and the realtime 0.2 takes two.
        scene.Time.TimeScale = 0.5f;
        IEnumerator<object?> Scaled() { yield return new WaitForSeconds(0.2f); r.Marks.Add("scaled"); }
        IEnumerator<object?> Real() { yield return new WaitForSecondsRealtime(0.2f); r.Marks.Add("real"); }
        r.StartCoroutine(Scaled());
        r.StartCoroutine(Real());
        scene.Step(0.1f);
        scene.Step(0.1f);
        Assert.Equal(new[] { "real" }, r.Marks);
        scene.Step(0.1f);
        scene.Step(0.1f);
        Assert.Equal(new[] { "real", "scaled" }, r.Marks);
    }

    [Fact]
    public void Routines_stop_when_the_object_is_hidden_or_destroyed()
    {
        var (scene, r) = Make();
        int ticks = 0;
        IEnumerator<object?> Forever() { while (true) { ticks++; yield return null; } }
        var h = r.StartCoroutine(Forever());
        scene.Step(0.1f);
        r.GameObject.SetActive(false);
        // Hiding cancels the routine at once, without waiting for a step.
        Assert.Equal(RoutineState.Cancelled, h.State);
        int at = ticks;
        scene.Step(0.1f);
        Assert.Equal(at, ticks);
        r.GameObject.SetActive(true);
        r.StartCoroutine(Forever());
        scene.Destroy(r.GameObject);
        scene.Step(0.1f);
        // The count is read again after this step, because destruction is deferred to its end and
        // the routine may still tick before that.
        at = ticks;
        scene.Step(0.1f);
        Assert.Equal(at, ticks);
        Assert.Equal(0, scene.RoutineCount);
    }

    [Fact]
    public void End_of_frame_runs_after_update_and_before_destroy_and_nested_routines_return()
    {
        var (scene, r) = Make();
        var order = new List<string>();
        var victim = new GameObject("victim", scene);
        IEnumerator<object?> Inner() { order.Add("inner"); yield return null; order.Add("inner-done"); }
        IEnumerator<object?> Body()
        {
            yield return Wait.EndOfFrame;
            order.Add(victim.IsDestroyed ? "eof-after-destroy" : "eof");
            yield return Inner();
            order.Add("outer-done");
        }
        // Queued before the routine starts, so the flag read after the end-of-frame wait shows
        // which of the two comes first.
        scene.Destroy(victim);
        r.StartCoroutine(Body());
        scene.Step(0.1f);
        Assert.True(victim.IsDestroyed);
        scene.Step(0.1f);
        // The first step resumes the body, which logs "eof" and enters Inner at once. The second
        // finishes Inner and goes straight on to "outer-done", so returning from a nested routine
        // costs no extra frame.
        Assert.Equal(new[] { "eof", "inner", "inner-done", "outer-done" }, order);
    }

    [Fact]
    public void Wait_until_checks_once_a_frame_and_starting_on_hidden_object_does_nothing()
    {
        var (scene, r) = Make();
        bool flag = false;
        IEnumerator<object?> Body() { yield return new WaitUntil(() => flag); r.Marks.Add("go"); }
        r.StartCoroutine(Body());
        scene.Step(0.1f);
        Assert.Empty(r.Marks);
        flag = true;
        scene.Step(0.1f);
        Assert.Single(r.Marks);
        r.GameObject.SetActive(false);
        var h = r.StartCoroutine(Body());
        // A hidden object gives back a handle that is already finished, so a caller waiting on it
        // does not hang.
        Assert.True(h.IsDone);
    }
}
