using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>Clips everything under its object to its rectangle (an axis-aligned scissor on screen), for drawing and for pointer hits.</summary>
public sealed class RectMask2D : Component
{
}
