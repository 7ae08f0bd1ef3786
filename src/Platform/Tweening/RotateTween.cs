/*
 * Gives the inherited property tween a getter and setter for local or world Euler angles, then
 * adjusts the Change it captured to suit the rotate mode. World angles are worked out by walking
 * up the parents, both on reading and on each write.
 */
using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.Tweening;

/// <summary>Tweens Euler angles in degrees, local or world, by one of the <see cref="RotateMode"/>s.</summary>
public sealed class RotateTween : PropertyTween<Vector3, Vector3Value>
{
    readonly RotateMode mode;

    internal RotateTween(TweenRunner runner, Transform t, Vector3 end, float duration, RotateMode mode, bool world)
        : base(runner, world ? () => WorldEuler(t) : () => t.LocalEulerAngles,
            world ? v => SetWorldEuler(t, v) : v => t.LocalEulerAngles = v, end, duration) => this.mode = mode;

    protected override void Capture()
    {
        base.Capture();
        // The end angles become the change itself. Both add modes act alike here; the world flag
        // passed at construction decides which angles they are added to.
        if (Relative || mode is RotateMode.LocalAxisAdd or RotateMode.WorldAxisAdd) { Change = EndValue; return; }
        if (mode == RotateMode.Fast) Change = new Vector3(Shortest(Change.X), Shortest(Change.Y), Shortest(Change.Z));
    }

    /// <summary>
    /// 350 becomes -10 and -270 becomes 90, while exactly 180 or -180 keeps its sign.
    /// </summary>
    static float Shortest(float d)
    {
        d %= 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    // Angles are kept as written while no parent turns, so a spin past 360 stays a spin.
    static bool ParentsUnrotated(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.LocalEulerAngles != Vector3.Zero) return false;
        return true;
    }

    static Quaternion WorldRotation(Transform t)
    {
        var q = t.LocalRotation;
        // Concatenate applies its first argument first, so the rotation builds outwards from child
        // to root.
        for (var p = t.Parent; p != null; p = p.Parent) q = Quaternion.Concatenate(q, p.LocalRotation);
        return q;
    }

    static Vector3 WorldEuler(Transform t) =>
        ParentsUnrotated(t) ? t.LocalEulerAngles : Transform.QuaternionToEuler(WorldRotation(t));

    static void SetWorldEuler(Transform t, Vector3 euler)
    {
        if (ParentsUnrotated(t)) { t.LocalEulerAngles = euler; return; }
        // A parent exists here, because ParentsUnrotated returns true when there is none.
        var parent = WorldRotation(t.Parent!);
        t.LocalRotation = Quaternion.Concatenate(Transform.EulerToQuaternion(euler), Quaternion.Inverse(parent));
    }
}
