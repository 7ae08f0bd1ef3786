/*
 * Checks the value animations of a scene, which pass a changing number to a step callback on
 * behalf of an owner object. Tests start them through ValueTo, step the TweenFixture scene and
 * look at the numbers the callbacks received. The owner is the key for counting and stopping
 * animations, and destroying it ends them without a completion call.
 */
using WordWheel.Platform.Tweening;

namespace WordWheel.Tests.Tweening;

public class ValueTweensTests
{
    readonly TweenFixture f = new();

    [Fact]
    public void Eases_out_sine_by_default_and_ends_exactly_on_to()
    {
        var owner = f.Make();
        var seen = new List<float>();
        int done = 0;
        f.Scene.Values.ValueTo(owner, 1f, 0f, 0.5f, seen.Add, onComplete: () => done++);
        f.Run(0.25f);
        // Half the duration on out sine covers sin(π/4), about 0.707, of the way from 1 to 0,
        // which leaves about 0.293.
        Assert.Equal(1f - MathF.Sin(MathF.PI / 4), seen[^1], 4);
        f.Run(1f);
        // 0.5 s in frames of 0.125 s gives four steps, so ValueTo itself makes no call and nothing
        // follows the end.
        Assert.Equal(4, seen.Count);
        Assert.Equal(0f, seen[^1]);
        Assert.Equal(1, done);
        Assert.Equal(0, f.Scene.Values.Count);
    }

    [Fact]
    public void Several_run_at_once_and_stop_ends_all_of_one_owner()
    {
        var owner = f.Make("owner");
        var other = f.Make("other");
        float a = -1, b = -1, c = -1;
        int done = 0;
        f.Scene.Values.ValueTo(owner, 0, 1, 1, v => a = v, Ease.Linear, () => done++);
        f.Scene.Values.ValueTo(owner, 0, 2, 1, v => b = v, Ease.Linear, () => done++);
        f.Scene.Values.ValueTo(other, 0, 4, 1, v => c = v, Ease.Linear);
        f.Run(0.5f);
        Assert.Equal((0.5f, 1f, 2f), (a, b, c));
        Assert.Equal(2, f.Scene.Values.CountOf(owner));

        // Stop returns how many animations it ended. They keep their last values and skip
        // onComplete, while the other owner's animation runs on to 4.
        Assert.Equal(2, f.Scene.Values.Stop(owner));
        f.Run(1f);
        Assert.Equal((0.5f, 1f, 4f), (a, b, c));
        Assert.Equal(0, done);
    }

    [Fact]
    public void A_step_may_stop_its_own_owner_and_start_a_new_animation()
    {
        var owner = f.Make();
        var log = new List<float>();
        f.Scene.Values.ValueTo(owner, 0, 1, 1, v =>
        {
            log.Add(v);
            // Stops the very animation whose step is running. It must not step again or complete,
            // so the log holds neither 0.25 nor -1, only the first step and the 5 from the new
            // animation.
            f.Scene.Values.Stop(owner);
            f.Scene.Values.ValueTo(owner, 5, 5, 0, log.Add);
        }, Ease.Linear, () => log.Add(-1));
        f.Run(0.25f);
        Assert.Equal([0.125f, 5f], log);
    }

    [Fact]
    public void Options_record_form_with_delay_and_unscaled_time()
    {
        var owner = f.Make();
        float value = -1;
        f.Scene.Time.TimeScale = 0f;
        f.Scene.Values.ValueTo(owner, new ValueTweenArgs(0, 1, 0.5f, v => value = v, Ease.Linear, Delay: 0.25f, IgnoreTimeScale: true));
        f.Run(0.125f);
        Assert.Equal(-1f, value);
        // The delay ends exactly here, so the first step delivers the start value 0. Before that
        // the callback is not called, which is why value was still -1.
        f.Run(0.125f);
        Assert.Equal(0f, value);
        f.Run(0.25f);
        Assert.Equal(0.5f, value, 5);
    }

    [Fact]
    public void A_destroyed_owner_ends_its_animations_silently()
    {
        var owner = f.Make();
        int steps = 0, done = 0;
        f.Scene.Values.ValueTo(owner, 0, 1, 1, _ => steps++, onComplete: () => done++);
        f.Run(0.25f);
        f.Scene.Destroy(owner);
        f.Run(2f);
        // The destroy lands at the end of the next frame, after that frame's step.
        Assert.Equal(3, steps);
        Assert.Equal(0, done);
        Assert.Equal(0, f.Scene.Values.Count);
    }

    [Fact]
    public void Hidden_owners_keep_animating()
    {
        var owner = f.Make();
        float value = 0;
        f.Scene.Values.ValueTo(owner, 0, 1, 0.25f, v => value = v);
        owner.SetActive(false);
        f.Run(0.25f);
        Assert.Equal(1f, value);
    }
}
