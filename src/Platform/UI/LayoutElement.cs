using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>Overrides the sizes a layout group reads from an object, or takes it out of layout. Negative means "not set".</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout;
    public float MinWidth = -1f;
    public float MinHeight = -1f;
    public float PreferredWidth = -1f;
    public float PreferredHeight = -1f;
    public float FlexibleWidth = -1f;
    public float FlexibleHeight = -1f;
}

/// <summary>Space inside a layout group's rectangle, in layout units.</summary>
public record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}
