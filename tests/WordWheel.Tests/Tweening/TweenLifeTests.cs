/*
 * Covers the life of a tween after it is created: loops, killing, completing early, losing its
 * target, and callbacks that act on other tweens or throw. The tests start tweens on objects of a
 * TweenFixture scene, step time with Run and read the state and value left behind. A tween that
 * ends by itself or through Complete reaches its end value and fires OnComplete once, while a
 * plain kill or a destroyed target leaves the value where it was and fires nothing.
 */
using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Tweening;

public class TweenLifeTests
{
    readonly TweenFixture f = new();

    /// <summary>
    /// At 1.25 s two loops are done and the third is half over. Restart gives 0.5, and Yoyo gives
    /// the same because its third loop runs forwards again. Incremental adds the distance of each
    /// finished loop, so it reads 2 + 0.5 = 2.5 and ends on 3.
    /// </summary>
    [Theory]
    // A linear 0 -> 1 move of 0.5 s per loop, read at 1.25 s (the middle of the third loop) and at the end.
    [InlineData(LoopType.Restart, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 0.5f, 1f)]
    [InlineData(LoopType.Incremental, 2.5f, 3f)]
    public void Three_loops_of_each_type(LoopType type, float midThird, float end)
    {
        var t = f.Make().Transform;
        int done = 0;
        var tween = t.DOLocalMoveX(1, 0.5f).SetEase(Ease.Linear).SetLoops(3, type).OnComplete(() => done++);
        f.Run(1.25f);
        Assert.Equal(midThird, t.LocalPosition.X, 4);
        Assert.Equal(2, tween.CompletedLoops);
        f.Run(0.25f);
        Assert.Equal(end, t.LocalPosition.X, 4);
        Assert.Equal(TweenState.Complete, tween.State);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Yoyo_plays_odd_loops_backwards()
    {
        var t = f.Make().Transform;
        t.DOLocalMoveX(1, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        // This is 0.125 s into the second loop, a quarter of the way back from 1, hence 0.75.
        f.Run(0.625f);
        Assert.Equal(0.75f, t.LocalPosition.X, 4);
        f.Run(0.375f);
        Assert.Equal(0f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void Endless_loops_keep_going_until_killed()
    {
        var t = f.Make().Transform;
        int done = 0;
        var tween = t.DOLocalMoveX(1, 0.5f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => done++);
        // 100.25 s is 200 full loops and half of another, so X is 0.5. The comparison is looser
        // here, with three decimals after some 800 steps.
        f.Run(100.25f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.5f, t.LocalPosition.X, 3);
        tween.Kill();
        Assert.Equal(TweenState.Killed, tween.State);
        f.Run(0.25f);
        Assert.Equal(0.5f, t.LocalPosition.X, 3);
        Assert.Equal(0, done);
    }

    /// <summary>
    /// With complete false, X stays at the halfway 0.5 and no callback fires. With complete true,
    /// both tweens jump to their ends and each fires OnComplete, which is why the expected count is
    /// completions times two.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_target_stops_every_tween_of_that_target(bool complete, float endX, int completions)
    {
        var t = f.Make().Transform;
        var other = f.Make("other").Transform;
        int done = 0;
        var move = t.DOLocalMoveX(1, 1).SetEase(Ease.Linear).OnComplete(() => done++);
        var scale = t.DOScale(3f, 1).OnComplete(() => done++);
        var untouched = other.DOLocalMoveX(1, 1);
        f.Run(0.5f);

        // The returned number counts the move and the scale of this transform but not the tween on
        // the other object.
        Assert.Equal(2, f.Scene.Tweens.KillTarget(t, complete));

        Assert.Equal(endX, t.LocalPosition.X, 4);
        Assert.Equal(complete ? TweenState.Complete : TweenState.Killed, move.State);
        Assert.False(scale.IsActive);
        Assert.Equal(completions * 2, done);
        Assert.True(untouched.IsActive);
        f.Run(1f);
        Assert.Equal(endX, t.LocalPosition.X, 4);
    }

    [Fact]
    public void DOKill_on_a_transform_and_on_a_fade_target()
    {
        var go = f.Make();
        var group = go.AddComponent<CanvasGroup>();
        var move = go.Transform.DOLocalMoveX(1, 1);
        var fade = group.DOFade(0, 1);
        // A transform and a CanvasGroup on the same object are separate targets, so killing the
        // transform's tweens leaves the fade active.
        Assert.Equal(1, go.Transform.DOKill());
        Assert.False(move.IsActive);
        Assert.True(fade.IsActive);
        Assert.Equal(1, group.DOKill(complete: true));
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void Complete_jumps_to_the_end_even_while_waiting()
    {
        var t = f.Make().Transform;
        int started = 0, done = 0;
        var tween = t.DOLocalMoveX(4, 1).SetDelay(5).SetLoops(2, LoopType.Incremental).OnStart(() => started++).OnComplete(() => done++);
        // Called while the 5 s delay is still running. It skips the wait and both loops, giving 4
        // + 4 = 8, and still fires OnStart before the tween counts as complete.
        tween.Complete();
        Assert.Equal(8f, t.LocalPosition.X, 4);
        Assert.Equal((1, 1), (started, done));
        // A finished tween ignores further Complete and Kill calls, so OnComplete is not fired
        // again.
        tween.Complete();
        tween.Kill(true);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tweens_silently()
    {
        var go = f.Make();
        var image = go.AddComponent<Image>();
        int done = 0;
        var move = go.Transform.DOLocalMoveX(1, 1).OnComplete(() => done++);
        var fade = image.DOFade(0, 1).OnComplete(() => done++);
        // The getter and setter name no object, so only SetTarget ties this tween to the life of
        // go.
        var generic = f.Scene.Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(go).OnComplete(() => done++);
        f.Run(0.25f);
        f.Scene.Destroy(go);
        f.Run(2f);
        Assert.Equal(TweenState.Killed, move.State);
        Assert.Equal(TweenState.Killed, fade.State);
        Assert.Equal(TweenState.Killed, generic.State);
        Assert.Equal(0, done);
        Assert.Equal(0, f.Scene.Tweens.Count);
    }

    [Fact]
    public void Hidden_objects_keep_tweening()
    {
        var go = f.Make();
        go.Transform.DOLocalMoveX(1, 0.5f);
        // Switching the object off does not stop its tweens; only destroying it or killing them
        // does.
        go.SetActive(false);
        f.Run(0.5f);
        Assert.Equal(1f, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void Callbacks_may_kill_and_start_tweens_during_the_advance()
    {
        var a = f.Make("a").Transform;
        var b = f.Make("b").Transform;
        Tween? started = null;
        var victim = b.DOLocalMoveY(1, 1);
        // The callback runs while the scene is advancing its tweens, so both ending another tween
        // and adding a new one must be possible in the middle of that pass.
        a.DOLocalMoveX(1, 0.25f).OnComplete(() =>
        {
            victim.Kill();
            started = a.DOLocalMoveY(2, 0.25f).SetEase(Ease.Linear);
        });
        f.Run(0.25f);
        Assert.False(victim.IsActive);
        // Started inside the advance, so it takes its first step next frame.
        Assert.Equal(0f, a.LocalPosition.Y);
        f.Run(TweenFixture.Frame);
        // One frame of 0.125 s is half of the new tween's 0.25 s, so Y is halfway to 2.
        Assert.Equal(1f, a.LocalPosition.Y, 4);
        f.Run(TweenFixture.Frame);
        Assert.Equal(TweenState.Complete, started!.State);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_run()
    {
        var lines = new List<string>();
        var old = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            var t = f.Make().Transform;
            bool other = false;
            // Both tweens end in the same frame, and the exception from the first must not keep
            // the second from completing.
            t.DOLocalMoveX(1, 0.125f).OnComplete(() => throw new InvalidOperationException("boom"));
            t.DOLocalMoveY(1, 0.125f).OnComplete(() => other = true);
            f.Run(0.125f);
            Assert.True(other);
            Assert.Contains(lines, l => l.Contains("boom"));
        }
        finally { Log.Sink = old; }
    }

    [Fact]
    public void An_old_handle_never_reaches_a_newer_tween()
    {
        var t = f.Make().Transform;
        var first = t.DOLocalMoveX(1, 0.25f);
        f.Run(0.25f);
        var second = t.DOLocalMoveX(2, 0.25f);
        // The first tween is already complete, so calls through its handle must do nothing, even
        // though a newer tween now moves the same transform.
        first.Kill();
        first.Complete();
        Assert.True(second.IsActive);
        Assert.NotSame(first, second);
        f.Run(0.25f);
        Assert.Equal(2f, t.LocalPosition.X);
    }
}
