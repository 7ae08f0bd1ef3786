using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>Scales a canvas with the window: between matching the reference width (0) and height (1).</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution = new(1080, 1920);
    /// <summary>0 matches width, 1 matches height; in between blends them logarithmically.</summary>
    public float MatchWidthOrHeight;

    /// <summary>Screen pixels per layout unit for a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public float ScaleFactorFor(float width, float height)
    {
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        float lw = MathF.Log(width / Math.Max(1f, ReferenceResolution.X));
        float lh = MathF.Log(height / Math.Max(1f, ReferenceResolution.Y));
        return MathF.Exp(lw + (lh - lw) * match);
    }
}
