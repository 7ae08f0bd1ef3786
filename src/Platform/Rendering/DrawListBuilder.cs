using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Platform.Rendering;

/// <summary>
/// Fills the draw list: root canvases by sorting order (then hierarchy), each tree in hierarchy order;
/// world renderers after the canvases whose order is at most theirs. Allocation-free in steady frames.
/// </summary>
public static class DrawListBuilder
{
    public static void Build(Scene scene, DrawList list)
    {
        list.Clear();
        var registry = scene.Layout.Registry;
        var canvases = registry.SortedCanvases();
        var renderers = registry.SortedRenderers(canvases);
        int next = 0, slot = 0;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsRootCanvas) continue;
            next = DrawRenderers(scene, list, renderers, next, slot);
            if (canvas.IsActiveAndEnabled) CanvasDraw.Draw(scene, canvas, list);
            slot++;
        }
        DrawRenderers(scene, list, renderers, next, int.MaxValue);
    }

    static int DrawRenderers(Scene scene, DrawList list, IReadOnlyList<WorldRenderer> renderers, int from, int upToSlot)
    {
        int i = from;
        for (; i < renderers.Count && renderers[i].Slot <= upToSlot; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled) continue;
            if (r is SpriteRenderer s) WorldDraw.Sprite(scene.Camera, s, list);
            else if (r is LineRenderer l) WorldDraw.Line(scene.Camera, l, list);
        }
        return i;
    }
}
