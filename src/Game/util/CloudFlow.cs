using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Util;

/// <summary>
/// Drifts its cloud across the sky from left to right at a slightly uneven pace, and sends it back
/// past the left edge once it has left the sky on the right.
/// </summary>
public sealed class CloudFlow : Component
{
    /// <summary>The sky area: its world-space bounds set the wrap margins.</summary>
    public RectTransform? background;
    float _speed;
    float _outLength;
    float x_start;
    float x_end;
    float _forward;

    public float Speed => _speed;
    public float XStart => x_start;
    public float XEnd => x_end;

    protected override void Start()
    {
        var rand = Scene.Random;
        _outLength = rand.Range(1, 5);
        _speed = rand.Range(0.05f, 0.2f);
        _forward = 1f;
        var (left, right) = SkyEdges();
        x_end = right + _outLength + 2f;
        x_start = left - _outLength - 2f;
    }

    protected override void Update()
    {
        var rand = Scene.Random;
        // A step per frame, not per second: the drift is meant to be barely noticeable.
        float r = rand.Range(0.5f, 2f);
        var p = Transform.Position + new Vector3(r * _forward * _speed * 0.01f, 0f, 0f);
        if (p.X > x_end)
        {
            _outLength = rand.Range(1, 5);
            _speed = rand.Range(0.05f, 0.2f);
            p.X = x_start;
        }
        Transform.Position = p;
    }

    (float Left, float Right) SkyEdges()
    {
        if (background == null)
        {
            Log.Line($"CloudFlow on {Name}: no sky area; drifting around its start");
            var x = Transform.Position.X;
            return (x, x);
        }
        var (min, size) = background.Rect;
        var a = background.TransformPoint(new Vector3(min, 0f));
        var b = background.TransformPoint(new Vector3(min + size, 0f));
        return (MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
    }
}
