/*
 * Checks when a tween starts, how its value follows time and when it ends. The tests create tweens
 * in a TweenFixture scene, step it in frames of 0.125 s and compare values at chosen moments.
 * Together they fix the rules for delay, pause, time scale, default ease and relative ends, and
 * for durations that are zero or not valid. One theory runs the same end check over several kinds
 * of tween, using Start to build each kind and to supply a reader for its end value.
 */
using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Tweening;

public class TweenTimingTests
{
    readonly TweenFixture f = new();

    /// <summary>
    /// Each name has to match a case in Start, except color, which is handled by the default
    /// branch. A misspelled name would therefore test the color tween again without failing.
    /// </summary>
    public static TheoryData<string> Kinds() => new() { "move", "localMoveX", "scale", "canvasFade", "imageFade", "textFade", "color" };

    /// <summary>Starts one kind of tween to its end value over 1 s and returns a reader of "reached the end".</summary>
    (Tween Tween, Func<bool> AtEnd) Start(string kind)
    {
        var go = f.Make();
        var t = go.Transform;
        switch (kind)
        {
            case "move": return (t.DOMove(new Vector3(4, 2, 0), 1), () => t.Position == new Vector3(4, 2, 0));
            case "localMoveX": return (t.DOLocalMoveX(-3, 1), () => t.LocalPosition.X == -3);
            case "scale": return (t.DOScale(2f, 1), () => t.LocalScale == new Vector3(2, 2, 2));
            case "canvasFade":
                var g = go.AddComponent<CanvasGroup>();
                return (g.DOFade(0, 1), () => g.Alpha == 0);
            case "imageFade":
                var i = go.AddComponent<Image>();
                // Fading must change alpha only, so red is also checked to be still at 1.
                return (i.DOFade(0.25f, 1), () => i.Color.A == 0.25f && i.Color.R == 1);
            case "textFade":
                var x = go.AddComponent<Text>();
                return (x.DOFade(0, 1), () => x.Color.A == 0);
            default:
                var c = go.AddComponent<Image>();
                return (c.DOColor(new Color(1, 0, 0, 0.5f), 1), () => c.Color == new Color(1, 0, 0, 0.5f));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Reaches_its_end_at_the_duration_and_completes_once(string kind)
    {
        var (tween, atEnd) = Start(kind);
        int completed = 0;
        tween.OnComplete(() => completed++);

        // Seven frames of 0.125 s stop one frame short of the 1 s duration, so the next frame must
        // be the one that reaches the end.
        f.Run(0.875f);
        Assert.False(atEnd());
        Assert.Equal(TweenState.Running, tween.State);

        f.Run(TweenFixture.Frame);
        Assert.True(atEnd());
        Assert.Equal(TweenState.Complete, tween.State);
        Assert.False(tween.IsActive);

        // The extra second shows that a finished tween does not fire OnComplete again and is no
        // longer held by the scene.
        f.Run(1f);
        Assert.Equal(1, completed);
        Assert.Equal(0, f.Scene.Tweens.Count);
    }

    [Fact]
    public void Default_ease_is_out_quad()
    {
        var t = f.Make().Transform;
        t.DOLocalMoveX(1, 1);
        f.Run(0.5f);
        // Out quad is 1 - (1 - t)², so half the time gives 1 - 0.25 = 0.75.
        Assert.Equal(0.75f, t.LocalPosition.X, 5);
    }

    [Fact]
    public void Start_value_is_read_after_the_delay()
    {
        var t = f.Make().Transform;
        int started = 0;
        var tween = t.DOLocalMoveX(10, 1).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started++);
        f.Run(0.25f);
        // Moved during the delay, so the tween must start from 6 and not from the 0 it had when
        // created.
        t.LocalPosition = new Vector3(6, 0, 0);
        f.Run(0.25f);
        Assert.Equal(TweenState.Running, tween.State);
        Assert.Equal(1, started);
        Assert.Equal(6, t.LocalPosition.X, 5);

        f.Run(0.5f);
        // Halfway from 6 to 10 is 8. Elapsed reads 0.5 although a full second has passed, because
        // the delay is not counted.
        Assert.Equal(8, t.LocalPosition.X, 5);
        Assert.Equal(0.5f, tween.Elapsed, 5);
    }

    [Fact]
    public void Waiting_through_the_delay_changes_nothing()
    {
        var t = f.Make().Transform;
        var tween = t.DOLocalMoveX(10, 1).SetDelay(1f);
        f.Run(0.875f);
        Assert.Equal(TweenState.Waiting, tween.State);
        Assert.Equal(0, t.LocalPosition.X);
    }

    [Fact]
    public void Zero_duration_snaps_on_the_next_advance()
    {
        var g = f.Make().AddComponent<CanvasGroup>();
        int done = 0;
        g.DOFade(0, 0).OnComplete(() => done++);
        // Creating the tween changes nothing yet. The value snaps in the next step, even one that
        // adds no time.
        Assert.Equal(1f, g.Alpha);
        f.Scene.Step(0f);
        Assert.Equal(0f, g.Alpha);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Relative_end_is_an_offset_from_the_start()
    {
        var t = f.Make().Transform;
        t.LocalPosition = new Vector3(1, 1, 0);
        t.DOLocalMove(new Vector3(2, 0, 0), 0.5f).SetRelative();
        f.Run(0.5f);
        // The offset (2, 0, 0) is added to the start (1, 1, 0). Taken as an absolute end it would
        // have pulled Y down to 0.
        Assert.Equal(new Vector3(3, 1, 0), t.LocalPosition);
    }

    [Fact]
    public void Unscaled_tween_ignores_the_time_scale()
    {
        var t = f.Make().Transform;
        var scaled = t.DOLocalMoveX(1, 1).SetEase(Ease.Linear);
        var unscaled = t.DOLocalMoveY(1, 1).SetEase(Ease.Linear).SetUpdate(isIndependentUpdate: true);
        // With scaled time at a standstill, only the tween set to independent update moves on. The
        // other one stays running at its start value.
        f.Scene.Time.TimeScale = 0f;
        f.Run(1f);
        Assert.Equal(TweenState.Running, scaled.State);
        Assert.Equal(0f, t.LocalPosition.X);
        Assert.Equal(TweenState.Complete, unscaled.State);
        Assert.Equal(1f, t.LocalPosition.Y);
    }

    [Fact]
    public void Paused_tween_holds_until_played()
    {
        var t = f.Make().Transform;
        var tween = t.DOLocalMoveX(1, 0.5f).SetEase(Ease.Linear).Pause();
        // Time spent paused is not counted: after Play, 0.25 s of the 0.5 s duration gives exactly
        // half the way. A paused tween is active but not playing.
        f.Run(1f);
        Assert.Equal(0f, t.LocalPosition.X);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        tween.Play();
        f.Run(0.25f);
        Assert.Equal(0.5f, t.LocalPosition.X, 5);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void On_update_runs_each_frame_of_the_tween()
    {
        var t = f.Make().Transform;
        int updates = 0;
        t.DOLocalMoveX(1, 0.5f).OnUpdate(() => updates++);
        f.Run(1f);
        // 0.5 s at 0.125 s per frame makes four updates, including the final one, and the second
        // half of the run adds none.
        Assert.Equal(4, updates);
    }

    [Fact]
    public void Generic_to_drives_any_value_and_delayed_call_fires_once()
    {
        float value = 2f;
        var fired = 0;
        f.Scene.Tweens.To(() => value, v => value = v, 6f, 0.5f).SetEase(Ease.Linear);
        f.Scene.Tweens.DelayedCall(0.375f, () => fired++);
        // At 0.25 s the value is halfway from 2 to 6, and the call set for 0.375 s is still to
        // come.
        f.Run(0.25f);
        Assert.Equal(4f, value, 5);
        Assert.Equal(0, fired);
        f.Run(1f);
        Assert.Equal(6f, value);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Bad_duration_counts_as_zero()
    {
        var t = f.Make().Transform;
        t.DOLocalMoveX(5, float.NaN);
        t.DOLocalMoveY(5, -1);
        // A single step is enough to finish both, since NaN and -1 are treated like a zero
        // duration and snap to the end.
        f.Scene.Step(TweenFixture.Frame);
        Assert.Equal(new Vector3(5, 5, 0), t.LocalPosition);
    }
}
