using System.Numerics;

namespace WordWheel.Platform.Rendering;

/// <summary>A picture from a PNG under assets/, or a region of one. The host loads the pixels by <see cref="Path"/>.</summary>
public sealed class Sprite
{
    public Sprite(string path, int width, int height, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        Path = path;
        Width = width;
        Height = height;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Asset path without extension, e.g. "Sprites/tile".</summary>
    public string Path { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Nine-slice borders in sprite pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }
    public float PixelsPerUnit { get; }
    public bool HasBorder => Border != Vector4.Zero;
    public Vector2 NativeSize => new(Width, Height);

    public override string ToString() => Path;
}
