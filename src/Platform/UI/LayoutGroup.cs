using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Platform.UI;

/// <summary>Places the active children of its rectangle; the layout pass calls it after the children's own layout.</summary>
public abstract class LayoutGroup : LayoutController
{
    public RectOffset Padding;
    public TextAlign ChildAlignment = TextAlign.UpperLeft;

    /// <summary>Preferred size of the group along an axis, from its children.</summary>
    public abstract float PreferredSize(int axis);

    protected int LayoutChildCount
    {
        get
        {
            int n = 0;
            var kids = Transform.ChildList;
            for (int i = 0; i < kids.Count; i++) if (LayoutUtility.IsLayoutChild(kids[i])) n++;
            return n;
        }
    }

    protected float StartOffset(int axis, float required)
    {
        var size = RectTransform.Size;
        float avail = (axis == 0 ? size.X : size.Y) - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        return (axis == 0 ? Padding.Left : Padding.Top) + (avail - required) * LayoutUtility.AlignmentFraction(ChildAlignment, axis);
    }
}
