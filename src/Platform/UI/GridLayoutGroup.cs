/*
 * Places layout children in equal cells and reports how much room that grid needs. PreferredSize
 * works from the child count and the constraint, while Arrange settles columns and rows, aligns
 * the block of cells and writes each child's position and size. Under the Flexible constraint, the
 * preferred height and the arrangement read the current rectangle through FitCount, so the width
 * has to be set before either is used.
 */
using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }
public enum GridAxis { Horizontal, Vertical }
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Places children in cells of one size, filling rows (or columns) from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize = new(100, 100);
    public Vector2 Spacing;
    public GridCorner StartCorner;
    public GridAxis StartAxis;
    public GridConstraint Constraint;
    public int ConstraintCount = 2;

    internal override bool ResizesChildren => true;

    public override float PreferredSize(int axis)
    {
        int n = LayoutChildCount;
        int count = Math.Max(1, ConstraintCount);
        int cells;
        if (axis == 0)
        {
            // Flexible asks for a roughly square grid: 10 children give ceil(3.16) = 4 columns,
            // whatever the current width.
            cells = Constraint switch
            {
                GridConstraint.FixedColumnCount => count,
                GridConstraint.FixedRowCount => CeilDiv(n, count),
                _ => (int)MathF.Ceiling(MathF.Sqrt(n)),
            };
            return Padding.Horizontal + Span(cells, CellSize.X, Spacing.X);
        }
        // Flexible rows follow from the columns that fit now: 10 children at 3 columns need 4
        // rows.
        cells = Constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(n, count),
            GridConstraint.FixedRowCount => count,
            _ => CeilDiv(n, FitCount(0)),
        };
        return Padding.Vertical + Span(cells, CellSize.Y, Spacing.Y);
    }

    public override void Arrange()
    {
        int n = LayoutChildCount;
        if (n == 0) return;
        int cx, cy;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cx = Math.Max(1, ConstraintCount);
                cy = CeilDiv(n, cx);
                break;
            case GridConstraint.FixedRowCount:
                cy = Math.Max(1, ConstraintCount);
                cx = CeilDiv(n, cy);
                break;
            default:
                cx = FitCount(0);
                cy = FitCount(1);
                break;
        }
        // perMain is how many cells are filled before wrapping; ax and ay bound the block used for
        // alignment and mirroring. Two children in 3 fixed columns, filled by row, give ax = 2, so
        // the pair is aligned without an empty third column.
        int perMain, ax, ay;
        if (StartAxis == GridAxis.Horizontal)
        {
            perMain = cx;
            ax = Math.Clamp(cx, 1, n);
            ay = Math.Clamp(cy, 1, CeilDiv(n, perMain));
        }
        else
        {
            perMain = cy;
            ay = Math.Clamp(cy, 1, n);
            ax = Math.Clamp(cx, 1, CeilDiv(n, perMain));
        }
        float startX = StartOffset(0, Span(ax, CellSize.X, Spacing.X));
        float startY = StartOffset(1, Span(ay, CellSize.Y, Spacing.Y));
        bool flipX = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool flipY = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        int index = 0;
        var kids = Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!LayoutUtility.IsLayoutChild(kids[i])) continue;
            int px = StartAxis == GridAxis.Horizontal ? index % perMain : index / perMain;
            int py = StartAxis == GridAxis.Horizontal ? index / perMain : index % perMain;
            // Mirrors inside the block, not the whole rectangle: with ax = 3, column 0 becomes
            // column 2.
            if (flipX) px = ax - 1 - px;
            if (flipY) py = ay - 1 - py;
            var child = (RectTransform)kids[i];
            LayoutUtility.SetChildAlongAxis(child, 0, startX + (CellSize.X + Spacing.X) * px, CellSize.X);
            LayoutUtility.SetChildAlongAxis(child, 1, startY + (CellSize.Y + Spacing.Y) * py, CellSize.Y);
            index++;
        }
    }

    /// <summary>How many cells fit across the current rectangle along an axis (at least one).</summary>
    int FitCount(int axis)
    {
        var size = RectTransform.Size;
        float avail = axis == 0 ? size.X - Padding.Horizontal : size.Y - Padding.Vertical;
        float cell = axis == 0 ? CellSize.X + Spacing.X : CellSize.Y + Spacing.Y;
        float sp = axis == 0 ? Spacing.X : Spacing.Y;
        // Guards the division below when a negative spacing cancels out the cell size.
        if (cell <= 0f) return 1;
        // One spacing is added because n cells have only n - 1 gaps: 320 available with cells of
        // 100 and spacing 10 gives 330 / 110 = 3. The 0.001 keeps rounding error from dropping a
        // cell that fits exactly.
        return Math.Max(1, (int)MathF.Floor((avail + sp + 0.001f) / cell));
    }

    static float Span(int cells, float cell, float spacing) => cells <= 0 ? 0f : cells * cell + (cells - 1) * spacing;
    /// <summary>
    /// Integer division rounded up: 7 children in rows of 3 give 9 / 3 = 3.
    /// </summary>
    static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}
