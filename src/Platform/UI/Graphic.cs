using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>Something drawn on a canvas, with a colour and an optional share in pointer hits.</summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;
}
