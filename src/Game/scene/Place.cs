using System.Numerics;

namespace WordWheel.Game.Scenes;

/// <summary>
/// Where a rectangle sits in its parent: an anchor point of the parent (0..1 each; the rectangle's pivot
/// is the same point), an offset from it and a size, in layout units with y up.
/// </summary>
public readonly record struct Place(Vector2 Anchor, Vector2 Offset, Vector2 Size)
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>Centred in the parent, at offset (x, y).</summary>
    public static Place At(float x, float y, float w, float h) => new(Centre, new(x, y), new(w, h));

    public static Place At(float x, float y, Vector2 size) => new(Centre, new(x, y), size);

    /// <summary>A square centred in the parent, at offset (x, y).</summary>
    public static Place Square(float x, float y, float side) => new(Centre, new(x, y), new(side, side));

    /// <summary>At the <paramref name="anchor"/> point of the parent, at offset (x, y).</summary>
    public static Place On(Vector2 anchor, float x, float y, float w, float h) => new(anchor, new(x, y), new(w, h));

    public static Place On(Vector2 anchor, float x, float y, Vector2 size) => new(anchor, new(x, y), size);

    public float X => Offset.X;
    public float Y => Offset.Y;
    public float Width => Size.X;
    public float Height => Size.Y;
}
