/*
 * Checks that a vertical ScrollRect moves its content by dragging and by normalized position,
 * within its limits. Column builds a 400-unit view over 1200 units of content, which leaves 800
 * units of travel. Both tests read the result from the content's anchored y, where 0 shows the top
 * and 800 the bottom.
 */
using System.Numerics;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.UI;

public class ScrollRectTests
{
    static (UiFixture f, ScrollRect scroll, Vector2 start) Column()
    {
        var f = new UiFixture();
        // The view has an image so that a press has something to hit; the content has no graphic.
        var view = UiFixture.ImageBox(f.Root, "View", 0, 0, 400, 400).GameObject;
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Without inertia the content rests where the drag leaves it, so the position can be
        // compared exactly.
        scroll.Inertia = false;
        var content = UiFixture.Box(view.Transform, "Content", 0, 0, 400, 1200).RectTransform;
        // Anchoring the content's top edge to the view's top makes anchored y equal to the
        // distance scrolled.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        f.Frame();
        return (f, scroll, content.AnchoredPosition);
    }

    [Theory]
    [InlineData(-300f, 300f)]    // drag up by 300: content follows
    [InlineData(-2000f, 800f)]   // far past the end: stops at the bottom
    [InlineData(500f, 0f)]       // against the top: no gap
    public void Dragging_moves_the_content_and_clamps_it(float dragUp, float expected)
    {
        var (f, scroll, _) = Column();
        // The sign is turned here: -300 becomes layout y +300, a move up the screen.
        f.Gesture(f.Pixel(0, 0), f.Pixel(0, -dragUp), steps: 5);
        Assert.Equal(expected, scroll.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Normalized_position_runs_from_bottom_to_top()
    {
        var (_, scroll, _) = Column();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(800f, scroll.Content!.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(400f, scroll.Content.AnchoredPosition.Y, 2);
    }
}
