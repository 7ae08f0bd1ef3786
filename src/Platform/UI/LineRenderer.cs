using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>A polyline through world positions (or positions local to its object), with width and colour running from start to end.</summary>
public sealed class LineRenderer : WorldRenderer
{
    readonly List<Vector3> positions = new();

    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    public bool UseWorldSpace = true;

    public int PositionCount
    {
        get => positions.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < positions.Count) positions.RemoveRange(value, positions.Count - value);
            while (positions.Count < value) positions.Add(Vector3.Zero);
        }
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)positions.Count)
        {
            Log.Line($"LineRenderer {Name}: position {index} out of range 0..{positions.Count - 1}");
            return;
        }
        positions[index] = position;
    }

    /// <summary>Replaces the points; the count becomes the number given.</summary>
    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        positions.Clear();
        for (int i = 0; i < points.Count; i++) positions.Add(points[i]);
    }

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        positions.Clear();
        foreach (var p in points) positions.Add(p);
    }
}
