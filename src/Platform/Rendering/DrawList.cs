using System.Numerics;

namespace WordWheel.Platform.Rendering;

public enum DrawKind : byte { Quad, Text, Line }

public enum FillKind : byte { None, Horizontal, Vertical, Radial360 }

public enum TextAlign : byte { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// One thing to draw, in screen pixels (origin top-left, y down). A quad or text box is given by its
/// centre, size and clockwise rotation; lines by their points.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Vector2 Center;
    public Vector2 Size;
    public float Rotation;
    /// <summary>Straight (not premultiplied) RGBA, 0..1, with every canvas group's alpha already multiplied in.</summary>
    public Vector4 Color;
    /// <summary>Null draws a plain rectangle.</summary>
    public Sprite? Sprite;
    /// <summary>Screen pixels per sprite pixel for nine-slice borders; 0 stretches the whole sprite (no slicing).</summary>
    public float BorderScale;
    public FillKind Fill;
    public float FillAmount;
    /// <summary>Horizontal: 0 left, 1 right. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;
    public bool FillClockwise;
    /// <summary>Set for information: <see cref="Size"/> already has the sprite's aspect.</summary>
    public bool PreserveAspect;

    /// <summary>Lines break at '\n'; each line is <see cref="Font.LineHeight"/>(FontSize) apart and aligned in the box by <see cref="Align"/>.</summary>
    public string? Text;
    public Font? Font;
    /// <summary>Em size in screen pixels (see <see cref="Rendering.Font"/>).</summary>
    public float FontSize;
    public TextAlign Align;
    public Vector4 OutlineColor;
    public float OutlineWidth;

    /// <summary>Index range into <see cref="DrawList.Points"/> for lines.</summary>
    public int PointStart;
    public int PointCount;
    /// <summary>Line width in pixels at the first point; it runs linearly to <see cref="EndWidth"/> at the last.</summary>
    public float LineWidth;
    public float EndWidth;
    /// <summary>Line colour at the last point (<see cref="Color"/> is the first).</summary>
    public Vector4 EndColor;

    /// <summary>Scissor rectangle in pixels (x, y, w, h), or zero size for none.</summary>
    public Vector4 Clip;
}

/// <summary>What one frame draws, in order. Reused frame to frame so steady frames allocate nothing.</summary>
public sealed class DrawList
{
    DrawCommand[] items = new DrawCommand[256];
    Vector2[] points = new Vector2[256];

    public int Count { get; private set; }
    public int PointCount { get; private set; }
    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);
    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, PointCount);
    /// <summary>Background clear colour.</summary>
    public Vector4 ClearColor = new(0.1f, 0.1f, 0.15f, 1f);

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
        PointCount = 0;
    }

    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var c = ref items[Count++];
        c = default;
        c.Kind = kind;
        return ref c;
    }

    public int AddPoint(Vector2 p)
    {
        if (PointCount == points.Length) Array.Resize(ref points, points.Length * 2);
        points[PointCount] = p;
        return PointCount++;
    }
}
