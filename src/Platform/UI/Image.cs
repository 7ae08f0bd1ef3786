using System.Numerics;
using WordWheel.Platform.Rendering;

namespace WordWheel.Platform.UI;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A sprite or plain colour in a rectangle: stretched, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    /// <summary>Layout units per sprite pixel are 100 / PixelsPerUnit, like the phone engine's reference pixels per unit.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    public Sprite? Sprite;
    public ImageType Type;
    public FillMethod FillMethod;
    public float FillAmount = 1f;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;
    public bool FillClockwise = true;
    public bool PreserveAspect;

    /// <summary>Size of the sprite in layout units.</summary>
    public Vector2 NativeSize => Sprite == null ? Vector2.Zero : Sprite.NativeSize * (ReferencePixelsPerUnit / Sprite.PixelsPerUnit);

    public void SetNativeSize()
    {
        if (Sprite != null) RectTransform.Size = NativeSize;
    }
}
