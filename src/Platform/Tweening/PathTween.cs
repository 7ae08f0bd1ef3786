using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.Tweening;

/// <summary>
/// Moves from the position at start through waypoints at an even speed. A Catmull-Rom path is
/// sampled <c>resolution</c> times per leg (the samples include every waypoint, so the path passes
/// through them); a linear path runs straight from point to point. Relative waypoints are offsets
/// from the start position.
/// </summary>
public sealed class PathTween : Tween
{
    readonly Transform transform;
    readonly Vector3[] waypoints;
    readonly Vector3[] controls;
    readonly Vector3[] samples;
    readonly float[] lengths;
    readonly int resolution;
    readonly bool world;
    readonly PathType type;

    internal PathTween(TweenRunner runner, Transform t, Vector3[] waypoints, float duration, PathType type, int resolution, bool world)
        : base(runner, duration)
    {
        transform = t;
        this.waypoints = waypoints != null ? (Vector3[])waypoints.Clone() : [];
        this.type = type;
        this.resolution = type == PathType.Linear ? 1 : Math.Max(1, resolution);
        this.world = world;
        controls = new Vector3[this.waypoints.Length + 1];
        samples = new Vector3[this.waypoints.Length * this.resolution + 1];
        lengths = new float[samples.Length];
    }

    public float Length => lengths[^1];

    protected override void Capture()
    {
        var start = world ? transform.Position : transform.LocalPosition;
        controls[0] = start;
        for (int i = 0; i < waypoints.Length; i++) controls[i + 1] = Relative ? start + waypoints[i] : waypoints[i];
        samples[0] = start;
        int k = 1;
        for (int leg = 0; leg < waypoints.Length; leg++)
            for (int j = 1; j <= resolution; j++, k++)
                samples[k] = type == PathType.Linear || j == resolution
                    ? controls[leg + 1]
                    : CatmullRom.Point(CatmullRom.Extended(controls, leg), controls[leg], controls[leg + 1],
                        CatmullRom.Extended(controls, leg + 3), (float)j / resolution);
        lengths[0] = 0f;
        for (int i = 1; i < samples.Length; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
    }

    protected override void Apply(float eased, int increments)
    {
        var v = PointAt(eased) + (samples[^1] - samples[0]) * increments;
        if (world) transform.Position = v;
        else transform.LocalPosition = v;
    }

    /// <summary>The point at the fraction <paramref name="f"/> of the path's length.</summary>
    Vector3 PointAt(float f)
    {
        float total = lengths[^1];
        if (total <= 0f || f >= 1f) return samples[^1];
        if (f <= 0f) return samples[0];
        float d = f * total;
        int lo = 0, hi = lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (lengths[mid] < d) lo = mid; else hi = mid;
        }
        float seg = lengths[hi] - lengths[lo];
        float u = seg > 0f ? (d - lengths[lo]) / seg : 0f;
        return Vector3.Lerp(samples[lo], samples[hi], u);
    }
}
