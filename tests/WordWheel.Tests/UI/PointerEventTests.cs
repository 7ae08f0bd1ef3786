/*
 * Checks how pointer input finds its target and which events come out of it. Tests feed pixels and
 * a held flag through the fixture's Pointer and Gesture, where every call steps one frame, so a
 * press and its release fall in different frames. Outcomes are read from button listeners, from
 * Recorder's ordered event names, or straight from the scene's raycast and hover state. The canvas
 * is at scale 1 here, so layout distances are also pixel distances.
 */
using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// Two buttons cover the same square. The panel is added after the lower button and so lies
    /// above it, and its group governs only the upper one.
    /// </summary>
    static (UiFixture f, Button lower, Button upper, CanvasGroup group) TwoButtons()
    {
        var f = new UiFixture();
        var lower = UiFixture.ImageBox(f.Root, "Lower", 0, 0, 200, 200).AddComponent<Button>();
        var panel = UiFixture.Box(f.Root, "Panel", 0, 0, 400, 400);
        var group = panel.AddComponent<CanvasGroup>();
        var upper = UiFixture.ImageBox(panel.Transform, "Upper", 0, 0, 200, 200).AddComponent<Button>();
        return (f, lower, upper, group);
    }

    [Theory]
    [InlineData(true, true, "upper")]   // topmost gets it
    [InlineData(false, true, "lower")]  // not blocking: passes through to what lies below
    [InlineData(true, false, "none")]   // not interactable: swallowed, nobody clicks
    public void Click_goes_to_the_topmost_target_its_canvas_groups_allow(bool blocks, bool interactable, string expected)
    {
        var (f, lower, upper, group) = TwoButtons();
        group.BlocksRaycasts = blocks;
        group.Interactable = interactable;
        var clicks = new List<string>();
        lower.OnClick.AddListener(() => clicks.Add("lower"));
        upper.OnClick.AddListener(() => clicks.Add("upper"));

        // With zero steps the gesture is just a press and a release at one point, which both
        // buttons cover.
        f.Gesture(f.Pixel(10, 10), f.Pixel(10, 10), steps: 0);

        Assert.Equal(expected == "none" ? [] : new[] { expected }, clicks);
    }

    [Fact]
    public void Nested_group_that_stops_blocking_hides_everything_under_it()
    {
        var f = new UiFixture();
        var outer = UiFixture.Box(f.Root, "Outer", 0, 0, 500, 500);
        outer.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var inner = UiFixture.Box(outer.Transform, "Inner", 0, 0, 500, 500);
        // The inner group keeps its own settings, yet it cannot undo what the outer one switched
        // off.
        inner.AddComponent<CanvasGroup>();
        UiFixture.ImageBox(inner.Transform, "Img", 0, 0, 100, 100);
        f.Frame();
        // The image is the only graphic in the scene, so null means that it was skipped.
        Assert.Null(f.Scene.Events.RaycastAt(f.Pixel(0, 0)));
    }

    /// <summary>
    /// The limit is inclusive and measured from the press point. At distance 10 the moves reach 5
    /// and then 10, so the drag starts on the second. At 60 they reach 30 and 60, giving two drags.
    /// Once a drag has begun, the release brings up and end but no click.
    /// </summary>
    [Theory]
    [InlineData(5f, "down,up,click")]
    [InlineData(9.9f, "down,up,click")]
    [InlineData(10f, "down,begin,drag,up,end")]
    [InlineData(60f, "down,begin,drag,drag,up,end")]
    public void Moving_ten_pixels_turns_a_click_into_a_drag(float distance, string expected)
    {
        var f = new UiFixture();
        var rec = UiFixture.ImageBox(f.Root, "Pad", 0, 0, 600, 600).AddComponent<Recorder>();
        var start = f.Pixel(0, 0);
        f.Pointer(start, true);
        f.Pointer(start + new Vector2(distance * 0.5f, 0), true);
        f.Pointer(start + new Vector2(distance, 0), true);
        f.Pointer(start + new Vector2(distance, 0), false);
        Assert.Equal(expected, string.Join(",", rec.Events));
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_drag_reports_deltas()
    {
        var f = new UiFixture();
        var parent = UiFixture.Box(f.Root, "List", 0, 0, 800, 800);
        var rec = parent.AddComponent<Recorder>();
        // The item has a graphic to be hit but no handlers, so its events must climb to the list.
        var child = UiFixture.ImageBox(parent.Transform, "Item", 0, 0, 100, 100);
        var deltas = new List<Vector2>();
        var probe = parent.AddComponent<DeltaProbe>();
        probe.Seen = deltas;

        // Four moves of 25 pixels each pass the threshold at once, so begin directly follows down.
        f.Gesture(f.Pixel(0, 0), f.Pixel(0, -100), steps: 4);

        Assert.Equal("down", rec.Events[0]);
        Assert.Equal("begin", rec.Events[1]);
        Assert.Equal("end", rec.Events[^1]);
        Assert.DoesNotContain("click", rec.Events);
        // Layout y is up and pixel y is down, so moving to -100 gives +100. The full sum shows
        // that the move which started the drag is reported too.
        Assert.Equal(100f, deltas.Sum(d => d.Y), 3);
        // A raycast returns the graphic that was hit, not the ancestor that handles its events.
        Assert.Same(child.GameObject, f.Scene.Events.RaycastAt(f.Pixel(0, 0))!.GameObject);
    }

    [Fact]
    public void Release_over_another_button_does_not_click_either()
    {
        var f = new UiFixture();
        var a = UiFixture.ImageBox(f.Root, "A", -300, 0, 100, 100).AddComponent<Button>();
        var b = UiFixture.ImageBox(f.Root, "B", 300, 0, 100, 100).AddComponent<Button>();
        int clicks = 0;
        // Both buttons share one counter, so a click on either the pressed or the released one
        // would show.
        a.OnClick.AddListener(() => clicks++);
        b.OnClick.AddListener(() => clicks++);
        f.Pointer(f.Pixel(-300, 0), true);
        f.Pointer(f.Pixel(300, 0), false);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Overlay_canvas_with_higher_sorting_order_is_hit_first_and_reports_pointer_over_ui()
    {
        var f = new UiFixture();
        UiFixture.ImageBox(f.Root, "Below", 0, 0, 300, 300);
        var overlayRoot = new GameObject("Overlay", f.Scene, rect: true);
        overlayRoot.AddComponent<CanvasScaler>();
        overlayRoot.AddComponent<Canvas>().SortingOrder = 10;
        var above = UiFixture.ImageBox(overlayRoot.Transform, "Above", 0, 0, 300, 300);
        // The overlay is built first but must still win by its order.
        overlayRoot.Transform.SetSiblingIndex(0);
        f.Pointer(f.Pixel(0, 0), false);
        Assert.Same(above, f.Scene.Events.CurrentHit);
        Assert.True(f.Scene.Events.IsPointerOverUI);
        // This point is on the canvas, which reaches 540 by 960 from its centre, but outside both
        // images. An empty canvas area does not count as UI.
        f.Pointer(f.Pixel(500, 900), false);
        Assert.False(f.Scene.Events.IsPointerOverUI);
    }

    [Fact]
    public void Rect_mask_stops_hits_outside_it()
    {
        var f = new UiFixture();
        var view = UiFixture.Box(f.Root, "View", 0, 0, 200, 200);
        view.AddComponent<RectMask2D>();
        UiFixture.ImageBox(view.Transform, "Wide", 0, 0, 1000, 100);
        f.Frame();
        // The image reaches 500 to each side but the mask only 100, so x = 90 lies in both and x =
        // 300 in the image alone.
        Assert.NotNull(f.Scene.Events.RaycastAt(f.Pixel(90, 0)));
        Assert.Null(f.Scene.Events.RaycastAt(f.Pixel(300, 0)));
    }

    sealed class DeltaProbe : Component, IDragHandler
    {
        /// <summary>
        /// The test swaps in its own list before the gesture, so it can read the deltas directly.
        /// </summary>
        public List<Vector2> Seen = new();
        public void OnDrag(PointerEventData e) => Seen.Add(e.Delta);
    }
}
