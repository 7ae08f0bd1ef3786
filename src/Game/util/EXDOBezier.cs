using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;

namespace WordWheel.Game.Util;

/// <summary>A move along cubic bezier curves, built on the tweening library's straight-line path move.</summary>
public static class EXDOBezier
{
    /// <summary>
    /// Moves <paramref name="obj"/> through the points sampled from the curve(s) of <paramref name="path"/>
    /// (groups of four control points sharing their ends) over <paramref name="timer"/> seconds.
    /// </summary>
    public static PathTween DOBezier(Transform obj, IReadOnlyList<Vector3> path, float timer)
    {
        var bezier = new BezierPath();
        var points = new List<Vector3>(path);
        bezier.DeletePath();
        bezier.CreateCurve(points);
        return obj.DOPath(bezier.pathPoints.ToArray(), timer, PathType.Linear, PathMode.Full3D, 10);
    }

    /// <summary>Samples cubic bezier curves into a list of points.</summary>
    public sealed class BezierPath
    {
        public List<Vector3> pathPoints = new();
        public int segments;
        /// <summary>Samples per whole curve, shared out between its segments.</summary>
        public int pointCount = 50;

        public void DeletePath() => pathPoints.Clear();

        public void CreateCurve(IReadOnlyList<Vector3> controlPoints)
        {
            int count = controlPoints.Count;
            if (count == 0) return;
            segments = count / 3;
            for (int i = 0; i < count - 3; i += 3)
            {
                var p0 = controlPoints[i];
                var p1 = controlPoints[i + 1];
                var p2 = controlPoints[i + 2];
                var p3 = controlPoints[i + 3];
                int n = pointCount / segments;
                for (int j = 0; j < n; j++) pathPoints.Add(BezierPathCalculation(p0, p1, p2, p3, 1f / n * j));
            }
            pathPoints.Add(controlPoints[count - 1]);
        }

        public static Vector3 BezierPathCalculation(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
        {
            float u = 1f - t;
            return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
        }
    }
}
