/*
 * Builds the tweens that drive a transform's position, rotation and scale. Each method takes the
 * runner from the transform's scene, creates a tween over it and sets the transform as target,
 * which is what DOKill later matches on. Plain moves and scales go through two helpers that wrap a
 * getter and a setter, while rotations, jumps, paths and shakes have tween classes of their own.
 */
using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.Tweening;

/// <summary>Moves, scales, rotations and jumps of a transform. The target of each is the transform.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Looked up on each call through the game object and its scene, so the transform must already
    /// belong to one. DOKill uses the same lookup and therefore searches only the runner of the
    /// scene the object is in at that moment.
    /// </summary>
    static TweenRunner Runner(Transform t) => t.GameObject.Scene.Tweens;

    /// <summary>
    /// The getter and setter are closures over the transform, so the start value is read through
    /// them by the tween and not passed in here.
    /// </summary>
    static PropertyTween<Vector3, Vector3Value> V3(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new PropertyTween<Vector3, Vector3Value>(Runner(t), get, set, end, duration).SetTarget(t);

    static PropertyTween<float, FloatValue> F(Transform t, Func<float> get, Action<float> set, float end, float duration) =>
        new PropertyTween<float, FloatValue>(Runner(t), get, set, end, duration).SetTarget(t);

    public static PropertyTween<Vector3, Vector3Value> DOMove(this Transform t, Vector3 end, float duration) =>
        V3(t, () => t.Position, v => t.Position = v, end, duration);

    /// <summary>
    /// The end point is in the parent's space, so the object still follows a parent that moves
    /// during the tween.
    /// </summary>
    public static PropertyTween<Vector3, Vector3Value> DOLocalMove(this Transform t, Vector3 end, float duration) =>
        V3(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    /// <summary>
    /// The setter reads the current position on each write and replaces only X, so a DOMoveY on the
    /// same transform can run alongside. A tween that writes the whole position, such as DOMove or
    /// DOJump, would overwrite this one's X or be overwritten.
    /// </summary>
    public static PropertyTween<float, FloatValue> DOMoveX(this Transform t, float end, float duration) =>
        F(t, () => t.Position.X, v => t.Position = t.Position with { X = v }, end, duration);

    public static PropertyTween<float, FloatValue> DOMoveY(this Transform t, float end, float duration) =>
        F(t, () => t.Position.Y, v => t.Position = t.Position with { Y = v }, end, duration);

    /// <summary>
    /// X here is the parent's axis, which differs from world X when the parent is turned.
    /// </summary>
    public static PropertyTween<float, FloatValue> DOLocalMoveX(this Transform t, float end, float duration) =>
        F(t, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, end, duration);

    public static PropertyTween<float, FloatValue> DOLocalMoveY(this Transform t, float end, float duration) =>
        F(t, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, end, duration);

    public static PropertyTween<Vector3, Vector3Value> DOScale(this Transform t, Vector3 end, float duration) =>
        V3(t, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    /// <summary>
    /// Uniform scale: an end of 2 becomes (2, 2, 2), whatever proportions the object starts with.
    /// </summary>
    public static PropertyTween<Vector3, Vector3Value> DOScale(this Transform t, float end, float duration) =>
        t.DOScale(new Vector3(end, end, end), duration);

    public static RotateTween DOLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        new RotateTween(Runner(t), t, endEuler, duration, mode, world: false).SetTarget(t);

    /// <summary>
    /// While no parent is turned, this reads and writes the local angles directly; otherwise the
    /// angles are converted through the parents' rotations.
    /// </summary>
    public static RotateTween DORotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        new RotateTween(Runner(t), t, endEuler, duration, mode, world: true).SetTarget(t);

    /// <summary>Arcs to <paramref name="end"/> (world) in <paramref name="numJumps"/> hops of <paramref name="jumpPower"/> world units.</summary>
    public static JumpTween DOJump(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration) =>
        new JumpTween(Runner(t), t, end, jumpPower, numJumps, duration, world: true).SetTarget(t);

    /// <summary>
    /// The hop rises along the parent's Y axis, and the power is in the parent's units. A count
    /// below 1 gives one hop, and a power that is not finite gives none.
    /// </summary>
    public static JumpTween DOLocalJump(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration) =>
        new JumpTween(Runner(t), t, end, jumpPower, numJumps, duration, world: false).SetTarget(t);

    /// <summary>Moves from the current position through <paramref name="waypoints"/> (world) at an even speed.</summary>
    public static PathTween DOPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.Linear,
        PathMode mode = PathMode.Full3D, int resolution = 10) =>
        new PathTween(Runner(t), t, waypoints, duration, type, resolution, world: true).SetTarget(t);

    /// <summary>
    /// The waypoints are copied, so changing the array afterwards has no effect, and null gives a
    /// path that stays at the start. Resolution matters only for CatmullRom: 3 waypoints at 10 give
    /// 30 samples plus the start.
    /// </summary>
    public static PathTween DOLocalPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.Linear,
        PathMode mode = PathMode.Full3D, int resolution = 10) =>
        new PathTween(Runner(t), t, waypoints, duration, type, resolution, world: false).SetTarget(t);

    /// <summary>Shakes the local scale in x and y around its start value, fading out, and ends on the start value.</summary>
    public static ShakeTween DOShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(Runner(t), t, duration, strength, vibrato, randomness, fadeOut, punch: false).SetTarget(t);

    /// <summary>Kicks the local scale by <paramref name="punch"/> and springs back to the start value.</summary>
    public static ShakeTween DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new ShakeTween(Runner(t), t, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Stops the tweens whose target is this transform.</summary>
    public static int DOKill(this Transform t, bool complete = false) => Runner(t).KillTarget(t, complete);
}
