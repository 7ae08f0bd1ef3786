using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>The scene's live canvases and world renderers, in the order they are drawn; events, layout and drawing walk these lists.</summary>
public sealed class UIRegistry(Scene scene)
{
    readonly List<Canvas> canvases = new();
    readonly List<WorldRenderer> renderers = new();

    public IReadOnlyList<Canvas> Canvases => canvases;
    public IReadOnlyList<WorldRenderer> Renderers => renderers;

    internal void Add(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Remove(Canvas c) => canvases.Remove(c);
    internal void Add(WorldRenderer r) { if (!renderers.Contains(r)) renderers.Add(r); }
    internal void Remove(WorldRenderer r) => renderers.Remove(r);

    /// <summary>Sorts root canvases by sorting order, then by place in the hierarchy (later draws on top). Insertion sort: stable, allocation-free.</summary>
    public IReadOnlyList<Canvas> SortedCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && CompareCanvas(canvases[j], c) > 0) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
        return canvases;
    }

    int CompareCanvas(Canvas a, Canvas b)
    {
        int o = a.SortingOrder.CompareTo(b.SortingOrder);
        return o != 0 ? o : scene.RootIndex(a.GameObject).CompareTo(scene.RootIndex(b.GameObject));
    }

    /// <summary>Sorts world renderers by the canvas slot they draw after, then layer, then order.</summary>
    public IReadOnlyList<WorldRenderer> SortedRenderers(IReadOnlyList<Canvas> sortedCanvases)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            int slot = 0;
            for (int k = 0; k < sortedCanvases.Count; k++)
                if (sortedCanvases[k].IsRootCanvas && sortedCanvases[k].SortingOrder <= r.SortingOrder) slot++;
            r.Slot = slot;
        }
        for (int i = 1; i < renderers.Count; i++)
        {
            var r = renderers[i];
            int j = i - 1;
            while (j >= 0 && CompareRenderer(renderers[j], r) > 0) { renderers[j + 1] = renderers[j]; j--; }
            renderers[j + 1] = r;
        }
        return renderers;
    }

    static int CompareRenderer(WorldRenderer a, WorldRenderer b)
    {
        if (a.Slot != b.Slot) return a.Slot.CompareTo(b.Slot);
        int la = WorldRenderer.LayerRank(a.SortingLayerName), lb = WorldRenderer.LayerRank(b.SortingLayerName);
        if (la != lb) return la.CompareTo(lb);
        return a.SortingOrder.CompareTo(b.SortingOrder);
    }
}
