/*
 * Checks how a sequence lays tweens, pauses and callbacks on one time line and then plays them.
 * The tests build a chain in a scene from TweenFixture, usually let Run move time on, and then
 * compare positions, alpha, logged callbacks or state. Run steps 0.125 s at a time and the times
 * used here are multiples of that, so a step lands exactly on each boundary. xUnit creates the
 * class anew for each test, so no scene is shared between them.
 */
using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Tweening;

public class SequenceTests
{
    readonly TweenFixture f = new();

    [Fact]
    public void Append_join_interval_and_callbacks_follow_the_time_line()
    {
        var t = f.Make().Transform;
        var log = new List<string>();
        // The X move fills 0 to 0.5 s and Join starts the scale with it at 0. The pause ends at
        // 0.75 s, where the callback sits, and the Y move runs from there to 1.25 s.
        // InsertCallback takes an absolute time, so it adds no length.
        var seq = f.Scene.Tweens.Sequence()
            .Append(t.DOLocalMoveX(1, 0.5f).SetEase(Ease.Linear))
            .Join(t.DOScale(2f, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("callback"))
            .Append(t.DOLocalMoveY(1, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("y")))
            .InsertCallback(0.125f, () => log.Add("early"));
        seq.OnComplete(() => log.Add("done"));
        Assert.Equal(1.25f, seq.Duration, 5);

        f.Run(0.25f);
        Assert.Equal(0.5f, t.LocalPosition.X, 4);
        Assert.Equal(new Vector3(2, 2, 2), t.LocalScale);
        Assert.Equal(["early"], log);

        // Now at 0.75 s, exactly on the callback, which has fired while the Y move that starts at
        // the same moment still reads 0.
        f.Run(0.5f);
        Assert.Equal(1f, t.LocalPosition.X);
        Assert.Equal(0f, t.LocalPosition.Y);
        Assert.Equal(["early", "callback"], log);

        f.Run(0.25f);
        Assert.Equal(0.5f, t.LocalPosition.Y, 4);
        f.Run(0.25f);
        Assert.Equal(1f, t.LocalPosition.Y);
        // The last child reports its end before the sequence reports its own.
        Assert.Equal(["early", "callback", "y", "done"], log);
        Assert.Equal(TweenState.Complete, seq.State);
    }

    [Fact]
    public void A_placed_tween_reads_its_start_when_the_play_head_reaches_it()
    {
        var t = f.Make().Transform;
        // The second move starts at 0.25 s from the 2 left by the first, so at 0.5 s it is halfway
        // from 2 to 4, which is 3. A start read at creation would be 0 and give 2.
        f.Scene.Tweens.Sequence()
            .Append(t.DOLocalMoveX(2, 0.25f))
            .Append(t.DOLocalMoveX(4, 0.5f).SetEase(Ease.Linear));
        f.Run(0.5f);
        Assert.Equal(3f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void Insert_and_prepend_interval_place_by_time()
    {
        var t = f.Make().Transform;
        // PrependInterval shifts what is already placed: the move goes from 0.5 s to 0.75 s and
        // ends at 1 s.
        var seq = f.Scene.Tweens.Sequence()
            .Insert(0.5f, t.DOLocalMoveX(1, 0.25f))
            .PrependInterval(0.25f);
        Assert.Equal(1f, seq.Duration, 5);
        f.Run(0.75f);
        Assert.Equal(0f, t.LocalPosition.X);
        f.Run(0.25f);
        Assert.Equal(1f, t.LocalPosition.X);
    }

    [Fact]
    public void An_endless_blink_restarts_each_cycle_with_its_pause()
    {
        var text = f.Make().AddComponent<Text>();
        var seq = f.Scene.Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(text.DOFade(0.5f, 0.25f).SetEase(Ease.Linear))
            .Append(text.DOFade(1f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(-1);
        Assert.Equal(0.75f, seq.Duration, 5);

        f.Run(0.5f);
        Assert.Equal(0.5f, text.Color.A, 4);
        f.Run(0.25f);
        Assert.Equal(1f, text.Color.A, 4);
        // Second cycle: paused again for 0.25 s, then the same fade.
        f.Run(0.25f);
        Assert.Equal(1f, text.Color.A, 4);
        // The clock reaches 8.625 s. Eleven cycles of 0.75 s take 8.25 s, which leaves 0.375 s:
        // the pause plus half of the fade from 1 to 0.5, so alpha is 0.75.
        f.Run(7.5f + 0.125f);
        Assert.Equal(0.75f, text.Color.A, 4);
        Assert.True(seq.IsPlaying);

        seq.Kill();
        f.Run(1f);
        Assert.Equal(0.75f, text.Color.A, 4);
        Assert.Equal(0, f.Scene.Tweens.Count);
    }

    [Fact]
    public void Sequence_loops_fire_callbacks_once_per_loop()
    {
        int calls = 0, done = 0;
        var seq = f.Scene.Tweens.Sequence()
            .AppendInterval(0.25f)
            .AppendCallback(() => calls++)
            .AppendInterval(0.25f)
            .SetLoops(3)
            .OnComplete(() => done++);
        // Three loops of 0.5 s put the callback at 0.25, 0.75 and 1.25 s, while OnComplete waits
        // for the end of the last loop.
        f.Run(1.5f);
        Assert.Equal(3, calls);
        Assert.Equal(1, done);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Placed_tweens_do_not_run_by_themselves()
    {
        var t = f.Make().Transform;
        var move = t.DOLocalMoveX(1, 0.25f);
        var seq = f.Scene.Tweens.Sequence().AppendInterval(1f).Append(move);
        // Appending hands the move over to the sequence, so the scene counts one tween, not two,
        // and X stays 0 until the 1 s pause is over.
        Assert.Same(seq, move.Parent);
        Assert.Equal(1, f.Scene.Tweens.Count);
        f.Run(0.5f);
        Assert.Equal(0f, t.LocalPosition.X);
    }

    [Fact]
    public void A_destroyed_child_target_is_skipped_and_the_sequence_goes_on()
    {
        var go = f.Make();
        int done = 0;
        var seq = f.Scene.Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(go.Transform.DOScale(1.2f, 0.25f))
            .OnComplete(() => done++);
        // Destroyed before its turn at 0.25 s. The sequence must still finish and report
        // completion once, without the child's target.
        f.Scene.Destroy(go);
        f.Run(1f);
        Assert.Equal(TweenState.Complete, seq.State);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Complete_runs_the_rest_of_the_time_line()
    {
        var t = f.Make().Transform;
        var log = new List<string>();
        var seq = f.Scene.Tweens.Sequence()
            .Append(t.DOLocalMoveX(1, 1).OnComplete(() => log.Add("x")))
            .AppendCallback(() => log.Add("cb"))
            .Append(t.DOLocalMoveY(1, 1));
        // No frame is stepped here: Complete itself applies both end values and fires the
        // callbacks on the way, in time line order.
        seq.Complete();
        Assert.Equal(new Vector3(1, 1, 0), t.LocalPosition);
        Assert.Equal(["x", "cb"], log);
    }

    [Fact]
    public void Changes_after_the_start_are_ignored()
    {
        var lines = new List<string>();
        // The sink is static and so outlives this test, which is why the finally block puts the
        // old one back.
        var old = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            var seq = f.Scene.Tweens.Sequence().AppendInterval(1f);
            f.Run(0.25f);
            // The sequence has already started, so this append leaves the duration at 1 s and
            // writes one log line.
            seq.AppendInterval(5f);
            Assert.Equal(1f, seq.Duration);
            Assert.Single(lines);
        }
        finally { Log.Sink = old; }
    }

    [Fact]
    public void Yoyo_sequence_plays_back_to_the_start()
    {
        var t = f.Make().Transform;
        f.Scene.Tweens.Sequence()
            .Append(t.DOLocalMoveX(1, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // At 0.75 s the second loop is halfway back from 1 to 0, and at 1 s it is back at the
        // start.
        f.Run(0.75f);
        Assert.Equal(0.5f, t.LocalPosition.X, 4);
        f.Run(0.25f);
        Assert.Equal(0f, t.LocalPosition.X, 4);
    }
}
