using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>
/// Places things in the layout pass, after the frame's updates and tweens and after its children's own
/// layout, so what it reads (sizes, texts, turns) is this frame's. One per object; a
/// <see cref="LayoutGroup"/> is one that also reports a preferred size.
/// </summary>
public abstract class LayoutController : Component
{
    /// <summary>Sets the positions, sizes or turns this controller owns.</summary>
    public abstract void Arrange();

    /// <summary>True when arranging may change the children's sizes, so their own layout must run again.</summary>
    internal virtual bool ResizesChildren => false;
}
