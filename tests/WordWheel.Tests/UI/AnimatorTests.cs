/*
 * Checks an Animator that moves between named states through triggers, timed events and exits.
 * Compliment builds the shared setup, a looping Idle state and a short Show state that returns to
 * Idle, and logs what Show samples and fires. The tests then set triggers or call Play, step the
 * scene by 0.1 s and compare the current state and the log.
 */
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.UI;

public class AnimatorTests
{
    static (UiFixture f, Animator anim, List<string> log) Compliment()
    {
        var f = new UiFixture();
        var anim = UiFixture.Box(f.Root, "Compliment", 0, 0, 10, 10).AddComponent<Animator>();
        var log = new List<string>();
        anim.AddState("Idle", 1f, loop: true);
        // The state callback receives progress from 0 to 1, while AddEvent takes seconds. The
        // event at 0.5 thus belongs to the very end of Show, not to its middle.
        anim.AddState("Show", 0.5f, t => log.Add($"show {t:0.##}")).ExitTo = "Idle";
        anim.AddTransition("Idle", "show", "Show");
        anim.AddTransition(Animator.AnyState, "hide", "Idle");
        anim.AddEvent("Show", 0f, () => log.Add("start"));
        anim.AddEvent("Show", 0.5f, () => log.Add("end"));
        return (f, anim, log);
    }

    static void Run(UiFixture f, float seconds)
    {
        // 0.1 has no exact binary form, so the small margin keeps rounding in the running sum from
        // adding an extra step.
        for (float t = 0; t < seconds - 1e-4f; t += 0.1f) f.Scene.Step(0.1f);
    }

    [Fact]
    public void Trigger_moves_on_at_the_next_update_and_the_state_exits_back_when_done()
    {
        var (f, anim, log) = Compliment();
        f.Frame();
        Assert.True(anim.IsInState("Idle"));

        anim.SetTrigger("show");
        Assert.Equal("Idle", anim.GetCurrentStateName());
        // This step only switches the state and samples it at 0. The event at time 0 waits for the
        // next step, the first in which Show's time moves on, so start is logged after show 0.
        f.Scene.Step(0.1f);
        Assert.Equal("Show", anim.GetCurrentStateName());
        Assert.Equal(["show 0"], log);

        // Each step of 0.1 s is a fifth of Show's 0.5 s, so progress rises by 0.2. The end event
        // comes before the last sample, and then ExitTo leads back to Idle.
        Run(f, 0.5f);
        Assert.Equal("Idle", anim.GetCurrentStateName());
        Assert.Equal(["show 0", "start", "show 0.2", "show 0.4", "show 0.6", "show 0.8", "end", "show 1"], log);
    }

    [Fact]
    public void Triggers_without_a_transition_from_the_current_state_wait_and_any_state_always_applies()
    {
        var (f, anim, _) = Compliment();
        anim.Play("Show");
        anim.SetTrigger("show");          // no Show -> Show transition: kept
        f.Scene.Step(0.1f);
        Assert.True(anim.IsInState("Show"));
        anim.SetTrigger("hide");
        // Far less than Show's 0.5 s has passed, so it is the hide trigger and not ExitTo that
        // leads to Idle.
        f.Scene.Step(0.1f);
        Assert.True(anim.IsInState("Idle"));
        f.Scene.Step(0.1f);               // the kept trigger now has its transition
        Assert.True(anim.IsInState("Show"));
    }

    [Fact]
    public void Looping_state_wraps_and_fires_its_event_each_loop_and_unknown_states_are_logged()
    {
        var lines = new List<string>();
        var old = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            var (f, anim, log) = Compliment();
            anim.AddEvent("Idle", 0.5f, () => log.Add("tick"));
            Run(f, 2.5f);
            // Idle lasts 1 s, so its event at 0.5 s falls at about 0.5, 1.5 and 2.5 s.
            Assert.Equal(3, log.Count(l => l == "tick"));
            anim.Play("Missing");
            // A request for an unknown state leaves the current one in place and only writes to
            // the log.
            Assert.True(anim.IsInState("Idle"));
            Assert.Contains(lines, l => l.Contains("no state Missing"));
        }
        finally { Log.Sink = old; }
    }

    [Fact]
    public void Switching_the_object_on_again_restarts_the_default_state()
    {
        var (f, anim, _) = Compliment();
        anim.Play("Show");
        anim.GameObject.SetActive(false);
        anim.GameObject.SetActive(true);
        Assert.True(anim.IsInState("Idle"));
    }
}
