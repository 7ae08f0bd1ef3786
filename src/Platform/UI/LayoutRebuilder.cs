using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>
/// The layout pass over a tree: children first (so their fitted sizes are known), then the node's
/// content size fitter, then its layout controller (a group or another placer); one that resized its
/// children lays them out again.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out <paramref name="rect"/> and everything under it now, instead of waiting for the frame's pass.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform? rect)
    {
        if (rect == null || rect.GameObject.IsDestroyed) return;
        Rebuild(rect);
    }

    internal static void Rebuild(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var kids = t.ChildList;
        for (int i = 0; i < kids.Count; i++) Rebuild(kids[i]);
        if (t is not RectTransform) return;
        LayoutUtility.Live<ContentSizeFitter>(go)?.Fit();
        var controller = LayoutUtility.Live<LayoutController>(go);
        if (controller == null) return;
        controller.Arrange();
        if (!controller.ResizesChildren) return;
        for (int i = 0; i < kids.Count; i++)
        {
            var inner = kids[i].GameObject.ActiveSelf ? LayoutUtility.Live<LayoutController>(kids[i].GameObject) : null;
            inner?.Arrange();
        }
    }
}
