/*
 * Resizes an object's own rectangle, width before height, to the minimum or preferred size
 * LayoutUtility reports for it.
 */
using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rectangle to its content (its layout group's or text's preferred size).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit;
    public FitMode VerticalFit;

    internal void Fit()
    {
        if (Transform is not RectTransform rt) return;
        FitAxis(rt, 0, HorizontalFit);
        // Runs after the width is applied, because a flexible grid derives its row count from the
        // current width.
        FitAxis(rt, 1, VerticalFit);
    }

    static void FitAxis(RectTransform rt, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        var current = axis == 0 ? rt.Size.X : rt.Size.Y;
        // A difference within 0.0001 counts as fitted and writes nothing.
        if (MathF.Abs(current - size) > 1e-4f) rt.SetSizeWithCurrentAnchors(axis == 0, size);
    }
}
