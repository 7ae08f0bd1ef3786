/*
 * Lays out children in one line, with MainAxis choosing between row and column. PreferredSize adds
 * child sizes along the main axis and takes the largest across it; Arrange then writes positions
 * and sizes, cross axis first. Both measure through ChildSize, so the room requested and the room
 * used start from the same numbers.
 */
using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>Stacks children in a row or a column with spacing; optionally controls and expands their sizes.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing;
    public bool ChildControlWidth;
    public bool ChildControlHeight;
    /// <summary>
    /// Force-expand takes effect only on an axis whose child size is also controlled.
    /// </summary>
    public bool ChildForceExpandWidth;
    public bool ChildForceExpandHeight;

    protected abstract int MainAxis { get; }

    internal override bool ResizesChildren => ChildControlWidth || ChildControlHeight;

    bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;
    bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    /// <summary>
    /// An uncontrolled child keeps its current size, which therefore feeds into the group's own
    /// preferred size.
    /// </summary>
    float ChildSize(RectTransform child, int axis) =>
        Controls(axis) ? LayoutUtility.GetPreferredSize(child, axis) : (axis == 0 ? child.Size.X : child.Size.Y);

    public override float PreferredSize(int axis)
    {
        float pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float total = 0f;
        int n = 0;
        var kids = Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!LayoutUtility.IsLayoutChild(kids[i])) continue;
            float s = ChildSize((RectTransform)kids[i], axis);
            total = axis == MainAxis ? total + s : Math.Max(total, s);
            n++;
        }
        if (axis == MainAxis && n > 1) total += Spacing * (n - 1);
        return pad + total;
    }

    public override void Arrange()
    {
        // Cross goes first so that in a column the children have their widths before their heights
        // are measured.
        ArrangeCross(1 - MainAxis);
        ArrangeMain(MainAxis);
    }

    void ArrangeCross(int axis)
    {
        var size = RectTransform.Size;
        float inner = (axis == 0 ? size.X - Padding.Horizontal : size.Y - Padding.Vertical);
        float frac = LayoutUtility.AlignmentFraction(ChildAlignment, axis);
        float start = axis == 0 ? Padding.Left : Padding.Top;
        var kids = Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!LayoutUtility.IsLayoutChild(kids[i])) continue;
            var child = (RectTransform)kids[i];
            float s = ChildSize(child, axis);
            // A stretched child fills the inner size but never goes below its minimum: inner 300
            // with minimum 350 gives 350, and the negative remainder is then split by the
            // alignment fraction.
            if (Controls(axis) && (Expands(axis) || LayoutUtility.GetFlexibleSize(child, axis) > 0f)) s = Math.Max(inner, LayoutUtility.GetMinSize(child, axis));
            LayoutUtility.SetChildAlongAxis(child, axis, start + (inner - s) * frac, s);
        }
    }

    void ArrangeMain(int axis)
    {
        var size = RectTransform.Size;
        float inner = axis == 0 ? size.X - Padding.Horizontal : size.Y - Padding.Vertical;
        float required = PreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        // Zero when the children don't fit: they keep their measured sizes and overflow instead of
        // shrinking.
        float extra = Math.Max(0f, inner - required);
        float flexTotal = 0f;
        var kids = Transform.ChildList;
        // Sums the weights for sharing spare room; force-expand raises each weight to at least 1.
        // On an uncontrolled axis the total stays 0 and no child grows.
        if (Controls(axis))
            for (int i = 0; i < kids.Count; i++)
                if (LayoutUtility.IsLayoutChild(kids[i]))
                    flexTotal += Math.Max(Expands(axis) ? 1f : 0f, LayoutUtility.GetFlexibleSize((RectTransform)kids[i], axis));
        // Growing children use up the spare room, so they start at the padding edge; otherwise the
        // whole line is aligned as a block.
        float pos = flexTotal > 0f ? (axis == 0 ? Padding.Left : Padding.Top) : StartOffset(axis, required);
        for (int i = 0; i < kids.Count; i++)
        {
            if (!LayoutUtility.IsLayoutChild(kids[i])) continue;
            var child = (RectTransform)kids[i];
            float s = ChildSize(child, axis);
            // Spare room is split by weight: 90 extra over weights 1 and 2 adds 30 and 60.
            if (flexTotal > 0f)
                s += extra * Math.Max(Expands(axis) ? 1f : 0f, LayoutUtility.GetFlexibleSize(child, axis)) / flexTotal;
            LayoutUtility.SetChildAlongAxis(child, axis, pos, s);
            pos += s + Spacing;
        }
    }
}

/// <summary>A column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}

/// <summary>A row, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 0;
}
