using System.Numerics;

namespace WordWheel.Platform.Core;

/// <summary>
/// A UI rectangle. Its anchors are fractions of the parent's rectangle; its pivot a fraction of its own.
/// The anchored position (the pivot relative to the anchor point) is what is stored, so a child keeps its
/// place relative to its anchors when the parent is resized.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    float z;

    internal RectTransform(GameObject owner) : base(owner) { }

    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = value; }
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = value; }
    public Vector2 Pivot { get => pivot; set => pivot = value; }
    public Vector2 SizeDelta { get; set; }
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size of the root rectangle (set by the canvas); ignored when the parent is a rectangle.</summary>
    internal Vector2 RootSize;

    RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Actual width and height in layout units.</summary>
    public Vector2 Size
    {
        get
        {
            var p = ParentRect;
            if (p == null) return RootSize + SizeDelta;
            var ps = p.Size;
            return ps * (anchorMax - anchorMin) + SizeDelta;
        }
        set
        {
            var p = ParentRect;
            if (p == null) { SizeDelta = value - RootSize; return; }
            SizeDelta = value - p.Size * (anchorMax - anchorMin);
        }
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in local units: x, y of the lower-left corner and width, height.</summary>
    public (Vector2 Min, Vector2 Size) Rect
    {
        get
        {
            var s = Size;
            return (-pivot * s, s);
        }
    }

    /// <summary>Point in the parent's local space that the anchored position is measured from.</summary>
    Vector2 AnchorReference
    {
        get
        {
            var p = ParentRect;
            if (p == null) return Vector2.Zero;
            var (min, size) = p.Rect;
            var a = Vector2.Lerp(anchorMin, anchorMax, pivot);
            return min + size * a;
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var v = AnchorReference + AnchoredPosition;
            return new Vector3(v.X, v.Y, z);
        }
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            z = value.Z;
        }
    }

    public void SetSizeWithCurrentAnchors(bool horizontal, float size)
    {
        var s = Size;
        if (horizontal) s.X = size; else s.Y = size;
        Size = s;
    }

    /// <summary>Anchors and pivot at one point of the parent (0..1 each), keeping the size.</summary>
    public void SetAnchor(float x, float y)
    {
        var size = Size;
        anchorMin = anchorMax = pivot = new Vector2(x, y);
        Size = size;
    }

    /// <summary>Stretches over the whole parent with the given insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2(left * (1 - pivot.X) - right * pivot.X, bottom * (1 - pivot.Y) - top * pivot.Y);
    }

    /// <summary>World positions of the four corners: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (min, size) = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(min.X, min.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(min.X, min.Y + size.Y, 0), m);
        corners[2] = Vector3.Transform(new Vector3(min.X + size.X, min.Y + size.Y, 0), m);
        corners[3] = Vector3.Transform(new Vector3(min.X + size.X, min.Y, 0), m);
    }

    internal void CopyRectFrom(RectTransform o)
    {
        anchorMin = o.anchorMin; anchorMax = o.anchorMax; pivot = o.pivot;
        SizeDelta = o.SizeDelta; AnchoredPosition = o.AnchoredPosition; z = o.z; RootSize = o.RootSize;
    }
}
