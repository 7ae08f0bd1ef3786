/*
 * Checks Scene.IsAnimating, which is true only while some motion is running that will end. Each
 * case starts one kind of activity on a fresh scene, steps once and compares the flag. The scene
 * then runs on long enough for finite work to finish, after which the flag must be false in every
 * case.
 */
using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Core;

/// <summary>What the window host reads to decide whether the game may rest.</summary>
public class AnimatingTests
{
    public sealed class Runner : Component
    {
    }

    /// <summary>
    /// Finite but busy: it resumes on each of n frames, so 100 frames last 10 seconds at the 0.1
    /// step used here.
    /// </summary>
    static IEnumerator<object?> Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    /// <summary>
    /// Endless, but idle between timers, so it must not keep the game awake.
    /// </summary>
    static IEnumerator<object?> Waits(float seconds)
    {
        while (true) yield return new WaitForSeconds(seconds);
    }

    /// <summary>
    /// The plain animator cases only add a state and never call Play, yet "pop" is expected to be
    /// in motion one step later.
    /// </summary>
    public static TheoryData<string, Action<Scene, Runner>, bool> Cases => new()
    {
        { "nothing", (_, _) => { }, false },
        { "a finite tween", (_, r) => r.Transform.DOLocalMoveX(1, 1f), true },
        { "an endless pulse", (_, r) => r.Transform.DOScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo), false },
        { "a paused tween", (_, r) => r.Transform.DOLocalMoveX(1, 1f).Pause(), false },
        { "a value animation", (s, r) => s.Values.ValueTo(r.GameObject, 0, 1, 1f, _ => { }), true },
        { "a routine stepping every frame", (_, r) => r.StartCoroutine(Frames(100)), true },
        { "a routine waiting on a timer", (_, r) => r.StartCoroutine(Waits(1f)), false },
        { "an animator's one-off state", (_, r) => r.GameObject.AddComponent<Animator>().AddState("pop", 1f, _ => { }), true },
        { "an animator's looping state", (_, r) => r.GameObject.AddComponent<Animator>().AddState("idle", 1f, _ => { }, loop: true), false },
        { "an animator switched off mid-state", (_, r) => { var a = r.GameObject.AddComponent<Animator>(); a.AddState("pop", 5f, _ => { }); a.Play("pop"); a.Enabled = false; }, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_motion_with_an_end_counts(string name, Action<Scene, Runner> start, bool animating)
    {
        var scene = new Scene(1);
        var r = new GameObject("r", scene).AddComponent<Runner>();
        // Loads the scene first, so that the activity starts on a live object.
        scene.Step(0.1f);
        start(scene, r);
        scene.Step(0.1f);
        Assert.True(scene.IsAnimating == animating, name);
        // Everything finite ends, and the scene says so.
        for (int i = 0; i < 200; i++) scene.Step(0.1f);
        Assert.False(scene.IsAnimating, name + " after it ended");
    }
}
