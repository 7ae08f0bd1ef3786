/*
 * Checks that frames cost no heap memory while tweens, a path, a looping sequence and value
 * animations are running. One local function plays a frame, first unmeasured as a warm-up and then
 * 600 times under Steady.AllocatedBytes.
 */
using System.Numerics;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Tweening;

public class SteadyFrameTests
{
    [Fact]
    public void Advancing_running_tweens_and_restarted_value_animations_allocates_nothing()
    {
        var f = new TweenFixture();
        var go = f.Make();
        var text = go.AddComponent<Text>();
        go.Transform.DOLocalMove(new Vector3(1, 2, 0), 1).SetLoops(-1, LoopType.Yoyo);
        go.Transform.DOPath([new Vector3(3, 0, 0), new Vector3(3, 3, 0)], 1, PathType.CatmullRom).SetLoops(-1);
        f.Scene.Tweens.Sequence().AppendInterval(0.2f).Append(text.DOFade(0.5f, 0.3f)).Append(text.DOFade(1, 0.3f)).SetLoops(-1);
        float sink = 0;
        // Held in one delegate outside Frame, since a capturing lambda written inside the ValueTo
        // call would allocate on each frame and spoil the zero count.
        Action<float> step = v => sink = v;
        var smoothed = new List<Vector3>(64);
        var points = new List<Vector3> { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };

        void Frame()
        {
            f.Scene.Values.ValueTo(go, 1, 0, 0.4f, step);
            f.Scene.Time.TimeScale = 1f;
            f.Scene.Tweens.Advance(f.Scene.Time);
            f.Scene.Values.Advance(f.Scene.Time);
            CatmullRom.Smooth(points, smoothed);
        }

        f.Scene.Step(1f / 60);
        for (int i = 0; i < 60; i++) Frame();
        Assert.Equal(0, Steady.AllocatedBytes(Frame, 600));
        Assert.InRange(sink, 0f, 1f);
    }
}
