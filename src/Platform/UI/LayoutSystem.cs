using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>Fits canvases to the window and runs layout groups and content size fitters once a frame, after tweens.</summary>
public sealed class LayoutSystem
{
    public LayoutSystem(Scene scene)
    {
        Scene = scene;
        Registry = new UIRegistry(scene);
    }

    public Scene Scene { get; }
    /// <summary>The live canvases and world renderers.</summary>
    public UIRegistry Registry { get; }

    /// <summary>Fits every canvas and lays out every active tree. Walks without allocating.</summary>
    internal void Run()
    {
        var canvases = Registry.Canvases;
        for (int i = 0; i < canvases.Count; i++) canvases[i].Apply();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsRootCanvas && canvases[i].Transform is RectTransform rt) LayoutRebuilder.Rebuild(rt);
    }
}
