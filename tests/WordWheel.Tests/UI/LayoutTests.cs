/*
 * Checks the layout groups, size fitter, canvas scaler and layout-controller hook against
 * positions worked out by hand. A test builds rectangles under a UiFixture canvas, lets a layout
 * pass run through Frame or a forced rebuild, then reads sizes back from the RectTransforms. Top
 * and Left turn those into offsets from the parent's upper-left corner, so expected values read
 * like a page. Reading before the pass gives stale sizes, so the order of build, pass and assert
 * matters. Probe sits inside the pass itself and records what other systems had already done by
 * then.
 */
using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.UI;

public class LayoutTests
{
    /// <summary>Top edge of a child in its parent's top-left-origin space (y grows down).</summary>
    static float Top(RectTransform parent, RectTransform child)
    {
        // LocalPosition is where the child's pivot lies, and Rect is measured from the owner's
        // pivot, so min plus size gives a top edge in y-up space. Subtracting the child's top from
        // the parent's flips the result to y-down, and it holds for any pivot.
        var (pmin, psize) = parent.Rect;
        var (cmin, csize) = child.Rect;
        return pmin.Y + psize.Y - (child.LocalPosition.Y + cmin.Y + csize.Y);
    }

    /// <summary>
    /// No flip is needed here because x grows rightwards in both spaces.
    /// </summary>
    static float Left(RectTransform parent, RectTransform child) => child.LocalPosition.X + child.Rect.Min.X - parent.Rect.Min.X;

    [Fact]
    public void Vertical_group_stacks_with_spacing_and_padding_and_the_fitter_wraps_it()
    {
        var f = new UiFixture();
        var box = UiFixture.Box(f.Root, "Box", 0, 0, 10, 10);
        var v = box.AddComponent<VerticalLayoutGroup>();
        // The values differ per side so that a swapped edge shows up: a top of 20 in place of 10
        // would move the first row.
        v.Spacing = 40;
        v.Padding = new RectOffset(5, 5, 10, 20);
        v.ChildAlignment = TextAlign.UpperCenter;
        var fit = box.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = fit.VerticalFit = FitMode.PreferredSize;
        var rows = new[] { 300f, 500f, 400f }.Select((w, i) => UiFixture.Box(box.Transform, "Row" + i, 0, 0, w, 100).RectTransform).ToArray();
        var hidden = UiFixture.Box(box.Transform, "Hidden", 0, 0, 900, 900);
        // An inactive child must take no space. If it counted, its width of 900 would make the box
        // 910 wide instead of 510.
        hidden.SetActive(false);

        f.Frame();

        var rt = box.RectTransform;
        // The width is the widest row plus side padding, 500 + 5 + 5. The height is 10 + 300 + 80
        // + 20 = 410, with two gaps for three rows.
        Assert.Equal(new Vector2(510, 10 + 3 * 100 + 2 * 40 + 20), rt.Size);
        // Rows step by height plus spacing, 100 + 40, starting at the top padding of 10.
        Assert.Equal([10f, 150f, 290f], rows.Select(r => Top(rt, r)));
        // Centred in the padded width.
        Assert.Equal([105f, 5f, 55f], rows.Select(r => Left(rt, r)));
    }

    [Fact]
    public void Horizontal_group_that_controls_sizes_uses_text_preferred_widths()
    {
        var f = new UiFixture();
        var font = UiFixture.DisplayFont();
        var row = UiFixture.Box(f.Root, "Row", 0, 0, 10, 50);
        var h = row.AddComponent<HorizontalLayoutGroup>();
        // The group must overwrite the children's own widths. They start at 1, so a result of 63.9
        // can only come from the text's preferred width.
        h.ChildControlWidth = true;
        h.Spacing = 10;
        var fit = row.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = FitMode.PreferredSize;
        var texts = new[] { "A", "WORD" }.Select(s =>
        {
            var t = UiFixture.Box(row.Transform, s, 0, 0, 1, 50).AddComponent<Text>();
            t.Font = font;
            t.FontSize = 100;
            t.Value = s;
            return t;
        }).ToArray();

        f.Frame();

        // The font's advances are 639 and 3104 thousandths of an em, which at size 100 give 63.9
        // and 310.4. The fitted row adds one gap of 10, making 384.3.
        Assert.Equal(63.9f, texts[0].RectTransform.Size.X, 3);
        Assert.Equal(310.4f, texts[1].RectTransform.Size.X, 3);
        Assert.Equal(63.9f + 10 + 310.4f, row.RectTransform.Size.X, 3);
    }

    /// <summary>
    /// Columns are 100 + 10 apart and rows 50 + 10 apart. The numbers are the left and top of cells
    /// 0, 1 and 3. Filling along rows of three, cell 3 opens the second line: (0, 60) from the
    /// upper left, (220, 60) from the upper right. Filling along columns of two, cell 3 is second
    /// in the second column, at (110, 60).
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 0f, 0f, 110f, 0f, 0f, 60f)]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, 220f, 0f, 110f, 0f, 220f, 60f)]
    [InlineData(GridCorner.LowerLeft, GridAxis.Horizontal, 0f, 60f, 110f, 60f, 0f, 0f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 0f, 0f, 0f, 60f, 110f, 60f)]
    public void Grid_fills_cells_from_its_start_corner_along_its_start_axis(GridCorner corner, GridAxis axis,
        float x0, float y0, float x1, float y1, float x3, float y3)
    {
        var f = new UiFixture();
        // The box fits three columns and two rows exactly, 3 * 100 + 2 * 10 by 2 * 50 + 10, so
        // starting from the right or bottom corner leaves no slack to shift the expected values.
        var grid = UiFixture.Box(f.Root, "Grid", 0, 0, 320, 110);
        var g = grid.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 10);
        g.StartCorner = corner;
        g.StartAxis = axis;
        // The constraint fixes the length of a line along the start axis: three columns when
        // filling rows, two rows when filling columns.
        g.Constraint = axis == GridAxis.Horizontal ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount;
        g.ConstraintCount = axis == GridAxis.Horizontal ? 3 : 2;
        var cells = Enumerable.Range(0, 5).Select(i => UiFixture.Box(grid.Transform, "C" + i, 0, 0, 1, 1).RectTransform).ToArray();

        f.Frame();

        var rt = grid.RectTransform;
        Assert.Equal(new Vector2(100, 50), cells[0].Size);
        Assert.Equal((x0, y0), (Left(rt, cells[0]), Top(rt, cells[0])));
        Assert.Equal((x1, y1), (Left(rt, cells[1]), Top(rt, cells[1])));
        Assert.Equal((x3, y3), (Left(rt, cells[3]), Top(rt, cells[3])));
    }

    [Fact]
    public void Grid_preferred_height_follows_its_rows_and_ignored_children_keep_their_place()
    {
        var f = new UiFixture();
        var grid = UiFixture.Box(f.Root, "Grid", 0, 0, 500, 10);
        var g = grid.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 100);
        g.Spacing = new Vector2(20, 30);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 4;
        grid.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Nine cells in four columns need three rows, the last holding one cell, hence 3 * 100 + 2
        // * 30 = 360.
        for (int i = 0; i < 9; i++) UiFixture.Box(grid.Transform, "C" + i, 0, 0, 1, 1);
        var free = UiFixture.Box(grid.Transform, "Free", 77, 0, 5, 5);
        free.AddComponent<LayoutElement>().IgnoreLayout = true;

        f.Frame();

        Assert.Equal(3 * 100 + 2 * 30, grid.RectTransform.Size.Y);
        // Ten cells would still make three rows, so it is the untouched position, not the height,
        // that shows the ignored child was left out.
        Assert.Equal(new Vector2(77, 0), free.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void Forced_layout_measures_at_once_without_a_frame()
    {
        var f = new UiFixture();
        var box = UiFixture.Box(f.Root, "Box", 0, 0, 10, 10);
        box.AddComponent<VerticalLayoutGroup>().Spacing = 10;
        box.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // With no children the fitter shrinks the box to zero height, which gives a known start
        // for the check below.
        f.Frame();
        for (int i = 0; i < 4; i++) UiFixture.Box(box.Transform, "Row" + i, 0, 0, 50, 80);
        // Adding children does not resize the box by itself; the old height stands until a layout
        // pass runs.
        Assert.Equal(0f, box.RectTransform.Size.Y);

        LayoutRebuilder.ForceRebuildLayoutImmediate(box.RectTransform);

        Assert.Equal(4 * 80 + 3 * 10, box.RectTransform.Size.Y);
    }

    /// <summary>
    /// Match 0 scales by width / 1080 and match 1 by height / 1920. Values between blend the two as
    /// powers: for 1080 x 1080 at 0.5, the square root of 1 * 0.5625 is 0.75. The root size is the
    /// window divided by the scale, so 1080 / 0.75 = 1440.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f, 1080f, 1920f)]
    [InlineData(540, 960, 0f, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 1080, 0f, 1f, 1080f, 1080f)]
    [InlineData(1080, 1080, 1f, 0.5625f, 1920f, 1920f)]
    [InlineData(1080, 1080, 0.5f, 0.75f, 1440f, 1440f)]
    public void Scaler_matches_width_or_height(int w, int h, float match, float scale, float rootW, float rootH)
    {
        var f = new UiFixture(w, h, match);
        Assert.Equal(scale, f.Canvas.ScaleFactor, 4);
        Assert.Equal(rootW, f.Root.Size.X, 2);
        Assert.Equal(rootH, f.Root.Size.Y, 2);
        // The canvas height spans the camera's ten world units, in the plane z = 90.
        var corners = new Vector3[4];
        f.Root.GetWorldCorners(corners);
        // Corner 0 is the bottom left and corner 1 the top left, so their difference in y is the
        // canvas height.
        Assert.Equal(10f, corners[1].Y - corners[0].Y, 4);
        Assert.Equal(90f, corners[0].Z, 4);
    }

    [Fact]
    public void Canvas_follows_a_window_resize()
    {
        var f = new UiFixture(1080, 1920, 0f);
        var corner = UiFixture.Box(f.Root, "Corner", 0, 0, 100, 100).RectTransform;
        // Anchors and pivot all sit at the parent's upper right, so with a zero offset the box's
        // local origin is the canvas corner itself.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = new Vector2(1, 1);
        corner.AnchoredPosition = Vector2.Zero;
        f.Scene.Screen.Set(540, 1200);
        f.Frame();
        // 540 / 1080 gives 0.5, and 1200 / 0.5 gives a root 2400 units high.
        Assert.Equal(0.5f, f.Canvas.ScaleFactor, 4);
        Assert.Equal(2400f, f.Root.Size.Y, 2);
        // Screen y grows downwards, so the upper right corner lands at (540, 0). This ties the
        // resized canvas and the camera together.
        var screen = f.Scene.Camera.WorldToScreen(corner.TransformPoint(Vector3.Zero));
        Assert.Equal(540f, screen.X, 2);
        Assert.Equal(0f, screen.Y, 2);
    }

    /// <summary>Notes what it saw when the layout pass ran it.</summary>
    sealed class Probe : LayoutController
    {
        public RectTransform? Inner;
        /// <summary>
        /// NaN equals no expected number, so the assertions fail if the pass never reaches the
        /// probe.
        /// </summary>
        public float SeenTurn = float.NaN, SeenInnerWidth = float.NaN;
        public int Runs;

        public override void Arrange()
        {
            Runs++;
            SeenTurn = Transform.LocalEulerAngles.Z;
            // Inner must be assigned before the first frame, since Arrange reads it without a null
            // check.
            SeenInnerWidth = Inner!.Size.X;
        }
    }

    [Fact]
    public void A_layout_controller_sees_this_frames_turn_and_its_childrens_fitted_size_and_only_while_live()
    {
        var f = new UiFixture();
        var holder = UiFixture.Box(f.Root, "Holder", 0, 0, 10, 10);
        var inner = UiFixture.Box(holder.Transform, "Inner", 0, 0, 10, 10);
        inner.AddComponent<HorizontalLayoutGroup>();
        var fit = inner.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = FitMode.PreferredSize;
        UiFixture.Box(inner.Transform, "A", 0, 0, 100, 50);
        var probe = holder.AddComponent<Probe>();
        probe.Inner = inner.RectTransform;
        // A linear turn of 60 degrees in one second moves one degree per frame of 1/60 s, so the
        // expected angle equals the number of frames stepped.
        holder.Transform.DOLocalRotate(new Vector3(0, 0, 60), 1f).SetEase(Ease.Linear);

        f.Frame();
        // Both set later in the frame than any Update: the tween's first step, the fit around a child added before it.
        Assert.Equal(1f, probe.SeenTurn, 3);
        Assert.Equal(100f, probe.SeenInnerWidth, 3);

        UiFixture.Box(inner.Transform, "B", 0, 0, 200, 50);
        f.Frame();
        Assert.Equal(2f, probe.SeenTurn, 3);
        Assert.Equal(300f, probe.SeenInnerWidth, 3);

        // Two separate reasons to be skipped are tried: first a disabled component on an active
        // object, then an enabled component on an inactive one. The object is switched off before
        // the component is enabled again, so there is no frame in which both are on.
        int runs = probe.Runs;
        probe.Enabled = false;
        f.Frame();
        holder.SetActive(false);
        probe.Enabled = true;
        f.Frame();
        Assert.Equal(runs, probe.Runs);
    }
}
